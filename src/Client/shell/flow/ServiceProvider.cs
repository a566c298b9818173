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

    static bool restartPending;

    /// <summary>A restart has been asked for and takes effect at the end of this frame.</summary>
    public static bool IsRestarting => restartPending && Scenes.PendingLoad == ShellSceneNames.Entry;

    /// <summary>
    /// Restarts at the end of this frame. The release waits for the scene switch: the scripts and routines still
    /// due in this frame (the loading scene's page building, the other answers of a batch) would otherwise make
    /// singletons and pages again that outlive the restart. Further calls before the switch join the one restart.
    /// </summary>
    public static void ReleaseAllAndRestart()
    {
        if (IsRestarting)
        {
            Debug.Log("[ServiceProvider] A restart is already under way.");
            return;
        }
        Debug.LogLoad("----------[ServiceProvider] ReleaseAllAndRestart----------");
        restartPending = true;
        Scenes.Unloading -= OnUnloading;
        Scenes.Unloading += OnUnloading;
        Scenes.Load(ShellSceneNames.Entry);
    }

    static void OnUnloading(string next)
    {
        Scenes.Unloading -= OnUnloading;
        restartPending = false;
        ReleaseAll();
        // A load asked for after the restart (the old lobby moving on) gives way to it.
        if (next != ShellSceneNames.Entry)
            Scenes.Load(ShellSceneNames.Entry);
    }

    static void ReleaseAll()
    {
        GameManager.Release();
        EntryPoint.ClientStartup.DisconnectScreens();

        var singletons = Scenes.FindAll<ISingletonBehaviour>();
        Debug.LogLoad(string.Format("St cnt{0}", singletons.Count));
        foreach (var singleton in singletons)
        {
            Debug.Log(singleton.Node.Name);
            EngineObject.DestroyImmediate(singleton.Node);
        }

        // A run hides the page manager, and the search below finds only active objects: a restart from a run
        // would otherwise leave the old manager, with the old pages, for the next lobby to stumble over.
        if (UI.UIPageManager.IsInit)
            UI.UIPageManager.Instance.OrNull()?.Node.SetActive(true);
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
    }
}
