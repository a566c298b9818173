namespace Lib.Common.Utility;

/// <summary>A generator with a caller-chosen seed, for repeatable sequences.</summary>
public class FixedSeedRandom(int seed)
{
    readonly System.Random _random = new(seed);

    public double NextDouble() => _random.NextDouble();

    public double Range(double start, double end) => (end - start) * _random.NextDouble() + start;

    public T Choose<T>(IDictionary<T, double> table) => WeightedChoice.Choose(table, _random.NextDouble());
}
