using System.Text;
using System.Text.Json;

namespace Diorama;

/// <summary>
/// A key-value store of strings, integers and floats kept in one file. Every change is written soon after, at
/// the end of the frame, since callers never save by hand. A write goes to a temporary file that is synced and
/// then renamed over the old one, so a crash leaves either the old file or the new one. A file that can't be
/// read is set aside under a new name and the store starts empty. Safe to use from any thread.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    const string TempSuffix = ".tmp";
    const string StringTag = "string";
    const string IntTag = "int";
    const string FloatTag = "float";

    readonly Lock gate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    bool dirty;
    bool disposed;

    SettingsStore(string? path) => FilePath = path;

    /// <summary>The file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on opening, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    public static SettingsStore InMemory() => new(null);

    /// <summary>Reads the file when there is one; a leftover temporary file of an interrupted write is dropped.</summary>
    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(System.IO.Path.GetFullPath(path));
        store.Load();
        return store;
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
                return [.. values.Keys];
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate)
            return values.TryGetValue(key, out var value) && value is string text ? text : fallback;
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate)
            return values.TryGetValue(key, out var value) && value is int number ? number : fallback;
    }

    /// <summary>A float, or an integer entry read as one.</summary>
    public float GetFloat(string key, float fallback = 0)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var value) ? value switch
            {
                float number => number,
                int whole => whole,
                _ => fallback,
            } : fallback;
        }
    }

    public void SetString(string key, string value) => Put(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void SetInt(string key, int value) => Put(key, value);

    public void SetFloat(string key, float value) => Put(key, value);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (!values.Remove(key))
                return;
            dirty = true;
        }
        SettingsFlush.Request(this);
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0)
                return;
            values.Clear();
            dirty = true;
        }
        SettingsFlush.Request(this);
    }

    /// <summary>Writes pending changes now.</summary>
    public void Save()
    {
        if (FilePath is null)
            return;
        lock (gate)
        {
            if (!dirty || disposed)
                return;
            try
            {
                WriteAtomically(FilePath, Serialize());
                dirty = false;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Kept dirty: the next change or the flush on quit tries again.
                Log.Error($"Couldn't save the settings to {FilePath}: {failure.Message}");
            }
        }
    }

    /// <summary>Saves what is pending and stops writing.</summary>
    public void Dispose()
    {
        Save();
        lock (gate)
            disposed = true;
    }

    internal bool IsDirty
    {
        get
        {
            lock (gate)
                return dirty;
        }
    }

    void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            values[key] = value;
            dirty = true;
        }
        SettingsFlush.Request(this);
    }

    void Load()
    {
        var path = FilePath!;
        var temp = path + TempSuffix;
        if (File.Exists(temp))
        {
            // A write that never reached its rename: the file beside it is still whole.
            TryDelete(temp);
        }
        if (!File.Exists(path))
            return;
        try
        {
            Parse(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidDataException or InvalidOperationException or DecoderFallbackException)
        {
            values.Clear();
            SetAside(path, failure.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(path, failure.Message);
        }
    }

    void SetAside(string path, string why)
    {
        var aside = DamagedFile.AsideName(path);
        try
        {
            File.Move(path, aside);
            SetAsidePath = aside;
            Log.Warning($"The settings file {path} is damaged ({why}); it was moved to {aside} and the defaults are used.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {path} is damaged ({why}) and couldn't be moved aside ({failure.Message}); the defaults are used.");
        }
    }

    void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object ||
            !document.RootElement.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no \"values\" object");
        foreach (var entry in entries.EnumerateObject())
        {
            var typed = entry.Value.EnumerateObject().FirstOrDefault();
            values[entry.Name] = typed.Name switch
            {
                StringTag => typed.Value.GetString() ?? throw new InvalidDataException($"\"{entry.Name}\" holds no text"),
                IntTag => typed.Value.GetInt32(),
                FloatTag => typed.Value.GetSingle(),
                _ => throw new InvalidDataException($"\"{entry.Name}\" has no known type"),
            };
        }
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(static pair => pair.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case string text:
                        json.WriteString(StringTag, text);
                        break;
                    case int whole:
                        json.WriteNumber(IntTag, whole);
                        break;
                    case float number:
                        json.WriteNumber(FloatTag, number);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteAtomically(string path, byte[] content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Couldn't remove the leftover {path}: {failure.Message}");
        }
    }
}
