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

    [NotCopied] float elapsed;
    [NotCopied] bool running;

    public bool IsPlaying => running;

    internal void Set(UIRect window, UIGroup windowGroup, UIGroup backdropGroup)
    {
        this.window = window;
        this.windowGroup = windowGroup;
        this.backdropGroup = backdropGroup;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        running = true;
        Apply(0);
    }

    protected override void OnDisable()
    {
        running = false;
        Apply(1);
    }

    protected override void Update()
    {
        if (!running)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var t = MathX.Clamp01(elapsed / Duration);
        Apply(t);
        running = t < 1;
    }

    void Apply(float t)
    {
        if (window != null)
            window.Node.LocalScale = new Vector3(StartScale + (1 - StartScale) * EaseOutBack(t), StartScale + (1 - StartScale) * EaseOutBack(t), 1);
        if (windowGroup != null)
            windowGroup.Alpha = MathX.Clamp01(t * 2);
        if (backdropGroup != null)
            backdropGroup.Alpha = t;
    }

    /// <summary>Rises past 1 by about a tenth before settling, for a pop rather than a slide.</summary>
    static float EaseOutBack(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1;
        return 1 + (overshoot + 1) * u * u * u + overshoot * u * u;
    }
}
