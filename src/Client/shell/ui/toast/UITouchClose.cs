namespace Zor.UI;

/// <summary>Closes a panel, or makes it transparent, when the player touches outside it.</summary>
public sealed class UITouchClose : Script
{
    /// <summary>The tutorial step at which a touch outside never closes a panel.</summary>
    public const int ImprintingLevelUpStep = 304;

    public UIRect? _Rect;
    public bool _HasButton;
    public bool _UseCanvasAlpha;

    [NotCopied] UIGroup? _viewGroup;
    [NotCopied] long shownFrame = -1;

    [NotCopied] public Action? Action;

    public void SetHasButton(bool value) => _HasButton = value;

    /// <summary>Where the primary pointer is held, or went down this frame: a tap may start and end within one frame.</summary>
    static Vector2? Touch()
    {
        foreach (var pointer in Input.PointerEvents)
        {
            if (pointer.Phase == PointerPhase.Down)
                return pointer.Position;
        }
        return Input.PointerHeld ? Input.PointerPosition : null;
    }

    protected override void Awake()
    {
        if (_UseCanvasAlpha)
            _viewGroup = GetComponent<UIGroup>();
    }

    // The tap that opened the panel is still in this frame's events; it must not close the panel again.
    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void Update()
    {
        if (UiShell.Current.State == UiGameState.Loading || Time.FrameCount == shownFrame || Touch() is not { } point)
            return;
        var inside = _Rect != null && _Rect.ContainsScreenPoint(point);
        if (_UseCanvasAlpha)
        {
            if (_viewGroup.OrNull() is { } group && group.Alpha == 1 && !inside)
            {
                group.Alpha = 0;
                Action?.Invoke();
            }
            return;
        }
        if (_HasButton && inside)
            return;
        if (UiShell.Current.Tutorial?.CurrentStep == ImprintingLevelUpStep)
            return;
        Node.SetActive(false);
        Action?.Invoke();
    }
}
