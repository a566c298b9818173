using System.Collections;
using Lib.Common.Engine;

namespace Zor.UI;

/// <summary>The overlay shown while a run is prepared: it fades in at once and out over 0.25 s of real time.</summary>
[Singleton(TemplatePath)]
public sealed class UILoadingIngame : SingletonTemplate_Rsc<UILoadingIngame>
{
    public const string TemplatePath = "Templates/prUILoadingIngame";

    /// <summary>Seconds the out animation plays before the overlay goes.</summary>
    public const float OutSeconds = 0.25f;

    /// <summary>The overlay's group, faded by the in and out animations.</summary>
    public UIGroup? _Ani;

    [NotCopied] Tween? fade;

    protected override void OnAwake() { }

    public void In()
    {
        Debug.LogLoad("Show Loading");
        StopAllRoutines();
        Node.SetActive(true);
        Play(1, 0.15f);
    }

    public void Out()
    {
        StopAllRoutines();
        if (!Node.ActiveInHierarchy)
            return;
        StartRoutine(PlayOut());
    }

    IEnumerator PlayOut()
    {
        Play(0, OutSeconds);
        yield return Wait.RealSeconds(OutSeconds);
        Node.SetActive(false);
    }

    void Play(float alpha, float seconds)
    {
        fade?.Kill();
        if (_Ani.OrNull() is not { } group)
            return;
        fade = Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).SetUnscaled().SetTarget(group);
    }
}
