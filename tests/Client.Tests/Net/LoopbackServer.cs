/*
 * Records each incoming request and replies with whatever the given delegate returns for it. The
 * constructor starts listening and launches the Serve loop in the background, so Url can be used
 * as soon as it returns; Dispose stops the listener, which ends the loop. Requests are taken one
 * after another and filled from the loop's thread while a test reads them, hence the concurrent
 * queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zor.Client.Tests.Net;

/// <summary>A tiny HTTP server on loopback; an answer of null holds the request unanswered.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Func<RecordedRequest, Answer?> answer;
    /// <summary>
    /// Keeps the unanswered contexts referenced, so their connections stay open.
    /// </summary>
    readonly List<HttpListenerContext> held = [];

    public LoopbackServer(Func<RecordedRequest, Answer?> answer)
    {
        this.answer = answer;
        // HttpListener demands a prefix ending in a slash, while Url goes without one because API
        // paths begin with it.
        Url = $"http://127.0.0.1:{FreePort()}";
        listener.Prefixes.Add(Url + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    public ConcurrentQueue<RecordedRequest> Requests { get; } = new();

    public void Dispose()
    {
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener makes this wait throw, and the catch turns that into the
                // normal end of the loop.
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var request = new RecordedRequest(
                context.Request.Url!.AbsolutePath,
                [.. context.Request.Headers.AllKeys.Select(name => KeyValuePair.Create(name!, context.Request.Headers[name]!))],
                context.Request.ContentType,
                body.ToArray());
            // Queued before any reply, so a client that has its answer can rely on finding the
            // request here.
            Requests.Enqueue(request);
            if (answer(request) is not { } reply)
            {
                lock (held)
                    held.Add(context);
                continue;
            }
            context.Response.StatusCode = reply.Status;
            if (reply.ContentType is not null)
                context.Response.ContentType = reply.ContentType;
            await context.Response.OutputStream.WriteAsync(reply.Body);
            context.Response.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is released again so that the listener
        // can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}

sealed record RecordedRequest(string Path, IReadOnlyList<KeyValuePair<string, string>> Headers, string? ContentType, byte[] Body)
{
    /// <summary>
    /// Ignores case, as HTTP header names do, and gives null for a missing one because the default
    /// pair has a null value.
    /// </summary>
    public string? Header(string name) => Headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;
}

sealed record Answer(int Status, string? ContentType, byte[] Body);
