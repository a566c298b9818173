namespace Diorama;

/// <summary>Makes tweens; each starts playing in the next frame unless it is put into a sequence first.</summary>
public static class Tweens
{
    static readonly Func<float, float, float, float> FloatBlend = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Vector3, Vector3, float, Vector3> VectorBlend = static (a, b, t) => a + (b - a) * t;
    static readonly Func<Color, Color, float, Color> ColorBlend = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    static TweenSystem System => Engine.System<TweenSystem>();

    /// <summary>From the value <paramref name="getter"/> reads when the tween starts to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Run(new ValueTween<float>(getter, setter, default, end, duration, FloatBlend));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Run(new ValueTween<Vector3>(getter, setter, default, end, duration, VectorBlend));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Run(new ValueTween<Color>(getter, setter, default, end, duration, ColorBlend));

    /// <summary>From a given value to another, whatever the target holds when it starts.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> setter) =>
        Run(new ValueTween<float>(null, setter, from, to, duration, FloatBlend));

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Run(new ValueTween<Vector3>(null, setter, from, to, duration, VectorBlend));

    public static ValueTween<Color> Value(Color from, Color to, float duration, Action<Color> setter) =>
        Run(new ValueTween<Color>(null, setter, from, to, duration, ColorBlend));

    public static ValueTween<Vector3> Move(Node node, Vector3 worldEnd, float duration) =>
        To(() => node.Position, value => node.Position = value, worldEnd, duration).SetTarget(node);

    public static ValueTween<Vector3> LocalMove(Node node, Vector3 end, float duration) =>
        To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).SetTarget(node);

    public static ValueTween<Vector3> Scale(Node node, Vector3 end, float duration) =>
        To(() => node.LocalScale, value => node.LocalScale = value, end, duration).SetTarget(node);

    public static ValueTween<Vector3> Scale(Node node, float end, float duration) => Scale(node, new Vector3(end), duration);

    /// <summary>Blends Euler angles in degrees one by one, so 10 to 350 turns the long way round.</summary>
    public static ValueTween<Vector3> LocalRotate(Node node, Vector3 endDegrees, float duration) =>
        To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, endDegrees, duration).SetTarget(node);

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and the like.</summary>
    public static Sequence Sequence() => Run(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>.</summary>
    public static Sequence Delay(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills every tween made with <paramref name="target"/> that plays on its own.</summary>
    public static void Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        Engine.FindSystem<TweenSystem>()?.KillAll(target, complete);
    }

    public static bool IsTweening(object target) => Engine.FindSystem<TweenSystem>()?.CountFor(target) > 0;

    static T Run<T>(T tween) where T : Tween
    {
        System.Add(tween);
        return tween;
    }
}
