namespace Zor.UI;

/// <summary>How a motion's progress (0 to 1) bends over its time; a value, so templates can carry it.</summary>
public enum UiEase
{
    Linear,

    /// <summary>Quick at first and settling at the end, as most interface motion.</summary>
    OutQuad,
    OutCubic,
    OutQuart,
}

public static class UiEases
{
    public static float Apply(this UiEase ease, float t) => ease switch
    {
        UiEase.OutQuad => 1 - (1 - t) * (1 - t),
        UiEase.OutCubic => 1 - MathF.Pow(1 - t, 3),
        UiEase.OutQuart => 1 - MathF.Pow(1 - t, 4),
        _ => t,
    };
}
