using Lib.Common.Model;
using Lib.Zor.EnumType.Event;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Helper;

/// <summary>Event windows against the server's local time; every bound is inclusive.</summary>
public static class EventHelper
{
    /// <summary>Whether the event's rewards may still be taken: Start &lt;= local now &lt;= RewardEnd.</summary>
    public static bool IsAcquireReward(string? eventId, ServerTime? serverTime) =>
        serverTime is not null
        && Tables.Instance.EventInfos.TryGet(eventId, out var info)
        && info is not null
        && Within(info.Start, serverTime.Local, info.RewardEnd);

    /// <summary>Whether the event is running: Start &lt;= local now &lt;= End.</summary>
    public static bool IsActiveEvent(string? eventId, ServerTime? serverTime) =>
        serverTime is not null
        && Tables.Instance.EventInfos.TryGet(eventId, out var info)
        && info is not null
        && Within(info.Start, serverTime.Local, info.End);

    /// <summary>The running events of a type in table order, or (false, null) when none runs.</summary>
    public static (bool, List<string>?) IsActiveEvent(EventType eventType, ServerTime? serverTime)
    {
        if (serverTime is null)
        {
            return (false, null);
        }

        var now = serverTime.Local;
        List<string> running = [.. OfType(eventType).Where(info => Within(info.Start, now, info.End)).Select(info => info.Id)];
        return running.Count == 0 ? (false, null) : (true, running);
    }

    /// <summary>
    /// The events of a type whose rewards may be taken, in table order; null when the table has no event of the type,
    /// an empty list when it has some but none qualifies.
    /// </summary>
    public static List<string>? GetEvents(EventType eventType, ServerTime? serverTime)
    {
        if (serverTime is null)
        {
            return null;
        }

        var ofType = OfType(eventType);
        if (ofType.Count == 0)
        {
            return null;
        }

        var now = serverTime.Local;
        return [.. ofType.Where(info => Within(info.Start, now, info.RewardEnd)).Select(info => info.Id)];
    }

    private static List<EventInfo> OfType(EventType eventType) =>
        [.. Tables.Instance.EventInfos.GetList().Where(info => info.EventType == eventType)];

    private static bool Within(DateTime start, DateTime now, DateTime end) => start <= now && now <= end;
}
