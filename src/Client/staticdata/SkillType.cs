namespace Zor.EnumType;

/// <summary>The kind of a skill.</summary>
public enum SkillType
{
    Undefined = 0,
    Normal = 1,
    Exclusive = 2,
    Weapon = 3,
    Assistant = 4,
    Monster = 5,
    Artifact = 6,
    Hidden = 7,
}
