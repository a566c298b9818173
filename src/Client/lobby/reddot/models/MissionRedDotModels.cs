/*
 * Feeds the three mission tabs' dots from MissionRedDotHelper, behind the one gate step OpenStep.
 * Refresh sets 0 while that step is locked, which clears an older count instead of keeping it.
 */
using Lib.Zor.EnumType.Mission;

namespace Zor.UI;

/// <summary>Claimable daily milestones and missions, once the missions are open.</summary>
public sealed class DailyMissionRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.DailyMission;

    /// <summary>
    /// Two reached milestones and three completable missions show 5. Both helper calls need the
    /// same MissionType, or the tab would mix two periods.
    /// </summary>
    public override void Refresh() => RedDotCount = RedDotGate.Locked(MissionRedDotHelper.OpenStep) ? 0
        : MissionRedDotHelper.GetMissionRewardRedDotCount(MissionType.Daily) + MissionRedDotHelper.GetMissionRedDotCount(MissionType.Daily);
}

public sealed class WeeklyMissionRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.WeeklyMission;

    /// <summary>
    /// Weekly medals are kept apart from daily ones, so this sum can differ while the same missions
    /// are open.
    /// </summary>
    public override void Refresh() => RedDotCount = RedDotGate.Locked(MissionRedDotHelper.OpenStep) ? 0
        : MissionRedDotHelper.GetMissionRewardRedDotCount(MissionType.Weekly) + MissionRedDotHelper.GetMissionRedDotCount(MissionType.Weekly);
}

/// <summary>Achievements have no medal milestones: only the claimable missions count.</summary>
public sealed class AchievementMissionRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.AchievementMission;

    public override void Refresh() => RedDotCount = RedDotGate.Locked(MissionRedDotHelper.OpenStep) ? 0
        : MissionRedDotHelper.GetMissionRedDotCount(MissionType.Achievements);
}
