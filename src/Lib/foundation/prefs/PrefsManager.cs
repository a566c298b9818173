using System.Runtime.Serialization;

namespace Lib.Common.Engine;

/// <summary>
/// The typed layer over the device's settings store. A value is written as an MS-NRBF object graph, the
/// buffer's whole capacity (at least 256 bytes) is encoded in Base64 and stored as the key's text.
/// </summary>
public class PrefsManager : SingletonBehaviour<PrefsManager>
{
    /// <summary>The device store; the engine binds its own at start-up.</summary>
    public static IPrefsStorage Storage { get; set; } = new MemoryPrefsStorage();

    /// <summary>A missing entry or an empty text gives the default; anything else is decoded, failures included.</summary>
    public static T Get<T>(string key, T defaultValue)
    {
        var text = Storage.GetString(key) ?? "";
        return text.Length == 0 ? defaultValue : Deserialize<T>(text);
    }

    public static void Set<T>(string key, T value) => Storage.SetString(key, Serialize(value));

    /// <exception cref="SerializationException">The value is of a type that can't be stored.</exception>
    public static string Serialize<T>(T value) => System.Convert.ToBase64String(NrbfWriter.Write(value, typeof(T)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="SerializationException">The bytes are not a valid serialisation.</exception>
    /// <exception cref="InvalidCastException">The stored root is not a T.</exception>
    public static T Deserialize<T>(string text) => NrbfValueReader.Read<T>(System.Convert.FromBase64String(text));

    public static bool Contains(string key) => Storage.HasKey(key);

    public static void Del(string key) => Storage.DeleteKey(key);

    public static void DeleteKeys(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            Storage.DeleteKey(key);
    }

    public static void DeleteAll() => Storage.DeleteAll();

    public static void Save() => Storage.Save();

    protected override void Init() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Save();
    }
}
