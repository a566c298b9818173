using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Lib.Common.Log;
using Lib.Common.StaticInfo.Reader;
using Lib.Common.Utility;

namespace Lib.Common.StaticInfo;

/// <summary>
/// One JSON table: records by key, kept and iterated in file order (callers take the first matching row).
/// Emptied at the start of each load and only added to afterwards.
/// </summary>
public class KeyValueInfo<TKey, TValue>(string path, StaticInfoFormatType formatType, bool strict = false) : IKeyValueInfo
    where TKey : notnull
    where TValue : class, IKeyValueData<TKey>
{
    static readonly ILogger _logger = Logger.Instance;
    public static readonly Type KeyType = typeof(TKey);
    public static readonly Type ValueType = typeof(TValue);

    readonly OrderedDictionary<TKey, TValue> _infos = [];
    readonly string _path = path;
    readonly StaticInfoFormatType _formatType = formatType;

    /// <summary>Whether a member the record lacks fails the load (client tables) or is ignored (server tables).</summary>
    public bool Strict { get; } = strict;

    /// <summary>Never logs; an absent key finds nothing.</summary>
    public bool TryGet(TKey? key, [MaybeNullWhen(false)] out TValue data)
    {
        if (key is null)
        {
            data = null;
            return false;
        }
        return _infos.TryGetValue(key, out data);
    }

    /// <summary>The record, or none with a fatal line when <paramref name="logging"/> is set.</summary>
    public TValue? this[TKey? key, bool logging]
    {
        get
        {
            if (TryGet(key, out var data))
                return data;
            if (logging)
                _logger.Fatal(string.Format(System.Globalization.CultureInfo.InvariantCulture, "StaticInfo {0} not found. Key: {1}", ValueType.FullName, key));
            return null;
        }
    }

    public TValue? this[TKey? key]
    {
        get => this[key, true];
        set => _infos.Add(key ?? throw new ArgumentNullException(nameof(key)), value ?? throw new ArgumentNullException(nameof(value)));
    }

    public bool Exist(TKey? key) => key is not null && _infos.ContainsKey(key);

    public int Count() => _infos.Count;

    public List<TKey> GetKeys() => [.. _infos.Keys];

    public List<TValue> GetList() => [.. _infos.Values];

    public OrderedDictionary<TKey, TValue> GetInfos() => _infos;

    public Type GetKeyType() => KeyType;

    public Type GetValueType() => ValueType;

    public string GetPath() => _path;

    public StaticInfoFormatType GetFormatType() => _formatType;

    public object? GetRaw(object key) => TryGet((TKey)key, out var data) ? data : null;

    public IDictionary GetRawDictionary() => _infos;

    /// <summary>Files the record under its key; a key already there is a failure and nothing is replaced.</summary>
    public void AddInfo(TValue record)
    {
        try
        {
            _infos.Add(record.Key, record);
        }
        catch (ArgumentException exception)
        {
            _logger.Fatal(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "[{0}] Duplicated key: {1}, {2}", ValueType.FullName, record.Key, exception));
            throw new ArgumentException($"{TableName}: an item with the same key has already been added. Key: {record.Key}", exception);
        }
    }

    /// <summary>
    /// The load routine: the first step starts the parse on a worker; each step then reports that it continues
    /// until the parse has completed and its records are added.
    /// </summary>
    public IEnumerator Init(string rootPath)
    {
        var task = StartRead(rootPath, out var currentPath);
        if (task is null || task.IsFaulted)
            throw new ResourceLoadFailedException(currentPath, task?.Exception?.InnerException);
        while (!task.IsCompleted)
            yield return null;
        if (task.IsCanceled)
            throw new ResourceLoadFailedException(currentPath);
        // A parse failure has been logged by the reader on its worker; it is raised here, naming the table.
        if (task.IsFaulted)
            throw ParseFailure(currentPath, task.Exception!.InnerException!);
        foreach (var record in task.Result)
            AddInfo(record);
    }

    /// <summary>The parse failure again, with the table and its file in front of the reader's own message.</summary>
    static Exception ParseFailure(string path, Exception failure)
    {
        var message = TableName + " " + path + ": " + failure.Message;
        return failure is System.Text.Json.JsonException
            ? new System.Text.Json.JsonException(message, failure)
            : new InvalidOperationException(message, failure);
    }

    Task<List<TValue>>? StartRead(string rootPath, out string currentPath)
    {
        currentPath = "";
        var paths = FileUtility.GetFilePathsFromPattern(rootPath, _path, FileExtResolver.Resolve(_formatType));
        _infos.Clear();
        if (paths.Count > 1)
            throw new InvalidOperationException("readTask 다중 지원되게 수정해줘야 함");
        Task<List<TValue>>? task = null;
        foreach (var filePath in paths)
        {
            currentPath = filePath;
            try
            {
                _logger.Debug("Init: " + ValueType.Name + " path: " + filePath);
                var reader = ReaderFactory.Create<List<TValue>>(filePath, _formatType, Strict)
                    ?? throw new InvalidOperationException("No reader for the path " + filePath);
                task = reader.ReadAsync();
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                _logger.Fatal("Resource not found: " + filePath + ". Exception Message: " + exception.Message);
                throw new ResourceLoadFailedException(filePath, exception);
            }
            catch (Exception exception)
            {
                _logger.Error("KeyValueInfo " + ValueType.Name + " Init failed, path: " + filePath);
                _logger.Fatal(exception);
                throw new ResourceLoadFailedException(filePath, exception);
            }
        }
        return task;
    }

    /// <summary>Checks and completes every record in file order; the first record that fails its check stops the pass.</summary>
    public void PostProcess()
    {
        var log = "";
        foreach (var (key, record) in _infos)
        {
            if (record is IVerifiable verifiable && !verifiable.Verify(ref log))
            {
                throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Verify failed, {0}, Key: {1}, Log: {2}, Path: {3}", TableName, key, log, _path));
            }
            if (record is IPostProcessable processable)
                processable.PostProcess();
        }
    }

    static string TableName => TypeUtility.PrettyName(typeof(KeyValueInfo<TKey, TValue>));

    public override string ToString() => TableName + " " + _path;
}
