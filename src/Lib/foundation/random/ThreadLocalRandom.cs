namespace Lib.Common.Utility;

/// <summary>
/// One generator per thread, so that worker tasks and the game thread never share one. Each thread's generator
/// is seeded from a shared counter, advanced atomically.
/// </summary>
public static class ThreadLocalRandom
{
    static int _seed = Environment.TickCount;
    static readonly ThreadLocal<System.Random> _random = new(() => new System.Random(Interlocked.Increment(ref _seed)));

    public static int Rand() => _random.Value!.Next();

    public static int Range(int start, int end) => start == end ? start : _random.Value!.Next(start, end);

    public static double Range(double start, double end) => (end - start) * _random.Value!.NextDouble() + start;

    /// <summary>A key drawn by weight; weights are relative and a weight of 0 is never drawn.</summary>
    public static T Choose<T>(IDictionary<T, double> table) => WeightedChoice.Choose(table, _random.Value!.NextDouble());

    public static T Choose<T>(IList<T> table) => WeightedChoice.Choose(table, _random.Value!.NextDouble());
}
