/*
 * Builds the cavern's prop meshes from coloured primitives around a local origin at ground level.
 * The cavern Look lists these methods as Func<int, MeshBuilder>, so the int parameter must stay
 * even where the shape ignores it. WorldTemplates.Tile calls them with variant * 7 + s, seeds 0 to
 * 20, and builds the result. Here the seed picks gem colours or a yaw.
 */
namespace Zor.Templates;

/// <summary>The cavern's low props in dim jewel tones: crystal clusters, stalagmites, rock candy, glowing caps and a mine cart.</summary>
public static class CavernProps
{
    static readonly Color rock = Color.Hex("#625A78");
    static readonly Color rockDark = Color.Hex("#544C6A");
    /// <summary>
    /// Picked by seed modulo 3, so reordering recolours props, and a negative seed would index out
    /// of range.
    /// </summary>
    static readonly Color[] gems = [Color.Hex("#8A78C0"), Color.Hex("#6AA0B8"), Color.Hex("#B87AA8")];

    /// <summary>
    /// The side cones roll away from the centre, -24 at positive x and 20 at negative x. Seed 2
    /// gives gems 2, 0, 2.
    /// </summary>
    public static MeshBuilder Crystals(int seed) => new MeshBuilder()
        .Cone(new Vector3(0, 0, 0), 0.14f, 0.6f, gems[seed % gems.Length], segments: 5, rotation: Rotation.Euler(6, 0, 8))
        .Cone(new Vector3(0.18f, 0, 0.06f), 0.09f, 0.38f, gems[(seed + 1) % gems.Length], segments: 5, rotation: Rotation.Euler(0, 0, -24))
        .Cone(new Vector3(-0.15f, 0, -0.06f), 0.09f, 0.32f, gems[seed % gems.Length], segments: 5, rotation: Rotation.Euler(-18, 0, 20))
        .Sphere(new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.08f, 0.26f), rockDark, detail: 0);

    public static MeshBuilder Stalagmite(int seed) => new MeshBuilder()
        .Cone(new Vector3(0, 0, 0), 0.26f, 0.8f, rock, segments: 6)
        .Cone(new Vector3(0.28f, 0, 0.1f), 0.14f, 0.4f, rockDark, segments: 5);

    /// <summary>
    /// Each centre is 0.01 to 0.02 lower than its radius, so the balls sink slightly into the
    /// ground.
    /// </summary>
    public static MeshBuilder Candy(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.16f, 0), 0.18f, Color.Hex("#C89AB8"), detail: 0)
        .Sphere(new Vector3(0.26f, 0.12f, 0.1f), 0.13f, Color.Hex("#9AB8C8"), detail: 0)
        .Sphere(new Vector3(-0.2f, 0.1f, 0.16f), 0.11f, Color.Hex("#C8C09A"), detail: 0);

    public static MeshBuilder GlowCaps(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.1f, 0), 0.04f, 0.2f, Color.Hex("#B8B0C8"), segments: 5)
        .Sphere(new Vector3(0, 0.22f, 0), new Vector3(0.15f, 0.07f, 0.15f), Color.Hex("#7AC8B8"), detail: 0)
        .Cylinder(new Vector3(0.18f, 0.06f, 0.1f), 0.03f, 0.12f, Color.Hex("#B8B0C8"), segments: 5)
        .Sphere(new Vector3(0.18f, 0.13f, 0.1f), new Vector3(0.09f, 0.05f, 0.09f), Color.Hex("#7AC8B8"), detail: 0);

    /// <summary>
    /// Wheels are turned 90 degrees about x to put their axles along z, and their height equals
    /// their 0.1 radius so they touch the ground. The load's lower part is hidden in the body,
    /// whose top is at 0.47.
    /// </summary>
    public static MeshBuilder Cart(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.34f, 0.45f), Color.Hex("#6A5A4A"))
        .Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.1f, 0.18f), gems[seed % gems.Length], detail: 0)
        .Cylinder(new Vector3(0.24f, 0.1f, 0.24f), 0.1f, 0.05f, Color.Hex("#3A3440"), segments: 6, rotation: Rotation.Euler(90, 0, 0))
        .Cylinder(new Vector3(-0.24f, 0.1f, 0.24f), 0.1f, 0.05f, Color.Hex("#3A3440"), segments: 6, rotation: Rotation.Euler(90, 0, 0))
        .Cylinder(new Vector3(0.24f, 0.1f, -0.24f), 0.1f, 0.05f, Color.Hex("#3A3440"), segments: 6, rotation: Rotation.Euler(90, 0, 0))
        .Cylinder(new Vector3(-0.24f, 0.1f, -0.24f), 0.1f, 0.05f, Color.Hex("#3A3440"), segments: 6, rotation: Rotation.Euler(90, 0, 0));

    /// <summary>
    /// The multiplication and modulo run before the addition, so yaw stays within 20 to 59: seed 4
    /// gives 28 + 20 = 48.
    /// </summary>
    public static MeshBuilder Boulders(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.18f, 0), new Vector3(0.55f, 0.36f, 0.45f), rock, Rotation.Euler(8, 20 + seed * 7 % 40, 5))
        .Box(new Vector3(0.4f, 0.1f, 0.2f), new Vector3(0.28f, 0.2f, 0.24f), rockDark, Rotation.Euler(-6, 50, 10));
}
