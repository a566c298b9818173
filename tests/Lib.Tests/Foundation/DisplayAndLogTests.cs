/*
 * Pins the exact text of displayed amounts, percentages and durations, and of tagged log lines.
 * The expected strings are the specification here, odd roundings and shared prefixes included, so
 * a change in formatting shows up as a failing case.
 */
using Lib.Common.Locale;

namespace Zor.Lib.Tests.Foundation;

public class DisplayAndLogTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999999 is below a million, so it becomes 999.999
    /// thousand and rounds to 1000.0K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1234567, "1.2M")]
    public void Money(int value, string text) => Assert.Equal(text, value.ToMoneyString());

    [Fact]
    public void Top_bar_money_and_times()
    {
        Assert.Equal("99999", 99999.ToTopMoneyString());
        Assert.Equal("123K", 123456.ToTopMoneyString());
        Assert.Equal("12.5%", 0.125f.ToPercentString());
        Assert.Equal("00:05:06", new TimeSpan(0, 5, 6).ToTimeString_hhmmss());
        // Days are folded into the hours: 24 + 2 = 26.
        Assert.Equal("26:03:04", new TimeSpan(1, 2, 3, 4).ToTimeString_hhmmss());
        // 7 percent of 50 is 3.5, and the fraction is dropped.
        Assert.Equal(3, Zor.Utility.Extensions2.Percent(7, 50));
        var val = 200;
        Assert.Equal(230, Zor.Utility.Extensions2.Rise(ref val, 15));
    }

    /// <summary>
    /// Depth limits how many parts are shown. Zero parts between others are skipped, as in 2d 30s,
    /// yet a closing zero still appears in 5m 0s; depth 0 gives empty text.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, 2, "1d 2h")]
    [InlineData(1, 2, 3, 4, 4, "1d 2h 3m 4s")]
    [InlineData(0, 0, 5, 0, 2, "5m 0s")]
    [InlineData(2, 0, 0, 30, 2, "2d 30s")]
    [InlineData(0, 0, 0, 11, 2, "11s")]
    [InlineData(1, 0, 0, 0, 0, "")]
    public void Time_spans_in_words(int d, int h, int m, int s, int depth, string text)
    {
        LocaleManager.Instance.Init(SystemLanguage.English);
        LocaleManager.Instance.AddLocaleData("""
            Code.UI_Extensions_TimeSpan_Day,d
            Code.UI_Extensions_TimeSpan_Hour,h
            Code.UI_Extensions_TimeSpan_Minute,m
            Code.UI_Extensions_TimeSpan_Second,s
            """);

        Assert.Equal(text, new TimeSpan(d, h, m, s).ToLocaleString(depth));
    }

    [Fact]
    public void Tagged_logs_put_their_prefix_directly_before_the_message()
    {
        using var engine = new EngineScope();

        Debug.LogLoad("x");
        Debug.LogStep("x");
        Debug.FilterLog("Net", "ok");
        Debug.LogAds(null);
        Debug.LogPrivate(null);
        // LogChar writes under the same Spawn prefix as LogSpawn, so two equal entries are
        // expected.
        Debug.LogChar("c");
        Debug.LogSpawn("c");
        // The caller's name is followed directly by the values, each with a space after it, hence
        // the closing "1 a ".
        Debug.LogMethodName([1, "a"]);
        // Must leave no entry, as the expected list ends with the method name line.
        Debug.LogAssertion("never");

        Assert.Equal(
            ["# Load ##x", "# Step ## ----------------------- x", "# Net ##ok", "# Ads ##", "# Private ##<color=magenta></color>",
                "# Spawn ##<color=magenta>c</color>", "# Spawn ##<color=magenta>c</color>",
                "# MethodName #Tagged_logs_put_their_prefix_directly_before_the_message1 a "],
            engine.Entries.Select(e => e.Message));
    }
}
