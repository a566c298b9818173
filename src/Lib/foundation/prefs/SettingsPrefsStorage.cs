namespace Lib.Common.Engine;

/// <summary>The device's settings store of the engine as the typed store's text entries; it follows the store the host opens.</summary>
public sealed class SettingsPrefsStorage : IPrefsStorage
{
    public string? GetString(string key) => Settings.Store.HasKey(key) ? Settings.Store.GetString(key) : null;

    public void SetString(string key, string value) => Settings.Store.SetString(key, value);

    public bool HasKey(string key) => Settings.Store.HasKey(key);

    public void DeleteKey(string key) => Settings.Store.DeleteKey(key);

    public void DeleteAll() => Settings.Store.DeleteAll();

    public void Save() => Settings.Store.Save();
}
