using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The interface base's built-in templates by resource path, and the lock screen by its bundle address. Each is
/// built once per engine session, on first load, with its keyed labels made localised texts.
/// </summary>
public sealed class UiBaseTemplates : EngineSystem
{
    /// <summary>Built-in resources: what the template singletons and the message box load by path.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Component>> Resources = new Dictionary<string, Func<Component>>
    {
        [UIPopupManager.TemplatePath] = () => PopupTemplates.PopupManager(Get(RewardPopupPath, PopupTemplates.RewardPopup)),
        [MessageBox.TemplatePath] = PopupTemplates.MessageBox,
        [UIPageManager.TemplatePath] = LobbyFrameTemplates.PageManager,
        [ZorFontManager.TemplatePath] = LobbyFrameTemplates.FontManager,
        [UILockScreen.TemplatePath] = BlockerTemplates.UILockScreen,
        [UILoadingPage.TemplatePath] = BlockerTemplates.LoadingPage,
        [UILoadingIngame.TemplatePath] = BlockerTemplates.LoadingIngame,
    };

    /// <summary>Bundle assets by address: what the asset service hands out for them.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Component>> Assets = new Dictionary<string, Func<Component>>
    {
        [LockScreen.TemplateAddress] = BlockerTemplates.LockScreen,
    };

    /// <summary>What scenes and the lobby place: the toast, the tooltip, the navigation bar and the scene objects.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Component>> Placed = new Dictionary<string, Func<Component>>
    {
        ["Templates/prUIPopupSystemMessage"] = ToastTemplates.Toast,
        ["Templates/prUIPopupToolTip"] = ToastTemplates.ToolTip,
        ["Templates/prUINavigationBar"] = LobbyFrameTemplates.NavigationBar,
        ["Templates/BackButtonController"] = SceneTemplates.BackButton,
        ["Templates/UITouchEffect"] = SceneTemplates.TouchEffect,
        ["Templates/UIEntry"] = SceneTemplates.Entry,
        ["Templates/UIDevTool"] = SceneTemplates.DevTool,
    };

    const string RewardPopupPath = "Templates/prUIRewardItemResult";

    readonly Dictionary<string, Component> built = [];

    /// <summary>Registers the built-in and placed templates as resources; registering again changes nothing.</summary>
    public static void Register()
    {
        foreach (var (path, build) in Resources.Concat(Placed))
            Diorama.Resources.Register(path, () => Get(path, build).Node);
    }

    /// <summary>The template at a resource path or bundle address, or none.</summary>
    public static Node? Find(string path)
    {
        if (Resources.TryGetValue(path, out var build) || Placed.TryGetValue(path, out build) || Assets.TryGetValue(path, out build))
            return Get(path, build).Node;
        return null;
    }

    /// <summary>A template of this session, built on first use.</summary>
    public static T Get<T>(string path, Func<T> build) where T : Component
    {
        var cache = Engine.System<UiBaseTemplates>().built;
        if (cache.TryGetValue(path, out var known) && known)
            return (T)known;
        var made = ZorTexts.Attach(build());
        cache[path] = made;
        return made;
    }

    public override void Shutdown() => built.Clear();
}
