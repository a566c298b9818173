namespace Zor.UI.TopInfo;

/// <summary>What a flying reward icon shows.</summary>
public enum MoveIconType
{
    Gold = 0,
    Dia = 1,
    Material = 2,
    Exp = 3,
    Energy = 4,
    MissionMedal = 5,
    EventMissionMedal = 6,
}
