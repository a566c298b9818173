using System.Collections;
using Lib.Common.Locale;
using Zor.Draft;
using Zor.Ingame;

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
        try
        {
            LoadingSteps.Current.LoadClientTables();
        }
        catch (Exception exception)
        {
            // A table that can't be read would otherwise leave the loading page up for ever.
            Debug.LogException(exception);
            StartRoutine(ServiceStateChecker.OnFatal("the client tables can't be read: " + exception.Message));
            yield break;
        }
        yield return null;

        LocaleManager.Instance.LoadFile("data/locale:", LocaleManager.Type.Engine_Bundle);
        yield return null;

        Manager.ShellScreens.Current.InitSound();
        yield return null;

        Debug.LogStep("Lobby Loader");
        lobbyLoader = ZorResourceManager.GetLobbyLoader().OrNull()?.GetComponent<ZorLobbyLoader>();
        yield return null;
        if (lobbyLoader)
            yield return StartRoutine(lobbyLoader!.coAutoInstantiate());
        yield return null;

        Debug.LogStep("Ingame Loader");
        ingameLoader = ZorResourceManager.GetIngameLoader().OrNull()?.GetComponent<ZorLoader>();
        yield return null;
        if (ingameLoader)
            yield return StartRoutine(ingameLoader!.coAutoInstantiate());
        yield return null;

        ZorGame.RefreshManagerSet();
        if (ZorGame.Main.OrNull() is { } set)
            EntryPoint.ClientStartup.ConnectScreens(set);
        yield return null;

        // Half a centimetre of pointer travel before a press becomes a drag.
        var dragThreshold = (int)(LoadingSteps.Current.ScreenDpi * 0.5f / 2.54f);
        Engine.System<UISystem>().DragThreshold = dragThreshold;
        Debug.Log("pixelDragThreshold : " + dragThreshold);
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
}
