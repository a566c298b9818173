/*
 * Checks that timed action tags fire along with the animation they belong to, and stop or change
 * when it does. The tests share one tag file and a Start helper that builds a battle with a hero
 * at the origin and a slime 50 units away. They step the engine and read the effect ids the links
 * recorded, the manager's running count and the slime's position.
 */
namespace Zor.Client.Tests.Battle;

public sealed class ActionTagTests
{
    /// <summary>
    /// The 0.3 s tag is written first on purpose: effects must come out as 1, 2, 3, so firing can't
    /// follow file order. The "unknown" field checks that loading copes with a field it has no use
    /// for.
    /// </summary>
    const string File = """
        {"tag_sequence": [
          {"key": "Move", "tags": [
            {"time": 0.3, "type": 0, "tagEff": {"effId": 3}},
            {"time": 0.0, "type": 0, "tagEff": {"effId": 1}},
            {"time": 0.0, "type": 0, "tagEff": {"effId": 2}, "unknown": 5}
          ]},
          {"key": "Skill_00", "tags": [
            {"time": 0.0, "type": 2, "tagMove": {"vec": {"x": 0, "y": 0, "z": 0.1}, "duration": 0.1, "retention": 1}}
          ]}
        ]}
        """;

    /// <summary>
    /// The caller owns the returned battle and must dispose it. At 0.03 units a step, the slime
    /// covers under one unit in the 26 steps of the longest chase, so it keeps walking throughout.
    /// </summary>
    static (BattleFixture Battle, ZorChar Mob) Start()
    {
        var battle = new BattleFixture();
        battle.TagFiles[BattleFixture.Slime] = File;
        battle.AddHero();
        var mob = battle.AddSlime(new Vector3(50, 0, 0));
        return (battle, mob);
    }

    [Fact]
    public void Tags_fire_in_time_order_once_their_time_has_passed_and_the_loop_repeats_them()
    {
        var (battle, mob) = Start();
        using var _ = battle;
        var effects = battle.Links.TagEffects;
        // The chase plays Move at the first position step; its sequence runs from the step after.
        battle.Steps(1);
        Assert.Equal(AniType.Move, mob.Model!.CurAni);
        battle.Steps(1);
        Assert.Equal([1, 2], effects);
        // The sequence has now run 14 steps, 0.28 s, so the 0.3 s tag is still waiting; the next
        // step reaches it.
        battle.Steps(13);
        Assert.Equal([1, 2], effects);
        battle.Steps(1);
        Assert.Equal([1, 2, 3], effects);
        // The walk clip is 0.5 s long and loops: the 0 s tags come round again after the wrap.
        battle.Steps(9);
        Assert.Equal([1, 2, 3], effects);
        battle.Steps(1);
        Assert.Equal([1, 2, 3, 1, 2], effects);
    }

    [Fact]
    public void A_removed_character_s_tags_stop_and_another_animation_replaces_them()
    {
        var (battle, mob) = Start();
        using var _ = battle;
        var tags = ZorActionTagManager.Current!;
        var other = battle.AddSlime(new Vector3(-50, 0, 0));
        battle.Steps(2);
        Assert.Equal(2, tags.RunningCount);
        Assert.Same(mob.TagSet, other.TagSet);

        mob.Model!.PlayAnimation(AniType.Skill_00, null, 1, false);
        mob.EnableMove(false);
        // The new animation's sequence takes the place of the slime's old one, so the count stays
        // at one per character.
        Assert.Equal(2, tags.RunningCount);
        var before = mob.GetPos();
        battle.Steps(3);
        // The move tag slides the monster along its own facing (it faces -X, toward the hero).
        Assert.True(mob.GetPos().X < before.X - 0.15f);

        battle.Chars.RemoveItem_Immediate(mob);
        battle.Chars.RemoveItem_Immediate(other);
        Assert.Equal(0, tags.RunningCount);
        var fired = battle.Links.TagEffects.Count;
        battle.Steps(60);
        Assert.Equal(fired, battle.Links.TagEffects.Count);
        Assert.Empty(tags.procActionTagList);
    }
}
