using Lib.Common.Model;

namespace Zor.UI;

/// <summary>The next daily, weekly and monthly reset moments, at 0:00 of the server's local time, in UTC.</summary>
public static class UIResetTimeHelper
{
    /// <summary>Asked for a second past now, so a call at the exact reset moment answers the following one.</summary>
    static DateTime After => UiShell.Current.ServerUtcNow.AddSeconds(1);

    static TimeSpan Offset => UiShell.Current.ServerUtcOffset;

    public static DateTime GetNextDailyResetTime() => new LocalTimeComparer(Offset, 0).GetNextResetTime(After);

    public static DateTime GetNextWeeklyResetTime() => new LocalTimeComparer(Offset, DayOfWeek.Monday, 0).GetNextResetTime(After);

    public static DateTime GetNextMonthlyResetTime() => new LocalTimeComparer(Offset, (byte)1, 0).GetNextResetTime(After);
}
