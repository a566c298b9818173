using Lib.Zor.Model.Common;
using Zor.EnumType;

namespace Zor.UI;

/// <summary>
/// What the interface base asks of the rest of the client: the game state, the server clock, the event bus, the
/// lobby bars and the tutorial. The shell binds one at start-up through <see cref="UiShell.Current"/>; until then
/// every answer is the quiet default (entry state, device clock, nothing shown, nothing sent).
/// </summary>
public interface IUiShell
{
    UiGameState State => UiGameState.Entry;

    /// <summary>A game manager exists, so the server clock can be read.</summary>
    bool HasGameManager => false;

    DateTime ServerUtcNow => DateTime.UtcNow;

    TimeSpan ServerUtcOffset => TimeSpan.Zero;

    /// <summary>The service manager exists: the entry scene was reloaded by a full restart.</summary>
    bool ServiceManagerExists => false;

    /// <summary>The entry info's developer flag.</summary>
    bool DevToolEnabled => false;

    /// <summary>The build text shown on the loading page.</summary>
    string BuildVersionText => "";

    /// <summary>The stored language setting, when there is one.</summary>
    SystemLanguage? StoredLanguage => null;

    ITutorialGate? Tutorial => null;

    /// <summary>The screens of a run the back key acts on; none outside battle.</summary>
    IBattleBackKey? Battle => null;

    /// <summary>The lobby's combine page, which the back key closes.</summary>
    ICombinePage? CombinePage => null;

    /// <summary>The lobby's toast, reached through the manager set.</summary>
    UIPopupSystemMessage? SystemMessage => null;

    void Post(UiEvent uiEvent, TopInfoType topInfo = TopInfoType.Undefined) { }

    /// <summary>Points the manager set's field of the component's type at it.</summary>
    void RefreshManager(Component screen) { }

    /// <summary>Shows or hides the lobby's top bar and navigation bar together.</summary>
    void SetLobbyBarsVisible(bool visible) { }

    void Quit() { }

    /// <summary>The full restart of the client, as after an expired session.</summary>
    void Restart() { }

    /// <summary>Shows a rewarded ad; <paramref name="onReward"/> runs once when it rewards.</summary>
    void ShowAd(Action onReward) { }

    /// <summary>Applies a change model to the client state (inventory, monies, energy, badges).</summary>
    void ApplyChangeModel(ChangeModel changeModel, bool isFlyingMotion, bool refreshCombineData) =>
        ChangeModelHelper.Apply(changeModel, isFlyingMotion, refreshCombineData);
}

/// <summary>The application moments the interface announces on the event bus.</summary>
public enum UiEvent
{
    /// <summary>A page was selected; carries the page's top-bar items.</summary>
    OnSelectPage,
    OnPopupShow,

    /// <summary>The older popup stack has closed its last popup.</summary>
    OnPopupClosedAll,
    LoadingComplete,
}

/// <summary>The game manager's state as the interface sees it: <c>Entry</c> 0 to <c>Ingame</c> 3.</summary>
public enum UiGameState
{
    Entry = 0,
    Loading = 1,
    Lobby = 2,
    Ingame = 3,
}
