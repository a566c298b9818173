namespace Zor.Templates;

/// <summary>A bar in a dark well, filled from the left by its value, with an optional text over it.</summary>
public sealed class Gauge : Component
{
    float value;
    Image? fill;
    Label? label;

    /// <summary>The filled share, in [0, 1].</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = MathX.Clamp01(value);
            if (fill == null)
                return;
            fill.Rect.AnchorMax = new Vector2(this.value, 1);
            // An empty bar shows the well alone rather than a sliver of rounded ends.
            fill.Enabled = this.value > 0.001f;
        }
    }

    public Image? Fill => fill;

    public Label? Label => label;

    /// <summary>The text over the bar, such as "35 / 50"; numbers, not a locale key.</summary>
    public string Text
    {
        get => label.OrNull()?.Text ?? "";
        set
        {
            if (label != null)
                label.Text = value;
        }
    }

    internal void Set(Image fill, Label? label, float value)
    {
        this.fill = fill;
        this.label = label;
        Value = value;
    }
}
