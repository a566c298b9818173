/*
 * Assembles the desert's props, all resting on or sunk into y = 0 so that Tile can place them
 * without a height offset. Only Turret and Stones vary with the seed; the others return the same
 * shape each time, and Tile's random yaw and distance vary how they appear. The parameter is kept
 * because the desert Look stores the methods as Func<int, MeshBuilder>.
 */
namespace Zor.Templates;

/// <summary>The desert's low props in dusty tones: cacti, sandcastle turrets, bleached bones, pots and dunes.</summary>
public static class DesertProps
{
    static readonly Color cactus = Color.Hex("#6E9460");
    static readonly Color cactusLight = Color.Hex("#80A670");
    static readonly Color sand = Color.Hex("#CDB284");
    static readonly Color sandDark = Color.Hex("#B89C70");
    static readonly Color bone = Color.Hex("#E6DDCB");
    static readonly Color clay = Color.Hex("#B87A5A");

    /// <summary>
    /// The small boxes bridge trunk and arms: the right one spans x 0.07 to 0.23, from inside the
    /// trunk's 0.16 radius into the arm, which begins at 0.16. Move an arm and its box together.
    /// </summary>
    public static MeshBuilder Cactus(int seed) => new MeshBuilder()
        .Capsule(new Vector3(0, 0.45f, 0), 0.16f, 0.9f, cactus, segments: 6, capRings: 1)
        .Capsule(new Vector3(0.24f, 0.5f, 0), 0.08f, 0.36f, cactusLight, segments: 5, capRings: 1)
        .Box(new Vector3(0.15f, 0.36f, 0), new Vector3(0.16f, 0.07f, 0.07f), cactusLight)
        .Capsule(new Vector3(-0.22f, 0.62f, 0), 0.07f, 0.3f, cactusLight, segments: 5, capRings: 1)
        .Box(new Vector3(-0.14f, 0.5f, 0), new Vector3(0.14f, 0.06f, 0.06f), cactusLight);

    /// <summary>
    /// The roof cone starts at 0.6, exactly the body's top, and overhangs it by 0.04.
    /// </summary>
    public static MeshBuilder Turret(int seed)
    {
        var mesh = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.3f, 0), 0.3f, 0.6f, sand, segments: 8)
            .Cone(new Vector3(0, 0.6f, 0), 0.34f, 0.34f, sandDark, segments: 8);
        for (var i = 0; i < 4; i++)
        {
            // The seed is added in radians, so seed 1 swings the ring of four blocks by about 57
            // degrees.
            var angle = i * MathF.PI / 2 + seed;
            // The returned builder is dropped because Box adds to mesh in place.
            mesh.Box(new Vector3(MathF.Cos(angle) * 0.5f, 0.08f, MathF.Sin(angle) * 0.5f), new Vector3(0.2f, 0.16f, 0.2f), sandDark, Rotation.Euler(0, i * 20, 0));
        }
        return mesh;
    }

    /// <summary>
    /// The first two knobs sit at the ends of the turned shaft: 0.35 at 20 degrees gives about x
    /// 0.33, z -0.12. Changing the yaw or length means moving them too.
    /// </summary>
    public static MeshBuilder Bones(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.05f, 0), new Vector3(0.7f, 0.08f, 0.08f), bone, Rotation.Euler(0, 20, 0))
        .Sphere(new Vector3(0.34f, 0.06f, -0.12f), new Vector3(0.08f, 0.07f, 0.08f), bone, detail: 0)
        .Sphere(new Vector3(-0.34f, 0.06f, 0.12f), new Vector3(0.08f, 0.07f, 0.08f), bone, detail: 0)
        .Sphere(new Vector3(0.2f, 0.12f, 0.35f), new Vector3(0.16f, 0.13f, 0.15f), bone, detail: 0);

    public static MeshBuilder Pots(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.22f, 0), new Vector3(0.22f, 0.22f, 0.22f), clay, detail: 0)
        .Cylinder(new Vector3(0, 0.46f, 0), 0.1f, 0.1f, clay, segments: 6)
        .Sphere(new Vector3(0.36f, 0.14f, 0.1f), new Vector3(0.14f, 0.14f, 0.14f), Color.Hex("#A66C50"), detail: 0);

    public static MeshBuilder Dune(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0, 0), new Vector3(1.1f, 0.22f, 0.6f), sandDark, detail: 1)
        .Sphere(new Vector3(0.5f, 0, 0.3f), new Vector3(0.6f, 0.15f, 0.4f), sand, detail: 0);

    /// <summary>
    /// Yaw of the large stone runs from 30 to 69; seed 7 gives 77 % 40 = 37, so 67.
    /// </summary>
    public static MeshBuilder Stones(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.16f, 0), new Vector3(0.55f, 0.32f, 0.45f), Color.Hex("#B08A68"), Rotation.Euler(6, 30 + seed * 11 % 40, 4))
        .Box(new Vector3(0.38f, 0.09f, 0.2f), new Vector3(0.26f, 0.18f, 0.24f), Color.Hex("#9C7A5C"), Rotation.Euler(-5, 60, 8));
}
