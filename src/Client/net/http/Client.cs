using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Lib.Common.Constant;

namespace Lib.Common.Http;

/// <summary>
/// The one road for web requests. Sending never fails with an error: a time-out, a refused connection or a
/// refused message all come back as status 408, so callers have one path for every transport failure.
/// </summary>
public sealed class Client : IDisposable
{
    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Makes the handler under each new client; tests put a network that fails on purpose in its place.</summary>
    public static Func<HttpMessageHandler> Transport { get; set; } = static () => new SocketsHttpHandler();

    readonly HttpClient http;
    TimeSpan timeout;
    bool disposed;

    /// <param name="timeout">Covers each exchange as a whole; 5 s when absent.</param>
    public Client(TimeSpan? timeout = null)
    {
        // The platform client's own time-out cannot change once it has sent; each exchange carries its own instead.
        http = new HttpClient(Transport()) { Timeout = Timeout.InfiniteTimeSpan };
        this.timeout = timeout ?? DefaultTimeout;
    }

    public void SetTimeout(TimeSpan value) => timeout = value;

    public Task<HttpResponseMessage> PostAsync(HttpRequestMessage requestMessage) => SendAsync(requestMessage);

    public Task<HttpResponseMessage> GetAsync(HttpRequestMessage requestMessage) => SendAsync(requestMessage);

    /// <summary>The body of a 2xx answer; null for any other status.</summary>
    public async Task<string?> PostStringAsync(HttpRequestMessage requestMessage) => await ReadString(await PostAsync(requestMessage));

    /// <summary>A message that can't be built (a bad address, a body that can't be JSON) fails the task.</summary>
    public async Task<string?> PostStringAsync(string url, object? data, IReadOnlyDictionary<string, string>? headers)
    {
        var message = Build(HttpMethod.Post, url, headers);
        if (data is not null)
        {
            message.Content = new StringContent(JsonSerializer.Serialize(data, data.GetType()), Encoding.UTF8);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue(HeaderConstant.ContentType.Json);
        }
        return await PostStringAsync(message).ConfigureAwait(false);
    }

    public async Task<string?> GetStringAsync(HttpRequestMessage requestMessage) => await ReadString(await GetAsync(requestMessage));

    public async Task<string?> GetStringAsync(string url, IReadOnlyDictionary<string, string>? headers) =>
        await GetStringAsync(Build(HttpMethod.Get, url, headers)).ConfigureAwait(false);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        http.Dispose();
    }

    async Task<HttpResponseMessage> SendAsync(HttpRequestMessage requestMessage)
    {
        try
        {
            using var expiry = new CancellationTokenSource(timeout);
            return await http.SendAsync(requestMessage, HttpCompletionOption.ResponseContentRead, expiry.Token).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // No reason phrase of our own: it reads as the standard "Request Timeout".
            return new HttpResponseMessage(HttpStatusCode.RequestTimeout);
        }
    }

    static async Task<string?> ReadString(HttpResponseMessage response) =>
        response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;

    static HttpRequestMessage Build(HttpMethod method, string url, IReadOnlyDictionary<string, string>? headers)
    {
        var message = new HttpRequestMessage(method, url);
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
                message.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }
}
