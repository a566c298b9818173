/*
 * Checks the start and end of a run: refusing a stage without spawn data, choosing the world's
 * name, and clearing up. The loading tests go through RunFixture, which supplies the stage table;
 * the name test needs just a seeded engine. Unloading is tested on a run that already has a
 * monster, a drop and a world, so there is something to remove.
 */
using Lib.Zor.EnumType.Reward;

namespace Zor.Client.Tests.Battle.Run;

public sealed class LoaderTests
{
    const string OneWave = """
        { "items": [{ "Id": 0, "stage_no": 1, "limit_time": 300, "wave": [
          { "wave_no": 0, "end_kill_count": 1, "end_elite_kill_count": 0, "mob": [{ "mob_id": "mob_testslime", "max_count": 2, "tick": 0.1, "hp": 5, "exp": 1 }] },
          { "wave_no": 1, "end_stage": true } ] }] }
        """;

    [Fact]
    public void A_stage_without_a_spawn_file_is_refused()
    {
        using var run = new RunFixture(OneWave);
        run.Battle.Engine.ExpectError("no spawn table for stage 7");
        Assert.False(run.Logic.PrepareIngame(7, BattleFixture.Hero, isPractice: false, continueWave: 0));
        // The refusal comes before anything is built: no hero and no world remain.
        Assert.Null(run.Battle.Chars.MyChar());
        Assert.Empty(run.Worlds);
    }

    [Fact]
    public void The_endless_stage_draws_one_of_its_seven_worlds_and_others_use_their_number()
    {
        using var engine = new EngineScope(3);
        // With 400 draws over seven names, missing one is practically impossible, and the fixed
        // seed makes the result repeatable.
        var names = Enumerable.Range(0, 400).Select(_ => ZorIngameLoader.WorldName(1000)).ToHashSet();
        Assert.Equal(["1000a", "1000b", "1000c", "1000d", "1000e", "1000f", "1000g"], names.Order());
        Assert.Equal("1005", ZorIngameLoader.WorldName(1005));
    }

    [Fact]
    public void Unloading_leaves_no_character_drop_or_world_and_time_at_normal_speed()
    {
        using var run = new RunFixture(OneWave);
        run.Start();
        // Waits for a living monster, or the later check for leftovers would prove little.
        run.RunUntil(() => run.Battle.Chars.CountTeam(Ingame.Core.ZorConst.Local_TeamMob) > 0, 3f);
        run.Drops.AddDroptem(DropItemType.Meat, 10, null, new Vector3(30f, 0f, 0f));
        // The node is kept now so that it can be checked after the unload; a destroyed node counts
        // as false.
        var world = run.Loader.prCurrentWorld!.Node;
        // Time is stopped as in a pause, so the unload itself has to bring the scale back to 1.
        Time.TimeScale = 0f;

        run.Loader.UnloadIngame();
        run.Battle.Steps(1);
        Assert.DoesNotContain(run.Battle.Chars.GetRawList(), chr => chr.isAvailable);
        Assert.DoesNotContain(run.Drops.GetRawList(), drop => drop.isAvailable);
        Assert.False(world);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(run.Spawn.Enable);
    }
}
