using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// Which owned items a grid shows and in what order. Every order is stable: items equal in every key keep the order
/// of the inventory's list.
/// </summary>
public static class ItemSlotOrder
{
    /// <summary>The tutorial shows this weapon first, whatever the sort button says.</summary>
    public const string TutorialFirstKey = "Eq_Weapon_EC";

    /// <summary>The inventory grid: held, not worn, not a combine material; ordered by the page's sort.</summary>
    public static List<ZorInvenItem<Rdb.Equipment>> Inven(IEnumerable<ZorInvenItem<Rdb.Equipment>> equipments, InvenSortType sortType, bool isTutorial)
    {
        var kept = equipments.Where(item => item.Raw is { } row && !row.IsEquipped() && row.EquipmentInfo is not { Material: true });
        IOrderedEnumerable<ZorInvenItem<Rdb.Equipment>> ordered;
        if (isTutorial)
        {
            ordered = kept.OrderByDescending(item => Row(item).Key == TutorialFirstKey).ThenByDescending(Grade).ThenByDescending(Special)
                .ThenBy(Slot).ThenByDescending(Level);
        }
        else
        {
            ordered = sortType switch
            {
                InvenSortType.Grade => kept.OrderByDescending(Grade).ThenByDescending(Special).ThenBy(Slot).ThenByDescending(Level),
                InvenSortType.Slot => kept.OrderBy(Slot).ThenByDescending(Grade).ThenByDescending(Special).ThenByDescending(Level),
                _ => kept.OrderByDescending(Level).ThenByDescending(Grade).ThenByDescending(Special).ThenBy(Slot),
            };
        }
        return [.. ordered.ThenBy(Key, StringComparer.Ordinal)];
    }

    /// <summary>
    /// The combine grid. With a target: the target's slot only, worn first. Without: the slot's items (every held
    /// item for slot 0), combinable first, then worn.
    /// </summary>
    public static List<ZorInvenItem<Rdb.Equipment>> Combine(IEnumerable<ZorInvenItem<Rdb.Equipment>> equipments, Lib.Zor.EnumType.Item.SlotType slotType,
        uint targetSerial, Func<Rdb.Equipment, bool> canCombine)
    {
        var held = equipments.Where(item => item.Raw is not null);
        if (slotType != 0 && targetSerial != 0)
        {
            return [.. held.Where(item => Row(item).IsSameSlotType(slotType)).OrderByDescending(item => Row(item).IsEquipped())
                .ThenByDescending(Grade).ThenByDescending(Special).ThenByDescending(Level).ThenByDescending(Key, StringComparer.Ordinal)];
        }
        if (slotType != 0)
            held = held.Where(item => Row(item).IsSameSlotType(slotType));
        return [.. held.OrderByDescending(item => canCombine(Row(item))).ThenByDescending(item => Row(item).IsEquipped())
            .ThenByDescending(Grade).ThenByDescending(Special).ThenBy(Slot).ThenByDescending(Level).ThenByDescending(Key, StringComparer.Ordinal)];
    }

    static Rdb.Equipment Row(ZorInvenItem<Rdb.Equipment> item) => item.Raw!;

    static int Grade(ZorInvenItem<Rdb.Equipment> item) => Row(item).GradeNo;

    static int Special(ZorInvenItem<Rdb.Equipment> item) => Row(item).EquipmentInfo?.Special ?? 0;

    static int Slot(ZorInvenItem<Rdb.Equipment> item) => (int)(Row(item).EquipmentInfo?.SlotType ?? 0);

    static int Level(ZorInvenItem<Rdb.Equipment> item) => Row(item).Level;

    static string Key(ZorInvenItem<Rdb.Equipment> item) => Row(item).Key ?? "";
}
