namespace Zor.Templates;

/// <summary>
/// A popup's entrance each time it is shown: the window grows from a little smaller with a slight overshoot and
/// fades in while the backdrop dims, on unscaled time so that a paused battle still shows it.
/// </summary>
public sealed class PopIn : Script
{
    /// <summary>Seconds the entrance takes.</summary>
    public const float Duration = 0.15f;

    /// <summary>The window's scale when it appears.</summary>
    const float StartScale = 0.8f;

    UIRect? window;
    UIGroup? windowGroup;
    UIGroup? backdropGroup;

    [NotCopied] Tween? entrance;

    public bool IsPlaying => entrance?.IsActive == true;

    internal void Set(UIRect window, UIGroup windowGroup, UIGroup backdropGroup)
    {
        this.window = window;
        this.windowGroup = windowGroup;
        this.backdropGroup = backdropGroup;
    }

    protected override void OnEnable()
    {
        entrance?.Kill();
        Apply(0);
        // Linear progress: the window's scale takes its own overshooting ease, the fades stay even.
        entrance = Tweens.Value(0f, 1f, Duration, Apply).SetEase(Ease.Linear).SetUnscaled().SetTarget(this);
    }

    protected override void OnDisable()
    {
        entrance?.Kill();
        entrance = null;
        Apply(1);
    }

    void Apply(float t)
    {
        if (window != null)
        {
            var scale = StartScale + (1 - StartScale) * Easing.Evaluate(Ease.OutBack, t);
            window.Node.LocalScale = new Vector3(scale, scale, 1);
        }
        if (windowGroup != null)
            windowGroup.Alpha = MathX.Clamp01(t * 2);
        if (backdropGroup != null)
            backdropGroup.Alpha = t;
    }
}
