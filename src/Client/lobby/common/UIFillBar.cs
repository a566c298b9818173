namespace Zor.UI;

/// <summary>A bar filled from the left: its fill's right edge sits at the value's share of the width.</summary>
public sealed class UIFillBar : Script
{
    public UIRect? _Fill;

    [NotCopied] float value;

    /// <summary>The filled share, clamped to [0, 1].</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (_Fill == null)
                return;
            _Fill.AnchorMax = new Vector2(this.value, 1);
            // An empty bar shows its well alone rather than a sliver of rounded ends.
            if (_Fill.GetComponent<Image>().OrNull() is { } image)
                image.Enabled = this.value > 0.001f;
        }
    }
}
