/*
 * Builds the node templates for the hero's strikes and ground effects, one maker per string key in
 * a table. A maker passes its key on as the model name, with the colours and sizes that set a
 * variant apart, to a builder that several keys share. The builder fills an EffectModel's solid
 * and glow meshes, then chains the hit shape, sparks or trail and usually a clip, and ends with
 * Build, which yields the node. Clips made here animate EffectModel.BodyPath, so one track moves
 * the body as a whole. Nothing is kept between calls: the only shared state is the colours and the
 * table.
 */
using static Zor.Templates.EffectLibrary;
using static Zor.Templates.HeroEffects;

namespace Zor.Templates;

/// <summary>
/// The hero's ground strikes, traps, guards, slashes and claws: what lands on a place, stays on the ground or
/// sweeps round the hero. Same palette and same library as the shots; <see cref="HeroEffects"/> registers them.
/// </summary>
static class HeroStrikeEffects
{
    static readonly Color Ember = Color.Hex("#FF9F2E");
    /// <summary>
    /// Fixed dark tone for the quake's cracks and the sword's grip, which keep it in both colour
    /// variants because it does not come in as a parameter.
    /// </summary>
    static readonly Color Night = Color.Hex("#2A2F6B");

    /// <summary>
    /// The lambdas put off all building until a maker is invoked, and each invocation builds a new
    /// node. The key is written twice, as index and as model name, and nothing checks that the two
    /// agree. A repeated index would silently replace the earlier entry, because this initializer
    /// form assigns instead of adding.
    /// </summary>
    internal static readonly Dictionary<string, Func<Node>> Makers = new()
    {
        ["hero_slash2"] = () => Slash2("hero_slash2", Sky, Ice, tilt: 0),
        ["hero_slash2_back"] = () => Slash2("hero_slash2_back", Cyan, Ice, tilt: 180),
        ["hero_slash2_bright"] = () => Slash2("hero_slash2_bright", Gold, PaleGold, tilt: 0),
        ["hero_slash2_bright_back"] = () => Slash2("hero_slash2_bright_back", Sky, PaleGold, tilt: 180),
        ["hero_meteor"] = () => Meteor("hero_meteor", Gold, Ember, PaleGold),
        ["hero_meteor_comet"] = () => Meteor("hero_meteor_comet", Ice, Sky, Color.White),
        ["hero_quake"] = () => Quake("hero_quake", Gold, PaleGold, 2.0f),
        ["hero_quake_blue"] = () => Quake("hero_quake_blue", Sky, Ice, 2.3f),
        ["hero_aftershock"] = () => Aftershock("hero_aftershock", Gold, PaleGold),
        ["hero_aftershock_blue"] = () => Aftershock("hero_aftershock_blue", Sky, Ice),
        ["hero_magiccircle"] = () => MagicCircle("hero_magiccircle", Violet, Lavender),
        ["hero_magiccircle_royal"] = () => MagicCircle("hero_magiccircle_royal", Gold, Sky),
        ["hero_fullswing"] = () => FullSwing("hero_fullswing", Steel, Sky),
        ["hero_fullswing_gold"] = () => FullSwing("hero_fullswing_gold", Gold, PaleGold),
        ["hero_tornado"] = () => Tornado("hero_tornado", Sky, Cyan, 1f),
        ["hero_tornado_white"] = () => Tornado("hero_tornado_white", Cyan, Gold, 1.15f),
        ["hero_shield"] = () => Shield("hero_shield", Sky, Ice),
        ["hero_shield_gold"] = () => Shield("hero_shield_gold", Gold, PaleGold),
        ["hero_trap"] = () => Trap("hero_trap", Teal, Color.Hex("#B8FFE9"), 0.9f),
        ["hero_trap_bright"] = () => Trap("hero_trap_bright", Cyan, Lavender, 1.1f),
        ["hero_twinsword"] = () => TwinSword("hero_twinsword", Cyan, Ice),
        ["hero_twinsword_gold"] = () => TwinSword("hero_twinsword_gold", Gold, PaleGold),
        ["hero_extraslash"] = () => ExtraSlash("hero_extraslash", Sky, Ice, cross: false),
        ["hero_extraslash_cross"] = () => ExtraSlash("hero_extraslash_cross", Gold, PaleGold, cross: true),
        ["hero_claw"] = () => Claw("hero_claw", Gold, PaleGold),
        ["hero_claw_blue"] = () => Claw("hero_claw_blue", Sky, Ice),
    };

    /// <summary>A flat ring of boxes on the ground.</summary>
    static void Ring(MeshBuilder mesh, float radius, float width, Color color, float y = 0.04f, float thick = 0.05f, int pieces = 20)
    {
        for (var i = 0; i < pieces; i++)
        {
            var turn = Rotation.Euler(0, i * 360f / pieces, 0);
            // Each box gets its share of the circumference plus 15 percent, so straight pieces
            // overlap instead of opening wedges along the outer side. With radius 2 and 20 pieces
            // the share is 0.628 and the box 0.72 long.
            var arc = radius * 2 * MathF.PI / pieces * 1.15f;
            // The same turn places the box and rotates it, which keeps its long side tangent to
            // the circle. The radius is the middle of the band, so half the width lies beyond it.
            mesh.Box(Vector3.Transform(new Vector3(0, y, radius), turn), new Vector3(arc, thick, width), color, turn);
        }
    }

    /// <summary>Sweeps the body across the facing, from one side to the other.</summary>
    static AnimationClip Sweep(float seconds, float from, float to) => new AnimationClip("Sweep", seconds, loop: false)
        .Euler(EffectModel.BodyPath, (0, new Vector3(0, from, 0)), (seconds * 0.6f, new Vector3(0, to, 0)), (seconds, new Vector3(0, to, 0)));

    /// <summary>A crescent cut along the facing; the backhand is drawn upside down so the two read as a pair.</summary>
    static Node Slash2(string name, Color edge, Color light, float tilt)
    {
        var model = new EffectModel(name);
        // Only zero or not zero matters in tilt: 0 leans the cut by 12 degrees, and the 180 of the
        // back variants leans it by -12. The value itself is not used as an angle.
        var lean = Rotation.Euler(0, 0, tilt == 0 ? 12 : -12);
        // The crescents go into builders of their own because the lean is applied as a matrix when
        // a finished mesh is appended. Both must get the same lean, or the light would part from
        // the edge.
        var solids = new MeshBuilder();
        var glows = new MeshBuilder();
        Crescent(solids, 1.45f, 65, 0.38f, edge, 0.55f, 13);
        Crescent(glows, 1.35f, 70, 0.8f, light.WithAlpha(0.6f), 0.57f, 13);
        model.Solids.Append(solids.Build(name + " edge"), Matrix4x4.CreateFromQuaternion(lean));
        model.Glow.Append(glows.Build(name + " light"), Matrix4x4.CreateFromQuaternion(lean));
        // The sweep follows the same test as the lean: the forehand turns from -35 to 20, the
        // backhand from 35 to -20. Sweep finishes turning at 60 percent of its time, here about
        // 0.17 of 0.28 seconds, and holds the end angle for the rest.
        return model.HitsBox(2.9f, 1.6f, 0.9f).Sparks(light, 0, 0.2f, 2.5f, 0.55f, burst: 14, spread: 60, radius: 0.7f)
            .Moves(Sweep(0.28f, tilt == 0 ? -35 : 35, tilt == 0 ? 20 : -20)).Build();
    }

    /// <summary>A burning rock that drops from the sky onto a marked circle and flattens into a blast.</summary>
    static Node Meteor(string name, Color rock, Color fire, Color light)
    {
        var model = new EffectModel(name);
        model.Solids.Sphere(new Vector3(0, 0.6f, 0), 0.42f, rock, detail: 0);
        model.Solids.Sphere(new Vector3(0.15f, 0.8f, -0.1f), 0.22f, light, detail: 0);
        model.Glow.Sphere(new Vector3(0, 0.65f, 0), 0.62f, fire.WithAlpha(0.5f), detail: 1);
        model.Glow.Cone(new Vector3(0, 0.9f, 0), 0.45f, 1.4f, fire.WithAlpha(0.35f), 8);
        Ring(model.Glow, 1.05f, 0.14f, light.WithAlpha(0.7f), pieces: 18);
        model.Glow.Cylinder(new Vector3(0, 0.03f, 0), 1.05f, 0.03f, fire.WithAlpha(0.25f), 16);
        // Both tracks share the key at 0.22 seconds, the moment of landing, so the squash starts
        // as the fall ends. After that the position stays at zero while the height shrinks from
        // 0.6 to 0.05 and the width grows from 1.2 to 1.5. Moving one key without the other would
        // flatten the rock in the air or leave it whole on the ground.
        var fall = new AnimationClip("Fall", 0.7f, loop: false)
            .Position(EffectModel.BodyPath, (0, new Vector3(-0.8f, 4.5f, 0.8f)), (0.22f, Vector3.Zero), (0.7f, Vector3.Zero))
            .Scale(EffectModel.BodyPath, (0, new Vector3(0.7f)), (0.22f, new Vector3(1.2f, 0.6f, 1.2f)), (0.4f, new Vector3(1.4f, 0.25f, 1.4f)), (0.7f, new Vector3(1.5f, 0.05f, 1.5f)));
        // The hit radius of 1.1 lies close to the outer edge of the marked ring, which is 1.05
        // plus half of 0.14.
        return model.Hits(1.1f).Sparks(light, 0, 0.28f, 4f, 0.3f, burst: 22, spread: 85, radius: 0.5f).Moves(fall).Build();
    }

    /// <summary>A shock ring with cracks running out of the ground round the hero.</summary>
    static Node Quake(string name, Color ring, Color light, float radius)
    {
        var model = new EffectModel(name);
        Ring(model.Solids, radius, 0.22f, ring, pieces: 26);
        Ring(model.Glow, radius * 0.8f, 0.5f, light.WithAlpha(0.45f), 0.08f, 0.06f, 22);
        // Seven steps of 51 degrees make 357, so the cracks go almost evenly round the circle; the
        // 20 only turns the whole set.
        for (var i = 0; i < 7; i++)
        {
            // A crack of two jagged legs, and a chunk of ground thrown up at its end.
            var turn = Rotation.Euler(0, i * 51 + 20, 0);
            // The second leg bends 25 degrees to one side for even cracks and to the other for odd
            // ones, so neighbours do not look like copies.
            var bend = Rotation.Euler(0, i * 51 + 20 + (i % 2 == 0 ? 25 : -25), 0);
            var knee = Vector3.Transform(new Vector3(0, 0.05f, radius * 0.45f), turn);
            // The legs meet by arithmetic, in shares of the radius: this one is centred at 0.3 and
            // 0.32 long, so it ends at 0.46, just past the knee at 0.45. The next starts 0.01
            // before the knee, as its centre is 0.16 out and its half length 0.17. Change these
            // numbers together or the crack breaks apart.
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.05f, radius * 0.3f), turn), new Vector3(0.09f, 0.06f, radius * 0.32f), Night, turn);
            model.Solids.Box(knee + Vector3.Transform(new Vector3(0, 0, radius * 0.16f), bend), new Vector3(0.07f, 0.06f, radius * 0.34f), Night, bend);
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.25f, radius * 0.8f), turn), new Vector3(0.26f, 0.26f, 0.26f), ring, turn * Rotation.Euler(30, 0, 20));
        }
        model.Glow.Cylinder(new Vector3(0, 0.04f, 0), radius, 0.04f, light.WithAlpha(0.3f), 20);
        return model.Hits(radius).Sparks(light, 0, 0.3f, 4f, 0.3f, burst: 26, spread: 70, radius: radius * 0.6f).Moves(Flash(0.45f, 0.3f)).Build();
    }

    /// <summary>
    /// A plainer quake of fixed size: a solid ring and a wide soft one, without cracks, chunks or a
    /// disc. The glow band spans 1.275 to 1.625 and so overlaps the solid band, which starts at
    /// 1.54.
    /// </summary>
    static Node Aftershock(string name, Color ring, Color light)
    {
        var model = new EffectModel(name);
        Ring(model.Solids, 1.6f, 0.12f, ring, pieces: 22);
        Ring(model.Glow, 1.45f, 0.35f, light.WithAlpha(0.45f), 0.07f, 0.05f, 20);
        return model.Hits(1.6f).Sparks(light, 0, 0.22f, 3f, 0.2f, burst: 14, spread: 50, radius: 1.2f).Moves(Flash(0.35f, 0.5f)).Build();
    }

    /// <summary>Two rings with a star of runes between them, turning slowly under the hero.</summary>
    static Node MagicCircle(string name, Color ink, Color light)
    {
        var model = new EffectModel(name);
        Ring(model.Solids, 2.0f, 0.12f, ink, pieces: 30);
        Ring(model.Solids, 1.45f, 0.08f, light, pieces: 24);
        for (var i = 0; i < 6; i++)
        {
            var turn = Rotation.Euler(0, i * 60, 0);
            // A star of two triangles: each side joins every second point of the inner ring.
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.05f, 0.72f), turn), new Vector3(2.5f, 0.04f, 0.07f), ink, turn);
            // The rune sits midway between the rings at 1.45 and 2.0, outside a point of the star,
            // and the extra 45 degrees stands it on its corner as a diamond.
            model.Solids.Box(Vector3.Transform(new Vector3(0, 0.07f, 1.72f), turn), new Vector3(0.22f, 0.05f, 0.22f), light, turn * Rotation.Euler(0, 45, 0));
        }
        model.Glow.Cylinder(new Vector3(0, 0.03f, 0), 2.0f, 0.03f, ink.WithAlpha(0.22f), 24);
        model.Glow.Cylinder(new Vector3(0, 0.35f, 0), 1.95f, 0.6f, light.WithAlpha(0.08f), 24);
        return model.Hits(2.0f).Sparks(light, 26, 0.16f, 0.8f, 0.1f, spread: 20, radius: 1.8f).Moves(Spin(4f)).Build();
    }

    /// <summary>A wide half moon swung before the hero.</summary>
    static Node FullSwing(string name, Color edge, Color light)
    {
        var model = new EffectModel(name);
        Crescent(model.Solids, 1.6f, 95, 0.36f, edge, 0.45f, 15);
        Crescent(model.Glow, 1.45f, 100, 0.95f, light.WithAlpha(0.5f), 0.47f, 15);
        Crescent(model.Glow, 1.1f, 85, 0.5f, light.WithAlpha(0.3f), 0.6f, 13);
        // The body turns 100 degrees, from -60 to 40, within the first 0.18 seconds and rests
        // there until 0.3.
        return model.HitsBox(3.4f, 2.0f, 0.9f).Sparks(light, 0, 0.22f, 3f, 0.5f, burst: 18, spread: 90, radius: 1.0f)
            .Moves(Sweep(0.3f, -60, 40)).Build();
    }

    /// <summary>A funnel of wind, narrow at the ground and wide at the top, with grit whirling round it.</summary>
    static Node Tornado(string name, Color wind, Color streak, float size)
    {
        var model = new EffectModel(name);
        for (var i = 0; i < 6; i++)
        {
            // At size 1 the bands widen from 0.25 at height 0.15 to 1.0 at height 1.95. Size
            // scales radius and height alike, so the funnel keeps its shape.
            var r = (0.25f + i * 0.15f) * size;
            var y = (0.15f + i * 0.36f) * size;
            model.Glow.Cylinder(new Vector3(0, y, 0), r, 0.22f * size, wind.WithAlpha(0.3f), 12);
            // Two streaks per band, wound round the funnel.
            for (var k = 0; k < 2; k++)
            {
                // Each band starts 55 degrees further round than the one below, which makes the
                // separate streaks read as a spiral; k puts the second streak on the opposite
                // side.
                var turn = Rotation.Euler(0, i * 55 + k * 180, 0);
                model.Solids.Box(Vector3.Transform(new Vector3(r, y, 0), turn), new Vector3(0.08f, 0.08f, r * 1.1f), k == 0 ? streak : wind, turn);
            }
        }
        model.Solids.Cylinder(new Vector3(0, 0.03f, 0), 0.35f * size, 0.04f, wind, 12);
        model.Glow.Cylinder(new Vector3(0, 0.03f, 0), 0.9f * size, 0.03f, wind.WithAlpha(0.25f), 16);
        return model.Hits(0.9f * size).Sparks(streak, 24, 0.12f, 1.6f, 0.4f, spread: 30, radius: 0.7f * size).Moves(Spin(0.3f)).Build();
    }

    /// <summary>A round shield standing on its edge, its face outward from the hero.</summary>
    static Node Shield(string name, Color face, Color rim)
    {
        var model = new EffectModel(name);
        // Passing Forward as the axis stands the disc upright; the cylinders that lie flat on the
        // ground elsewhere leave that argument out.
        model.Solids.Cylinder(new Vector3(0, 0.6f, 0), 0.42f, 0.1f, face, 14, Forward);
        model.Solids.Cylinder(new Vector3(0, 0.6f, 0.02f), 0.47f, 0.06f, rim, 14, Forward);
        model.Solids.Sphere(new Vector3(0, 0.6f, 0.08f), 0.12f, PaleGold, detail: 0);
        model.Solids.Box(new Vector3(0, 0.6f, 0.06f), new Vector3(0.08f, 0.6f, 0.03f), rim);
        model.Glow.Sphere(new Vector3(0, 0.6f, 0), new Vector3(0.62f, 0.62f, 0.3f), rim.WithAlpha(0.35f), detail: 1);
        // No clip is added here, unlike in the other builders. The hit radius of 0.5 reaches just
        // beyond the rim's 0.47.
        return model.Size(1.2f).Hits(0.5f).Trail(rim.WithAlpha(0.5f), 0.45f, 0.18f, 0.6f).Build();
    }

    /// <summary>A pool on the ground with bubbles rising out of it.</summary>
    static Node Trap(string name, Color pool, Color bubble, float radius)
    {
        var model = new EffectModel(name);
        model.Glow.Cylinder(new Vector3(0, 0.03f, 0), radius, 0.03f, pool.WithAlpha(0.55f), 16);
        Ring(model.Solids, radius, 0.1f, pool, pieces: 16);
        for (var i = 0; i < 5; i++)
        {
            // Steps of 137 degrees keep the bubbles from lining up, while their distance grows
            // from 0.2 to 0.68 of the radius, inside the ring.
            var at = Vector3.Transform(new Vector3(0, 0.12f, radius * (0.2f + 0.12f * i)), Rotation.Euler(0, i * 137, 0));
            model.Solids.Sphere(at, 0.09f + 0.03f * (i % 2), bubble, detail: 0);
        }
        return model.Hits(radius).Sparks(bubble, 10, 0.14f, 0.5f, 0.1f, spread: 15, radius: radius * 0.7f).Moves(Pulse(0.7f, 1.08f)).Build();
    }

    /// <summary>A long blade lying out from the hero that sweeps a little way round.</summary>
    static Node TwinSword(string name, Color blade, Color light)
    {
        var model = new EffectModel(name);
        // The parts join end to end along the facing: the blade runs from 0.4 to 1.9, where the
        // tip begins, and the guard at 0.38 covers its near end. The grip lies close to the
        // origin, so the sweep swings the tip in a wide arc round the hero.
        model.Solids.Box(new Vector3(0, 0.55f, 1.15f), new Vector3(0.2f, 0.06f, 1.5f), blade);
        model.Solids.Cone(new Vector3(0, 0.55f, 1.9f), 0.1f, 0.3f, blade, 4, Forward);
        model.Solids.Box(new Vector3(0, 0.55f, 0.38f), new Vector3(0.55f, 0.1f, 0.1f), PaleGold);
        model.Solids.Box(new Vector3(0, 0.55f, 0.2f), new Vector3(0.08f, 0.08f, 0.3f), Night);
        model.Glow.Box(new Vector3(0, 0.56f, 1.2f), new Vector3(0.5f, 0.1f, 1.8f), light.WithAlpha(0.4f));
        return model.HitsBox(0.9f, 1.9f, 1.15f).Trail(light.WithAlpha(0.5f), 0.3f, 0.12f, 0.55f).Moves(Sweep(0.35f, -25, 25)).Build();
    }

    /// <summary>One long straight cut across the hero's front, or two crossed.</summary>
    static Node ExtraSlash(string name, Color edge, Color light, bool cross)
    {
        var model = new EffectModel(name);
        const int pieces = 9;
        foreach (var yaw in cross ? new[] { 30f, -30f } : [60f])
        {
            var turn = Rotation.Euler(0, yaw, 0);
            // Thick in the middle, sharp at both ends.
            for (var i = 0; i < pieces; i++)
            {
                // Dividing by one less than the count makes t run from exactly 0 to exactly 1, so
                // the cut is symmetrical. It needs at least two pieces.
                var t = i / (float)(pieces - 1);
                // The taper is 1 in the middle and 0.15 at both ends, so the boxes narrow without
                // reaching zero width.
                var taper = 1 - MathF.Abs(t - 0.5f) * 1.7f;
                var along = Vector3.Transform(new Vector3(0, 0, (t - 0.5f) * 2.8f), turn);
                // The forward offset is added after the turn, so crossed cuts meet 1.1 in front of
                // the hero and not at his feet. The hit box below takes the same 1.1 as its last
                // number. Steps of 0.35 under boxes 0.36 long leave no gaps.
                var at = new Vector3(0, 0.55f, 1.1f) + along;
                model.Solids.Box(at, new Vector3(0.24f * taper, 0.06f, 0.36f), edge, turn);
                model.Glow.Box(at, new Vector3(0.6f * taper + 0.05f, 0.08f, 0.4f), light.WithAlpha(0.6f), turn);
            }
        }
        // Because the pieces lie ahead of the origin, scaling also moves them: at 0.2 the middle
        // of the cut is only 0.22 out, so it shoots forward as it opens.
        var cut = new AnimationClip("Cut", 0.3f, loop: false)
            .Scale(EffectModel.BodyPath, (0, new Vector3(0.2f, 1, 0.2f)), (0.08f, new Vector3(1.1f, 1, 1.1f)), (0.3f, new Vector3(1.15f, 0.6f, 1.15f)));
        return model.HitsBox(2.8f, 1.4f, 1.1f).Sparks(light, 0, 0.16f, 3f, 0.55f, burst: 14, spread: 40, radius: 0.8f).Moves(cut).Build();
    }

    /// <summary>Three claw streaks raked toward the nearest enemy.</summary>
    static Node Claw(string name, Color edge, Color light)
    {
        var model = new EffectModel(name);
        for (var i = -1; i <= 1; i++)
        {
            // Offset and yaw share the sign of i, so the streaks form a fan; the outer two also
            // sit 0.1 further back than the middle one.
            var turn = Rotation.Euler(0, i * 9, 0);
            var at = new Vector3(i * 0.38f, 0.55f, 0.95f - MathF.Abs(i) * 0.1f);
            model.Solids.Box(at, new Vector3(0.1f, 0.05f, 1.35f), edge, turn);
            // The point is set 0.7 along the turned streak, just past its half length of 0.675,
            // and must use the same turn to stay in line.
            model.Solids.Cone(at + Vector3.Transform(new Vector3(0, 0, 0.7f), turn), 0.07f, 0.25f, light, 4, turn * Forward);
            model.Glow.Box(at, new Vector3(0.3f, 0.08f, 1.5f), light.WithAlpha(0.45f), turn);
        }
        // The claws start half a unit back and squeezed to 0.3 of their length, reach full size in
        // place at 0.1 seconds, then drift 0.15 onward.
        var rake = new AnimationClip("Rake", 0.28f, loop: false)
            .Position(EffectModel.BodyPath, (0, new Vector3(0, 0, -0.5f)), (0.1f, Vector3.Zero), (0.28f, new Vector3(0, 0, 0.15f)))
            .Scale(EffectModel.BodyPath, (0, new Vector3(1, 1, 0.3f)), (0.1f, Vector3.One), (0.28f, Vector3.One));
        return model.HitsBox(1.4f, 1.6f, 0.95f).Sparks(light, 0, 0.16f, 2.5f, 0.55f, burst: 12, spread: 40, radius: 0.5f).Moves(rake).Build();
    }
}
