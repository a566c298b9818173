/*
 * Lets the interface base read the game's state and ask for actions without knowing the managers
 * behind them. State is read afresh on each access, with a fallback for when the game root does
 * not exist, as before start-up or during a restart. Actions are handed to the event dispatcher,
 * the lobby hooks, the ads manager or the restart.
 */
using Lib.Common.Engine;
using Zor.EnumType;
using Zor.Event;
using Zor.UI;

namespace Zor.Manager;

/// <summary>The shell's answers to the interface base.</summary>
public sealed class ShellUiBridge : IUiShell
{
    /// <summary>
    /// Converted by number, so GameState and UiGameState must keep equal values; without a game
    /// root the state is Entry.
    /// </summary>
    public UiGameState State => (UiGameState)(int)(GameManager.Instance.OrNull()?.CurGameState ?? GameState.Entry);

    public bool HasGameManager => GameManager.Instance;

    public DateTime ServerUtcNow => GameManager.Instance.OrNull()?.ServerTime.Utc ?? DateTime.UtcNow;

    public TimeSpan ServerUtcOffset => GameManager.Instance.OrNull()?.ServerTime.Offset ?? TimeSpan.Zero;

    /// <summary>Only asks; never makes the service manager, whose existence marks a restart.</summary>
    public bool ServiceManagerExists => ServiceManager.IsInstantiated;

    /// <summary>
    /// Comparing with true turns a missing game root or entry info into false.
    /// </summary>
    public bool DevToolEnabled => GameManager.Instance.OrNull()?.EntryInfo?.DT == true;

    public string BuildVersionText => BuildVersionHelper.DisplayText();

    /// <summary>
    /// Null means that no language was ever stored, which differs from a stored 0.
    /// </summary>
    public SystemLanguage? StoredLanguage =>
        PrefsManager.Contains(PrefsKey.Editor.Language) ? (SystemLanguage)PrefsManager.Get(PrefsKey.Editor.Language, 0) : null;

    public ITutorialGate? Tutorial => UiSeams.Tutorial;

    public IBattleBackKey? Battle => UiSeams.Battle;

    public ICombinePage? CombinePage => UiSeams.CombinePage;

    /// <summary>
    /// The manager set's toast; the toast hides its own object between messages, so when the set's scene search
    /// missed it, a search that takes inactive objects too finds it.
    /// </summary>
    public UIPopupSystemMessage? SystemMessage
    {
        get
        {
            // The manager set's reference is tried first because it spares the walk through the
            // scene roots.
            var held = ZorGame.Main.OrNull()?.SystemMessage;
            if (held != null)
                return held;
            // Stops at the first root that has a toast; null if none does.
            return Scenes.AllRoots().Select(root => root.GetComponentInChildren<UIPopupSystemMessage>(includeInactive: true)).FirstOrDefault(found => found != null);
        }
    }

    public void Post(UiEvent uiEvent, TopInfoType topInfo = TopInfoType.Undefined)
    {
        // Events without a case are ignored, and topInfo is used by OnSelectPage alone.
        switch (uiEvent)
        {
            case UiEvent.OnSelectPage:
                EventDispatcher.Instance.SendMessage(_EventType.OnSelectPage, new ActiveTopInfoParam { TopInfoType = topInfo });
                break;
            case UiEvent.OnPopupShow:
                EventDispatcher.Instance.SendMessage(_EventType.OnPopupShow);
                break;
            case UiEvent.LoadingComplete:
                EventDispatcher.Instance.SendMessage(_EventType.LoadingComplete);
                break;
        }
    }

    public void RefreshManager(Component screen) => ZorGame.RefreshManager(screen);

    public void SetLobbyBarsVisible(bool visible) => LobbyHud.SetVisible?.Invoke(visible);

    public void Quit() => ApplicationManager.Quit();

    /// <summary>
    /// The restart takes effect at the end of the frame, so code after this call still runs.
    /// </summary>
    public void Restart() => ServiceProvider.ReleaseAllAndRestart();

    public void ShowAd(Action onReward)
    {
        // With no ads manager the reward is given at once, so the caller's flow goes on.
        if (Ads.ZorAdsManager.Instance.OrNull() is { } ads)
            ads.ShowAd(onReward);
        else
            onReward();
    }
}
