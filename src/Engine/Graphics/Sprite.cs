namespace Diorama;

/// <summary>
/// A picture in a texture. <see cref="Size"/> is in layout units (the 720 x 1280 design); the texture may hold it
/// at a higher pixel density. <see cref="Border"/> gives the nine-slice insets in layout units.
/// </summary>
public sealed class Sprite : Asset
{
    public required Texture Texture { get; init; }

    /// <summary>The sprite's area in the texture, in [0, 1] texture coordinates (top-left origin).</summary>
    public required RectF Uv { get; init; }

    public required Vector2 Size { get; init; }

    public Thickness Border { get; init; }

    /// <summary>The point that stands at the node's position, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
}

/// <summary>A rectangle: position of its lower-left (or, for texture coordinates, top-left) corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public bool Overlaps(RectF other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    public RectF Intersect(RectF other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        return new RectF(x, y, MathF.Max(0, MathF.Min(XMax, other.XMax) - x), MathF.Max(0, MathF.Min(YMax, other.YMax) - y));
    }

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}

/// <summary>Insets on four sides.</summary>
public readonly record struct Thickness(float Left, float Bottom, float Right, float Top)
{
    public Thickness(float all) : this(all, all, all, all) { }

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
