using Diorama.Desktop;
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Zor.Draft;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.UI;

namespace Zor.Window.Tests;

/// <summary>
/// A practice run of the shipped game in the real window, through the shipped loader and tables: what the watches
/// of bosses' and monsters' attacks share.
/// </summary>
static class ShippedRun
{
    /// <summary>Empties the pictures of <paramref name="chapter"/> in a folder of the screens, and returns the folder.</summary>
    public static string Pictures(string name, int chapter)
    {
        var folder = Path.Combine(WindowTests.ScreensFolder, name);
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.GetFiles(folder, $"chapter{chapter}-*.png"))
            File.Delete(old);
        return folder;
    }

    /// <summary>Collects every logged message that fails a test, until disposed.</summary>
    public static IDisposable CollectErrors(List<string> errors) => Log.AddSink(entry =>
    {
        if (EngineScope.FailsTest(entry))
        {
            lock (errors)
                errors.Add(entry.Message);
        }
    });

    /// <summary>Loads texts, tables and both loaders, as the loading page does.</summary>
    public static void Load()
    {
        var locale = LocaleManager.Instance;
        locale.Init(SystemLanguage.English);
        foreach (var file in new[] { Path.Combine("Locale", "English.csv"), Path.Combine("data", "locale", "English.csv") })
            locale.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, file)));
        ShippedContent.LoadGame();
    }

    /// <summary>Starts a practice run of the chapter with game time <paramref name="speed"/> times the clock's.</summary>
    public static void Start(int chapter, float speed)
    {
        LobbyHooks.Current.StartRun(chapter, isPractice: true, continueWave: 0);
        Time.TimeScale = speed;
        // As on the way into a run, the lobby's pages and bar give way to the battle.
        var screens = new UiShellScreens();
        screens.SetLobbyHudVisible(false);
        screens.SetPageManagerActive(false);
    }

    /// <summary>Ends the scene so that later pictures don't find the game's managers in the way.</summary>
    public static void End()
    {
        // Pages are let go of as the scene goes only when they are active.
        new UiShellScreens().SetPageManagerActive(true);
        Time.TimeScale = 1;
        // The game's managers outlive a scene.
        foreach (var root in Scenes.AllRoots().ToList())
        {
            if (root.Name != "Test Driver")
                EngineObject.Destroy(root);
        }
    }

    /// <summary>Puts back what a run left behind: the time scale, the hooks, the saved run, the game and its tables.</summary>
    public static void Reset()
    {
        Time.TimeScale = 1;
        ShippedContent.Unload();
    }
}

/// <summary>
/// A watch of a chapter's shipped run in the window, as the watches of bosses' and monsters' attacks keep it: the
/// lobby has its first frames, the run starts and is set up, then a step runs once a frame (never while a picture
/// it asked for is still being written) until it says the watch is done. However the watch ends, the run is ended
/// and everything reset; no error may be logged on the way, and a timeout says how far the watch got.
/// </summary>
sealed class RunWatch
{
    Task? shot;

    RunWatch(DesktopHost host) => Host = host;

    public DesktopHost Host { get; }

    public ZorManagerSet Set => ZorGame.Main!;

    /// <summary>Game time since the run started.</summary>
    public float Clock { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Saves the window as it is now; the watch waits for the file before its next step.</summary>
    public void Picture(string path) => shot = Host.SaveScreenshot(path);

    /// <param name="begin">Sets the run up in its first frame: what spawns, and a hero who cannot fall.</param>
    /// <param name="step">One frame's look; true when the watch has seen enough.</param>
    /// <param name="report">What the watch has seen, for a timeout.</param>
    public static void Play(WindowSession session, int chapter, float speed, Action<RunWatch> begin, Func<RunWatch, bool> step, Func<string> report)
    {
        var errors = new List<string>();
        using var sink = ShippedRun.CollectErrors(errors);
        RunWatch? watch = null;
        var started = false;
        try
        {
            session.Play(ShippedRun.Load, host =>
            {
                watch ??= new RunWatch(host);
                if (watch.shot != null)
                {
                    if (!watch.shot.IsCompleted)
                        return false;
                    watch.shot = null;
                }
                // The lobby has started up by the time a player starts a run.
                if (++watch.Frames < 5)
                    return false;
                if (!started)
                {
                    started = true;
                    ShippedRun.Start(chapter, speed);
                    // No level is reached: its skill choice would stop time, and pictures due later with it.
                    watch.Set.IngameLogic!.NextLvExp = int.MaxValue;
                    begin(watch);
                    return false;
                }
                watch.Clock += Time.DeltaTime;
                if (!step(watch))
                    return false;
                ShippedRun.End();
                return true;
            }, timeoutSeconds: 300);
        }
        catch (TimeoutException timeout)
        {
            // A loaded machine draws slowly; say how far the watch got, and whether time stood still.
            throw new TimeoutException($"{timeout.Message} Chapter {chapter}: {watch?.Frames ?? 0} frames, {watch?.Clock ?? 0:0.0} s of game time " +
                $"at time scale {Time.TimeScale} held by [{string.Join(", ", UIIngameScreens.Current.OrNull()?.TimeHolders ?? [])}], {report()}.", timeout);
        }
        finally
        {
            ShippedRun.Reset();
        }
        lock (errors)
            Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5)));
    }
}
