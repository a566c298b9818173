/*
 * Follows characters from spawning through damage, knock-back and healing to death, removal and
 * reuse. Each test builds its own battle, changes a character directly, then steps the engine,
 * because movement, timed healing and removal after death happen in the steps. Several tests add a
 * second character after the first has died and expect the same object back, so they check that
 * nothing of the old life is left in it.
 */
namespace Zor.Client.Tests.Battle;

public sealed class CharacterLifeTests
{
    [Fact]
    public void The_hero_gets_the_first_uid_of_its_team_and_a_monster_the_next_of_its_own()
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        var mob = battle.AddSlime(new Vector3(3, 0, 0));
        // A uid is the team number times 100000 plus a running number. The monster is the second
        // character added and gets 2, though it is the first of team 800, so the running number is
        // shared between teams.
        Assert.Equal(700 * 100000 + 1, hero.uID);
        Assert.Equal(800 * 100000 + 2, mob.uID);
        Assert.Same(mob, battle.Chars.GetItem(mob.uID));
        Assert.Same(hero, battle.Chars.MyChar());
        Assert.True(hero.IsMyChar);
        Assert.False(mob.IsMyChar);
    }

    [Fact]
    public void A_pooled_box_forgets_the_boss_it_was_and_starts_alive_with_no_old_hit_points()
    {
        using var battle = new BattleFixture();
        battle.AddHero();
        var boss = battle.AddSlime(new Vector3(3, 0, 0));
        boss.Mobdata.mobGrade = ZorCharMobData.GradeBoss;
        boss.Mobdata.dropTableId = "boss_drops";
        // 50 points against 10 hit points take it well below zero. Two steps are then enough for
        // the removal, as no death clip time was set.
        boss.Damage(50);
        battle.Steps(2);
        Assert.False(boss.isAvailable);

        var box = battle.Chars.AddObject(BattleFixture.Box)!;
        // The box must be the very object the boss was; otherwise the checks below would pass on a
        // fresh one and prove nothing.
        Assert.Same(boss, box);
        Assert.False(box.Mobdata.IsBoss);
        Assert.Null(box.Mobdata.mobInfo);
        Assert.Null(box.Mobdata.dropTableId);
        Assert.Equal(600, box.TeamID);
        // Alive at exactly 0 HP until the wave driver sets its hit points.
        battle.Steps(3);
        Assert.True(box.isAvailable);
        Assert.True(box.IsLive);
    }

    [Fact]
    public void A_new_monster_does_not_finish_the_knock_back_of_the_one_before_it()
    {
        using var battle = new BattleFixture();
        var mob = battle.AddSlime(new Vector3(3, 0, 0));
        // Two seconds at full retention is far longer than this monster lives, so the slide is
        // still under way when it dies. Carried over, it would push the next one 0.2 units a step,
        // 2 units in the ten steps below.
        ZorCharSlide_Ext.SetSlide(mob, SlideLayer.KnockBack, new Vector3(0.2f, 0, 0), 2f, 1f, rot: false);
        battle.Steps(1);
        mob.Die();
        battle.Steps(1);

        var next = battle.AddSlime(new Vector3(-3, 0, 0));
        Assert.Same(mob, next);
        battle.Steps(10);
        // No hero, so no chase: nothing moves it.
        Assert.Equal(new Vector3(-3, 0, 0), next.GetPos());
        Assert.Equal(new Vector3(-3, 0, 0), next.Model!.Node.Position);
    }

    [Fact]
    public void A_knock_back_shrinks_by_its_retention_each_step_and_stops_when_its_time_is_up()
    {
        using var battle = new BattleFixture();
        var mob = battle.AddSlime(Vector3.Zero);
        ZorCharSlide_Ext.SetSlide(mob, SlideLayer.KnockBack, new Vector3(1, 0, 0), 0.07f, 0.5f, rot: false);
        var xs = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            battle.Steps(1);
            xs.Add(mob.GetPos().X);
        }
        // The steps move it 1, 0.5 and 0.25. Three steps take 0.06 s, within the 0.07 s given, and
        // the fourth would pass it. These values are exact in binary, so the floats can be
        // compared without a tolerance.
        Assert.Equal([1f, 1.5f, 1.75f, 1.75f, 1.75f], xs);
    }

    [Fact]
    public void Exactly_zero_hit_points_lives_one_more_point_kills_and_a_death_clip_delays_removal()
    {
        using var battle = new BattleFixture();
        battle.AddHero();
        var mob = battle.AddSlime(new Vector3(3, 0, 0), hp: 10);
        mob.Mobdata.deathAniTime = 0.5f;
        mob.Mobdata.mobGrade = ZorCharMobData.GradeBoss;
        // The fraction doesn't count: 10 hit points less 10.9 give 0, not -1, and at 0 the monster
        // lives on.
        Assert.Equal(0, mob.Damage(10.9f));
        battle.Steps(3);
        Assert.True(mob.IsLive);

        mob.Damage(1);
        battle.Steps(1);
        Assert.False(mob.IsLive);
        Assert.Equal(AniType.Death, mob.Model!.CurAni);
        Assert.Equal([mob], battle.Links.BossesDying);
        // Still found by the queries that don't ask for life while the clip plays.
        Assert.Same(mob, battle.Chars.GetNearstEnemyWithBox(700, Vector3.Zero));
        // With the step that started the death this makes 25 steps, 0.5 s, so the monster is right
        // at the end of its clip time. The three steps after it leave room for the removal.
        battle.Steps(24);
        Assert.True(mob.isAvailable);
        battle.Steps(3);
        Assert.False(mob.isAvailable);
    }

    [Fact]
    public void Hit_points_caps_rates_and_the_auto_heal_that_idles_without_a_percent()
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        hero.SetMaxHp(150);
        hero.SetHp(50);
        // 50 of 150 is 33.3 percent, and the rate drops the fraction.
        Assert.Equal(33, hero.GetCurHpRate());
        // Lowering the maximum to 40 cuts the current 50 down with it, but raising it to 200
        // afterwards gives nothing back.
        hero.SetMaxHp(40);
        Assert.Equal(40, hero.CurHp());
        hero.SetMaxHp(200);
        Assert.Equal(40, hero.CurHp());
        Assert.Equal(200, hero.AddHp(500));

        hero.SetHp(100);
        hero.EnableAutoHeal(10, 5);
        // Six steps are 0.12 s, time for one heal: 5 percent of the maximum of 200 is 10, so 100
        // becomes 110.
        battle.Steps(6);
        Assert.Equal(110, hero.CurHp());
        // A replaced option with no healing stops the timer instead of healing on.
        ((OptionStat.IStatHero)hero).SetAutoHeal(10, 0);
        // Five times the wait that brought the first heal, so a timer still running would show.
        battle.Steps(30);
        Assert.Equal(110, hero.CurHp());
    }

    [Fact]
    public void A_removed_hero_is_no_longer_the_hero()
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        battle.Chars.RemoveItem_Immediate(hero);
        // Checked with no step in between: immediate removal must clear the manager's hero at
        // once, not on the next update.
        Assert.Null(battle.Chars.MyChar());
        Assert.False(hero.IsMyChar);
        Assert.False(hero.Model);
    }

    [Fact]
    public void Bomb_kills_normal_monsters_only_and_the_end_of_stage_kills_all()
    {
        using var battle = new BattleFixture();
        battle.AddHero();
        var normal = battle.AddSlime(new Vector3(2, 0, 0));
        var elite = battle.AddSlime(new Vector3(-2, 0, 0));
        elite.Mobdata.mobGrade = ZorCharMobData.GradeElite;
        var box = battle.Chars.AddObject(BattleFixture.Box)!;
        battle.Chars.AllkillMonster(withBossAndElite: false);
        // The kill shows before any step has run; leaving the field, checked further down for the
        // elite, is given one step.
        Assert.False(normal.IsLive);
        Assert.True(elite.IsLive);
        battle.Chars.AllkillMonster(withBossAndElite: true);
        battle.Steps(1);
        Assert.False(elite.isAvailable);
        // The box belongs to team 600, not the monsters' 800, so even the full kill passes it by.
        Assert.True(box.IsLive);
        Assert.Equal(0, battle.Chars.CountTeam(800));
    }
}
