/*
 * Creates the swamp's props for the swamp Look. Pool and Reeds scatter their parts with a seeded
 * Random, so the order of draws is part of the result; the other methods return fixed shapes.
 * Reeds occupies two of the seven prop slots, and since Tile passes a different seed to each slot,
 * the two clumps differ.
 */
namespace Zor.Templates;

/// <summary>The swamp's low props in murky greens: pools with lily pads, reeds, rotten logs, toadstools and stumps.</summary>
public static class SwampProps
{
    static readonly Color water = Color.Hex("#46605E");
    static readonly Color pad = Color.Hex("#5C8A4A");
    static readonly Color reed = Color.Hex("#62784A");
    static readonly Color wood = Color.Hex("#6A5642");

    public static MeshBuilder Pool(int seed)
    {
        // The water's top is at 0.02, exactly where the pads begin.
        var mesh = new MeshBuilder().Cylinder(new Vector3(0, 0.01f, 0), 0.9f, 0.02f, water, segments: 12);
        var rand = new Random(seed);
        for (var i = 0; i < 3; i++)
        {
            // Pad centres stay within 0.5 on both axes, so the farthest edge is about 0.71 + 0.18
            // = 0.89 from the middle, just under the pool's 0.9 radius. Widening the spread or the
            // pads would push them over the rim.
            var at = new Vector3((float)rand.NextDouble() * 1f - 0.5f, 0.03f, (float)rand.NextDouble() * 1f - 0.5f);
            mesh.Cylinder(at, 0.18f, 0.02f, pad, segments: 7);
        }
        mesh.Sphere(new Vector3(0.1f, 0.06f, 0.1f), 0.06f, Color.Hex("#E8B8C8"), detail: 0);
        return mesh;
    }

    public static MeshBuilder Reeds(int seed)
    {
        var mesh = new MeshBuilder();
        var rand = new Random(seed * 7 + 3);
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector3((float)rand.NextDouble() * 0.6f - 0.3f, 0, (float)rand.NextDouble() * 0.6f - 0.3f);
            // Height falls between 0.5 and 0.8 and is the third draw for each reed, after x and z.
            var h = 0.5f + (float)rand.NextDouble() * 0.3f;
            // Centring the stem at h / 2 keeps its foot on the ground and its top at h, where the
            // head is centred.
            mesh.Cylinder(at + new Vector3(0, h / 2, 0), 0.025f, h, reed, segments: 3)
                .Capsule(at + new Vector3(0, h, 0), 0.05f, 0.16f, Color.Hex("#7A5A3E"), segments: 4, capRings: 1);
        }
        return mesh;
    }

    /// <summary>
    /// Lying along x, the log is raised by its own radius to rest on the ground; the moss is half
    /// sunk into its top at 0.32.
    /// </summary>
    public static MeshBuilder Log(int seed) => new MeshBuilder()
        .Capsule(new Vector3(0, 0.16f, 0), 0.16f, 1.3f, wood, segments: 7, capRings: 1, rotation: Rotation.Euler(0, 0, 90))
        .Sphere(new Vector3(0.2f, 0.3f, 0), new Vector3(0.2f, 0.06f, 0.14f), Color.Hex("#5E7A44"), detail: 0);

    /// <summary>
    /// Caps reach below the stem tops, 0.18 against 0.24 for the larger one, so they stay joined.
    /// </summary>
    public static MeshBuilder Toadstools(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.12f, 0), 0.05f, 0.24f, Color.Hex("#D8D0BC"), segments: 5)
        .Sphere(new Vector3(0, 0.26f, 0), new Vector3(0.18f, 0.08f, 0.18f), Color.Hex("#8A6A9A"), detail: 0)
        .Cylinder(new Vector3(0.2f, 0.07f, 0.12f), 0.04f, 0.14f, Color.Hex("#D8D0BC"), segments: 5)
        .Sphere(new Vector3(0.2f, 0.15f, 0.12f), new Vector3(0.11f, 0.05f, 0.11f), Color.Hex("#8A6A9A"), detail: 0);

    public static MeshBuilder Stump(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.2f, 0), 0.28f, 0.4f, wood, segments: 7)
        .Sphere(new Vector3(0, 0.4f, 0), new Vector3(0.28f, 0.06f, 0.28f), Color.Hex("#5E7A44"), detail: 0);

    /// <summary>
    /// The blades' bases lie inside the mound, whose top is at 0.23.
    /// </summary>
    public static MeshBuilder Hummock(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.18f, 0.45f), Color.Hex("#5A7048"), detail: 0)
        .Cone(new Vector3(0.1f, 0.15f, 0), 0.1f, 0.3f, reed, segments: 3)
        .Cone(new Vector3(-0.15f, 0.12f, 0.1f), 0.08f, 0.26f, reed, segments: 3);
}
