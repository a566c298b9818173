using Lib.Common.Model;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.Helper;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

public static class EventMissionRedDotHelper
{
    /// <summary>The one mission event this client shows.</summary>
    public const string EventId = "MissionEvent_01";

    /// <summary>The stage license that opens the event missions.</summary>
    const int OpenLicense = 2;

    static ServerTime Clock => new(UiShell.Current.ServerUtcNow, UiShell.Current.ServerUtcOffset);

    public static int GetMissionRewardRedDotCount()
    {
        if (!EventHelper.IsAcquireReward(EventId, Clock))
            return 0;
        var reward = MyInfo.Instance.MissionReward;
        return Tables.Instance.MissionRewardInfos.GetList()
            .Where(info => info.MissionType == MissionType.Event)
            .Count(info => info.MedalCount <= reward.EventEarnedMedal && !reward.IsEventAlreadyReceived(info.MedalCount));
    }

    /// <summary>
    /// Whole calendar days of the server's local time since the player's start of the event. The stored start is
    /// UTC, so it is moved into the server's local time before its date is taken.
    /// </summary>
    public static int ElapsedDays(DateTime lastUpdateUtc)
    {
        var clock = Clock;
        return (int)(clock.Local.Date - (lastUpdateUtc + clock.Offset).Date).TotalDays;
    }

    public static int GetMissionRedDotCount(int targetDay)
    {
        var info = MyInfo.Instance;
        if (!info.Licenses.ContainsKey(OpenLicense) || !EventHelper.IsAcquireReward(EventId, Clock))
            return 0;
        if (!info.Events.TryGetValue(EventId, out var row) || targetDay - 1 > ElapsedDays(row.LastUpdateTime))
            return 0;
        if (!Tables.Instance.EventMissionInfos.TryGet(EventId, out var eventMission) || eventMission is null
            || eventMission.DailyMissionInfos is not { } days || days.Count <= targetDay - 1)
            return 0;
        var ids = days[targetDay - 1];
        return info.Missions.Count(mission => mission.Type == nameof(MissionType.Event) && ids.Contains(mission.MissionId ?? "")
            && UIMissionListView.GetCondition(mission) == MissionCondition.Completable);
    }

    public static void RefreshEventMissionModels()
    {
        RedDotManager.Instance.RefreshModel(RedDotType.EventMissionList);
        for (var day = 0; day < EventMissionDayRedDotModel.Days; day++)
            RedDotManager.Instance.RefreshModel(RedDotType.EventMissionDay1 + day);
    }
}
