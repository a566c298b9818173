using System.Diagnostics;
using System.Globalization;

namespace Zor.Testing;

/// <summary>
/// The built lobby server run with "dotnet" in a process of its own, as the game's launcher runs it: it listens on a
/// free loopback port, prints where, and ends with its parent.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    ServerProcess(Process process, Uri baseAddress)
    {
        Process = process;
        BaseAddress = baseAddress;
    }

    public Process Process { get; }

    public Uri BaseAddress { get; }

    /// <param name="serverAssembly">The server's built assembly (typeof(LobbyServerHost).Assembly.Location).</param>
    /// <param name="tablesDir">Tables to serve in place of the shipped ones.</param>
    public static async Task<ServerProcess> StartAsync(string serverAssembly, string dataDir, int parentPid, string? tablesDir = null)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(serverAssembly);
        foreach (var argument in new[] { "serve", "--port", "0", "--data-dir", dataDir, "--parent-pid", parentPid.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(argument);
        if (tablesDir is not null)
        {
            start.ArgumentList.Add("--tables-dir");
            start.ArgumentList.Add(tablesDir);
        }

        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(Patience);
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            const string prefix = "listening on ";
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return new ServerProcess(process, new Uri(line[prefix.Length..]));
            }
        }

        process.Kill();
        throw new InvalidOperationException("the server ended without listening");
    }

    /// <summary>Ends the process at once, as a crash would.</summary>
    public void Kill()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        Process.Dispose();
    }
}
