/*
 * Checks the pool container, the uid table bound to its entries, and the generator of character
 * uids. Entries come and go either at once or through queues that SystemUpdate applies, and the
 * tests compare both paths through the pool index, the raw list and the despawn event. A uid is
 * bound to an entry by its pool index after the entry is live, and it leaves the table when the
 * entry is removed. The uid generator is checked by itself, with its counter set by hand.
 */
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Battle;

public sealed class EntityFrameworkTests
{
    /// <summary>
    /// The smallest poolable entry: its empty overrides leave the container's own bookkeeping as
    /// the sole thing under test.
    /// </summary>
    sealed class Thing : PoolableObject
    {
        public int Activations;

        public override void OnActivate() => Activations++;

        public override void OnInActivate() { }

        public override void Reset() { }
    }

    [Fact]
    public void Removed_entries_are_reused_lowest_index_first_and_a_full_pool_appends()
    {
        var container = new BaseContainer<Thing, int>();
        var things = Enumerable.Range(0, 5).Select(container.AddImmediate).ToList();
        Assert.Equal([0, 1, 2, 3, 4], things.Select(t => t.poolIdx));

        // Index 3 is freed before 1, yet 1 must come back first, so a pool that reused entries in
        // the order they were freed would fail here.
        container.RemoveImmediate(things[3]);
        container.RemoveImmediate(things[1]);
        Assert.Same(things[1], container.AddImmediate(0));
        Assert.Same(things[3], container.AddImmediate(0));
        // Both gaps are filled by now, so the sixth entry goes to the end: index 5, raw list
        // length 6.
        var appended = container.AddImmediate(0);
        Assert.Equal(5, appended.poolIdx);
        Assert.Equal(6, container.GetRawList().Count);
    }

    [Fact]
    public void Queued_spawns_and_removals_apply_once_at_the_next_update()
    {
        var container = new BaseContainer<Thing, int>();
        var removed = new List<int>();
        container.OnAfterDespawn += removed.Add;
        // Spawning gives an entry no uid by itself, so the listener binds 1000 + param. Param 2
        // queues nothing more, which lets the pass end.
        container.OnSpawn += (thing, param) =>
        {
            container.BindUid(1000 + param, thing.poolIdx);
            // A spawn queued by a spawn's listener joins the same pass.
            if (param == 1)
                container.Add_reserve(2);
        };
        container.Add_reserve(1);
        container.SystemUpdate();
        Assert.Equal(2, container.UIdTable.Count);
        Assert.Equal(0, container.ReservedSpawnCount);

        var first = container.Get(1001)!;
        var second = container.Get(1002)!;
        // One entry is queued twice, the other is queued and then removed at once. Despawn must
        // still be raised once for each: 1002 immediately, 1001 at the update, and nothing on the
        // second update.
        container.Remove_reserve(first);
        container.Remove_reserve(first);
        container.Remove_reserve(second);
        container.RemoveImmediate(second);
        Assert.Equal([1002], removed);
        container.SystemUpdate();
        container.SystemUpdate();
        Assert.Equal([1002, 1001], removed);
        Assert.Empty(container.UIdTable);
    }

    [Fact]
    public void Binding_refuses_a_taken_uid_a_bound_entry_a_missing_entry_and_an_idle_one()
    {
        using var engine = new EngineScope();
        // One expected message for each refused bind below, in the same order: uid 7 taken, entry
        // a already bound, index 42 missing, entry b removed.
        foreach (var text in new[] { "UID dup", "already contained", "is not exist", "is not available" })
            engine.ExpectError(text);
        var container = new BaseContainer<Thing, int>();
        var a = container.AddImmediate(0);
        var b = container.AddImmediate(0);
        Assert.True(container.BindUid(7, a.poolIdx));
        Assert.False(container.BindUid(7, b.poolIdx));
        Assert.False(container.BindUid(8, a.poolIdx));
        Assert.False(container.BindUid(9, 42));
        container.RemoveImmediate(b);
        Assert.False(container.BindUid(10, b.poolIdx));
        Assert.Equal(-1, b.uID);
        Assert.Equal(7, a.uID);
        Assert.Single(container.UIdTable);
        // A reused entry can be bound again once its old uid has left the table.
        container.RemoveImmediate(a);
        var again = container.AddImmediate(0);
        Assert.Same(a, again);
        Assert.True(container.BindUid(11, again.poolIdx));
    }

    [Theory]
    [InlineData(0, 700, 70000001)]
    [InlineData(99998, 800, 80099999)]
    [InlineData(99999, 800, 80000000)]
    public void Character_uids_are_team_blocks_of_one_shared_counter_that_wraps(int counter, int team, int uid)
    {
        // The counter is raised before use, then joined to team * 100000. From 99998 it gives
        // 99999, so team 800 gets 80099999; from 99999 it wraps to 0 and gives 80000000, and the
        // next call gives 80000001.
        var ids = new IDGen { incPRUID = counter };
        Assert.Equal(uid, ids.genNewprUID(ZorConst.NeedNewPUID, team));
        Assert.Equal(team * 100000 + (counter + 2) % 100000, ids.genNewprUID(ZorConst.NeedNewPUID, team));
        Assert.Equal(-101, ids.genNewprUID(ZorConst.DontCareUID, team));
        // A uid that asks for nothing special is handed back unchanged.
        Assert.Equal(55, ids.genNewprUID(55, team));
    }
}
