using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>What a renderer needs to add itself to one camera's view.</summary>
internal sealed class RenderContext
{
    // What was added, in order, and beside it small sort keys that point back by index: sorting the keys moves
    // a few bytes where the draws themselves would move a hundred or more.
    readonly List<MeshDraw> meshes = [];
    readonly List<Quad> quads = [];
    readonly List<(int Key, float Depth, int Index)> opaque = [];
    readonly List<(float Depth, int Index)> transparent = [];
    readonly List<(float Depth, int Index)> quadOrder = [];

    public Camera Camera { get; private set; } = null!;

    public Frustum Frustum { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Vector3 CameraPosition { get; private set; }

    public Vector3 CameraForward { get; private set; }

    /// <summary>The camera's right and up axes in the world: the plane billboards lie in.</summary>
    public Vector3 CameraRight { get; private set; }

    public Vector3 CameraUp { get; private set; }

    public void Begin(Camera camera, Matrix4x4 view, Matrix4x4 projection)
    {
        Camera = camera;
        View = view;
        Frustum = new Frustum(view * projection);
        var rotation = camera.Node.Rotation;
        CameraPosition = camera.Node.Position;
        CameraForward = Vector3.Transform(Vector3.UnitZ, rotation);
        CameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        CameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        meshes.Clear();
        quads.Clear();
        opaque.Clear();
        transparent.Clear();
        quadOrder.Clear();
    }

    public bool Visible(Vector3 center, float radius) => Frustum.Intersects(center, radius);

    float DepthOf(Vector3 world) => Vector3.Dot(world - CameraPosition, CameraForward);

    public void AddMesh(in MeshDraw draw, Vector3 center)
    {
        var index = meshes.Count;
        meshes.Add(draw);
        if (draw.Blend == BlendMode.Additive || draw.Tint.A < 1f)
            transparent.Add((DepthOf(center), index));
        else
            opaque.Add(((draw.Texture?.Id ?? 0) << 20 ^ draw.Mesh.Id, DepthOf(center), index));
    }

    public void AddQuad(in Quad quad)
    {
        var center = (quad.A.Position + quad.B.Position + quad.C.Position + quad.D.Position) * 0.25f;
        quadOrder.Add((DepthOf(center), quads.Count));
        quads.Add(quad);
    }

    /// <summary>A square facing the camera, turned by <paramref name="degrees"/> about the view axis.</summary>
    public void AddBillboard(Vector3 center, Vector2 size, float degrees, Color color, Texture? texture, RectF uv, BlendMode blend)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathX.Deg2Rad);
        var right = (CameraRight * cos + CameraUp * sin) * (size.X / 2);
        var up = (CameraUp * cos - CameraRight * sin) * (size.Y / 2);
        AddQuad(QuadOf(center, right, up, color, texture, uv, blend));
    }

    /// <summary>A quad spanning ±<paramref name="halfRight"/> and ±<paramref name="halfUp"/> around its centre.</summary>
    public static Quad QuadOf(Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, Texture? texture, RectF uv, BlendMode blend) => new(
        new DrawVertex(center - halfRight - halfUp, new Vector2(uv.X, uv.YMax), color),
        new DrawVertex(center + halfRight - halfUp, new Vector2(uv.XMax, uv.YMax), color),
        new DrawVertex(center + halfRight + halfUp, new Vector2(uv.XMax, uv.Y), color),
        new DrawVertex(center - halfRight + halfUp, new Vector2(uv.X, uv.Y), color),
        texture, blend);

    /// <summary>Moves everything gathered into the pass in drawing order.</summary>
    public void Flush(ViewPass pass)
    {
        // Opaque meshes grouped by texture and mesh so the window can reuse its buffers; the rest back to front.
        // Equal keys keep the order they were added in.
        opaque.Sort(static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Index.CompareTo(b.Index));
        transparent.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index));
        quadOrder.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index));
        var added = CollectionsMarshal.AsSpan(meshes);
        foreach (var item in opaque)
            pass.Meshes.Add(added[item.Index]);
        foreach (var item in transparent)
            pass.Meshes.Add(added[item.Index]);
        var addedQuads = CollectionsMarshal.AsSpan(quads);
        foreach (var item in quadOrder)
            pass.Quads.Add(addedQuads[item.Index]);
    }
}
