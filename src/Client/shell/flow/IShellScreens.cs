using Lib.Zor.Locale;

namespace Zor.Manager;

/// <summary>
/// The screens that the start-up, the scene flow and the fatal exits drive: the message box, the loading page and
/// overlay, the input blockers, the entry screen's logo and title, the lobby frame and its music. The UI base
/// provides them; <see cref="ShellScreens.Current"/> holds the ones in use.
/// </summary>
public interface IShellScreens
{
    /// <summary>
    /// A modal box with built-in texts and no close button; <paramref name="onCancel"/> adds a Cancel button.
    /// <paramref name="onClosed"/> runs once the box has gone, however it was closed. A box that requires an answer
    /// refuses the back key, so its callbacks always run.
    /// </summary>
    void ShowMessageBox(CodeLocale? title, CodeLocale message, Action? onOk, Action? onCancel = null, Action? onClosed = null, bool requireAnswer = false);

    void ShowLoadingPage();

    /// <summary>Percent the bar moves on to: 70 after the login, 95 in the loading scene, 100 to finish.</summary>
    void SetLoadingTarget(int percent);

    /// <summary>False once the page has reached 100 and hidden itself (it then sends <c>LoadingComplete</c>).</summary>
    bool IsLoadingPageShown { get; }

    void DestroyLoadingPage();

    /// <summary>The overlay shown while a run is prepared; the run hides it.</summary>
    void ShowLoadingIngame();

    /// <summary>Counted per key: input stays blocked while any key holds it.</summary>
    void ShowLockScreen(object key);

    void HideLockScreen(object key);

    /// <summary>Blocks input until <see cref="HideTimedBlocker"/> or the deadline, in real-time seconds.</summary>
    void ShowTimedBlocker(double seconds);

    void HideTimedBlocker();

    void LogoPlay();

    bool LogoPlaying { get; }

    bool TitlePlaying { get; }

    void SetLobbyHudVisible(bool visible);

    void SetPageManagerActive(bool active);

    /// <summary>Every sliding page of the lobby has registered.</summary>
    bool AllPagesRegistered { get; }

    /// <summary>Slides to the battle page through its navigation button.</summary>
    void SelectBattlePage();

    /// <summary>The battle page's actions once the lobby has loaded (publisher checks, tutorial, automatic popups).</summary>
    void LobbyLoadingComplete();

    void InitSound();

    void PlayMusic(string key);
}
