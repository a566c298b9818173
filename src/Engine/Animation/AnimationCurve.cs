namespace Diorama;

/// <summary>
/// A value over time through a few keys, eased between each pair (zero slope at every key). Before the first key
/// it holds the first value and after the last it holds the last. Plain data, shared by whoever samples it.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<(float Time, float Value)> keys = [];

    public AnimationCurve() { }

    /// <param name="keys">In rising time.</param>
    public AnimationCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        foreach (var key in keys)
            AddKey(key.Time, key.Value);
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public int Length => keys.Count;

    /// <summary>Adds a key, keeping the keys in time order.</summary>
    public void AddKey(float time, float value)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
            at--;
        keys.Insert(at, (time, value));
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1)
                continue;
            var (t0, v0) = keys[i - 1];
            var span = t1 - t0;
            var u = span <= 0f ? 1f : (time - t0) / span;
            return v0 + (v1 - v0) * (u * u * (3f - 2f * u));
        }
        return keys[^1].Value;
    }
}
