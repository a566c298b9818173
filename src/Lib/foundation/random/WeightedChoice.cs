/*
 * Both overloads turn the draw u into one pick: by weight through a running total, or evenly by
 * index. Neither keeps state, and an empty table throws.
 */
namespace Lib.Common.Utility;

/// <summary>The choice rules shared by the generators, given one uniform draw u in [0, 1).</summary>
public static class WeightedChoice
{
    public static T Choose<T>(IEnumerable<KeyValuePair<T, double>> table, double u)
    {
        var sum = 0.0;
        var count = 0;
        foreach (var entry in table)
        {
            sum += entry.Value;
            count++;
        }
        var r = sum * u;
        var running = 0.0;
        foreach (var entry in table)
        {
            running += entry.Value;
            // Strict comparison skips zero weights: with weights 1, 0, 3 and u 0.25, r is 1 and
            // the third key wins.
            if (r < running)
                return entry.Key;
        }
        throw new IndexOutOfRangeException($"[Choose] no one chosen: {count}");
    }

    public static T Choose<T>(IList<T> table, double u)
    {
        var i = (int)(table.Count * u);
        if (i < table.Count)
            return table[i];
        throw new IndexOutOfRangeException($"[Choose] no one chosen: {table.Count}");
    }
}
