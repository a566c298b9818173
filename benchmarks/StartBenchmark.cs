using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using Lib.Common.Engine;
using Zor.Manager;
using Zor.Templates.Shell;

namespace Zor.Benchmarks;

/// <summary>
/// start_s: seconds from launch to a loaded lobby, less the logo animation. The lobby server starts as the game
/// starts it, a child process of the built launcher; the client runs the real start-up at 60 frames a second
/// with windowless screens, from an empty data folder.
/// </summary>
static class StartBenchmark
{
    /// <summary>Measures one start-up and prints it as <paramref name="figure"/>.</summary>
    public static void Run(string figure)
    {
        var launcher = LauncherPath;
        if (!File.Exists(launcher))
        {
            Console.WriteLine(figure + " skipped: the launcher was not built beside the benchmarks");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("zor-bench-").FullName;
        var clock = Stopwatch.StartNew();
        var (server, baseUrl) = StartServer(launcher, Path.Combine(folder, "server"));
        try
        {
            Engine.Init();
            BenchGame.UseFolder(folder, baseUrl);
            Engine.QuitRequested = () => throw new InvalidOperationException("The start-up quit.");
            ShellGame.Start();
            ShellScreens.Current = new HeadlessShellScreens();
            var frame = Stopwatch.StartNew();
            while (!(GameManager.Instance.OrNull() is { CurGameState: GameState.Lobby } && !ShellScreens.Current.IsLoadingPageShown))
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(60))
                    throw new TimeoutException("The lobby did not load within 60 s.");
                Engine.Tick(1.0 / 60);
                var rest = 1000.0 / 60 - frame.Elapsed.TotalMilliseconds;
                if (rest > 0)
                    Thread.Sleep(TimeSpan.FromMilliseconds(rest));
                frame.Restart();
            }
            Console.WriteLine(figure + " " + clock.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture));
        }
        finally
        {
            Engine.Shutdown();
            BenchGame.CleanUp(server, folder);
        }
    }

    /// <summary>
    /// Publishes this program compiled ahead for this machine, as play.sh publishes the game, and gives the copy's
    /// path, or null when the publish failed. The copy reads the same content and starts the same launcher.
    /// </summary>
    public static string? PublishReady()
    {
        var root = RepositoryRoot();
        if (root is null)
            return null;
        var output = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "ready"));
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, WorkingDirectory = root };
        foreach (var arg in new[] { "publish", Path.Combine(root, "benchmarks"), "-c", "Release", "--use-current-runtime", "--self-contained", "false",
            "-p:PublishReadyToRun=true", "-o", output, "--nologo", "-v", "quiet", "-clp:NoSummary" })
            info.ArgumentList.Add(arg);
        using var publish = Process.Start(info)!;
        // Its output is only of use when it fails.
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        var program = Path.Combine(output, typeof(StartBenchmark).Assembly.GetName().Name + ".dll");
        if (publish.ExitCode == 0 && File.Exists(program))
            return program;
        Console.Error.Write(said);
        return null;
    }

    /// <summary>True when the game's code in this process was compiled ahead, as in the copy <see cref="PublishReady"/> makes.</summary>
    public static bool CompiledAhead()
    {
        using var file = File.OpenRead(typeof(GameManager).Assembly.Location);
        using var image = new PEReader(file);
        // An image compiled ahead carries its native code's header beside the managed one.
        return image.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    /// <summary>The checkout this program was built in: the folder above its output that holds the solution.</summary>
    static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zor.slnx")))
                return dir.FullName;
        }
        return null;
    }

    public static string LauncherPath => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Launcher", "release", "Zor.dll"));

    /// <summary>The lobby server as the game starts it: the built launcher's serve command, on a free port, ending with this process.</summary>
    public static (Process Server, string BaseUrl) StartServer(string launcher, string dataDir)
    {
        var info = new ProcessStartInfo("dotnet");
        foreach (var arg in new[] { launcher, "serve", "--port", "0", "--data-dir", dataDir, "--parent-pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        return BenchGame.StartServer(info);
    }
}
