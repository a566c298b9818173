using Lib.Common.Engine.Asset;
using Zor.Ads;
using Zor.Draft;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>
/// Registers the two scenes and the shell's templates: the lobby and in-game loaders, whose members name the
/// templates of the lobby and battle objects, the ads manager and the sound manager. Registering again changes nothing.
/// </summary>
public static class ShellTemplates
{
    public const string AdsManagerPath = "Templates/prAdsManager";

    public static void Register()
    {
        Scenes.Register(ShellSceneNames.Entry, EntryScene.Build);
        Scenes.Register(ShellSceneNames.Loading, LoadingScene.Build);
        UiBaseTemplates.Register();
        Lobby.TopBarTemplates.Register();
        Battle.IngameScreenTemplates.Register();
        BundleTemplates.Register(scLoad.LobbyLoaderAddress, () => Cached(nameof(LobbyLoader), LobbyLoader));
        BundleTemplates.Register(scLoad.IngameLoaderAddress, () => Cached(nameof(IngameLoader), IngameLoader));
        Resources.Register(AdsManagerPath, () => Cached(nameof(AdsManager), AdsManager));
        Resources.Register(ZorSoundManager.TemplatePath, () => Cached(nameof(ZorSoundManager), () => ZorSoundManager.BuildTemplate()));
        HeroTemplates.Register();
        MonsterTemplates.Register();
        BattleViewTemplates.Register();
        HeroEffects.Register();
        MonsterSkillEffects.Register();
        WorldTemplates.Register();
        DropTemplates.Register();
        MonsterShotTemplates.Register();
    }

    /// <summary>Fills the lobby loader's other members with their templates; the lobby's subsystems set it.</summary>
    public static Action<ZorLobbyLoader>? LobbyMembers { get; set; }

    /// <summary>Adds the battle's loader to the in-game loader template; without one the loader has no members.</summary>
    public static Func<Node, ZorLoader?>? IngameLoaderFactory { get; set; } = BattleTemplates.IngameLoader;

    static Node LobbyLoader()
    {
        var node = Node.Template("prLobbyLoader");
        var loader = node.AddComponent<ZorLobbyLoader>();
        var saveManager = Node.Template("prSaveManager");
        loader._SaveManager = saveManager.AddComponent<ZorGameSaveManager>();
        loader._InvenModel = Node.Template("prInvenModel").AddComponent<Zor.Lobby.ZorInvenModel>();
        loader.DevTool = UiBaseTemplates.Get("Templates/UIDevTool", SceneTemplates.DevTool);
        BattleTemplates.LobbyMembers(loader);
        LobbyMembers?.Invoke(loader);
        return node;
    }

    static Node IngameLoader()
    {
        var node = Node.Template("prIngameLoader");
        if (IngameLoaderFactory?.Invoke(node) == null)
            node.AddComponent<EmptyIngameLoader>();
        return node;
    }

    static Node AdsManager()
    {
        var node = Node.Template("prAdsManager");
        node.AddComponent<ZorAdsManager>();
        return node;
    }

    /// <summary>One template per engine session: they live outside every scene and the engine's shutdown drops them.</summary>
    static Node Cached(string key, Func<Node> build) => Engine.System<ShellTemplateCache>().Get(key, build);
}

/// <summary>The shell's templates of this engine session.</summary>
public sealed class ShellTemplateCache : EngineSystem
{
    readonly Dictionary<string, Node> built = [];

    public Node Get(string key, Func<Node> build)
    {
        if (built.TryGetValue(key, out var known) && known)
            return known;
        return built[key] = build();
    }

    public override void Shutdown() => built.Clear();
}

/// <summary>The in-game loader while no battle is built in.</summary>
public sealed class EmptyIngameLoader : ZorLoader
{
}
