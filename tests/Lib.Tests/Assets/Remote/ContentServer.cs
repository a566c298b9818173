/*
 * Serves byte arrays over HTTP on loopback so that download code can be tested against real
 * requests. Tests fill the path table and the failure counts from their own thread while one
 * background loop answers requests in turn, which is why the shared collections are concurrent.
 * Each request is recorded, then answered with 500, the file or 404.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zor.Lib.Tests.Assets.Remote;

/// <summary>A content-delivery server on loopback: files by path, each able to fail a given number of times first.</summary>
sealed class ContentServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, byte[]> files = new();
    readonly ConcurrentDictionary<string, int> failures = new();

    public ContentServer()
    {
        // Port 0 makes the system pick a free port. The probe must stop before the listener can
        // take that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/cdn";
        listener.Prefixes.Add(Url + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    public ConcurrentQueue<string> Requests { get; } = new();

    public ContentServer File(string path, byte[] contents)
    {
        files[path] = contents;
        return this;
    }

    public ContentServer Text(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    public void Remove(string path) => files.TryRemove(path, out _);

    /// <summary>The next <paramref name="count"/> requests of the path get a 500.</summary>
    public void Fail(string path, int count) => failures[path] = count;

    public int Count(string path) => Requests.Count(r => r == path);

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener makes the pending wait throw, and that exception is how
                // the loop ends on Dispose.
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            // /cdn/world/forest becomes world/forest, the form used as key in the tables.
            var path = context.Request.Url!.AbsolutePath["/cdn/".Length..];
            // Recorded before the answer is chosen, so Count includes requests that got 500 or
            // 404.
            Requests.Enqueue(path);
            // After Fail("ui", 4) the count runs 4, 3, 2, 1 with a 500 each time; the fifth
            // request finds 0 and gets the file.
            if (failures.TryGetValue(path, out var left) && left > 0)
            {
                failures[path] = left - 1;
                context.Response.StatusCode = 500;
            }
            else if (files.TryGetValue(path, out var contents))
            {
                await context.Response.OutputStream.WriteAsync(contents);
            }
            else
            {
                context.Response.StatusCode = 404;
            }
            context.Response.Close();
        }
    }
}
