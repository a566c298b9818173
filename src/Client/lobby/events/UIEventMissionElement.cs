namespace Zor.UI;

/// <summary>One event mission: as a mission row, always paying its dia and its event medals.</summary>
public sealed class UIEventMissionElement : UIMissionElement
{
    protected override bool DiaForAchievementsOnly => false;
}
