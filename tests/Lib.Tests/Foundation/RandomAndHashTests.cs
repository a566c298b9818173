/*
 * Checks the string hash against fixed values, the weighted choice against given draws, and the
 * random helpers against their limits. Hash and choice get fixed input, so their exact results are
 * compared; the range test draws at random and can only check bounds.
 */
using Lib.Common.Utility;

namespace Zor.Lib.Tests.Foundation;

public class RandomAndHashTests
{
    [Theory]
    [InlineData("abc", -317513893)]
    [InlineData("GetBattleServerRequest", -1453721221)]
    [InlineData("", 0)]
    [InlineData("a", -902917054)]
    [InlineData("\uAC00", -1823148660)]
    public void String_hash_uses_arithmetic_shifts(string text, int hash) => Assert.Equal(hash, StringHash.GetHashCode(text));

    [Theory]
    [InlineData(0.2, "A")]
    [InlineData(0.25, "C")]
    [InlineData(0.99, "C")]
    public void Weighted_choice_takes_the_first_running_total_above_the_draw(double u, string expected)
    {
        // The running totals are 1, 1 and 4. A draw of 0.2 lands at 0.8, below A's total. A draw
        // of 0.25 lands exactly on 1, which neither A nor B exceeds, so C is taken and zero-weight
        // B is skipped.
        var table = new OrderedDictionary<string, double> { ["A"] = 1, ["B"] = 0, ["C"] = 3 };

        Assert.Equal(expected, WeightedChoice.Choose<string>(table, u));
    }

    [Fact]
    public void Choices_with_nothing_to_choose_name_the_count()
    {
        Assert.Equal("[Choose] no one chosen: 0",
            Assert.Throws<IndexOutOfRangeException>(() => WeightedChoice.Choose(new Dictionary<string, double>(), 0.5)).Message);
        Assert.Equal("[Choose] no one chosen: 2",
            Assert.Throws<IndexOutOfRangeException>(() => WeightedChoice.Choose(new Dictionary<string, double> { ["A"] = 0, ["B"] = 0 }, 0.5)).Message);
        // The weights sum to 3, so the draw lands at 2.997, which only the last running total
        // exceeds.
        Assert.Equal(2, WeightedChoice.Choose([0, 1, 2], 0.999));
    }

    [Fact]
    public void Long_ranges_stay_inside()
    {
        for (var i = 0; i < 200; i++)
        {
            // The upper bound is exclusive, so this range holds the single value 0.
            Assert.Equal(0, global::Lib.Common.Utility.Random.Range(0L, 1L));
            Assert.InRange(global::Lib.Common.Utility.Random.Range(-5L, 5L), -5, 4);
        }
        Assert.Equal(13, UniqueIdenifier.GenerateEditorRandomId().Length - 3);
    }
}
