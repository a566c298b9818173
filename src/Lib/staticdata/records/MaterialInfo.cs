using System.Text.Json.Serialization;
using Lib.Zor.EnumType.Item;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

public class MaterialInfo : ItemInfo
{
    [JsonIgnore]
    public override ItemType ItemType => ItemType.Material;

    public MaterialType MaterialType { get; set; }

    /// <summary>For a scroll, the slot whose equipment it levels up.</summary>
    public SlotType SlotType { get; set; }

    /// <summary>The first scroll of the slot, in table order.</summary>
    public static string? GetScrollKey(SlotType slotType) =>
        Tables.Instance.MaterialInfos.GetList().FirstOrDefault(info => info.MaterialType == MaterialType.Scroll && info.SlotType == slotType)?.Key;
}
