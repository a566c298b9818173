using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>
/// The real launcher in a process of its own, with its lobby server, on a virtual display: what a player starts
/// with ./play.sh. Its data folder, language and sound file are its own; taps are real X input, aimed at a point
/// given as a fraction of the window, and the screen is read back from the display.
/// </summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly VirtualDisplay display;

    /// <param name="entryUrl">Another lobby server's entry document; without it the launcher starts its own server.</param>
    public GameProcess(VirtualDisplay display, string locale, string dataFolder, Uri? entryUrl = null)
    {
        this.display = display;
        DataFolder = dataFolder;
        SoundFile = Path.Combine(dataFolder, "sound.wav");
        Directory.CreateDirectory(dataFolder);
        started = DateTime.UtcNow;
        // The sound library's own wave-file device records what the game plays.
        var soundConfig = Path.Combine(dataFolder, "alsoft.conf");
        File.WriteAllText(soundConfig, $"[general]\ndrivers = wave\n\n[wave]\nfile = {SoundFile}\n");
        var start = new ProcessStartInfo("dotnet", entryUrl is null ? [LauncherPath, "--data-dir", dataFolder] : [LauncherPath, "--data-dir", dataFolder, "--entry-url", entryUrl.AbsoluteUri])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["LANG"] = locale;
        start.Environment["LC_ALL"] = locale;
        start.Environment.Remove("LANGUAGE");
        start.Environment.Remove("ALSOFT_DRIVERS");
        start.Environment["ALSOFT_CONF"] = soundConfig;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                lock (errors)
                    errors.Add(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    readonly List<string> errors = [];

    public string DataFolder { get; }

    public string SoundFile { get; }

    public string LogFile => Path.Combine(DataFolder, "zor.log");

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the game to end on its own and gives its exit code, its standard error read to the end; none when it still runs.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    public int Id => process.Id;

    /// <summary>The lobby server the launcher runs now: its child process started with "serve".</summary>
    public int? ServerId()
    {
        foreach (var children in Directory.EnumerateFiles($"/proc/{process.Id}/task", "children", SearchOption.AllDirectories))
        {
            foreach (var child in File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] arguments;
                try
                {
                    arguments = File.ReadAllText($"/proc/{child}/cmdline").Split('\0');
                }
                catch (IOException)
                {
                    continue; // ended meanwhile
                }
                if (arguments.Contains("serve"))
                    return int.Parse(child, CultureInfo.InvariantCulture);
            }
        }
        return null;
    }

    /// <summary>What the game wrote to its standard error.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    static string LauncherPath
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zor.slnx")))
                dir = dir.Parent;
            var path = Path.Combine(dir?.FullName ?? ".", "artifacts", "bin", "Launcher", "release", "Zor.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("Build the launcher first.", path);
        }
    }

    /// <summary>When this game was started, on the clock its log lines are stamped with.</summary>
    readonly DateTime started;

    /// <summary>
    /// The log's lines so far, this game's only; the game writes them as they come. They begin at the first line
    /// stamped since this game started: above it the file may hold an earlier start's lines, the whole file until
    /// the game sets it aside, or for good when setting it aside failed and the game appends to it instead.
    /// </summary>
    public string[] LogLines()
    {
        var lines = ReadLog(LogFile);
        var first = Array.FindIndex(lines, line => Stamp(line) >= started.AddMilliseconds(-1));
        return first < 0 ? [] : lines[first..];
    }

    /// <summary>The lines of a log file as they stand, while a game may write to it or set it aside.</summary>
    public static string[] ReadLog(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (FileNotFoundException)
        {
            return []; // set aside meanwhile
        }
    }

    /// <summary>The moment a log line was written, from its first 23 characters; the earliest one for any other line.</summary>
    static DateTime Stamp(string line) =>
        line.Length >= 23 && DateTime.TryParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var stamp)
            ? stamp
            : DateTime.MinValue;

    /// <summary>Waits until a log line contains <paramref name="text"/>; false when the time runs out or the game ends.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline && !process.HasExited)
        {
            if (LogLines().Any(line => line.Contains(text, StringComparison.Ordinal)))
                return true;
            Thread.Sleep(200);
        }
        return LogLines().Any(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>How long a start-up may take on a loaded machine, the lobby server's included.</summary>
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(120);

    /// <summary>Waits for the lobby's battle page to finish loading, and fails the test with the log's end when it doesn't.</summary>
    public void AssertReachesLobby() =>
        Assert.True(WaitForLog("PageBattle : LoadingComplete", StartTimeout),
            "the lobby wasn't reached:\n" + string.Join('\n', LogLines().TakeLast(30)) + string.Join('\n', Errors));

    /// <summary>
    /// True, with the reason written to the test's output, when there is no virtual display to run on; a display
    /// that is installed but won't start fails the test instead.
    /// </summary>
    public static bool Unavailable(VirtualDisplay display, ITestOutputHelper output)
    {
        if (display.Available)
            return false;
        if (display.Installed)
            throw new Xunit.Sdk.XunitException(display.Problem);
        output.WriteLine($"Skipped: {display.Problem}");
        return true;
    }

    SKRectI? window;

    /// <summary>The game window's place on the screen, in pixels; looked up once, since nothing moves it.</summary>
    public SKRectI Window() => window ??= FindWindow();

    /// <summary>The game window's place on the screen as it is now, for a test that moves or resizes it.</summary>
    public SKRectI WindowNow() => FindWindow();

    SKRectI FindWindow()
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--sync", "--name", "^Zor$", "getwindowgeometry", "--shell"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit(20_000);
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0])
            .ToDictionary(group => group.Key, group => int.Parse(group.Last()[1], CultureInfo.InvariantCulture));
        return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>A real click at a point of the window given as fractions of its width and height.</summary>
    public void Tap(float x, float y)
    {
        var window = Window();
        var exit = display.Click(new System.Numerics.Vector2(window.Width * x, window.Height * y), 0.08).Result;
        if (exit != 0)
            throw new InvalidOperationException($"xdotool failed with {exit}.");
    }

    /// <summary>A real press of the back key (Escape).</summary>
    public void PressBack() => Press("Escape");

    /// <summary>A real press of a key, by its X name.</summary>
    public void Press(string key)
    {
        var exit = display.XdoTool("search", "--sync", "--name", "^Zor$", "windowfocus", "--sync", "%1", "key", key);
        if (exit != 0)
            throw new InvalidOperationException($"xdotool failed with {exit}.");
    }

    /// <summary>The window as it is drawn now.</summary>
    public SKBitmap Capture()
    {
        using var screen = XwdImage.CaptureRoot(display.Name!);
        var window = Window();
        var picture = new SKBitmap(window.Width, window.Height);
        if (!screen.ExtractSubset(picture, window))
            throw new InvalidOperationException("The window lies outside the screen.");
        return picture.Copy();
    }

    /// <summary>Captures the window into <paramref name="path"/> as a PNG and returns the picture.</summary>
    public SKBitmap Shoot(string path)
    {
        var picture = Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return picture;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        process.Dispose();
    }
}
