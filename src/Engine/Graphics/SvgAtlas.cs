using SkiaSharp;
using Svg.Skia;

namespace Diorama;

/// <summary>One picture for an <see cref="SvgAtlas"/>: SVG text, its size in layout units (its own size if null) and nine-slice insets.</summary>
public sealed record SvgSpriteSource(string Name, string Svg, Vector2? Size = null, Thickness Border = default)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
}

/// <summary>
/// SVG pictures drawn into one texture at the window's pixel scale. The layout is fixed once in layout units, so
/// the sprites keep their texture coordinates when a change of screen scale draws the atlas again; nothing is
/// drawn per frame.
/// </summary>
public sealed class SvgAtlas : Asset
{
    /// <summary>Layout units kept clear around each picture, so filtering never bleeds a neighbour in.</summary>
    const float Padding = 2f;

    readonly List<(SvgSpriteSource Source, RectF Area, SKPicture? Picture)> entries = [];
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);
    readonly Vector2 layoutSize;

    public SvgAtlas(string name, IEnumerable<SvgSpriteSource> sources, float? pixelScale = null)
    {
        Name = name;
        // Reading SVG text is most of an atlas's cost and each picture stands alone, so they are read side by side.
        var list = sources as IReadOnlyList<SvgSpriteSource> ?? [.. sources];
        var pictures = new SKPicture?[list.Count];
        Parallel.For(0, list.Count, i => pictures[i] = Parse(list[i]));
        var loaded = new List<(SvgSpriteSource Source, Vector2 Size, SKPicture? Picture)>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            var own = pictures[i] is { } picture ? new Vector2(picture.CullRect.Width, picture.CullRect.Height) : new Vector2(16);
            loaded.Add((list[i], list[i].Size ?? own, pictures[i]));
        }
        layoutSize = Pack(loaded);
        PixelScale = pixelScale ?? ScreenScale;
        Texture = new Texture(PixelSize(layoutSize.X), PixelSize(layoutSize.Y)) { Name = name };
        foreach (var (source, area, _) in entries)
        {
            sprites[source.Name] = new Sprite
            {
                Name = source.Name,
                Texture = Texture,
                Uv = new RectF(area.X / layoutSize.X, area.Y / layoutSize.Y, area.Width / layoutSize.X, area.Height / layoutSize.Y),
                Size = new Vector2(area.Width, area.Height),
                Border = source.Border,
                Pivot = source.Pivot,
            };
        }
        Rasterise();
        if (pixelScale is null)
            Follow(this);
    }

    /// <summary>
    /// Pixels per layout unit for the current window: the interface scales the 720 x 1280 design to fit, rounded up
    /// to eighths so a window being dragged bigger doesn't redraw at every pixel.
    /// </summary>
    public static float ScreenScale
    {
        get
        {
            var fit = MathF.Min(Screen.Width / (float)Screen.DesignWidth, Screen.Height / (float)Screen.DesignHeight);
            return MathF.Max(0.25f, MathF.Ceiling(fit * 8 - 1e-4f) / 8);
        }
    }

    public Texture Texture { get; }

    public float PixelScale { get; private set; }

    public IReadOnlyDictionary<string, Sprite> Sprites => sprites;

    /// <summary>A sprite by name in any case, or null.</summary>
    public Sprite? Get(string name) => sprites.GetValueOrDefault(name);

    /// <summary>Draws the atlas again at another scale; the texture keeps its identity and the sprites stay valid.</summary>
    public void SetPixelScale(float scale)
    {
        if (scale <= 0 || scale == PixelScale)
            return;
        PixelScale = scale;
        Texture.Resize(PixelSize(layoutSize.X), PixelSize(layoutSize.Y));
        Rasterise();
    }

    // The atlases that follow the window's scale, held weakly: a start-over of the game makes its atlases anew, and
    // the screen must not keep the old ones and their pixels alive.
    static readonly List<WeakReference<SvgAtlas>> following = [];
    static readonly Lock followGate = new();

    static void Follow(SvgAtlas atlas)
    {
        lock (followGate)
        {
            // The engine's shutdown drops every listener, so the one listener is set again each time.
            Screen.Resized -= FollowScreen;
            Screen.Resized += FollowScreen;
            following.RemoveAll(static weak => !weak.TryGetTarget(out _));
            following.Add(new WeakReference<SvgAtlas>(atlas));
        }
    }

    static void FollowScreen()
    {
        List<SvgAtlas> alive = [];
        lock (followGate)
        {
            following.RemoveAll(static weak => !weak.TryGetTarget(out _));
            foreach (var weak in following)
            {
                if (weak.TryGetTarget(out var atlas))
                    alive.Add(atlas);
            }
        }
        var scale = ScreenScale;
        foreach (var atlas in alive)
            atlas.SetPixelScale(scale);
    }

    int PixelSize(float layout) => Math.Max(1, (int)MathF.Ceiling(layout * PixelScale));

    static SKPicture? Parse(SvgSpriteSource source)
    {
        try
        {
            var svg = SKSvg.CreateFromSvg(source.Svg);
            if (svg.Picture is { } picture && picture.CullRect.Width > 0 && picture.CullRect.Height > 0)
                return picture;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"The picture '{source.Name}' couldn't be read: {exception.Message}");
            return null;
        }
        Log.Error($"The picture '{source.Name}' is empty or not SVG.");
        return null;
    }

    Vector2 Pack(List<(SvgSpriteSource Source, Vector2 Size, SKPicture? Picture)> loaded)
    {
        // Shelves of pictures sorted tallest first, in a square-ish area.
        var area = 0f;
        var widest = 0f;
        foreach (var item in loaded)
        {
            area += (item.Size.X + Padding * 2) * (item.Size.Y + Padding * 2);
            widest = MathF.Max(widest, item.Size.X + Padding * 2);
        }
        var width = MathF.Max(widest, MathF.Ceiling(MathF.Sqrt(area) * 1.15f));
        var order = loaded.OrderByDescending(static item => item.Size.Y).ToList();
        float x = 0, y = 0, shelf = 0;
        foreach (var (source, size, picture) in order)
        {
            var w = size.X + Padding * 2;
            var h = size.Y + Padding * 2;
            if (x + w > width && x > 0)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            entries.Add((source, new RectF(x + Padding, y + Padding, size.X, size.Y), picture));
            x += w;
            shelf = MathF.Max(shelf, h);
        }
        return new Vector2(MathF.Max(1, width), MathF.Max(1, y + shelf));
    }

    void Rasterise()
    {
        var info = new SKImageInfo(Texture.Width, Texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var sx = Texture.Width / layoutSize.X;
            var sy = Texture.Height / layoutSize.Y;
            foreach (var (_, area, picture) in entries)
            {
                if (picture is null)
                    continue;
                canvas.Save();
                canvas.Translate(area.X * sx, area.Y * sy);
                canvas.Scale(area.Width * sx / picture.CullRect.Width, area.Height * sy / picture.CullRect.Height);
                canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
                canvas.DrawPicture(picture);
                canvas.Restore();
            }
        }
        bitmap.GetPixelSpan().CopyTo(Texture.Pixels);
        Texture.MarkChanged();
    }
}
