namespace Lib.Common.Utility;

public static class LinqExtension
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> source, Action<KeyValuePair<TKey, TValue>> action)
    {
        foreach (var pair in source)
            action(pair);
    }
}
