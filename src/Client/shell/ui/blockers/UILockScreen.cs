using System.Collections;
using Lib.Common.Engine;
using Zor.UI;

namespace Zor;

/// <summary>
/// A blocker with a deadline in real-time seconds, for flows that wait on a callback: it hides itself when the
/// deadline passes even if nobody hides it. A new show restarts the deadline; a hide cancels it.
/// </summary>
[Singleton(TemplatePath)]
public sealed class UILockScreen : SingletonTemplate_Rsc<UILockScreen>
{
    public const string TemplatePath = "Templates/prUILockScreen";

    public Node? _ScreenCanvas;

    public bool IsVisible => _ScreenCanvas != null && _ScreenCanvas.ActiveSelf;

    protected override void OnAwake() => Debug.FilterLog("TempLog", "onawke");

    public void SetVisible(bool visible, float maxSecond)
    {
        _ScreenCanvas.OrNull()?.SetActive(visible);
        StopAllRoutines();
        if (visible)
            StartRoutine(Deadline(maxSecond));
    }

    IEnumerator Deadline(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        SetVisible(false, 3);
    }
}
