namespace Diorama;

/// <summary>
/// A soft dark disc on the ground under its node. It lies at <see cref="GroundHeight"/> whatever the node's height,
/// and shrinks and fades as the node rises.
/// </summary>
public sealed class BlobShadow : Renderer
{
    static Texture? disc;

    /// <summary>Radius on the ground in world units, before the node's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.5f;

    public float GroundHeight { get; set; }

    /// <summary>Offset on the ground from the node's position, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A white disc that fades out toward its rim, shared by every shadow (tinted black when drawn).</summary>
    public static Texture DiscTexture => disc ??= MakeDisc(64);

    static Texture MakeDisc(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Solid to half the radius, then a smooth fall to nothing at the rim.
                var t = MathX.Clamp01((d - 0.5f) / 0.5f);
                var alpha = (byte)MathF.Round((1 - t * t * (3 - 2 * t)) * 255);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = alpha;
            }
        }
        return new Texture(size, size, pixels) { Name = "BlobShadow" };
    }

    internal override void Draw(RenderContext context, in Matrix4x4 world)
    {
        var position = world.Translation;
        var scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        var height = MathF.Max(0, position.Y - GroundHeight);
        var lift = 1f / (1f + height * 0.5f);
        var radius = Radius * scale * lift;
        // A hair above the ground so it isn't lost in the ground's depth.
        var center = new Vector3(position.X + Offset.X, GroundHeight + 0.02f, position.Z + Offset.Y);
        if (radius <= 0 || !context.Visible(center, radius))
            return;
        var color = new Color(0, 0, 0, Opacity * lift);
        context.AddQuad(RenderContext.QuadOf(center, new Vector3(radius, 0, 0), new Vector3(0, 0, radius), color, DiscTexture,
            new RectF(0, 0, 1, 1), BlendMode.Alpha));
    }
}
