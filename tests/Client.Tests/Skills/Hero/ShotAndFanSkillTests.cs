/*
 * Tests how shooting skills aim, spread, time and follow up their packs. Each test builds a
 * HeroSkillRig, defines packs and a skill row by hand, places slimes or turns the hero, casts, and
 * reads the live packs back. Expected angles are relative to an aim, where +Z is yaw 0 and +X is
 * yaw 90. Skills that fire over time need the engine stepped before packs are counted, and tests
 * that cast repeatedly clear old packs or let them expire so that they don't mix with new ones.
 */
using Zor.EnumType;
using Zor.Ingame;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Client.Tests.Skills.Hero;

public sealed class ShotAndFanSkillTests
{
    const int Main = 501;
    /// <summary>
    /// Must stay Main + 1: the ChakramThrow check expects the last level to alternate between its
    /// own pack id and the next one.
    /// </summary>
    const int Other = 502;
    const int Link = 503;

    /// <summary>
    /// A fan starts half its width to one side: four packs 10 apart span 30, so they run from -15
    /// to 15. Two packs 15 apart start at -7, not -7.5, which the rig would round to -8; the half
    /// is cut to a whole number and the second pack lands on 8. A count of 0 spawns nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 10, new float[] { -15, -5, 5, 15 })]
    [InlineData(2, 15, new float[] { -7, 8 })]
    [InlineData(3, 20, new float[] { -20, 0, 20 })]
    [InlineData(1, 15, new float[] { 0 })]
    [InlineData(0, 15, new float[0])]
    public void MultiShot_fans_its_packs_round_the_nearest_enemy_for_the_runs_attack(int count, int spacing, float[] yaws)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_MultiShot, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = count, Opt1 = spacing, DamagePercent = 150 });
        rig.Sk.Fx.Battle.AddSlime(new Vector3(5, 0, 0));
        // Facing 200 is far from the slime's yaw of 90, so a fan laid along the facing would fail.
        rig.Face(200);

        rig.Cast(Skill_MultiShot);

        // The slime stands due east of the hero: yaw 90, whatever the hero faces.
        Assert.Equal(yaws, rig.Yaws(Main, aim: 90));
        Assert.All(rig.Live, p => Assert.Equal(rig.Stat.GetBattleAtt(150, Skill_MultiShot), (int)p.param.skillParam.damage));
        // Pins the number itself, 200 * 150% = 300, since the line above only compares the packs
        // with the same stat call.
        Assert.Equal(HeroSkillRig.Att * 3 / 2, rig.Stat.GetBattleAtt(150, Skill_MultiShot));
    }

    [Fact]
    public void RollingThunder_aims_along_the_facing_when_the_run_forces_it_and_at_the_enemy_otherwise()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_RollingThunder, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 2, Opt1 = 30, DamagePercent = 100 });
        // The slime stands at yaw 0 and the hero faces 90, so the two ways of aiming give
        // different yaws.
        rig.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, 6));
        rig.Face(90);

        rig.Cast(Skill_RollingThunder);
        Assert.Equal([-15f, 15f], rig.Yaws(Main, aim: 0));

        rig.Stat.GetSkillStatMust(Skill_RollingThunder).ManualAttack = true;
        // Without clearing, the first cast's lasting packs would be counted along with the
        // second's.
        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Engine.Frames(2);
        rig.Cast(Skill_RollingThunder);
        Assert.Equal([-15f, 15f], rig.Yaws(Main, aim: 90));
    }

    /// <summary>
    /// Up to three blades are centred on the aim; four or five start at the aim and open to one
    /// side only. The order counts too, because Yaws lists packs as they spawned.
    /// </summary>
    [Theory]
    [InlineData(5, new float[] { 0, 30, 60, 90, 120 })]
    [InlineData(4, new float[] { 0, 30, 60, 90 })]
    [InlineData(3, new float[] { -30, 0, 30 })]
    [InlineData(2, new float[] { -15, 15 })]
    [InlineData(1, new float[] { 0 })]
    public void SuddenDeath_spreads_its_blades_thirty_degrees_apart(int count, float[] yaws)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_SuddenDeath, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = count, DamagePercent = 100 });
        rig.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, -6));

        rig.Cast(Skill_SuddenDeath);
        rig.Engine.Frames(1);

        // The slime is behind the hero at yaw 180. The fifth blade, 120 further on, may read as
        // 300 or -60; the rig wraps both to 120.
        Assert.Equal(yaws, rig.Yaws(Main, aim: 180));
    }

    [Fact]
    public void SuddenDeath_blades_spray_link_packs_from_where_they_fly_until_they_end()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main, p =>
        {
            p.move.on = true;
            p.move.speed = 0.1f;
            p.lifetime = 0.5f;
        });
        rig.Pack(Link);
        // Ten follow-ups are allowed, but at 0.1 s apart the blade's half second runs out first,
        // so its end is what stops them. The factor halves the attack of 200 to 100.
        var link = new LinkEffect { EffectId = Link, Count = 10, CreateDelay = 0.1f, CoolTime = 0.1f, DamageFactor = 0.5f, EffectScale = 2 };
        HeroSkillRig.Skill(Skill_SuddenDeath, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, LinkEffect = link });
        // With no monster placed, the blade flies along the facing, towards +X, which is why the X
        // positions below must grow.
        rig.Face(90);

        rig.Cast(Skill_SuddenDeath);
        rig.Engine.Seconds(1.5, Time.FixedDeltaTime);

        // The blade lived half a second: follow-ups at 0.1, 0.2, 0.3, 0.4 s, each further along its line.
        var links = rig.Live.Where(p => p.param.effPackID == Link).OrderBy(p => p.uID).ToArray();
        // The range leaves room for a follow-up more or less where the blade's end and the pause
        // fall on nearby steps.
        Assert.InRange(links.Length, 3, 5);
        Assert.True(links.Zip(links.Skip(1)).All(pair => pair.Second.shotPos.X > pair.First.shotPos.X));
        Assert.All(links, p => Assert.Equal(HeroSkillRig.Att / 2f, p.param.skillParam.damage));
        Assert.All(links, p => Assert.Equal(90, MathF.Round(p.shotAngle.Y)));

        // A blade that is gone before the delay sprays nothing.
        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Engine.Frames(2);
        link.CreateDelay = 0.8f;
        rig.Cast(Skill_SuddenDeath);
        rig.Engine.Seconds(2, Time.FixedDeltaTime);
        Assert.Equal(0, rig.Count(Link));
    }

    [Fact]
    public void Streams_fire_one_pack_per_pause_and_choose_their_aim_each_time()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        rig.Pack(Other);
        // Shots fall at about 0, 0.2 and 0.4 s, so one is out after 0.1 s and all three after 0.6
        // s.
        HeroSkillRig.Skill(Skill_BeatingSoul, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 3, EffectCoolTime = 0.2f, DamagePercent = 50 });
        rig.Face(270);

        // No monster within 5: along the facing.
        var far = rig.Sk.Fx.Battle.AddSlime(new Vector3(0, 0, 9));
        rig.Cast(Skill_BeatingSoul);
        rig.Engine.Seconds(0.1, Time.FixedDeltaTime);
        Assert.Equal(1, rig.Count(Main));
        rig.Engine.Seconds(0.5, Time.FixedDeltaTime);
        Assert.Equal([0f, 0f, 0f], rig.Yaws(Main, aim: 270));
        Assert.All(rig.Live, p => Assert.Equal(HeroSkillRig.Att / 2f, p.param.skillParam.damage));

        // Near monsters draw the shots, each shot its own.
        rig.Sk.Fx.Projectiles.ClearAll();
        far.SetPos(new Vector3(4, 0, 0), isUpdateTransform: true);
        rig.Sk.Fx.Battle.AddSlime(new Vector3(-4, 0, 0));
        // Both slimes are 4 away, so neither is nearer. Twenty quick shots give both sides room to
        // be chosen, and the distinct yaws must then be exactly west and east.
        ClientStaticData.SkillDatas[Skill_BeatingSoul]!.Levels![0] = new LevelData { EffectId = Main, EffectCount = 20, EffectCoolTime = 0.02f };
        rig.Cast(Skill_BeatingSoul);
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        Assert.Equal([-90f, 90f], rig.Yaws(Main).Distinct().Order());

        // ChakramThrow at its last level alternates two pack ids, the level's and the next.
        rig.Sk.Fx.Projectiles.ClearAll();
        // The levels name different packs so that the result shows which one was used: level 2
        // starts from Main, giving 501, 502, 501.
        HeroSkillRig.Skill(Skill_ChakramThrow, SkillType.Normal,
            new LevelData { EffectId = Other, EffectCount = 1, Opt1 = 8 },
            new LevelData { EffectId = Main, EffectCount = 3, EffectCoolTime = 0.1f, Opt1 = 8 });
        rig.Cast(Skill_ChakramThrow, level: 2);
        rig.Engine.Seconds(0.5, Time.FixedDeltaTime);
        Assert.Equal([Main, Other, Main], rig.Live.OrderBy(p => p.uID).Select(p => p.param.effPackID));

        // LightnigBolt fires every bolt at the nearest enemy, anew each time, and no more than its count.
        rig.Sk.Fx.Projectiles.ClearAll();
        HeroSkillRig.Skill(Skill_LightningBolt, SkillType.Normal, new LevelData { EffectId = Main, EffectCount = 4, EffectCoolTime = 0.1f });
        rig.Cast(Skill_LightningBolt);
        // Four bolts 0.1 s apart are done well before one second, so a fifth would have time to
        // show up.
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        Assert.Equal(4, rig.Count(Main));
    }

    [Fact]
    public void ExplosiveBomb_bursts_where_each_bomb_was_last_seen_and_only_with_a_link()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main, p =>
        {
            p.move.on = true;
            p.move.speed = 0.1f;
            // The rig's ten-second lifetime still applies, so it is this distance that ends a bomb
            // within the 1.5 s waited below.
            p.move.maxDistance = 3;
        });
        rig.Pack(Link);
        var link = new LinkEffect { EffectId = Link, Count = 2, CreateDelay = 0, CoolTime = 0.05f, DamageFactor = 2, EffectScale = 1 };
        HeroSkillRig.Skill(Skill_ExplosiveBomb, SkillType.Normal,
            new LevelData { EffectId = Main, EffectCount = 2, Opt1 = 90, DamagePercent = 100 },
            new LevelData { EffectId = Main, EffectCount = 2, Opt1 = 90, DamagePercent = 100, LinkEffect = link });
        rig.Face(0);

        rig.Cast(Skill_ExplosiveBomb, level: 1);
        rig.Engine.Seconds(1.5, Time.FixedDeltaTime);
        Assert.Equal(0, rig.Count(Main));
        Assert.Equal(0, rig.Count(Link));

        rig.Cast(Skill_ExplosiveBomb, level: 2);
        Assert.Equal([-45f, 45f], rig.Yaws(Main));
        rig.Engine.Seconds(1.5, Time.FixedDeltaTime);
        var bursts = rig.Live.Where(p => p.param.effPackID == Link).ToArray();
        // Two bombs with two link packs each.
        Assert.Equal(4, bursts.Length);
        // The bombs leave the origin and end at about 3, so this range rules out bursts at the
        // hero. The slack below 3 allows for a last seen position a little short of the end.
        Assert.All(bursts, p => Assert.InRange(p.shotPos.Length(), 2.6f, 3.1f));
        Assert.All(bursts, p => Assert.Equal(HeroSkillRig.Att * 2f, p.param.skillParam.damage));
    }

    [Fact]
    public void MagicOrb_rings_its_orb_with_link_packs_while_it_flies_and_only_with_a_link()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main, p => p.lifetime = 0.7f);
        rig.Pack(Link, p => p.lifetime = 0.05f);
        var link = new LinkEffect { EffectId = Link, Count = 4, CreateDelay = 0.2f, CoolTime = 0, DamageFactor = 0.5f, EffectScale = 1 };
        HeroSkillRig.Skill(Skill_MagicOrb, SkillType.Normal,
            new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100 },
            new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, LinkEffect = link });
        rig.Sk.Fx.Battle.AddSlime(new Vector3(6, 0, 0));

        rig.Cast(Skill_MagicOrb, level: 1);
        // Waiting a full second also outlasts the 0.7 s orb, so the first cast leaves nothing
        // behind for the second.
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        Assert.Equal(0, rig.Count(Link));

        // Each ring spaces its four packs a quarter turn apart from the orb's own turn (due east, at the slime).
        // Pooled link packs come back under new uids, so they are told apart by uid.
        var spawned = new SortedDictionary<int, (float Yaw, float Damage)>();
        rig.Cast(Skill_MagicOrb, level: 2);
        // Link packs live only 0.05 s, so they are looked for after each step; one look at the end
        // would miss them. TryAdd keeps the first sighting, and the sorted uids give the spawn
        // order.
        for (var t = 0; t < 60; t++)
        {
            rig.Engine.Seconds(Time.FixedDeltaTime, Time.FixedDeltaTime);
            foreach (var p in rig.Live.Where(p => p.param.effPackID == Link))
                spawned.TryAdd(p.uID, (Relative(p.shotAngle.Y), p.param.skillParam.damage));
        }
        // Two rings of four. Each starts a quarter turn past the orb's yaw of 90 and finishes on
        // it: 180, 270 (read as -90), 0, 90.
        Assert.Equal([180f, -90f, 0f, 90f, 180f, -90f, 0f, 90f], spawned.Values.Select(v => v.Yaw));
        Assert.All(spawned.Values, v => Assert.Equal(HeroSkillRig.Att * 0.5f, v.Damage));
    }

    /// <summary>
    /// Rounds to whole degrees, so exact comparison works, and wraps into (-180, 180]: 270 becomes
    /// -90 and -180 becomes 180.
    /// </summary>
    static float Relative(float degrees)
    {
        var d = MathF.Round(degrees) % 360;
        return d > 180 ? d - 360 : d <= -180 ? d + 360 : d;
    }
}
