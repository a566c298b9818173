/*
 * Fixes the calendar arithmetic of the reset comparer, the override behaviour of Period and a
 * handful of date helpers. The comparer is built from a UTC offset plus a daily, weekly or monthly
 * rule. GetNextResetTime takes and returns UTC, while GetNextResetLocalTime works in the server's
 * local time. Boundary moments matter most here, because a shift of one tick decides whether a
 * reset has passed.
 */
using Lib.Common.Model;

namespace Zor.Lib.Tests.Foundation;

public class TimeAndResetTests
{
    /// <summary>
    /// With this offset, local midnight falls at 15:00 UTC, which is where the expected values of
    /// the daily cases come from.
    /// </summary>
    static readonly TimeSpan Kst = TimeSpan.FromHours(9);

    /// <summary>
    /// 14:59:59 UTC is 23:59:59 local, so the reset is one second away. 15:00:00 is local midnight
    /// itself, and a time exactly on a reset moves on to the following one.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 14:59:59", "2024-03-10 15:00:00")]
    [InlineData("2024-03-10 15:00:00", "2024-03-11 15:00:00")]
    public void Daily_reset_at_midnight_of_the_server_day(string lastUtc, string nextUtc)
    {
        var comparer = new LocalTimeComparer(Kst, 0);

        Assert.Equal(DateTime.Parse(nextUtc), comparer.GetNextResetTime(DateTime.Parse(lastUtc)));
    }

    /// <summary>
    /// 2024-03-10 is a Sunday and the 11th a Monday. A time exactly on Monday's reset gives the
    /// Monday a week later.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 12:00", "2024-03-11 00:00")]
    [InlineData("2024-03-11 00:00", "2024-03-18 00:00")]
    [InlineData("2024-03-12 08:00", "2024-03-18 00:00")]
    public void Weekly_reset_on_monday(string local, string next) =>
        Assert.Equal(DateTime.Parse(next), new LocalTimeComparer(TimeSpan.Zero, DayOfWeek.Monday, 0).GetNextResetLocalTime(DateTime.Parse(local)));

    /// <summary>
    /// Day 31 shows how short months behave. After the January reset has passed, the next one is
    /// clamped to 29 February 2024. From late February 2023 the result is 3 March, which is 30 days
    /// after 1 February.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2024-01-01 00:00", "2024-02-01 00:00")]
    [InlineData(1, 0, "2024-01-31 23:00", "2024-02-01 00:00")]
    [InlineData(1, 0, "2024-12-15 10:00", "2025-01-01 00:00")]
    [InlineData(31, 5, "2024-01-31 10:00", "2024-02-29 05:00")]
    [InlineData(31, 5, "2023-02-28 10:00", "2023-03-03 05:00")]
    public void Monthly_reset(byte day, byte hour, string local, string next) =>
        Assert.Equal(DateTime.Parse(next), new LocalTimeComparer(TimeSpan.Zero, day, hour).GetNextResetLocalTime(DateTime.Parse(local)));

    [Fact]
    public void The_reset_moment_itself_is_not_after_the_reset()
    {
        var comparer = new LocalTimeComparer(Kst, 0);
        var last = new DateTime(2024, 3, 10, 1, 0, 0);
        // The last update is 10:00 local on 10 March, so the reset is 15:00 UTC that day. The
        // comparison is strict: equal is not after, one tick later is.
        var reset = comparer.GetNextResetTime(last);

        Assert.False(comparer.IsAfterResetTime(reset, last));
        Assert.True(comparer.IsAfterResetTime(reset.AddTicks(1), last));
    }

    [Fact]
    public void A_state_never_updated_has_been_renewed_behind_a_negative_offset_too()
    {
        var comparer = new LocalTimeComparer(TimeSpan.FromHours(-5), 0);

        // Taking five hours from DateTime.MinValue would leave the DateTime range, yet the call
        // must not throw. The expected value is local midnight of 2 January, written in UTC.
        Assert.Equal(new DateTime(1, 1, 2, 5, 0, 0), comparer.GetNextResetTime(DateTime.MinValue));
        Assert.True(comparer.IsAfterResetTime(new DateTime(2024, 3, 10), DateTime.MinValue));
    }

    [Fact]
    public void Period_overrides_and_puts_back()
    {
        var period = new Period { Start = new DateTime(2024, 1, 1) };
        period.Init();

        Assert.False(period.IsEmpty());
        // An End that was not set becomes OpenEnd during Init. OpenEnd must be a whole number of
        // milliseconds, and both ends count as inside the period.
        Assert.Equal(Period.OpenEnd, period.End);
        Assert.Equal(0, period.End.Ticks % TimeSpan.TicksPerMillisecond);
        Assert.True(period.InPeriod(period.Start) && period.InPeriod(period.End));
        period.Override(new DateTime(2025, 1, 1), new DateTime(2025, 2, 1));
        // Reset brings back the start and end that held after Init, not the overriding pair.
        period.Reset();
        Assert.Equal((new DateTime(2024, 1, 1), Period.OpenEnd), (period.Start, period.End));
        Assert.True(new Period { End = DateTime.MinValue }.With(p => p.Init()).IsEmpty());
    }

    [Fact]
    public void Date_functions()
    {
        // The two conversions use different units: this one gives whole seconds and drops the 0.9,
        // while FromUnixTimestamp takes milliseconds, so 1000 is one second.
        Assert.Equal(1u, new DateTime(1970, 1, 1, 0, 0, 1, 900).ToUnixTimestamp());
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc), DateTimeExtension.FromUnixTimestamp(1000));
        Assert.Equal(TimeSpan.FromHours(3), new TimeSpan(1, 3, 0, 0).TuncateDay());
        // Negative spans wrap into the day before: -2 hours becomes 22 hours.
        Assert.Equal(TimeSpan.FromHours(22), TimeSpan.FromHours(-2).TuncateDay());
        Assert.Equal(TimeSpan.FromHours(5), TimeSpan.FromHours(5).TuncateDay());
        // The clock digits are written unchanged with a Z, although the value is marked Local, so
        // the result does not vary with the machine's time zone.
        Assert.Equal("2024-03-10T14:59:59.123Z", new DateTime(2024, 3, 10, 14, 59, 59, 123, DateTimeKind.Local).ToString_ISO());
        Assert.Equal("", ((DateTime?)null).ToString_DateTime());
    }
}

static class PeriodTestExtensions
{
    /// <summary>
    /// Runs Init and returns the same instance, so that a period can be built and checked in one
    /// expression.
    /// </summary>
    public static Period With(this Period period, Action<Period> _)
    {
        period.Init();
        return period;
    }
}
