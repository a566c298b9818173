/*
 * Plays short hand-written stages through RunFixture and checks the order of waves, the stage
 * clock and what is reported when a stage ends. A test joins wave objects from the helpers into
 * the JSON of one stage, starts the run and advances it with RunUntil, RunFor or battle steps,
 * often killing monsters in the callback. What happened is then read from run.Links, which records
 * waves begun, results, reports sent, saves and boss gauges, and from run.Spawn, which holds the
 * clock and the kill count. Links that the start itself uses, such as LobbyClient and Snapshot,
 * have to be set before Start.
 */
using Zor.Client.Tests.Battle.Run;

namespace Zor.Client.Tests.Battle.Stage;

public sealed class StageDriverTests
{
    /// <summary>
    /// Takes wave objects joined by commas, without the array brackets. With a positive limitTime
    /// the clock runs down from it; the endless tests pass -1, and the clock then counts up the
    /// time survived.
    /// </summary>
    static string Stage(string waves, int limitTime = 300) =>
        "{ \"items\": [{ \"Id\": 0, \"stage_no\": 1, \"limit_mob\": 20, \"limit_time\": " + limitTime + ", \"wave\": [" + waves + "] }] }";

    /// <summary>
    /// Shared by the kill and timed waves. It names no mob_grade, whereas the boss waves below set
    /// it to 2, so these slimes do not count as bosses.
    /// </summary>
    static string Mobs => "\"mob\": [{ \"mob_id\": \"mob_testslime\", \"max_count\": 3, \"tick\": 0.1, \"hp\": 5, \"exp\": 1 }]";

    /// <summary>
    /// Ends once the given number of monsters has fallen. Tests that must stay inside the wave pass
    /// 99 and kill nothing.
    /// </summary>
    static string KillWave(int no, int kills) =>
        "{ \"wave_no\": " + no + ", \"end_kill_count\": " + kills + ", \"end_elite_kill_count\": 0, " + Mobs + " }";

    /// <summary>Ended by its timer alone: one boss kill would end it, and it has no boss.</summary>
    static string TimedWave(int no, int seconds) =>
        "{ \"wave_no\": " + no + ", \"end_time\": " + seconds + ", \"end_boss_kill_count\": 1, " + Mobs + " }";

    /// <summary>
    /// Carries no monsters. Reaching it wins the stage at once, and it shows up neither among the
    /// waves begun nor as the last wave reported.
    /// </summary>
    static string EndWave(int no) => "{ \"wave_no\": " + no + ", \"end_stage\": true }";

    [Fact]
    public void Waves_run_in_order_and_the_end_stage_wave_wins_reporting_the_last_wave_played()
    {
        using var run = new RunFixture(Stage(KillWave(0, 2) + "," + KillWave(1, 3) + "," + EndWave(2)));
        run.Links.LobbyClient = true;
        run.Start();
        Assert.Equal([0], run.Links.Waves);

        // The callback keeps killing while time advances, so both kill counts are met; 30 seconds
        // is just the cap on waiting.
        run.RunUntil(() => run.Links.Results.Count > 0, 30f, () => run.KillMonsters());
        Assert.Equal([0, 1], run.Links.Waves);
        // Wave 1 is reported although the stage ended on entering wave 2, because the end wave is
        // not played.
        Assert.Equal([(ResultKind.WIN, 1)], run.Links.Results);
        var sent = Assert.Single(run.Links.Sent);
        Assert.True(sent.Clear);
        Assert.Equal(1, sent.WaveNum);
        // The two waves need 2 + 3 = 5 kills. It is a lower bound because one callback may kill
        // more monsters than the wave still needs.
        Assert.True(sent.MonsterKillCount >= 5);
        Assert.True(run.Spawn.stageEnd);
    }

    [Fact]
    public void A_timed_wave_ends_by_its_timer_whatever_is_killed()
    {
        using var run = new RunFixture(Stage(TimedWave(0, 4) + "," + EndWave(1)));
        run.Start();
        // Spawning begins 2 s in; kills from then on never end the wave.
        run.RunFor(3.8f, () => run.KillMonsters());
        // Proves that monsters did fall during the wave; without it the test would also pass if
        // nothing had spawned.
        Assert.True(run.Spawn.totalKillCount >= 4);
        Assert.Empty(run.Links.Results);
        Assert.Equal([0], run.Links.Waves);

        // 3.8 s have gone by, so half a second more reaches 4.3 s and takes in the end of the 4 s
        // timer.
        run.RunUntil(() => run.Links.Results.Count > 0, 0.5f, () => run.KillMonsters());
        Assert.Equal([(ResultKind.WIN, 0)], run.Links.Results);
        // 300 - 4 leaves 296 on the clock, with half a second of slack either way for the step on
        // which the wave ends.
        Assert.InRange(run.Spawn.curTime, 295.5f, 296.5f);
    }

    [Fact]
    public void A_win_from_the_first_wave_without_a_box_is_reported()
    {
        using var run = new RunFixture(Stage(KillWave(0, 1) + "," + EndWave(1)));
        run.Links.LobbyClient = true;
        run.Start();
        run.RunUntil(() => run.Links.Results.Count > 0, 10f, () => run.KillMonsters());

        var sent = Assert.Single(run.Links.Sent);
        // Wave number 0 and an empty box list do not hold the report back when the run was won;
        // the lost run below, with the same two values, sends nothing.
        Assert.Equal((true, 0, 0), (sent.Clear, sent.WaveNum, sent.RandomBoxKeys!.Count));
    }

    [Fact]
    public void A_run_lost_in_the_first_wave_without_a_box_sends_nothing()
    {
        using var run = new RunFixture(Stage(KillWave(0, 99) + "," + EndWave(1)));
        run.Links.LobbyClient = true;
        run.Start();
        // The first outcome stands. The WIN that follows at once must neither replace the loss nor
        // add a second result.
        run.Spawn.EndofStage(ResultKind.LOOSE, 0f);
        run.Spawn.EndofStage(ResultKind.WIN, 0f);
        run.Battle.Steps(2);

        Assert.Equal([(ResultKind.LOOSE, 0)], run.Links.Results);
        // LobbyClient is on, so the empty list comes from the loss in wave 0 without a box and not
        // from a missing lobby.
        Assert.Empty(run.Links.Sent);
    }

    [Theory]
    [InlineData(300, 12.7f, 288)]
    [InlineData(300, 0f, 300)]
    [InlineData(-1, 95.9f, 95)]
    public void The_time_played_is_the_limit_less_the_whole_seconds_left_or_the_whole_seconds_survived(int limitTime, float clock, int played)
    {
        using var run = new RunFixture(Stage(KillWave(0, 99) + "," + EndWave(1), limitTime));
        run.Links.LobbyClient = true;
        run.Start();
        // Sets the clock by hand so that the rounding is tested without playing for that long.
        run.Spawn.curTime = clock;
        run.Spawn.EndofStage(ResultKind.WIN, 0f);
        run.Battle.Steps(2);

        Assert.Equal([played], run.Links.PlayTimes);
        Assert.Equal(played, Assert.Single(run.Links.Sent).ClearTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_wave_is_saved_with_the_practice_flag_and_the_heros_hit_points(bool practice)
    {
        using var run = new RunFixture(Stage(KillWave(0, 1) + "," + EndWave(1)));
        run.Links.LobbyClient = true;
        // Has to be in place before Start, since the save is made during it. Saves keeps what this
        // returns, which shows that the practice flag, the hit points and the wave were already
        // set when the save was asked for.
        run.Links.Snapshot = () => (run.Spawn.GetSaveData().practice, run.Logic.GetSaveData().playerHp, run.Spawn.GetSaveData().curWave);
        run.Start(practice);

        Assert.Equal([(practice, 100, 0)], run.Links.Saves);
        run.RunUntil(() => run.Links.Results.Count > 0, 10f, () => run.KillMonsters());
        Assert.Equal(practice ? ResultKind.PRACTICE : ResultKind.WIN, run.Links.Results[0].Result);
        // A practice run ends with its own result kind and sends no report, even with the lobby
        // client on.
        Assert.Equal(practice ? 0 : 1, run.Links.Sent.Count);
    }

    [Fact]
    public void A_continued_run_is_not_saved_again_at_its_start()
    {
        using var run = new RunFixture(Stage(KillWave(0, 1) + "," + KillWave(1, 1) + "," + EndWave(2)));
        // The first two values are fillers; this test looks at whether a save is made at all.
        run.Links.Snapshot = () => (false, 0, run.Spawn.GetSaveData().curWave);
        // Continuing at wave 1 skips wave 0 altogether, so the list of waves begins with 1.
        run.Start(continueWave: 1);
        Assert.Empty(run.Links.Saves);
        Assert.Equal([1], run.Links.Waves);
    }

    [Fact]
    public void A_boss_wave_stops_the_clock_for_the_rest_of_the_stage()
    {
        // Has no end_time, so nothing but the boss's fall ends this wave.
        const string boss = "{ \"wave_no\": 1, \"end_boss_kill_count\": 1, \"mob\": [{ \"mob_id\": \"mob_testslime\", \"mob_grade\": 2, \"max_count\": 1, \"tick\": 0.1, \"hp\": 5 }] }";
        using var run = new RunFixture(Stage(KillWave(0, 1) + "," + boss + "," + KillWave(2, 1) + "," + EndWave(3)));
        run.Start();
        // Three waves begun means that the boss has fallen and the kill wave after it is running.
        run.RunUntil(() => run.Links.Waves.Count == 3, 10f, () => run.KillMonsters());
        var clock = run.Spawn.curTime;
        // Nothing is killed during this second, so wave 2 stays open and a moving clock would
        // show.
        run.RunFor(1f);
        Assert.Equal(clock, run.Spawn.curTime);
        Assert.False(run.Spawn.timer);
    }

    [Fact]
    public void An_endless_boss_shows_the_boss_gauge_and_the_clock_and_the_hero_go_on_after_it()
    {
        // The 60 s timer lies far beyond the 5 s wait below, so it is the boss's fall that moves
        // the run on to wave 2.
        const string boss = "{ \"wave_no\": 1, \"end_time\": 60, \"end_boss_kill_count\": 1, \"mob\": [{ \"mob_id\": \"mob_testslime\", \"mob_grade\": 2, \"max_count\": 1, \"tick\": 600, \"hp\": 5, \"death_ani_time\": 0.5 }] }";
        using var run = new RunFixture(Stage(TimedWave(0, 1) + "," + boss + "," + TimedWave(2, 30) + "," + EndWave(3), limitTime: -1));
        run.Start();
        run.RunUntil(() => run.Links.Waves.Count == 2, 5f);
        // A wave without a boss records null, which clears the gauge, and a boss wave records the
        // monster's id.
        Assert.Equal([null, "mob_testslime"], run.Links.BossGauges);
        run.RunUntil(() => run.Links.Waves.Count == 3, 5f, () => run.KillMonsters());
        Assert.Null(run.Links.BossGauges[^1]);
        // The clock counts the time survived: it runs through the boss wave and past the boss's fall.
        var clock = run.Spawn.curTime;
        run.RunFor(1f);
        Assert.True(run.Spawn.curTime > clock + 0.9f, "the endless clock stood at " + run.Spawn.curTime);
        Assert.False(run.Logic.IsClearBoss);
    }

    [Fact]
    public void A_boss_that_outlives_its_timed_wave_keeps_its_gauge_and_its_fall_does_not_end_the_next_wave()
    {
        // The boss wave lasts a single second and no callback kills anything, so its timer ends it
        // with the boss still alive.
        const string boss = "{ \"wave_no\": 1, \"end_time\": 1, \"end_boss_kill_count\": 1, \"mob\": [{ \"mob_id\": \"mob_testslime\", \"mob_grade\": 2, \"max_count\": 1, \"tick\": 600, \"hp\": 5 }] }";
        using var run = new RunFixture(Stage(TimedWave(0, 1) + "," + boss + "," + TimedWave(2, 30) + "," + EndWave(3), limitTime: -1));
        run.Start();
        run.RunUntil(() => run.Links.Waves.Count == 3, 5f);
        Assert.Equal([null, "mob_testslime", "mob_testslime"], run.Links.BossGauges);
        // Wave 2 also carries an end_boss_kill_count of 1. If the old boss's fall were counted for
        // it, the wave would end here and the end wave after it would finish the stage.
        run.KillMonsters();
        run.RunFor(0.5f);
        Assert.Null(run.Links.BossGauges[^1]);
        Assert.Equal([0, 1, 2], run.Links.Waves);
        Assert.False(run.Spawn.stageEnd);
    }

    [Fact]
    public void A_boss_comes_in_up_the_screen_from_the_hero()
    {
        const string wave = "{ \"wave_no\": 0, \"end_boss_kill_count\": 1, \"mob\": [{ \"mob_id\": \"mob_testslime\", \"mob_grade\": 2, \"max_count\": 1, \"tick\": 600, \"hp\": 5 }] }";
        using var run = new RunFixture(Stage(wave + "," + EndWave(1)));
        run.Start();
        run.RunUntil(() => run.Battle.Chars.CountEnemy(BattleFixture.Slime) == 1, 5f);
        // Single also fails when more than one live monster is on the field, so the offset is
        // surely the boss's.
        var boss = run.Battle.Chars.GetRawList().Single(static c => c is { isAvailable: true, TeamID: Ingame.Core.ZorConst.Local_TeamMob });
        var offset = boss.GetPos() - run.Hero.GetPos();
        // Positive Z is up the screen. The upper bound is the entrance distance itself, and the
        // lower one leaves the boss half a unit of approach before it is measured.
        Assert.InRange(offset.Z, ZorSpawnPosition.BossEntrance - 0.5f, ZorSpawnPosition.BossEntrance);
        Assert.InRange(offset.X, -1.5f, 1.5f);
    }
}
