namespace Zor.LobbyServer;

/// <summary>Reset times of the server's day, week (from Monday) and month; the server runs at UTC offset 0, reset hour 0.</summary>
public static class ServerClock
{
    public static readonly TimeSpan Offset = TimeSpan.Zero;

    public static DateTime DayStart(DateTime utc) => utc.Date;

    public static DateTime NextDay(DateTime utc) => utc.Date.AddDays(1);

    public static DateTime WeekStart(DateTime utc) => utc.Date.AddDays(-(((int)utc.DayOfWeek + 6) % 7));

    public static DateTime MonthStart(DateTime utc) => new(utc.Year, utc.Month, 1, 0, 0, 0, DateTimeKind.Utc);
}
