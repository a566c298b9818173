namespace Diorama;

/// <summary>
/// Something that changes over time: a value tween, a callback or a sequence of them. A tween starts in
/// the frame after it was made, runs on scaled or unscaled frame time, and carries on whatever becomes of
/// its target's activity (a destroyed target kills it). Made by <see cref="Tweens"/>; set up with the
/// chained settings of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    internal Sequence? parent;
    internal float startAt;
    internal long madeInFrame;
    internal float elapsed;

    // Frame times summed in double, so that a tween of n frames' length ends on the n-th frame.
    double played;
    int loop;
    bool started;
    bool finished;
    bool killed;

    internal Action? onStart, onUpdate, onComplete, onKill;

    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
        madeInFrame = Time.FrameCount;
    }

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first round starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Rounds to play; -1 plays for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Out-quad unless set: quick at first and settling at the end, as most interface motion.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on real frame time, so it moves while the time scale is 0. A nested tween follows its sequence.</summary>
    public bool Unscaled { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>What the tween changes, for <see cref="Tweens.Kill(object, bool)"/>; an engine object that is destroyed kills it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => elapsed;

    /// <summary>Delay and every round; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Neither killed nor complete.</summary>
    public bool IsActive => !killed && !finished;

    public bool IsComplete => finished;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Stops the tween where it is, with no callbacks; with <paramref name="complete"/>, completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        killed = true;
        Invoke(onKill);
    }

    /// <summary>Jumps to the end at once (the end of this round for endless loops), running every callback owed on the way.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        var end = Loops < 0 ? Delay + Duration * (loop + 1) : TotalDuration;
        elapsed = MathF.Max(elapsed, end);
        Render(end, forceEnd: true);
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>For routines: <c>yield return tween.WaitForCompletion();</c> ends when it completes or is killed.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => !IsActive);

    /// <summary>The first time the tween gets past its delay: value tweens read their start here.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the tween at a time within one round, in [0, <see cref="Duration"/>].</summary>
    private protected abstract void Apply(float time);

    /// <summary>A new round begins (sequences restart their children).</summary>
    private protected virtual void Rewind() { }

    /// <summary>Brings a nested tween back to before its start, for its sequence's next round.</summary>
    internal void Reset()
    {
        elapsed = 0f;
        played = 0;
        loop = 0;
        finished = false;
        Rewind();
    }

    internal void Advance(float seconds)
    {
        played += seconds;
        elapsed = (float)played;
        Render(elapsed, forceEnd: false);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds from its start, delay included.</summary>
    internal void Render(float time, bool forceEnd)
    {
        if (!IsActive)
            return;
        var local = time - Delay;
        if (local < 0f && !forceEnd)
            return;
        if (!started)
        {
            started = true;
            Begin();
            Invoke(onStart);
            if (!IsActive)
                return;
        }

        var last = Loops < 0 ? int.MaxValue : Math.Max(Loops, 1) - 1;
        int target;
        if (Duration <= 0f)
            target = last == int.MaxValue ? loop : last;
        else
            target = (int)Math.Min(MathF.Floor(MathF.Max(local, 0f) / Duration), last);
        if (forceEnd && Loops < 0)
            target = loop;
        while (loop < target)
        {
            ApplyRound(Duration);
            if (!IsActive)
                return;
            loop++;
            Rewind();
        }
        var ends = forceEnd || last != int.MaxValue && local >= Duration * (last + 1);
        ApplyRound(ends ? Duration : local - loop * Duration);
        if (!IsActive)
            return;
        Invoke(onUpdate);
        if (ends && IsActive)
        {
            finished = true;
            Invoke(onComplete);
        }
    }

    void ApplyRound(float time)
    {
        time = Math.Clamp(time, 0f, Duration);
        Apply(LoopType == LoopType.Yoyo && loop % 2 == 1 ? Duration - time : time);
    }

    void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"A tween's callback failed: {exception.Message}");
        }
    }
}
