using Lib.Zor.EnumType.Mission;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

public static class RedDotTypeHelper
{
    /// <summary>The badge of a mission's list; none for the event missions and unknown types.</summary>
    public static RedDotType GetRedDotType(Rdb.Mission mission) => mission.Type switch
    {
        nameof(MissionType.Daily) => RedDotType.DailyMission,
        nameof(MissionType.Weekly) => RedDotType.WeeklyMission,
        nameof(MissionType.Achievements) => RedDotType.AchievementMission,
        _ => RedDotType._Undefined,
    };
}
