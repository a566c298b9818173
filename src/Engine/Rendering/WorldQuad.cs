namespace Diorama;

/// <summary>How a <see cref="WorldQuad"/> is turned.</summary>
public enum QuadFacing : byte
{
    /// <summary>Always faces the camera.</summary>
    Billboard,

    /// <summary>Faces the camera but stays upright, turning about the world's vertical only.</summary>
    Upright,

    /// <summary>Lies in the node's own X-Y plane.</summary>
    Node,

    /// <summary>Lies flat on the ground (the node's X-Z plane): decals, rings, area markers.</summary>
    Ground,
}

/// <summary>A textured rectangle in the world: a glow, a marker, a flat effect, a sprite in the scene.</summary>
public sealed class WorldQuad : Renderer
{
    /// <summary>World units before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    /// <summary>Used when <see cref="Sprite"/> is null; a null texture draws plain colour.</summary>
    public Texture? Texture { get; set; }

    public Sprite? Sprite { get; set; }

    public BlendMode Blend { get; set; }

    public QuadFacing Facing { get; set; }

    internal override void Draw(RenderContext context, in Matrix4x4 world)
    {
        var center = world.Translation;
        var axisX = new Vector3(world.M11, world.M12, world.M13);
        var axisY = new Vector3(world.M21, world.M22, world.M23);
        var axisZ = new Vector3(world.M31, world.M32, world.M33);
        var half = Size / 2;
        Vector3 right, up;
        switch (Facing)
        {
            case QuadFacing.Node:
                right = axisX * half.X;
                up = axisY * half.Y;
                break;
            case QuadFacing.Ground:
                right = axisX * half.X;
                up = axisZ * half.Y;
                break;
            case QuadFacing.Upright:
                {
                    var flat = context.CameraRight with { Y = 0 };
                    flat = flat.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(flat);
                    right = flat * half.X * axisX.Length();
                    up = Vector3.UnitY * half.Y * axisY.Length();
                    break;
                }
            default:
                right = context.CameraRight * half.X * axisX.Length();
                up = context.CameraUp * half.Y * axisY.Length();
                break;
        }
        var radius = MathF.Sqrt(right.LengthSquared() + up.LengthSquared());
        if (!context.Visible(center, radius))
            return;
        var texture = Sprite?.Texture ?? Texture;
        var uv = Sprite?.Uv ?? new RectF(0, 0, 1, 1);
        context.AddQuad(RenderContext.QuadOf(center, right, up, Color, texture, uv, Blend));
    }
}
