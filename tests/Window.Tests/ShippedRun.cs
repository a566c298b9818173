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
