namespace Diorama;

/// <summary>
/// A shape of triangles with per-vertex colour and normal, shared by everything drawn with it.
/// Call <see cref="MarkChanged"/> after editing so the window uploads it again.
/// </summary>
public sealed class Mesh : Asset
{
    static int lastId;

    public int Id { get; } = Interlocked.Increment(ref lastId);

    public Vector3[] Positions { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public int[] Indices { get; set; } = [];

    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void MarkChanged() => Version++;

    // The bounding sphere in the mesh's own space, for the version named; kept by the renderers' culling.
    internal int boundsVersion = -1;
    internal Vector3 boundsCenter;
    internal float boundsRadius;
}
