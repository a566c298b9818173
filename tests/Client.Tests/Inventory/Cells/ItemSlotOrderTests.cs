/*
 * Checks the two orderings of ItemSlotOrder, Inven for the inventory and Combine for the combine
 * grid, on plain item lists without an engine. The constructor fills the global equipment table
 * with the few designs the items refer to by key, and Dispose empties it again. Expected orders
 * are written as serials, so a result such as "5 3 2 1 4" reads straight against the list in Bag.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Zor.Lobby;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Inventory.Cells;

public sealed class ItemSlotOrderTests : IDisposable
{
    public ItemSlotOrderTests()
    {
        // Clears whatever the shared table already held, so only the six designs below can affect
        // an order.
        Tables.UnInit();
        var equipment = Tables.Instance.EquipmentInfos;
        equipment["sword"] = new EquipmentInfo { Key = "sword", SlotType = SlotType.Weapon };
        equipment["sword_s"] = new EquipmentInfo { Key = "sword_s", SlotType = SlotType.Weapon, Special = 1 };
        equipment["Eq_Weapon_EC"] = new EquipmentInfo { Key = "Eq_Weapon_EC", SlotType = SlotType.Weapon };
        equipment["boot"] = new EquipmentInfo { Key = "boot", SlotType = SlotType.Foot };
        equipment["bootB"] = new EquipmentInfo { Key = "bootB", SlotType = SlotType.Foot };
        equipment["scrap"] = new EquipmentInfo { Key = "scrap", SlotType = SlotType.Foot, Material = true };
    }

    public void Dispose() => Tables.UnInit();

    static ZorInvenItem<Rdb.Equipment> Item(uint serial, string key, GradeType grade, ushort level, SlotType worn = SlotType.Undefined) =>
        new(new Rdb.Equipment { Serial = serial, Key = key, Grade = grade, Level = level, EquipSlot = worn });

    /// <summary>
    /// Serials 6 (material), 7 (worn) and the entry without a row are there to be hidden by the
    /// inventory; 1 to 5 remain.
    /// </summary>
    static List<ZorInvenItem<Rdb.Equipment>> Bag() =>
    [
        Item(1, "boot", GradeType.Rare, 3),
        Item(2, "sword", GradeType.Rare, 5),
        Item(3, "sword_s", GradeType.Rare, 1),
        Item(4, "Eq_Weapon_EC", GradeType.Normal, 1),
        Item(5, "sword", GradeType.Epic, 1),
        Item(6, "scrap", GradeType.Epic, 1),
        Item(7, "sword", GradeType.Legend, 9, SlotType.Weapon),
        new(null),
    ];

    /// <summary>
    /// By grade, Epic 5 leads, then the Rares with special 3 before 2 and 1, then Normal 4. Slot
    /// order moves boot 1 behind the weapons. Level order starts with levels 5 and 3, then settles
    /// the level 1 items by grade, and an unknown sort value gives the same. The tutorial puts 4
    /// first and follows grade even though Level was asked.
    /// </summary>
    [Theory]
    [InlineData(InvenSortType.Grade, false, "5 3 2 1 4")]
    [InlineData(InvenSortType.Slot, false, "5 3 2 4 1")]
    [InlineData(InvenSortType.Level, false, "2 1 5 3 4")]
    [InlineData((InvenSortType)7, false, "2 1 5 3 4")]
    [InlineData(InvenSortType.Level, true, "4 5 3 2 1")]
    public void The_inventory_hides_worn_removed_and_material_items_and_sorts_by_the_button(InvenSortType sort, bool tutorial, string serials)
    {
        var order = ItemSlotOrder.Inven(Bag(), sort, tutorial);

        Assert.Equal(serials, string.Join(' ', order.Select(item => item.Raw!.Serial)));
    }

    [Fact]
    public void Equal_items_go_by_key_ascending_in_the_inventory_and_descending_in_the_combine_grid()
    {
        List<ZorInvenItem<Rdb.Equipment>> twins = [Item(1, "bootB", GradeType.Rare, 2), Item(2, "boot", GradeType.Rare, 2)];

        Assert.Equal([2u, 1u], ItemSlotOrder.Inven(twins, InvenSortType.Grade, false).Select(item => item.Raw!.Serial));
        Assert.Equal([1u, 2u], ItemSlotOrder.Combine(twins, SlotType.Undefined, 0, _ => false).Select(item => item.Raw!.Serial));
    }

    [Fact]
    public void The_combine_grid_puts_combinable_then_worn_items_first_and_narrows_to_the_targets_slot()
    {
        // Boot 1 is the only combinable row and 7 is worn, so they lead; the rest fall by grade,
        // with material 6 kept in.
        var all = ItemSlotOrder.Combine(Bag(), SlotType.Undefined, 0, row => row.Key == "boot");
        Assert.Equal("1 7 5 6 3 2 4", string.Join(' ', all.Select(item => item.Raw!.Serial)));

        // Only boot 1 and scrap 6 belong to the Foot slot. The predicate matches neither, so the
        // Epic comes before the Rare.
        var withTarget = ItemSlotOrder.Combine(Bag(), SlotType.Foot, 1, row => row.Key == "sword");
        Assert.Equal("6 1", string.Join(' ', withTarget.Select(item => item.Raw!.Serial)));
    }
}
