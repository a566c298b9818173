/*
 * Plays trigger scenes step by step and compares recorded callbacks with the lines expected. An
 * overlap gives one enter, a stay in each later step and one exit; a side that has been
 * deactivated does not hear the exit. Changes made between steps are reported in a later step, so
 * a test makes its change, steps, then reads. Take empties a journal, so the next assertion covers
 * only what came after. The nested scripts count, deactivate or throw, for listeners that behave
 * unlike the recorder.
 */
using System.Globalization;

namespace Diorama.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Enter_stay_and_exit_come_to_both_sides_once_per_step()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true).Record();
        var walker = PhysicsWorld.Mover("walker", 5, 0);
        var seen = walker.Record();
        engine.Steps(1);
        Assert.Empty(zone.Journal);

        // The radii add up to 1.5, so the walker overlaps the zone at 1.2 and is clear of it at
        // 1.6.
        walker.Node.Position = new Vector3(1.2f, 0, 0);
        engine.Steps(3);
        Assert.Equal(["enter walker", "stay walker", "stay walker"], zone.Take());
        Assert.Equal(["enter zone", "stay zone", "stay zone"], seen.Take());

        walker.Node.Position = new Vector3(1.6f, 0, 0);
        // The second step shows that the exit is not repeated.
        engine.Steps(2);
        Assert.Equal(["exit walker"], zone.Take());
        Assert.Equal(["exit zone"], seen.Take());
    }

    [Fact]
    public void Triggers_meet_triggers_and_static_ones_keep_reporting_stay()
    {
        using var engine = new EngineScope();
        var gem = PhysicsWorld.Circle("gem", 0, 0, 0.3f, trigger: true).Record();
        // Neither circle has a Body and neither moves after the first step, yet the stay must come
        // in every later step.
        PhysicsWorld.Circle("checker", 0.5f, 0, 0.5f, trigger: true);
        engine.Steps(4);
        Assert.Equal(["enter checker", "stay checker", "stay checker", "stay checker"], gem.Journal);
    }

    [Fact]
    public void Deactivation_exits_and_reuse_enters_again_even_within_one_frame()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true).Record();
        var shot = PhysicsWorld.Circle("shot", 0.5f, 0, 0.2f, trigger: true);
        var shotJournal = shot.Record();
        engine.Steps(1);
        Assert.Equal(["enter shot"], zone.Take());

        // Back to the pool and out again at once, as a pooled projectile is.
        shot.Node.SetActive(false);
        // No step runs between off and on, so the shot overlaps the zone in both steps. The toggle
        // must still end the old overlap and begin a new one, not pass as a stay.
        shot.Node.SetActive(true);
        engine.Steps(1);
        Assert.Equal(["exit shot", "enter shot"], zone.Take());
        // One enter is from the first step and one from the reuse. The exit between them is
        // missing because the shot was inactive when it left.
        Assert.Equal(["enter zone", "enter zone"], shotJournal.Take());

        shot.Node.SetActive(false);
        engine.Steps(2);
        Assert.Equal(["exit shot"], zone.Take());
        Assert.Empty(shotJournal.Journal);

        shot.Node.SetActive(true);
        engine.Steps(1);
        Assert.Equal(["enter shot"], zone.Take());
        // Destroy takes effect late: the shot still takes part in the next step, which gives a
        // stay, and its exit comes in the step after.
        EngineObject.Destroy(shot.Node);
        engine.Steps(2);
        Assert.Equal(["stay shot", "exit shot"], zone.Take());
    }

    [Fact]
    public void A_crowd_leaving_at_once_ends_each_overlap_once_in_the_order_they_left()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 3f, trigger: true).Record();
        var crowd = new List<CircleCollider>();
        // The centres lie 1.5 from the zone's, so all twelve overlap it. Two of them overlap each
        // other when their centres are less than 1.8 apart, as neighbours one radian apart are.
        for (var i = 0; i < 12; i++)
            crowd.Add(PhysicsWorld.Circle("m" + i, MathF.Cos(i) * 1.5f, MathF.Sin(i) * 1.5f, 0.9f, trigger: true));
        var journals = crowd.Select(static c => c.Record()).ToList();
        engine.Steps(2);
        zone.Take();
        // Maps each index to the names of the circles it met: "enter m3" cut at 6 gives "m3", and
        // the zone's own enter is filtered out. Take also empties the journals, so the exits read
        // further down are new ones.
        var overlapping = crowd.Select(static (c, i) => (i, c)).ToDictionary(static x => x.i, x => journals[x.i].Take()
            .Where(static e => e.StartsWith("enter m", StringComparison.Ordinal)).Select(static e => e[6..]).ToHashSet());

        // Neither ascending nor descending, so an exit order taken from the index or the time of
        // creation would fail.
        int[] leaving = [7, 2, 11, 0, 5, 9];
        foreach (var i in leaving)
            EngineObject.DestroyImmediate(crowd[i].Node);
        engine.Steps(1);
        Assert.Equal(leaving.Select(static i => "exit m" + i), zone.Take().Where(static e => e.StartsWith("exit", StringComparison.Ordinal)));
        for (var i = 0; i < crowd.Count; i++)
        {
            if (leaving.Contains(i))
                continue;
            var exits = journals[i].Take().Where(static e => e.StartsWith("exit", StringComparison.Ordinal)).Select(static e => e[5..]).ToList();
            // A survivor must hear an exit from exactly those leavers it had overlapped. Both
            // lists are sorted before comparing, so the order is checked for the zone alone.
            var expected = overlapping[i].Where(name => leaving.Contains(int.Parse(name[1..], CultureInfo.InvariantCulture))).ToList();
            Assert.Equal(expected.Order(), exits.Order());
            Assert.Equal(exits.Count, exits.Distinct().Count());
        }

        // The rest go too, in two frames without a step between; nothing more is heard of the first ones.
        EngineObject.DestroyImmediate(crowd[3].Node);
        // A frame of zero length runs no fixed step, so the exit of m3 has to be kept across it
        // and still come before those of the five destroyed next.
        engine.Frames(1, 0f);
        foreach (var i in new[] { 10, 1, 8, 4, 6 })
            EngineObject.DestroyImmediate(crowd[i].Node);
        engine.Steps(2);
        Assert.Equal(["exit m3", "exit m10", "exit m1", "exit m8", "exit m4", "exit m6"],
            zone.Take().Where(static e => e.StartsWith("exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void Disabling_a_collider_or_making_it_solid_ends_its_overlaps()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true);
        var journal = zone.Record();
        var gem = PhysicsWorld.Circle("gem", 0.5f, 0, 0.2f, trigger: true);
        engine.Steps(1);
        // Switching off the collider alone, with its node still active, ends the overlap as
        // deactivation does.
        gem.Enabled = false;
        engine.Steps(1);
        gem.Enabled = true;
        engine.Steps(1);
        Assert.Equal(["enter gem", "exit gem", "enter gem"], journal.Take());

        // A solid without a body still meets the zone, which stays a trigger.
        gem.IsTrigger = false;
        engine.Steps(1);
        Assert.Equal(["exit gem", "enter gem"], journal.Take());
        // Now neither side is a trigger, so the overlap ends with no new enter. No touch follows
        // either, as neither solid has a Body.
        zone.IsTrigger = false;
        engine.Steps(1);
        Assert.Equal(["exit gem"], journal.Take());
    }

    [Fact]
    public void A_listener_that_deactivates_its_target_gets_the_exit_in_the_same_step()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true);
        // Its target is already inactive by the end of its callback, yet the recorder on the same
        // node must still hear that enter. The exits come after both enters, within the one step.
        var killer = zone.Node.AddComponent<Deactivator>();
        var journal = zone.Record();
        PhysicsWorld.Circle("a", 0.2f, 0, 0.2f);
        PhysicsWorld.Circle("b", -0.2f, 0, 0.2f);
        engine.Steps(1);
        Assert.Equal(["enter a", "enter b", "exit a", "exit b"], journal.Take());
        Assert.Equal(2, killer.Count);
    }

    [Fact]
    public void Height_ranges_and_the_layer_filter_keep_pairs_apart()
    {
        using var engine = new EngineScope();
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true).Record();
        var high = PhysicsWorld.Circle("high", 0, 0);
        high.Node.Position = new Vector3(0, 2.5f, 0);
        // Without this the body would fall from its height. It is level with the zone's centre in
        // x and z, so height alone keeps the two apart.
        high.Node.AddComponent<Body>().Gravity = 0;
        var ghost = PhysicsWorld.Circle("ghost", 0.5f, 0);
        ghost.Node.Layer = 3;
        Diorama.Physics.SetLayersCollide(3, 0, false);
        engine.Steps(2);
        Assert.Empty(zone.Journal);

        // Neither the ghost nor the zone has moved, so lifting the filter must by itself let the
        // pair be found in the next step.
        Diorama.Physics.SetLayersCollide(3, 0, true);
        high.Node.Position = new Vector3(0, 1.5f, 0);
        engine.Steps(1);
        Assert.Equal(["enter high", "enter ghost"], zone.Take());
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear()
    {
        using var engine = new EngineScope();
        engine.ExpectError("crash");
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true);
        // Added ahead of the recorder: with listeners called in that order, an exception that
        // ended the round would leave the journal empty.
        zone.Node.AddComponent<Thrower>();
        var journal = zone.Record();
        PhysicsWorld.Circle("a", 0.2f, 0, 0.2f);
        engine.Steps(1);
        Assert.Equal(["enter a"], journal.Journal);
        Assert.Contains(engine.Entries, e => e.Message.Contains("crash"));
    }

    [Fact]
    public void Stays_come_to_every_kind_of_stay_listener_and_not_to_those_without_one()
    {
        using var engine = new EngineScope();
        // Enter only on the zone: the walker's inherited and explicit stays are heard all the same.
        var zone = PhysicsWorld.Circle("zone", 0, 0, 1f, trigger: true);
        var entries = zone.Node.AddComponent<EnterCounter>();
        var walker = PhysicsWorld.Circle("walker", 0.5f, 0, 0.2f);
        var inherited = walker.Node.AddComponent<InheritedStay>();
        var explicitStay = walker.Node.AddComponent<ExplicitStay>();
        engine.Steps(3);
        Assert.Equal(1, entries.Count);
        Assert.Equal(2, inherited.Stays);
        Assert.Equal(2, explicitStay.Stays);

        // A stay listener that comes later hears the next step's stay.
        var late = zone.Record();
        // The late listener gets a stay but no enter, because the overlap began before it was
        // added.
        engine.Steps(1);
        Assert.Equal(["stay walker"], late.Journal);
    }

    /// <summary>
    /// Implements the enter alone and leaves OnTriggerStay to the interface, so the zone has no
    /// stay handler of its own.
    /// </summary>
    class EnterCounter : Script, ITriggerListener
    {
        public int Count;

        public void OnTriggerEnter(Collider other) => Count++;
    }

    class StayCounter : Script, ITriggerListener
    {
        public int Stays;

        public void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Declares no method itself, so a search of just this class's own methods would miss the stay
    /// it inherits.
    /// </summary>
    class InheritedStay : StayCounter;

    class ExplicitStay : Script, ITriggerListener
    {
        public int Stays;

        /// <summary>
        /// An explicit implementation is reachable only through the interface; looking for a public
        /// OnTriggerStay on the class would not find it.
        /// </summary>
        void ITriggerListener.OnTriggerStay(Collider other) => Stays++;
    }

    class Deactivator : Script, ITriggerListener
    {
        public int Count;

        /// <summary>
        /// Changes the scene while callbacks are still being given out, which the physics has to
        /// withstand.
        /// </summary>
        public void OnTriggerEnter(Collider other)
        {
            Count++;
            other.Node.SetActive(false);
        }
    }

    class Thrower : Script, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("crash");
    }
}
