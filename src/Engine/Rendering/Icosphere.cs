/*
 * Builds unit spheres by splitting the faces of an icosahedron and pushing the new points out to
 * radius 1. Get keeps one result per level and runs Make, under the lock, only when a level is
 * first asked for. The returned arrays are the cached ones, so callers must only read them, as
 * MeshBuilder.Sphere does.
 */
namespace Diorama;

/// <summary>Unit icospheres by subdivision level, made once and shared by every sphere built.</summary>
internal static class Icosphere
{
    static readonly (Vector3[] Points, (int, int, int)[] Triangles)?[] levels = new (Vector3[], (int, int, int)[])?[4];
    static readonly Lock gate = new();

    /// <summary>
    /// The level must be 0 to 3, the slots of the cache; another value throws on the index, so
    /// MeshBuilder.Sphere clamps first.
    /// </summary>
    public static (Vector3[] Points, (int A, int B, int C)[] Triangles) Get(int detail)
    {
        lock (gate)
            return levels[detail] ??= Make(detail);
    }

    static (Vector3[], (int, int, int)[]) Make(int detail)
    {
        // The golden ratio, about 1.618, puts neighbouring corners the same distance (2) apart
        // before they are normalised.
        var t = (1 + MathF.Sqrt(5)) / 2;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++)
            points[i] = Vector3.Normalize(points[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (var level = 0; level < detail; level++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                // Two faces share an edge, so ordering the key makes (3, 7) and (7, 3) find one
                // midpoint; the points grow 12, 42, 162, 642 by level.
                var key = a < b ? (a, b) : (b, a);
                if (!midpoints.TryGetValue(key, out var index))
                {
                    index = points.Count;
                    points.Add(Vector3.Normalize((points[a] + points[b]) / 2));
                    midpoints[key] = index;
                }
                return index;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                var ab = Mid(a, b);
                var bc = Mid(b, c);
                var ca = Mid(c, a);
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        // Wind every face clockwise seen from outside: its normal by the left-hand rule points away from the centre.
        for (var i = 0; i < faces.Count; i++)
        {
            var (a, b, c) = faces[i];
            var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            if (Vector3.Dot(normal, points[a] + points[b] + points[c]) < 0)
                faces[i] = (a, c, b);
        }
        return ([.. points], [.. faces]);
    }
}
