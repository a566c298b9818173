/*
 * Shapes the toy ruins' props, which the ruins Look hands to Tile as Func<int, MeshBuilder>.
 * Blocks and Flag take colours from the shared paint array by seed, and Blocks also turns with it;
 * the other shapes are constant. Blocks fills two of the seven prop slots, so it turns up twice on
 * a tile.
 */
namespace Zor.Templates;

/// <summary>The toy ruins' low props in faded paint: broken columns, spilled toy blocks, a toppled tower, rubble and flags.</summary>
public static class RuinsProps
{
    static readonly Color stone = Color.Hex("#B4AC9C");
    static readonly Color stoneDark = Color.Hex("#9A9282");
    /// <summary>
    /// Tower uses entry 0 directly, while Blocks and Flag wrap a non-negative seed by the array's
    /// length.
    /// </summary>
    static readonly Color[] paint = [Color.Hex("#B86A66"), Color.Hex("#6A8CB0"), Color.Hex("#C8AA5C"), Color.Hex("#7A9E6A")];

    /// <summary>
    /// The shaft spans 0.12 to 0.72, so it starts exactly on the base's top.
    /// </summary>
    public static MeshBuilder Column(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.06f, 0), new Vector3(0.5f, 0.12f, 0.5f), stoneDark)
        .Cylinder(new Vector3(0, 0.42f, 0), 0.18f, 0.6f, stone, segments: 8)
        .Box(new Vector3(0.3f, 0.08f, 0.3f), new Vector3(0.2f, 0.16f, 0.18f), stone, Rotation.Euler(0, 30, 20));

    public static MeshBuilder Blocks(int seed)
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Remainder and integer quotient of i give column and row: i = 2 lands at x -0.17, z
            // 0.15. Half a block, 0.13, puts the lower blocks' bottoms on the ground.
            var at = new Vector3((i % 2) * 0.34f - 0.17f, 0.13f + (i == 3 ? 0.26f : 0), (i / 2) * 0.3f - 0.15f);
            // Four consecutive indices give four different colours. Seed 4 gives 52 % 45 = 7, so
            // yaws of 7, 17, 27 and 37.
            mesh.Box(at, new Vector3(0.26f, 0.26f, 0.26f), paint[(seed + i) % paint.Length], Rotation.Euler(0, seed * 13 % 45 + i * 10, 0));
        }
        return mesh;
    }

    /// <summary>
    /// Rolled onto its side along x, the body ends at 0.6, where the roof's base is set pointing
    /// outwards.
    /// </summary>
    public static MeshBuilder Tower(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.2f, 0), 0.22f, 1.2f, stone, segments: 8, rotation: Rotation.Euler(0, 0, 90))
        .Cone(new Vector3(0.6f, 0.2f, 0), 0.28f, 0.4f, paint[0], segments: 8, rotation: Rotation.Euler(0, 0, -90));

    public static MeshBuilder Rubble(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.16f, 0.24f), stone, Rotation.Euler(10, 20, 5))
        .Box(new Vector3(0.3f, 0.06f, 0.2f), new Vector3(0.2f, 0.12f, 0.2f), stoneDark, Rotation.Euler(-8, 50, 10))
        .Box(new Vector3(-0.25f, 0.05f, 0.22f), new Vector3(0.18f, 0.1f, 0.16f), stone, Rotation.Euler(5, 70, -6));

    public static MeshBuilder Flag(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.45f, 0), 0.025f, 0.9f, Color.Hex("#7A6A5A"), segments: 4)
        .Box(new Vector3(0.16f, 0.78f, 0), new Vector3(0.3f, 0.2f, 0.02f), paint[seed % paint.Length])
        .Cylinder(new Vector3(0, 0.04f, 0), 0.14f, 0.08f, stoneDark, segments: 6);

    /// <summary>
    /// The lintel stops near x 0.2, short of the right pillar at 0.35, which leaves the arch
    /// broken.
    /// </summary>
    public static MeshBuilder Arch(int seed) => new MeshBuilder()
        .Box(new Vector3(-0.45f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.24f), stone)
        .Box(new Vector3(0.45f, 0.25f, 0), new Vector3(0.2f, 0.5f, 0.24f), stoneDark)
        .Box(new Vector3(-0.15f, 0.76f, 0), new Vector3(0.7f, 0.16f, 0.26f), stone, Rotation.Euler(0, 0, -8));
}
