namespace Zor.UI;

/// <summary>The pointing hand taps at its target over and over while it is shown, on real time, and a ring pulses under it.</summary>
public sealed class TutorialHand : Script
{
    /// <summary>The hand's picture, whose pivot is the fingertip.</summary>
    public Node? _Finger;
    public Node? _Ring;

    /// <summary>How far the finger lifts between taps, in layout units.</summary>
    public float _Lift = 18;

    /// <summary>Seconds of one tap.</summary>
    public float _Period = 0.7f;

    protected override void OnEnable()
    {
        Tweens.Kill(this);
        if (_Finger != null)
        {
            var rect = UIRect.Of(_Finger);
            rect.AnchoredPosition = new Vector2(0, _Lift);
            Tweens.Value(_Lift, 0f, _Period / 2, y => rect.AnchoredPosition = new Vector2(0, y)).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(this);
        }
        if (_Ring != null)
        {
            var ring = _Ring;
            Tweens.Value(0.4f, 1.2f, _Period, s => ring.LocalScale = new Vector3(s)).SetEase(Ease.OutQuad).SetLoops(-1).SetUnscaled().SetTarget(this);
        }
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
