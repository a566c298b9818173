/*
 * Collects the enums shared across the game model, from currencies and sign-in to presence and the
 * server log. Zero is the value an unset field takes, so its meaning matters in each enum. Some
 * members are stored or sent by name and others by number, so neither a rename nor a renumbering
 * is harmless.
 */
namespace Lib.Zor.EnumType;

// Rows store this by member name ("Dia", "Gold", "PaidDia").
public enum MoneyType
{
    Undefined = 0,
    Dia = 1,
    Gold = 2,
    /// <summary>
    /// ChangeModel and RewardModel match money rows by exact type text, so Dia and PaidDia keep
    /// separate rows.
    /// </summary>
    PaidDia = 3,
}

public enum AuthType : byte
{
    /// <summary>
    /// An AuthReq made with the empty constructor starts here, while its one-argument constructor
    /// sets 2.
    /// </summary>
    None = 0,
    EngineEditor = 1,
    Vantor = 2,
}

public enum LobbyStateType : byte
{
    /// <summary>
    /// A new UserState starts as Offline and, in BattleStateType, None.
    /// </summary>
    Offline = 0,
    Online = 1,
    Away = 2,
    Other = 3,
}

public enum BattleStateType : byte
{
    None = 0,
    InBattle = 1,
}

public enum PlatformType
{
    Undefined = 0,
    Editor = 1,
    Android = 2,
    iOS = 3,
}

public enum RegionType
{
    OnlyOne = 0,
}

public enum AdsType
{
    Test = 0,
}

/// <summary>Where the server writes its game log.</summary>
public enum WriterType
{
    Null = 0,
    File = 1,
    Rdb = 2,
}

/// <summary>The member name is the tutorial's id in rows and in the tutorial-complete request.</summary>
public enum TutorialType
{
    /// <summary>
    /// The underscore and capital D are part of the name, so parsing the text "Undefined" would not
    /// find this member.
    /// </summary>
    _UnDefined = 0,
    InGame = 1,
    OpenShopBox = 2,
    EquipWeapon = 3,
    Imprinting = 4,
    MenuOpen1 = 5,
    MenuOpen2 = 6,
    DungeonOpen = 7,
    MenuOpen3 = 8,
    ChallengeMode = 9,
    GrowthFound = 10,
}

/// <summary>Kind of a server game-log entry.</summary>
public enum LogType
{
    Undefined = 0,
    Register = 1,
    Login = 2,
    AccountInfo = 3,
    Imprinting = 4,
    Energy = 5,
    Mission = 6,
    Stage = 7,
    StageReward = 8,
    Shop = 9,
    Tutorial = 10,
    Attendance = 11,
    Mail = 12,
    Item_Gain = 13,
    Item_Drop = 14,
    Item_Update = 15,
    Money = 16,
    Character = 17,
    Skin = 18,
    Test = 9999,
}

/// <summary>Reason written with a server game-log entry.</summary>
public enum ReasonType
{
    Undefined = 0,
    Product_Buy = 1,
    Product_Character = 2,
    Product_Nickname = 3,
    Product_Dia = 4,
    Product_Gold = 5,
    AccountLevelUp = 6,
    AccountRegist = 7,
    AccountCreate = 8,
    Item_LevelUp = 9,
    Item_LevelInit = 10,
    Item_Downgrade = 11,
    Item_Combine = 12,
    Item_Equip = 13,
    Item_UnEquip = 14,
    FastExpedition = 15,
    Expedition_Reward = 16,
    Stage_Start = 17,
    Stage_End = 18,
    Stage_Clear = 19,
    Stage_Fail = 20,
    Learn_BigImprinting = 21,
    Learn_SmallImprinting = 22,
    AddByTime = 23,
    Watch_AD = 24,
    FixedReward = 25,
    RandomReward = 26,
    Mission_Reward = 27,
    Missions_Reward = 28,
    Mission_Daily_Medal_Reward = 29,
    Mission_Daily_Weekly_Reward = 30,
    Mission_Daily_Event_Reward = 31,
    Mail_Delete = 32,
    Mail_Gain = 33,
    Mail_Send = 34,
    Revival = 35,
    /// <summary>
    /// Stands well above the run that ends at 35, so further reasons can follow 35 without a clash.
    /// </summary>
    Admin = 999,
}
