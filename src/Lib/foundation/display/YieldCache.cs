/// <summary>
/// Reusable waits for routines. A wait remembers when it began, so one cached wait serves one routine at a
/// time; nothing in the game uses the cache.
/// </summary>
public static class YieldCache
{
    static readonly Dictionary<float, Wait> scaled = [];
    static readonly Dictionary<float, Wait> real = [];

    public static Wait WaitForEndOfFrame { get; } = Wait.Frames(1);

    public static Wait WaitForFixedUpdate { get; } = Wait.FixedStep;

    /// <summary>The wait of exactly that many scaled seconds, made on first request.</summary>
    public static Wait WaitForSeconds(float seconds)
    {
        if (!scaled.TryGetValue(seconds, out var wait))
            scaled[seconds] = wait = Wait.Seconds(seconds);
        return wait;
    }

    public static Wait WaitForSecondsRealTime(float seconds)
    {
        if (!real.TryGetValue(seconds, out var wait))
            real[seconds] = wait = Wait.RealSeconds(seconds);
        return wait;
    }
}
