/*
 * Numbers the tutorial steps in blocks of one hundred, so a step's number also tells its tutorial
 * type. Integer division recovers it: ExclusiveSkill is 204, and (204 - 1) / 100 + 1 gives type 3,
 * of which it is the fourth step.
 */
namespace Lib.Zor.EnumType;

/// <summary>Steps of tutorial type t are numbered from (t - 1) * 100 + 1 in the order they play.</summary>
public enum TutorialStepType
{
    /// <summary>
    /// Test for this value before dividing: (0 - 1) / 100 truncates to 0 in C#, which would give
    /// type 1.
    /// </summary>
    _UnDefined = 0,

    InGameBattleButton = 1,
    InGameStart = 2,
    InGameTime = 3,
    InGameWave = 4,
    InGameKillCount = 5,
    InGameMove = 6,
    InGameExp = 7,
    InGameEnd = 8,

    /// <summary>
    /// Type 2 begins here, as (2 - 1) * 100 + 1 = 101.
    /// </summary>
    FirstBuyIconOpen = 101,
    PageShopIconOpen = 102,
    PageShopButton = 103,
    EquipmentBoxOpenButton = 104,
    OpenShopBoxEnd = 105,

    PageInvenIconOpen = 201,
    PageInvenButton = 202,
    InvenWeaponButton = 203,
    ExclusiveSkill = 204,
    CloseExclusiveSkill = 205,
    WeaponSkill = 206,
    CloseWeaponSkill = 207,
    WeaponEquip = 208,
    EquipWeaponEnd = 209,
    EquipWeaponComplete = 210,

    PageImprintingOpen = 301,
    PageImprintingButton = 302,
    SmallImprintingButton = 303,
    SmallImprintingLevelUpButton = 304,
    ImprintingEnd = 305,

    AttendanceIconOpen = 401,
    MonthlyFeeIconOpen = 402,
    EventIconOpen = 403,
    ExpeditionIconOpen = 404,
    MenuOpen1End = 405,

    MissionIconOpen = 501,
    FastExpeditionOpen = 502,
    MenuOpen2End = 503,

    DungeonIconOpen = 601,
    DungeonIconButton = 602,
    DungeonOpenEnd = 603,

    PacakagePopupIconOpen = 701,
    MenuOpen3End = 702,

    PageChallengeIconOpen = 801,
    PageChallengeButton = 802,
    InfinityWaveButton = 803,
    ChallengeModeEnd = 804,

    GrowthFoundIconOpen = 901,
    GrowthFoundEnd = 902,
}
