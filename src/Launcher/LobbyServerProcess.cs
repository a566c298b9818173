using System.Diagnostics;
using System.Globalization;
using Zor.LobbyServer.Storage;

namespace Zor.Launcher;

/// <summary>
/// The local lobby server as a child process of the launcher, from the same executable. It listens on a free
/// loopback port and ends with the launcher: disposed here, and on its own when it sees the parent gone. When it
/// ends unasked, it is started again on the same port and data folder; its accounts file is durable, so the game
/// carries on where it was.
/// </summary>
sealed class LobbyServerProcess : IDisposable
{
    const string ReadyPrefix = "listening on ";

    /// <summary>Starts after a loss: a port the dead server held may take a moment to be free again.</summary>
    static readonly TimeSpan[] RestartPauses = [TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3)];

    readonly string dataDir;
    readonly TimeSpan timeout;
    readonly Lock gate = new();
    Process process;
    bool disposed;

    public Uri BaseUrl { get; }

    /// <summary>
    /// Called on a worker thread when the server ended unasked and could not be started again: with the refused
    /// accounts file when that is why, otherwise with none.
    /// </summary>
    readonly Action<DataFileRefusal?> lost;

    LobbyServerProcess(Process process, Uri baseUrl, string dataDir, TimeSpan timeout, Action<DataFileRefusal?> lost)
    {
        this.process = process;
        this.dataDir = dataDir;
        this.timeout = timeout;
        this.lost = lost;
        BaseUrl = baseUrl;
    }

    /// <summary>Starts the server on a free port, waits until it listens, and watches it from then on.</summary>
    /// <param name="lost">Told when the server ended unasked and could not be started again.</param>
    /// <exception cref="ServerStartException">It did not start or did not report ready in time.</exception>
    public static LobbyServerProcess Start(string dataDir, TimeSpan timeout, Action<DataFileRefusal?> lost)
    {
        var (process, url) = Launch(dataDir, 0, timeout);
        var server = new LobbyServerProcess(process, url, dataDir, timeout, lost);
        server.Watch(process);
        return server;
    }

    void Watch(Process watched)
    {
        watched.EnableRaisingEvents = true;
        watched.Exited += (_, _) => OnExited(watched);
        // It may have ended before the handler was in place.
        if (watched.HasExited)
            OnExited(watched);
    }

    void OnExited(Process ended)
    {
        lock (gate)
        {
            if (disposed || !ReferenceEquals(ended, process))
                return;
            // Once: a second call for the same process finds it replaced, or finds it already being replaced.
            process = new Process();
        }
        var code = ended.ExitCode;
        // A process ended by a signal reports 128 and the signal's number.
        var why = !OperatingSystem.IsWindows() && code > 128 ? $", killed by signal {code - 128}" : "";
        Log.Warning($"The lobby server ended unasked (exit code {code.ToString(CultureInfo.InvariantCulture)}{why}); starting it again on {BaseUrl}");
        ended.Dispose();

        ServerStartException? last = null;
        foreach (var pause in RestartPauses)
        {
            Thread.Sleep(pause);
            lock (gate)
            {
                if (disposed)
                    return;
            }
            try
            {
                var (restarted, url) = Launch(dataDir, BaseUrl.Port, timeout);
                lock (gate)
                {
                    if (disposed)
                    {
                        Stop(restarted);
                        return;
                    }
                    process = restarted;
                }
                Log.Info("Lobby server listening again on " + url);
                Watch(restarted);
                return;
            }
            catch (ServerStartException exception)
            {
                last = exception;
                Log.Warning("The lobby server could not start again: " + exception.Message);
                // Its files won't mend themselves by waiting.
                if (exception.Refusal is not null)
                    break;
            }
        }
        Log.Error("The lobby server is gone and could not be started again: " + last?.Message);
        lost(last?.Refusal);
    }

    static (Process Process, Uri Url) Launch(string dataDir, int port, TimeSpan timeout)
    {
        var info = new ProcessStartInfo
        {
            FileName = Environment.ProcessPath ?? throw new ServerStartException("The launcher's own path is unknown.", null),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run through the host as "dotnet Zor.dll": the child needs the assembly too.
        if (Path.GetFileNameWithoutExtension(info.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(LobbyServerProcess).Assembly.Location);
        foreach (var arg in new[]
                 {
                     "serve", "--port", port.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir,
                     "--parent-pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture),
                 })
            info.ArgumentList.Add(arg);

        Process process;
        try
        {
            process = Process.Start(info) ?? throw new ServerStartException("The lobby server did not start.", null);
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new ServerStartException("The lobby server did not start: " + exception.Message, null);
        }
        var ready = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var errorsDone = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        DataFileRefusal? refusal = null;
        string? lastError = null;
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
            if (e.Data is null)
            {
                errorsDone.TrySetResult();
                return;
            }
            Log.Warning("[server] " + e.Data);
            lastError = e.Data;
            refusal ??= DataFileRefusal.TryRead(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Ends early, and without a throw, when the server ends before it listens.
        ((IAsyncResult)ready.Task).AsyncWaitHandle.WaitOne(timeout);
        if (!ready.Task.IsCompletedSuccessfully)
        {
            Stop(process);
            // The reason it gave is on its error stream, which may still be arriving.
            errorsDone.Task.Wait(TimeSpan.FromSeconds(2));
            var why = ready.Task.IsCompleted ? "ended before it listened" : "did not report ready within " + timeout.TotalSeconds + " s";
            process.Dispose();
            throw new ServerStartException($"The lobby server {why}" + (lastError is null ? "." : ": " + lastError), refusal);
        }
        return (process, ready.Task.Result);
    }

    public void Dispose()
    {
        Process current;
        lock (gate)
        {
            disposed = true;
            current = process;
        }
        Stop(current);
        current.Dispose();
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
            // Already gone, or never started.
        }
    }
}

/// <summary>The lobby server could not be started; <see cref="Refusal"/> says so when its accounts file is why.</summary>
sealed class ServerStartException(string message, DataFileRefusal? refusal) : InvalidOperationException(message)
{
    public DataFileRefusal? Refusal { get; } = refusal;
}
