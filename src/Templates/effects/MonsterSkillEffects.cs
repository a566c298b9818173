/*
 * Builds the node templates of the monsters' skill packs out of coloured primitive meshes, hit
 * areas, sparks, trails and short clips. Makers maps a resource name to its builder and Library
 * wraps that table, so Names, Register and Get pass straight through to it. Apart from Warning,
 * which puts its nodes together by hand, a builder opens an EffectModel under its resource name,
 * fills Solids and Glow, chains hits, sparks, trail and clip, and ends with Build. Ring and
 * Crescent lay curved shapes from straight boxes. The builders share no changing state, only the
 * colours and WarningSeconds.
 */
using static Zor.Templates.EffectLibrary;

namespace Zor.Templates;

/// <summary>
/// The templates of the monsters' skill packs, by the packs' resource names: reds and magentas only, so that
/// what hurts the hero never reads as the hero's own. A ground strike is a warning that fills its circle before
/// the blow lands there (the warning's pack ends in the blow's); every blow on the ground is a circle of radius 1 at
/// a pack scale of 1, so the warning shows exactly what it will hit. Registered as projectile templates; each is
/// built once, on first use.
/// </summary>
public static class MonsterSkillEffects
{
    /// <summary>How long a warning fills before its blow lands, seconds; the warnings' packs last as long.</summary>
    public const float WarningSeconds = 0.8f;

    /// <summary>
    /// Nearly black, and used only for small details: the bomb's neck, the blade's crossbar and the
    /// shell's band. The shapes around them keep the red or magenta that marks a monster's attack.
    /// </summary>
    static readonly Color Ink = Color.Hex("#12122B");
    static readonly Color Red = Color.Hex("#FF3B3B");
    static readonly Color Crimson = Color.Hex("#C8102E");
    static readonly Color Ember = Color.Hex("#FF6A2A");
    static readonly Color Flame = Color.Hex("#FFB347");
    static readonly Color Magenta = Color.Hex("#FF3DBE");
    static readonly Color Plum = Color.Hex("#A0187A");
    static readonly Color Blush = Color.Hex("#FFB3E6");
    static readonly Color Rose = Color.Hex("#FF9AA2");
    static readonly Color Rock = Color.Hex("#7A2B2B");

    /// <summary>
    /// A key must equal the name its builder gives the root node, so a renamed pack changes in both
    /// places. Builders that serve several packs take the name as an argument, and the key is then
    /// repeated inside the lambda. The indexer form lets a repeated key silently replace the
    /// earlier entry instead of throwing.
    /// </summary>
    static readonly Dictionary<string, Func<Node>> Makers = new()
    {
        ["mobsk_claw"] = Claw,
        ["mobsk_chomp"] = Chomp,
        ["mobsk_slam"] = () => Shock("mobsk_slam", Red, Rose, 1.2f),
        ["mobsk_gust"] = Gust,
        ["mobsk_warn"] = () => Warning("mobsk_warn", Red),
        ["mobsk_warn_magenta"] = () => Warning("mobsk_warn_magenta", Magenta),
        ["mobsk_frostburst"] = () => Spikes("mobsk_frostburst", Magenta, Blush, 9, 0.55f),
        ["mobsk_rockspike"] = () => Spikes("mobsk_rockspike", Rock, Red, 7, 0.7f),
        ["mobsk_flame"] = FirePillar,
        ["mobsk_blast"] = () => Blast("mobsk_blast", Ember, Flame),
        ["mobsk_blast_magenta"] = () => Blast("mobsk_blast_magenta", Magenta, Blush),
        ["mobsk_bombfall"] = BombFall,
        ["mobsk_launch"] = Launch,
        ["mobsk_bladecall"] = BladeCall,
        ["mobsk_blade"] = Blade,
        ["mobsk_thorn"] = Thorn,
        ["mobsk_bubble"] = Bubble,
        ["mobsk_fireball"] = Fireball,
        ["mobsk_lance"] = () => Lance("mobsk_lance", Red, Rose, zap: false),
        ["mobsk_zap"] = () => Lance("mobsk_zap", Magenta, Blush, zap: true),
        ["mobsk_needle"] = Needle,
        ["mobsk_spark"] = Spark,
        ["mobsk_gore"] = Gore,
        ["mobsk_shockwave"] = ShockWave,
        ["mobsk_iceorb"] = IceOrb,
        ["mobsk_iceshard"] = () => Shard("mobsk_iceshard", Magenta, Blush),
        ["mobsk_tornado"] = Tornado,
        ["mobsk_windblade"] = WindBlade,
        ["mobsk_muzzle"] = Muzzle,
        ["mobsk_shell"] = Shell,
        ["mobsk_pellet"] = () => Shard("mobsk_pellet", Red, Rose, round: true),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below
    /// Makers; above it, the library would be given null.
    /// </summary>
    static readonly EffectLibrary Library = new(Makers);

    public static IReadOnlyCollection<string> Names => Library.Names;

    public static void Register() => Library.Register();

    /// <summary>The template of a resource name, built on first use.</summary>
    public static Node Get(string name) => Library.Get(name);

    /// <summary>Snaps out from a third of its size and holds: a blow that lands.</summary>
    static AnimationClip Snap(float seconds, float from = 0.35f) => new AnimationClip("Snap", seconds, loop: false)
        .Scale(EffectModel.BodyPath, (0, new Vector3(from)), (seconds * 0.3f, Vector3.One * 1.08f), (seconds, Vector3.One));

    /// <summary>Shoots up out of the ground and settles.</summary>
    static AnimationClip Rise(float seconds) => new AnimationClip("Rise", seconds, loop: false)
        .Scale(EffectModel.BodyPath, (0, new Vector3(0.8f, 0.05f, 0.8f)), (seconds * 0.25f, new Vector3(1.05f, 1.15f, 1.05f)), (seconds * 0.45f, Vector3.One), (seconds, Vector3.One));

    /// <summary>A flat ring of boxes on the ground, or standing up to a height.</summary>
    static void Ring(MeshBuilder mesh, float radius, float width, Color color, float y = 0.03f, float thick = 0.04f, int pieces = 20, float sweep = 360)
    {
        for (var i = 0; i < pieces; i++)
        {
            // A full circle steps by 360 / pieces, so the last box stops one step short of the
            // first instead of covering it. An open arc is centred straight ahead and has a box at
            // both ends: a sweep of 250 with 14 pieces runs from -125 to 125 in steps of about
            // 19.2 degrees. An arc needs at least 2 pieces, or the division by pieces - 1 gives
            // NaN.
            var degrees = sweep == 360 ? i * 360f / pieces : -sweep / 2 + sweep * i / (pieces - 1);
            var turn = Rotation.Euler(0, degrees, 0);
            // Each box takes its share of the circumference plus 15 percent, so that neighbours
            // overlap and the ring shows no gaps. Radius 1.2 with 22 pieces gives 7.54 / 22 *
            // 1.15, about 0.39. On an open arc the steps are a little wider, so the overlap holds
            // only from 8 pieces up.
            var arc = radius * 2 * MathF.PI * (sweep / 360f) / pieces * 1.15f;
            mesh.Box(Vector3.Transform(new Vector3(0, y, radius), turn), new Vector3(arc, thick, width), color, turn);
        }
    }

    /// <summary>A crescent ahead, thick in the middle and thin at its tips.</summary>
    static void Crescent(MeshBuilder mesh, float radius, float sweep, float thickness, Color color, float height = 0.5f, int pieces = 11)
    {
        for (var i = 0; i < pieces; i++)
        {
            // Runs from 0 at one tip to 1 at the other. The cast prevents an integer division,
            // which would put every box but the last at 0; pieces must be at least 2.
            var t = i / (float)(pieces - 1);
            // Unlike in Ring, sweep is the angle to each side, so a sweep of 70 covers 140 degrees
            // in all.
            var degrees = -sweep + t * sweep * 2;
            // The factor is 1 in the middle and falls to 1 - 0.5 * 1.6 = 0.2 at the tips, so the
            // ends get thin but never reach zero or a negative size.
            var taper = 1 - MathF.Abs(t - 0.5f) * 1.6f;
            var place = Vector3.Transform(new Vector3(0, height, radius), Rotation.Euler(0, degrees, 0));
            // The length is the arc of twice the sweep shared among the pieces, plus 30 percent
            // for overlap. Radius 0.55, sweep 70 and 9 pieces give 1.34 / 9 * 1.3, about 0.19.
            mesh.Box(place, new Vector3(radius * 2 * MathF.PI * sweep / 180 / pieces * 1.3f, 0.12f, thickness * taper), color, Rotation.Euler(0, degrees, 0));
        }
    }

    /// <summary>
    /// A circle of danger: a bright rim, a faint floor, and a disc that grows from the centre to the rim over
    /// <see cref="WarningSeconds"/>, so the player sees both where and when the blow lands. It hits nothing.
    /// </summary>
    static Node Warning(string name, Color color)
    {
        var root = Node.Template(name);
        var rim = new MeshBuilder();
        // The band is centred on 0.97 and 0.09 wide, so it spans about 0.925 to 1.015 and its
        // outer edge falls on the blow's circle of radius 1.
        Ring(rim, 0.97f, 0.09f, color, pieces: 28);
        // The faint floor goes into the same mesh as the ring, so both share one renderer and the
        // clip's alpha on "Rim" pulses them together.
        Unlit(root, "Rim", rim.Cylinder(new Vector3(0, 0.02f, 0), 1f, 0.02f, color.WithAlpha(0.22f), 24));
        // Lies slightly higher than the floor, so the two discs do not fight for the same depth.
        // Its full radius of 0.95 ends under the band, which begins at about 0.925, so no gap
        // shows when it is full.
        var fill = Unlit(root, "Fill", new MeshBuilder().Cylinder(new Vector3(0, 0.035f, 0), 0.95f, 0.02f, color.WithAlpha(0.5f), 24));
        // Matches the clip's first key, so the disc is already small before the animator has run.
        // Only x and z shrink; the thickness stays as it is.
        fill.LocalScale = new Vector3(0.05f, 1, 0.05f);
        // The tracks find their targets by the child names "Fill" and "Rim", so those strings must
        // match the names given to Unlit. The disc is full at 95 percent of the time, 0.76 of 0.8
        // seconds, and holds for the rest, while the rim brightens, dims and brightens again as a
        // last signal.
        var grow = new AnimationClip("Grow", WarningSeconds, loop: false)
            .Scale("Fill", (0, new Vector3(0.05f, 1, 0.05f)), (WarningSeconds * 0.95f, Vector3.One), (WarningSeconds, Vector3.One))
            .Float("Rim", "alpha", (0, 0.6f), (WarningSeconds * 0.5f, 0.99f), (WarningSeconds * 0.75f, 0.7f), (WarningSeconds, 0.99f));
        var animator = root.AddComponent<Animator>();
        animator.AddState(grow.Name, grow);
        animator.DefaultState = grow.Name;
        return root;
    }

    /// <summary>
    /// Hangs a mesh under the root as a child of its own, so that a clip can address it by name.
    /// The colours come from the mesh itself: the near-white tint leaves them as they are, and
    /// alpha blending is needed for their transparency to show.
    /// </summary>
    static Node Unlit(Node root, string name, MeshBuilder mesh)
    {
        var node = Node.Template(name);
        node.SetParent(root, keepWorldPlace: false);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build(root.Name + " " + name);
        renderer.Unlit = true;
        renderer.Blend = BlendMode.Alpha;
        renderer.Tint = Color.White.WithAlpha(0.99f);
        return node;
    }

    static Node Claw()
    {
        var model = new EffectModel("mobsk_claw");
        for (var i = -1; i <= 1; i++)
        {
            var place = new Vector3(i * 0.32f, 0.5f, 0.85f);
            // The three slashes turn by -32, -20 and -8 degrees, so they fan slightly while all
            // slanting to the same side.
            var turn = Rotation.Euler(0, i * 12 - 20, 0);
            model.Solids.Box(place, new Vector3(0.1f, 0.1f, 0.9f), Red, turn);
            model.Glow.Box(place, new Vector3(0.24f, 0.2f, 1.05f), Rose.WithAlpha(0.5f), turn);
        }
        return model.HitsBox(1.4f, 1.2f, 0.8f).Sparks(Rose, 0, 0.16f, 2.5f, 0.5f, burst: 10, spread: 50, radius: 0.4f).Moves(Snap(0.3f, 0.5f)).Build();
    }

    static Node Chomp()
    {
        var model = new EffectModel("mobsk_chomp");
        Crescent(model.Solids, 0.55f, 70, 0.22f, Magenta, 0.75f, 9);
        Crescent(model.Solids, 0.55f, 70, 0.22f, Plum, 0.3f, 9);
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 0.16f;
            // The upper teeth are turned over to point down at the lower ones. Each step from the
            // middle sets a tooth back by 0.05, from 0.58 to 0.48, to follow the curve of the
            // jaws.
            model.Solids.Cone(new Vector3(x, 0.72f, 0.58f - MathF.Abs(i) * 0.05f), 0.06f, 0.18f, Color.White, 4, Rotation.Euler(180, 0, 0));
            model.Solids.Cone(new Vector3(x, 0.33f, 0.58f - MathF.Abs(i) * 0.05f), 0.06f, 0.18f, Color.White, 4);
        }
        model.Glow.Sphere(new Vector3(0, 0.5f, 0.6f), new Vector3(0.7f, 0.45f, 0.35f), Blush.WithAlpha(0.35f), detail: 1);
        // The bite is only a change of body height. The jaws are built 0.45 apart, so the scale
        // opens them to 0.81, snaps them to about 0.32 at 0.1 seconds and lets them settle at
        // 0.45.
        var bite = new AnimationClip("Bite", 0.3f, loop: false)
            .Scale(EffectModel.BodyPath, (0, new Vector3(1, 1.8f, 1)), (0.1f, new Vector3(1.1f, 0.7f, 1.1f)), (0.3f, Vector3.One));
        return model.HitsBox(1.3f, 1.0f, 0.7f).Moves(bite).Build();
    }

    /// <summary>
    /// One radius drives the ring, the glow, the sparks and the hit circle, so a caller can resize
    /// the shock without the picture and the blow drifting apart.
    /// </summary>
    static Node Shock(string name, Color edge, Color light, float radius)
    {
        var model = new EffectModel(name);
        Ring(model.Solids, radius, 0.16f, edge, pieces: 22);
        model.Glow.Cylinder(new Vector3(0, 0.05f, 0), radius, 0.05f, light.WithAlpha(0.45f), 20);
        model.Glow.Cylinder(new Vector3(0, 0.25f, 0), radius * 0.9f, 0.4f, edge.WithAlpha(0.25f), 20);
        return model.Hits(radius).Sparks(light, 0, 0.22f, 4f, 0.2f, burst: 18, spread: 90, radius: radius * 0.8f).Moves(Snap(0.35f)).Build();
    }

    static Node Gust()
    {
        var model = new EffectModel("mobsk_gust");
        // Three open arcs widen as they climb: radii 0.7, 0.95 and 1.2 at heights 0.2, 0.45 and
        // 0.7. The 110 degrees each leaves open make the spin visible, which a closed ring would
        // hide.
        for (var i = 0; i < 3; i++)
            Ring(model.Glow, 0.7f + i * 0.25f, 0.12f, (i % 2 == 0 ? Red : Magenta).WithAlpha(0.55f), 0.2f + i * 0.25f, 0.12f, 14, 250);
        Ring(model.Solids, 1.2f, 0.1f, Crimson, pieces: 22);
        return model.Hits(1.2f).Sparks(Rose, 0, 0.18f, 4f, 0.4f, burst: 14, spread: 90, radius: 0.9f).Moves(Spin(0.3f)).Build();
    }

    static Node Spikes(string name, Color body, Color light, int count, float height)
    {
        var model = new EffectModel(name);
        model.Glow.Cylinder(new Vector3(0, 0.04f, 0), 1f, 0.04f, light.WithAlpha(0.4f), 20);
        model.Solids.Cone(Vector3.Zero, 0.26f, height * 1.5f, body, 5);
        for (var i = 0; i < count; i++)
        {
            var turn = Rotation.Euler(0, i * 360f / count + 17, 0);
            // Spikes stand alternately 0.62 and 0.77 from the centre, so the circle looks jagged
            // rather than even.
            var at = Vector3.Transform(new Vector3(0, 0, 0.62f + i % 2 * 0.15f), turn);
            // Heights cycle through 0.8, 0.95 and 1.1 of the given height; for 0.55 that is 0.44,
            // 0.52 and 0.61, all below the middle spike's 0.83. The tilt is combined with the
            // spike's own turn, so each leans outward and not all to one side.
            model.Solids.Cone(at, 0.17f, height * (0.8f + i % 3 * 0.15f), i % 2 == 0 ? body : light, 5, turn * Rotation.Euler(18, 0, 0));
        }
        return model.Hits(1f).Sparks(light, 0, 0.2f, 3f, 0.3f, burst: 14, spread: 70, radius: 0.7f).Moves(Rise(0.4f)).Build();
    }

    static Node FirePillar()
    {
        var model = new EffectModel("mobsk_flame");
        model.Glow.Cylinder(new Vector3(0, 0.04f, 0), 1f, 0.04f, Ember.WithAlpha(0.5f), 20);
        model.Solids.Cone(Vector3.Zero, 0.75f, 1.6f, Ember, 9);
        // Narrower than the outer cone but higher and longer, so the bright core sticks out at the
        // top instead of being hidden inside.
        model.Solids.Cone(new Vector3(0, 0.2f, 0), 0.5f, 1.9f, Flame, 8);
        model.Glow.Cone(Vector3.Zero, 1f, 2.2f, Red.WithAlpha(0.35f), 10);
        return model.Hits(1f).Sparks(Flame, 40, 0.2f, 2.5f, 0.8f, spread: 25, radius: 0.6f).Moves(Rise(0.45f)).Build();
    }

    static Node Blast(string name, Color fire, Color light)
    {
        var model = new EffectModel(name);
        model.Solids.Cylinder(new Vector3(0, 0.03f, 0), 1f, 0.04f, fire, 20);
        model.Glow.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.95f, 0.7f, 0.95f), light.WithAlpha(0.55f), detail: 1);
        model.Glow.Sphere(new Vector3(0, 0.35f, 0), 0.5f, Color.White.WithAlpha(0.5f), detail: 1);
        return model.Hits(1f).Sparks(light, 0, 0.3f, 5f, 0.3f, burst: 22, spread: 90, radius: 0.4f).Moves(Snap(0.4f)).Build();
    }

    /// <summary>A bomb drops from high up and bursts on landing; it hurts from the moment it is there.</summary>
    static Node BombFall()
    {
        var model = new EffectModel("mobsk_bombfall");
        model.Solids.Sphere(new Vector3(0, 0.45f, 0), 0.32f, Plum, detail: 1);
        model.Solids.Cylinder(new Vector3(0, 0.8f, 0), 0.08f, 0.15f, Ink, 6);
        model.Glow.Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.95f, 0.6f, 0.95f), Magenta.WithAlpha(0.5f), detail: 1);
        model.Solids.Cylinder(new Vector3(0, 0.03f, 0), 1f, 0.04f, Red, 20);
        // The body lands at 0.12 seconds and stays small until then; swelling from 0.6 to 1.1 by
        // 0.2 seconds is what reads as the burst. Position and scale share the landing time, so
        // move both keys together.
        var fall = new AnimationClip("Fall", 0.5f, loop: false)
            .Position(EffectModel.BodyPath, (0, new Vector3(0, 3.5f, 0)), (0.12f, Vector3.Zero), (0.5f, Vector3.Zero))
            .Scale(EffectModel.BodyPath, (0, new Vector3(0.4f)), (0.12f, new Vector3(0.6f)), (0.2f, new Vector3(1.1f)), (0.5f, Vector3.One));
        return model.Hits(1f).Sparks(Blush, 0, 0.28f, 5f, 0.2f, burst: 20, spread: 90, radius: 0.5f).Moves(fall).Build();
    }

    /// <summary>
    /// Pure show: with no Hits call the pack has no hit area of its own, as with the blade call and
    /// the muzzle flash.
    /// </summary>
    static Node Launch()
    {
        var model = new EffectModel("mobsk_launch");
        model.Glow.Sphere(Vector3.Zero, 0.3f, Magenta.WithAlpha(0.6f), detail: 1);
        model.Solids.Cylinder(Vector3.Zero, 0.14f, 0.2f, Plum, 8, Forward);
        return model.Sparks(Blush, 0, 0.2f, 3f, 0.3f, burst: 10, spread: 30, radius: 0.1f).Moves(Snap(0.4f, 0.6f)).Build();
    }

    static Node BladeCall()
    {
        var model = new EffectModel("mobsk_bladecall");
        Ring(model.Solids, 0.9f, 0.07f, Crimson, pieces: 24);
        for (var i = 0; i < 4; i++)
        {
            // The bars point to 45, 135, 225 and 315 degrees. Each is 0.9 long and centred at
            // 0.45, so it reaches from the centre to the ring and the four form a cross.
            var turn = Rotation.Euler(0, i * 90 + 45, 0);
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.03f, 0.45f), turn), new Vector3(0.09f, 0.04f, 0.9f), Red, turn);
        }
        model.Glow.Cylinder(new Vector3(0, 0.04f, 0), 0.95f, 0.04f, Red.WithAlpha(0.35f), 20);
        return model.Moves(Pulse(0.3f, 1.1f)).Build();
    }

    static Node Blade()
    {
        var model = new EffectModel("mobsk_blade");
        model.Solids.Box(new Vector3(0, 1.0f, 0), new Vector3(0.22f, 1.6f, 0.07f), Red);
        // The point is turned over to face the ground and meets the blade's lower end: the box is
        // 1.6 high around 1.0, so it starts at 0.2.
        model.Solids.Cone(new Vector3(0, 0.2f, 0), 0.11f, 0.25f, Red, 4, Rotation.Euler(180, 0, 0));
        model.Solids.Box(new Vector3(0, 1.85f, 0), new Vector3(0.6f, 0.1f, 0.12f), Ink);
        model.Solids.Box(new Vector3(0, 2.1f, 0), new Vector3(0.09f, 0.4f, 0.09f), Crimson);
        model.Glow.Box(new Vector3(0, 1.0f, 0), new Vector3(0.45f, 1.8f, 0.16f), Rose.WithAlpha(0.4f));
        model.Glow.Cylinder(new Vector3(0, 0.04f, 0), 1f, 0.04f, Red.WithAlpha(0.5f), 20);
        // The blade drops from 3 units up in 0.08 seconds, is squashed on impact and has its true
        // shape back by 0.18; the remaining time it just stands there.
        var fall = new AnimationClip("Stab", 0.45f, loop: false)
            .Position(EffectModel.BodyPath, (0, new Vector3(0, 3f, 0)), (0.08f, Vector3.Zero), (0.45f, Vector3.Zero))
            .Scale(EffectModel.BodyPath, (0, new Vector3(0.8f, 1.2f, 0.8f)), (0.08f, new Vector3(1.1f, 0.9f, 1.1f)), (0.18f, Vector3.One), (0.45f, Vector3.One));
        return model.Hits(1f).Sparks(Rose, 0, 0.2f, 3f, 0.1f, burst: 12, spread: 80, radius: 0.3f).Moves(fall).Build();
    }

    static Node Thorn()
    {
        var model = new EffectModel("mobsk_thorn");
        model.Solids.Cone(new Vector3(0, 0.5f, -0.2f), 0.12f, 0.5f, Red, 5, Forward);
        model.Solids.Sphere(new Vector3(0, 0.5f, -0.22f), 0.12f, Crimson, detail: 0);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.22f, 0.22f, 0.4f), Rose.WithAlpha(0.5f), detail: 0);
        return model.Size(1.4f).Hits(0.28f).Trail(Red.WithAlpha(0.6f), 0.22f, 0.15f).Build();
    }

    static Node Bubble()
    {
        var model = new EffectModel("mobsk_bubble");
        model.Solids.Sphere(new Vector3(0, 0.5f, 0), 0.28f, Magenta, detail: 1);
        model.Solids.Sphere(new Vector3(-0.1f, 0.62f, 0.1f), 0.08f, Color.White, detail: 0);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), 0.42f, Blush.WithAlpha(0.4f), detail: 1);
        return model.Size(1.3f).Hits(0.36f).Moves(Pulse(0.5f, 1.12f)).Build();
    }

    static Node Fireball()
    {
        var model = new EffectModel("mobsk_fireball");
        model.Solids.Sphere(new Vector3(0, 0.5f, 0), 0.24f, Flame, detail: 1);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), 0.38f, Ember.WithAlpha(0.6f), detail: 1);
        // Turned by -90 degrees, the opposite way to the other shots' tips, so the cone streams
        // out behind the ball as its tail.
        model.Glow.Cone(new Vector3(0, 0.5f, -0.05f), 0.32f, 0.7f, Red.WithAlpha(0.45f), 8, Rotation.Euler(-90, 0, 0));
        return model.Size(1.35f).Hits(0.34f).Trail(Ember.WithAlpha(0.7f), 0.4f, 0.22f).Sparks(Flame, 20, 0.14f, 0.6f, 0.5f).Build();
    }

    static Node Lance(string name, Color body, Color light, bool zap)
    {
        var model = new EffectModel(name);
        if (zap)
        {
            for (var i = 0; i < 4; i++)
            {
                // Bars alternate in side and angle to draw a zigzag, at 0.45, 0.85, 1.25 and 1.65
                // ahead. Turned by 25 degrees, a bar of 0.48 still covers about 0.43 of length,
                // more than the 0.4 step, so the bolt has no breaks along its way.
                var turn = Rotation.Euler(0, i % 2 == 0 ? 25 : -25, 0);
                model.Solids.Box(new Vector3(i % 2 == 0 ? 0.08f : -0.08f, 0.5f, 0.45f + i * 0.4f), new Vector3(0.1f, 0.1f, 0.48f), body, turn);
            }
        }
        else
        {
            model.Solids.Cone(new Vector3(0, 0.5f, 0.3f), 0.2f, 1.8f, body, 6, Forward);
        }
        model.Glow.Sphere(new Vector3(0, 0.5f, 1.1f), new Vector3(0.3f, 0.25f, 1.0f), light.WithAlpha(0.45f), detail: 1);
        // Scaling only the length makes the weapon shoot forward from the monster's side: a fifth
        // of its reach at first, slightly too long at 0.08 seconds, then its true size.
        var stab = new AnimationClip("Stab", 0.3f, loop: false)
            .Scale(EffectModel.BodyPath, (0, new Vector3(1, 1, 0.2f)), (0.08f, new Vector3(1, 1, 1.1f)), (0.3f, Vector3.One));
        // Set outside the branches, so the lance and the zap hit the same area however different
        // they look.
        var made = model.HitsBox(0.7f, 1.9f, 1.15f).Moves(stab);
        // The returned value is dropped, so this relies on Sparks changing the model that made
        // already holds.
        if (zap)
            made.Sparks(light, 30, 0.14f, 1.5f, 0.5f, radius: 0.6f);
        return made.Build();
    }

    static Node Needle()
    {
        var model = new EffectModel("mobsk_needle");
        model.Solids.Box(new Vector3(0, 0.5f, 0), new Vector3(0.05f, 0.05f, 0.55f), Magenta);
        model.Solids.Cone(new Vector3(0, 0.5f, 0.27f), 0.05f, 0.15f, Blush, 4, Forward);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.12f, 0.12f, 0.4f), Magenta.WithAlpha(0.45f), detail: 0);
        // The hit circle is moved ahead, towards the needle's tip, instead of sitting at its
        // middle.
        return model.Size(1.5f).Hits(0.2f, ahead: 0.1f).Trail(Blush.WithAlpha(0.6f), 0.12f, 0.12f).Build();
    }

    static Node Spark()
    {
        var model = new EffectModel("mobsk_spark");
        model.Solids.Sphere(new Vector3(0, 0.5f, 0), 0.16f, Color.White, detail: 0);
        // Five cones 72 degrees apart close the full turn and form a star around the white core.
        for (var i = 0; i < 5; i++)
            model.Solids.Cone(new Vector3(0, 0.5f, 0), 0.06f, 0.34f, Magenta, 4, Rotation.Euler(90, i * 72, 30));
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), 0.36f, Magenta.WithAlpha(0.5f), detail: 1);
        return model.Size(1.3f).Hits(0.3f).Trail(Magenta.WithAlpha(0.7f), 0.3f, 0.3f).Sparks(Blush, 24, 0.12f, 1.2f, 0.5f).Moves(Spin(0.2f)).Build();
    }

    static Node Gore()
    {
        var model = new EffectModel("mobsk_gore");
        Crescent(model.Solids, 1.0f, 55, 0.3f, Red, 0.45f, 11);
        Crescent(model.Glow, 0.95f, 60, 0.7f, Rose.WithAlpha(0.5f), 0.5f, 11);
        model.Solids.Cone(new Vector3(-0.3f, 0.5f, 0.5f), 0.1f, 0.5f, Color.White, 5, Rotation.Euler(70, -20, 0));
        model.Solids.Cone(new Vector3(0.3f, 0.5f, 0.5f), 0.1f, 0.5f, Color.White, 5, Rotation.Euler(70, 20, 0));
        return model.HitsBox(1.9f, 1.1f, 0.8f).Sparks(Rose, 0, 0.2f, 3f, 0.4f, burst: 12, spread: 50, radius: 0.6f).Moves(Snap(0.3f, 0.6f)).Build();
    }

    static Node ShockWave()
    {
        var model = new EffectModel("mobsk_shockwave");
        Crescent(model.Solids, 0.8f, 55, 0.22f, Crimson, 0.2f, 9);
        Crescent(model.Glow, 0.75f, 60, 0.55f, Red.WithAlpha(0.45f), 0.3f, 9);
        // There is no Moves call, so the crescents keep their shape and the sparks supply the
        // motion.
        return model.HitsBox(1.6f, 0.8f, 0.6f).Sparks(Rose, 30, 0.18f, 1f, 0.1f, spread: 60, radius: 0.6f).Build();
    }

    static Node IceOrb()
    {
        var model = new EffectModel("mobsk_iceorb");
        model.Solids.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.28f, 0.42f, 0.28f), Magenta, detail: 0);
        model.Solids.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.4f, 0.2f, 0.2f), Blush, detail: 0, Rotation.Euler(0, 45, 0));
        model.Glow.Sphere(new Vector3(0, 0.6f, 0), 0.6f, Magenta.WithAlpha(0.35f), detail: 1);
        return model.Size(1.3f).Hits(0.45f).Sparks(Blush, 20, 0.14f, 0.5f, 0.6f, radius: 0.4f).Moves(Spin(0.8f)).Build();
    }

    static Node Shard(string name, Color body, Color light, bool round = false)
    {
        var model = new EffectModel(name);
        // The flag changes only the core, a ball or a long splinter; halo, hit circle and trail
        // are shared, so both kinds hit alike.
        if (round)
            model.Solids.Sphere(new Vector3(0, 0.5f, 0), 0.13f, body, detail: 1);
        else
            model.Solids.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.09f, 0.09f, 0.26f), body, detail: 0);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.17f, 0.17f, 0.3f), light.WithAlpha(0.5f), detail: 0);
        return model.Size(1.4f).Hits(0.2f).Trail(light.WithAlpha(0.6f), 0.18f, 0.12f).Build();
    }

    /// <summary>A funnel seen from above: dark arms winding out from a bright eye, over a faint swirl.</summary>
    static Node Tornado()
    {
        var model = new EffectModel("mobsk_tornado");
        model.Solids.Cylinder(new Vector3(0, 0.3f, 0), 0.22f, 0.6f, Rose, 8);
        for (var arm = 0; arm < 3; arm++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Each step along an arm goes outward by 0.16, up by 0.32 and round by 28 degrees,
                // from radius 0.3 near the ground to 0.94 at the top. An arm therefore winds
                // through 112 degrees, just short of the next one, which starts at 120.
                var r = 0.3f + i * 0.16f;
                var turn = Rotation.Euler(0, arm * 120 + i * 28, 0);
                var at = Vector3.Transform(new Vector3(0, 0.25f + i * 0.32f, r), turn);
                model.Solids.Box(at, new Vector3(0.34f, 0.14f, 0.16f), i % 2 == 0 ? Crimson : Plum, turn);
            }
        }
        for (var i = 0; i < 4; i++)
            model.Glow.Cylinder(new Vector3(0, 0.2f + i * 0.45f, 0), 0.35f + i * 0.22f, 0.3f, (i % 2 == 0 ? Red : Magenta).WithAlpha(0.22f), 12);
        // The hit circle of 0.8 is narrower than the funnel's top, where the arms reach 0.94 and
        // the glow 1.01.
        return model.Hits(0.8f).Sparks(Rose, 30, 0.2f, 1.5f, 0.6f, radius: 0.8f).Moves(Spin(0.3f)).Build();
    }

    static Node WindBlade()
    {
        var model = new EffectModel("mobsk_windblade");
        Crescent(model.Solids, 0.3f, 60, 0.1f, Magenta, 0.5f, 7);
        Crescent(model.Glow, 0.28f, 65, 0.22f, Blush.WithAlpha(0.45f), 0.5f, 7);
        // A crescent is drawn at its radius ahead of the origin, here 0.3, so the hit circle is
        // moved ahead as well to lie over the visible blade.
        return model.Size(1.3f).Hits(0.28f, ahead: 0.2f).Trail(Magenta.WithAlpha(0.5f), 0.4f, 0.12f).Build();
    }

    static Node Muzzle()
    {
        var model = new EffectModel("mobsk_muzzle");
        model.Glow.Sphere(new Vector3(0, 0.6f, 0.5f), new Vector3(0.35f, 0.35f, 0.5f), Flame.WithAlpha(0.7f), detail: 1);
        for (var i = 0; i < 5; i++)
            model.Solids.Cone(new Vector3(0, 0.6f, 0.4f), 0.08f, 0.55f, Red, 4, Rotation.Euler(90 + (i - 2) * 14, (i - 2) * 18, 0));
        return model.Sparks(Flame, 0, 0.16f, 3f, 0.6f, burst: 10, spread: 25, radius: 0.1f).Moves(Snap(0.25f, 0.5f)).Build();
    }

    static Node Shell()
    {
        var model = new EffectModel("mobsk_shell");
        model.Solids.Capsule(new Vector3(0, 0.55f, 0), 0.2f, 0.6f, Crimson, 8, 2, Forward);
        // The band's radius of 0.21 is just over the capsule's 0.2; at the same size or less it
        // would vanish into the shell.
        model.Solids.Cylinder(new Vector3(0, 0.55f, -0.05f), 0.21f, 0.1f, Ink, 8, Forward);
        model.Glow.Sphere(new Vector3(0, 0.55f, 0), new Vector3(0.34f, 0.34f, 0.5f), Red.WithAlpha(0.4f), detail: 1);
        return model.Size(1.3f).Hits(0.34f).Trail(Rose.WithAlpha(0.6f), 0.3f, 0.2f).Sparks(Flame, 20, 0.12f, 0.6f, 0.55f).Build();
    }
}
