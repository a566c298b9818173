namespace Zor.UI.Ingame;

/// <summary>A curve with the time of its last key, 0 for a curve of one key or none.</summary>
public sealed class AnimationCurveData
{
    public AnimationCurve Curve { get; }

    public float EndTime { get; private set; }

    public AnimationCurveData(AnimationCurve curve)
    {
        Curve = curve;
        InitEndTime();
    }

    void InitEndTime() => EndTime = Curve.Length > 1 ? Curve.Keys[^1].Time : 0f;
}

/// <summary>Up to three curves sampled together as one offset; a missing curve gives 0 on its axis.</summary>
public sealed class CurveDataShakeInstance
{
    public AnimationCurveData? posCurveX;
    public AnimationCurveData? posCurveY;
    public AnimationCurveData? posCurveZ;
    public float endTime;
    public bool DeleteOnInactive = true;

    public CurveDataShakeInstance(AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        posCurveX = x is null ? null : new AnimationCurveData(x);
        posCurveY = y is null ? null : new AnimationCurveData(y);
        posCurveZ = z is null ? null : new AnimationCurveData(z);
        endTime = MathF.Max(posCurveX?.EndTime ?? 0f, MathF.Max(posCurveY?.EndTime ?? 0f, posCurveZ?.EndTime ?? 0f));
    }

    public Vector3 EvaluatePosition(float time) => new(
        posCurveX?.Curve.Evaluate(time) ?? 0f,
        posCurveY?.Curve.Evaluate(time) ?? 0f,
        posCurveZ?.Curve.Evaluate(time) ?? 0f);
}
