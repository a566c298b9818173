namespace Zor.UI;

/// <summary>A stage's earned stars: the first <c>count</c> of its stars lit, the rest dark.</summary>
public sealed class UIStarElement : BaseUI
{
    public Image[] _Stars = [];
    public Color _On = Color.White;
    public Color _Off = new(0.3f, 0.3f, 0.45f, 1);

    [NotCopied] int count;

    public int Count => count;

    public void SetStar(int value)
    {
        count = value;
        for (var i = 0; i < _Stars.Length; i++)
        {
            if (_Stars[i].OrNull() is { } star)
                star.Color = i < value ? _On : _Off;
        }
    }
}
