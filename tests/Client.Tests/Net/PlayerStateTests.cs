/*
 * Checks how server rows end up in the client's player state and inventory, and which screens hear
 * about it. Each test that needs screens builds a NetFixture first, because its constructor
 * releases MyInfo, then feeds rows in and reads both the state and the recorded calls. The last
 * two tests drive ChangeModelHelper.Apply, which spreads one change model over inventory, money,
 * energy, red dots and shop. Their expected call lists fix the order of those steps as well as
 * their presence.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Zor.EnumType;
using Zor.Lobby;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Net;

public sealed class PlayerStateTests
{
    static Rdb.Money Money(MoneyType type, int value) => new(1, type, value);

    /// <summary>
    /// Dia and PaidDia are reported as one sum under Dia: 100 + 5 = 105 before, and 100 + 15 = 115
    /// after the paid row is replaced. Gold goes from 50 to 50, so it gets no entry.
    /// </summary>
    [Fact]
    public void Money_changes_count_free_and_paid_gems_as_one_and_still_tell_the_top_bar_when_nothing_changed()
    {
        using var fixture = new NetFixture();
        var info = MyInfo.Instance;
        info.SetMonies([]);
        Assert.Equal(0, info.GetMoneyValue(MoneyType.Gold));
        info.SetMonies([Money(MoneyType.Dia, 100), Money(MoneyType.PaidDia, 5), Money(MoneyType.Gold, 50)]);

        info.ChangeMoney([Money(MoneyType.PaidDia, 15), Money(MoneyType.Gold, 50)], isFlyingMotion: true);
        // Nothing differs here, so the top bar receives an empty dictionary, but it is still
        // called.
        info.ChangeMoney([Money(MoneyType.Gold, 50)], isFlyingMotion: false);

        Assert.Equal((105, 115), fixture.TopChanges[0][TopInfoType.Dia]);
        Assert.False(fixture.TopChanges[0].ContainsKey(TopInfoType.Gold));
        Assert.Empty(fixture.TopChanges[1]);
        Assert.Equal(115, info.GetDia());
        // The two SetData entries come from the two SetMonies calls, the one with the empty list
        // included.
        Assert.Equal(["Top.SetData", "Top.SetData", "Top.Change True", "Top.Change False"], fixture.Calls);
    }

    /// <summary>
    /// Mission "a" is replaced at its own position, so its count goes from 1 to 9 while "b" stays
    /// second with 0.
    /// </summary>
    [Fact]
    public void Missions_and_mails_are_replaced_in_place_and_a_new_mail_list_empties_the_old()
    {
        using var fixture = new NetFixture();
        var info = MyInfo.Instance;
        info.UpdateMissions([new Rdb.Mission { MissionId = "a", Count = 1 }, new Rdb.Mission { MissionId = "b" }]);
        info.UpdateMission(new Rdb.Mission { MissionId = "a", Count = 9 });
        var oldMails = info.Mails;
        oldMails.Add(new Rdb.Mail { Serial = 1 });

        info.SetMail([new Rdb.Mail { Serial = 2 }]);

        Assert.Equal([("a", 9u), ("b", 0u)], info.Missions.Select(m => (m.MissionId, m.Count)));
        // The earlier list object is emptied while Mails already holds the new row, so code that
        // kept a reference to the old list sees no mails.
        Assert.Empty(oldMails);
        Assert.Equal(2u, Assert.Single(info.Mails).Serial);
        // With no licences loaded, the last chapter and the highest stage level fall back to 1,
        // but the highest chapter to 0.
        Assert.Equal(1, info.GetLastChapterId());
        Assert.Equal(0, info.GetMaxChapterId());
        Assert.Equal(1, info.GetMaxStageLv());
        // The wave number is stored per flag and stage: 12 set under false for stage 7 leaves the
        // value under true at 0.
        info.SetInfinityWaveNos(false, 7, 12);
        Assert.Equal(0, info.GetInfinityWaveNos(true, 7));
        Assert.Equal(12, info.GetInfinityWaveNos(false, 7));
    }

    /// <summary>
    /// Two of the three rows share serial 17. The later one, "axe", wins, which leaves two items in
    /// the list.
    /// </summary>
    [Fact]
    public void Inventory_refresh_keeps_the_later_row_of_a_serial_and_removal_only_clears_the_row()
    {
        using var fixture = new NetFixture();
        var model = fixture.InvenModel;
        model.Equipments.Refresh(
        [
            NetFixture.Equipment(17, "sword", GradeType.Normal, slot: 1),
            NetFixture.Equipment(17, "axe", GradeType.Rare, slot: 1),
            NetFixture.Equipment(18, "mail", GradeType.Normal, slot: 2),
        ], true);
        var item = model.Equipments.GetItem(17)!;

        model.Equipments.Remove([NetFixture.Equipment(17, "axe", GradeType.Rare)], true);
        // Removal keeps the wrapper object and sets its Raw to null, so the count stays at 2 and
        // code that walks the list must expect items without a row.
        Assert.Same(item, model.Equipments.GetItem(17));
        Assert.Null(item.Raw);
        Assert.Equal(2, model.Equipments.GetList().Count);

        model.Equipments.Change([NetFixture.Equipment(17, "spear", GradeType.Good)], false);
        // A later row with the same serial refills the same wrapper, so references held elsewhere
        // stay valid.
        Assert.Same(item, model.Equipments.GetItem(17));
        Assert.Equal("spear", item.Raw!.Key);
        // The wear slots hold rows of their own: slot 1 still shows "axe" although the inventory
        // item was cleared and then became "spear".
        Assert.Equal("axe", model.WearSlots[0].Raw!.Key);
        Assert.Equal(18u, model.WearSlots[1].Raw!.Serial);
        // Three operations lead to a single pair of screen updates.
        Assert.Equal(["Inven.WearSlots", "Inven.Slots"], fixture.Calls);
    }

    /// <summary>
    /// "ore" goes from 1 to 5, "gem" is ignored because Set never put it in, and a null list
    /// changes nothing.
    /// </summary>
    [Fact]
    public void A_slot_map_replaces_only_the_keys_it_already_holds()
    {
        var slots = new SlotItem<Rdb.Material>();
        slots.Set("ore", new Rdb.Material { Key = "ore", Count = 1 });

        slots.Change([new Rdb.Material { Key = "ore", Count = 5 }, new Rdb.Material { Key = "gem", Count = 2 }]);
        slots.Change(null);

        Assert.Equal(5, Assert.Single(slots.Items).Value.Count);
    }

    [Fact]
    public void A_change_model_goes_into_the_inventory_and_the_player_state_with_icons_for_gains()
    {
        using var fixture = new NetFixture();
        fixture.Design("scrap", SlotType.Weapon, true);
        fixture.Design("sword", SlotType.Weapon, false);
        var info = MyInfo.Instance;
        info.SetMonies([Money(MoneyType.Gold, 10)]);
        info.SetEnergy(new Rdb.Energy { Value = 5 });
        fixture.InvenModel.Materials.Refresh([new Rdb.Material(1, "ore", 10), new Rdb.Material(1, "gem", 10)], false);
        fixture.InvenModel.Equipments.Refresh([NetFixture.Equipment(3, "sword", GradeType.Normal)], false);
        // Drops the calls caused by the setup. TopChanges isn't cleared, which is why the checks
        // below count from its end.
        fixture.Calls.Clear();

        ChangeModelHelper.Apply(new ChangeModel
        {
            Monies = [Money(MoneyType.Gold, 40)],
            Energy = new Rdb.Energy { Value = 7 },
            Materials = [new Rdb.Material(1, "ore", 12), new Rdb.Material(1, "gem", 8), new Rdb.Material(1, "new", 3)],
            Equipments = [NetFixture.Equipment(4, "scrap", GradeType.Normal), NetFixture.Equipment(5, "sword", GradeType.Normal, slot: 1)],
            RemoveEquipments = [NetFixture.Equipment(3, "sword", GradeType.Normal)],
        }, isFlyingMotion: true, refreshCombineData: false);

        // Materials fly by their gain: ore 12 - 10 = 2, the unknown "new" 3 - 0 = 3, and gem,
        // which falls from 10 to 8, flies nothing. Among the equipment, "scrap" flies because its
        // design marks it as a material, and "sword" doesn't.
        Assert.Equal([("scrap", 2), ("ore", 2), ("new", 3)], fixture.Flown);
        Assert.Equal(8, fixture.InvenModel.Materials.GetItem("gem")!.Raw!.Count);
        Assert.Null(fixture.InvenModel.Equipments.GetItem(3)!.Raw);
        Assert.Equal(5u, fixture.InvenModel.WearSlots[0].Raw!.Serial);
        Assert.Equal(40, info.GetMoneyValue(MoneyType.Gold));
        Assert.Equal(7, info.Energy.Value);
        // Money is applied before energy, so the energy change is the last entry and the gold
        // change the one before it.
        Assert.Equal((5, 7), fixture.TopChanges[^1][TopInfoType.Energy]);
        Assert.Equal((10, 40), fixture.TopChanges[^2][TopInfoType.Gold]);
        // No "RedDot CombinePageButton" appears because refreshCombineData is false; the next test
        // passes true and gets it.
        Assert.Equal(
            ["Stat", "Inven.WearSlots", "Inven.Slots", "Inven.Materials", "Top.Change True", "Top.Change True", "Battle.Button",
                "RedDot PageImprinting", "Imprinting.Update", "RedDot PageInven", "Inven.WearRedDot", "Shop.Refresh"],
            fixture.Calls);
    }

    [Fact]
    public void An_empty_change_model_still_refreshes_the_inventory_and_the_shop_but_not_the_imprinting_page()
    {
        using var fixture = new NetFixture();

        ChangeModelHelper.Apply(new ChangeModel(), false, refreshCombineData: true);
        // A null model returns without calling any screen: the list below holds just one round,
        // that of the empty model.
        ChangeModelHelper.Apply(null, false, true);

        Assert.Equal(
            ["Stat", "Inven.WearSlots", "Inven.Slots", "Inven.Materials", "RedDot CombinePageButton", "RedDot PageInven", "Inven.WearRedDot", "Shop.Refresh"],
            fixture.Calls);
    }
}
