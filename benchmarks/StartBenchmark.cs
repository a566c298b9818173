using System.Diagnostics;
using System.Globalization;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Zor.EntryPoint;
using Zor.Manager;
using Zor.Templates.Shell;
using Zor.Testing;
using Zor.Vantor;

namespace Zor.Benchmarks;

/// <summary>
/// start_s: seconds from launch to a loaded lobby, less the logo animation. The lobby server starts as the game
/// starts it, a child process of the built launcher; the client runs the real start-up at 60 frames a second
/// with windowless screens, from an empty data folder.
/// </summary>
static class StartBenchmark
{
    public static void Run()
    {
        var launcher = LauncherPath;
        if (!File.Exists(launcher))
        {
            Console.WriteLine("start_s skipped: build the launcher first");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("zor-bench-").FullName;
        var clock = Stopwatch.StartNew();
        using var server = StartServer(launcher, Path.Combine(folder, "server"), out var baseUrl);
        try
        {
            Engine.Init();
            ZorAssetBundleManager.PackagedFolder = RepoContent.Folder;
            Resources.Folder = Path.Combine(RepoContent.Folder, Resources.FolderName);
            DataFolder.Use(folder);
            Settings.Open(folder);
            VantorManager.SdkFactory = () => new GuestVantorSdk(folder);
            ShellConfig.Set(ShellConfig.EntryInfoUrlKey, baseUrl + "entry.json");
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
            Console.WriteLine("start_s " + clock.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture));
        }
        finally
        {
            Engine.Shutdown();
            Settings.Close();
            server.Kill(entireProcessTree: true);
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    public static string LauncherPath => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Launcher", "release", "Zor.dll"));

    public static Process StartServer(string launcher, string dataDir, out string baseUrl)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { launcher, "serve", "--port", "0", "--data-dir", dataDir, "--parent-pid", Environment.ProcessId.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info) ?? throw new InvalidOperationException("The lobby server did not start.");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("listening on ", StringComparison.Ordinal))
            {
                baseUrl = line["listening on ".Length..].Trim().TrimEnd('/') + "/";
                return process;
            }
        }
        throw new InvalidOperationException("The lobby server ended before it listened.");
    }
}
