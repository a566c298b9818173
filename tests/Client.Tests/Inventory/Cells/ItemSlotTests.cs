/*
 * Checks single item cells and the grids that hold them, built from their templates on a canvas in
 * a running engine. Each test places a template through Place, feeds it a count, an item or a
 * reward, and reads back which nodes are active and which text or icon they carry. Item tables,
 * the asset bundle service and the sound player are global, so the constructor sets them and
 * Dispose puts them back. Taps go through UiDriver, and their sounds land in a list instead of
 * being played.
 */
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Zor.Lobby;
using Zor.Templates;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Inventory.Cells;

public sealed class ItemSlotTests : IDisposable
{
    readonly EngineScope engine = new();
    /// <summary>
    /// Keys of the sounds asked for, in order; filled by the player installed in the constructor.
    /// </summary>
    readonly List<string> sounds = [];

    public ItemSlotTests()
    {
        Tables.UnInit();
        Tables.Instance.EquipmentInfos["sword"] = new EquipmentInfo { Key = "sword", SlotType = SlotType.Weapon };
        Tables.Instance.EquipmentInfos["Eq_Weapon_Mat"] = new EquipmentInfo { Key = "Eq_Weapon_Mat", SlotType = SlotType.Weapon, Material = true };
        // Must be in place before any tap, since the click test compares the recorded keys.
        UiSound.Player = (key, _, _) => sounds.Add(key);
        EngineSeams.Bind();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
    }

    public void Dispose()
    {
        UiSound.Player = UiSound.SoundManager;
        ZorAssetBundleManager.Use(null);
        Tables.UnInit();
        engine.Dispose();
    }

    /// <summary>
    /// Copies the template under a fresh canvas and runs two frames before handing it over, so
    /// tests see a cell or grid that has already lived in the engine.
    /// </summary>
    T Place<T>(T template) where T : Component
    {
        var canvas = Kit.Canvas();
        var copy = EngineObject.Instantiate(template.Node, canvas.Node).GetComponent<T>()!;
        engine.Frames(2);
        return copy;
    }

    UIItemSlot Cell() => Place(ItemSlotTemplates.ItemSlot());

    /// <summary>
    /// The text shortens from 1000 on: 1500 reads x1.5K and 12345 reads x12.3K, with one decimal at
    /// most. Counts 0 and 1 still have a text and are stored, but their label stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "x0", false)]
    [InlineData(1, "x1", false)]
    [InlineData(999, "x999", true)]
    [InlineData(1000, "x1K", true)]
    [InlineData(1500, "x1.5K", true)]
    [InlineData(12345, "x12.3K", true)]
    public void A_count_reads_short_and_shows_only_above_one(int count, string text, bool shown)
    {
        var cell = Cell();

        cell.SetExp(count);

        Assert.Equal(text, UIItemSlot.GetCount(count));
        Assert.Equal(shown, cell._ConusmeCnt!.Node.ActiveSelf);
        Assert.Equal(count, cell.Count);
    }

    /// <summary>
    /// Paid and free dia share one picture, and a type that is neither falls back to gold.
    /// </summary>
    [Theory]
    [InlineData(MoneyType.Dia, "icon_dia")]
    [InlineData(MoneyType.PaidDia, "icon_dia")]
    [InlineData(MoneyType.Gold, "icon_gold")]
    [InlineData(MoneyType.Undefined, "icon_gold")]
    public void Money_shows_the_dia_or_the_gold_icon(MoneyType type, string icon)
    {
        var cell = Cell();

        cell.SetMoney(type, 5);

        Assert.Equal(icon, cell._ConsumeIcon!.Sprite?.Name);
        Assert.True(cell._Consume!.ActiveSelf);
        Assert.False(cell._Equipment!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_worn_item_shows_its_mark_only_where_the_owner_asks(bool showEquipped, bool marked)
    {
        var cell = Cell();

        // The item is worn in both cases, so only the last argument decides the mark. Epic2 yields
        // the "2" in the grade frame.
        cell.SetItem(new ZorInvenItem<Rdb.Equipment>(new Rdb.Equipment { Serial = 9, Key = "sword", Grade = GradeType.Epic2, Level = 4, EquipSlot = SlotType.Weapon }), 0, showEquipped);

        Assert.Equal(marked, cell._EquipmentEquipped!.ActiveSelf);
        Assert.Equal(9, cell.SerialId);
        Assert.Equal("Lv4", cell._Level!.Text);
        Assert.Equal("2", cell._GradeLevel!.Text);
        Assert.True(cell._GradeLevelFrame!.Node.ActiveSelf);
    }

    [Fact]
    public void Material_equipment_uses_the_consumable_look_and_a_removed_entry_hides_the_cell()
    {
        var cell = Cell();

        cell.SetItem(new ZorInvenItem<Rdb.Equipment>(new Rdb.Equipment { Serial = 3, Key = "Eq_Weapon_Mat", Grade = GradeType.Rare }), 0, false);
        Assert.True(cell._Consume!.ActiveSelf);
        Assert.Equal(3, cell.SerialId);
        // Its picture lives with the other equipment pictures, not with the plain materials.
        Assert.Equal("Eq_Weapon_Mat", cell._ConsumeIcon!.Sprite?.Name);

        // An item whose row is null stands for a removed entry; the whole cell node goes inactive,
        // not just its picture.
        cell.SetItem(new ZorInvenItem<Rdb.Equipment>(null), 0, false);
        Assert.False(cell.Node.ActiveSelf);
    }

    [Fact]
    public void Unchecking_also_lifts_the_grey_cover_of_a_lock()
    {
        var cell = Cell();
        cell.SetExp(1);

        cell.SetLock(true);
        Assert.True(cell._GreyIcon!.Node.ActiveSelf);
        // Only the cover goes: the cell still reports itself locked, so the cover's visibility
        // can't be used to tell a lock.
        cell.SetCheck(false);

        Assert.False(cell._GreyIcon.Node.ActiveSelf);
        Assert.True(cell.Lock);
    }

    [Fact]
    public void A_click_reports_the_serial_and_without_a_receiver_only_sounds()
    {
        var cell = Cell();
        cell.SetItem(new ZorInvenItem<Rdb.Equipment>(new Rdb.Equipment { Serial = 42, Key = "sword" }), 0, false);
        // With no callback set, the tap must neither throw nor do more than click.
        new UiDriver(engine).Tap(cell._BtSlot!);
        Assert.Equal([UiSound.ButtonClick], sounds);

        var got = new List<int>();
        // The receiver gets the item's serial 42, not the 5 handed over with the callback.
        cell.SetCallback(5, got.Add);
        new UiDriver(engine).Tap(cell._BtSlot!);

        Assert.Equal([42], got);
    }

    [Fact]
    public void An_empty_inventory_leaves_one_blank_row_and_the_blocks_right_below_it()
    {
        var grid = Place(ItemSlotTemplates.Grid(columns: 4, gap: 100));

        // With no items, the grid still keeps one row of four cells. They stay active to hold the
        // space while their buttons are hidden, and the material block starts one row gap down, at
        // -100.
        grid.UpdateSortedInven([], InvenSortType.Grade, false);

        Assert.Equal(1, grid.slotUnderLine);
        Assert.Equal(4, grid.slots.Count);
        Assert.All(grid.slots, cell => Assert.False(cell._BtSlot!.Node.ActiveSelf));
        Assert.All(grid.slots, cell => Assert.True(cell.Node.ActiveSelf));
        Assert.Equal(-100, UIRect.Of(grid.uiMaterialGroups[0].Node).AnchoredPosition.Y);
    }

    [Fact]
    public void A_grid_lacking_one_row_grows_two_and_binds_the_new_cells()
    {
        var grid = Place(ItemSlotTemplates.Grid(columns: 4, gap: 100));
        var got = new List<int>();
        grid.SetSlotCallback(got.Add);

        // Five rewards overflow the four cells by one, which needs one more row, yet two are
        // added: 4 + 8 = 12 cells. Cell 4 opens the second row at (0, -100), slotUnderLine counts
        // the 2 rows in use, and the 7 spare cells are inactive.
        grid.UpdateRewardSlot(new RewardModel { Monies = [.. Enumerable.Range(1, 5).Select(i => new Rdb.Money(1, MoneyType.Gold, i))] });

        Assert.Equal(12, grid.slots.Count);
        Assert.Equal(2, grid.slotUnderLine);
        Assert.Equal(new Vector2(0, -100), UIRect.Of(grid.slots[4].Node).AnchoredPosition);
        Assert.Equal(11, grid.slots[11].slotId);
        Assert.All(grid.slots.Skip(5), cell => Assert.False(cell.Node.ActiveSelf));
    }

    [Fact]
    public void A_reward_of_energy_fills_one_cell_and_a_run_result_ignores_it()
    {
        var grid = Place(ItemSlotTemplates.Grid(columns: 4, gap: 100));
        var gold = new Node("Gold");
        gold.SetActive(false);

        grid.UpdateRewardSlot(new RewardModel { Energy = 5 });
        Assert.Equal(1, grid.slots.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal("icon_energy", grid.slots[0]._ConsumeIcon!.Sprite?.Name);

        // The energy cell from the call before is overwritten rather than kept: one cell is active
        // and it now shows dia. The gold node stays hidden because the reward has no gold.
        grid.UpdateIngameRewardSlot(new RewardModel { Energy = 5, Monies = [new Rdb.Money(1, MoneyType.Dia, 3)] }, null, gold);
        Assert.Equal(1, grid.slots.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal("icon_dia", grid.slots[0]._ConsumeIcon!.Sprite?.Name);
        Assert.False(gold.ActiveSelf);
    }
}
