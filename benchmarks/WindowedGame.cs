using System.Diagnostics;
using Diorama.Desktop;
using Lib.Common.Engine;
using Zor.EnumType;
using Zor.Manager;
using Zor.Templates.Shell;
using Zor.Testing;
using Zor.UI;

namespace Zor.Benchmarks;

/// <summary>
/// The game in its window at the shipped size, drawn by software GL on a virtual display, signed in to a
/// lobby server (by default a returning player's, <see cref="ReturningServer"/>) from an empty data folder.
/// </summary>
static class WindowedGame
{
    /// <summary>A frame slower than this is a hitch a player sees.</summary>
    public const double HitchMs = 50;

    /// <summary>A drawn frame's figure is the best mean of this many batches of <see cref="FramesPerBatch"/> frames.</summary>
    public const int Batches = 5;

    public const int FramesPerBatch = 60;

    /// <summary>The window the launcher opens on a common display: the 9:16 design at 80% of a 1024-line screen.</summary>
    public static readonly (int Width, int Height) ShippedSize = (460, 819);

    /// <summary>
    /// Runs the game until the driver quits it; false (with the reason printed under <paramref name="figure"/>) when it
    /// couldn't start. The window has the shipped size and the server is the returning player's unless others are named.
    /// </summary>
    public static bool Run(string figure, Action<Node> addDriver, (int Width, int Height)? size = null,
        Func<string, (Process Server, string BaseUrl)>? startServer = null)
    {
        using var display = new VirtualDisplay();
        if (!display.Available)
        {
            Console.WriteLine(figure + " skipped: " + display.Problem);
            return false;
        }
        displayName = display.Name;
        var folder = Directory.CreateTempSubdirectory("zor-bench-" + figure + "-").FullName;
        var (server, baseUrl) = (startServer ?? ReturningServer.Start)(Path.Combine(folder, "server"));
        try
        {
            DesktopHost.Run(new HostOptions
            {
                Title = "Zor",
                Size = size ?? ShippedSize,
                Start = () =>
                {
                    BenchGame.UseFolder(folder, baseUrl);
                    ShellGame.Start();
                    var driver = new Node("Benchmark Driver");
                    driver.KeepAcrossScenes();
                    addDriver(driver);
                },
            });
            return true;
        }
        finally
        {
            BenchGame.CleanUp(server, folder);
        }
    }

    static string? displayName;

    /// <summary>With ZOR_BENCH_SHOTS naming a folder, saves the virtual display there as name.png, to see what was timed.</summary>
    public static void Snap(string name)
    {
        var folder = Environment.GetEnvironmentVariable("ZOR_BENCH_SHOTS");
        if (string.IsNullOrEmpty(folder) || displayName == null)
            return;
        Directory.CreateDirectory(folder);
        var info = new ProcessStartInfo("import") { UseShellExecute = false };
        info.Environment["DISPLAY"] = displayName;
        foreach (var arg in new[] { "-window", "root", Path.Combine(folder, name + ".png") })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info);
        process?.WaitForExit();
    }

    /// <summary>Standing in the lobby on the battle page with every service answered and every page made.</summary>
    public static bool InLobby() =>
        GameManager.Instance.OrNull() is { CurGameState: GameState.Lobby } && ServiceManager.Instance.IsAllServiceReady &&
        !ShellScreens.Current.IsLoadingPageShown && UIPageManager.Instance.OrNull() is { CompleteAddSlidingPage: true, IsSliding: false } pages &&
        pages.CurrentPage is UIPageBattle;
}

/// <summary>
/// Wall-clock time from one frame's late update to the next: the whole frame, the drawing of the one before
/// included. The span at index k ends in frame k's late update, so work done in frame k shows in spans k and k+1.
/// </summary>
sealed class FrameClock : Script
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    long last = -1;

    /// <summary>Milliseconds of each frame since the last <see cref="Clear"/>.</summary>
    public List<double> Spans { get; } = new(4096);

    public void Clear() => Spans.Clear();

    /// <summary>The slowest frame from index <paramref name="from"/> on.</summary>
    public double MaxFrom(int from) => Spans.Count > from ? Spans.Skip(from).Max() : 0;

    protected override void LateUpdate()
    {
        var now = clock.ElapsedTicks;
        if (last >= 0)
            Spans.Add((now - last) * 1000.0 / Stopwatch.Frequency);
        last = now;
    }
}
