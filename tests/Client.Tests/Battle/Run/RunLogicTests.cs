/*
 * Tests the run logic's own bookkeeping on a stage that never advances: experience and level-ups,
 * the reset between runs, and the invincibility after a hit. Each test starts a fresh RunFixture,
 * changes the logic directly, steps the engine and checks both the logic's fields and what Screens
 * recorded.
 */
using Lib.Zor.EnumType.Reward;

namespace Zor.Client.Tests.Battle.Run;

public sealed class RunLogicTests
{
    // One wave nobody finishes, so the run just stands while the logic is tested.
    const string QuietStage = """
        { "items": [{ "Id": 0, "stage_no": 1, "limit_time": 300, "limit_mob": 10, "wave": [
          { "wave_no": 0, "end_boss_kill_count": 1 },
          { "wave_no": 1, "end_stage": true } ] }] }
        """;

    static ZorDroptem Gem(int value) => new() { ItemType = DropItemType.Exp, Value = value };

    [Fact]
    public void Experience_worth_two_levels_opens_two_choices_one_after_the_other()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        // Levels begin at 10 and 20 experience: 25 is worth two.
        run.Logic.GetDroptem(Gem(25));
        run.Battle.Steps(1);
        Assert.Equal([2], run.Links.Choices);
        Assert.Equal(2, run.Logic.PlayerLv);

        // The choice is still open, so the second level earned has to wait however many steps
        // pass.
        run.Battle.Steps(10);
        Assert.Equal([2], run.Links.Choices);

        run.Links.ChoiceOpen = false;
        run.Battle.Steps(1);
        Assert.Equal([2, 3], run.Links.Choices);
        Assert.Equal(3, run.Logic.PlayerLv);

        // Level 4 needs 1000, so closing the second choice opens no third. Experience stays at its
        // full total of 25 rather than being spent on levels.
        run.Links.ChoiceOpen = false;
        run.Battle.Steps(5);
        Assert.Equal([2, 3], run.Links.Choices);
        Assert.Equal(25, run.Logic.PlayerExp);
    }

    [Fact]
    public void A_new_run_starts_without_the_last_runs_intake_barrier_or_casts()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        run.Logic.addExp = 7;
        run.Logic.needCheckLevelUp = true;
        run.Logic.HitBarrierCoolTime = 30f;
        // Start has already reset the logic once, so the count is compared with this value rather
        // than with zero.
        var castsBefore = run.Links.CastsStopped;

        run.Logic.ResetIngame();
        Assert.Equal((0, false, 0f), (run.Logic.addExp, run.Logic.needCheckLevelUp, run.Logic.HitBarrierCoolTime));
        Assert.Equal(castsBefore + 1, run.Links.CastsStopped);
    }

    [Fact]
    public void A_hit_at_the_start_of_a_run_still_lets_the_start_screen_finish()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        Assert.True(run.Logic.PlayerDamaged(10));
        Assert.True(run.Logic.isPlayerInvincible);
        // A second hit inside the invincibility is ignored.
        Assert.False(run.Logic.PlayerDamaged(10));
        // The health bar call signals that the start screen has finished; by then the
        // invincibility must be over too.
        run.RunUntil(() => run.Links.HpBarShown > 0, 1f);
        Assert.False(run.Logic.isPlayerInvincible);
        // 100 - 10 = 90: only the first of the two hits took health.
        Assert.Equal(90, run.Hero.CurHp());
    }
}
