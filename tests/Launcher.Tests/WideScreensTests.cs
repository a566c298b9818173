using System.Globalization;
using SkiaSharp;
using Xunit.Abstractions;
using Zor.LobbyServer;

namespace Zor.Launcher.Tests;

/// <summary>
/// The lobby's pages and popups and a run in windows wider than a phone: a landscape screen's full size, a small
/// landscape window and a nearly square one. The window opens at its size because the settings say it was left so.
/// The pictures land in artifacts/screens as wide-{size}-{screen}-{language}.png. Like the tour of every screen it
/// takes minutes and runs only with ZOR_SCREENS=1.
/// </summary>
[ClearOfMidnight(minutes: 15)]
public sealed class WideScreensTests(ITestOutputHelper output)
{
    enum Side { Left, Centre, Right, Across }

    /// <summary>
    /// A point given as fractions of the phone-shaped window, in a window <paramref name="width"/> by
    /// <paramref name="height"/>: the interface keeps the design's height there, so a point keeps its height, and
    /// keeps its distance from the side it hangs on; the navigation bar's buttons share the whole width.
    /// </summary>
    static float Across(float x, Side side, int width, int height)
    {
        var designWidth = 720f * height / 1280f;
        return side switch
        {
            Side.Left => x * designWidth / width,
            Side.Right => 1 - (1 - x) * designWidth / width,
            Side.Centre => 0.5f + (x - 0.5f) * designWidth / width,
            _ => x,
        };
    }

    /// <summary>Which side each popup's button hangs on.</summary>
    static Side SideOf(string popup, float x) => popup switch
    {
        "chapters" or "chapter-rewards" => Side.Centre,
        _ => x < 0.5f ? Side.Left : Side.Right,
    };

    [ScreensTheory]
    [InlineData(1920, 1080, "en_US.UTF-8", "en")]
    [InlineData(1280, 720, "en_US.UTF-8", "en")]
    [InlineData(900, 1350, "en_US.UTF-8", "en")]
    [InlineData(1920, 1080, "ko_KR.UTF-8", "ko")]
    [InlineData(1280, 720, "ko_KR.UTF-8", "ko")]
    [InlineData(900, 1350, "ko_KR.UTF-8", "ko")]
    public async Task Every_page_popup_and_a_run_shows_whole_in_a_wide_window(int width, int height, string locale, string tag)
    {
        using var display = VirtualDisplay.WithScreen("1940x1400x24");
        if (GameProcess.Unavailable(display, output))
            return;
        await using var seeded = await SeededLobby.StartAsync("zor-wide-", ScreensTests.Seasoned);
        var place = string.Join(',', 0, 0, width, height, 0, 0);
        File.WriteAllText(Path.Combine(seeded.GameFolder, "settings.json"), "{\"values\":{\"window.place\":{\"string\":\"" + place + "\"}}}");
        using var game = seeded.OpenGame(display, locale);
        Assert.Equal(SKRectI.Create(0, 0, width, height), game.Window());
        Thread.Sleep(1500);
        foreach (var greeting in new[] { "greeting-attendance", "greeting-seven-days", "greeting-events" })
        {
            Shoot(game, width, height, greeting, tag).Dispose();
            game.PressBack();
            Thread.Sleep(900);
        }
        using var lobby = Shoot(game, width, height, "battle", tag);

        foreach (var (name, x, battleX) in ScreensTests.Pages)
        {
            game.Tap(x, ScreensTests.BarY);
            Thread.Sleep(1200);
            using var page = Shoot(game, width, height, "page-" + name, tag);
            Assert.True(LauncherTests.Difference(lobby, page) > 8, name + " page didn't open");
            if (name == "inventory")
            {
                // The combine page, from its button over the bag.
                game.Tap(Across(0.494f, Side.Centre, width, height), 0.575f);
                Thread.Sleep(1200);
                using var combine = Shoot(game, width, height, "page-combine", tag);
                Assert.True(LauncherTests.Difference(page, combine) > 8, "the combine page didn't open");
                game.PressBack();
                Thread.Sleep(1000);
            }
            game.Tap(battleX, ScreensTests.BarY);
            Thread.Sleep(1200);
        }

        var missing = new List<string>();
        foreach (var (name, x, y, x2, y2) in ScreensTests.Popups)
        {
            var side = SideOf(name, x);
            game.Tap(Across(x, side, width, height), y);
            Thread.Sleep(1000);
            if (x2 > 0)
            {
                game.Tap(Across(x2, side, width, height), y2);
                Thread.Sleep(1000);
            }
            using var popup = Shoot(game, width, height, name, tag);
            if (LauncherTests.Difference(lobby, popup) < 8)
                missing.Add(name);
            game.PressBack();
            Thread.Sleep(800);
            if (x2 > 0)
            {
                game.Tap(Across(x, side, width, height), y);
                Thread.Sleep(600);
            }
        }
        Assert.Empty(missing);

        game.Tap(0.5f, 0.788f);
        Thread.Sleep(9000);
        Shoot(game, width, height, "run", tag).Dispose();
        game.PressBack();
        Thread.Sleep(1000);
        Shoot(game, width, height, "run-paused", tag).Dispose();
        var failures = game.LogLines().Where(LauncherTests.IsFailure).ToList();
        Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
    }

    SKBitmap Shoot(GameProcess game, int width, int height, string name, string tag)
    {
        var size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        var path = Path.Combine(LauncherTests.ScreensFolder, $"wide-{size}-{name}-{tag}.png");
        output.WriteLine("Screenshot: " + path);
        return game.Shoot(path);
    }
}
