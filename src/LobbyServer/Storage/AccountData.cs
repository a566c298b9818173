using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Rdb;
using MessagePack;

namespace Zor.LobbyServer.Storage;

/// <summary>
/// Everything the server keeps of one account, stored as one record so that a request reads and writes it in one
/// transaction. Lists are never null once the account is made.
/// </summary>
[MessagePackObject]
public sealed class AccountData
{
    [Key(0)] public Account Account { get; set; } = new();
    [Key(1)] public Level Level { get; set; } = new();
    [Key(2)] public Energy Energy { get; set; } = new();
    [Key(3)] public List<Money> Monies { get; set; } = [];
    [Key(4)] public List<Equipment> Equipments { get; set; } = [];
    [Key(5)] public List<Material> Materials { get; set; } = [];
    [Key(6)] public Imprinting Imprinting { get; set; } = new();
    [Key(7)] public List<License> Licenses { get; set; } = [];
    [Key(8)] public List<Tutorial> Tutorials { get; set; } = [];
    [Key(9)] public FirstPurchaseType FirstPurchaseType { get; set; } = FirstPurchaseType.Show;
    [Key(10)] public Expedition Expedition { get; set; } = new();
    [Key(11)] public List<Mission> Missions { get; set; } = [];
    [Key(12)] public MissionReward MissionReward { get; set; } = new();
    [Key(13)] public List<Mail> Mails { get; set; } = [];
    [Key(14)] public List<Attendance> Attendances { get; set; } = [];
    [Key(15)] public List<GrowthFound> GrowthFounds { get; set; } = [];
    [Key(16)] public List<MonthlyFee> MonthlyFees { get; set; } = [];
    [Key(17)] public List<StageHistory> StageHistories { get; set; } = [];
    [Key(18)] public List<ShopHistory> ShopHistories { get; set; } = [];
    [Key(19)] public List<ShopCeiling> ShopCeilings { get; set; } = [];
    [Key(20)] public ShopDaily ShopDaily { get; set; } = new();
    [Key(21)] public List<Event> Events { get; set; } = [];

    /// <summary>The last equipment serial handed out; serials are never reused.</summary>
    [Key(22)] public uint LastEquipmentSerial { get; set; }

    [Key(23)] public uint LastMailSerial { get; set; }

    /// <summary>The run started and not yet ended; a resumed run sends no new start.</summary>
    [Key(24)] public OpenRun? OpenRun { get; set; }

    /// <summary>The last stage end, kept so that a retried end gets the same answer.</summary>
    [Key(25)] public byte[]? LastStageEndBody { get; set; }

    [Key(26)] public byte[]? LastStageEndAnswer { get; set; }

    /// <summary>Boxes opened at least once, by key, for the rules of a first opening.</summary>
    [Key(27)] public List<string> OpenedBoxes { get; set; } = [];

    /// <summary>Start of the day on which the log-in missions last counted.</summary>
    [Key(28)] public DateTime LoginCountedDay { get; set; }

    /// <summary>Last purchase time per product, for the cool-downs of ad and free products.</summary>
    [Key(29)] public Dictionary<int, DateTime> LastPurchase { get; set; } = [];

    [Key(30)] public int NicknameChanges { get; set; }

    /// <summary>Purchases per product since the account began.</summary>
    [Key(31)] public Dictionary<int, int> TotalPurchases { get; set; } = [];
}

[MessagePackObject]
public sealed class OpenRun
{
    [Key(0)] public int StageLv { get; set; }
    [Key(1)] public DateTime Started { get; set; }
    [Key(2)] public int DiaRevivals { get; set; }
    [Key(3)] public int AdRevivals { get; set; }
}
