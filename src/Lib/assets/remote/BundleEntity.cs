using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>One bundle being downloaded: at most <see cref="MaxTryCount"/> attempts, with a pause between them.</summary>
public sealed class BundleEntity(Manifest.Item item)
{
    public static int MaxTryCount = 5;

    int _tryCount;

    public int TryCount => _tryCount;

    public Manifest.Item Item { get; } = item;

    public IEnumerator? DownloadRoutine { get; set; }

    public string? Error { get; set; }

    /// <summary>Bytes received by the current attempt.</summary>
    public long ReceivedSize { get; set; }

    /// <summary>The real time (seconds) at which the next attempt may start; none while no pause runs.</summary>
    public double? RetryAt { get; set; }

    public bool ExceedMaxTry() => _tryCount >= MaxTryCount;

    /// <summary>Counts an attempt and starts the GET of the content base address combined with the bundle name.</summary>
    public BundleRequest CreateRequest(HttpClient http, string cdn, string name)
    {
        _tryCount++;
        return BundleRequest.Get(http, cdn + name);
    }
}
