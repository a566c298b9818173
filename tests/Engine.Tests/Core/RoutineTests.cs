/*
 * Drives routines through an EngineScope and checks from journal lines when they resume. Record
 * logs "label:0" as soon as it is entered, then "label:n@frame" after its n-th wait, so an
 * expected list states both the order and the frame of the resumes. CountSteps does the like for
 * fixed steps through a callback.
 */
using System.Collections;

namespace Diorama.Tests.Core;

public class RoutineTests
{
    sealed class Host : Script;

    sealed class EagerHost : Script
    {
        public readonly List<string> Journal = [];

        /// <summary>
        /// The routine runs to its first wait inside Awake, so "woken:0" is already in the journal
        /// when AddComponent returns.
        /// </summary>
        protected override void Awake() => StartRoutine(Record(Journal, "woken", [null]));
    }

    [Fact]
    public void A_routine_starts_from_a_wake_and_from_a_disabled_script_but_not_on_an_inactive_node()
    {
        using var engine = new EngineScope();
        var eager = new Node("e").AddComponent<EagerHost>();
        Assert.Equal(["woken:0"], eager.Journal);

        // Disabling the script neither stops the routine already waiting nor keeps a new one from
        // starting: both resume in frame 1.
        eager.Enabled = false;
        var journal = new List<string>();
        Assert.False(eager.StartRoutine(Record(journal, "disabled", [null])).IsDone);
        engine.Frames(1);
        Assert.Equal(["woken:0", "woken:1@1"], eager.Journal);
        Assert.Equal(["disabled:0", "disabled:1@1"], journal);

        // On an inactive node StartRoutine still returns a routine, but one that is already done:
        // its body is not entered and a warning is logged.
        eager.Node.SetActive(false);
        Assert.True(eager.StartRoutine(Record(journal, "inactive", [null])).IsDone);
        Assert.DoesNotContain("inactive:0", journal);
        Assert.Contains(engine.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("inactive"));
    }

    /// <summary>
    /// A single null wait has to be passed as [null]. A bare null would bind to the waits array
    /// itself, and reading its Length would throw.
    /// </summary>
    static IEnumerator Record(List<string> journal, string label, params object?[] waits)
    {
        journal.Add($"{label}:0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            journal.Add($"{label}:{i + 1}@{Time.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_a_zero_wait_is_one_frame()
    {
        using var engine = new EngineScope();
        var host = new Node("h").AddComponent<Host>();
        var journal = new List<string>();
        // The null resumes in frame 1, the zero wait in frame 2, not within frame 1, and Frames(2)
        // two frames later, in frame 4.
        host.StartRoutine(Record(journal, "r", [null, Wait.Seconds(0), Wait.Frames(2)]));
        Assert.Equal(["r:0"], journal);
        engine.Frames(4);
        Assert.Equal(["r:0", "r:1@1", "r:2@2", "r:3@4"], journal);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_while_real_waits_and_frames_go_on()
    {
        using var engine = new EngineScope();
        var host = new Node("h").AddComponent<Host>();
        var journal = new List<string>();
        Time.TimeScale = 0;
        host.StartRoutine(Record(journal, "scaled", Wait.Seconds(0.1)));
        host.StartRoutine(Record(journal, "real", Wait.RealSeconds(0.1)));
        var steps = 0;
        host.StartRoutine(CountSteps(() => steps++));
        engine.Seconds(1);
        Assert.Contains(journal, e => e.StartsWith("real:1"));
        Assert.DoesNotContain(journal, e => e.StartsWith("scaled:1"));
        Assert.Equal(0, steps);
        // Both waits were held, not dropped: with the scale back at 1, the 0.2 seconds that follow
        // cover the 0.1 second wait and let fixed steps run again.
        Time.TimeScale = 1;
        engine.Seconds(0.2);
        Assert.Contains(journal, e => e.StartsWith("scaled:1"));
        Assert.True(steps >= 9);
    }

    static IEnumerator CountSteps(Action onStep)
    {
        while (true)
        {
            yield return Wait.FixedStep;
            onStep();
        }
    }

    [Fact]
    public void Routines_nest_wait_on_each_other_and_stop_from_inside()
    {
        using var engine = new EngineScope();
        var host = new Node("h").AddComponent<Host>();
        var journal = new List<string>();
        // Started before Outer, so its line comes first in frame 1. Outer finishes the nested
        // routine there, then waits on this handle and goes on in frame 2, the same frame in which
        // inner ends.
        var inner = host.StartRoutine(Record(journal, "inner", [null, null]));
        host.StartRoutine(Outer());
        engine.Frames(5);
        Assert.Equal(["inner:0", "nested:0", "inner:1@1", "nested:1@1", "inner:2@2", "after@2"], journal);

        IEnumerator Outer()
        {
            yield return Record(journal, "nested", [null]);
            yield return inner;
            journal.Add($"after@{Time.FrameCount}");
            // Stopping from inside does not cut the running body short. It goes on to its next
            // yield and is not resumed after it, so "never" stays out of the journal.
            host.StopAllRoutines();
            yield return null;
            journal.Add("never");
        }
    }

    [Fact]
    public void Posted_continuations_run_on_the_game_thread()
    {
        using var engine = new EngineScope();
        var gameThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        // Post only queues the callback: ranOn keeps its -1 until a frame runs the queue on the
        // thread that drives the engine.
        Engine.Context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null);
        Assert.Equal(-1, ranOn);
        engine.Frames(1);
        Assert.Equal(gameThread, ranOn);
    }
}
