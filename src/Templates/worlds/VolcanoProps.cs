/*
 * Produces the volcano's props, each returned as a new builder that Tile turns into a mesh under a
 * leaning node. LavaCrack is the one shape that depends on the seed, and it fills two of the seven
 * slots in the volcano Look, so its two copies on a tile can point differently. Upright parts are
 * placed at half their height to stand on y = 0.
 */
namespace Zor.Templates;

/// <summary>The volcano's low props in ash and ember: basalt rocks, cooling lava cracks, charred trees, obsidian and vents.</summary>
public static class VolcanoProps
{
    static readonly Color basalt = Color.Hex("#4E4446");
    static readonly Color basaltDark = Color.Hex("#403638");
    static readonly Color ember = Color.Hex("#B8603E");

    public static MeshBuilder Basalt(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.25f, 0), 0.18f, 0.5f, basalt, segments: 6)
        .Cylinder(new Vector3(0.3f, 0.16f, 0.1f), 0.15f, 0.32f, basaltDark, segments: 6)
        .Cylinder(new Vector3(-0.12f, 0.1f, 0.28f), 0.14f, 0.2f, basalt, segments: 6);

    /// <summary>
    /// Yaw of the long crack runs from 15 to 74; seed 13 gives 221 % 60 = 41, so 56. The strips are
    /// 0.02 thick and centred at 0.01, so they lie on the ground.
    /// </summary>
    public static MeshBuilder LavaCrack(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.02f, 0.12f), ember, Rotation.Euler(0, 15 + seed * 17 % 60, 0))
        .Box(new Vector3(0.3f, 0.01f, 0.2f), new Vector3(0.5f, 0.02f, 0.08f), Color.Hex("#C87A48"), Rotation.Euler(0, -35, 0));

    /// <summary>
    /// Branch centres are offset so that the lower ends land inside the trunk: the right one, 0.17
    /// from centre to end at 45 degrees, starts near x 0.02, y 0.48. Changing a length or angle
    /// means recomputing its centre.
    /// </summary>
    public static MeshBuilder DeadTree(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.35f, 0), 0.07f, 0.7f, Color.Hex("#3A3030"), segments: 5)
        .Cylinder(new Vector3(0.14f, 0.6f, 0), 0.035f, 0.34f, Color.Hex("#3A3030"), segments: 4, rotation: Rotation.Euler(0, 0, -45))
        .Cylinder(new Vector3(-0.12f, 0.5f, 0), 0.03f, 0.26f, Color.Hex("#3A3030"), segments: 4, rotation: Rotation.Euler(0, 0, 50));

    /// <summary>
    /// The smaller shard stands at positive x and rolls by -25, so it leans away from the larger
    /// one.
    /// </summary>
    public static MeshBuilder Obsidian(int seed) => new MeshBuilder()
        .Cone(new Vector3(0, 0, 0), 0.14f, 0.45f, Color.Hex("#3A3048"), segments: 4, rotation: Rotation.Euler(10, 0, 10))
        .Cone(new Vector3(0.18f, 0, 0.05f), 0.1f, 0.3f, Color.Hex("#4A3E58"), segments: 4, rotation: Rotation.Euler(0, 0, -25));

    /// <summary>
    /// The ember disc spans 0.325 to 0.355 and so swallows the cone's tip at 0.35, making it look
    /// like a glowing mouth.
    /// </summary>
    public static MeshBuilder Vent(int seed) => new MeshBuilder()
        .Cone(new Vector3(0, 0, 0), 0.45f, 0.35f, basaltDark, segments: 8)
        .Cylinder(new Vector3(0, 0.34f, 0), 0.14f, 0.03f, ember, segments: 8);

    public static MeshBuilder Pebbles(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.06f, 0), new Vector3(0.22f, 0.12f, 0.2f), basalt, Rotation.Euler(10, 30, 5))
        .Box(new Vector3(0.24f, 0.05f, 0.16f), new Vector3(0.16f, 0.1f, 0.14f), basaltDark, Rotation.Euler(-6, 60, 10))
        .Box(new Vector3(-0.2f, 0.04f, 0.18f), new Vector3(0.14f, 0.08f, 0.12f), basalt, Rotation.Euler(4, 10, -8));
}
