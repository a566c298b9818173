/*
 * Finds a sphere around a mesh's vertices and stores it on the mesh itself. Of recomputes it only
 * when the mesh's Version differs from the one last measured, so positions changed under the same
 * Version keep the old sphere. World carries that sphere through a node's matrix.
 */
namespace Diorama;

/// <summary>A mesh's bounding sphere in its own space, worked out once per mesh version.</summary>
internal static class MeshBounds
{
    public static (Vector3 Center, float Radius) Of(Mesh mesh)
    {
        if (mesh.boundsVersion != mesh.Version)
        {
            var positions = mesh.Positions;
            // The box below starts from positions[0], so an empty mesh gets a zero sphere instead.
            if (positions.Length == 0)
            {
                mesh.boundsCenter = Vector3.Zero;
                mesh.boundsRadius = 0;
            }
            else
            {
                var min = positions[0];
                var max = positions[0];
                foreach (var p in positions)
                {
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                var center = (min + max) / 2;
                // Holds the squared distance until the root is taken once, after the loop.
                var radius = 0f;
                foreach (var p in positions)
                    radius = MathF.Max(radius, Vector3.DistanceSquared(p, center));
                mesh.boundsCenter = center;
                mesh.boundsRadius = MathF.Sqrt(radius);
            }
            mesh.boundsVersion = mesh.Version;
        }
        return (mesh.boundsCenter, mesh.boundsRadius);
    }

    /// <summary>The sphere in world space; the radius grows by the largest axis scale.</summary>
    public static (Vector3 Center, float Radius) World(Mesh mesh, in Matrix4x4 world)
    {
        var (center, radius) = Of(mesh);
        // The matrix rows are the transformed axes: scales 1, 2 and 3 turn radius 0.5 into 1.5.
        var scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return (Vector3.Transform(center, world), radius * scale);
    }
}
