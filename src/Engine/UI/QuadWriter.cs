namespace Diorama;

/// <summary>Turns quads given in a node's own layout space into overlay quads in window pixels.</summary>
internal sealed class QuadWriter(List<Quad> target)
{
    public Matrix3x2 ToScreen;

    /// <summary>The rectangle of the graphic being built, in its own space, as the frame's walk found it.</summary>
    public RectF Rect;
    public Color Tint = Color.White;
    public RectF? Clip;
    public bool Greyscale;

    /// <summary>Window pixels per layout unit of the canvas, which glyphs are rasterised at.</summary>
    public float CanvasScale = 1;

    public BlendMode Blend = BlendMode.Alpha;

    public int Count => target.Count;

    /// <summary>A rectangle with texture coordinates in [0, 1] from the top-left.</summary>
    public void Add(RectF local, RectF uv, Color color, Texture? texture)
    {
        if (local.Width <= 0 || local.Height <= 0)
            return;
        Add(
            local.Min, new Vector2(local.XMax, local.Y), local.Max, new Vector2(local.X, local.YMax),
            new Vector2(uv.X, uv.YMax), uv.Max, new Vector2(uv.XMax, uv.Y), uv.Min,
            color, texture);
    }

    /// <summary>Four corners bottom-left, bottom-right, top-right, top-left (a repeated corner makes a triangle).</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, Color color, Texture? texture)
    {
        var tinted = color * Tint;
        if (tinted.A <= 0)
            return;
        var quad = new Quad(Vertex(a, uvA, tinted), Vertex(b, uvB, tinted), Vertex(c, uvC, tinted), Vertex(d, uvD, tinted), texture, Blend)
        {
            Clip = Clip,
            Greyscale = Greyscale,
        };
        target.Add(quad);
    }

    DrawVertex Vertex(Vector2 local, Vector2 uv, Color color)
    {
        var screen = Vector2.Transform(local, ToScreen);
        return new DrawVertex(new Vector3(screen, 0), uv, color);
    }
}
