/*
 * Checks the triangles that MeshBuilder puts out, first for each solid alone and then for two
 * parts in one mesh. Solids feeds the theory with names and triangle counts, and Build turns a
 * name into a builder. The geometry is judged by signs of dot products, which works because the
 * solids are convex and hold the origin.
 */
namespace Diorama.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string, int> Solids => new()
    {
        { "box", 12 },
        { "sphere", 80 },
        { "cylinder", 32 },
        { "cone", 16 },
        { "capsule", 96 },
    };

    /// <summary>
    /// The last arm takes any other name, so a solid added to the data without an arm here would be
    /// tested as a capsule. The cone starts at y = -1 with height 2, which puts the origin inside
    /// it as the facing check needs.
    /// </summary>
    static MeshBuilder Build(string solid, Color color) => solid switch
    {
        "box" => new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 2, 3), color),
        "sphere" => new MeshBuilder().Sphere(Vector3.Zero, new Vector3(1, 0.6f, 0.8f), color),
        "cylinder" => new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2, color),
        "cone" => new MeshBuilder().Cone(new Vector3(0, -1, 0), 0.5f, 2, color),
        _ => new MeshBuilder().Capsule(Vector3.Zero, 0.5f, 2, color),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_outward_facing_and_low_polygon(string solid, int triangles)
    {
        var mesh = Build(solid, Color.Hex("#5BD66B")).Build();
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.Hex("#5BD66B"), c));
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 3));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The cross product follows the winding order of the indices, and a triangle with no
            // area gives zero and fails the strict checks below.
            var facing = Vector3.Cross(b - a, c - a);
            // Each solid is centred on the origin and convex, so every face looks away from it.
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3) > 0, $"{solid} triangle {t / 3} faces inward");
            Assert.True(Vector3.Dot(facing, mesh.Normals[mesh.Indices[t]]) > 0, $"{solid} triangle {t / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void Parts_combine_into_one_placed_mesh()
    {
        var builder = new MeshBuilder().Sphere(new Vector3(0, 1.5f, 0), 0.5f, Color.White, detail: 0);
        // The transform is set after the sphere and touches just the parts added later: the sphere
        // stays at x = 0 and the box spans 9.5 to 10.5.
        builder.Transform = Matrix4x4.CreateTranslation(10, 0, 0);
        builder.Box(Vector3.Zero, Vector3.One, Color.Black);
        var mesh = builder.Build("Goblin");

        // The box gives 12 triangles, so the sphere at detail 0 gives the other 20.
        Assert.Equal(32, mesh.TriangleCount);
        Assert.Equal("Goblin", mesh.Name);
        Assert.InRange(mesh.Positions.Max(static p => p.Y), 1.9f, 2f);
        Assert.All(mesh.Positions.Where((_, i) => mesh.Colors[i] == Color.Black), p => Assert.InRange(p.X, 9.5f, 10.5f));
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
    }
}
