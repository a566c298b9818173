using Lib.Common.Engine;
using Lib.Common.Locale;
using Lib.Common.Utility;
using Lib.Zor.StaticInfo;
using Zor.Event;
using Zor.Manager;
using Zor.Service;
using Zor.Vantor;

namespace Zor;

/// <summary>The full restart back to the entry scene; the game root and the wire codec survive it.</summary>
public static class ServiceProvider
{
    /// <summary>Releases of the plain singletons that other subsystems own (player state, red dots ...), run in order.</summary>
    public static List<Action> ExtraReleases { get; } = [];

    public static void ReleaseAllAndRestart()
    {
        Debug.LogLoad("----------[ServiceProvider] ReleaseAllAndRestart----------");
        GameManager.Release();

        var singletons = Scenes.FindAll<ISingletonBehaviour>();
        Debug.LogLoad(string.Format("St cnt{0}", singletons.Count));
        foreach (var singleton in singletons)
        {
            Debug.Log(singleton.Node.Name);
            EngineObject.DestroyImmediate(singleton.Node);
        }

        PageManagerActivation?.Invoke();
        var templates = Scenes.FindAll<ISingletonTemplate>();
        Debug.Log(string.Format("St2 cnt{0}", templates.Count));
        foreach (var template in templates)
        {
            Debug.Log(template.Node.Name);
            EngineObject.DestroyImmediate(template.Node);
        }

        if (EventDispatcher.IsInstantiated)
            EventDispatcher.Instance.Release();
        LobbyApiClient.Release();
        ServiceManager.Instance.Reset();
        if (UserStateManager.IsInstantiated)
            UserStateManager.Instance.Release();
        if (MyInfo.IsInstantiated)
            MyInfo.Instance.Release();
        if (LocaleManager.IsInstantiated)
            LocaleManager.Instance.Release();
        StaticInfo.UnInit();
        if (LocalPushManager.IsInstantiated)
            LocalPushManager.Instance.Release();
        foreach (var release in ExtraReleases)
            release();
        if (SingularManager.IsInstantiated)
            SingularManager.Instance.Release();
        Scenes.Load(ShellSceneNames.Entry);
    }

    /// <summary>Activates the page manager's node so that the search for template singletons finds it.</summary>
    public static Action? PageManagerActivation { get; set; }
}
