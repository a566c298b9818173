using SkiaSharp;
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>
/// The game as a player starts it: the launcher's own process with its lobby server, real X input, real
/// drawing and a recorded sound device. The pictures land in artifacts/screens for a look at them.
/// </summary>
[ClearOfMidnight(minutes: 3)]
public sealed class LauncherTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    /// <summary>Where the battle page's start button sits, as fractions of the window.</summary>
    const float StartX = 0.5f, StartY = 0.788f;

    internal static string ScreensFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zor.slnx")))
                dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "artifacts", "screens");
        }
    }

    [WindowTheory]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("ko_KR.UTF-8", "ko")]
    public void A_fresh_start_reaches_the_lobby_plays_its_music_and_starts_the_first_run_on_a_real_click(string locale, string tag)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-launch-").FullName;
        using var game = new GameProcess(display, locale, folder);
        game.AssertReachesLobby();
        // The page's opening motion settles. A new player's first tutorial dims the lobby and points at the start.
        Thread.Sleep(1500);
        using var lobby = game.Shoot(Path.Combine(ScreensFolder, $"launcher-tutorial-{tag}.png"));

        game.Tap(StartX, StartY);
        // The run loads behind its own loading screen, then stops at the tutorial's first explanation.
        Thread.Sleep(8000);
        using var run = game.Shoot(Path.Combine(ScreensFolder, $"launcher-first-run-{tag}.png"));
        // The run's world and screens take the lobby's place.
        var change = Difference(lobby, run);
        output.WriteLine($"Change in the middle: {change:0.0}");
        Assert.True(change > 8, $"the run didn't start on the click (change {change:0.0})");

        var peak = RecordedSound.Peak(game.SoundFile);
        output.WriteLine($"Loudest recorded sample: {peak:0.000}");
        Assert.True(peak > 0.02f, $"no sound came out (peak {peak:0.000})");

        var failures = game.LogLines().Where(IsFailure).ToList();
        Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
        Assert.False(game.HasExited, "the game quit on its own");
    }

    internal static bool IsFailure(string line)
    {
        var fields = line.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries);
        return fields.Length >= 3 && fields[2] is "Error" or "Exception";
    }

    /// <summary>The mean difference of the two pictures' middle thirds, 0-255 a channel.</summary>
    internal static double Difference(SKBitmap a, SKBitmap b)
    {
        var width = Math.Min(a.Width, b.Width);
        var height = Math.Min(a.Height, b.Height);
        double sum = 0;
        var count = 0;
        for (var y = height / 3; y < height * 2 / 3; y += 4)
        {
            for (var x = width / 3; x < width * 2 / 3; x += 4)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                count++;
            }
        }
        return count == 0 ? 0 : sum / count / 3;
    }
}
