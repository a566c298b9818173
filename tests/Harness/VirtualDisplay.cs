using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zor.Testing;

/// <summary>
/// An Xvfb server on a free display number for the window tests, started once and stopped by its process id.
/// Also points this process at it, and at a silent sound device.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    readonly Process? server;

    public VirtualDisplay()
        : this("1280x1024x24")
    {
    }

    /// <summary>A display whose screen has the size and depth given, as Xvfb takes them ("800x1400x24").</summary>
    public static VirtualDisplay WithScreen(string screen) => new(screen);

    VirtualDisplay(string screen)
    {
        SetNative("ALSOFT_DRIVERS", "null");
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = NotInstalled;
            Installed = false;
            return;
        }
        for (var number = 91; number < 140 && server is null; number++)
        {
            if (IsTaken(number))
                continue;
            var start = new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", screen, "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited && !IsOwnedBy(number, process))
                Thread.Sleep(50);
            // Another test process may have taken the number at the same moment: the display is ours only when
            // the lock names our server.
            if (process.HasExited || !IsOwnedBy(number, process))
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
        Environment.SetEnvironmentVariable("DISPLAY", Name);
    }

    /// <summary>
    /// A display is taken while the server named in its lock file runs. A lock left by a server that was killed is
    /// stale: Xvfb clears it itself, so such a number is free.
    /// </summary>
    static bool IsTaken(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
            return false;
        try
        {
            var pid = int.Parse(File.ReadAllText(lockFile).Trim(), CultureInfo.InvariantCulture);
            using var owner = Process.GetProcessById(pid);
            return !owner.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool IsOwnedBy(int number, Process server)
    {
        if (!File.Exists($"/tmp/.X11-unix/X{number}"))
            return false;
        try
        {
            return int.Parse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), CultureInfo.InvariantCulture) == server.Id;
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            return false;
        }
    }

    const string NotInstalled = "Xvfb is not installed, so the window tests have nothing to draw on.";

    /// <summary>Why no display can be had here, as the window tests' skip reason: null when Xvfb is on the PATH.</summary>
    public static string? Missing => FindOnPath("Xvfb") is null ? NotInstalled : null;

    /// <summary>False only when Xvfb is missing: then the window tests skip; any other failure fails them.</summary>
    public bool Installed { get; } = true;

    /// <summary>Why there's no display, or null when there is one.</summary>
    public string? Problem { get; }

    public string? Name { get; }

    public bool Available => Problem is null;

    /// <summary>Runs xdotool against this display and returns its exit code.</summary>
    public int XdoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit(20_000);
        return process.HasExited ? process.ExitCode : -1;
    }

    /// <summary>
    /// Clicks at a point of the game's window in the background: with <paramref name="hold"/> 0 the press and release
    /// come with no pause between them, shorter than a frame.
    /// </summary>
    public Task<int> Click(Vector2 point, double hold)
    {
        List<string> arguments = [.. OnWindow(point), "mousedown", "1"];
        if (hold > 0)
            arguments.AddRange(["sleep", Seconds(hold)]);
        arguments.AddRange(["mouseup", "1"]);
        return Task.Run(() => XdoTool([.. arguments]));
    }

    /// <summary>Presses at a point of the game's window, moves by <paramref name="pixels"/> over a few frames and lets go.</summary>
    public Task<int> Drag(Vector2 from, Vector2 pixels, int steps = 8)
    {
        List<string> arguments = [.. OnWindow(from), "mousedown", "1"];
        for (var i = 1; i <= steps; i++)
        {
            var at = from + pixels * i / steps;
            arguments.AddRange(["sleep", "0.03", "mousemove", "--window", "%1", Pixel(at.X), Pixel(at.Y)]);
        }
        arguments.AddRange(["sleep", "0.05", "mouseup", "1"]);
        return Task.Run(() => XdoTool([.. arguments]));
    }

    /// <summary>Finds the game's window, focuses it and moves the pointer to a point in it (window pixels, y down).</summary>
    static string[] OnWindow(Vector2 point) =>
        ["search", "--sync", "--name", "^Zor$", "windowfocus", "--sync", "%1", "mousemove", "--window", "%1", Pixel(point.X), Pixel(point.Y)];

    static string Pixel(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    static string Seconds(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    static void SetNative(string name, string value)
    {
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
            server.Dispose();
        }
    }
}
