/*
 * Casts hero skills through HeroSkillRig with a weapon of a chosen grade worn, and checks what the
 * grade changes in the projectiles: their number, heading, pack, size and damage. Each test builds
 * a rig of its own, registers the packs and then the skill level that names them, wears the
 * weapon, casts, and runs the engine so that delayed strikes come out. The grade has to be worn
 * before the cast it is meant to affect. Where one test makes several casts, it clears the
 * projectiles in between, so that each check sees only the latest cast.
 */
using Lib.Zor.EnumType.Item;
using Zor.EnumType;
using Zor.Ingame;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Client.Tests.Skills.Hero;

public sealed class WeaponGradeSkillTests
{
    const int Main = 601;
    const int Legend = 602;
    const int Wave = 603;

    /// <summary>
    /// EffectCount is 2 in every case, so a third dagger ahead or three behind come from the grade
    /// alone. The damage percent goes from 100 to 115 at Rare and stays there for the higher grades
    /// tried.
    /// </summary>
    [Theory]
    [InlineData(null, 2, 0, 100)]
    [InlineData(GradeType.Good, 2, 0, 100)]
    [InlineData(GradeType.Rare, 2, 0, 115)]
    [InlineData(GradeType.Epic2, 3, 0, 115)]
    [InlineData(GradeType.Legend1, 3, 3, 115)]
    public void DualDagger_volleys_grow_with_the_worn_weapons_grade(GradeType? grade, int ahead, int behind, int percent)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        rig.Pack(Legend);
        HeroSkillRig.Skill(Skill_DualDagger, SkillType.Exclusive, new LevelData { EffectId = Main, EffectCount = 2, EffectCoolTime = 0.1f, DamagePercent = 100, Opt1 = Legend });
        rig.Wear(grade);
        rig.Face(30);

        rig.Cast(Skill_DualDagger);
        rig.Engine.Seconds(1, Time.FixedDeltaTime);

        // Only the Legend1 case fires the pack named by Opt1; the others keep EffectId.
        var pack = grade is GradeType.Legend1 ? Legend : Main;
        // The total is checked first, so a dagger at any heading other than the two below fails
        // the test. Yaws are relative to the aim of 30, so a dagger flying at 210 counts as 180,
        // behind.
        Assert.Equal(ahead + behind, rig.Count(pack));
        Assert.Equal(ahead, rig.Yaws(pack, aim: 30).Count(y => y == 0));
        Assert.Equal(behind, rig.Yaws(pack, aim: 30).Count(y => y == 180));
        Assert.All(rig.Live, p => Assert.Equal(HeroSkillRig.Att * percent / 100f, p.param.skillParam.damage));
    }

    /// <summary>
    /// Waves follow the slashes. At level 2, Elite has two slashes ahead and two behind with one
    /// wave each, along the slash. Legend has the same four slashes with two waves each, 30 degrees
    /// to either side: -30 and 30 ahead, 150 and -150 behind, eight in all.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1, 0, new float[0])]
    [InlineData(null, 2, 1, 0, new float[] { 0 })]
    [InlineData(GradeType.Rare, 2, 2, 0, new float[] { 0, 0 })]
    [InlineData(GradeType.Elite, 2, 2, 2, new float[] { 0, 0, 180, 180 })]
    [InlineData(GradeType.Legend, 2, 2, 2, new float[] { -150, -150, -30, -30, 30, 30, 150, 150 })]
    [InlineData(GradeType.Legend, 1, 2, 2, new float[0])]
    public void FlashSword_sends_sword_waves_only_at_its_last_level(GradeType? grade, int level, int slashes, int backSlashes, float[] waves)
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        rig.Pack(Wave);
        var link = new LinkEffect { EffectId = Wave, Count = 1, CreateDelay = 0.05f, DamageFactor = 1, EffectScale = 1 };
        // Both levels hold the same data, so a difference between casts at level 1 and level 2 can
        // only come from level 2 being the last one in the table.
        HeroSkillRig.Skill(Skill_FlashSword, SkillType.Exclusive,
            new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, LinkEffect = link },
            new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, LinkEffect = link });
        rig.Wear(grade);
        rig.Face(0);

        rig.Cast(Skill_FlashSword, level);
        rig.Engine.Seconds(1.2, Time.FixedDeltaTime);

        Assert.Equal((slashes, backSlashes), (rig.Yaws(Main).Count(y => y == 0), rig.Yaws(Main).Count(y => y == 180)));
        // The yaws are sorted before the comparison, so the expected arrays must be ascending and
        // the order of release is not checked.
        Assert.Equal(waves, rig.Yaws(Wave).Order());
    }

    [Fact]
    public void SoulRampage_changes_its_pack_and_size_by_grade_and_at_its_last_level()
    {
        using var rig = new HeroSkillRig();
        // Registers 601 to 603. The upper two share their numbers with Legend and Wave but serve
        // here as the second and third pack of this skill.
        for (var id = Main; id <= Main + 2; id++)
            rig.Pack(id);
        HeroSkillRig.Skill(Skill_SoulRampage, SkillType.Exclusive,
            new LevelData { EffectId = Main, DamagePercent = 200, EffectScale = 1 },
            new LevelData { EffectId = Main, DamagePercent = 200, EffectScale = 1 });
        (GradeType? Grade, int Level, int Pack, float Scale)[] cases =
        [
            (null, 1, Main, 1f), (GradeType.Rare, 1, Main, 1.15f), (GradeType.Epic, 2, Main + 1, 1.15f),
            (GradeType.Legend, 1, Main + 1, 1.15f), (GradeType.Legend, 2, Main + 2, 1.15f),
        ];
        foreach (var (grade, level, pack, scale) in cases)
        {
            // The shot of the previous case must be gone before the next cast, or Assert.Single
            // would find two.
            rig.Sk.Fx.Projectiles.ClearAll();
            rig.Engine.Frames(1);
            rig.Wear(grade);
            rig.Cast(Skill_SoulRampage, level);
            var shot = Assert.Single(rig.Live);
            // The scale is rounded to two decimals so that float error in the 1.15 factor does not
            // fail the comparison.
            Assert.Equal((pack, scale), (shot.param.effPackID, MathF.Round(shot.param.skillParam.scale.X, 2)));
            // Damage stays at the table's 200 percent in every case: here the grade changes the
            // size and the pack, not the damage.
            Assert.Equal(HeroSkillRig.Att * 2f, shot.param.skillParam.damage);
        }
    }

    [Fact]
    public void GunShot_with_a_Legend_weapon_splits_each_bullet_where_it_ends_unless_its_projectile_was_reused()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        // This pack moves and ends after 2 units, well short of the slime 8 units away, so the
        // bullet ends by distance and at a place that can be checked.
        rig.Pack(Legend, p =>
        {
            p.move.on = true;
            p.move.speed = 0.1f;
            p.move.maxDistance = 2;
        });
        rig.Pack(Wave);
        var link = new LinkEffect { EffectId = Wave, Count = 2, DamageFactor = 0.5f, EffectScale = 1 };
        HeroSkillRig.Skill(Skill_GunShot, SkillType.Exclusive, new LevelData { EffectId = Main, EffectCount = 1, DamagePercent = 100, Opt1 = Legend, LinkEffect = link });
        rig.Sk.Fx.Battle.AddSlime(new Vector3(-8, 0, 0));

        rig.Wear(GradeType.Rare);
        rig.Cast(Skill_GunShot);
        Assert.Equal(HeroSkillRig.Att * 130 / 100f, Assert.Single(rig.Live).param.skillParam.damage);
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        // The Rare cast uses the same link data, so the missing waves show that the split depends
        // on the grade.
        Assert.Equal(0, rig.Count(Wave));

        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Wear(GradeType.Legend);
        rig.Cast(Skill_GunShot);
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        var splits = rig.Live.Where(p => p.param.effPackID == Wave).ToArray();
        // The slime stands at -x, which is heading 270, so the two splits leave 30 degrees to
        // either side of the bullet's own path.
        Assert.Equal([-30f, 30f], rig.Yaws(Wave, aim: 270));
        Assert.All(splits, p => Assert.InRange(p.shotPos.X, -2.2f, -1.7f));
        // The bullet's 130 percent times the link's factor of 0.5 gives 65 percent of the attack,
        // written as 130 / 200.
        Assert.All(splits, p => Assert.Equal(HeroSkillRig.Att * 130 / 200f, p.param.skillParam.damage));

        // The bullet's projectile goes to another pack before the bullet is seen ending: no split.
        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Engine.Frames(1);
        rig.Cast(Skill_GunShot);
        var bullet = Assert.Single(rig.Live);
        // Removing the bullet at once frees its projectile, and the Fire that follows takes it for
        // the Main pack. A skill that watched only the object, and not whose shot it now is, would
        // split here.
        rig.Sk.Fx.Projectiles.RemoveImmediate(bullet);
        rig.Sk.Fx.Fire(Main, rig.Hero, Vector3.Zero);
        rig.Engine.Seconds(1, Time.FixedDeltaTime);
        Assert.Equal(0, rig.Count(Wave));
    }

    [Fact]
    public void LightSword_tracks_monsters_only_with_an_Elite_weapon_and_SleepPillow_sweeps_on_every_nth_cast()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        rig.Pack(Main + 1);
        HeroSkillRig.Skill(Skill_LightSword, SkillType.Exclusive, new LevelData { EffectId = Main, EffectCount = 3, DamagePercent = 100, Opt1 = 2, Opt3 = 2, OptF1 = 6, Opt2 = Legend });
        // The slime stands more than 2 units away on both axes, so a strike placed near the hero
        // cannot be mistaken for one placed on the slime.
        var slime = rig.Sk.Fx.Battle.AddSlime(new Vector3(5, 0, 3));

        rig.Wear(GradeType.Rare);
        rig.Cast(Skill_LightSword);
        rig.Engine.Frames(2);
        // Without an Elite weapon the strikes fall within 2 units of the hero on each axis and
        // carry -1, no target.
        Assert.All(rig.Live, p => Assert.True(MathF.Abs(p.shotPos.X) <= 2 && MathF.Abs(p.shotPos.Z) <= 2 && p.targetUID == -1));
        Assert.All(rig.Live, p => Assert.InRange(p.param.effPackID, Main, Main + 1));

        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Wear(GradeType.Elite1);
        rig.Cast(Skill_LightSword);
        rig.Engine.Frames(2);
        // Where the slime stood as each strike was placed; it walks in on the hero meanwhile.
        Assert.All(rig.Live, p => Assert.True(p.targetUID == slime.uID && Vector3.Distance(p.shotPos, new Vector3(5, 0, 3)) < 0.2f));

        // SleepPillow: an Epic weapon and Opt1 3 sweep four ways on the casts the client counts in threes.
        rig.Sk.Fx.Projectiles.ClearAll();
        rig.Engine.Frames(1);
        HeroSkillRig.Skill(Skill_SleepPillow, SkillType.Exclusive, new LevelData { EffectId = Main, EffectCount = 2, DamagePercent = 100, Opt1 = 3, Opt3 = 20, OptF2 = 0.1f });
        rig.Wear(GradeType.Epic);
        rig.Face(0);
        var sweeps = new List<int>();
        // ActiveCount is static and its value at the start is not assumed: any six casts in a row
        // hold exactly two multiples of three.
        for (var cast = 0; cast < 6; cast++)
        {
            rig.Sk.Fx.Projectiles.ClearAll();
            rig.Engine.Frames(1);
            rig.Cast(Skill_SleepPillow);
            rig.Engine.Seconds(0.5, Time.FixedDeltaTime);
            // Eight packs mark a sweep: four directions times an EffectCount of 2. With Opt3 at 20
            // each pair lies 10 degrees to either side of its direction, so 45 gives 35 and 55,
            // and 135 gives 125 and 145. An ordinary cast has just the pair round the facing, -10
            // and 10.
            if (rig.Count(Main) == 8)
            {
                sweeps.Add(ZorSkillSleepPillow.ActiveCount);
                Assert.Equal([35f, 55f, 125f, 145f, -145f, -125f, -55f, -35f], rig.Yaws(Main));
            }
            else
            {
                Assert.Equal([-10f, 10f], rig.Yaws(Main));
            }
        }
        Assert.Equal(2, sweeps.Count);
        Assert.All(sweeps, count => Assert.Equal(0, count % 3));
    }
}
