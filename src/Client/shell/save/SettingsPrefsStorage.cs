using Lib.Common.Engine;

namespace Zor;

/// <summary>The typed settings layer's device store: the engine's settings file in the data folder.</summary>
public sealed class SettingsPrefsStorage : IPrefsStorage
{
    public string? GetString(string key) => Settings.Store.HasKey(key) ? Settings.Store.GetString(key) : null;

    public void SetString(string key, string value) => Settings.Store.SetString(key, value);

    public bool HasKey(string key) => Settings.Store.HasKey(key);

    public void DeleteKey(string key) => Settings.Store.DeleteKey(key);

    public void DeleteAll() => Settings.Store.DeleteAll();

    public void Save() => Settings.Store.Save();
}
