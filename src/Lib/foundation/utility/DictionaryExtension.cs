namespace Lib.Common.Utility;

public static class DictionaryExtension
{
    /// <summary>Adds to the count of the key; counts wrap modulo 2^64.</summary>
    public static void Put(this IDictionary<string, ulong> dictionary, string key, ulong value) =>
        dictionary[key] = dictionary.TryGetValue(key, out var count) ? unchecked(count + value) : value;

    public static void Put(this IDictionary<string, ulong> origin, IEnumerable<KeyValuePair<string, ulong>> adds)
    {
        foreach (var (key, value) in adds)
            origin.Put(key, value);
    }
}
