/*
 * Checks the launcher's window against the place kept in settings.json. One game goes through the
 * whole sequence: it opens at a seeded place, goes to full screen and back, is moved by xdotool,
 * and quits through its own popup. Only then is the file read again for the new place.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>The real launcher's window: where it opens, full screen on F11, and where it is left on quitting.</summary>
[ClearOfMidnight(minutes: 3)]
public sealed class WindowPlaceTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    /// <summary>The quit popup's OK button in a phone-shaped window, as fractions of it.</summary>
    const float QuitOkX = 0.699f, QuitOkY = 0.574f;

    /// <summary>
    /// The settings file with a window place in it. The first four numbers are x, y, width and
    /// height: "40,30,450,800,0,0" opens 450 by 800 at (40, 30).
    /// </summary>
    static string Kept(string place) => "{\"values\":{\"window.place\":{\"string\":\"" + place + "\"}}}";

    [WindowFact]
    public void The_window_opens_where_it_was_left_switches_full_screen_on_F11_and_keeps_its_new_place_on_quitting()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-place-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), Kept("40,30,450,800,0,0"));
            using var game = new GameProcess(display, "en_US.UTF-8", folder);
            game.AssertReachesLobby();
            Assert.Equal(SKRectI.Create(40, 30, 450, 800), game.WindowNow());

            game.Press("F11");
            Thread.Sleep(1500);
            // The whole of the display's one screen, 1280 x 1024.
            Assert.Equal(SKRectI.Create(0, 0, 1280, 1024), game.WindowNow());
            game.Press("F11");
            Thread.Sleep(1500);
            Assert.Equal(SKRectI.Create(40, 30, 450, 800), game.WindowNow());

            // The search waits for a window named exactly Zor, and %1 hands the first one found to
            // windowmove.
            Assert.Equal(0, display.XdoTool("search", "--sync", "--name", "^Zor$", "windowmove", "%1", "300", "120"));
            Thread.Sleep(800);
            game.PressBack();
            Thread.Sleep(1200);
            game.Tap(QuitOkX, QuitOkY);
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!game.HasExited && DateTime.UtcNow < deadline)
                Thread.Sleep(200);
            Assert.True(game.HasExited, "the game didn't quit from its quit popup");
            // Position is the moved one and size the windowed one, so the trip through full screen
            // leaves no 1280 by 1024 behind.
            Assert.Contains("\"300,120,450,800,0,0\"", File.ReadAllText(Path.Combine(folder, "settings.json")));
        }
        finally
        {
            // A folder that can't be deleted yet must not hide the test's own result.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
