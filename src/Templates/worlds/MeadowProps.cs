/*
 * Makes the meadow's props for the meadow Look, which Tile walks by slot and variant. Flowers and
 * Tufts scatter parts with a Random created from the seed, so a given seed repeats its layout
 * within a run; Rocks turns its large stone by the seed, and the remaining shapes are fixed. Parts
 * are sized so that stems, posts and cones start at y = 0.
 */
namespace Zor.Templates;

/// <summary>The meadow's low props, muted so the characters stay the brightest things on the ground.</summary>
public static class MeadowProps
{
    static readonly Color leaf = Color.Hex("#5E8E4E");
    static readonly Color leafLight = Color.Hex("#6FA15A");
    static readonly Color stone = Color.Hex("#9C9A92");
    static readonly Color stoneDark = Color.Hex("#85837C");
    static readonly Color wood = Color.Hex("#8A6A4A");
    static readonly Color woodLight = Color.Hex("#A7835C");

    public static MeshBuilder Flowers(int seed)
    {
        // Five flowers share four colours, so the fifth repeats the first: seed 1 gives 1, 2, 3,
        // 0, 1.
        Color[] petals = [Color.Hex("#E8A6B8"), Color.Hex("#F2E2A0"), Color.Hex("#EDEDF2"), Color.Hex("#B9A8E0")];
        var mesh = new MeshBuilder();
        var rand = new Random(seed);
        for (var i = 0; i < 5; i++)
        {
            // Offsets fall between -0.6 and 0.6. X is drawn before z, so an extra draw here would
            // move the later flowers.
            var at = new Vector3((float)rand.NextDouble() * 1.2f - 0.6f, 0, (float)rand.NextDouble() * 1.2f - 0.6f);
            // The stem ends at 0.24 and the bloom reaches down to 0.22, so no gap shows between
            // them.
            mesh.Cylinder(at + new Vector3(0, 0.12f, 0), 0.025f, 0.24f, leaf, segments: 3)
                .Sphere(at + new Vector3(0, 0.27f, 0), new Vector3(0.09f, 0.05f, 0.09f), petals[(seed + i) % petals.Length], detail: 0);
        }
        return mesh;
    }

    /// <summary>
    /// All three spheres dip below the ground, which hides their rounded undersides.
    /// </summary>
    public static MeshBuilder Bush(int seed) => new MeshBuilder()
        .Sphere(new Vector3(0, 0.32f, 0), new Vector3(0.55f, 0.4f, 0.5f), leaf, detail: 0)
        .Sphere(new Vector3(0.35f, 0.25f, 0.15f), new Vector3(0.35f, 0.3f, 0.35f), leafLight, detail: 0)
        .Sphere(new Vector3(-0.3f, 0.22f, -0.1f), new Vector3(0.3f, 0.26f, 0.3f), leafLight, detail: 0);

    /// <summary>
    /// Yaw is 20 plus a remainder below 40; seed 7 gives 49 % 40 = 9, so 29.
    /// </summary>
    public static MeshBuilder Rocks(int seed) => new MeshBuilder()
        .Box(new Vector3(0, 0.16f, 0), new Vector3(0.6f, 0.32f, 0.45f), stone, Rotation.Euler(8, 20 + seed * 7 % 40, 5))
        .Box(new Vector3(0.42f, 0.1f, 0.22f), new Vector3(0.3f, 0.2f, 0.26f), stoneDark, Rotation.Euler(-6, 50, 10));

    public static MeshBuilder Mushrooms(int seed)
    {
        var mesh = new MeshBuilder();
        var cap = Color.Hex("#C98A7A");
        mesh.Cylinder(new Vector3(0, 0.1f, 0), 0.06f, 0.2f, Color.Hex("#EDE3D0"), segments: 5)
            .Sphere(new Vector3(0, 0.22f, 0), new Vector3(0.18f, 0.09f, 0.18f), cap, detail: 0)
            .Cylinder(new Vector3(0.22f, 0.06f, 0.1f), 0.04f, 0.12f, Color.Hex("#EDE3D0"), segments: 5)
            .Sphere(new Vector3(0.22f, 0.14f, 0.1f), new Vector3(0.11f, 0.06f, 0.11f), cap, detail: 0);
        return mesh;
    }

    /// <summary>
    /// The pale disc spans 0.36 to 0.38, lying on the trunk's top face rather than level with it,
    /// and its smaller radius leaves a 0.04 rim of bark.
    /// </summary>
    public static MeshBuilder Stump(int seed) => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.18f, 0), 0.3f, 0.36f, wood, segments: 7)
        .Cylinder(new Vector3(0, 0.37f, 0), 0.26f, 0.02f, woodLight, segments: 7)
        .Box(new Vector3(0.34f, 0.05f, 0), new Vector3(0.22f, 0.1f, 0.1f), wood, Rotation.Euler(0, 25, 0));

    public static MeshBuilder Tufts(int seed)
    {
        var mesh = new MeshBuilder();
        // Seeded differently from Flowers, so equal arguments do not give both props the same
        // layout; seed 5 becomes 16.
        var rand = new Random(seed * 3 + 1);
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3((float)rand.NextDouble() * 1.4f - 0.7f, 0, (float)rand.NextDouble() * 1.4f - 0.7f);
            mesh.Cone(at, 0.12f, 0.3f, i % 2 == 0 ? leaf : leafLight, segments: 4);
        }
        return mesh;
    }

    /// <summary>
    /// The rails are thinner than the posts and run to x 0.7, 0.05 past the posts' outer faces.
    /// </summary>
    public static MeshBuilder Fence(int seed) => new MeshBuilder()
        .Box(new Vector3(-0.6f, 0.28f, 0), new Vector3(0.1f, 0.56f, 0.1f), wood)
        .Box(new Vector3(0.6f, 0.28f, 0), new Vector3(0.1f, 0.56f, 0.1f), wood)
        .Box(new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.08f, 0.05f), woodLight)
        .Box(new Vector3(0, 0.2f, 0), new Vector3(1.4f, 0.08f, 0.05f), woodLight);
}
