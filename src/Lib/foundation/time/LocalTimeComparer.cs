namespace Lib.Common.Model;

/// <summary>
/// Finds the next daily, weekly or monthly reset at a reset hour of the local time (UTC plus <see cref="Offset"/>).
/// Only the day and the hour decide: a last time at the reset hour of a reset day counts as after that reset.
/// </summary>
public class LocalTimeComparer
{
    public LocalTimeComparer(TimeSpan offset, byte resetHour)
    {
        Offset = offset;
        ResetType = ComparerType.Daily;
        ResetHour = resetHour;
    }

    public LocalTimeComparer(TimeSpan offset, DayOfWeek resetDayOfWeek, byte resetHour)
    {
        Offset = offset;
        ResetType = ComparerType.Weekly;
        ResetDayOfWeek = resetDayOfWeek;
        ResetHour = resetHour;
    }

    public LocalTimeComparer(TimeSpan offset, byte resetDayOfMonth, byte resetHour)
    {
        Offset = offset;
        ResetType = ComparerType.Monthly;
        ResetDayOfMonth = resetDayOfMonth;
        ResetHour = resetHour;
    }

    public TimeSpan Offset { get; }

    public ComparerType ResetType { get; }

    public byte ResetHour { get; }

    public DayOfWeek ResetDayOfWeek { get; }

    public int ResetDayOfMonth { get; }

    /// <summary>The first reset, in local time, strictly after <paramref name="lastTime"/> (UTC).</summary>
    public DateTime GetNextResetLocalTime(DateTime lastTime)
    {
        // An unset last time (the least date-time) behind a negative offset would fall before the calendar's
        // start; it counts as its first day.
        var local = lastTime.Ticks + Offset.Ticks < 0 ? DateTime.MinValue : lastTime + Offset;
        var day0 = local.Date;
        var beforeHour = local.Hour < ResetHour;
        DateTime day;
        switch (ResetType)
        {
            case ComparerType.Weekly:
                {
                    var d = (int)local.DayOfWeek;
                    var r = (int)ResetDayOfWeek;
                    day = d > r ? day0.AddDays(r - d + 7)
                        : d < r ? day0.AddDays(r - d)
                        : beforeHour ? day0 : day0.AddDays(7);
                    break;
                }
            case ComparerType.Monthly:
                {
                    var d = local.Day;
                    var r = ResetDayOfMonth;
                    if (d > r)
                    {
                        var next = new DateTime(local.Year, local.Month, 1).AddMonths(1);
                        day = new DateTime(next.Year, next.Month, Math.Min(r, DateTime.DaysInMonth(next.Year, next.Month)));
                    }
                    else if (d < r)
                    {
                        day = day0.AddDays(r - d);
                    }
                    else
                    {
                        day = beforeHour ? day0 : day0.AddMonths(1);
                    }
                    break;
                }
            default:
                day = beforeHour ? day0 : day0.AddDays(1);
                break;
        }
        return day.AddHours(ResetHour);
    }

    /// <summary>The next reset after <paramref name="lastTime"/>, in UTC.</summary>
    public DateTime GetNextResetTime(DateTime lastTime) => GetNextResetLocalTime(lastTime) - Offset;

    /// <summary>False at the very reset moment; true from one tick later.</summary>
    public bool IsAfterResetTime(DateTime utcNow, DateTime lastTime) => utcNow + Offset > GetNextResetLocalTime(lastTime);
}
