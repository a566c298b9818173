/*
 * Casts the hero's ground, guard and slash skills through HeroSkillRig and checks where, when, at
 * what angle and with what damage their packs appear. A typical test registers the pack, writes
 * the level data, places and turns the hero, casts, and then advances the engine in steps chosen
 * to fall between two expected spawns. Moving or turning the hero after the cast tells apart what
 * a skill fixes at the start from what it reads again later. The expected damages follow from the
 * rig's hero attack of 200, so 150 percent gives 300.
 */
using Zor.EnumType;
using Zor.Ingame;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Client.Tests.Skills.Hero;

public sealed class GroundAndSlashSkillTests
{
    const int Main = 601;
    const int Link = 603;

    /// <summary>
    /// Two decimals absorb float error, so computed positions can be compared for equality.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>
    /// Ordered by uID, which the tests take as the order of spawning: index 0 is the first pack and
    /// ^1 the latest.
    /// </summary>
    static ZorProjectile[] Of(HeroSkillRig rig, int packId) => [.. rig.Live.Where(p => p.param.effPackID == packId).OrderBy(p => p.uID)];

    /// <summary>
    /// A cast keeps its object under the factory while it runs, so any child means an unfinished
    /// cast.
    /// </summary>
    static bool CastsLeft(HeroSkillRig rig) => rig.Sk.Skills._Factory!.Node.Children.Any();

    [Fact]
    public void Meteor_strikes_random_ground_round_where_the_hero_stood_and_a_monster_within_its_radius_when_there_is_one()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        // 200 strikes at 0.02 s take about 4 s, within the 5 s run below. OptF1 is the search
        // radius.
        HeroSkillRig.Skill(Skill_Meteor, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 200, EffectCoolTime = 0.02f, OptF1 = 3, DamagePercent = 100 });
        rig.Hero.SetPos(new Vector3(10, 0, 10), isUpdateTransform: true);
        // 4 away from the hero, just outside the radius of 3, so these strikes find no target.
        var far = rig.Sk.Fx.Battle.AddSlime(new Vector3(10, 0, 14));

        rig.Cast(Skill_Meteor);
        rig.Engine.Frames(2);
        // The hero walks off; the strikes keep to the place it cast from.
        rig.Hero.SetPos(new Vector3(-20, 0, 0), isUpdateTransform: true);
        rig.Engine.Seconds(5, Time.FixedDeltaTime);

        var strikes = Of(rig, Main);
        Assert.Equal(200, strikes.Length);
        var offsets = strikes.Select(p => p.shotPos - new Vector3(10, 0, 10)).ToArray();
        // Offsets are whole numbers from -4 to 3, so the range reaches one further on the negative
        // side than the radius of 3.
        Assert.All(offsets, o => Assert.True(o.X is >= -4 and <= 3 && o.Z is >= -4 and <= 3 && o.X == MathF.Round(o.X) && o.Z == MathF.Round(o.Z), o.ToString()));
        // -4 to 3 makes eight values, and with 200 strikes a missing one is practically ruled out.
        Assert.Equal(8, offsets.Select(o => o.X).Distinct().Count());
        Assert.All(strikes, p => Assert.Equal(-1, p.targetUID));
        Assert.False(CastsLeft(rig));

        // Within the radius: each strike falls where the monster is and takes it as its target.
        rig.Sk.Fx.Projectiles.ClearAll();
        // The hero now stands at (-20, 0, 0), so the monster is 2 away and inside the radius.
        far.SetPos(new Vector3(-20, 0, 2), isUpdateTransform: true);
        rig.Cast(Skill_Meteor);
        rig.Engine.Seconds(0.1, Time.FixedDeltaTime);
        Assert.NotEmpty(rig.Live);
        Assert.All(Of(rig, Main), p => Assert.Equal(far.uID, p.targetUID));
        Assert.InRange(Vector3.Distance(far.GetPos(), Of(rig, Main)[^1].shotPos), 0, 0.1f);
    }

    [Fact]
    public void Tornado_looks_for_monsters_within_five_whatever_its_level_says()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        // OptF1 of 50 would take in both distances used below; only the one at 4.5 may be found,
        // not the one at 5.5.
        HeroSkillRig.Skill(Skill_Tornado, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 1, OptF1 = 50, DamagePercent = 100 });
        var near = rig.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, 4.5f));

        rig.Cast(Skill_Tornado);
        rig.Engine.Frames(2);
        Assert.Equal(near.uID, Assert.Single(rig.Live).targetUID);

        rig.Sk.Fx.Projectiles.ClearAll();
        near.SetPos(new Vector3(0, 0, 5.5f), isUpdateTransform: true);
        rig.Cast(Skill_Tornado);
        rig.Engine.Frames(2);
        Assert.Equal(-1, Assert.Single(rig.Live).targetUID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quake_blasts_where_the_hero_stands_then_sends_aftershocks_of_full_damage_there(bool aftershocks)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        rig.Pack(Link);
        // An EffectId of 0 means no aftershocks. The DamageFactor of 0.25 is set to show that it
        // has no effect: the shocks are expected at 300, like the blast.
        var link = new LinkEffect { EffectId = aftershocks ? Link : 0, Count = 3, CreateDelay = 0.3f, CoolTime = 0.2f, DamageFactor = 0.25f, EffectScale = 2 };
        HeroSkillRig.Skill(Skill_Quake, SkillType.Normal, new LevelData { EffectId = Main, DamagePercent = 150, EffectScale = 1.5f, LinkEffect = link });
        rig.Hero.SetPos(new Vector3(3, 0, -2), isUpdateTransform: true);

        rig.Cast(Skill_Quake);
        // The blast does not come within the cast call but in the frames after it.
        Assert.Empty(rig.Live);
        rig.Engine.Frames(2);
        var blast = Assert.Single(rig.Live);
        Assert.Equal((new Vector3(3, 0, -2), 300f, new Vector3(1.5f)), (blast.shotPos, blast.param.skillParam.damage, blast.param.skillParam.scale));

        // The hero leaves before the first aftershock, which must still fall at (3, 0, -2).
        rig.Hero.SetPos(Vector3.Zero, isUpdateTransform: true);
        // Shocks are due at about 0.3, 0.5 and 0.7 s, so at this point just the first is out.
        rig.Engine.Seconds(0.45, Time.FixedDeltaTime);
        Assert.Equal(aftershocks ? 1 : 0, rig.Count(Link));
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        var shocks = Of(rig, Link);
        Assert.Equal(aftershocks ? 3 : 0, shocks.Length);
        Assert.All(shocks, p => Assert.Equal((new Vector3(3, 0, -2), 300f, new Vector3(2)), (p.shotPos, p.param.skillParam.damage, p.param.skillParam.scale)));
        Assert.False(CastsLeft(rig));
    }

    /// <summary>
    /// The numbers are X and Z pairs relative to the cast position: for 2 traps, (-1.5, 1.5) and
    /// (1.5, -1.5). A count of 7 has no pattern, so all its traps lie on the cast position itself.
    /// </summary>
    public static TheoryData<int, float[]> TrapPatterns() => new()
    {
        { 2, [-1.5f, 1.5f, 1.5f, -1.5f] },
        { 4, [-1.7f, 1.7f, 1.7f, -1.7f, -1.7f, -1.7f, 1.7f, 1.7f] },
        { 5, [0, 3, 3, 1, 2, -2.5f, -2, -2.5f, -3, 1] },
        { 6, [0, 3, 3, 1.7f, 3, -1.7f, 0, -3, -3, -1.7f, -3, 1.7f] },
        { 7, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(TrapPatterns))]
    public void PoisonTrap_lays_its_pattern_round_the_cast_position_one_trap_per_pause(int count, float[] offsets)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_PoisonTrap, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = count, EffectCoolTime = 0.2f, DamagePercent = 100 });
        rig.Hero.SetPos(new Vector3(1, 0, 1), isUpdateTransform: true);

        rig.Cast(Skill_PoisonTrap);
        rig.Engine.Seconds(0.1, Time.FixedDeltaTime);
        Assert.Equal(1, rig.Count(Main));
        // Moved after the first trap: the pattern keeps its centre at (1, 0, 1), while targetPos
        // follows the hero, as the last two checks show.
        rig.Hero.SetPos(new Vector3(5, 0, 5), isUpdateTransform: true);
        // One trap comes every 0.2 s; for 5 traps the last is due at 0.8 s and the run reaches 1.1
        // s.
        rig.Engine.Seconds(0.2 * count, Time.FixedDeltaTime);

        var traps = Of(rig, Main);
        Assert.Equal(count, traps.Length);
        for (var i = 0; i < count; i++)
            Assert.Equal(Round(new Vector3(1 + offsets[2 * i], 0, 1 + offsets[2 * i + 1])), Round(traps[i].shotPos));
        // Each trap is told where the hero stood as it was laid.
        Assert.Equal(new Vector3(1, 0, 1), traps[0].targetPos);
        Assert.Equal(new Vector3(5, 0, 5), traps[^1].targetPos);
    }

    [Fact]
    public void MagicCircle_binds_one_pack_to_the_hero_at_once()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        // EffectCount is 5, yet one circle is expected: this skill does not use the count. 50
        // percent gives the damage of 100.
        HeroSkillRig.Skill(Skill_MagicCircle, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 5, DamagePercent = 50, EffectScale = 2 });
        rig.Hero.SetPos(new Vector3(2, 0, 2), isUpdateTransform: true);
        // The hero is turned so that the zero shot angle below proves the facing is not taken
        // over.
        rig.Face(90);

        rig.Cast(Skill_MagicCircle);
        rig.Engine.Frames(2);

        var circle = Assert.Single(rig.Live);
        Assert.Equal((rig.Hero.uID, rig.Hero.uID, 100f), (circle.ownerUID, circle.targetUID, circle.param.skillParam.damage));
        Assert.Equal((new Vector3(2, 0, 2), Vector3.Zero, new Vector3(2)), (circle.shotPos, circle.shotAngle, circle.param.skillParam.scale));
        Assert.False(CastsLeft(rig));
    }

    /// <summary>
    /// The step is 360 / count cut to whole degrees: 360 / 7 gives 51, so the fifth guard is at
    /// 204, written as -156. The cut leaves a wider last gap, from -54 to 0. A count of zero places
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(3, new float[] { 0, 120, -120 })]
    [InlineData(7, new float[] { 0, 51, 102, 153, -156, -105, -54 })]
    [InlineData(0, new float[0])]
    public void Shield_places_its_guards_at_equal_whole_degree_steps_one_per_pause(int count, float[] yaws)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_Shield, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = count, EffectCoolTime = 0.1f, Opt1 = 2, DamagePercent = 100 });
        rig.Face(30);

        rig.Cast(Skill_Shield);
        // The first guard appears within the cast call itself, the others one per 0.1 s.
        Assert.Equal(Math.Min(count, 1), rig.Count(Main));
        rig.Engine.Seconds(0.1 * count, Time.FixedDeltaTime);

        Assert.Equal(yaws, rig.Yaws(Main, aim: 30));
        // Opt1 is the distance from the hero.
        Assert.All(Of(rig, Main), p => Assert.Equal(2f, Vector3.Distance(p.transform!.Position, rig.Hero.GetPos()), 2));
        rig.Engine.Frames(1);
        Assert.Equal(count > 1, CastsLeft(rig));
    }

    [Fact]
    public void A_shield_keeps_its_radius_round_the_moving_hero_and_turns_by_game_time_until_its_pack_ends()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main, p => p.lifetime = 3f);
        // OptF1 is the turn in degrees per second, so one second brings the yaw to about 90. The
        // range below leaves room for frame steps.
        HeroSkillRig.Skill(Skill_Shield, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 1, Opt1 = 2, OptF1 = 90, DamagePercent = 100 });
        rig.Face(0);

        rig.Cast(Skill_Shield);
        rig.Engine.Seconds(1);
        var shield = Assert.Single(rig.Live);
        Assert.InRange(shield.shotAngle.Y, 85, 95);

        rig.Hero.SetPos(new Vector3(4, 0, -3), isUpdateTransform: true);
        rig.Engine.Frames(2);
        Assert.Equal(2f, Vector3.Distance(shield.transform!.Position, new Vector3(4, 0, -3)), 2);

        // Held time holds the turn.
        var yaw = shield.shotAngle.Y;
        // Time scale is static, so it is set back to 1 before the test goes on.
        Time.TimeScale = 0;
        rig.Engine.Seconds(0.5);
        Assert.Equal(yaw, shield.shotAngle.Y);
        Time.TimeScale = 1;

        // Game time comes to about 1 + 2.5 = 3.5 s, past the pack's 3 s; with the pack gone the
        // cast must end too.
        rig.Engine.Seconds(2.5);
        Assert.Empty(rig.Live);
        Assert.False(CastsLeft(rig));
    }

    [Fact]
    public void Slash2_cuts_along_the_facing_twice_half_a_second_apart_only_while_a_monster_is_out()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        // The second cut uses the pack whose id follows the level's EffectId.
        rig.Pack(Main + 1);
        HeroSkillRig.Skill(Skill_Slash2, SkillType.Normal, new LevelData { EffectId = Main, DamagePercent = 100, EffectScale = 3 });
        rig.Face(90);

        rig.Cast(Skill_Slash2);
        rig.Engine.Seconds(1);
        Assert.Empty(rig.Live);
        Assert.False(CastsLeft(rig));

        // A monster behind the hero: the slashes still go forward.
        rig.Sk.Fx.Battle.AddSlime(new Vector3(-5, 0, 0));
        rig.Cast(Skill_Slash2);
        var first = Assert.Single(rig.Live);
        // Yaw 90 is the facing; the monster stands at 270. The scale stays at one although the
        // level says 3.
        Assert.Equal((90f, Vector3.One), (MathF.Round(first.shotAngle.Y), first.param.skillParam.scale));
        // Moved and turned between the cuts: the second takes the place and facing of its own
        // moment.
        rig.Hero.SetPos(new Vector3(0, 0, 3), isUpdateTransform: true);
        rig.Face(180);
        // 0.45 and then 0.55 s enclose the half second between the cuts.
        rig.Engine.Seconds(0.45, Time.FixedDeltaTime);
        Assert.Equal(0, rig.Count(Main + 1));
        rig.Engine.Seconds(0.1, Time.FixedDeltaTime);
        var second = Assert.Single(Of(rig, Main + 1));
        Assert.Equal((180f, new Vector3(0, 0, 3), Vector3.One), (MathF.Round(second.shotAngle.Y), second.shotPos, second.param.skillParam.scale));
        Assert.Equal(HeroSkillRig.Att, second.param.skillParam.damage);
    }

    [Fact]
    public void FullSwing_queues_its_swings_at_the_first_ones_place_and_facing()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_FullSwing, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 3, EffectCoolTime = 0.2f, DamagePercent = 100 });
        rig.Face(45);

        rig.Cast(Skill_FullSwing);
        // The hero moves and turns after the first swing, and the later ones must ignore both.
        rig.Hero.SetPos(new Vector3(3, 0, 3), isUpdateTransform: true);
        rig.Face(200);
        rig.Engine.Seconds(0.1, Time.FixedDeltaTime);
        Assert.Equal(1, rig.Count(Main));
        rig.Engine.Seconds(0.2, Time.FixedDeltaTime);
        Assert.Equal(2, rig.Count(Main));
        // The swings are due at 0, 0.2 and 0.4 s; the checks stand at 0.1, 0.3 and 0.46 s.
        rig.Engine.Seconds(0.16, Time.FixedDeltaTime);
        Assert.Equal(3, rig.Count(Main));
        Assert.All(Of(rig, Main), p => Assert.Equal((Vector3.Zero, 45f), (p.shotPos, MathF.Round(p.shotAngle.Y))));
        // The cast still waits out the pause after its last swing, to about 0.6 s, and is gone at
        // 0.66 s.
        Assert.True(CastsLeft(rig));
        rig.Engine.Seconds(0.2, Time.FixedDeltaTime);
        Assert.False(CastsLeft(rig));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 20)]
    public void TripleClaw_rakes_toward_the_nearest_enemy_and_heals_only_at_its_last_level(int level, int healed)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_TripleClaw, SkillType.Normal,
            new LevelData { EffectId = Main, DamagePercent = 100, Opt1 = 10 },
            new LevelData { EffectId = Main, DamagePercent = 100, Opt1 = 10 });
        rig.Sk.Skills.IngameLogic = new Node("Logic").AddComponent<ZorIngameLogic>();
        rig.Sk.Fx.Battle.AddSlime(new Vector3(-4, 0, 0));
        rig.Face(0);
        var max = rig.Hero.GetMaxHp();
        // Half health leaves room for the heal, so it is not cut off at the maximum.
        rig.Hero.SetHp(max / 2);
        var before = rig.Hero.CurHp();

        rig.Cast(Skill_TripleClaw, level);

        var claw = Assert.Single(rig.Live);
        // The claw is bound to the hero but points at the slime on the negative X side, yaw 270,
        // not along the facing of 0.
        Assert.Equal((rig.Hero.uID, 270f), (claw.targetUID, MathF.Round(claw.shotAngle.Y)));
        // 20 / 200 is a tenth of the maximum, the Opt1 of 10 percent; at level 1 of 2 nothing is
        // added.
        Assert.Equal(before + max * healed / 200, rig.Hero.CurHp());
    }

    [Theory]
    [InlineData(2, new float[] { 30, -30 })]
    [InlineData(7, new float[] { 30, -30, 90, 120, -120, 180, 0 })]
    public void TwinSword_binds_a_blade_to_the_hero_at_each_offset_of_its_level(int count, float[] yaws)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_TwinSword, SkillType.Normal,
            new LevelData { EffectId = Main, EffectCount = count, DamagePercent = 100, Opt1 = 30, Opt2 = -30, Opt3 = 90, OptF1 = 120, OptF2 = -120, OptF3 = 180 });
        rig.Face(10);

        rig.Cast(Skill_TwinSword);

        Assert.Equal(yaws, rig.Yaws(Main, aim: 10));
        Assert.All(rig.Live, p => Assert.Equal(rig.Hero.uID, p.targetUID));
    }

    [Fact]
    public void ExtraSlash_binds_one_slash_to_the_hero_along_its_facing()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_ExtraSlash, SkillType.Normal, new LevelData { EffectId = Main, DamagePercent = 250, EffectScale = 1.2f });
        // The slime stands at yaw 0, so the slash at 135 shows that the skill does not aim.
        rig.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, 5));
        rig.Face(135);

        rig.Cast(Skill_ExtraSlash);

        var slash = Assert.Single(rig.Live);
        Assert.Equal((rig.Hero.uID, 135f, 500f, new Vector3(1.2f)), (slash.targetUID, MathF.Round(slash.shotAngle.Y), slash.param.skillParam.damage, slash.param.skillParam.scale));
        // The cast is over within two frames, while the slash it made lives on by itself.
        rig.Engine.Frames(2);
        Assert.False(CastsLeft(rig));
    }
}
