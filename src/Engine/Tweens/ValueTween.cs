namespace Diorama;

/// <summary>
/// Moves a value from where it is when the tween starts (or from a given value) to an end value. The ease
/// may overshoot, so the blend is not clamped.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T>? getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> blend;
    T from;
    readonly T to;

    internal ValueTween(Func<T>? getter, Action<T> setter, T from, T to, float duration, Func<T, T, float, T> blend) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.from = from;
        this.to = to;
        this.blend = blend;
    }

    public T StartValue => from;

    public T EndValue => to;

    private protected override void Begin()
    {
        if (getter is not null)
            from = getter();
    }

    private protected override void Apply(float time)
    {
        var progress = Duration > 0f ? Easing.Evaluate(Ease, time / Duration) : 1f;
        setter(blend(from, to, progress));
    }
}
