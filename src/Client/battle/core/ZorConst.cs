namespace Zor.Ingame.Core;

/// <summary>Team numbers and uid codes of the battle.</summary>
public static partial class ZorConst
{
    public const int Local_TeamPlayer = 700;
    public const int Local_TeamMob = 800;
    public const int Local_TeamObject = 600;
    public const int UnknownTeamID = -79;
    public const int NeedNewPUID = -1;
    public const int DontCareUID = -2;
}
