/*
 * Feeds ready-made server answers straight to the shop, inventory and imprinting handlers, without
 * a network. NetFixture stands in for the screens and records what the handlers call on them in
 * Calls and the Offered lists, so tests can check both the order of calls and the resulting
 * inventory or player state. A handler returns true when it accepts an answer; a refused one has
 * to leave state and screens alone.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Client.Tests.Net;
using Zor.Service.Controller;
using Zor.UI;
using Equipment = Lib.Zor.Protocol.Http.Lobby.Equipment;
using Imprinting = Lib.Zor.Protocol.Http.Lobby.Imprinting;
using Rdb = Lib.Zor.Model.Rdb;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.Client.Tests.Inventory.Handlers;

public sealed class HandlerTests : IDisposable
{
    readonly NetFixture fixture = new();
    readonly List<string> sounds = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the player from before the
    /// recorder replaces it.
    /// </summary>
    readonly Action<string, float, int> previousSound = UiSound.Player;

    public HandlerTests()
    {
        UiSound.Player = (key, _, _) => sounds.Add(key);
        // Purchases are accepted only for products in this table; 7 is known and 99, used below,
        // isn't.
        StaticInfo.Instance.ProductInfos[7] = new ProductInfo { Id = 7 };
        fixture.Design("sword", SlotType.Weapon, false);
    }

    public void Dispose()
    {
        UiSound.Player = previousSound;
        fixture.Dispose();
    }

    /// <summary>
    /// A change that adds one sword. Each test uses its own serial, so finding that serial in the
    /// model shows whether its answer was applied.
    /// </summary>
    static ChangeModel Gains(uint serial) => new() { Equipments = [NetFixture.Equipment(serial, "sword", GradeType.Normal)] };

    /// <summary>
    /// All three types are offered to the shop and both popups. Only Event is left to the handler,
    /// which applies the change itself; for the other two the model stays without serial 40.
    /// </summary>
    [Theory]
    [InlineData(ShopCategoryType.Dia, new[] { "Shop.Purchase Dia" }, new[] { "Packages Dia", "Energy Dia" }, false)]
    [InlineData(ShopCategoryType.WeeklyPackage, new[] { "Shop.Purchase WeeklyPackage" }, new[] { "Packages WeeklyPackage", "Energy WeeklyPackage" }, false)]
    [InlineData(ShopCategoryType.Event, new[] { "Shop.Purchase Event" }, new[] { "Packages Event", "Energy Event" }, true)]
    public void A_purchase_is_offered_to_every_selling_screen_and_one_nobody_sells_is_applied_as_it_is(
        ShopCategoryType type, string[] shopCalls, string[] popupsOffered, bool appliedHere)
    {
        var answer = new Shop.Purchase.Response { Type = type, ProductId = 7, ChangeModel = Gains(40) };

        Assert.True(new ShopHandler().OnPurchase(answer));

        Assert.Equal(shopCalls, fixture.Calls.Where(call => call.StartsWith("Shop.Purchase", StringComparison.Ordinal)));
        Assert.Equal(popupsOffered, fixture.Packages.Offered.Concat(fixture.Energy.Offered));
        Assert.Equal(appliedHere, fixture.InvenModel.Equipments.GetItem(40u) is not null);
    }

    [Fact]
    public void A_purchase_of_a_product_the_table_lacks_is_refused_even_when_the_server_says_success()
    {
        // The answer carries no error code, so the missing product alone causes the refusal, and
        // no screen is called.
        Assert.False(new ShopHandler().OnPurchase(new Shop.Purchase.Response { Type = ShopCategoryType.Event, ProductId = 99, ChangeModel = Gains(41) }));

        Assert.Null(fixture.InvenModel.Equipments.GetItem(41u));
        Assert.Empty(fixture.Calls);
    }

    [Fact]
    public void A_shop_state_answer_without_daily_ids_keeps_the_held_ones_and_refreshes_shop_then_packages()
    {
        MyInfo.Instance.RandomDailyShopProductIds = [1, 2, 3];
        // The null list means "not sent", so ids 1, 2, 3 must survive while the product contexts
        // are still replaced.
        var answer = new Shop.GetInfo.Response { ProductInfos = new() { [7] = new Shop.ProductContext() }, RandomDailyShopProductIds = null };

        Assert.True(new ShopHandler().OnGetInfo(answer));

        Assert.Equal([1, 2, 3], MyInfo.Instance.RandomDailyShopProductIds);
        Assert.True(MyInfo.Instance.ProductContexts.ContainsKey(7));
        Assert.Contains("Shop.Refresh", fixture.Calls);
        Assert.Equal(["Packages.Refresh"], fixture.Packages.Offered);
    }

    [Fact]
    public void An_equip_answer_applies_and_sounds_and_a_refused_one_does_neither()
    {
        fixture.Engine.ExpectError("NOT_ENOUGH");
        var handler = new InvenHandler();

        // A refusal stops before the change and the sound, even though the answer carries a change
        // model.
        Assert.False(handler.OnEquip(new Equipment.Equip.Response { ErrorCode = ErrorCode.NOT_ENOUGH, ChangeModel = Gains(50) }));
        Assert.Empty(sounds);
        Assert.Null(fixture.InvenModel.Equipments.GetItem(50u));

        Assert.True(handler.OnEquip(new Equipment.Equip.Response { ChangeModel = Gains(51) }));
        Assert.Equal([InvenHandler.EquipSound], sounds);
        Assert.NotNull(fixture.InvenModel.Equipments.GetItem(51u));
    }

    [Fact]
    public void A_level_reset_with_nothing_to_show_still_applies_its_change()
    {
        // The reward is empty, so there is nothing to present, but the sword in the change must
        // still arrive.
        Assert.True(new InvenHandler().OnLevelInit(new Equipment.LevelInit.Response { ChangeModel = Gains(60), RewardModel = new RewardModel() }));

        Assert.NotNull(fixture.InvenModel.Equipments.GetItem(60u));
    }

    [Fact]
    public void A_combine_answer_shows_the_combined_item_in_the_grids_before_the_page_resets()
    {
        Assert.True(new InvenHandler().OnCombine(new Equipment.Combine.Response { ChangeModel = Gains(70) }));

        var slots = fixture.Calls.IndexOf("Inven.Slots");
        // The lower bound 0 also fails the test if the slots were never redrawn, as IndexOf then
        // gives -1.
        Assert.InRange(slots, 0, fixture.Calls.IndexOf("Combine.Reset"));
        Assert.NotNull(fixture.InvenModel.Equipments.GetItem(70u));
    }

    [Fact]
    public void A_big_imprinting_step_redraws_the_top_bar_before_the_player_state_takes_the_new_record()
    {
        var record = new Rdb.Imprinting { BigImprinting = 2 };

        Assert.True(new ImprintingHandler().OnUnlockBigImprinting(new Imprinting.UnlockBigImprinting.Response { Imprinting = record }));

        Assert.Same(record, MyInfo.Instance.Imprinting);
        // Calls holds entries in the order they were made, so the smaller index is the earlier
        // call.
        Assert.True(fixture.Calls.IndexOf("Top.Update Imprinting") < fixture.Calls.IndexOf("Imprinting.Update"));
        Assert.Contains("RedDot PageImprinting", fixture.Calls);
    }

    [Fact]
    public void A_refused_imprinting_step_changes_nothing()
    {
        // Kept to compare by reference: the refused answer brings a new record, which must not
        // replace this one.
        var before = MyInfo.Instance.Imprinting;

        Assert.False(new ImprintingHandler().OnUnlockSmallImprinting(new Imprinting.UnlockSmallImprinting.Response { ErrorCode = ErrorCode.NOT_ENOUGH, Imprinting = new Rdb.Imprinting() }));

        Assert.Same(before, MyInfo.Instance.Imprinting);
        Assert.Empty(fixture.Calls);
    }
}
