namespace Lib.Common.Engine;

// Stand-in for the foundation's device settings store, to be replaced by it: kept in memory.
internal static class PrefsManager
{
    static readonly Dictionary<string, object?> values = [];

    public static T Get<T>(string key, T defaultValue) => values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    public static void Set<T>(string key, T value) => values[key] = value;

    public static bool Contains(string key) => values.ContainsKey(key);

    public static void DeleteKeys(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            values.Remove(key);
    }

    public static void DeleteAll() => values.Clear();
}
