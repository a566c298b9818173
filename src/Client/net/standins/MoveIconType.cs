namespace Zor.UI.TopInfo;

// Stand-in for the flying icons' kinds, to be replaced by them.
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
