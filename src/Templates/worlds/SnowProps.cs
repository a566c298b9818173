/*
 * Composes the snow world's props, mostly by overlapping simple solids so that joints are hidden.
 * SnowRock alone reads the seed; the rest repeat one shape, and Tile gives each copy its own yaw
 * and distance. The snow Look lists Pine twice, so two of a tile's seven slots hold pines.
 */
namespace Zor.Templates;

/// <summary>The snowy peaks' low props in cold pastels: dusted pines, drifts, ice crystals, snowy rocks and a snowman.</summary>
public static class SnowProps
{
    static readonly Color pine = Color.Hex("#4E7468");
    static readonly Color snow = Color.Hex("#D4DAE6");
    static readonly Color ice = Color.Hex("#A8CCE0");
    static readonly Color rock = Color.Hex("#8E96A8");

    /// <summary>
    /// Each tier starts below the tip of the one beneath, 0.5 under 0.75 and 0.78 under 0.95, so
    /// the tree has no gaps.
    /// </summary>
    public static MeshBuilder Pine(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.12f, 0), 0.07f, 0.24f, Color.Hex("#6A5444"), segments: 5)
        .Cone(new Vector3(0, 0.2f, 0), 0.45f, 0.55f, pine, segments: 7)
        .Cone(new Vector3(0, 0.5f, 0), 0.34f, 0.45f, pine, segments: 7)
        .Cone(new Vector3(0, 0.78f, 0), 0.22f, 0.36f, snow, segments: 7);

    /// <summary>
    /// Both spheres are centred on the ground, so only their upper halves show.
    /// </summary>
    public static MeshBuilder Drift(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0, 0), new Vector3(0.9f, 0.2f, 0.55f), snow, detail: 1)
        .Sphere(new Vector3(0.45f, 0, 0.2f), new Vector3(0.45f, 0.14f, 0.35f), Color.Hex("#E2E8F0"), detail: 0);

    public static MeshBuilder Crystals(int seed) => new MeshBuilder()
        .Cone(new Vector3(0, 0, 0), 0.12f, 0.5f, ice, segments: 4, rotation: Rotation.Euler(8, 0, 6))
        .Cone(new Vector3(0.16f, 0, 0.08f), 0.08f, 0.32f, Color.Hex("#C4DCEA"), segments: 4, rotation: Rotation.Euler(0, 0, -22))
        .Cone(new Vector3(-0.14f, 0, -0.05f), 0.08f, 0.28f, ice, segments: 4, rotation: Rotation.Euler(-15, 0, 20));

    /// <summary>
    /// Yaw ranges from 25 to 64; seed 8 gives 72 % 40 = 32, so 57. The snow cap straddles the
    /// rock's top at about 0.36, so it must move if the height changes.
    /// </summary>
    public static MeshBuilder SnowRock(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.18f, 0), new Vector3(0.6f, 0.36f, 0.5f), rock, Rotation.Euler(6, 25 + seed * 9 % 40, 4))
        .Sphere(new Vector3(0, 0.38f, 0), new Vector3(0.32f, 0.07f, 0.28f), snow, detail: 0);

    /// <summary>
    /// The scarf at 0.44 covers the joint where body, up to 0.46, and head, down from 0.40,
    /// overlap. The nose is pitched 90 degrees to point along z, with its base 0.02 inside the
    /// head.
    /// </summary>
    public static MeshBuilder Snowman(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.22f, 0), 0.24f, snow, detail: 1)
        .Sphere(new Vector3(0, 0.56f, 0), 0.16f, snow, detail: 0)
        .Cone(new Vector3(0, 0.56f, 0.14f), 0.035f, 0.14f, Color.Hex("#D8904A"), segments: 4, rotation: Rotation.Euler(90, 0, 0))
        .Cylinder(new Vector3(0, 0.44f, 0), 0.17f, 0.05f, Color.Hex("#A85A5A"), segments: 8);

    /// <summary>
    /// Blades start at 0.04, inside the mound, so their bases are hidden.
    /// </summary>
    public static MeshBuilder Tufts(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.08f, 0.25f), snow, detail: 0)
        .Cone(new Vector3(0.05f, 0.04f, 0), 0.05f, 0.18f, Color.Hex("#8A9A86"), segments: 3)
        .Cone(new Vector3(-0.08f, 0.04f, 0.05f), 0.04f, 0.14f, Color.Hex("#8A9A86"), segments: 3);
}
