using System.Diagnostics;

namespace Zor.Launcher;

/// <summary>
/// The local lobby server as a child process of the launcher, from the same executable. It listens on a free
/// loopback port and ends with the launcher: disposed here, and on its own when it sees the parent gone.
/// </summary>
sealed class LobbyServerProcess : IDisposable
{
    const string ReadyPrefix = "listening on ";

    readonly Process process;

    public Uri BaseUrl { get; }

    LobbyServerProcess(Process process, Uri baseUrl)
    {
        this.process = process;
        BaseUrl = baseUrl;
    }

    /// <summary>Starts the server on a free port and waits until it listens.</summary>
    /// <exception cref="InvalidOperationException">It did not start or did not report ready in time.</exception>
    public static LobbyServerProcess Start(string dataDir, TimeSpan timeout)
    {
        var info = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? throw new InvalidOperationException("The launcher's own path is unknown."),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the host as "dotnet Zor.dll": the child needs the assembly too.
        if (Path.GetFileNameWithoutExtension(info.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(LobbyServerProcess).Assembly.Location);
        foreach (var arg in new[] { "serve", "--port", "0", "--data-dir", dataDir, "--parent-pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);

        var process = Process.Start(info) ?? throw new InvalidOperationException("The lobby server did not start.");
        var ready = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                ready.TrySetException(new InvalidOperationException("The lobby server ended before it listened."));
                return;
            }
            if (e.Data.StartsWith(ReadyPrefix, StringComparison.Ordinal) && Uri.TryCreate(e.Data[ReadyPrefix.Length..].Trim(), UriKind.Absolute, out var url))
                ready.TrySetResult(url);
            else
                Log.Info("[server] " + e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                Log.Warning("[server] " + e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!ready.Task.Wait(timeout) || !ready.Task.IsCompletedSuccessfully)
        {
            Stop(process);
            throw new InvalidOperationException("The lobby server did not report ready within " + timeout.TotalSeconds + " s.");
        }
        return new LobbyServerProcess(process, ready.Task.Result);
    }

    public void Dispose()
    {
        Stop(process);
        process.Dispose();
    }

    static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }
}
