namespace Lib.Zor.EnumType.Mission;

// Rows store this by member name.
public enum MissionType
{
    Undefined = 0,
    Daily = 1,
    Weekly = 2,
    Achievements = 3,
    Event = 4,
}

/// <summary>The screen that a mission's shortcut opens.</summary>
public enum ReferenceUIType
{
    Undefined = 0,
    INVEN = 1,
    SHOP = 2,
    BATTLE = 3,
    IMPRINTING = 4,
    CHALLENGE = 5,
    INFINITYWAVE = 6,
}

/// <summary>The goal a mission counts; 16 to 18 are not used.</summary>
public enum CompleteType
{
    Undefined = 0,
    LogIn = 1,
    AccountLevelUp = 2,
    EnterMainStage = 3,
    ClearMainStage = 4,
    EnterDailyStage = 5,
    EnterSubStage = 6,
    ClearInfiniteWave = 7,
    KillMonster = 8,
    KillEliteMonster = 9,
    KillBossMonster = 10,
    OpenJewelyBox = 11,
    OpenEquipmentBox = 12,
    EquipmentLevelup = 13,
    CombineEquipment = 14,
    PurchaseShopItem = 15,
    PurchaseEnergy = 19,
    ExpeditionReward = 20,
    ExpeditionFastReward = 21,
    ExpeditionRewardGold = 22,
    AcquireEquipment = 23,
    AcquireEliteEquipment = 24,
    AcquireLegendEquipment = 25,
}
