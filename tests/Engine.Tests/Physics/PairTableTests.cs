/*
 * Runs 20000 random sets and removals through a PairTable and a Dictionary side by side, then
 * compares the counts and looks up every key that could have been drawn.
 */
namespace Diorama.Tests.Physics;

public class PairTableTests
{
    [Fact]
    public void It_agrees_with_a_dictionary_through_adds_changes_and_removals()
    {
        var table = new PairTable();
        var reference = new Dictionary<ulong, int>();
        var random = new Random(3);
        for (var i = 0; i < 20000; i++)
        {
            // Few distinct keys, so removals often hit long probe runs.
            var key = (ulong)random.Next(1, 40) << 32 | (uint)random.Next(1, 200);
            // About one turn in three removes, often a key that is absent, which must leave the
            // table unchanged.
            if (random.Next(3) == 0)
            {
                table.Remove(key);
                reference.Remove(key);
            }
            else
            {
                table.Set(key, i);
                reference[key] = i;
            }
        }
        Assert.Equal(reference.Count, table.Count);
        // The bounds match the exclusive tops of random.Next above. Absent keys are looked up too,
        // but there only the false result is compared.
        for (var a = 1UL; a < 40; a++)
        {
            for (var b = 1U; b < 200; b++)
            {
                var key = a << 32 | b;
                Assert.Equal(reference.TryGetValue(key, out var expected), table.TryGetValue(key, out var actual));
                if (reference.ContainsKey(key))
                    Assert.Equal(expected, actual);
            }
        }
    }
}
