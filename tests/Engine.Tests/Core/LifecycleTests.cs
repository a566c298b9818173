/*
 * Checks the order of script callbacks and the points in a frame at which destruction, scene loads
 * and routines take effect. A test opens an EngineScope, builds nodes, steps the engine with
 * Frames and compares what the scripts wrote in their journals. Probe writes its label and the
 * callback's name, as in p.update, while the small scripts declared here provoke particular cases.
 * Errors thrown on purpose are announced with ExpectError and then looked up among the scope's log
 * entries.
 */
using System.Collections;

namespace Diorama.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_their_order_and_destroy_waits_for_the_frame_end()
    {
        using var engine = new EngineScope();
        var journal = new List<string>();
        var node = new Node("a");
        var probe = node.AddComponent<Probe>();
        probe.Journal = journal;
        // Wake ran inside AddComponent, before the journal was swapped in.
        Assert.True(probe.IsActiveAndEnabled);

        // A frame of 0.02 seconds is long enough for one fixed step; the zero-length frame further
        // down has none.
        engine.Frames(1, 0.02);
        Assert.Equal(["p.start", "p.fixed", "p.update"], journal);

        journal.Clear();
        EngineObject.Destroy(node);
        // Destroy only marks the node. It still counts as alive, and its script gets one more
        // update, until the frame ends.
        Assert.True(node.IsAlive);
        Assert.True(node);
        engine.Frames(1, 0.0);
        Assert.Equal(["p.update", "p.disable", "p.destroy"], journal);
        Assert.False(node);
        // A destroyed node compares equal to null although the variable still refers to an object.
        // OrNull turns such a reference into a real null.
        Assert.True(node == null);
        Assert.Null(probe.OrNull());
    }

    [Fact]
    public void Wake_waits_for_the_first_activation_and_starts_follow_creation_order()
    {
        using var engine = new EngineScope();
        var journal = new List<string>();
        var parent = new Node("parent");
        // The parent is inactive before the child joins it, so the component added below does not
        // wake yet.
        parent.SetActive(false);
        var child = new Node("child");
        child.SetParent(parent);
        var late = child.AddComponent<Probe>();
        late.Journal = journal;
        late.Label = "late";
        Assert.Empty(journal);

        var early = new Node("other").AddComponent<Probe>();
        early.Journal = journal;
        early.Label = "early";
        parent.SetActive(true);
        // Activation wakes and enables the script at once, with no frame in between.
        Assert.Equal(["late.awake", "late.enable"], journal);

        journal.Clear();
        engine.Frames(1, 0);
        // late was created first but woke last, so its place at the front shows that starts follow
        // creation, not waking. Updates come after these two entries and are left out.
        Assert.Equal(["late.start", "early.start"], journal.Take(2));
    }

    sealed class Spawner : Script
    {
        public readonly List<string> Journal = [];

        protected override void Update()
        {
            // Add runs Awake but not Start, so the shared journal is in place before Follower
            // writes its first entry.
            if (Time.FrameCount == 1)
                new Node("spawned").AddComponent<Follower>().Journal = Journal;
        }
    }

    sealed class Follower : Script
    {
        public List<string> Journal = [];

        protected override void Start() => Journal.Add($"start@{Time.FrameCount}");

        protected override void Update() => Journal.Add($"update@{Time.FrameCount}");

        protected override void LateUpdate() => Journal.Add($"late@{Time.FrameCount}");
    }

    sealed class ShyProbe : Probe
    {
        protected override void Awake()
        {
            base.Awake();
            // Switching off inside Awake comes before the enable callback, so neither enable nor
            // disable is recorded.
            Enabled = false;
        }
    }

    [Fact]
    public void A_script_that_disables_itself_in_its_wake_is_neither_enabled_nor_disabled()
    {
        using var engine = new EngineScope();
        var shy = new Node("shy").AddComponent<ShyProbe>();
        engine.Frames(1);
        Assert.Equal(["p.awake"], shy.Journal);
        shy.Enabled = true;
        // A zero-length frame keeps p.fixed out of the expected list.
        engine.Frames(1, 0);
        Assert.Equal(["p.awake", "p.enable", "p.start", "p.update"], shy.Journal);
    }

    [Fact]
    public void A_script_made_in_an_update_starts_before_its_first_late_update()
    {
        using var engine = new EngineScope();
        var spawner = new Node("spawner").AddComponent<Spawner>();
        engine.Frames(2);
        // Follower appears during the updates of frame 1. It misses that round, but starts in time
        // for the late update of the same frame and gets its first update in frame 2.
        Assert.Equal(["start@1", "late@1", "update@2", "late@2"], spawner.Journal);
    }

    [Fact]
    public void Deactivating_stops_routines_but_disabling_does_not()
    {
        using var engine = new EngineScope();
        var probe = new Node("a").AddComponent<Probe>();
        probe.Journal.Clear();
        probe.StartRoutine(probe.Count(10));
        // StartRoutine runs the routine up to its first yield straight away, so tick0 appears
        // before any frame.
        Assert.Equal(["p.tick0"], probe.Journal);

        probe.Enabled = false;
        engine.Frames(1);
        Assert.Contains("p.tick1", probe.Journal);

        probe.Node.SetActive(false);
        engine.Frames(3);
        // Three more frames would have been enough for tick2 if the routine were still running.
        Assert.DoesNotContain("p.tick2", probe.Journal);
    }

    [Fact]
    public void An_exception_in_a_callback_ends_only_that_callback()
    {
        using var engine = new EngineScope();
        engine.ExpectError("boom");
        var thrower = new Node("t").AddComponent<Thrower>();
        var probe = new Node("p").AddComponent<Probe>();
        engine.Frames(2);
        Assert.Equal(2, probe.Journal.Count(e => e == "p.update"));
        // The second call shows that a script which throws is not switched off.
        Assert.Equal(2, thrower.Calls);
        Assert.Contains(engine.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void A_throwing_wait_scene_build_or_load_listener_is_logged_and_the_frame_goes_on()
    {
        using var engine = new EngineScope();
        engine.ExpectError("boom");
        var probe = new Node("p").AddComponent<Probe>();
        probe.StartRoutine(FailingWait());
        var steady = probe.StartRoutine(probe.Count(10));
        // The load would otherwise destroy the probe, and its second update and steady routine
        // could not be checked.
        probe.Node.KeepAcrossScenes();
        Scenes.Register("Broken", () => throw new InvalidOperationException("boom in a build"));
        Scenes.Loaded += _ => throw new InvalidOperationException("boom in a listener");
        var heard = 0;
        Scenes.Loaded += _ => heard++;
        Scenes.Load("Broken");
        engine.Frames(2);
        // The listener is heard although the scene's build failed and the listener before it
        // threw.
        Assert.Equal(1, heard);
        Assert.Equal(2, probe.Journal.Count(e => e == "p.update"));
        Assert.False(steady.IsDone);
        // One exception each from the wait, the build and the listener. A failed wait tried again
        // in the second frame would make four.
        Assert.Equal(3, engine.Entries.Count(e => e.Level == LogLevel.Exception));

        static IEnumerator FailingWait()
        {
            // The condition throws, not the body of the routine, so the error arises while the
            // engine checks the wait.
            yield return Wait.Until(() => throw new InvalidOperationException("boom in a wait"));
        }
    }

    [Fact]
    public void Unloading_is_heard_after_the_frames_scripts_with_the_old_scene_still_standing_and_a_throwing_listener_is_logged()
    {
        using var engine = new EngineScope();
        engine.ExpectError("boom");
        var old = new Node("old").AddComponent<Probe>();
        old.Label = "old";
        Scenes.Register("Next", () => new Node("next"));
        var heard = new List<string>();
        Scenes.Unloading += _ => throw new InvalidOperationException("boom in an unloading listener");
        // Records the coming scene, the roots still standing and how many updates the old script
        // has had. "Next over old after 1" therefore means that the old scene is intact and its
        // script has finished the frame's update.
        Scenes.Unloading += next => heard.Add(next + " over " + string.Join(",", Scenes.Active.Roots.Select(static r => r.Name)) + " after "
            + old.Journal.Count(static e => e == "old.update"));
        Scenes.Load("Next");
        // Load only notes the request; the scene changes during the next frame, which then clears
        // PendingLoad.
        Assert.Equal("Next", Scenes.PendingLoad);
        engine.Frames(2);
        Assert.Equal(["Next over old after 1"], heard);
        Assert.Null(Scenes.PendingLoad);
        Assert.Equal(["next"], Scenes.Active.Roots.Select(static r => r.Name));
    }

    sealed class Thrower : Script
    {
        public int Calls;

        protected override void Update()
        {
            // Counted before the throw, so calls that fail are included.
            Calls++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Scene_load_keeps_persistent_roots_and_clears_the_rest()
    {
        using var engine = new EngineScope();
        var built = 0;
        Scenes.Register("Next", () =>
        {
            built++;
            // Constructing a node is enough to place it in the scene being built, so the reference
            // can be dropped.
            _ = new Node("fresh");
        });
        var kept = new Node("kept");
        kept.KeepAcrossScenes();
        var dropped = new Node("dropped");
        Scenes.Load("Next");
        // The old scene outlives the call to Load and goes when the frame runs.
        Assert.True(dropped);
        engine.Frames(1);
        Assert.False(dropped);
        Assert.True(kept);
        Assert.Equal(1, built);
        Assert.NotNull(Scenes.FindNode("fresh"));
        Assert.NotNull(Scenes.FindNode("kept"));
    }

    [Fact]
    public void Searches_see_active_objects_and_base_types()
    {
        using var engine = new EngineScope();
        var hidden = new Node("hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        // Asks for the base type Script, so the Probe would match if its node were active.
        Assert.Null(Scenes.Find<Script>());
        Assert.Null(Scenes.FindNode("hidden"));
        hidden.SetActive(true);
        Assert.NotNull(Scenes.Find<Script>());
        Assert.Single(Scenes.FindAll<Probe>());
    }
}
