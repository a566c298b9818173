namespace Lib.Common.Engine;

/// <summary>A store that lives only as long as the process; the default until the device's store is bound.</summary>
[StandIn]
public class MemoryPrefsStorage : IPrefsStorage
{
    readonly Dictionary<string, string> entries = [];

    public string? GetString(string key) => entries.GetValueOrDefault(key);

    public void SetString(string key, string value) => entries[key] = value;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Save() { }
}
