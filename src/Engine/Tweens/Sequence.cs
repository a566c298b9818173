namespace Diorama;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to start with the last
/// one, or inserted at a time. A sequence plays as one tween; a tween put into it no longer runs alone.
/// Each round of a looping sequence starts over from the beginning.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> children = [];
    float lastStart;

    internal Sequence() : base(0f) => Ease = Ease.Linear;

    /// <summary>Starts <paramref name="tween"/> when everything so far has ended.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Starts <paramref name="tween"/> together with the last one appended, joined or inserted.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastStart);

    /// <summary>Starts <paramref name="tween"/> at <paramref name="seconds"/> from the sequence's start.</summary>
    public Sequence Insert(float seconds, Tween tween) => Place(tween, MathF.Max(0f, seconds));

    /// <summary>Makes everything appended later wait this long.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when everything so far has ended.</summary>
    public Sequence AppendCallback(Action callback) => Place(new CallbackTween(callback), Duration);

    public Sequence InsertCallback(float seconds, Action callback) => Place(new CallbackTween(callback), MathF.Max(0f, seconds));

    Sequence Place(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.parent is not null)
            throw new InvalidOperationException("A tween can belong to one sequence only, and not to itself.");
        if (tween.Loops < 0)
            tween.Loops = 1;
        tween.parent = this;
        tween.startAt = at;
        lastStart = at;
        // Keep the children in start order, so that one long frame still runs them in timeline order.
        var index = children.Count;
        while (index > 0 && children[index - 1].startAt > at)
            index--;
        children.Insert(index, tween);
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float time)
    {
        // Children may be killed or complete the sequence from their callbacks; walk by index.
        for (var i = 0; i < children.Count && IsActive; i++)
        {
            var child = children[i];
            if (time >= child.startAt)
            {
                child.elapsed = time - child.startAt;
                child.Render(child.elapsed, forceEnd: time >= Duration && child.TotalDuration <= Duration - child.startAt);
            }
        }
    }

    private protected override void Rewind()
    {
        foreach (var child in children)
            child.Reset();
    }

    /// <summary>A zero-length step of a sequence that calls back once it is reached.</summary>
    sealed class CallbackTween : Tween
    {
        public CallbackTween(Action callback) : base(0f) => onComplete = callback;

        private protected override void Apply(float time) { }
    }
}
