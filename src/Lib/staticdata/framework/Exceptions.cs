/*
 * Reports a resource that failed to load, keeping its path, or a record missing under a key.
 */
using Lib.Common.Log;

namespace Lib.Common.StaticInfo;

public class ResourceLoadFailedException(string? path, Exception? inner = null)
    : Exception("Resource load failed: " + path, inner)
{
    public string? Path { get; } = path;
}

public class StaticInfoNotFoundException<T> : Exception
{
    static readonly ILogger logger = Logger.Instance;

    /// <summary>
    /// Logs as fatal on construction, so even an instance that is caught leaves a log entry.
    /// </summary>
    public StaticInfoNotFoundException(object? key)
        : base("Type: " + typeof(T).FullName + " not found with key [" + key + "]") => logger.Fatal(Message);
}
