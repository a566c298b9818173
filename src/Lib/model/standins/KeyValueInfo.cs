namespace Lib.Common.StaticInfo;

// Stand-in for the static-data record contract, to be replaced by it.
public interface IKeyValueData<out T>
{
    T Key { get; }
}

// Stand-in for the static-data table, to be replaced by it. Records keep insertion (file) order.
internal sealed class KeyValueInfo<TKey, TValue>
    where TKey : notnull
    where TValue : class, IKeyValueData<TKey>
{
    private readonly Dictionary<TKey, TValue> infos = [];
    private readonly List<TValue> ordered = [];

    public bool TryGet(TKey? key, out TValue? data)
    {
        data = null;
        return key is not null && infos.TryGetValue(key, out data);
    }

    public bool Exist(TKey? key) => key is not null && infos.ContainsKey(key);

    public List<TValue> GetList() => [.. ordered];

    public void AddInfo(TValue record)
    {
        infos.Add(record.Key, record);
        ordered.Add(record);
    }
}
