using System.Text.Json;
using Lib.Common.StaticInfo.Reader;

namespace Zor.Ingame;

/// <summary>
/// A client table: one JSON text asset of the "cdata/" bundles, root {"items": [...]}, read on the calling
/// thread and matched strictly (a member no record declares fails the load). Records are kept in file order.
/// </summary>
public class StaticData<Key_T, Data_T> : IStaticData
    where Key_T : notnull
    where Data_T : class, IStaticData<Key_T>
{
    const string LogFilter = "ClientStatic";

    readonly OrderedDictionary<Key_T, Data_T> datas;

    public StaticData(IEqualityComparer<Key_T>? comparer = null)
    {
        filename = DefaultFileName(typeof(Data_T));
        Debug.FilterLog(LogFilter, "type :" + typeof(Data_T).FullName + " path :" + filename);
        datas = new OrderedDictionary<Key_T, Data_T>(comparer);
    }

#pragma warning disable IDE1006 // The name the table's users know.
    public readonly string filename;
#pragma warning restore IDE1006

    public int Count => datas.Count;

    /// <summary>The record, or none; never logs. Setting adds a record; an existing key fails.</summary>
    public Data_T? this[Key_T key]
    {
        get => datas.GetValueOrDefault(key);
        set => datas.Add(key, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public bool Exist(Key_T key) => datas.ContainsKey(key);

    /// <summary>Forgets every record (a test or a fresh registry fills the table again).</summary>
    public void Clear() => datas.Clear();

    public List<Data_T> GetList() => [.. datas.Values];

    public IReadOnlyDictionary<Key_T, Data_T> GetInfos() => datas;

    /// <summary>
    /// Reads "cdata/" + name + ".json", name being <paramref name="customfileName"/> or "json:" + the record's short
    /// name. A missing file leaves the records as they were and answers false; a broken file or a duplicate key
    /// throws, leaving the records before the failure.
    /// </summary>
    /// <exception cref="JsonException">The text isn't JSON or names a member no record declares.</exception>
    /// <exception cref="ArgumentException">Two records share a key.</exception>
    public virtual bool Init(string? customfileName)
    {
        var name = string.IsNullOrEmpty(customfileName) ? "json:" + filename : customfileName;
        Debug.FilterLog(LogFilter, "Init " + name);
        var asset = ZorResourceManager.LoadTextAsset("cdata/" + name + ".json");
        if (asset is null)
        {
            Debug.FilterLog(LogFilter, "not found : " + name + ".json");
            return false;
        }
        ListWrapper<Data_T>? wrapper;
        try
        {
            wrapper = JsonSerializer.Deserialize<ListWrapper<Data_T>>(asset.Text, TableJson.Strict);
        }
        catch (JsonException failure)
        {
            throw new JsonException($"The client table {name} can't be read: {failure.Message}", failure.Path, failure.LineNumber, failure.BytePositionInLine, failure);
        }
        if (wrapper is null)
            return true;
        datas.Clear();
        foreach (var record in wrapper.items)
        {
            if (record is null)
                throw new JsonException($"The client table {name} holds a null record.");
            if (!datas.TryAdd(record.Key, record))
                throw new ArgumentException($"The client table {name} has the key {record.Key} twice.");
        }
        return true;
    }

    /// <summary>The type's full name after its last '.'.</summary>
    static string DefaultFileName(Type type)
    {
        var full = type.FullName ?? type.Name;
        return full[(full.LastIndexOf('.') + 1)..];
    }
}
