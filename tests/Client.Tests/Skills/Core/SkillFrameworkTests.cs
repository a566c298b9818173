/*
 * Covers the life of a cast, the level data it works with and the side it fires for, using the two
 * test skills of SkillFixture. Casts normally go through UseSkill, which puts a child object under
 * the factory's node; counting those children tells whether a cast is still running, while the
 * fixture's Live tells what it spawned. The level data test goes to the factory directly in order
 * to hold the cast itself.
 */
using Zor.EnumType;
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Skills.Core;

public sealed class SkillFrameworkTests
{
    [Fact]
    public void A_cast_lives_on_its_own_object_until_its_routine_ends_and_its_pack_outlives_it()
    {
        using var sk = new SkillFixture();
        var hero = sk.Fx.Battle.AddHero();
        SkillFixture.Skill(SkillFixture.Delayed, SkillType.Normal, 1);

        sk.Skills.UseSkill(hero, SkillFixture.Delayed, 1);
        var factory = sk.Skills._Factory!.Node;
        Assert.Equal("skill" + SkillFixture.Delayed, Assert.Single(factory.Children).Name);
        // 0.3 s falls inside the skill's 0.5 s wait; the next 0.5 s bring it to 0.8 s, past the
        // shot.
        sk.Fx.Engine.Seconds(0.3);
        Assert.Single(factory.Children);
        sk.Fx.Engine.Seconds(0.5);
        Assert.Empty(factory.Children);
        Assert.Single(sk.Live);

        // Ending every cast (the end of a run) stops a waiting routine before it spawns.
        sk.Skills.UseSkill(hero, SkillFixture.Delayed, 1);
        sk.Fx.Engine.Seconds(0.2);
        sk.Skills.EndAllCasts();
        // 0.2 + 0.6 s would be past the 0.5 s wait, so the one live pack can only be the first
        // cast's.
        sk.Fx.Engine.Seconds(0.6);
        Assert.Empty(factory.Children);
        Assert.Single(sk.Live);

        // An id with no class casts nothing and leaves nothing behind.
        sk.Skills.UseSkill(hero, 9199, 1);
        sk.Fx.Engine.Frames(1);
        Assert.Empty(factory.Children);
    }

    [Fact]
    public void Level_data_takes_the_runs_extra_packs_and_changed_id_without_touching_the_table()
    {
        using var sk = new SkillFixture();
        var hero = sk.Fx.Battle.AddHero();
        var own = SkillFixture.Skill(SkillFixture.Instant, SkillType.Normal, 2, n => new LevelData { EffectId = SkillFixture.Pack, EffectCount = 3, DamagePercent = 100 });
        SkillFixture.Skill(9150, SkillType.Normal, 5, n => new LevelData { EffectId = SkillFixture.Pack, EffectCount = 7 + n });
        var stat = sk.Stats.GetIngameStat().GetSkillStatMust(SkillFixture.Instant);
        stat.EffectCount = 2;

        var cast = sk.Skills._Factory!.CreateSkill(new SkillUseParam { skillID = SkillFixture.Instant, skillLevel = 2 })!;
        // UseSkill is bypassed here, so the test gives the cast its manager by hand.
        cast.Manager = sk.Skills;
        // 3 from the table plus 2 from the stat. Asking twice shows that the bonus does not pile
        // up, which it would if it were written into the table's row.
        Assert.Equal(5, cast.GetSkillLevelData()!.EffectCount);
        Assert.Equal(5, cast.GetSkillLevelData()!.EffectCount);
        Assert.Equal(3, own.Levels![1].EffectCount);
        Assert.True(cast.IsMaxLevel());

        stat.SkillChangeId = 9150;
        // Level 2 of 9150 holds 7 + 2 = 9, and the bonus kept under 9101 still adds 2.
        Assert.Equal(9 + 2, cast.GetSkillLevelData()!.EffectCount);
        // The maximum is still judged by 9101, which has two levels; 9150 has five.
        Assert.True(cast.IsMaxLevel());

        cast.skillUseParam.skillLevel = 0;
        // Level 0 lies below the first level. The level data lookup reports the changed id, the
        // maximum check the skill's own.
        sk.Fx.Engine.ExpectError("cannot found SkillLevel(SkillId :9150,SkillLevel :0");
        sk.Fx.Engine.ExpectError("invalid skillLevel(SkillId :9101,SkillLevel :0");
        Assert.Null(cast.GetSkillLevelData());
        Assert.False(cast.IsMaxLevel());
        _ = hero;
    }

    [Fact]
    public void A_monster_that_dies_during_its_cast_still_fires_for_its_side_with_its_attack()
    {
        using var sk = new SkillFixture();
        var hero = sk.Fx.Battle.AddHero(new Vector3(0, 0, -5));
        var caster = sk.Fx.Battle.AddSlime(new Vector3(3, 0, 0));
        caster.Mobdata.mobAtt = 40;
        SkillFixture.Skill(SkillFixture.Delayed, SkillType.Normal, 1, n => new LevelData { EffectId = SkillFixture.Pack, DamagePercent = 150 });
        sk.Fx.Pack(2, p => p.move.on = false);
        // Points the level at pack 2 by changing the table's row before the cast reads it.
        ClientStaticData.SkillDatas[SkillFixture.Delayed]!.Levels![0].EffectId = 2;

        sk.Skills.UseSkill(caster, SkillFixture.Delayed, 1);
        caster.Die();
        sk.Fx.Engine.Seconds(0.6);
        Assert.False(caster.isAvailable);

        var pack = Assert.Single(sk.Live);
        Assert.Equal(ZorConst.Local_TeamMob, pack.teamID);
        // 40 attack at 150 percent is 60, though the caster was gone before the 0.5 s wait ended.
        Assert.Equal(60f, pack.param.skillParam.damage);
        sk.Fx.Controller(pack).OnTriggerEnter(Battle.Projectiles.ProjectileFixture.Body(hero));
        Assert.Equal([60], sk.Fx.Links.HeroHits);
    }
}
