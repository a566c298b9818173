namespace Zor.UI;

/// <summary>
/// One value moving from a start to an end over a time, applied each frame after the scripts' updates: a page
/// slide, a button growing, a toast rising. Killing it leaves the value where it is; a destroyed target kills it.
/// </summary>
public sealed class UiMotion
{
    readonly Func<float> from;
    readonly float to;
    readonly Action<float> apply;
    readonly EngineObject? target;
    readonly bool hasTarget;
    float start;
    float elapsed;
    bool started;

    UiMotion(Func<float> from, float to, float duration, Action<float> apply, EngineObject? target)
    {
        this.from = from;
        this.to = to;
        Duration = MathF.Max(0, duration);
        this.apply = apply;
        this.target = target;
        hasTarget = !ReferenceEquals(target, null);
    }

    /// <summary>Seconds the motion takes.</summary>
    public float Duration { get; }

    public UiEase Ease { get; init; } = UiEase.OutQuad;

    /// <summary>Runs on real frame time, so it moves while the game's time scale is 0.</summary>
    public bool Unscaled { get; init; }

    public Action? OnComplete { get; init; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Starts from the value <paramref name="from"/> reads in the first frame, so a motion that replaces another
    /// carries on from where that one stopped.
    /// </summary>
    public static UiMotion To(Func<float> from, float to, float duration, Action<float> apply, EngineObject? target = null,
        UiEase ease = UiEase.OutQuad, bool unscaled = false, Action? onComplete = null)
    {
        var motion = new UiMotion(from, to, duration, apply, target)
        {
            Ease = ease,
            Unscaled = unscaled,
            OnComplete = onComplete,
        };
        Engine.System<UiMotionSystem>().Add(motion);
        return motion;
    }

    public void Kill() => IsRunning = false;

    /// <summary>Advances by one frame; false once the motion has ended.</summary>
    internal bool Step(float deltaTime)
    {
        if (!IsRunning)
            return false;
        if (hasTarget && target == null)
        {
            IsRunning = false;
            return false;
        }
        if (!started)
        {
            start = from();
            started = true;
        }
        elapsed += deltaTime;
        var t = Duration <= 0 ? 1 : MathX.Clamp01(elapsed / Duration);
        apply(start + (to - start) * Ease.Apply(t));
        if (t < 1)
            return true;
        IsRunning = false;
        OnComplete?.Invoke();
        return false;
    }
}
