namespace Diorama;

/// <summary>
/// A keyframed motion of a model: tracks that move, turn and scale its parts (found by path below the
/// animator's node) or drive a named float, and events at given times. Plain data, authored in code and
/// shared by every copy of a model, so it must not change once in use.
/// </summary>
public sealed class AnimationClip : Asset
{
    readonly List<AnimationTrack> tracks = [];
    readonly List<AnimationEvent> events = [];
    float length;

    /// <param name="length">Seconds; when 0, the time of the last key.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        this.length = MathF.Max(0f, length);
        Loop = loop;
    }

    /// <summary>Seconds of one play-through.</summary>
    public float Length => length;

    /// <summary>A looping clip wraps its pose at the end; one that doesn't holds its last pose.</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Local position of the part at <paramref name="path"/> ("" for the animator's own node).</summary>
    public AnimationClip Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(new AnimationTrack(path, TrackProperty.Position, null, keys));

    /// <summary>Local Euler angles in degrees, blended angle by angle.</summary>
    public AnimationClip Euler(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(new AnimationTrack(path, TrackProperty.Euler, null, keys));

    public AnimationClip Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) =>
        Add(new AnimationTrack(path, TrackProperty.Scale, null, keys));

    /// <summary>A float named <paramref name="name"/>, handed to the part's <see cref="IAnimatedFloat"/> components.</summary>
    public AnimationClip Float(string path, string name, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        Span<(float, Vector3)> vectors = keys.Length <= 32 ? stackalloc (float, Vector3)[keys.Length] : new (float, Vector3)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            vectors[i] = (keys[i].Time, new Vector3(keys[i].Value, 0, 0));
        return Add(new AnimationTrack(path, TrackProperty.Float, name, vectors));
    }

    /// <summary>Tells the animator's node's <see cref="IAnimationEventListener"/> scripts when play passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string name)
    {
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > time)
            at--;
        events.Insert(at, new AnimationEvent(MathF.Max(0f, time), name));
        length = MathF.Max(length, time);
        return this;
    }

    AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        if (track.Keys.Count > 0)
            length = MathF.Max(length, track.Keys[^1].Time);
        return this;
    }
}
