/*
 * Get creates the request and starts Run at once; Run streams the body into a buffer and counts
 * the bytes, while the owner polls IsDone from its own thread. Error, Bytes and Text stay null
 * until the task has completed, and a completed request then holds either an error or the whole
 * body, never a partial one. Dispose cancels a request that is still running.
 */
namespace Lib.Common.Engine.Asset;

/// <summary>
/// One GET whose body is read into memory on a worker task; a game-thread routine polls it once per frame. Its
/// error is the transport failure's text, or the status line when the server refuses.
/// </summary>
public sealed class BundleRequest : IDisposable
{
    readonly CancellationTokenSource cancel = new();
    long received;

    BundleRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => Task.IsCompleted;

    public string? Error => Task.IsCompleted ? Task.Result.Error : null;

    public byte[]? Bytes => Task.IsCompleted ? Task.Result.Bytes : null;

    /// <summary>
    /// An empty body gives "" and a failed request gives null. The leading byte order mark is cut
    /// because GetString keeps it as a character.
    /// </summary>
    public string? Text => Bytes is { } bytes ? new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF') : null;

    public long ReceivedBytes => Interlocked.Read(ref received);

    Task<(byte[]? Bytes, string? Error)> Task { get; set; } = null!;

    public static BundleRequest Get(HttpClient http, string url)
    {
        var request = new BundleRequest(url);
        request.Task = request.Run(http);
        return request;
    }

    public void Dispose()
    {
        cancel.Cancel();
        cancel.Dispose();
    }

    async Task<(byte[]?, string?)> Run(HttpClient http)
    {
        try
        {
            // Returning at the headers lets the loop below count bytes as they arrive; with the
            // body buffered first, ReceivedBytes would stay at 0 until the end.
            using var response = await http.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int count;
            while ((count = await body.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, count);
                Interlocked.Add(ref received, count);
            }
            return (buffer.ToArray(), null);
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            return (null, failure.Message);
        }
    }
}
