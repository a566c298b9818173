namespace Lib.Zor.EnumType.Reward;

/// <summary>Kind of a generic reward; <see cref="Money_Start"/> and <see cref="Money_End"/> only bound the currency range.</summary>
public enum RewardType
{
    Undefined = 0,
    Money_Start = 1,
    Dia_Free = 2,
    Gold_Free = 3,
    Dia_Paid = 4,
    Gold_Paid = 5,
    Money_End = 6,
    Material = 7,
}

public enum DropItemType
{
    Unknown = 0,
    Exp = 1,
    EquipmentBox = 2,
    MaterialBox = 3,
    Magnet = 4,
    Meat = 5,
    Bomb = 6,
    SkillRandomBox = 7,
    ArtifectRandomBox = 8,
    Gold = 9,
}
