using System.Text;
using SkiaSharp;

namespace Diorama;

/// <summary>A glyph placed by a layout: pen position from the line's start and baseline from the block's top, in layout units.</summary>
internal readonly record struct PlacedGlyph(SKTypeface Face, ushort Glyph, bool FakeBold, float X, float Baseline, float Size, Color? Color, int Line);

/// <summary>A line of a layout; <see cref="Top"/> is measured down from the block's top, in layout units.</summary>
public readonly record struct TextLine(float Top, float Height, float Width);

/// <summary>
/// Text broken into lines at a width: lines break at spaces, after Chinese and Japanese characters, and inside a
/// word only when the word alone is too wide. Also knows where the caret stands before each character.
/// </summary>
public sealed class TextLayout
{
    readonly List<TextLine> lines = [];
    internal readonly List<PlacedGlyph> Glyphs = [];
    float[] caretX = [];
    int[] caretLine = [];

    TextLayout() { }

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Widest line and total height, in layout units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The text without markup, which caret indices count in.</summary>
    public string PlainText { get; private set; } = "";

    /// <summary>Where the caret before a character stands: its line and its x from the line's start.</summary>
    public (int Line, float X) CaretAt(int charIndex)
    {
        if (caretX.Length == 0)
            return (0, 0);
        var index = Math.Clamp(charIndex, 0, caretX.Length - 1);
        return (caretLine[index], caretX[index]);
    }

    readonly record struct Atom(int Codepoint, int CharIndex, int CharCount, float Size, Color? Color, SKTypeface Face, ushort Glyph, bool FakeBold, float Advance);

    /// <param name="sizeScale">Multiplies the sizes given in markup, for shrink-to-fit.</param>
    /// <param name="maxWidth">Width to wrap at; infinity for no wrapping.</param>
    public static TextLayout Make(Font font, IReadOnlyList<TextRun> runs, float size, float sizeScale, float maxWidth, float lineSpacing)
    {
        var layout = new TextLayout();
        var atoms = new List<Atom>();
        var plain = new StringBuilder();
        foreach (var run in runs)
        {
            var runSize = run.Size is { } given ? given * sizeScale : size;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var index = plain.Length;
                plain.Append(rune.ToString());
                var (face, glyph, fakeBold) = font.Resolve(rune.Value, run.Bold);
                var advance = rune.Value == '\n' ? 0 : font.Advance(face, glyph, fakeBold) * runSize;
                atoms.Add(new Atom(rune.Value, index, rune.Utf16SequenceLength, runSize, run.Color, face, glyph, fakeBold, advance));
            }
        }
        layout.PlainText = plain.ToString();
        layout.caretX = new float[layout.PlainText.Length + 1];
        layout.caretLine = new int[layout.PlainText.Length + 1];

        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var top = 0f;
        for (var i = 0; i < atoms.Count; i++)
        {
            var atom = atoms[i];
            if (atom.Codepoint == '\n')
            {
                top = layout.FinishLine(font, atoms, start, i, size, top, lineSpacing);
                start = i + 1;
                width = 0;
                lastBreak = -1;
                continue;
            }
            var isSpace = atom.Codepoint == ' ';
            if (width + atom.Advance > maxWidth + 0.001f && i > start && !isSpace)
            {
                var end = lastBreak >= start ? lastBreak + 1 : i;
                top = layout.FinishLine(font, atoms, start, end, size, top, lineSpacing);
                start = end;
                width = 0;
                for (var j = start; j < i; j++)
                    width += atoms[j].Advance;
                lastBreak = -1;
            }
            width += atom.Advance;
            if (isSpace || BreaksAfter(atom.Codepoint))
                lastBreak = i;
        }
        top = layout.FinishLine(font, atoms, start, atoms.Count, size, top, lineSpacing);
        var widest = 0f;
        foreach (var line in layout.lines)
            widest = MathF.Max(widest, line.Width);
        layout.Size = new Vector2(widest, top);
        return layout;
    }

    /// <summary>Places atoms [start, end) on a new line; returns the next line's top.</summary>
    float FinishLine(Font font, List<Atom> atoms, int start, int end, float size, float top, float lineSpacing)
    {
        var lineIndex = lines.Count;
        var tallest = 0f;
        for (var i = start; i < end; i++)
            tallest = MathF.Max(tallest, atoms[i].Size);
        if (tallest == 0)
            tallest = size;
        var baseline = top + tallest * font.Ascent;
        var pen = 0f;
        var inkWidth = 0f;
        for (var i = start; i < end; i++)
        {
            var atom = atoms[i];
            for (var c = 0; c < atom.CharCount; c++)
            {
                caretX[atom.CharIndex + c] = pen;
                caretLine[atom.CharIndex + c] = lineIndex;
            }
            if (atom.Codepoint != '\n')
            {
                if (atom.Codepoint != ' ')
                    Glyphs.Add(new PlacedGlyph(atom.Face, atom.Glyph, atom.FakeBold, pen, baseline, atom.Size, atom.Color, lineIndex));
                pen += atom.Advance;
                if (atom.Codepoint != ' ')
                    inkWidth = pen;
            }
        }
        // The caret after the text's last character stands at the last line's pen.
        if (end >= atoms.Count)
        {
            caretX[^1] = pen;
            caretLine[^1] = lineIndex;
        }
        var height = tallest * font.LineHeight * lineSpacing;
        lines.Add(new TextLine(top, height, inkWidth));
        return top + height;
    }

    /// <summary>Chinese and Japanese are written without spaces, so a line may break after any of their characters.</summary>
    static bool BreaksAfter(int codepoint) =>
        codepoint is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFFEF;
}
