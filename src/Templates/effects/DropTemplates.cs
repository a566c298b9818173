/*
 * Makes the node templates of the things lying on the ground and registers them under the
 * addresses other code asks for. Register must run before those addresses can be served; it ties
 * each key to a builder that runs on the first request and keeps its result. Build chooses a mesh,
 * a glow colour and a glow size by key, and Drop wraps them in the common node tree of trigger,
 * glow, model and optional bobbing. The lucky box takes another path: its mesh goes into a
 * character model, which is then rigged.
 */
using Lib.Common.Engine.Asset;

namespace Zor.Templates;

/// <summary>
/// What monsters leave on the ground, at "prop:" + key: experience gems that glow in the colour of their worth,
/// gold, the healing potion, the magnet, the bomb and the boxes, each with its pickup trigger; and the lucky box,
/// a character the hero breaks open, at "char:" + <see cref="LuckyBoxName"/>.
/// </summary>
public static class DropTemplates
{
    public const string LuckyBoxName = "obj_luckybox";

    /// <summary>Radius of a drop's pickup trigger.</summary>
    public const float TriggerRadius = 0.3f;

    /// <summary>The experience gems by worth, smallest first: colour and size rise with the value.</summary>
    public static readonly (string Key, Color Color, float Size)[] Gems =
    [
        ("exp_small", Color.Hex("#4DA6FF"), 0.2f),
        ("exp_medium", Color.Hex("#5BD66B"), 0.25f),
        ("exp_large", Color.Hex("#B46BFF"), 0.31f),
        ("exp_huge", Color.Hex("#FF5A5F"), 0.38f),
    ];

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below Gems: above it, Gems
    /// would still be null and the whole class would fail to initialize. A gem added to the table
    /// is picked up here and in Build without further work.
    /// </summary>
    public static IReadOnlyList<string> Keys { get; } =
        [.. Gems.Select(static gem => gem.Key), "prdropgold", "prdropmeat", "prdropmag", "prdropbomb", "prdropequipmentbox",
            "prdropmaterialbox", "prdropskillrandombox", "prDropArtifectRandomBox"];

    public static void Register()
    {
        // The loop variable is new on each pass, so every stored builder keeps its own key.
        // Nothing is built yet.
        foreach (var key in Keys)
            Once("prop:" + key, () => Build(key));
        // This one does not go through Once; LuckyBox itself keeps nothing and makes a new model
        // whenever it is called.
        HeroCharacterRig.Register("char:" + LuckyBoxName, LuckyBox);
    }

    /// <summary>
    /// Registers a builder whose node is remembered in the local variable made, which lives on in
    /// the closure, one per address. Later requests get the same node, and make runs again only if
    /// made.OrNull() gives null.
    /// </summary>
    static void Once(string address, Func<Node> make)
    {
        Node? made = null;
        BundleTemplates.Register(address, () => made.OrNull() ?? (made = make()));
    }

    /// <summary>
    /// Matches gems first, then the fixed keys, by exact spelling and letter case. A call made
    /// directly builds a fresh node, since the remembering is done in Once.
    /// </summary>
    public static Node Build(string key)
    {
        foreach (var gem in Gems)
        {
            // The glow grows with the gem at 3.2 times its size: 0.64 for exp_small, 1.216 for
            // exp_huge. Gems do not bob, so they get no Animator.
            if (gem.Key == key)
                return Drop(key, Gem(gem.Color, gem.Size), gem.Color, gem.Size * 3.2f, bob: false);
        }
        // "prDropArtifectRandomBox" has no arm of its own and takes the last one. So does any
        // unknown key: it yields the turquoise gift, not an error.
        return key switch
        {
            "prdropgold" => Drop(key, Coin(), Color.Hex("#FFC93C"), 0.6f, bob: true),
            "prdropmeat" => Drop(key, Potion(), Color.Hex("#FF5A5F"), 0.8f, bob: true),
            "prdropmag" => Drop(key, Magnet(), Color.Hex("#4DA6FF"), 0.9f, bob: true),
            "prdropbomb" => Drop(key, Bomb(), Color.Hex("#FF9A3C"), 0.9f, bob: true),
            "prdropequipmentbox" => Drop(key, Chest(Color.Hex("#B07A45"), Color.Hex("#FFC93C")), Color.Hex("#FFC93C"), 1f, bob: true),
            "prdropmaterialbox" => Drop(key, Scroll(), Color.Hex("#5BD66B"), 0.9f, bob: true),
            "prdropskillrandombox" => Drop(key, Gift(Color.Hex("#B46BFF"), Color.Hex("#FFC93C"), 0.3f), Color.Hex("#B46BFF"), 1f, bob: true),
            _ => Drop(key, Gift(Color.Hex("#3FC6C0"), Color.White, 0.3f), Color.Hex("#3FC6C0"), 1f, bob: true),
        };
    }

    /// <summary>The trigger at the root, the look under "Model" lifted off the ground, a soft glow on the ground beneath.</summary>
    static Node Drop(string key, MeshBuilder look, Color glow, float glowSize, bool bob)
    {
        var root = Node.Template(key);
        var trigger = root.AddComponent<CircleCollider>();
        // The radius is the same for all drops and does not follow the size of the look.
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        root.AddComponent<ZorDroptemCollision>();

        var halo = Node.Template("Glow");
        halo.SetParent(root, keepWorldPlace: false);
        // Raised a little so that the flat plane does not flicker against the ground at the same
        // height.
        halo.LocalPosition = new Vector3(0, 0.02f, 0);
        var haloRenderer = halo.AddComponent<MeshRenderer>();
        // Colour and size are baked into the mesh, which is why each key needs a glow mesh of its
        // own.
        haloRenderer.Mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(glowSize, glowSize), glow.WithAlpha(0.75f)).Build(key + "_glow");
        haloRenderer.Texture = BlobShadow.DiscTexture;
        haloRenderer.Blend = BlendMode.Additive;
        haloRenderer.Unlit = true;

        // The name is the path BobClip animates, and the height 0.35 is the one the clip starts
        // and ends on. Change either here and the clip must change too.
        var model = Node.Template("Model");
        model.SetParent(root, keepWorldPlace: false);
        model.LocalPosition = new Vector3(0, 0.35f, 0);
        model.AddComponent<MeshRenderer>().Mesh = look.Build(key);
        if (bob)
        {
            // The Animator sits on the root, from which the clip finds "Model" by name. In 1.6
            // seconds the look rises from 0.35 to 0.5, sinks back and turns once, while trigger
            // and glow stay put.
            var animator = root.AddComponent<Animator>();
            animator.AddState("Bob", BobClip);
            animator.DefaultState = "Bob";
        }
        return root;
    }

    /// <summary>A slow float and turn for the items worth walking to.</summary>
    static readonly AnimationClip BobClip = new AnimationClip("DropBob", 1.6f, loop: true)
        .Position("Model", (0, new Vector3(0, 0.35f, 0)), (0.8f, new Vector3(0, 0.5f, 0)), (1.6f, new Vector3(0, 0.35f, 0)))
        .Euler("Model", (0, Vector3.Zero), (0.8f, new Vector3(0, 180, 0)), (1.6f, new Vector3(0, 360, 0)));

    /// <summary>A cut gem: a low crown over a deeper point, with a bright facet.</summary>
    static MeshBuilder Gem(Color color, float size) => new MeshBuilder()
        .Cone(Vector3.Zero, size, size * 0.8f, Lighter(color), segments: 5)
        .Cone(Vector3.Zero, size, size * 1.3f, color, segments: 5, rotation: Rotation.Euler(180, 0, 0))
        .Sphere(new Vector3(size * 0.3f, size * 0.45f, size * 0.2f), size * 0.18f, Color.White, detail: 0);

    /// <summary>
    /// The cylinders are turned 90 degrees about x so that their round faces look along z. Layers
    /// stack towards the front: the rim ends at z 0.035, the inner disc at 0.05 and the bar at
    /// 0.06, so no two faces coincide.
    /// </summary>
    static MeshBuilder Coin() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.24f, 0.07f, Color.Hex("#D98A14"), segments: 10, rotation: Rotation.Euler(90, 0, 0))
        .Cylinder(new Vector3(0, 0, 0.02f), 0.18f, 0.06f, Color.Hex("#FFC93C"), segments: 10, rotation: Rotation.Euler(90, 0, 0))
        .Box(new Vector3(0, 0, 0.055f), new Vector3(0.05f, 0.2f, 0.01f), Color.Hex("#FFE58A"));

    static MeshBuilder Potion() => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.24f, Color.Hex("#FF5A5F"), detail: 1)
        .Sphere(new Vector3(-0.08f, 0.08f, 0.15f), 0.06f, Color.Hex("#FFD1D3"), detail: 0)
        .Cylinder(new Vector3(0, 0.26f, 0), 0.08f, 0.14f, Color.Hex("#DDF2FF"), segments: 6)
        .Cylinder(new Vector3(0, 0.36f, 0), 0.07f, 0.08f, Color.Hex("#A7835C"), segments: 6);

    /// <summary>
    /// Parts overlap to leave no gaps: the legs reach down to y -0.15 and the crossbar up to -0.11.
    /// The pale tips are 0.13 wide against the legs' 0.12, so they enclose the leg ends.
    /// </summary>
    static MeshBuilder Magnet() => new MeshBuilder()
        .Box(new Vector3(-0.16f, 0.02f, 0), new Vector3(0.12f, 0.34f, 0.12f), Color.Hex("#FF5A5F"))
        .Box(new Vector3(0.16f, 0.02f, 0), new Vector3(0.12f, 0.34f, 0.12f), Color.Hex("#4DA6FF"))
        .Box(new Vector3(0, -0.17f, 0), new Vector3(0.44f, 0.12f, 0.12f), Color.Hex("#9AA3B2"))
        .Box(new Vector3(-0.16f, 0.22f, 0), new Vector3(0.13f, 0.08f, 0.13f), Color.Hex("#E8EEF8"))
        .Box(new Vector3(0.16f, 0.22f, 0), new Vector3(0.13f, 0.08f, 0.13f), Color.Hex("#E8EEF8"));

    static MeshBuilder Bomb() => new MeshBuilder()
        .Sphere(Vector3.Zero, 0.26f, Color.Hex("#2E2F4A"), detail: 1)
        .Sphere(new Vector3(-0.09f, 0.1f, 0.17f), 0.06f, Color.Hex("#6A6D94"), detail: 0)
        .Cylinder(new Vector3(0, 0.27f, 0), 0.07f, 0.08f, Color.Hex("#9AA3B2"), segments: 6)
        .Cylinder(new Vector3(0.04f, 0.36f, 0), 0.02f, 0.12f, Color.Hex("#A7835C"), segments: 4, rotation: Rotation.Euler(0, 0, -25))
        .Sphere(new Vector3(0.08f, 0.44f, 0), 0.06f, Color.Hex("#FFC93C"), detail: 0);

    /// <summary>
    /// Lid and band are each slightly larger than what they wrap, to keep their faces apart. The
    /// front faces lie at z 0.18 for the box, 0.19 for the lid, 0.2 for the band and 0.205 for the
    /// lock.
    /// </summary>
    static MeshBuilder Chest(Color wood, Color trim) => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.5f, 0.32f, 0.36f), wood)
        .Box(new Vector3(0, 0.2f, 0), new Vector3(0.52f, 0.12f, 0.38f), Lighter(wood))
        .Box(new Vector3(0, 0.05f, 0), new Vector3(0.54f, 0.06f, 0.4f), trim)
        .Box(new Vector3(0, 0.1f, 0.19f), new Vector3(0.1f, 0.12f, 0.03f), trim);

    /// <summary>
    /// Turning the cylinders 90 degrees about z lays them along x. The rods start at 0.21, inside
    /// the paper that ends at 0.23.
    /// </summary>
    static MeshBuilder Scroll() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.14f, 0.46f, Color.Hex("#F6E3C0"), segments: 8, rotation: Rotation.Euler(0, 0, 90))
        .Cylinder(new Vector3(0.25f, 0, 0), 0.05f, 0.08f, Color.Hex("#A7835C"), segments: 6, rotation: Rotation.Euler(0, 0, 90))
        .Cylinder(new Vector3(-0.25f, 0, 0), 0.05f, 0.08f, Color.Hex("#A7835C"), segments: 6, rotation: Rotation.Euler(0, 0, 90))
        .Box(new Vector3(0, 0, 0), new Vector3(0.06f, 0.3f, 0.3f), Color.Hex("#5BD66B"));

    /// <summary>
    /// Measured in half widths about the middle of the box: half 0.3 gives a box 0.6 wide and 0.51
    /// high. The two ribbons are thin boxes crossing at the centre, a little larger than the box so
    /// that they show on its sides.
    /// </summary>
    static MeshBuilder Gift(Color box, Color ribbon, float half) => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(half * 2, half * 1.7f, half * 2), box)
        .Box(new Vector3(0, half * 0.95f, 0), new Vector3(half * 2.1f, half * 0.3f, half * 2.1f), Lighter(box))
        .Box(Vector3.Zero, new Vector3(half * 0.35f, half * 2.05f, half * 2.06f), ribbon)
        .Box(Vector3.Zero, new Vector3(half * 2.06f, half * 2.05f, half * 0.35f), ribbon)
        .Sphere(new Vector3(-half * 0.3f, half * 1.25f, 0), new Vector3(half * 0.35f, half * 0.22f, half * 0.2f), ribbon, detail: 0)
        .Sphere(new Vector3(half * 0.3f, half * 1.25f, 0), new Vector3(half * 0.35f, half * 0.22f, half * 0.2f), ribbon, detail: 0);

    /// <summary>A big gift box that sits still until the hero's shots break it: an unpushable character of one body.</summary>
    static Node LuckyBox()
    {
        var model = new CharacterModel(LuckyBoxName);
        // Gift is centred on its origin, so it is raised by half the box's height, 0.42 * 0.85 =
        // 0.357, plus 0.02: the box's underside ends up 0.02 above the ground.
        model.Solids.Append(Gift(Color.Hex("#FF5A5F"), Color.Hex("#FFC93C"), 0.42f).Build(LuckyBoxName + "_box"),
            Matrix4x4.CreateTranslation(0, 0.42f * 0.85f + 0.02f, 0));
        var root = model.Build(Color.Hex("#FFE27A").WithAlpha(0.9f));
        return HeroCharacterRig.Rig(root, hero: false, pushable: false, radius: 0.5f);
    }

    /// <summary>
    /// Moves a colour 35 percent of the way to white: a channel of 0.4 becomes 0.4 + 0.35 * 0.6 =
    /// 0.61.
    /// </summary>
    static Color Lighter(Color color) => Color.Lerp(color, Color.White, 0.35f);
}
