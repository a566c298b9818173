using SkiaSharp;

namespace Diorama;

/// <summary>
/// A font family from the system, in a regular and a bold face. Characters the family lacks are drawn from
/// whichever installed face the font manager offers for them. Measurements are linear in the size, so a layout
/// made in layout units holds at every pixel scale.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The family the game's texts are set in; it covers Korean and English.</summary>
    public const string DefaultFamily = "Noto Sans CJK KR";

    const float MeasureSize = 64;

    static Font? defaultFont;

    readonly Dictionary<(int Codepoint, bool Bold), (SKTypeface Face, ushort Glyph, bool FakeBold)> glyphs = [];
    readonly Dictionary<(SKTypeface Face, ushort Glyph, bool FakeBold), float> advances = new();
    readonly SKTypeface regular;
    readonly SKTypeface? bold;

    Font(string family, SKTypeface regular, SKTypeface? bold)
    {
        Name = family;
        this.regular = regular;
        this.bold = bold;
        using var font = Measuring(regular, false);
        font.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        Leading = metrics.Leading / MeasureSize;
    }

    /// <summary>The game's font: <see cref="DefaultFamily"/>, or the system's fallback with one warning when it is missing.</summary>
    public static Font Default => defaultFont ??= Load(DefaultFamily);

    /// <summary>Height above the baseline per unit of size.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline per unit of size.</summary>
    public float Descent { get; }

    public float Leading { get; }

    /// <summary>Baseline to baseline per unit of size, before line spacing.</summary>
    public float LineHeight => Ascent + Descent + Leading;

    public static Font Load(string family)
    {
        var manager = SKFontManager.Default;
        var regular = manager.MatchFamily(family, SKFontStyle.Normal);
        if (regular is null || !string.Equals(regular.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            var fallback = regular ?? manager.MatchFamily(null, SKFontStyle.Normal) ?? SKTypeface.Default;
            Log.Warning($"The font '{family}' isn't installed; texts use '{fallback.FamilyName}'.");
            return new Font(fallback.FamilyName, fallback, manager.MatchFamily(fallback.FamilyName, SKFontStyle.Bold));
        }
        var boldFace = manager.MatchFamily(family, SKFontStyle.Bold);
        return new Font(family, regular, boldFace);
    }

    /// <summary>The face and glyph that draw a character; a face without a bold weight is thickened instead.</summary>
    internal (SKTypeface Face, ushort Glyph, bool FakeBold) Resolve(int codepoint, bool wantBold)
    {
        if (glyphs.TryGetValue((codepoint, wantBold), out var known))
            return known;
        var face = wantBold && bold is not null && bold.IsBold ? bold : regular;
        var fakeBold = wantBold && !face.IsBold;
        var glyph = GlyphOf(face, codepoint);
        if (glyph == 0 && codepoint > ' ')
        {
            var style = wantBold ? SKFontStyle.Bold : SKFontStyle.Normal;
            if (SKFontManager.Default.MatchCharacter(regular.FamilyName, style, null, codepoint) is { } other)
            {
                var otherGlyph = GlyphOf(other, codepoint);
                if (otherGlyph != 0)
                {
                    face = other;
                    glyph = otherGlyph;
                    fakeBold = wantBold && !other.IsBold;
                }
            }
        }
        var resolved = (face, glyph, fakeBold);
        glyphs[(codepoint, wantBold)] = resolved;
        return resolved;
    }

    /// <summary>The pen advance per unit of size.</summary>
    internal float Advance(SKTypeface face, ushort glyph, bool fakeBold)
    {
        if (advances.TryGetValue((face, glyph, fakeBold), out var advance))
            return advance;
        using var font = Measuring(face, fakeBold);
        ReadOnlySpan<ushort> one = [glyph];
        Span<float> widths = stackalloc float[1];
        font.GetGlyphWidths(one, widths, [], null);
        advance = widths[0] / MeasureSize;
        advances[(face, glyph, fakeBold)] = advance;
        return advance;
    }

    static ushort GlyphOf(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codepoint);
    }

    static SKFont Measuring(SKTypeface face, bool fakeBold) => new(face, MeasureSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Embolden = fakeBold,
    };
}
