/*
 * Collects vertices and triangles from several solids into shared lists and copies them into one
 * Mesh. Each solid makes its matrix with Place, notes the current vertex count as its start, adds
 * vertices through AddVertex and joins them with Triangle using indices offset by that start.
 * Cylinder and Cone both go through Frustum, which closes its ends with Cap, while Sphere scales
 * the shared points of Icosphere. Transform is read as each solid is added, so changing it later
 * leaves earlier solids where they are.
 */
namespace Diorama;

/// <summary>
/// Builds one low-polygon mesh from simple coloured solids, the way characters and props are assembled:
/// <c>new MeshBuilder().Sphere(head, 0.5f, skin).Cone(hat, 0.3f, 0.6f, red).Build("Goblin")</c>.
/// Each solid is placed by its arguments and then by <see cref="Transform"/>. Triangles wind clockwise seen
/// from outside (left-handed).
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// The four vertex lists run in parallel: entry i of each describes vertex i, so they must grow
    /// together.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    /// <summary>Applied to every solid added after it is set.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// Each face gets its own four vertices, since a corner needs a different normal on each of its
    /// three faces: 24 vertices and 12 triangles in all.
    /// </summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var half = size / 2;
        var place = Place(center, rotation);
        // Each face: outward normal and two axes along it, chosen so that the corners run clockwise from outside.
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            // The products are per component. For size (2, 4, 6) and the +X face, c is (1, 0, 0),
            // du (0, 0, 3) and dv (0, 2, 0), so the first corner is (1, -2, -3).
            var c = n * half;
            var du = u * half;
            var dv = v * half;
            var start = positions.Count;
            AddVertex(place, c - du - dv, n, color, new Vector2(0, 1));
            AddVertex(place, c - du + dv, n, color, new Vector2(0, 0));
            AddVertex(place, c + du + dv, n, color, new Vector2(1, 0));
            AddVertex(place, c + du - dv, n, color, new Vector2(1, 1));
            Triangle(start, start + 1, start + 2);
            Triangle(start, start + 2, start + 3);
        }
        return this;
    }

    /// <summary>A flat rectangle facing up, its texture repeated <paramref name="uvRepeat"/> times: ground, tiles.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color, float uvRepeat = 1f)
    {
        // The Y of size is the depth along Z. The single quad is wound to face up, and its texture
        // coordinates run from 0 to uvRepeat.
        var place = Place(center, null);
        var hx = size.X / 2;
        var hz = size.Y / 2;
        var start = positions.Count;
        AddVertex(place, new Vector3(-hx, 0, -hz), Vector3.UnitY, color, new Vector2(0, uvRepeat));
        AddVertex(place, new Vector3(-hx, 0, hz), Vector3.UnitY, color, new Vector2(0, 0));
        AddVertex(place, new Vector3(hx, 0, hz), Vector3.UnitY, color, new Vector2(uvRepeat, 0));
        AddVertex(place, new Vector3(hx, 0, -hz), Vector3.UnitY, color, new Vector2(uvRepeat, uvRepeat));
        Triangle(start, start + 1, start + 2);
        Triangle(start, start + 2, start + 3);
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int detail = 1) =>
        Sphere(center, new Vector3(radius), color, detail);

    /// <summary>An icosphere stretched to <paramref name="radii"/>: 20 triangles at detail 0, 80 at 1, 320 at 2.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int detail = 1, Quaternion? rotation = null)
    {
        // The clamp keeps the level inside Icosphere's cache: detail 7 gives level 3, with 642
        // points and 1280 triangles.
        var (unit, triangles) = Icosphere.Get(Math.Clamp(detail, 0, 3));
        var place = Place(center, rotation);
        var start = positions.Count;
        // Triangles share these vertices, which gives smooth normals. With radii (2, 1, 1), the
        // unit point (0.71, 0.71, 0) gets the normal (0.45, 0.89, 0), tilted toward the short
        // axis.
        foreach (var p in unit)
        {
            // An ellipsoid's normal is the unit normal scaled by the inverse radii.
            var normal = Vector3.Normalize(p / radii);
            AddVertex(place, p * radii, normal, color, new Vector2(0.5f + MathF.Atan2(p.X, p.Z) / MathF.Tau, 0.5f - p.Y / 2));
        }
        foreach (var (a, b, c) in triangles)
            Triangle(start + a, start + b, start + c);
        return this;
    }

    /// <summary>An upright cylinder centred on <paramref name="center"/>, flat-shaded sides and caps.</summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float height, Color color, int segments = 8, Quaternion? rotation = null) =>
        Frustum(center, radius, radius, height, color, segments, rotation);

    /// <summary>A cone standing on its base; <paramref name="baseCenter"/> is the middle of the base.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Color color, int segments = 8, Quaternion? rotation = null)
    {
        // Frustum is centred at half height, so the centre is moved up from the base along the
        // rotated axis. This keeps the middle of the base at baseCenter however the cone is
        // tilted.
        var up = Vector3.Transform(new Vector3(0, height / 2, 0), rotation ?? Quaternion.Identity);
        return Frustum(baseCenter + up, radius, 0, height, color, segments, rotation);
    }

    /// <summary>An upright capsule: <paramref name="height"/> is end to end, at least twice the radius.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, Color color, int segments = 8, int capRings = 3, Quaternion? rotation = null)
    {
        var place = Place(center, rotation);
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, and the shape becomes a sphere of that radius.
        var straight = MathF.Max(0, height / 2 - radius);
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Rings from the top pole to the bottom pole; the two hemispheres are split by the straight part.
        var rings = new List<(float Y, float R, float NY, float NR)>();
        // With three cap rings the angles are 90, 60, 30 and 0 degrees here, then 0, -30, -60 and
        // -90 below. The two rings at 0 share their normals and bound the straight side.
        for (var i = 0; i <= capRings; i++)
        {
            var angle = MathF.PI / 2 * (1 - (float)i / capRings);
            rings.Add((straight + MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, MathF.Sin(angle), MathF.Cos(angle)));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var angle = -MathF.PI / 2 * i / capRings;
            rings.Add((-straight + MathF.Sin(angle) * radius, MathF.Cos(angle) * radius, MathF.Sin(angle), MathF.Cos(angle)));
        }
        var start = positions.Count;
        foreach (var (y, r, ny, nr) in rings)
        {
            for (var s = 0; s < segments; s++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
                AddVertex(place, new Vector3(sin * r, y, cos * r), new Vector3(sin * nr, ny, cos * nr), color, new Vector2((float)s / segments, 0));
            }
        }
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = start + ring * segments + s;
                // The remainder joins the last segment back to the first vertex of the ring.
                var b = start + ring * segments + (s + 1) % segments;
                var c = start + (ring + 1) * segments + (s + 1) % segments;
                var d = start + (ring + 1) * segments + s;
                // At a pole the whole ring falls on one point, so one triangle of each quad would
                // have no area and is left out. The test is a small threshold because the float
                // cosine of 90 degrees isn't exactly zero.
                if (rings[ring].R > 1e-6f)
                    Triangle(a, c, b);
                if (rings[ring + 1].R > 1e-6f)
                    Triangle(a, d, c);
            }
        }
        return this;
    }

    /// <summary>Adds another mesh's triangles, placed by <paramref name="place"/> and then <see cref="Transform"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 place)
    {
        // With row vectors the left matrix acts first: place, then Transform.
        var matrix = place * Transform;
        var start = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], matrix));
            // A mesh may have fewer normals, colours or texture coordinates than positions; the
            // gaps are filled with up, white and zero so that the lists stay parallel.
            normals.Add(i < mesh.Normals.Length ? SafeNormal(Vector3.TransformNormal(mesh.Normals[i], matrix)) : Vector3.UnitY);
            colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }
        // The mesh's indices count from its own first vertex, so they are shifted past the
        // vertices already here.
        foreach (var index in mesh.Indices)
            indices.Add(start + index);
        return this;
    }

    /// <summary>
    /// The lists are copied and not cleared, so the builder can go on: a second Build holds the
    /// earlier solids as well as those added since.
    /// </summary>
    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
        mesh.MarkChanged();
        return mesh;
    }

    MeshBuilder Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color, int segments, Quaternion? rotation)
    {
        var place = Place(center, rotation);
        segments = Math.Max(3, segments);
        var h = height / 2;
        // The upward part of the side normals. A cylinder gives 0; a cone of radius 0.5 and height
        // 1 gives 0.5. The floor on the height avoids dividing by zero.
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        for (var s = 0; s < segments; s++)
        {
            var (s0, c0) = MathF.SinCos(MathF.Tau * s / segments);
            var (s1, c1) = MathF.SinCos(MathF.Tau * (s + 1) / segments);
            // The normal is taken at the middle of the segment and given to all four corners,
            // which makes the side look flat. Neighbouring sides therefore don't share vertices.
            var (sm, cm) = MathF.SinCos(MathF.Tau * (s + 0.5f) / segments);
            var normal = Vector3.Normalize(new Vector3(sm, slope, cm));
            var start = positions.Count;
            AddVertex(place, new Vector3(s0 * bottomRadius, -h, c0 * bottomRadius), normal, color, new Vector2((float)s / segments, 1));
            AddVertex(place, new Vector3(s0 * topRadius, h, c0 * topRadius), normal, color, new Vector2((float)s / segments, 0));
            AddVertex(place, new Vector3(s1 * topRadius, h, c1 * topRadius), normal, color, new Vector2((float)(s + 1) / segments, 0));
            AddVertex(place, new Vector3(s1 * bottomRadius, -h, c1 * bottomRadius), normal, color, new Vector2((float)(s + 1) / segments, 1));
            // On a cone the two upper corners coincide, so this triangle would have no area; the
            // other one forms the side.
            if (topRadius > 1e-6f)
                Triangle(start, start + 2, start + 1);
            Triangle(start, start + 3, start + 2);
        }
        Cap(place, -h, bottomRadius, -Vector3.UnitY, color, segments);
        Cap(place, h, topRadius, Vector3.UnitY, color, segments);
        return this;
    }

    /// <summary>
    /// Adds a fan around a centre vertex, with its own rim vertices because the sides' normals
    /// point elsewhere. A radius near zero, such as a cone's tip, adds nothing.
    /// </summary>
    void Cap(in Matrix4x4 place, float y, float radius, Vector3 normal, Color color, int segments)
    {
        if (radius <= 1e-6f)
            return;
        var center = positions.Count;
        AddVertex(place, new Vector3(0, y, 0), normal, color, new Vector2(0.5f, 0.5f));
        for (var s = 0; s < segments; s++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * s / segments);
            AddVertex(place, new Vector3(sin * radius, y, cos * radius), normal, color, new Vector2(0.5f + sin / 2, 0.5f - cos / 2));
        }
        for (var s = 0; s < segments; s++)
        {
            var a = center + 1 + s;
            var b = center + 1 + (s + 1) % segments;
            // The rim runs the same way at both ends, so the bottom cap swaps two corners to face
            // down. The normal is still unrotated here, so its Y tells the ends apart.
            if (normal.Y > 0)
                Triangle(center, a, b);
            else
                Triangle(center, b, a);
        }
    }

    /// <summary>
    /// Rotates the solid about its own centre, then moves it there, then applies Transform; another
    /// order would swing it around the origin.
    /// </summary>
    Matrix4x4 Place(Vector3 center, Quaternion? rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center) * Transform;

    /// <summary>
    /// The position takes the whole matrix, while the normal skips the translation and is brought
    /// back to length 1.
    /// </summary>
    void AddVertex(in Matrix4x4 place, Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, place));
        normals.Add(SafeNormal(Vector3.TransformNormal(normal, place)));
        colors.Add(color);
        uvs.Add(uv);
    }

    /// <summary>
    /// Takes indices into the whole builder's lists, not the solid's own, in clockwise order seen
    /// from outside.
    /// </summary>
    void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A normal shorter than about a millionth, as a zero scale can leave, becomes up, since
    /// normalising a zero vector would give NaN.
    /// </summary>
    static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
}
