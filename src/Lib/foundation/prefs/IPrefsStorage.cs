namespace Lib.Common.Engine;

/// <summary>The device's key-value store of text entries that survives restarts.</summary>
public interface IPrefsStorage
{
    /// <summary>The entry's text, or none when the key is absent.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the entries to the device now.</summary>
    void Save();
}
