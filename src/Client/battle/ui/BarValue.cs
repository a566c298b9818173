namespace Zor.UI;

/// <summary>Sets a bar's value; an empty bar hides its fill, so no sliver of its rounded ends shows.</summary>
public static class BarValue
{
    public static void Set(Slider? bar, float value)
    {
        if (bar == null)
            return;
        bar.Value = MathX.Clamp01(value);
        var fill = bar.FillRect.OrNull()?.GetComponent<Image>().OrNull();
        if (fill != null)
            fill.Enabled = bar.Value > 0.001f;
    }
}
