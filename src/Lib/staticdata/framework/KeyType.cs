/*
 * Joins two values into one immutable key that works in hash tables and in sorting. Equality and
 * hash take in both parts through their default comparers, so a part type without value equality
 * makes equal-looking keys differ.
 */
namespace Lib.Common.Model.StaticInfo;

/// <summary>A two-part key: a group and a number within it. Ordered by the group first.</summary>
public readonly struct KeyType<MainKey, SubKey>(MainKey main, SubKey sub) : IEquatable<KeyType<MainKey, SubKey>>, IComparable
{
    public MainKey Main { get; } = main;

    public SubKey Sub { get; } = sub;

    /// <summary>
    /// Invariant culture keeps the text the same on every machine; parts 1 and 2 give "[MainKey: 1,
    /// SubKey: 2]".
    /// </summary>
    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "[{0}: {1}, {2}: {3}]", "MainKey", Main, "SubKey", Sub);

    public bool Equals(KeyType<MainKey, SubKey> other) =>
        EqualityComparer<MainKey>.Default.Equals(Main, other.Main) && EqualityComparer<SubKey>.Default.Equals(Sub, other.Sub);

    public override bool Equals(object? obj) => obj is KeyType<MainKey, SubKey> other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Main, Sub);

    public int CompareTo(object? obj)
    {
        if (obj is not KeyType<MainKey, SubKey> other)
            return -1;
        // Sub decides only on a tie: (1, 9) comes before (2, 1), and (2, 1) before (2, 5). A part
        // type that isn't comparable makes this throw.
        var main = Comparer<MainKey>.Default.Compare(Main, other.Main);
        return main != 0 ? main : Comparer<SubKey>.Default.Compare(Sub, other.Sub);
    }

    public static bool operator ==(KeyType<MainKey, SubKey> left, KeyType<MainKey, SubKey> right) => left.Equals(right);

    public static bool operator !=(KeyType<MainKey, SubKey> left, KeyType<MainKey, SubKey> right) => !left.Equals(right);
}
