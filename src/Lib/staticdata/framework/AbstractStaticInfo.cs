using System.Collections;

namespace Lib.Common.StaticInfo;

/// <summary>A registry of tables, kept in registration order and by record type (one table per record type).</summary>
public abstract class AbstractStaticInfo
{
    readonly List<IKeyValueInfo> _keyValueInfos = [];
    readonly List<ISpecificInfo> _specificInfos = [];
    readonly Dictionary<Type, IKeyValueInfo> keyValueInfosByType = [];
    readonly Dictionary<Type, ISpecificInfo> specificInfosByType = [];

    public IReadOnlyDictionary<Type, IKeyValueInfo> KeyValueInfosByType => keyValueInfosByType;

    public IReadOnlyDictionary<Type, ISpecificInfo> SpecificInfosByType => specificInfosByType;

    public IReadOnlyList<IKeyValueInfo> GetKeyValueInfos() => _keyValueInfos;

    public IReadOnlyList<ISpecificInfo> GetSpecificInfos() => _specificInfos;

    /// <summary>The stepwise load routine, advanced once per frame by the caller.</summary>
    public abstract IEnumerator Init(string path, bool forceInit);

    /// <exception cref="ArgumentException">A table for the record type is registered already.</exception>
    protected void Register<K, V>(out KeyValueInfo<K, V> info, string path, StaticInfoFormatType formatType, bool strict = false)
        where K : notnull
        where V : class, IKeyValueData<K>
    {
        info = new KeyValueInfo<K, V>(path, formatType, strict);
        keyValueInfosByType.Add(typeof(V), info);
        _keyValueInfos.Add(info);
    }

    /// <exception cref="ArgumentException">A table for the record type is registered already.</exception>
    protected void Register<T>(out SpecificInfo<T> info, string path, StaticInfoFormatType formatType, bool strict = false)
        where T : class
    {
        info = new SpecificInfo<T>(path, formatType, strict);
        specificInfosByType.Add(typeof(T), info);
        _specificInfos.Add(info);
    }

    /// <summary>
    /// Steps every table routine once per frame, in registration order, until a frame in which none continued.
    /// A failure of any routine ends this one at once with that failure.
    /// </summary>
    protected IEnumerator StepTables(string path)
    {
        var routines = _keyValueInfos.Select(table => table.Init(path))
            .Concat(_specificInfos.Select(table => table.Init(path)))
            .ToList();
        var ended = new bool[routines.Count];
        bool anyContinued;
        do
        {
            anyContinued = false;
            for (var i = 0; i < routines.Count; i++)
            {
                if (ended[i])
                    continue;
                if (routines[i].MoveNext())
                    anyContinued = true;
                else
                    ended[i] = true;
            }
            yield return null;
        }
        while (anyContinued);
    }
}
