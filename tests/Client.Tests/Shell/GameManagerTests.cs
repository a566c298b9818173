/*
 * Tests two duties of the game manager: following the server's clock and loading a run. The clock
 * test compares the manager's time with the one it was given. The load test swaps in a recorder
 * for the static lobby hooks, starts two loads and looks at which run was started.
 */
using Zor.Manager;

namespace Zor.Client.Tests.Shell;

public class GameManagerTests
{
    sealed class RunRecorder : ILobbyHooks
    {
        public List<(int Stage, bool Practice, int Wave)> Runs { get; } = [];

        public void OnLoadLobby() { }

        public void StartRun(int stage, bool isPractice, int continueWave) => Runs.Add((stage, isPractice, continueWave));
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(-8, false)]
    [InlineData(12, true)]
    public void The_clock_takes_a_server_time_only_when_it_is_more_than_10_s_off(int secondsAhead, bool taken)
    {
        using var engine = new EngineScope();
        var manager = new Node("GameManager").AddComponent<GameManager>();
        var server = DateTime.UtcNow.AddSeconds(secondsAhead);
        manager.SetServerUtcTime(server, TimeSpan.FromHours(9));
        Assert.Equal(TimeSpan.FromHours(9), manager.ServerTime.Offset);
        // At 8 s off the manager keeps its own clock, so the difference stays near 8 and the
        // comparison is false; at 12 s it takes the server's time and the difference falls below 1
        // s. The offset is taken in either case.
        Assert.Equal(taken, Math.Abs((manager.ServerTime.Utc - server).TotalSeconds) < 1);
    }

    [Fact]
    public void A_run_load_goes_on_while_minimised_with_time_stopped_and_the_last_of_two_calls_wins()
    {
        using var engine = new EngineScope();
        var previous = LobbyHooks.Current;
        var recorder = new RunRecorder();
        LobbyHooks.Current = recorder;
        try
        {
            var manager = new Node("GameManager").AddComponent<GameManager>();
            manager.LoadIngame(1, false, 0);
            engine.Frames(3);
            // The first load is three frames old and still under way here. It must be dropped, or
            // the recorder would hold two runs.
            manager.LoadIngame(2, true, 4);
            // Stopped game time and a paused engine together show that the load waits on neither
            // scaled time nor the foreground.
            Time.TimeScale = 0;
            Engine.SetPaused(true);
            engine.Seconds(0.4);
            Assert.Equal([(2, true, 4)], recorder.Runs);
            Assert.Equal(GameState.Ingame, manager.CurGameState);
        }
        finally
        {
            // Hooks and time scale are static, so they are put back even when an assertion fails.
            LobbyHooks.Current = previous;
            Time.TimeScale = 1;
        }
    }
}
