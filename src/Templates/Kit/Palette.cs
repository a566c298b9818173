/*
 * Holds the shared colours as fixed values and maps an item's grade to one of them. The grade
 * table reuses the gauge fills, so changing a fill such as Blue recolours its grade too.
 */
namespace Zor.Templates;

/// <summary>The interface colours every screen shares.</summary>
public static class Palette
{
    public static readonly Color BackdropTop = Color.Hex("#2B2A5A");
    public static readonly Color BackdropBottom = Color.Hex("#17162E");
    public static readonly Color Panel = Color.Hex("#3B3F7A");
    public static readonly Color Inset = Color.Hex("#262952");
    public static readonly Color Outline = Color.Hex("#12122B");
    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex("#B9BEE8");

    /// <summary>What a popup lays over the screen behind it.</summary>
    public static readonly Color Dim = Color.Hex("#0B0A1C").WithAlpha(0.72f);

    /// <summary>Gauge fills.</summary>
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Green = Color.Hex("#5BD66B");
    public static readonly Color Blue = Color.Hex("#4DA6FF");
    public static readonly Color Red = Color.Hex("#FF5A5F");
    public static readonly Color Purple = Color.Hex("#B46BFF");

    /// <summary>
    /// Has to stay below the fills, since static fields initialise in text order, and needs exactly
    /// HighestGrade + 1 entries.
    /// </summary>
    static readonly Color[] grades =
    [
        Color.Hex("#9AA3B2"), Green, Blue, Purple, Gold, Red,
    ];

    /// <summary>Grades run from 0 (common) to <see cref="HighestGrade"/>.</summary>
    public const int HighestGrade = 5;

    /// <summary>
    /// Out-of-range grades take the nearest end: -1 gives entry 0, and 9 gives entry 5, Red.
    /// </summary>
    public static Color Grade(int grade) => grades[Math.Clamp(grade, 0, HighestGrade)];
}
