namespace Diorama;

public enum ImageType : byte
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part of the sprite, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod : byte
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at <see cref="Image.FillOrigin"/>.</summary>
    Radial,
}

public enum FillOrigin : byte
{
    /// <summary>Left for a horizontal fill, bottom for a vertical one, top for a radial one.</summary>
    Start,

    /// <summary>Right for a horizontal fill, top for a vertical one, bottom for a radial one.</summary>
    End,
}

/// <summary>A sprite, or a plain colour without one, drawn in the node's rectangle.</summary>
public class Image : Graphic
{
    static readonly RectF FullUv = new(0, 0, 1, 1);

    Sprite? sprite;
    ImageType type;
    FillMethod fillMethod;
    FillOrigin fillOrigin;
    float fillAmount = 1;
    bool clockwise = true;
    bool preserveAspect;
    bool greyscale;
    bool fillCenter = true;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type
    {
        get => type;
        set => type = value;
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => fillMethod = value;
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = value;
    }

    /// <summary>The filled share for <see cref="ImageType.Filled"/>, in [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathX.Clamp01(value);
    }

    public bool Clockwise
    {
        get => clockwise;
        set => clockwise = value;
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => preserveAspect = value;
    }

    /// <summary>Draws the sprite's colours as grey.</summary>
    public bool Greyscale
    {
        get => greyscale;
        set => greyscale = value;
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => fillCenter = value;
    }

    public override Vector2 PreferredSize => sprite?.Size ?? base.PreferredSize;

    /// <summary>Makes the rectangle the sprite's size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
            Rect.SetSize(sprite.Size);
    }

    internal override void Build(QuadWriter writer)
    {
        var rect = writer.Rect;
        var color = Color * stateTint;
        writer.Greyscale = greyscale;
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? FullUv;
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && !sprite.Border.IsZero:
                BuildSliced(writer, rect, sprite, color);
                break;
            case ImageType.Filled:
                BuildFilled(writer, Fit(rect), uv, color, texture);
                break;
            default:
                writer.Add(Fit(rect), uv, color, texture);
                break;
        }
    }

    RectF Fit(RectF rect)
    {
        if (!preserveAspect || sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return rect;
        var aspect = sprite.Size.X / sprite.Size.Y;
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        var center = rect.Center;
        return new RectF(center.X - width / 2, center.Y - height / 2, width, height);
    }

    void BuildSliced(QuadWriter writer, RectF rect, Sprite sprite, Color color)
    {
        var border = sprite.Border;
        // Borders wider than the rectangle shrink in proportion so that the two sides meet.
        var shrinkX = MathF.Min(1, rect.Width / MathF.Max(1e-5f, border.Left + border.Right));
        var shrinkY = MathF.Min(1, rect.Height / MathF.Max(1e-5f, border.Bottom + border.Top));
        float[] xs = [rect.X, rect.X + border.Left * shrinkX, rect.XMax - border.Right * shrinkX, rect.XMax];
        float[] ys = [rect.Y, rect.Y + border.Bottom * shrinkY, rect.YMax - border.Top * shrinkY, rect.YMax];
        var uv = sprite.Uv;
        var perUnitX = uv.Width / sprite.Size.X;
        var perUnitY = uv.Height / sprite.Size.Y;
        float[] us = [uv.X, uv.X + border.Left * perUnitX, uv.XMax - border.Right * perUnitX, uv.XMax];
        // Texture rows run top-down, layout y runs bottom-up.
        float[] vs = [uv.YMax, uv.YMax - border.Bottom * perUnitY, uv.Y + border.Top * perUnitY, uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !fillCenter)
                    continue;
                var local = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var uvRect = new RectF(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                writer.Add(local, uvRect, color, sprite.Texture);
            }
        }
    }

    void BuildFilled(QuadWriter writer, RectF rect, RectF uv, Color color, Texture? texture)
    {
        if (fillAmount <= 0)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var width = rect.Width * fillAmount;
                    var x = fillOrigin == FillOrigin.Start ? rect.X : rect.XMax - width;
                    var uvWidth = uv.Width * fillAmount;
                    var u = fillOrigin == FillOrigin.Start ? uv.X : uv.XMax - uvWidth;
                    writer.Add(new RectF(x, rect.Y, width, rect.Height), new RectF(u, uv.Y, uvWidth, uv.Height), color, texture);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var height = rect.Height * fillAmount;
                    var y = fillOrigin == FillOrigin.Start ? rect.Y : rect.YMax - height;
                    var uvHeight = uv.Height * fillAmount;
                    var v = fillOrigin == FillOrigin.Start ? uv.YMax - uvHeight : uv.Y;
                    writer.Add(new RectF(rect.X, y, rect.Width, height), new RectF(uv.X, v, uv.Width, uvHeight), color, texture);
                    break;
                }
            default:
                BuildRadial(writer, rect, uv, color, texture);
                break;
        }
    }

    /// <summary>
    /// A sweep of triangles from the centre to eight points around the border (edge middles and corners), each
    /// taking an eighth of the turn.
    /// </summary>
    void BuildRadial(QuadWriter writer, RectF rect, RectF uv, Color color, Texture? texture)
    {
        Vector2[] ring =
        [
            new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(0, 1),
        ];
        var start = fillOrigin == FillOrigin.Start ? 0 : 4;
        var step = clockwise ? 1 : -1;
        var sweep = fillAmount * 8;
        var center = new Vector2(0.5f, 0.5f);
        for (var segment = 0; segment < 8 && sweep > 0; segment++, sweep -= 1)
        {
            var from = ring[(start + segment * step + 16) % 8];
            var to = ring[(start + (segment + 1) * step + 16) % 8];
            if (sweep < 1)
                to = Vector2.Lerp(from, to, sweep);
            var a = Place(rect, center);
            var b = Place(rect, from);
            var c = Place(rect, to);
            writer.Add(a, b, c, c, Uv(uv, center), Uv(uv, from), Uv(uv, to), Uv(uv, to), color, texture);
        }
    }

    static Vector2 Place(RectF rect, Vector2 normalised) => rect.Min + new Vector2(rect.Width, rect.Height) * normalised;

    static Vector2 Uv(RectF uv, Vector2 normalised) => new(uv.X + uv.Width * normalised.X, uv.YMax - uv.Height * normalised.Y);
}
