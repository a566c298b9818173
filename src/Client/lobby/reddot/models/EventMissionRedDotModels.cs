namespace Zor.UI;

/// <summary>Claimable event medal milestones; the seven days hang below it.</summary>
public sealed class EventMissionListRedDotModel(AbstractRedDotModel parent) : AbstractRedDotModel(parent)
{
    public override RedDotType Type => RedDotType.EventMissionList;

    public override void Refresh() => RedDotCount = EventMissionRedDotHelper.GetMissionRewardRedDotCount();
}

/// <summary>Claimable missions of one event day, 1 to 7.</summary>
public class EventMissionDayRedDotModel(AbstractRedDotModel parent, int day) : AbstractRedDotModel(parent)
{
    public const int Days = 7;

    public int Day => day;

    public override RedDotType Type => RedDotType.EventMissionDay1 + (day - 1);

    public override void Refresh() => RedDotCount = EventMissionRedDotHelper.GetMissionRedDotCount(day);
}
