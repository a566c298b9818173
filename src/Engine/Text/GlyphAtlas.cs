using SkiaSharp;

namespace Diorama;

/// <summary>A rasterised glyph in an atlas page: where it is, and where its top-left corner sits from the pen, in pixels (y down).</summary>
internal readonly record struct GlyphImage(Texture Texture, RectF Uv, float OffsetX, float OffsetY, int Width, int Height);

/// <summary>
/// Glyphs rasterised once at the pixel size they are drawn at, white with coverage as alpha, packed in rows into
/// atlas pages. An outlined entry is the glyph grown by a round stroke, drawn under the plain one. The atlas is
/// dropped when the window's size (and so the pixel scale) changes; glyphs are then rasterised again on first use.
/// </summary>
internal static class GlyphAtlas
{
    const int PageSize = 1024;
    const int Padding = 1;

    static readonly Dictionary<(SKTypeface Face, ushort Glyph, int Pixels, bool FakeBold, int Outline), GlyphImage?> entries = new();
    static readonly List<Texture> pages = [];
    static int cursorX, cursorY, rowHeight;

    /// <summary>Rises whenever the atlas is dropped.</summary>
    public static int Generation { get; private set; }

    public static int PageCount => pages.Count;

    /// <summary>Glyphs rasterised since the atlas was last dropped.</summary>
    public static int RasterisedCount { get; private set; }

    public static void Reset()
    {
        entries.Clear();
        pages.Clear();
        cursorX = cursorY = rowHeight = 0;
        RasterisedCount = 0;
        Generation++;
    }

    /// <summary>The glyph at a pixel size, with an outline of the given pixels (0 for none); null for an empty glyph.</summary>
    public static GlyphImage? Get(SKTypeface face, ushort glyph, int pixels, bool fakeBold, int outline)
    {
        var key = (face, glyph, pixels, fakeBold, outline);
        if (entries.TryGetValue(key, out var known))
            return known;
        var made = Rasterise(face, glyph, pixels, fakeBold, outline);
        entries[key] = made;
        return made;
    }

    static GlyphImage? Rasterise(SKTypeface face, ushort glyph, int pixels, bool fakeBold, int outline)
    {
        using var font = new SKFont(face, pixels)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = fakeBold,
        };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return null;
        var bounds = path.Bounds;
        var grow = outline + Padding;
        var left = MathF.Floor(bounds.Left) - grow;
        var top = MathF.Floor(bounds.Top) - grow;
        var width = (int)MathF.Ceiling(bounds.Right) + grow - (int)left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + grow - (int)top;
        if (width <= 0 || height <= 0 || width > PageSize || height > PageSize)
            return null;

        var coverage = new byte[width * height];
        using (var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
            canvas.Flush();
            var source = bitmap.GetPixelSpan();
            var stride = bitmap.RowBytes;
            for (var y = 0; y < height; y++)
                source.Slice(y * stride, width).CopyTo(coverage.AsSpan(y * width, width));
        }

        var (page, x, yTop) = Allocate(width, height);
        var pixelsOut = page.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x0 = 0; x0 < width; x0++)
            {
                var a = coverage[y * width + x0];
                var at = ((yTop + y) * PageSize + x + x0) * 4;
                // White, premultiplied: every channel carries the coverage.
                pixelsOut[at] = a;
                pixelsOut[at + 1] = a;
                pixelsOut[at + 2] = a;
                pixelsOut[at + 3] = a;
            }
        }
        page.MarkChanged();
        RasterisedCount++;
        var uv = new RectF((float)x / PageSize, (float)yTop / PageSize, (float)width / PageSize, (float)height / PageSize);
        return new GlyphImage(page, uv, left, top, width, height);
    }

    static (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        if (pages.Count == 0)
            NewPage();
        if (cursorX + width + Padding > PageSize)
        {
            cursorX = 0;
            cursorY += rowHeight + Padding;
            rowHeight = 0;
        }
        if (cursorY + height + Padding > PageSize)
            NewPage();
        var at = (pages[^1], cursorX, cursorY);
        cursorX += width + Padding;
        rowHeight = Math.Max(rowHeight, height);
        return at;
    }

    static void NewPage()
    {
        pages.Add(new Texture(PageSize, PageSize) { Name = $"Glyphs {pages.Count + 1}" });
        cursorX = cursorY = rowHeight = 0;
    }
}
