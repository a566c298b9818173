namespace Lib.Common.Utility;

public static class ListExtension
{
    /// <summary>Replaces the first match, or appends when nothing matches.</summary>
    public static void AddOrUpdate<T>(this List<T> list, T value, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index >= 0)
            list[index] = value;
        else
            list.Add(value);
    }
}
