namespace Diorama;

public enum BlendMode : byte
{
    Alpha,
    Additive,
}

/// <summary>A corner of a 2D or 3D quad, with its texture coordinate and colour.</summary>
public record struct DrawVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>
/// One textured quad. Corners go bottom-left, bottom-right, top-right, top-left. In the overlay, positions
/// are in window pixels with y down from the top; in a view, world units.
/// </summary>
public record struct Quad(DrawVertex A, DrawVertex B, DrawVertex C, DrawVertex D, Texture? Texture, BlendMode Blend)
{
    /// <summary>Pixels outside this window rectangle (x, y from the top-left) are not drawn; null draws everywhere.</summary>
    public RectF? Clip;

    /// <summary>Draws the texture's colours as grey.</summary>
    public bool Greyscale;
}

/// <summary>A lit mesh in a view: shape, place and the two material values that tint and flash it.</summary>
public record struct MeshDraw(Mesh Mesh, Matrix4x4 World, Color Tint, float Flash)
{
    public Texture? Texture;

    /// <summary>Texture coordinate offset, for scrolling surfaces.</summary>
    public Vector2 UvOffset;

    public BlendMode Blend;

    /// <summary>Drawn without light, at full colour: effects and glows.</summary>
    public bool Unlit;
}

/// <summary>What one camera sees, drawn in order: meshes, then quads back to front.</summary>
public sealed class ViewPass
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;

    /// <summary>Where in the window (pixels from the top-left) or in its target the view lands.</summary>
    public RectF Viewport;

    public Color? ClearColor;

    /// <summary>Null draws to the window; otherwise into a render-target texture.</summary>
    public Texture? Target;

    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.45f));
    public Color LightColor = new(1f, 0.96f, 0.88f);
    public Color AmbientColor = new(0.45f, 0.47f, 0.6f);

    public readonly List<MeshDraw> Meshes = [];
    public readonly List<Quad> Quads = [];

    public void Clear()
    {
        Meshes.Clear();
        Quads.Clear();
        ClearColor = null;
        Target = null;
    }
}

/// <summary>
/// Everything one frame draws: views first (render targets before the window), then the overlay quads in order.
/// Made by the engine, read by the window.
/// </summary>
public sealed class DrawList
{
    public readonly List<ViewPass> Views = [];
    public readonly List<Quad> Overlay = [];
    public Color Background = Color.Hex("#17162E");

    public void Clear()
    {
        Views.Clear();
        Overlay.Clear();
    }
}
