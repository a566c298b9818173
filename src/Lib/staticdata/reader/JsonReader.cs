using System.Text.Json;
using Lib.Common.Engine;
using Lib.Common.Log;

namespace Lib.Common.StaticInfo.Reader;

/// <summary>Reads a JSON text asset into T; the text is fetched on the caller's thread, the parse may run on a worker.</summary>
public class JsonReader<T> : IStaticInfoReader<T>
{
    static readonly ILogger _logger = Logger.Instance;
    string? _contents;
    string? _path;

    public JsonReader(JsonSerializerOptions? options = null) => Options = options ?? TableJson.Lenient;

    public JsonSerializerOptions Options { get; }

    public string? Path => _path;

    /// <exception cref="InvalidOperationException">No text asset at the address.</exception>
    public virtual void Init(string path)
    {
        _path = path;
        _contents = TextAssetSource.LoadBundle(path) ?? throw new InvalidOperationException("Text asset not found: " + path);
    }

    public virtual T Read()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(_contents ?? "", Options) ?? throw new JsonException("The document is null.");
        }
        catch (Exception exception)
        {
            _logger.Error($"JsonRead<{typeof(T).FullName}>");
            _logger.Fatal(exception);
            throw;
        }
    }

    public T Read(string contents)
    {
        _contents = contents;
        return Read();
    }

    public virtual Task<T> ReadAsync() => Task.Run(Read);
}
