using System.Collections;
using System.Net;
using Lib.Common.Constant;
using Lib.Common.Http;

namespace Lib.Common.Engine.Http;

/// <summary>
/// Carries one request from the caller to the dispatcher, as a routine on the game thread: refuses a second
/// request on an endpoint whose answer is awaited, sends with a 10 s time-out, resends after a time-out up to
/// three times, reads the answer by its media type and dispatches it under the endpoint's path. Every failure
/// ends in the caller's error callback with a short text.
/// </summary>
public sealed class HttpConnector<T>
{
    public const string TimeoutMessage = "Looks like the server is taking to long to respond, please try again in sometime.";

    static readonly TimeSpan _timeout = TimeSpan.FromSeconds(10);

    readonly Client client;
    readonly TimeSpan timeout;
    readonly string hostUrl;
    readonly IReadOnlyList<KeyValuePair<string, string>> headers;
    readonly MessageDispatcher<T> dispatcher;
    readonly HashSet<WebApi> waiting = new(ReferenceEqualityComparer.Instance);
    string? token;

    public HttpConnector(string hostUrl, IReadOnlyList<KeyValuePair<string, string>> headers, MessageDispatcher<T> dispatcher)
        : this(hostUrl, headers, dispatcher, _timeout)
    {
    }

    internal HttpConnector(string hostUrl, IReadOnlyList<KeyValuePair<string, string>> headers, MessageDispatcher<T> dispatcher, TimeSpan timeout)
    {
        this.hostUrl = hostUrl;
        this.headers = headers;
        this.dispatcher = dispatcher;
        this.timeout = timeout;
        client = new Client(timeout);
    }

    /// <summary>Nothing here raises it; the lobby client listens.</summary>
    public event EventHandler? OnSessionExpire;

    public bool IsWaiting(WebApi api) => waiting.Contains(api);

    public void SetToken(string? value) => token = value;

    internal void RaiseSessionExpire() => OnSessionExpire?.Invoke(this, EventArgs.Empty);

    /// <param name="idempotencyKey">The key of an earlier attempt that this one repeats; a fresh one when empty.</param>
    public IEnumerator Request(WebApi api, object? data, WebApiClient<T>.OnError? onError, string? idempotencyKey = null)
    {
        if (api.RequestPolicyType == RequestPolicyType.AfterResponse && waiting.Contains(api))
        {
            Diorama.Log.Warning(string.Format("{0}[{1}] Response waiting, can't request again.", this, api));
            yield break;
        }
        waiting.Add(api);
        var entity = new RequestEntity<T>(hostUrl + api.Path, api, data, Headers(api, idempotencyKey), onError);
        yield return RequestByEntity(entity);
    }

    /// <summary>One prepared request with its resends; each attempt sends a message of its own.</summary>
    public IEnumerator RequestByEntity(RequestEntity<T> entity)
    {
        var api = entity.Api;
        while (true)
        {
            if (api.Logging)
                Diorama.Log.Info(string.Format("{0}[{1}] Request Body: {2}", this, api, SecretMask.Json(entity.MakeRequestBody())));
            var sent = System.Diagnostics.Stopwatch.StartNew();
            var send = client.PostAsync(entity.RequestMessage);
            yield return Wait.ForTask(send);
            using var response = send.Result;

            if (response.StatusCode == HttpStatusCode.RequestTimeout)
            {
                if (!entity.ExceedRetry())
                {
                    // A refused connection fails at once: it waits out the time-out like one that went unanswered,
                    // so that the resends span the time a server needs to come back, not a few milliseconds. The
                    // wait is the game's real time, which no time scale slows.
                    if (timeout - sent.Elapsed is { Ticks: > 0 } rest)
                        yield return Wait.RealSeconds(rest.TotalSeconds);
                    Diorama.Log.Error(string.Format("{0}[{1}]Timeout occured. retry!", this, api));
                    entity.AddRetry();
                    entity.RequestMessage = entity.CreateRequestMessage();
                    continue;
                }
                waiting.Remove(api);
                var text = string.IsNullOrEmpty(response.ReasonPhrase) ? TimeoutMessage : response.ReasonPhrase;
                Diorama.Log.Error(string.Format("{0}[{1}]{2}", this, api, text));
                entity.OnError?.Invoke(text, api.Path);
                yield break;
            }

            if (!response.IsSuccessStatusCode)
            {
                waiting.Remove(api);
                var status = Enum.IsDefined(response.StatusCode) ? response.StatusCode.ToString() : ((int)response.StatusCode).ToString();
                Diorama.Log.Error(string.Format("{0}[{1}]Error occur : httpCode: {2}, {3}", this, api, status, response.ReasonPhrase));
                entity.OnError?.Invoke(response.ReasonPhrase ?? "", api.Path);
                yield break;
            }

            var elapsedMs = (int)(DateTime.UtcNow - entity.RequestStart).TotalMilliseconds;
            switch (response.Content.Headers.ContentType?.MediaType)
            {
                case HeaderConstant.ContentType.MessagePack:
                    yield return HandleAsByteArray(entity, response.Content, elapsedMs);
                    break;
                case HeaderConstant.ContentType.Json:
                    yield return HandleAsString(entity, response.Content, elapsedMs);
                    break;
                default:
                    waiting.Remove(api);
                    Diorama.Log.Error(string.Format("{0}[{1}] Invalid ResponseBody: {2}", this, api, response));
                    entity.OnError?.Invoke("responseBody is invalid", api.Path);
                    break;
            }
            yield break;
        }
    }

    public IEnumerator HandleAsByteArray(RequestEntity<T> entity, HttpContent content, int elapsedMs)
    {
        var read = content.ReadAsByteArrayAsync();
        yield return Wait.ForTask(read);
        // Free again just before the answer is handled, so that a handler may ask the same endpoint again, and
        // not before: a second tap while the body is read would send the same request twice.
        waiting.Remove(entity.Api);
        Guard(entity, elapsedMs, () =>
        {
            var body = read.Result;
            if (body.Length > 0)
            {
                dispatcher.Dispatch(entity.Api.Path, body, elapsedMs);
                return;
            }
            Diorama.Log.Error(string.Format("{0}[{1}][{2}ms] No ResponseBody [{3}]", this, entity.Api, elapsedMs, entity.Api.Path));
            entity.OnError?.Invoke("responseBody is null", entity.Api.Path);
        });
    }

    public IEnumerator HandleAsString(RequestEntity<T> entity, HttpContent content, int elapsedMs)
    {
        var read = content.ReadAsStringAsync();
        yield return Wait.ForTask(read);
        waiting.Remove(entity.Api);
        Guard(entity, elapsedMs, () =>
        {
            var body = read.Result;
            if (body.Length > 0)
            {
                Diorama.Log.Info(string.Format("{0}[{1}][{2}ms] {3}", this, entity.Api, elapsedMs, SecretMask.Json(body)));
                dispatcher.Dispatch(entity.Api.Path, body, elapsedMs);
                return;
            }
            Diorama.Log.Error(string.Format("{0}[{1}][{2}ms] No ResponseBody", this, entity.Api, elapsedMs));
            entity.OnError?.Invoke("responseBody is null", entity.Api.Path);
        });
    }

    public override string ToString() => "[Connector:" + hostUrl + "]";

    void Guard(RequestEntity<T> entity, int elapsedMs, Action body)
    {
        try
        {
            body();
        }
        catch (Exception exception)
        {
            var error = exception is AggregateException { InnerException: { } inner } ? inner : exception;
            Diorama.Log.Error(string.Format("{0}[{1}][{2}ms] Exception occured,", this, entity.Api, elapsedMs));
            Diorama.Log.Exception(error);
            entity.OnError?.Invoke(error.Message, entity.Api.Path);
        }
    }

    /// <summary>
    /// Accept, the fixed headers, the bearer token once there is one, and last a key that every attempt of this
    /// request shares, so that a resend after a lost answer is not charged twice.
    /// </summary>
    List<KeyValuePair<string, string>> Headers(WebApi api, string? idempotencyKey)
    {
        var list = new List<KeyValuePair<string, string>>
        {
            new(HeaderConstant.AcceptHeader,
                api.ResponseContentType == ResponseContentType.MessagePack ? HeaderConstant.ContentType.MessagePack : HeaderConstant.ContentType.Json),
        };
        list.AddRange(headers);
        if (!string.IsNullOrEmpty(token))
            list.Add(new(HeaderConstant.Authorization, HeaderConstant.Bearer + " " + token));
        list.Add(new(HeaderConstant.IdempotencyKey, string.IsNullOrEmpty(idempotencyKey) ? Guid.NewGuid().ToString("N") : idempotencyKey));
        return list;
    }
}
