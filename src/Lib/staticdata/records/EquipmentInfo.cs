using System.Text.Json.Serialization;
using Lib.Zor.EnumType.Item;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

public class EquipmentInfo : ItemInfo
{
    [JsonIgnore]
    public override ItemType ItemType => ItemType.Equipment;

    public SlotType SlotType { get; set; }

    /// <summary>A combine material, which can't be worn.</summary>
    public bool Material { get; set; }

    /// <summary>Above 0 marks a special item; with the slot and grade it picks the stat row.</summary>
    public int Special { get; set; }

    /// <summary>The character key the worn weapon makes the player.</summary>
    public string? Chr { get; set; }

    public string? BaseOpt { get; set; }

    public List<OptInfo>? OptionInfo { get; set; }

    public bool CanEquip() => !Material;

    /// <summary>The first combine material of the slot, in table order.</summary>
    public static string? GetCombineMaterialKey(SlotType slotType) =>
        Tables.Instance.EquipmentInfos.GetList().FirstOrDefault(info => info.Material && info.SlotType == slotType)?.Key;

    /// <summary>What a grade reset gives back besides the item at the returned grade.</summary>
    public static (GradeType grade, string key, int count) GetCombineMaterialInfo(GradeType gradeType, SlotType slotType) => gradeType switch
    {
        GradeType.Elite1 => (GradeType.Elite, GetCombineMaterialKey(slotType) ?? "", 1),
        GradeType.Elite2 => (GradeType.Elite, GetCombineMaterialKey(slotType) ?? "", 3),
        GradeType.Epic1 => (GradeType.Epic, GetCombineMaterialKey(slotType) ?? "", 1),
        GradeType.Epic2 => (GradeType.Epic, GetCombineMaterialKey(slotType) ?? "", 2),
        GradeType.Epic3 => (GradeType.Epic, GetCombineMaterialKey(slotType) ?? "", 3),
        GradeType.Legend1 => (GradeType.Legend, GetCombineMaterialKey(slotType) ?? "", 1),
        _ => (GradeType.Normal, "", 0),
    };
}
