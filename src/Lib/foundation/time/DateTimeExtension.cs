using System.Globalization;

namespace Lib.Common.Model;

public static class DateTimeExtension
{
    static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <param name="resolution">A positive tick count; 10000 is one millisecond.</param>
    public static DateTime Truncate(this DateTime dateTime, long resolution) =>
        new(dateTime.Ticks - dateTime.Ticks % resolution, dateTime.Kind);

    /// <summary>Whole seconds since 1970 on the same clock; defined up to 2106-02-07 06:28:15.</summary>
    public static uint ToUnixTimestamp(this DateTime dateTime) =>
        (uint)((dateTime.Ticks - UnixEpoch.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>The argument counts milliseconds, not seconds.</summary>
    public static DateTime FromUnixTimestamp(long unixTimestamp) => UnixEpoch.AddMilliseconds(unixTimestamp);

    public static DateTime ToKST(this DateTime dateTime) => dateTime.AddHours(9);

    public static DateTime ToLocalTime(this DateTime dateTime, TimeSpan offset) => dateTime + offset;

    public static DateTime ToLocalTime(this DateTime dateTime, sbyte offsetHours) => dateTime.AddHours(offsetHours);

    public static DateTime ToUtcTime(this DateTime dateTime, TimeSpan offset) => dateTime - offset;

    public static DateTime FirstDayOfYear(this DateTime dateTime) =>
        new DateTime(dateTime.Year, 1, 1, 0, 0, 0, dateTime.Kind) + dateTime.TimeOfDay;

    /// <summary>Drops whole days of a span of a day or more; moves a span with negative hours into the day.</summary>
    public static TimeSpan TuncateDay(this TimeSpan timeSpan)
    {
        if (timeSpan.Days >= 1)
            return timeSpan - TimeSpan.FromDays(timeSpan.Days);
        if (timeSpan.Hours < 0)
            return timeSpan + TimeSpan.FromHours(24);
        return timeSpan;
    }

    public static string ToString_DateTime(this DateTime dateTime) =>
        dateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string ToString_DateTime(this DateTime? dateTime) => dateTime?.ToString_DateTime() ?? "";

    public static string ToString_Date(this DateTime dateTime) => dateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Printed as it stands: the value is not turned into UTC first.</summary>
    public static string ToString_ISO(this DateTime dateTime) =>
        dateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static string ToFileName(this DateTime dateTime) => dateTime.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
}
