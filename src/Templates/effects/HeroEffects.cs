/*
 * Describes the hero's attack effects as small recipes and serves them by name. Makers maps a
 * resource name to a function; Library joins that map with the one from HeroStrikeEffects,
 * registers the names, and runs a function the first time its template is asked for. A recipe
 * fills an EffectModel's Solids and Glow, then chains trigger, trail, sparks and motion, which
 * Build turns into nodes. Motions move the body part alone, so triggers, trails and sparks on the
 * root do not spin, pulse or fall with it. In these recipes +Z is the direction of flight.
 */
using static Zor.Templates.EffectLibrary;

namespace Zor.Templates;

/// <summary>
/// The templates of the hero's effect packs, by the packs' resource names: cool blues and golds only, each skill
/// its own shape. Registered as projectile templates; each is built once, on first use.
/// </summary>
public static class HeroEffects
{
    /// <summary>
    /// The palette is internal because the class shares it within the assembly. The colours are
    /// opaque; recipes lower the alpha themselves where a part goes into Glow.
    /// </summary>
    internal static readonly Color Ink = Color.Hex("#12122B");
    internal static readonly Color Gold = Color.Hex("#FFC93C");
    internal static readonly Color PaleGold = Color.Hex("#FFE89A");
    internal static readonly Color Sky = Color.Hex("#4DA6FF");
    internal static readonly Color Ice = Color.Hex("#9FE8FF");
    internal static readonly Color Cyan = Color.Hex("#3FE0F0");
    internal static readonly Color Violet = Color.Hex("#8A7BFF");
    internal static readonly Color Lavender = Color.Hex("#D7CCFF");
    internal static readonly Color Teal = Color.Hex("#46E6B8");
    internal static readonly Color Royal = Color.Hex("#B46BFF");
    internal static readonly Color Steel = Color.Hex("#C9D4E8");

    /// <summary>
    /// The key is what callers look up and what the resource address is made from; the name passed
    /// inside the function labels the nodes and meshes. Keep the two equal when adding an entry.
    /// The functions do no work here, so the cost of an effect is paid at its first use.
    /// </summary>
    static readonly Dictionary<string, Func<Node>> Makers = new()
    {
        ["hero_orb"] = () => Orb("hero_orb", Violet, Lavender, spikes: false),
        ["hero_orb_star"] = () => Orb("hero_orb_star", Sky, PaleGold, spikes: true),
        ["hero_slash"] = () => Slash("hero_slash", Gold, PaleGold, radius: 1.35f, sweep: 75),
        ["hero_slash_bright"] = () => Slash("hero_slash_bright", PaleGold, Color.White, radius: 1.5f, sweep: 85),
        ["hero_swordwave"] = SwordWave,
        ["hero_blade"] = () => Blade("hero_blade", Steel, Ice),
        ["hero_blade_gold"] = () => Blade("hero_blade_gold", Gold, PaleGold),
        ["hero_shard"] = Shard,
        ["hero_soul"] = () => Soul("hero_soul", Teal, Color.Hex("#B8FFE9")),
        ["hero_soul_bright"] = () => Soul("hero_soul_bright", Ice, Color.White),
        ["hero_chakram"] = () => Chakram("hero_chakram", Gold, PaleGold),
        ["hero_chakram_blue"] = () => Chakram("hero_chakram_blue", Sky, Ice),
        ["hero_arrow"] = () => Arrow("hero_arrow", Sky, Ice),
        ["hero_arrow_gold"] = () => Arrow("hero_arrow_gold", Gold, PaleGold),
        ["hero_bolt"] = () => Bolt("hero_bolt", Color.Hex("#FFF07A"), PaleGold),
        ["hero_bolt_blue"] = () => Bolt("hero_bolt_blue", Ice, Color.White),
        ["hero_bomb"] = () => Bomb("hero_bomb", Color.Hex("#34407A"), Gold),
        ["hero_bomb_gold"] = () => Bomb("hero_bomb_gold", Gold, Color.White),
        ["hero_burst"] = () => Burst("hero_burst", Gold, PaleGold, 1.4f),
        ["hero_burst_gold"] = () => Burst("hero_burst_gold", PaleGold, Ice, 1.6f),
        ["hero_thunder"] = () => Thunder("hero_thunder", Color.Hex("#FFF07A"), Sky),
        ["hero_thunder_gold"] = () => Thunder("hero_thunder_gold", Gold, Ice),
        ["hero_rampage"] = () => Rampage("hero_rampage", Cyan, Violet),
        ["hero_rampage_gold"] = () => Rampage("hero_rampage_gold", Gold, PaleGold),
        ["hero_rampage_royal"] = () => Rampage("hero_rampage_royal", Royal, Gold),
        ["hero_bullet"] = () => Bullet("hero_bullet", Gold, PaleGold, star: false),
        ["hero_bullet_blue"] = () => Bullet("hero_bullet_blue", Sky, Ice, star: false),
        ["hero_bullet_star"] = () => Bullet("hero_bullet_star", PaleGold, Color.White, star: true),
        ["hero_lightsword"] = () => LightSword("hero_lightsword", Gold, PaleGold, 1f),
        ["hero_lightsword_blue"] = () => LightSword("hero_lightsword_blue", Sky, Ice, 1f),
        ["hero_lightsword_white"] = () => LightSword("hero_lightsword_white", Steel, Color.White, 1f),
        ["hero_lightsword_royal"] = () => LightSword("hero_lightsword_royal", Royal, Gold, 1.35f),
        ["hero_dagger"] = () => Dagger("hero_dagger", Steel, Sky),
        ["hero_dagger_gold"] = () => Dagger("hero_dagger_gold", Gold, PaleGold),
        ["hero_dagger_cyan"] = () => Dagger("hero_dagger_cyan", Cyan, Ice),
        ["hero_feather"] = () => Feather("hero_feather", Lavender, Violet, 1f),
        ["hero_feather_small"] = () => Feather("hero_feather_small", Ice, Cyan, 0.7f),
        ["hero_typhoon"] = Typhoon,
        ["hero_barrier"] = Barrier,
        ["hero_beam"] = Beam,
    };

    /// <summary>
    /// Must stay below Makers, because static initializers run in order and Makers would otherwise
    /// still be null. ToDictionary throws on a repeated key, so a name used both here and in
    /// HeroStrikeEffects would stop the class from initializing.
    /// </summary>
    static readonly EffectLibrary Library = new(Makers.Concat(HeroStrikeEffects.Makers).ToDictionary());

    public static IReadOnlyCollection<string> Names => Library.Names;

    /// <summary>
    /// Ties names to resource addresses without building anything. Get works without it, but throws
    /// for a name that is in neither map.
    /// </summary>
    public static void Register() => Library.Register();

    /// <summary>The template of a resource name, built on first use.</summary>
    public static Node Get(string name) => Library.Get(name);

    /// <summary>Grows out from a third of its size while it fades: a blow that lands and is gone.</summary>
    internal static AnimationClip Flash(float seconds, float from = 0.35f) => new AnimationClip("Flash", seconds, loop: false)
        .Scale(EffectModel.BodyPath, (0, new Vector3(from)), (seconds * 0.35f, Vector3.One * 1.05f), (seconds, Vector3.One * 1.1f));

    /// <summary>
    /// A solid ball inside a larger see-through one, which reads as a halo.
    /// </summary>
    static Node Orb(string name, Color core, Color halo, bool spikes)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.55f, 0), 0.3f, core, detail: 1);
        model.Glow.Sphere(new Vector3(0, 0.55f, 0), 0.48f, halo.WithAlpha(0.45f), detail: 1);
        if (spikes)
        {
            // Four cones lie flat, because of the 90 degrees about x, and point 0, 90, 180 and 270
            // degrees around.
            for (var i = 0; i < 4; i++)
                model.Glow.Cone(new Vector3(0, 0.55f, 0), 0.12f, 0.75f, PaleGold.WithAlpha(0.8f), 6, Rotation.Euler(90, i * 90, 0));
        }
        // The chain only records settings, and Build applies them, so Size may stand before Hits.
        // Size scales the trigger as well: 0.45 * 1.3 gives a radius of 0.585.
        return model.Size(1.3f).Hits(0.45f).Trail(halo.WithAlpha(0.8f), 0.5f).Sparks(halo, 30, 0.18f, 0.8f, 0.55f).Moves(Pulse(0.4f, 1.15f)).Build();
    }

    /// <summary>A crescent of light in front of the hero, thick in the middle and thin at its tips.</summary>
    internal static void Crescent(MeshBuilder mesh, float radius, float sweep, float thickness, Color color, float height = 0.5f, int pieces = 11)
    {
        // Lays boxes along an arc from -sweep to +sweep degrees, so the arc spans twice sweep.
        // There must be at least 2 pieces, as a single one would divide 0 by 0.
        for (var i = 0; i < pieces; i++)
        {
            var t = i / (float)(pieces - 1);
            // With sweep 75 and 11 pieces the steps are 15 degrees: piece 0 stands at -75, piece 5
            // at 0, piece 10 at 75.
            var degrees = -sweep + t * sweep * 2;
            // Full thickness at the middle, where t is 0.5, falling evenly to 1 - 0.5 * 1.6 = 0.2
            // of it at both tips.
            var taper = 1 - MathF.Abs(t - 0.5f) * 1.6f;
            var place = Vector3.Transform(new Vector3(0, height, radius), Rotation.Euler(0, degrees, 0));
            // A piece's width is its share of the arc's length, times 1.3 so that neighbours
            // overlap and the bend shows no gaps. For radius 1.35, sweep 75 and 11 pieces: an arc
            // of about 3.53, a share of 0.32, a width of 0.42. The box gets the same turn as its
            // place, so it follows the curve.
            mesh.Box(place, new Vector3(radius * 2 * MathF.PI * sweep / 180 / pieces * 1.3f, 0.12f, thickness * taper), color, Rotation.Euler(0, degrees, 0));
        }
    }

    static Node Slash(string name, Color edge, Color light, float radius, float sweep)
    {
        var model = new EffectModel(name);
        Crescent(model.Solids, radius, sweep, 0.32f, edge);
        // The glow is thicker, reaches a little further round and lies 0.02 higher than the solid
        // arc, so the two do not share a middle plane.
        Crescent(model.Glow, radius * 0.93f, sweep * 1.05f, 0.75f, light.WithAlpha(0.55f), 0.52f);
        // The trigger covers the ground ahead and not behind: for radius 1.35 it is 2.835 wide and
        // runs from z 0.135 to 1.755. Rate 0 with a burst of 14 gives one spray and no stream.
        return model.HitsBox(radius * 2.1f, radius * 1.2f, radius * 0.7f).Sparks(light, 0, 0.2f, 2.5f, 0.5f, burst: 14, spread: 60, radius: radius * 0.6f)
            .Moves(Flash(0.28f, 0.6f)).Build();
    }

    static Node SwordWave()
    {
        var model = new EffectModel("hero_swordwave");
        Crescent(model.Solids, 0.9f, 55, 0.28f, Cyan, pieces: 9);
        Crescent(model.Glow, 0.85f, 60, 0.6f, Ice.WithAlpha(0.55f), 0.52f, pieces: 9);
        // There is no motion clip, so the crescent keeps its shape in flight. The trigger runs
        // from z 0.25 to 1.15, around the solid arc, whose front edge is at 1.04.
        return model.HitsBox(1.9f, 0.9f, 0.7f).Trail(Ice.WithAlpha(0.6f), 1.2f, 0.15f).Build();
    }

    static Node Blade(string name, Color metal, Color light)
    {
        var model = new EffectModel(name);
        // The four blades point to the diagonals, 45, 135, 225 and 315 degrees. Colours alternate,
        // so opposite blades match.
        for (var i = 0; i < 4; i++)
            model.Solids.Cone(new Vector3(0, 0.5f, 0), 0.2f, 0.62f, i % 2 == 0 ? metal : light, 4, Rotation.Euler(90, i * 90 + 45, 0));
        model.Solids.Cylinder(new Vector3(0, 0.5f, 0), 0.16f, 0.14f, Ink, 8);
        model.Glow.Cylinder(new Vector3(0, 0.5f, 0), 0.7f, 0.04f, light.WithAlpha(0.3f), 12);
        // The body makes a full turn every quarter second. The trigger is round, so it fits at any
        // angle; scaled, its radius is 0.72.
        return model.Size(1.2f).Hits(0.6f).Trail(light.WithAlpha(0.5f), 0.7f, 0.15f).Moves(Spin(0.25f)).Build();
    }

    static Node Shard()
    {
        var model = new EffectModel("hero_shard");
        model.Solids.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.1f, 0.3f), Ice, detail: 0);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.18f, 0.18f, 0.42f), Cyan.WithAlpha(0.5f), detail: 0);
        // Size 1.4 applies to mesh and trigger alike, giving a hit radius of 0.42 around the long,
        // thin shard.
        return model.Size(1.4f).Hits(0.3f).Trail(Ice.WithAlpha(0.7f), 0.25f, 0.12f).Build();
    }

    static Node Soul(string name, Color flame, Color heart)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.55f, 0), 0.22f, heart, detail: 1);
        model.Glow.Sphere(new Vector3(0, 0.55f, 0), 0.36f, flame.WithAlpha(0.55f), detail: 1);
        // Turning the cone by -90 degrees, the opposite of Forward, points it back along the
        // flight as a tail, from z -0.05 to about -0.85.
        model.Glow.Cone(new Vector3(0, 0.55f, -0.05f), 0.3f, 0.8f, flame.WithAlpha(0.35f), 8, Rotation.Euler(-90, 0, 0));
        return model.Size(1.35f).Hits(0.35f).Trail(flame.WithAlpha(0.7f), 0.4f, 0.25f).Sparks(flame, 24, 0.14f, 0.6f, 0.55f).Build();
    }

    static Node Chakram(string name, Color metal, Color light)
    {
        var model = new EffectModel(name);
        const int segments = 12;
        // Twelve boxes, 30 degrees apart, form the ring. A box is 0.3 wide while the step along
        // the circle is about 0.26, so the ring stays closed.
        for (var i = 0; i < segments; i++)
        {
            var turn = Rotation.Euler(0, i * 360f / segments, 0);
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.5f, 0.5f), turn), new Vector3(0.3f, 0.1f, 0.14f), i % 3 == 0 ? light : metal, turn);
            // Every third piece, at 0, 90, 180 and 270 degrees, carries a spike. In turn * Forward
            // the right-hand rotation acts first: the cone is laid along +Z, then turned outward
            // with its piece. Swapping the factors would aim the spikes wrongly.
            if (i % 3 == 0)
                model.Solids.Cone(Vector3.Transform(new Vector3(0, 0.5f, 0.56f), turn), 0.09f, 0.26f, light, 4, turn * Forward);
        }
        model.Glow.Cylinder(new Vector3(0, 0.5f, 0), 0.72f, 0.03f, light.WithAlpha(0.25f), 16);
        return model.Hits(0.65f).Moves(Spin(0.3f)).Build();
    }

    static Node Arrow(string name, Color fletch, Color light)
    {
        var model = new EffectModel(name);
        // The shaft runs from z -0.55 to 0.25, and the head starts at 0.22, so they overlap by
        // 0.03.
        model.Solids.Box(new Vector3(0, 0.5f, -0.15f), new Vector3(0.06f, 0.06f, 0.8f), PaleGold);
        model.Solids.Cone(new Vector3(0, 0.5f, 0.22f), 0.12f, 0.3f, Steel, 6, Forward);
        model.Solids.Box(new Vector3(0, 0.5f, -0.5f), new Vector3(0.3f, 0.04f, 0.18f), fletch);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0.15f), new Vector3(0.16f, 0.16f, 0.4f), light.WithAlpha(0.4f), detail: 0);
        // The trigger is moved towards the tip. Offset and radius are scaled by 1.6 too: 0.16
        // ahead and 0.48 wide from its centre.
        return model.Size(1.6f).Hits(0.3f, ahead: 0.1f).Trail(light.WithAlpha(0.6f), 0.22f, 0.15f).Build();
    }

    static Node Bolt(string name, Color spark, Color light)
    {
        var model = new EffectModel(name);
        // Three short bars set one behind the other and turned 30, -35 and 30 degrees make the
        // zigzag. Their places are matched to these angles, so moving one bar opens a gap.
        model.Solids.Box(new Vector3(0.08f, 0.5f, 0.22f), new Vector3(0.09f, 0.09f, 0.34f), spark, Rotation.Euler(0, 30, 0));
        model.Solids.Box(new Vector3(-0.04f, 0.5f, -0.02f), new Vector3(0.09f, 0.09f, 0.3f), spark, Rotation.Euler(0, -35, 0));
        model.Solids.Box(new Vector3(0.06f, 0.5f, -0.24f), new Vector3(0.09f, 0.09f, 0.3f), spark, Rotation.Euler(0, 30, 0));
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.22f, 0.22f, 0.48f), light.WithAlpha(0.5f), detail: 0);
        return model.Size(1.6f).Hits(0.32f).Trail(light.WithAlpha(0.8f), 0.3f, 0.12f).Sparks(light, 20, 0.12f, 1.2f, 0.5f).Build();
    }

    static Node Bomb(string name, Color shell, Color band)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.45f, 0), 0.3f, shell, detail: 1);
        // The band's radius is 0.01 more than the shell's, just enough to stand out from it.
        model.Solids.Cylinder(new Vector3(0, 0.45f, 0), 0.31f, 0.09f, band, 12);
        model.Solids.Cylinder(new Vector3(0, 0.8f, 0), 0.07f, 0.14f, Steel, 6);
        model.Glow.Sphere(new Vector3(0, 0.92f, 0), 0.1f, PaleGold.WithAlpha(0.9f), detail: 0);
        // The sparks start at height 0.92, where the small glowing ball sits at the top; move one
        // and the other must follow.
        return model.Size(1.3f).Hits(0.38f).Sparks(PaleGold, 30, 0.12f, 1.0f, 0.92f, radius: 0.05f).Moves(Spin(0.6f)).Build();
    }

    static Node Burst(string name, Color fire, Color light, float radius)
    {
        var model = new EffectModel(name);
        // The discs lie at heights 0.03 and 0.06, so the see-through one shows above the solid one
        // and neither lies in the ground's plane.
        model.Glow.Cylinder(new Vector3(0, 0.06f, 0), radius, 0.06f, fire.WithAlpha(0.6f), 16);
        model.Glow.Sphere(new Vector3(0, 0.2f, 0), new Vector3(radius * 0.85f, radius * 0.55f, radius * 0.85f), light.WithAlpha(0.5f), detail: 1);
        model.Solids.Cylinder(new Vector3(0, 0.03f, 0), radius * 1.02f, 0.04f, fire, 16);
        // The trigger has the full radius from the start, while Flash grows the visible body from
        // 0.35 of its size to 1.05 at about 0.12 seconds and 1.1 at the end. For radius 1.4 the
        // disc thus ends at about 1.54.
        return model.Hits(radius).Sparks(light, 0, 0.3f, 5f, 0.3f, burst: 24, spread: 90, radius: 0.3f).Moves(Flash(0.35f)).Build();
    }

    static Node Thunder(string name, Color core, Color arc)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.6f, 0), 0.28f, core, detail: 1);
        model.Glow.Sphere(new Vector3(0, 0.6f, 0), 0.62f, arc.WithAlpha(0.35f), detail: 1);
        // Three bars stand around the ball, 120 degrees apart and half a unit from its axis,
        // leaning 25 degrees. Place and rotation use the same turn, so they lean alike as seen
        // from the centre.
        for (var i = 0; i < 3; i++)
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.6f, 0.5f), Rotation.Euler(0, i * 120, 0)), new Vector3(0.08f, 0.4f, 0.08f), core, Rotation.Euler(0, i * 120, 25));
        return model.Hits(0.7f).Sparks(core, 40, 0.16f, 2f, 0.6f, radius: 0.5f).Moves(Spin(0.35f)).Build();
    }

    static Node Rampage(string name, Color fire, Color light)
    {
        var model = new EffectModel(name);
        // Three crescents are stacked at heights 0.3, 0.55 and 0.85, with smaller radii higher up,
        // so the wave leans back as it rises.
        Crescent(model.Solids, 1.3f, 60, 0.35f, fire, 0.3f, 13);
        Crescent(model.Glow, 1.2f, 65, 0.9f, light.WithAlpha(0.45f), 0.55f, 13);
        Crescent(model.Glow, 1.0f, 55, 0.6f, fire.WithAlpha(0.4f), 0.85f, 11);
        // At a rate of 60 the particle limit becomes 30, above the usual floor of 24. The trigger
        // covers z 0.35 to 1.65.
        return model.HitsBox(2.8f, 1.3f, 1.0f).Sparks(light, 60, 0.3f, 1.5f, 0.6f, spread: 40, radius: 1.0f).Build();
    }

    static Node Bullet(string name, Color shell, Color light, bool star)
    {
        var model = new EffectModel(name);
        if (star)
        {
            // Five cones, 72 degrees apart, lie flat as a star.
            for (var i = 0; i < 5; i++)
                model.Solids.Cone(new Vector3(0, 0.5f, 0), 0.1f, 0.32f, shell, 4, Rotation.Euler(90, i * 72, 0));
            // The star's glow is Ice whatever light is passed; light still colours the trail.
            model.Glow.Sphere(new Vector3(0, 0.5f, 0), 0.36f, Ice.WithAlpha(0.5f), detail: 1);
        }
        else
        {
            model.Solids.Capsule(new Vector3(0, 0.5f, 0), 0.11f, 0.4f, shell, 6, 2, Forward);
            model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.18f, 0.18f, 0.32f), light.WithAlpha(0.5f), detail: 0);
        }
        // Size and radius are chosen as a pair: the star gets 0.35 * 1.4 = 0.49 and the plain
        // bullet 0.22 * 1.7 = 0.374.
        return model.Size(star ? 1.4f : 1.7f).Hits(star ? 0.35f : 0.22f).Trail(light.WithAlpha(0.7f), star ? 0.4f : 0.18f, 0.12f).Moves(Spin(0.4f)).Build();
    }

    /// <summary>
    /// The size factor goes into the parts here and not through EffectModel.Size, which would also
    /// stretch the height of the fall and lift the ground disc.
    /// </summary>
    static Node LightSword(string name, Color blade, Color light, float size)
    {
        var model = new EffectModel(name);
        model.Solids.Box(new Vector3(0, 1.1f * size, 0), new Vector3(0.26f, 1.7f, 0.08f) * size, light);
        // The point is a cone turned upside down at the blade's lower end: from 0.25 it reaches
        // down 0.3, so at size 1 the tip ends 0.05 below the ground, as if stuck in it.
        model.Solids.Cone(new Vector3(0, 0.25f * size, 0), 0.13f * size, 0.3f * size, light, 4, Rotation.Euler(180, 0, 0));
        model.Solids.Box(new Vector3(0, 2.0f * size, 0), new Vector3(0.7f, 0.12f, 0.14f) * size, blade);
        model.Solids.Box(new Vector3(0, 2.3f * size, 0), new Vector3(0.1f, 0.45f, 0.1f) * size, blade);
        model.Glow.Box(new Vector3(0, 1.1f * size, 0), new Vector3(0.55f, 1.9f, 0.2f) * size, light.WithAlpha(0.35f));
        model.Glow.Cylinder(new Vector3(0, 0.05f, 0), 1.0f * size, 0.05f, blade.WithAlpha(0.55f), 16);
        // The sword drops 3 units in 0.1 seconds, stretched tall on the way, is squashed at the
        // landing, has its own shape again at 0.2 and then stands still to 0.55.
        var fall = new AnimationClip("Fall", 0.55f, loop: false)
            .Position(EffectModel.BodyPath, (0, new Vector3(0, 3f, 0)), (0.1f, Vector3.Zero), (0.55f, Vector3.Zero))
            .Scale(EffectModel.BodyPath, (0, new Vector3(0.8f, 1.2f, 0.8f)), (0.1f, new Vector3(1.1f, 0.9f, 1.1f)), (0.2f, Vector3.One), (0.55f, Vector3.One));
        // The trigger belongs to the root, so it lies at the landing place from the start and does
        // not fall with the sword.
        return model.Hits(1.0f * size).Sparks(light, 0, 0.25f, 3f, 0.1f, burst: 16, spread: 80, radius: 0.4f).Moves(fall).Build();
    }

    static Node Dagger(string name, Color blade, Color light)
    {
        var model = new EffectModel(name);
        // The blade's base is at z -0.05 and its tip at 0.55; guard and handle follow behind it.
        // The guard is Gold in all variants.
        model.Solids.Cone(new Vector3(0, 0.5f, -0.05f), 0.12f, 0.6f, blade, 4, Forward);
        model.Solids.Box(new Vector3(0, 0.5f, -0.1f), new Vector3(0.34f, 0.06f, 0.06f), Gold);
        model.Solids.Box(new Vector3(0, 0.5f, -0.25f), new Vector3(0.07f, 0.07f, 0.24f), Color.Hex("#5B3A22"));
        model.Glow.Sphere(new Vector3(0, 0.5f, 0.2f), new Vector3(0.16f, 0.14f, 0.4f), light.WithAlpha(0.45f), detail: 0);
        // The trigger sits towards the blade: scaled by 1.6, its centre is 0.24 ahead and its
        // radius 0.48.
        return model.Size(1.6f).Hits(0.3f, ahead: 0.15f).Trail(light.WithAlpha(0.6f), 0.24f, 0.14f).Build();
    }

    /// <summary>
    /// The size factor scales the parts, the trigger and the trail's width, but not the height 0.5,
    /// so small and large feathers fly level.
    /// </summary>
    static Node Feather(string name, Color vane, Color spine, float size)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.2f, 0.05f, 0.42f) * size, vane, detail: 1);
        model.Solids.Box(new Vector3(0, 0.54f, -0.05f), new Vector3(0.04f, 0.04f, 0.9f) * size, spine);
        model.Glow.Sphere(new Vector3(0, 0.5f, 0), new Vector3(0.32f, 0.1f, 0.52f) * size, vane.WithAlpha(0.35f), detail: 0);
        // The roll starts and ends at -18 degrees, so the loop has no jump.
        var sway = new AnimationClip("Sway", 0.5f, loop: true)
            .Euler(EffectModel.BodyPath, (0, new Vector3(0, 0, -18)), (0.25f, new Vector3(0, 0, 18)), (0.5f, new Vector3(0, 0, -18)));
        // Both factors count for the trigger: 0.35 * 1.4 = 0.49 for the full feather and 0.35 *
        // 0.7 * 1.4 = 0.343 for the small one.
        return model.Size(1.4f).Hits(0.35f * size).Trail(vane.WithAlpha(0.5f), 0.3f * size, 0.2f).Moves(sway).Build();
    }

    static Node Typhoon()
    {
        var model = new EffectModel("hero_typhoon");
        // Five rings widen upwards into a funnel, from radius 0.35 at height 0.2 to 1.23 at height
        // 1.88.
        for (var i = 0; i < 5; i++)
        {
            var r = 0.35f + i * 0.22f;
            model.Glow.Cylinder(new Vector3(0, 0.2f + i * 0.42f, 0), r, 0.3f, (i % 2 == 0 ? Ice : Cyan).WithAlpha(0.35f), 10);
            // The bar sits on the ring's edge, off the axis, so the spin is visible where a nearly
            // round ring would hardly show it.
            model.Solids.Box(new Vector3(r, 0.2f + i * 0.42f, 0), new Vector3(0.1f, 0.1f, r * 0.8f), i % 2 == 0 ? Color.White : Ice, Rotation.Euler(0, i * 40, 0));
        }
        // The trigger's radius of 1 lies between the fourth ring's 1.01 and the third's 0.79, so
        // the top ring reaches beyond it.
        return model.Hits(1.0f).Sparks(Color.White, 30, 0.2f, 1.5f, 0.8f, radius: 0.9f).Moves(Spin(0.35f)).Build();
    }

    static Node Barrier()
    {
        var model = new EffectModel("hero_barrier");
        model.Glow.Sphere(new Vector3(0, 0.7f, 0), new Vector3(1.0f, 0.9f, 1.0f), Cyan.WithAlpha(0.28f), detail: 2);
        model.Glow.Cylinder(new Vector3(0, 0.05f, 0), 1.05f, 0.05f, Ice.WithAlpha(0.6f), 20);
        model.Solids.Cylinder(new Vector3(0, 0.02f, 0), 1.08f, 0.03f, Sky, 20);
        // Hits is not called, so this template carries no trigger of its own. The pulse takes the
        // outer disc from 1.08 to about 1.14 and back.
        return model.Sparks(Ice, 18, 0.16f, 0.6f, 0.2f, radius: 1.0f).Moves(Pulse(0.5f, 1.06f)).Build();
    }

    static Node Beam()
    {
        var model = new EffectModel("hero_beam");
        // The beam is one unit long and runs from z -1 to 0. A scale along z therefore equals its
        // length and leaves the front end where it is; keep both boxes at centre -0.5 and length 1
        // for that.
        model.Glow.Box(new Vector3(0, 0.5f, -0.5f), new Vector3(0.16f, 0.16f, 1f), PaleGold.WithAlpha(0.8f));
        model.Solids.Box(new Vector3(0, 0.5f, -0.5f), new Vector3(0.06f, 0.06f, 1f), Gold);
        return model.Build();
    }
}
