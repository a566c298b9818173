namespace Diorama;

/// <summary>What a track drives on its part.</summary>
public enum TrackProperty
{
    Position,
    Euler,
    Scale,
    Float,
}

/// <summary>A named moment of a clip, such as the frame where a blow lands.</summary>
public readonly record struct AnimationEvent(float Time, string Name);

/// <summary>Keys of one property of one part, blended linearly and held before the first and after the last.</summary>
public sealed class AnimationTrack
{
    readonly (float Time, Vector3 Value)[] keys;

    internal AnimationTrack(string path, TrackProperty property, string? floatName, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        FloatName = floatName ?? "";
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>Names of children separated by '/', from the animator's node; "" is that node.</summary>
    public string Path { get; }

    public TrackProperty Property { get; }

    public string FloatName { get; }

    public IReadOnlyList<(float Time, Vector3 Value)> Keys => keys;

    public Vector3 Sample(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;
        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var (t0, v0) = keys[hi - 1];
        var (t1, v1) = keys[hi];
        var span = t1 - t0;
        return span <= 0f ? v1 : Vector3.Lerp(v0, v1, (time - t0) / span);
    }
}
