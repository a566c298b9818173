/*
 * Carries out the shell's screen requests on the real UI objects. Most calls look up a singleton
 * or a scene object and do nothing when it is missing, so the flow may call them while scenes
 * change. The lobby HUD and the battle page's actions go through the LobbyHud hooks instead, which
 * the start-up connects. Message boxes report back through callbacks, with a routine that waits
 * for the box to go.
 */
using System.Collections;
using Lib.Zor.Locale;
using Zor.EnumType;
using Zor.UI;

namespace Zor.Manager;

/// <summary>The shell's screens as the interface base draws them.</summary>
public sealed class UiShellScreens : IShellScreens
{
    public void ShowMessageBox(CodeLocale? title, CodeLocale message, Action? onOk, Action? onCancel = null, Action? onClosed = null,
        bool requireAnswer = false)
    {
        // A null title stays null and is not looked up.
        var titleText = title is { } code ? CodeLocaleManager.GetValue(code) : null;
        // Only the overload with onCancel adds a Cancel button, so a null one must not be passed
        // on.
        var box = onCancel is null
            ? MessageBox.Show(titleText, CodeLocaleManager.GetValue(message), onOk)
            : MessageBox.Show(titleText, CodeLocaleManager.GetValue(message), onOk, onCancel);
        if (box == null)
        {
            // No box could be made: answer as if OK was pressed, so that no exit is left hanging.
            onOk?.Invoke();
            onClosed?.Invoke();
            return;
        }
        if (requireAnswer)
            box.RequireAnswer();
        // A separate routine waits for the box, so onClosed runs even when it was closed without a
        // button.
        if (onClosed is not null)
            RoutineManager.Instance.StartRoutine(AfterClose(box, onClosed));
    }

    static IEnumerator AfterClose(MessageBox box, Action onClosed)
    {
        yield return box.Wait();
        onClosed();
    }

    public void ShowLoadingPage() => UILoadingPage.Instance.OrNull()?.Show();

    /// <summary>
    /// The percent is cast to the page's step enum, so callers should pass values that it defines,
    /// such as 70, 95 or 100.
    /// </summary>
    public void SetLoadingTarget(int percent) => UILoadingPage.Instance.OrNull()?.SetProgessNext((UILoadingPage.EntryToLobbyStep)percent);

    public bool IsLoadingPageShown => UILoadingPage.IsShow;

    public void DestroyLoadingPage()
    {
        // IsInit is tested first, so Instance is not touched when no page was set up.
        if (UILoadingPage.IsInit && UILoadingPage.Instance.OrNull() is { } page)
            EngineObject.Destroy(page.Node);
    }

    public void ShowLoadingIngame() => UILoadingIngame.Instance.OrNull()?.In();

    public void ShowLockScreen(object key)
    {
        // Web requests lock under their own api object; all other keys share the ShowAds reason,
        // so they are not told apart. HideLockScreen must choose the same way to undo the lock.
        if (key is Lib.Common.Http.WebApi api)
            LockScreen.Instance.OrNull()?.Show(api);
        else
            LockScreen.Instance.OrNull()?.Show(LockScreenReason.ShowAds);
    }

    public void HideLockScreen(object key)
    {
        if (key is Lib.Common.Http.WebApi api)
            LockScreen.Instance.OrNull()?.Hide(api);
        else
            LockScreen.Instance.OrNull()?.Hide(LockScreenReason.ShowAds);
    }

    public void ShowTimedBlocker(double seconds) => UILockScreen.Instance.OrNull()?.SetVisible(true, (float)seconds);

    public void HideTimedBlocker()
    {
        // Hiding needs no blocker to exist, hence the test before Instance is read.
        if (UILockScreen.IsInit)
            UILockScreen.Instance.OrNull()?.SetVisible(false, 0);
    }

    public void LogoPlay() => Scenes.Find<UIEntry>().OrNull()?.LogoPlay();

    public bool LogoPlaying => UIEntry.LogoPlaying;

    public bool TitlePlaying => UIEntry.TitlePlaying;

    public void SetLobbyHudVisible(bool visible) => LobbyHud.SetVisible?.Invoke(visible);

    public void SetPageManagerActive(bool active) => UIPageManager.Instance.OrNull()?.Node.SetActive(active);

    /// <summary>
    /// A missing page manager counts as not yet registered, so a waiting caller keeps waiting.
    /// </summary>
    public bool AllPagesRegistered => UIPageManager.Instance.OrNull()?.CompleteAddSlidingPage == true;

    public void SelectBattlePage() => Scenes.Find<UINavigationBar>().OrNull()?.ExpandButtonProc(SlidingPageType.BATTLE);

    public void LobbyLoadingComplete() => LobbyHud.LoadingComplete?.Invoke();

    public void InitSound()
    {
        // The switches are functions, so a later change in UserConfig is seen without another
        // InitSound. They are set before Init so that it can already use them.
        ZorSoundManager.BgmOn = () => UserConfig.BgmOn;
        ZorSoundManager.EffectSoundOn = () => UserConfig.EffectSoundOn;
        ZorSoundManager.Instance.OrNull()?.Init();
    }

    public void PlayMusic(string key) => ZorSoundManager.Instance.OrNull()?.PlayBGM(key, 1);
}
