/*
 * Counts what the player can claim from missions, for the daily, weekly and achievement models.
 * Milestones and missions are counted apart, and the models add the two where both apply.
 * RefreshMissionModels makes RedDotManager recount those three models.
 */
using Lib.Zor.EnumType.Mission;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

public static class MissionRedDotHelper
{
    /// <summary>The tutorial step that opens the missions.</summary>
    public const int OpenStep = 501;

    /// <summary>Milestones reached and not yet taken; a milestone above the medals earned is skipped, not stopped at.</summary>
    public static int GetMissionRewardRedDotCount(MissionType missionType)
    {
        var reward = MyInfo.Instance.MissionReward;
        var earned = missionType == MissionType.Daily ? reward.DailyEarnedMedal : reward.WeeklyEarnedMedal;
        // With 40 medals earned, milestones at 20, 40 and 60 and the 20 already taken, only the 40
        // counts, so the result is 1.
        return Tables.Instance.MissionRewardInfos.GetList()
            .Where(info => info.MissionType == missionType)
            .OrderBy(info => info.MedalCount)
            .Count(info => info.MedalCount <= earned
                && !(missionType == MissionType.Daily ? reward.IsDailyAlreadyReceived(info.MedalCount) : reward.IsWeeklyAlreadyReceived(info.MedalCount)));
    }

    public static int GetMissionRedDotCount(MissionType missionType)
    {
        // A mission holds its type as text, so it has to match the enum member's name exactly,
        // case included.
        var name = missionType.ToString();
        return MyInfo.Instance.Missions.Count(mission =>
            string.Equals(mission.Type, name, StringComparison.Ordinal) && UIMissionListView.GetCondition(mission) == MissionCondition.Completable);
    }

    public static void RefreshMissionModels()
    {
        RedDotManager.Instance.RefreshModel(RedDotType.DailyMission);
        RedDotManager.Instance.RefreshModel(RedDotType.WeeklyMission);
        RedDotManager.Instance.RefreshModel(RedDotType.AchievementMission);
    }
}
