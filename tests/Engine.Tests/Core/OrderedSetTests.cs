/*
 * Checks that a borrowed walk over an OrderedSet is a snapshot. The outer lease must still yield
 * a, b, c after b is removed and d is added mid-walk, while a lease taken inside it sees the set
 * as it then stands. Walk copies the items out before its lease is disposed.
 */
namespace Diorama.Tests.Core;

public class OrderedSetTests
{
    static string[] Walk(OrderedSet<string> set)
    {
        using var lease = set.Borrow();
        return lease.Items.ToArray();
    }

    [Fact]
    public void AWalkKeepsWhatItBeganWithWhileTheSetChangesAndANestedWalkSeesTheChange()
    {
        var set = new OrderedSet<string>();
        set.Add("a");
        set.Add("b");
        set.Add("c");
        var seen = new List<string>();
        string[] nested = [];
        using (var outer = set.Borrow())
        {
            foreach (var item in outer.Items)
            {
                seen.Add(item);
                if (item == "a")
                {
                    set.Remove("b");
                    set.Add("d");
                    nested = Walk(set);
                    // Added after the nested walk has returned, so e shows up in the later walk
                    // but not in nested.
                    set.Add("e");
                }
            }
        }
        Assert.Equal(["a", "b", "c"], seen);
        Assert.Equal(["a", "c", "d"], nested);
        Assert.Equal(["a", "c", "d", "e"], Walk(set));
        set.Remove("a");
        set.Remove("e");
        Assert.Equal(["c", "d"], Walk(set));
    }
}
