namespace Zor.Testing;

/// <summary>
/// Where tests start the clocks they hold. The lobby server resets its days at 00:00 UTC, its weeks on Monday and its
/// months on the first; a check that starts from the real time runs differently when the suite happens to reach it
/// near one of those moments.
/// </summary>
public static class TestClock
{
    /// <summary>A Wednesday at 10:00 UTC in mid-month: fourteen hours from a daily reset, days from a weekly or monthly one.</summary>
    public static readonly DateTimeOffset Quiet = new(2030, 1, 16, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The first midnight after <see cref="Quiet"/> that begins the given day of the week.</summary>
    public static DateTime NextMidnight(DayOfWeek day)
    {
        var date = Quiet.UtcDateTime.Date.AddDays(1);
        while (date.DayOfWeek != day)
            date = date.AddDays(1);
        return date;
    }

    /// <summary>
    /// How long a test of <paramref name="length"/> that would start at <paramref name="utcNow"/> waits so as not to
    /// run into the next midnight UTC: nothing when it ends before it, and otherwise until just after it.
    /// </summary>
    public static TimeSpan WaitBefore(DateTime utcNow, TimeSpan length)
    {
        var midnight = utcNow.Date.AddDays(1);
        return utcNow + length < midnight ? TimeSpan.Zero : midnight - utcNow + TimeSpan.FromSeconds(2);
    }
}
