namespace Zor.UI;

/// <summary>The run's screens that the back key acts on, in the order it tries them.</summary>
public interface IBattleBackKey
{
    /// <summary>
    /// The run has started playing. Before that (the load wait behind the in-game loading overlay) the back key
    /// and a trip to the background open no pause screen, so the load isn't stalled with time stopped.
    /// </summary>
    bool HasRunStarted { get; }

    bool QuitPopupShown { get; }

    void HideQuitPopup();

    bool RevivalShown { get; }

    void DeclineRevival();

    bool ResultShown { get; }

    void ConfirmResult();

    bool PauseShown { get; }

    void ClosePause();

    void ShowPause();
}
