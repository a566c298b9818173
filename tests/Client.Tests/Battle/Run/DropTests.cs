/*
 * Checks how gold and experience gems get from the ground to the run's totals. Each test starts a
 * run on a stage that spawns no monsters, places drops itself and steps until they are collected.
 * Gold pops up and must land before it is picked up, a gem flies to the hero, and a full ground
 * merges new experience into an older gem.
 */
using Lib.Zor.EnumType.Reward;

namespace Zor.Client.Tests.Battle.Run;

public sealed class DropTests
{
    /// <summary>
    /// Wave 0 waits for a boss kill that cannot come, as no monsters are listed. The run stays open
    /// and the test's own drops are the one source of gold and experience.
    /// </summary>
    const string QuietStage = """
        { "items": [{ "Id": 0, "stage_no": 1, "limit_time": 300, "wave": [
          { "wave_no": 0, "end_boss_kill_count": 1 },
          { "wave_no": 1, "end_stage": true } ] }] }
        """;

    [Fact]
    public void Gold_that_lands_inside_the_pickup_radius_is_collected()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        run.Battle.Steps(1);
        // Made where the pool object stands (the origin), gold pops straight up and lands where it was placed.
        var gold = run.Drops.AddDroptem(DropItemType.Gold, 15, null, new Vector3(1.2f, 0f, 0f))!;
        // isDrop is true while the gold is in the air. The test waits for the landing, then for
        // the 15 gold, and a last step returns the item to the pool.
        Assert.True(gold.posComp!.isDrop);
        run.RunUntil(() => !gold.posComp.isDrop, 2f);
        run.RunUntil(() => run.Spawn.GainGold == 15, 2f);
        run.Battle.Steps(1);
        Assert.False(gold.isAvailable);
    }

    [Fact]
    public void A_gem_in_the_pickup_radius_flies_in_and_is_counted_once()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        run.Battle.Steps(1);
        run.Drops.AddDroptem(DropItemType.Exp, 4, null, new Vector3(0f, 0f, 1.5f));
        run.RunUntil(() => run.Logic.PlayerExp == 4, 2f);
        // Twenty more steps would show a gem counted twice.
        run.Battle.Steps(20);
        Assert.Equal(4, run.Logic.PlayerExp);
        Assert.Equal(0, run.Drops.positionSystem.MovingCount);
    }

    [Fact]
    public void A_full_ground_adds_new_experience_to_the_oldest_gem_and_loses_none()
    {
        using var run = new RunFixture(QuietStage);
        run.Start();
        // With room for two gems the third is not made: AddDroptem returns null and its 9 is added
        // to the oldest, 4 + 9 = 13.
        run.Drops.positionSystem.MaxLyingGems = 2;
        var first = run.Drops.AddDroptem(DropItemType.Exp, 4, null, new Vector3(50f, 0f, 0f))!;
        run.Drops.AddDroptem(DropItemType.Exp, 4, null, new Vector3(60f, 0f, 0f));
        Assert.Null(run.Drops.AddDroptem(DropItemType.Exp, 9, null, new Vector3(70f, 0f, 0f)));
        Assert.Equal(13, first.Value);
        // Experience of zero makes no gem and leaves the error expected below.
        Assert.Null(run.Drops.AddDroptem(DropItemType.Exp, 0, null, Vector3.Zero));
        run.Battle.Engine.ExpectError("zero Exp Error");
    }
}
