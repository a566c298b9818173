namespace Zor.EnumType;

/// <summary>A lobby page on the sliding strip; the value is its index on the strip and in the navigation bar.</summary>
public enum SlidingPageType
{
    NONE = -1,
    SHOP = 0,
    INVEN = 1,
    BATTLE = 2,
    CHALLENGE = 3,
    IMPRINTING = 4,
    _MAX = 5,
}
