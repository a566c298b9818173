namespace Diorama;

/// <summary>
/// Text in the node's rectangle, with markup, wrapping, alignment, line spacing, an optional dark outline and
/// shrink-to-fit (the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits).
/// Sizes are in layout units; glyphs are rasterised at the window's pixel scale once and kept in the atlas.
/// </summary>
public class Label : Graphic
{
    string text = "";
    Font? font;
    float fontSize = 32;
    float minSize = 10;
    float maxSize = 40;
    float outlineWidth = 2;

    [NotCopied] TextLayout? cached;
    [NotCopied] (string Text, Font Font, float Size, float Width, float Height, bool Wrap, bool Fit, float Min, float Max, float Spacing, bool Rich, bool Bold)? cachedKey;
    [NotCopied] float shownSize;
    [NotCopied] (object Key, Vector2 Size)? preferred;
    [NotCopied] internal int caretIndex = -1;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>The font; <see cref="Font.Default"/> when none.</summary>
    public Font Font
    {
        get => font ?? Font.Default;
        set => font = value;
    }

    public float FontSize
    {
        get => fontSize;
        set => fontSize = MathF.Max(1, value);
    }

    public Alignment Alignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool ShrinkToFit { get; set; }

    public float MinSize
    {
        get => minSize;
        set => minSize = MathF.Max(1, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => maxSize = MathF.Max(1, value);
    }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; set; } = 1;

    /// <summary>Reads size, colour and bold markup; off, the text is shown as it stands.</summary>
    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    public bool Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0.05f, 0.04f, 0.1f, 0.85f);

    /// <summary>Outline thickness in layout units.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => outlineWidth = MathF.Max(0, value);
    }

    /// <summary>The size the text is shown at, after shrinking to fit.</summary>
    public float ShownSize
    {
        get
        {
            CurrentLayout();
            return shownSize;
        }
    }

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public TextLayout CurrentLayout() => CurrentLayout(Rect.Size);

    TextLayout CurrentLayout(Vector2 size)
    {
        var key = (text, Font, fontSize, size.X, size.Y, Wrap, ShrinkToFit, minSize, maxSize, LineSpacing, RichText, Bold);
        if (cached is not null && cachedKey == key)
            return cached;
        var runs = Runs();
        var width = Wrap ? MathF.Max(0, size.X) : float.PositiveInfinity;
        if (ShrinkToFit)
        {
            // A single line too long for its box even at the smallest size breaks into lines; a text that still
            // can't fit goes on shrinking under the smallest size, so that it never runs over what lies beside it.
            var low = (int)MathF.Ceiling(minSize);
            var high = Math.Max(low, (int)MathF.Floor(maxSize));
            var fit = Shrink(runs, low, high, width, size);
            if (!fit.Fits && !Wrap)
                fit = Shrink(runs, low, high, MathF.Max(0, size.X), size);
            if (!fit.Fits)
                fit = Shrink(runs, Math.Max(1, low / 2), low, fit.Width, size);
            shownSize = fit.Size;
            cached = fit.Layout;
        }
        else
        {
            shownSize = fontSize;
            cached = Lay(runs, fontSize, width);
        }
        cachedKey = key;
        return cached;
    }

    /// <summary>The largest whole size from low to high at which the text fits the room; the smallest if none does.</summary>
    (TextLayout Layout, int Size, float Width, bool Fits) Shrink(List<TextRun> runs, int low, int high, float width, Vector2 room)
    {
        // Whole sizes only, so the glyph atlas holds a few sizes rather than one per frame of an animation.
        var best = (Layout: Lay(runs, low, width), Size: low);
        var fits = Fits(best.Layout, room);
        if (!fits)
            low++;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var trial = Lay(runs, middle, width);
            if (Fits(trial, room))
            {
                best = (trial, middle);
                fits = true;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return (best.Layout, best.Size, width, fits);
    }

    /// <summary>The text's own size: unwrapped, or wrapped at the current width when wrapping.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var width = Wrap ? MathF.Max(0, Rect.Width) : float.PositiveInfinity;
            var size = ShrinkToFit ? maxSize : fontSize;
            var key = (text, Font, size, width, LineSpacing, RichText, Bold);
            if (preferred is { } known && known.Key.Equals(key))
                return known.Size;
            var measured = Lay(Runs(), size, width).Size;
            preferred = (key, measured);
            return measured;
        }
    }

    List<TextRun> Runs()
    {
        var runs = RichText ? Diorama.RichText.Parse(text) : [new TextRun(text, null, null, false)];
        if (Bold)
            runs = runs.ConvertAll(static run => run with { Bold = true });
        return runs;
    }

    TextLayout Lay(List<TextRun> runs, float size, float width) =>
        TextLayout.Make(Font, runs, size, size / fontSize, width, LineSpacing);

    static bool Fits(TextLayout layout, Vector2 room) => layout.Size.Y <= room.Y + 0.01f && layout.Size.X <= room.X + 0.01f;

    internal override void Build(QuadWriter writer)
    {
        var rect = writer.Rect;
        var layout = CurrentLayout(rect.Size());
        var scale = writer.CanvasScale;
        var baseColor = Color * stateTint;
        var horizontal = Alignment.Horizontal();
        var blockTop = (rect.Height - layout.Size.Y) * Alignment.FromTop();
        var outlinePixels = Outline && outlineWidth > 0 ? Math.Max(1, (int)MathF.Round(outlineWidth * scale)) : 0;

        for (var pass = outlinePixels > 0 ? 0 : 1; pass < 2; pass++)
        {
            foreach (var glyph in layout.Glyphs)
            {
                var pixels = Math.Max(1, (int)MathF.Round(glyph.Size * scale));
                if (GlyphAtlas.Get(glyph.Face, glyph.Glyph, pixels, glyph.FakeBold, pass == 0 ? outlinePixels : 0) is not { } image)
                    continue;
                var line = layout.Lines[glyph.Line];
                var unitsPerPixel = glyph.Size / pixels;
                var left = rect.X + (rect.Width - line.Width) * horizontal + glyph.X + image.OffsetX * unitsPerPixel;
                var topDown = blockTop + glyph.Baseline + image.OffsetY * unitsPerPixel;
                var local = new RectF(left, rect.YMax - topDown - image.Height * unitsPerPixel, image.Width * unitsPerPixel, image.Height * unitsPerPixel);
                var color = glyph.Color is { } tagged ? tagged.WithAlpha(tagged.A * baseColor.A) : baseColor;
                if (pass == 0)
                    color = OutlineColor.WithAlpha(OutlineColor.A * color.A);
                writer.Add(local, image.Uv, color, image.Texture);
            }
        }

        if (caretIndex >= 0)
        {
            var (lineIndex, x) = layout.CaretAt(caretIndex);
            var height = shownSize * Font.LineHeight;
            var lineTop = 0f;
            var lineWidth = 0f;
            if (layout.Lines.Count > 0)
            {
                var line = layout.Lines[Math.Clamp(lineIndex, 0, layout.Lines.Count - 1)];
                lineTop = line.Top;
                height = line.Height;
                lineWidth = line.Width;
            }
            var caretLeft = rect.X + (rect.Width - lineWidth) * horizontal + x;
            var caretTop = blockTop + lineTop;
            writer.Add(new RectF(caretLeft, rect.YMax - caretTop - height, MathF.Max(2, 2 / scale), height), new RectF(0, 0, 1, 1), baseColor, null);
        }
    }
}
