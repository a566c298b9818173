/*
 * Casts two hidden skills through HeroSkillRig and reads the single pack each leaves: the barrier,
 * which also switches the game logic's invincibility, and the test beam, which needs a target to
 * appear at all.
 */
using Zor.EnumType;
using Zor.Ingame;
using static Zor.Ingame.Core.ZorConst;

namespace Zor.Client.Tests.Skills.Hero;

public sealed class BarrierAndBeamTests
{
    const int Main = 701;

    [Fact]
    public void The_barrier_binds_a_harmless_pack_to_the_hero_and_makes_it_invincible_for_two_seconds()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_Invincible, SkillType.Hidden, new LevelData { EffectId = Main, EffectScale = 1.5f });
        var logic = new Node("Logic").AddComponent<ZorIngameLogic>();
        // The barrier sets invincibility on this logic object, so it must be in place before the
        // cast.
        rig.Sk.Skills.IngameLogic = logic;
        rig.Hero.SetPos(new Vector3(2, 0, 1), isUpdateTransform: true);

        rig.Cast(Skill_Invincible);

        var barrier = Assert.Single(rig.Live);
        Assert.Equal((rig.Hero.uID, rig.Hero.uID, 0f), (barrier.ownerUID, barrier.targetUID, barrier.param.skillParam.damage));
        Assert.Equal(new Vector3(2, 0, 1), barrier.param.skillParam.pos);
        Assert.True(logic.isPlayerInvincible);
        // 1.9 s and then 2.1 s enclose the two seconds from both sides.
        rig.Engine.Seconds(1.9);
        Assert.True(logic.isPlayerInvincible);
        rig.Engine.Seconds(0.2);
        Assert.False(logic.isPlayerInvincible);
    }

    [Fact]
    public void The_test_beam_reaches_from_the_hero_to_the_nearest_enemy_even_a_lucky_box_and_hurts_nobody()
    {
        using var rig = new HeroSkillRig();
        rig.Pack(Main);
        HeroSkillRig.Skill(Skill_InstantHitTest, SkillType.Hidden, new LevelData { EffectId = Main, DamagePercent = 100, EffectScale = 2 });

        rig.Cast(Skill_InstantHitTest);
        // With nobody to aim at, no beam is made.
        Assert.Empty(rig.Live);

        var box = rig.Sk.Fx.Chars.AddObject(Battle.BattleFixture.Box)!;
        box.SetPos(new Vector3(0, 0, 4), isUpdateTransform: true);
        rig.Cast(Skill_InstantHitTest);

        var beam = Assert.Single(rig.Live);
        // The beam is placed at its target, not at the hero: the box stands 4 ahead, at yaw 0.
        Assert.Equal((new Vector3(0, 0, 4), 0f, 0f), (beam.shotPos, MathF.Round(beam.shotAngle.Y), beam.param.skillParam.damage));
        Assert.Equal(Vector3.One, beam.param.skillParam.scale);
        // The length goes into the Z scale, here the distance of 4. The level's EffectScale of 2
        // is not applied.
        Assert.Equal(new Vector3(1, 1, 4), beam.transform!.LocalScale);
    }
}
