/*
 * Gives the window tests an X display of their own by starting Xvfb. The constructor does all the
 * work and ends in one of two states: a running server with Name set, or Problem set and no
 * server, so callers check Available first. It sets the process's environment, so construct it
 * before any window or sound is opened. XdoTool then sends input to that display, and Dispose
 * stops the server.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zor.Window.Tests;

/// <summary>
/// An Xvfb server on a free display number for the window tests, started once and stopped by its process id.
/// Also points this process at it, and at a silent sound device.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    readonly Process? server;

    public VirtualDisplay()
    {
        // Tells OpenAL Soft to use its silent backend. Set before the search for Xvfb, so it holds
        // even when there is no display.
        SetNative("ALSOFT_DRIVERS", "null");
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "Xvfb is not installed, so the window tests have nothing to draw on.";
            return;
        }
        for (var number = 91; number < 140 && server is null; number++)
        {
            // A lock file or a socket marks the number as taken; with 91 in use, the search goes
            // on to 92.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var start = new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            // Both pipes are read and dropped, since a server writing to a full pipe would stall.
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // The socket's appearance is the sign that the server is ready; the wait ends early if
            // the process dies.
            while (DateTime.UtcNow < deadline && !process.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"))
                Thread.Sleep(50);
            // Both tests are needed: if another server takes the number meanwhile, its socket
            // exists although this process has exited.
            if (process.HasExited || !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                if (!process.HasExited)
                    process.Kill();
                process.Dispose();
                continue;
            }
            server = process;
            Name = $":{number}";
        }
        if (server is null)
        {
            Problem = "Xvfb didn't start on any free display.";
            return;
        }
        // The window library reads the C environment, which .NET's own copy doesn't reach.
        SetNative("DISPLAY", Name!);
        // Covers managed code and child processes, which read .NET's copy.
        Environment.SetEnvironmentVariable("DISPLAY", Name);
    }

    /// <summary>Why there's no display, or null when there is one.</summary>
    public string? Problem { get; }

    public string? Name { get; }

    public bool Available => Problem is null;

    /// <summary>Runs xdotool against this display and returns its exit code.</summary>
    public int XdoTool(params string[] arguments)
    {
        // Needs Available to be true. Process.Start throws if xdotool isn't installed.
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit(20_000);
        // -1 means the process was still running when the wait ran out.
        return process.HasExited ? process.ExitCode : -1;
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    static void SetNative(string name, string value)
    {
        // Does nothing on other platforms. The 1 replaces a value that is already set.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            _ = setenv(name, value, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (server is null)
            return;
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        finally
        {
            // Releases the process handle even if Kill throws, as it can when the server exits
            // just after the check.
            server.Dispose();
        }
    }
}
