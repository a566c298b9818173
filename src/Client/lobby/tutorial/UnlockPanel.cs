using Lib.Common.Engine;

namespace Zor.UI;

/// <summary>
/// Shows a newly opened control's picture with a line; once its entrance has played, a tap sends the picture flying
/// to the control, and the tutorial goes on when it lands. Its motions run on real time, so a stopped run can't
/// hold them.
/// </summary>
#pragma warning disable IDE1006 // The names the lobby code knows.
public sealed class UnlockPanel : Script
{
    /// <summary>Seconds of the picture's flight.</summary>
    public float MoveSpeed = 0.6f;
    public Ease MoveEase = Ease.InOutCubic;

    /// <summary>Seconds of the picture's shrink, joined with the flight.</summary>
    public float ScaleSpeed = 0.6f;
    public Ease ScaleEase = Ease.InQuad;

    /// <summary>
    /// Seconds of the entrance before the panel takes the tap that ends it: the clips of <see cref="_Animator"/>
    /// summed when the panel wakes.
    /// </summary>
    public float lockAnimationLength = 0.9f;

    /// <summary>Plays the entrance, state "Play", on real time.</summary>
    public Animator? _Animator;

    public ZorText? _Desc;
    public Image? _Icon;
    public Image? _MovingIcon;
    public Button? _EndBt;

    /// <summary>The glow behind the picture, which turns while the panel is shown.</summary>
    public Node? _Glow;

    /// <summary>The group the entrance scales in.</summary>
    public Node? _Body;

    [NotCopied] Node? targetPos;
    [NotCopied] Sequence? sequence;

    /// <summary>Runs when the picture has landed; the manager sets it.</summary>
    [NotCopied] public Action? onEnd;

    public const string PlayState = "Play";

    protected override void Awake()
    {
        if (_Animator != null)
            lockAnimationLength = ZorUtility.GetAnimationsLength(_Animator).Values.Sum();
        _EndBt.OrNull()?.OnClick.AddListener(OnClick_End);
    }

    public void Show(string desc, Image? icon, Node? pos)
    {
        Kill();
        targetPos = pos;
        _EndBt.OrNull()?.Node.SetActive(false);
        if (_Desc != null && _Desc.Label.OrNull() is { } label)
        {
            _Desc.localeKey = null;
            label.Text = desc;
        }
        var sprite = icon.OrNull()?.Sprite;
        if (_Icon != null)
        {
            _Icon.Sprite = sprite;
            _Icon.Node.SetActive(true);
        }
        if (_MovingIcon != null)
        {
            _MovingIcon.Sprite = sprite;
            _MovingIcon.Node.SetActive(false);
            UIRect.Of(_MovingIcon.Node).SizeDelta = _Icon != null ? UIRect.Of(_Icon.Node).SizeDelta : UIRect.Of(_MovingIcon.Node).SizeDelta;
        }
        UiSound.Play("UI_Tutorial_Unlock_01");
        PlayEntrance();
        sequence = Tweens.Sequence().AppendInterval(lockAnimationLength).AppendCallback(() => _EndBt.OrNull()?.Node.SetActive(true)).SetUnscaled().SetTarget(this);
    }

    /// <summary>The entrance: the animator pops the body in, and the glow turns for as long as the panel is shown.</summary>
    void PlayEntrance()
    {
        _Body.OrNull()?.SetActive(true);
        _Animator.OrNull()?.Play(PlayState);
        if (_Glow != null)
        {
            _Glow.LocalRotation = Quaternion.Identity;
            Tweens.LocalRotate(_Glow, new Vector3(0, 0, -360), 6f).SetLoops(-1).SetUnscaled().SetTarget(this);
        }
    }

    public void OnClick_End()
    {
        UiSound.Play(UiSound.ButtonClick);
        // The flight starts where the picture is shown.
        var from = _Icon != null ? UIRect.Of(_Icon.Node).ScreenPosition : (Vector2?)null;
        _EndBt.OrNull()?.Node.SetActive(false);
        _Icon.OrNull()?.Node.SetActive(false);
        // Only the picture travels; the card it sat on leaves with the tap.
        _Body.OrNull()?.SetActive(false);
        if (_MovingIcon == null)
        {
            Land();
            return;
        }
        var moving = _MovingIcon.Node;
        moving.SetActive(true);
        moving.LocalScale = Vector3.One;
        var rect = UIRect.Of(moving);
        rect.AnchoredPosition = Vector2.Zero;
        if (from is { } shown)
            rect.ScreenPosition = shown;
        var start = rect.ScreenPosition;
        var end = targetPos.OrNull() is { } pos ? UIRect.Of(pos).ScreenRect.Center : start;
        sequence?.Kill();
        sequence = Tweens.Sequence()
            .Append(Tweens.Value(0f, 1f, MoveSpeed, t => rect.ScreenPosition = Vector2.Lerp(start, end, t)).SetEase(MoveEase))
            .Join(Tweens.Scale(moving, 0.5f, ScaleSpeed).SetEase(ScaleEase))
            .AppendCallback(Land)
            .SetUnscaled()
            .SetTarget(this);
    }

    void Land()
    {
        _MovingIcon.OrNull()?.Node.SetActive(false);
        Hide();
        UiSound.Play("UI_Tutorial_Land_01");
        onEnd?.Invoke();
    }

    /// <summary>Hidden at once, with its motions stopped.</summary>
    public void Hide()
    {
        Kill();
        Node.SetActive(false);
    }

    void Kill()
    {
        Tweens.Kill(this);
        sequence = null;
    }
}
#pragma warning restore IDE1006
