using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Locale;
using Zor.Draft;

namespace Zor;

/// <summary>The loading scene's steps, one per frame, from an empty scene to the lobby.</summary>
public class scLoad : Script
{
    public const string LobbyLoaderAddress = "ui:logic/prLobbyLoader";
    public const string IngameLoaderAddress = "ui:logic/prIngameLoader";

    public ZorLobbyLoader? lobbyLoader;
    public ZorLoader? ingameLoader;

    protected override void Start() => StartRoutine(Steps());

    IEnumerator Steps()
    {
        Debug.LogStep("LoadingSecne");
        LoadingSteps.Current.LoadClientTables();
        yield return null;

        LocaleManager.Instance.LoadFile("data/locale:", LocaleManager.Type.Engine_Bundle);
        yield return null;

        Manager.ShellScreens.Current.InitSound();
        yield return null;

        Debug.LogStep("Lobby Loader");
        lobbyLoader = InstantiateLoader<ZorLobbyLoader>(LobbyLoaderAddress);
        yield return null;
        if (lobbyLoader)
            yield return StartRoutine(lobbyLoader!.coAutoInstantiate());
        yield return null;

        Debug.LogStep("Ingame Loader");
        ingameLoader = InstantiateLoader<ZorLoader>(IngameLoaderAddress);
        yield return null;
        if (ingameLoader)
            yield return StartRoutine(ingameLoader!.coAutoInstantiate());
        yield return null;

        ZorGame.RefreshManagerSet();
        yield return null;

        Debug.Log("pixelDragThreshold : " + (int)(LoadingSteps.Current.ScreenDpi * 0.5f / 2.54f));
        yield return null;

        Manager.ShellScreens.Current.SetLoadingTarget(95);
        yield return null;

        yield return StartRoutine(Manager.ServiceManager.Instance.Refresh());
        yield return null;
        yield return null;

        yield return Wait.Until(() => Manager.ServiceManager.Instance.IsAllServiceReady);
        Manager.ShellScreens.Current.SetLoadingTarget(100);
        Manager.GameManager.Instance.OrNull()?.LoadLobby();
    }

    T? InstantiateLoader<T>(string address)
        where T : ZorLoader
    {
        var template = TemplateSources.Asset?.Invoke(address);
        if (!template)
        {
            Debug.LogWarning("[ResourceManager]:No template at " + address);
            return null;
        }
        var copy = Instantiate(template!);
        return copy.GetComponent<T>();
    }
}
