/*
 * Checks what the inventory page, the reset popup and the item detail show, each test in a lobby
 * of its own. Tests that start from the navigation bar play the page by taps. The reset and detail
 * tests skip the navigation: they take the popup from the inventory view and hand it an item, with
 * gold, scrolls or table data made up in client memory where needed. They check previews, labels
 * and which buttons are offered, not what the server stores.
 */
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;

namespace Zor.Client.Tests.Inventory;

/// <summary>The inventory page in the real lobby, played by taps.</summary>
public sealed class InvenPageTests
{
    [Fact]
    public async Task The_worn_weapon_opens_its_detail_with_its_level_and_a_short_scroll_cost_and_no_wear_buttons()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.INVEN)._Bt!);
        lobby.Run(0.6);
        var page = (UIPageInven)LobbyViews.Inven!;

        lobby.Ui.Tap(page._WearSlot[0]!._BtSlot!);
        lobby.Run(0.3);

        var detail = page.UIItemDetail!;
        Assert.True(detail.Node.ActiveSelf);
        Assert.Equal("Lv.1/10", detail._Level!.localeText);
        // The weapon is already worn and the detail offers no way to take it off, so neither wear
        // button shows.
        Assert.False(detail._BtEquip!.Node.ActiveSelf);
        Assert.False(detail._BtUnEquip!.Node.ActiveSelf);
        Assert.False(detail._BtLevelUp!.Enabled);
        // Red marks a cost the player can't meet, here the scrolls; the level-up button above is
        // off at the same time.
        Assert.Equal(new Diorama.Color(1, 0, 0, 1), detail._scroll!.Label!.Color);
    }

    [Fact]
    public async Task Three_presses_of_the_sort_button_come_back_to_the_grade_order()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.INVEN)._Bt!);
        lobby.Run(0.6);
        var page = (UIPageInven)LobbyViews.Inven!;
        var labels = new List<string>();

        // Each label is read straight after its tap with no frames run between, so the tap itself
        // must change the text. The order starts at Grade and goes to Type, Level and back to
        // Grade.
        for (var i = 0; i < 3; i++)
        {
            lobby.Ui.Tap(page._btSort!);
            labels.Add(page._SortText!.localeText);
        }

        Assert.Equal(InvenSortType.Grade, page.SortType);
        Assert.Equal(["Type", "Level", "Grade"], labels);
    }

    [Fact]
    public async Task The_material_blocks_are_titled_in_the_players_language_and_follow_a_change()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // The blocks are read without opening the page, and the same blocks are read again after
        // the language change, so they must retitle themselves in place.
        var blocks = ((UIPageInven)LobbyViews.Inven!)._Grid!.uiMaterialGroups;
        string[] Titles() => [.. blocks.Select(block => block._TxtTitle!.localeText)];

        Assert.Equal(["Materials", "Combine materials"], Titles());
        // The language is shared by the whole process, so the finally block puts English back even
        // when the check fails. Without it, later tests would read Korean labels.
        UILanguageElement.ChangeLanguage(Diorama.SystemLanguage.Korean);
        try
        {
            Assert.Equal(["재료", "합성재료"], Titles());
        }
        finally
        {
            UILanguageElement.ChangeLanguage(Diorama.SystemLanguage.English);
        }
    }
}

public sealed class ResetPopupTests
{
    [Fact]
    public async Task A_level_five_normal_item_previews_its_refund_and_offers_no_grade_down()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var reset = ((UIPageInven)LobbyViews.Inven!).UIItemDetail!.uIItemLevelAndGradeDown!;
        // The item is made up here and is in no stored account; the popup needs just its key,
        // grade and level for the preview.
        var item = new Zor.Lobby.ZorInvenItem<Lib.Zor.Model.Rdb.Equipment>(new() { Serial = 900, Key = "Eq_Weapon_DB", Grade = Lib.Zor.EnumType.Item.GradeType.Normal, Level = 5 });

        reset.SetItem(item);
        reset.ShowPopup();

        // Level 5 is four level-ups above level 1, which comes to 420 gold and 4 scrolls. The two
        // numbers are pinned before the popup is compared with them, so a change in the
        // calculation can't pass unnoticed.
        var (gold, scrolls) = Lib.Zor.Model.StaticData.EquipmentLevelUpInfo.CalcLevelInit(5);
        Assert.Equal(420, gold);
        Assert.Equal(4, scrolls);
        Assert.True(reset._grDownLevel!.ActiveSelf);
        Assert.True(reset._BtRequestDownLevel!.Node.ActiveSelf);
        Assert.Equal(gold, reset._DownLevelResultSlots[1]!.Count);
        // Normal has no lower grade to go back to, so the request is off and a text stands in its
        // place.
        Assert.False(reset._BtRequestDownGrade!.Enabled);
        Assert.True(reset._txtDownGradeResult!.ActiveSelf);
        // No empty "you get back" heading over a row with nothing in it.
        Assert.False(reset._grDownGradeReturns!.ActiveSelf);
        Assert.True(reset._grDownLevelReturns!.ActiveSelf);
    }

    [Fact]
    public async Task A_level_one_elite_plus_item_previews_its_base_grade_and_one_material_and_still_opens_on_the_level_tab()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var reset = ((UIPageInven)LobbyViews.Inven!).UIItemDetail!.uIItemLevelAndGradeDown!;
        // The opposite case to the test above: at level 1 there is nothing to refund, but the
        // grade can go down.
        var item = new Zor.Lobby.ZorInvenItem<Lib.Zor.Model.Rdb.Equipment>(new() { Serial = 901, Key = "Eq_Weapon_DB", Grade = Lib.Zor.EnumType.Item.GradeType.Elite1, Level = 1 });

        reset.SetItem(item);
        reset.ShowPopup();

        // The level tab opens first even with nothing to give back; it then shows a text in place
        // of its button and returns.
        Assert.True(reset._grDownLevel!.ActiveSelf);
        Assert.True(reset._txtDownLevelResult!.ActiveSelf);
        Assert.False(reset._BtRequestDownLevel!.Node.ActiveSelf);
        Assert.False(reset._grDownLevelReturns!.ActiveSelf);
        Assert.True(reset._grDownGradeReturns!.ActiveSelf);
        Assert.True(reset._BtRequestDownGrade!.Enabled);
        // The result takes two slots, the item at its base grade and the one material, and the
        // remaining slots stay hidden.
        Assert.True(reset._DownGradeResultSlots[0]!.Node.ActiveSelf);
        Assert.True(reset._DownGradeResultSlots[1]!.Node.ActiveSelf);
        Assert.False(reset._DownGradeResultSlots[2]!.Node.ActiveSelf);
        Assert.False(reset._DownGradeResultSlots[3]!.Node.ActiveSelf);
    }
}

public sealed class ItemDetailTests
{
    /// <summary>
    /// The first case holds exactly the price of the next level, 100 gold and 1 scroll. The other
    /// two each miss one part by a single unit, so each part must block the buttons by itself.
    /// </summary>
    [Theory]
    [InlineData(100, 1, true)]
    [InlineData(99, 1, false)]
    [InlineData(100, 0, false)]
    public async Task The_level_up_buttons_take_exactly_the_next_levels_gold_and_scrolls(int gold, int scrolls, bool enabled)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var model = LobbyViews.InvenModel!;
        var weapon = model.WearSlots[0];
        // Gold and scrolls have to be in place before SetItem, because nothing refreshes the
        // detail after it.
        MyInfo.Instance.Monies[Lib.Zor.EnumType.MoneyType.Gold].Value = gold;
        var scrollKey = Lib.Zor.Model.StaticData.MaterialInfo.GetScrollKey(Lib.Zor.EnumType.Item.SlotType.Weapon)!;
        model.Materials.Change([new Lib.Zor.Model.Rdb.Material { Key = scrollKey, Count = scrolls }], false);
        var detail = ((UIPageInven)LobbyViews.Inven!).UIItemDetail!;

        detail.ShowPopup(false);
        detail.SetItem(weapon, isWearSlot: true);

        Assert.Equal(enabled, detail._BtLevelUp!.Enabled);
        Assert.Equal(enabled, detail._BtLevelUpBatch!.Enabled);
        // The gold label follows gold alone: with 100 gold and no scrolls it stays white although
        // the buttons are off.
        Assert.Equal(gold >= 100 ? new Diorama.Color(1, 1, 1, 1) : new Diorama.Color(1, 0, 0, 1), detail._gold!.Label!.Color);
    }

    [Fact]
    public async Task A_blank_option_keeps_its_place_and_options_beyond_the_grade_are_locked()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var detail = ((UIPageInven)LobbyViews.Inven!).UIItemDetail!;
        // The table row is built by hand so that a blank sits between two real options, whatever
        // the shipped tables hold.
        var info = new Lib.Zor.Model.StaticData.EquipmentInfo
        {
            Key = "Eq_Weapon_DB",
            BaseOpt = "Att",
            OptionInfo = [new() { opt = "AttRise", val1 = 5 }, new() { opt = "Blank" }, new() { opt = "AttRise", val1 = 10 }],
        };

        detail.SetItem(info, Lib.Zor.EnumType.Item.GradeType.Rare, 1);

        // At Rare, row 0 is shown and open, row 1 is blank and hidden, and row 2 is shown but
        // locked. The third option must not move up into row 1. Row 3 has no option behind it and
        // stays hidden.
        var rows = detail._GradeOptions;
        Assert.True(rows[0]._Group!.ActiveSelf);
        Assert.False(rows[0]._IconLock!.ActiveSelf);
        Assert.False(rows[1]._Group!.ActiveSelf);
        Assert.True(rows[2]._Group!.ActiveSelf);
        Assert.True(rows[2]._IconLock!.ActiveSelf);
        Assert.False(rows[3]._Group!.ActiveSelf);
    }
}
