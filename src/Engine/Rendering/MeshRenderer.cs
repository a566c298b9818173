namespace Diorama;

/// <summary>
/// Draws a shared <see cref="Mesh"/> lit by the view's light. Two material values change its look without
/// touching the mesh: <see cref="Tint"/> multiplies its colours and <see cref="Flash"/> brightens it toward white
/// (a hit flash).
/// </summary>
public sealed class MeshRenderer : Renderer, IAnimatedFloat
{
    /// <summary>Names of the float tracks that drive the two material values.</summary>
    public const string FlashTrack = "flash", AlphaTrack = "alpha";

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value))
                return;
            mesh = value;
            // Culled by the new mesh's bounds from the next frame on.
            Wake();
        }
    }

    Mesh? mesh;

    internal override Mesh? CullingMesh => mesh is { Indices.Length: > 0 } ? mesh : null;

    public Color Tint { get; set; } = Color.White;

    /// <summary>0 draws the mesh's own colours; 1 at full brightness.</summary>
    public float Flash { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Added to the texture coordinates: move it over time for a scrolling surface.</summary>
    public Vector2 UvOffset { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Full colour without light: glows and effects.</summary>
    public bool Unlit { get; set; }

    /// <summary>A clip's "flash" track sets <see cref="Flash"/>; its "alpha" track the tint's alpha.</summary>
    public void SetAnimatedFloat(string name, float value)
    {
        switch (name)
        {
            case FlashTrack:
                Flash = value;
                break;
            case AlphaTrack:
                Tint = Tint with { A = value };
                break;
        }
    }

    /// <summary>Adds a child node drawing <paramref name="mesh"/>: a part of an assembled character.</summary>
    public static MeshRenderer AddPart(Node parent, string name, Mesh mesh, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorldPlace: false);
        node.LocalPosition = localPosition;
        node.LocalRotation = localRotation ?? Quaternion.Identity;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    internal override void Draw(RenderContext context, in Matrix4x4 world)
    {
        if (this.mesh is not { } mesh || mesh.Indices.Length == 0)
            return;
        var (center, radius) = MeshBounds.World(mesh, world);
        if (!context.Visible(center, radius))
            return;
        var draw = new MeshDraw(mesh, world, Tint, Flash) { Texture = Texture, UvOffset = UvOffset, Blend = Blend, Unlit = Unlit };
        context.AddMesh(draw, center);
    }
}
