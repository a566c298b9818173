/*
 * Holds rows of the design tables as plain data: the classes have no methods and check nothing, so
 * a rule that reads a row must cope with unexpected values itself. Rows point to one another only
 * by string or number, such as a product number or a box id, and nothing here ensures that the
 * target exists. A nullable member stays null until it is set, and an initializer gives the value
 * a row keeps when its table omits the member. A number without an initializer starts at 0, so an
 * omitted value can't be told from a written 0.
 */
using Lib.Zor.EnumType.Attendance;
using Lib.Zor.EnumType.Event;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.EnumType.Stage;

namespace Zor.LobbyServer.Tables;

// The members of the shared design tables that the server's rules read, named as in the table files. Members the
// files carry for the client only are left out; the reader ignores them.

public sealed class EquipmentRecord
{
    public string Key { get; set; } = "";
    public SlotType SlotType { get; set; }
    public bool Material { get; set; }
    public int Special { get; set; }
    public string? Chr { get; set; }
}

public sealed class EquipmentMaxLevelRecord
{
    public GradeType Grade { get; set; }
    /// <summary>
    /// Levels are ushort here, in EquipmentLevelUpRecord and in FixedBoxItemRecord, so they compare
    /// without casts; adding to one gives an int that must be cast back.
    /// </summary>
    public ushort MaxLevel { get; set; }
}

/// <summary>The row of level L holds the cost of raising an item from level L - 1 to L.</summary>
public sealed class EquipmentLevelUpRecord
{
    /// <summary>
    /// Going from level 1 to 4 thus costs the sum of rows 2, 3 and 4; the row of the starting level
    /// isn't part of it.
    /// </summary>
    public ushort Level { get; set; }
    public int Gold { get; set; }
    public ushort ScrollCount { get; set; }
}

public sealed class MaterialRecord
{
    public string Key { get; set; } = "";
    public MaterialType MaterialType { get; set; }
    public SlotType SlotType { get; set; }
}

public sealed class RandomBoxRecord
{
    public string Key { get; set; } = "";
    public GradeType Grade { get; set; }
}

public sealed class RandomBoxSetRecord
{
    public string MainKey { get; set; } = "";
    public int SubKey { get; set; }
    /// <summary>
    /// No range or total is enforced here, so code that draws from a set can't take for granted
    /// that its rows add up to 1.
    /// </summary>
    public double Probability { get; set; }
    public string? ItemKey { get; set; }
    public GradeType Grade { get; set; }
    public int Count { get; set; }
    public int Special { get; set; }
    public bool Material { get; set; }
}

public sealed class FixedBoxRecord
{
    public string Key { get; set; } = "";
    /// <summary>
    /// Null rather than empty when the table gives no list, so a loop needs a null check first; the
    /// same holds for RandomBoxes.
    /// </summary>
    public List<FixedBoxItemRecord>? Items { get; set; }
    public List<FixedBoxRandomBoxRecord>? RandomBoxes { get; set; }
    public int RewardDia { get; set; }
    public int RewardGold { get; set; }
    public int RewardEnergy { get; set; }
}

public sealed class FixedBoxItemRecord
{
    public string? ItemKey { get; set; }
    public GradeType Grade { get; set; }
    public int Count { get; set; }
    public bool Material { get; set; }
    /// <summary>
    /// Starts at 1, unlike the other numbers of this class, so an entry that omits its level means
    /// level 1 and not 0.
    /// </summary>
    public ushort Level { get; set; } = 1;
}

public sealed class FixedBoxRandomBoxRecord
{
    public string? Key { get; set; }
    public int Count { get; set; }
}

public sealed class ExpeditionRecord
{
    public int Key { get; set; }
    public int GoldReward { get; set; }
    public int ExpReward { get; set; }
    /// <summary>
    /// Whole minutes, 0 when omitted: code that divides elapsed minutes by this must rule out 0
    /// first, since integer division by zero throws.
    /// </summary>
    public int ScrollRewardIntervalMinutes { get; set; }
    /// <summary>
    /// Spelled as in the table file; under another spelling the value would find no match and this
    /// would stay null.
    /// </summary>
    public string? ScrollRewarddBoxId { get; set; }
    public int EquipmentRewardIntervalMinutes { get; set; }
    public string? EquipmentRewardBoxId { get; set; }
}

public sealed class SmallImprintingRecord
{
    public int Step { get; set; }
    public int NeedLevel { get; set; }
    public int NeedGold { get; set; }
}

public sealed class BigImprintingRecord
{
    public int Step { get; set; }
    public int NeedLevel { get; set; }
    public string? NeedItemId { get; set; }
    public int NeedItemCount { get; set; }
}

/// <summary>The row of level L describes reaching L from L - 1.</summary>
public sealed class AccountLevelRecord
{
    public int Level { get; set; }
    /// <summary>
    /// An account that jumps from level 2 to 4 passes rows 3 and 4, so both rows' rewards belong to
    /// the jump, not only the last one's.
    /// </summary>
    public int NeedExp { get; set; }
    public int RewardEnergy { get; set; }
    public int RewardDia { get; set; }
}

public sealed class MissionRecord
{
    public string Id { get; set; } = "";
    public int Step { get; set; }
    public MissionType MissionType { get; set; }
    public CompleteType CompleteType { get; set; }
    public int CompleteCount { get; set; }
    public int DiaCount { get; set; }
    public int RewardMedalCount { get; set; }
}

public sealed class MissionRewardRecord
{
    public int Key { get; set; }
    public MissionType MissionType { get; set; }
    public int MedalCount { get; set; }
    public string? RewardBoxId { get; set; }
}

public sealed class ProductRecord
{
    public int Id { get; set; }
    public ShopCategoryType ShopCategoryType { get; set; }
    public PaymentType Payment { get; set; }
    public int Price { get; set; }
    public string? MaterialId { get; set; }
    /// <summary>
    /// Starts at 1, as RewardAmount does, so a row that gives only an id stands for a single piece.
    /// </summary>
    public int MaterialCount { get; set; } = 1;
    public RewardType RewardType { get; set; }
    public string? RewardId { get; set; }
    public int RewardAmount { get; set; } = 1;
    public BuyLimitType BuyLimitType { get; set; }
    /// <summary>
    /// Starts at -1, which keeps an omitted limit distinct from a written 0.
    /// </summary>
    public int BuyLimitCount { get; set; } = -1;

    /// <summary>Seconds of cool-down after each purchase of an ad or free product.</summary>
    public int AfterBuyPeriod { get; set; }

    public bool DoubleRewardWhenFirstPurchase { get; set; }
    public List<CeilingRecord>? CeilingInfos { get; set; }
}

public sealed class CeilingRecord
{
    public string CeilingCategory { get; set; } = "";
    public int MaxCount { get; set; }
    public GradeType GradeType { get; set; }
    public int Special { get; set; }
}

public sealed class ChapterPackageShopRecord
{
    public int Id { get; set; }
    public int ProductId { get; set; }
    public int MinStageLevel { get; set; }
}

public sealed class DailyShopRecord
{
    public int Key { get; set; }
    public List<int>? FixProductIds { get; set; }
    public List<string>? RandomProductInfos { get; set; }
}

public sealed class DailyShopSetRecord
{
    public string MainKey { get; set; } = "";
    public int SubKey { get; set; }
    public double Probability { get; set; }
    public int ProductId { get; set; }
}

public sealed class AttendanceRecord
{
    public string Id { get; set; } = "";
    public AttendanceType AttendanceType { get; set; }
}

public sealed class AttendanceRewardRecord
{
    public string Id { get; set; } = "";
    public int Day { get; set; }
    /// <summary>
    /// The lower-case ending matches the table file's member; keep it when tidying names.
    /// </summary>
    public string? FixedRewardboxid { get; set; }
}

public sealed class StageRecord
{
    public int Level { get; set; }
    public int Chapter { get; set; }
    /// <summary>
    /// Set explicitly because an enum otherwise starts at its zero value; a row that omits its type
    /// counts as a chapter stage.
    /// </summary>
    public StageType StageType { get; set; } = StageType.Chapter;
    public byte NeedEnergy { get; set; }
    public int DailyLimitCount { get; set; }
    public int MaxWaveNum { get; set; }
    public int MaxGainGold { get; set; }
    public int MaxRandomBoxKeyCount { get; set; }
    public List<string>? RandomBoxKeyCheckIds { get; set; }
    public int RewardGoldByOneWave { get; set; }
    public int RewardExpByOneWave { get; set; }
    public List<AchievementRewardRecord>? AchievementRewards { get; set; }
    public List<int>? RewardLicenses { get; set; }
    /// <summary>
    /// A row that omits its revival members keeps 1, 3 and 100 for this one and the two below,
    /// rather than zeros.
    /// </summary>
    public int RevivalAdsCount { get; set; } = 1;
    public int RevivalDiaCount { get; set; } = 3;
    public int RevivalDiaAmount { get; set; } = 100;
}

public sealed class AchievementRewardRecord
{
    public int WaveNo { get; set; }
    public int LimitSeconds { get; set; }
    public string? FixedBoxId { get; set; }
}

public sealed class WaveRewardSetRecord
{
    public int StageLevel { get; set; }
    public int WaveNum { get; set; }
    public int Gold { get; set; }
    public int Dia { get; set; }
    public string? ScrollKey { get; set; }
    public int Count { get; set; }
}

public sealed class MonthlyFeeRecord
{
    public int ProductId { get; set; }
    public MonthlyFeeType Type { get; set; }
    public string? DailyRewardId { get; set; }
    public byte AddMaxEnergy { get; set; }
    public byte AddExpeditionRewardRate { get; set; }
    public byte AddExpeditionMaxFastReward { get; set; }
    /// <summary>
    /// Starts at 30 days; a byte ends at 255, so a longer term would need a wider type.
    /// </summary>
    public byte ExpirationDay { get; set; } = 30;
}

public sealed class GrowthFoundRecord
{
    public byte Page { get; set; }
    public int NormalProductId { get; set; }
    public int PremiumProductId { get; set; }
}

public sealed class GrowthFoundRewardRecord
{
    public byte Page { get; set; }
    public int Level { get; set; }
    public string? FreeRewardId { get; set; }
    /// <summary>
    /// Spelled as in the table file. The three reward ids are nullable one by one, so a level may
    /// carry some and lack others.
    /// </summary>
    public string? NoramlRewardId { get; set; }
    public string? PremiumRewardId { get; set; }
}

public sealed class EventRecord
{
    public string Id { get; set; } = "";
    public EventType EventType { get; set; }
    /// <summary>
    /// Comparing DateTime values ignores their kind, so compare all three with a clock in the
    /// table's own time zone. Nothing here keeps them in order, and an omitted one is
    /// DateTime.MinValue, which makes an event without an End look long over.
    /// </summary>
    public DateTime Start { get; set; }
    public DateTime End { get; set; }
    public DateTime RewardEnd { get; set; }
}

public sealed class EventMissionRecord
{
    public string Id { get; set; } = "";

    /// <summary>Entry d - 1 holds the mission ids open on day d of the event.</summary>
    public List<List<string>>? DailyMissionInfos { get; set; }

    /// <summary>
    /// Independent of the list's length: with MaxDay 7 and five entries, day 6 would read entry 5
    /// and throw, so check the list's count as well.
    /// </summary>
    public int MaxDay { get; set; }
}
