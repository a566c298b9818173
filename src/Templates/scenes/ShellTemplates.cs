using Lib.Common.Engine;
using Zor.Ads;
using Zor.Draft;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>
/// Registers the two scenes and the shell's templates: the lobby and in-game loaders, whose members name the
/// templates of the lobby and battle objects, and the ads manager.
/// </summary>
public static class ShellTemplates
{
    static Node? lobbyLoader;
    static Node? ingameLoader;
    static Node? adsManager;
    static Node? saveManager;

    public static void Register()
    {
        Scenes.Register(ShellSceneNames.Entry, EntryScene.Build);
        Scenes.Register(ShellSceneNames.Loading, LoadingScene.Build);
        var previousAsset = TemplateSources.Asset;
        TemplateSources.Asset = address => address switch
        {
            scLoad.LobbyLoaderAddress => LobbyLoader(),
            scLoad.IngameLoaderAddress => IngameLoader(),
            _ => previousAsset?.Invoke(address),
        };
        var previousResource = TemplateSources.Resource;
        TemplateSources.Resource = path => string.Equals(path, "Templates/prAdsManager", StringComparison.OrdinalIgnoreCase)
            ? AdsManager()
            : previousResource?.Invoke(path);
    }

    static Node LobbyLoader()
    {
        if (lobbyLoader)
            return lobbyLoader!;
        lobbyLoader = Node.Template("prLobbyLoader");
        var loader = lobbyLoader.AddComponent<ZorLobbyLoader>();
        loader._SaveManager = SaveManager().GetComponent<ZorGameSaveManager>();
        LobbyMembers?.Invoke(loader);
        return lobbyLoader;
    }

    static Node IngameLoader()
    {
        if (ingameLoader)
            return ingameLoader!;
        ingameLoader = Node.Template("prIngameLoader");
        var loader = IngameLoaderFactory?.Invoke(ingameLoader);
        if (loader == null)
            ingameLoader.AddComponent<EmptyIngameLoader>();
        return ingameLoader;
    }

    static Node SaveManager()
    {
        if (saveManager)
            return saveManager!;
        saveManager = Node.Template("prSaveManager");
        saveManager.AddComponent<ZorGameSaveManager>();
        return saveManager;
    }

    static Node AdsManager()
    {
        if (adsManager)
            return adsManager!;
        adsManager = Node.Template("prAdsManager");
        adsManager.AddComponent<ZorAdsManager>();
        return adsManager;
    }

    /// <summary>Fills the lobby loader's other members with their templates; the lobby's subsystems set it.</summary>
    public static Action<ZorLobbyLoader>? LobbyMembers { get; set; }

    /// <summary>Adds the battle's loader to the in-game loader template; without one the loader has no members.</summary>
    public static Func<Node, ZorLoader?>? IngameLoaderFactory { get; set; }
}

/// <summary>The in-game loader while no battle is built in.</summary>
public sealed class EmptyIngameLoader : ZorLoader
{
}
