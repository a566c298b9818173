using Zor.UI;

namespace Zor;

/// <summary>
/// Turns the device back key into the right action for what is on screen: the top popup first, then the run's
/// own screens in battle, the combine page or the quit question in the lobby. Placed in a scene.
/// </summary>
public sealed class BackButtonController : Script
{
    public static BackButtonController? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    protected override void Update()
    {
        if (Input.BackPressed)
            OnBackKey();
    }

    /// <summary>What one press of the back key does now.</summary>
    public static void OnBackKey()
    {
        // A notice about a damaged file waits for one of its own buttons.
        if (LocalDataNotice.IsOpen)
            return;
        if (Vantor.PlatformPanel.CloseTop())
            return;
        var shell = UiShell.Current;
        switch (shell.State)
        {
            case UiGameState.Ingame:
                InBattle(shell.Battle);
                break;
            case UiGameState.Lobby:
                InLobby(shell);
                break;
        }
    }

    /// <summary>
    /// Whether the back key or a trip to the background may open the pause screen now: only once the run has
    /// started and while time runs. During the load wait a pause would stop time and stall the load.
    /// </summary>
    public static bool CanOpenPause(IBattleBackKey? battle) => battle is { HasRunStarted: true } && Time.TimeScale != 0;

    static void InBattle(IBattleBackKey? battle)
    {
        if (UIPopupManager.Instance.OrNull()?.BackButtonProcess() == true || battle is null)
            return;
        if (!battle.HasRunStarted)
            return;
        if (battle.QuitPopupShown)
            battle.HideQuitPopup();
        else if (battle.RevivalShown)
            battle.DeclineRevival();
        else if (battle.ResultShown)
            battle.ConfirmResult();
        else if (battle.PauseShown)
            battle.ClosePause();
        else if (CanOpenPause(battle))
            battle.ShowPause();
    }

    static void InLobby(IUiShell shell)
    {
        if (UIPopupManager.Instance.OrNull()?.BackButtonProcess() == true)
            return;
        if (shell.CombinePage is { IsShown: true } combine)
            combine.OnClick_Close();
        else
            MessageBox.ShowApplicationQuit();
    }
}
