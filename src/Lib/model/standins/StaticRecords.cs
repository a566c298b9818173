/*
 * Defines the static-data records that the tables in StaticInfo hold and look up by Key. Item
 * records store their key, while the others in those tables compute it from a member such as Grade
 * or Level. MissionInfo and FixedBoxInfo don't implement IKeyValueData, so KeyValueInfo can't hold
 * them.
 */
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Event;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.EnumType.Stage;

namespace Lib.Zor.Model.StaticData;

// Stand-ins for the static table records, to be replaced by them: only the members the model reads.
public abstract class ItemInfo : IKeyValueData<string>
{
    public string Key { get; set; } = "";
}

public class EquipmentInfo : ItemInfo
{
    public SlotType SlotType { get; set; }
}

public class MaterialInfo : ItemInfo
{
}

public class EquipmentMaxLevelInfo : IKeyValueData<GradeType>
{
    /// <summary>
    /// KeyValueInfo.AddInfo files the record under the Key it has at that moment, so Grade has to
    /// be set first; changing it later leaves the record under the old grade.
    /// </summary>
    public GradeType Key => Grade;

    public GradeType Grade { get; set; }

    public ushort MaxLevel { get; set; }
}

public class StageInfo : IKeyValueData<int>
{
    public int Key => Level;

    public int Level { get; set; }

    public StageType StageType { get; set; } = StageType.Chapter;
}

public class MonthlyFeeInfo : IKeyValueData<int>
{
    /// <summary>
    /// The key is an int but ShopHistory.ProductId is a uint, so a lookup from a purchase row needs
    /// a conversion.
    /// </summary>
    public int Key => ProductId;

    public int ProductId { get; set; }

    public MonthlyFeeType Type { get; set; }

    public byte AddMaxEnergy { get; set; }

    public byte AddExpeditionRewardRate { get; set; }

    public byte AddExpeditionMaxFastReward { get; set; }
}

public class EventInfo : IKeyValueData<string>
{
    public string Key => Id;

    public string Id { get; set; } = "";

    public EventType EventType { get; set; }

    public DateTime Start { get; set; }

    public DateTime End { get; set; }

    public DateTime RewardEnd { get; set; }
}

public class MissionInfo
{
    public string Id { get; set; } = "";

    public int Step { get; set; }

    public MissionType MissionType { get; set; }
}

public class FixedBoxInfo
{
    public string? Key { get; set; }

    /// <summary>
    /// Null unless set, so readers need a null check before looping.
    /// </summary>
    public List<FixedBoxItemInfo>? Items { get; set; }

    public int RewardDia { get; set; }

    public int RewardGold { get; set; }

    public int RewardEnergy { get; set; }
}

public class FixedBoxItemInfo
{
    public string? ItemKey { get; set; }

    public GradeType Grade { get; set; }

    public int Count { get; set; }

    public bool Material { get; set; }

    public ushort Level { get; set; } = 1;
}
