/*
 * Drives the start-up progress bar. Show resets the state and starts the Increase routine, which
 * calls Refresh at each step; callers raise the target through SetProgessNext as start-up
 * advances, and the bar waits at that target until the next one is set. Refresh calls Hide on
 * reaching 100, and Hide stops the routine and posts LoadingComplete. IsShow is static, so it can
 * be read without an instance.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Lib.Common.Engine;

namespace Zor.UI;

/// <summary>
/// The start-up loading page: a bar that creeps toward the current target, 2 points per 0.03 s of real time and
/// never past it. Reaching 100 % hides the page and announces that loading is complete; nothing else hides it.
/// </summary>
[Singleton(TemplatePath)]
public sealed class UILoadingPage : SingletonTemplate_Rsc<UILoadingPage>
{
    public const string TemplatePath = "Templates/prUILoadingPage";

    /// <summary>Progress targets in percent.</summary>
    public enum EntryToLobbyStep
    {
        Start = 25,
        Login = 70,
        LobbySceneEntered = 95,
        Finish = 100,
    }

    /// <summary>Seconds of real time between steps of the bar.</summary>
    public const float StepSeconds = 0.03f;

    public Slider? _gaugeBar;
    public Label? _gaugeText;
    public ZorText? _guidText;
    public Label? _VersionTxt;

    [NotCopied] readonly Stopwatch watch = new();
    [NotCopied] int nextProgress;

    public static bool IsShow { get; private set; }

    public int CurProgress { get; private set; }

    public int NextProgress => nextProgress;

    protected override void OnAwake() { }

    public void Show()
    {
        Debug.LogLoad("Show Loading");
        if (_VersionTxt != null)
            _VersionTxt.Text = UiShell.Current.BuildVersionText;
        SetProgessNext(EntryToLobbyStep.Start);
        CurProgress = 5;
        watch.Restart();
        Node.SetActive(true);
        _guidText.OrNull()?.SetLocaleText();
        IsShow = true;
        // This first step draws 7% at once (5 + 2), so the bar isn't left on its previous value
        // until the first wait ends.
        Refresh();
        if (IsShow)
            StartRoutine(Increase());
    }

    public void SetProgessNext(EntryToLobbyStep nextStep)
    {
        Debug.LogLoad($"[SetProgress] {nextStep}");
        nextProgress = (int)nextStep;
    }

    IEnumerator Increase()
    {
        while (IsShow)
        {
            yield return Wait.RealSeconds(StepSeconds);
            Refresh();
        }
    }

    void Refresh()
    {
        if (CurProgress < nextProgress)
        {
            // Clamping makes the bar land exactly on the target: from 69 with target 70 it goes to
            // 70, not 71. The equality test for 100 below relies on this, as 99 becomes 100.
            CurProgress = Math.Min(CurProgress + 2, nextProgress);
            if (_gaugeBar != null)
                _gaugeBar.Value = CurProgress / 100f;
            if (_gaugeText != null)
                _gaugeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", CurProgress);
            Debug.LogLoad(CurProgress.ToString(CultureInfo.InvariantCulture));
        }
        else if (_gaugeBar != null)
        {
            _gaugeBar.Value = CurProgress / 100f;
            if (_gaugeText != null)
                _gaugeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", CurProgress);
        }
        if (CurProgress == 100)
            Hide();
    }

    public void Hide()
    {
        StopAllRoutines();
        IsShow = false;
        Node.SetActive(false);
        watch.Stop();
        Debug.LogLoad(string.Format(CultureInfo.InvariantCulture, "Loading Done : time:{0}", watch.ElapsedMilliseconds * 0.001));
        Debug.LogLoad(new string('-', 97));
        // Posted last, when IsShow is already false and the node inactive. A direct call to Hide
        // announces completion too, whatever the progress.
        UiShell.Current.Post(UiEvent.LoadingComplete);
    }

    protected override void OnDestroy()
    {
        // The static flag outlives the instance, so a page destroyed while active clears it; an
        // inactive one leaves it alone.
        if (Node.ActiveSelf)
            IsShow = false;
        base.OnDestroy();
    }
}
