using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.StaticInfo;
using Zor.Draft;
using Zor.EntryPoint;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Templates.Shell;

namespace Zor.Testing;

/// <summary>
/// The game's content and tables in the running engine, read from the repository's content folder as the loading
/// page reads them, and put back afterwards.
/// </summary>
public static class ShippedContent
{
    static ILobbyHooks? hooks;

    /// <summary>Serves the repository's content to the asset service and reads the server tables, then the client tables.</summary>
    public static void ReadTables()
    {
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        Drain(StaticInfo.Instance.Init("data/json:", true));
        LoadingSteps.Current.LoadClientTables();
    }

    /// <summary>
    /// The tables, the game and its templates. Without <paramref name="lobbyPages"/> only the shell's and the
    /// battle's templates are registered, so that the lobby loader makes no pages.
    /// </summary>
    public static void Load(bool lobbyPages = true)
    {
        hooks = LobbyHooks.Current;
        ReadTables();
        ZorGame.Init();
        if (lobbyPages)
        {
            ShellGame.RegisterTemplates();
        }
        else
        {
            ShellTemplates.Register();
            BattleTemplates.Install();
        }
        ClientStartup.InstallBattle();
    }

    /// <summary>Makes both loaders' members and returns the manager set that holds them.</summary>
    public static ZorManagerSet MakeManagers()
    {
        ZorResourceManager.GetLobbyLoader()!.GetComponent<ZorLobbyLoader>()!.AutoInstantiate();
        ZorResourceManager.GetIngameLoader()!.GetComponent<ZorLoader>()!.AutoInstantiate();
        ZorGame.RefreshManagerSet();
        ClientStartup.ConnectScreens(ZorGame.Main!);
        return ZorGame.Main!;
    }

    /// <summary>The whole game loaded with its managers made, as the start-up leaves it before the lobby.</summary>
    public static ZorManagerSet LoadGame()
    {
        Load();
        return MakeManagers();
    }

    /// <summary>Puts back what a loaded game leaves: the lobby hooks, the saved run, the prefs, the game, its tables and the asset service.</summary>
    public static void Unload()
    {
        if (hooks != null)
            LobbyHooks.Current = hooks;
        hooks = null;
        ZorGameSaveManager.Battle = null;
        PrefsManager.DeleteAll();
        BaseGame<ZorManagerSet>.ResetForTests();
        StaticInfo.UnInit();
        ZorAssetBundleManager.Use(null);
    }

    /// <summary>Runs a routine of steps to its end at once.</summary>
    public static void Drain(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
        {
        }
    }
}
