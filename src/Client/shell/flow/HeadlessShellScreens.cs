/*
 * Stands in for the drawn screens by keeping their state in plain fields, so the start-up and
 * scene flow can run without a UI. ShellScreens.Current holds an instance of it until another is
 * installed. A message box becomes a routine on RoutineManager, so its callbacks run later than
 * the call that asked for it. The loading page must be shown before a target is set, and reaching
 * 100 is what sends LoadingComplete.
 */
using Lib.Zor.Locale;
using Zor.Event;

namespace Zor.Manager;

/// <summary>
/// Screens without a window: a box is logged and answered with OK in the next frame, the loading page is a
/// number that hides itself on 100, and the logo and title take no time.
/// </summary>
[Lib.Common.Engine.StandIn]
public class HeadlessShellScreens : IShellScreens
{
    /// <summary>
    /// Percent of the loading page; -1 means that it is hidden.
    /// </summary>
    int loadingTarget = -1;
    readonly Dictionary<object, int> locks = [];

    /// <summary>Every box shown, its message first; tests read it.</summary>
    public List<CodeLocale> Boxes { get; } = [];

    /// <summary>
    /// The timed blocker needs no timer: it lapses once real time passes the deadline.
    /// </summary>
    public bool IsLocked => locks.Count > 0 || BlockedUntil > Time.RealTime;

    public double BlockedUntil { get; private set; }

    public virtual void ShowMessageBox(CodeLocale? title, CodeLocale message, Action? onOk, Action? onCancel = null, Action? onClosed = null,
        bool requireAnswer = false)
    {
        Boxes.Add(message);
        Debug.Log("[MessageBox] " + title + " / " + message);
        RoutineManager.Instance.StartRoutine(Answer(onOk, onClosed));
    }

    static System.Collections.IEnumerator Answer(Action? onOk, Action? onClosed)
    {
        // Waiting a frame lets the caller finish before its callbacks run, as with a real box.
        yield return null;
        onOk?.Invoke();
        onClosed?.Invoke();
    }

    public void ShowLoadingPage() => loadingTarget = 5;

    public void SetLoadingTarget(int percent)
    {
        // A hidden page ignores targets, so a second 100 sends no second LoadingComplete.
        if (loadingTarget < 0)
            return;
        loadingTarget = percent;
        if (percent >= 100)
        {
            // Hidden before the message goes out, so listeners already find IsLoadingPageShown
            // false.
            loadingTarget = -1;
            EventDispatcher.Instance.SendMessage(_EventType.LoadingComplete);
        }
    }

    public bool IsLoadingPageShown => loadingTarget >= 0;

    public int LoadingTarget => loadingTarget;

    public void DestroyLoadingPage() => loadingTarget = -1;

    public void ShowLoadingIngame() { }

    public void ShowLockScreen(object key) => locks[key] = locks.GetValueOrDefault(key) + 1;

    public void HideLockScreen(object key)
    {
        // A key shown twice goes from 2 to 1 and stays locked; the next hide removes it. For an
        // unknown key count is 0, so neither branch runs.
        if (locks.TryGetValue(key, out var count) && --count <= 0)
            locks.Remove(key);
        else if (count > 0)
            locks[key] = count;
    }

    public void ShowTimedBlocker(double seconds) => BlockedUntil = Time.RealTime + seconds;

    public void HideTimedBlocker() => BlockedUntil = 0;

    public void LogoPlay() { }

    public bool LogoPlaying => false;

    public bool TitlePlaying => false;

    public virtual void SetLobbyHudVisible(bool visible) { }

    public virtual void SetPageManagerActive(bool active) { }

    public virtual bool AllPagesRegistered => true;

    public virtual void SelectBattlePage() { }

    public virtual void LobbyLoadingComplete() { }

    public void InitSound() { }

    public void PlayMusic(string key) { }
}
