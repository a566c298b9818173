namespace Zor;

/// <summary>Animation states, played by name: a model's animator has a state named after each it is asked for.</summary>
public enum AniType
{
    Idle = 0,
    Stand = 1,
    Move = 2,
    Death = 3,
    Victory = 4,
    Skill_00 = 5,
    Skill_01 = 6,
    Skill_02 = 7,
    Skill_00_1 = 8,
    Skill_01_1 = 9,
    Skill_02_1 = 10,
    Ready = 11,
}
