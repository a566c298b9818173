using Lib.Common.Http;

namespace Lib.Common.Engine.Http;

/// <summary>A prepared request of the routine-driven connector, with the caller's error callback.</summary>
public sealed class RequestEntity<T>(
    string url, WebApi api, object? data, IReadOnlyList<KeyValuePair<string, string>> header, WebApiClient<T>.OnError? onError)
    : Lib.Common.Http.RequestEntity<T>(url, api, data, header)
{
    /// <summary>Resends after a time-out; a request makes at most this many plus one attempts.</summary>
    public static readonly int MaxTryCount = 3;

    public WebApiClient<T>.OnError? OnError { get; } = onError;

    public override bool ExceedRetry() => RetryCount >= MaxTryCount;
}
