using Lib.Common.Model;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using MessagePack;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.Rdb;

/// <summary>One owned piece of equipment.</summary>
[MessagePackObject]
public class Equipment : IDataModel, IItemKey
{
    public Equipment()
    {
    }

    public Equipment(Equipment other)
    {
        AccountId = other.AccountId;
        Serial = other.Serial;
        Key = other.Key;
        GradeNo = other.GradeNo;
        Level = other.Level;
        Slot = other.Slot;
    }

    [Key(0)]
    public uint AccountId { get; set; }

    /// <summary>Unique within the account.</summary>
    [Key(1)]
    public uint Serial { get; set; }

    [Key(2)]
    public string? Key { get; set; }

    [Key(3)]
    public byte GradeNo { get; set; }

    [Key(4)]
    public ushort Level { get; set; }

    /// <summary>The wear slot it is worn in; 0 when not worn.</summary>
    [Key(5)]
    public byte Slot { get; set; }

    /// <summary>A number that is no grade reads as <see cref="GradeType.Normal"/>.</summary>
    [IgnoreMember]
    public GradeType Grade
    {
        get => EnumInfo<GradeType>.TryConvertInt(GradeNo, out var grade) ? grade : GradeType.Normal;
        set => GradeNo = (byte)value;
    }

    /// <summary>A number that is no slot reads as <see cref="SlotType.Undefined"/>.</summary>
    [IgnoreMember]
    public SlotType EquipSlot
    {
        get => EnumInfo<SlotType>.TryConvertInt(Slot, out var slot) ? slot : SlotType.Undefined;
        set => Slot = (byte)value;
    }

    [IgnoreMember]
    public EquipmentInfo? EquipmentInfo => Tables.Instance.EquipmentInfos.TryGet(Key, out var info) ? info : null;

    [IgnoreMember]
    public ItemInfo? ItemInfo => EquipmentInfo;

    public static bool IsMultipleDbModel => true;

    public static string GetMainKeyName() => nameof(AccountId);

    public virtual string GetMainKey() => AccountId.ToString();

    public virtual List<string>? GetSubKeys() => [Serial.ToString()];

    public virtual bool IsAutoIncKeysValid() => true;

    public virtual string GetItemKey() => Key ?? "";

    public string CacheKey() => RowText.CacheKey(this, AccountId);

    public bool IsEquipped() => EquipSlot != SlotType.Undefined;

    public ushort MinLevel() => 1;

    /// <summary>The grade's level cap; 1 when the table has no cap for the grade.</summary>
    public ushort MaxLevel() =>
        Tables.Instance.EquipmentMaxLevelInfos.TryGet(Grade, out var info) && info is not null ? info.MaxLevel : (ushort)1;

    public bool IsSameSlotType(SlotType slotType) => EquipmentInfo is { } info && info.SlotType == slotType;
}
