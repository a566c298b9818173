namespace Zor.Templates;

/// <summary>The kinds of text on a screen, each with its size and colour.</summary>
public enum TextRole : byte
{
    /// <summary>44 units: a screen's or popup's title.</summary>
    Title,

    /// <summary>32 units: a row's name, a section heading.</summary>
    Heading,

    /// <summary>28 units: sentences.</summary>
    Body,

    /// <summary>24 units in the quiet colour: hints and descriptions.</summary>
    Quiet,

    /// <summary>32 units, shrinking to fit one line: button labels.</summary>
    Button,

    /// <summary>24 units, shrinking to fit one line: counts, levels and amounts on small things.</summary>
    Small,
}

public static class TextRoles
{
    /// <summary>No text is ever drawn smaller than this, in layout units.</summary>
    public const float Smallest = 20;

    public static float Size(this TextRole role) => role switch
    {
        TextRole.Title => 44,
        TextRole.Heading => 32,
        TextRole.Body => 28,
        TextRole.Quiet => 24,
        TextRole.Button => 32,
        _ => 24,
    };

    /// <summary>Sets a label's size, weight, outline and fitting for its role.</summary>
    public static Label Style(Label label, TextRole role, Alignment alignment)
    {
        var size = role.Size();
        label.FontSize = size;
        label.MaxSize = size;
        label.MinSize = Smallest;
        label.ShrinkToFit = true;
        label.Bold = role != TextRole.Quiet;
        label.Outline = role != TextRole.Quiet;
        label.OutlineColor = Palette.Outline.WithAlpha(0.9f);
        label.OutlineWidth = role == TextRole.Title ? 3 : 2;
        label.Color = role == TextRole.Quiet ? Palette.Quiet : Palette.Text;
        label.Alignment = alignment;
        // Single-line roles shrink along the width; the others wrap and shrink only when out of height.
        label.Wrap = role is TextRole.Body or TextRole.Quiet;
        label.LineSpacing = 1.05f;
        label.PointerTarget = false;
        return label;
    }
}
