using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.LobbyServer.Storage;
using Zor.UI;
using Zor.UI.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.ShopPage;

/// <summary>
/// A player's round of the shop and the packages, tapped against the real server: refusals first, while poor, then
/// every kind of purchase; the totals are the same after both programs restart.
/// </summary>
public sealed class ShopPlayTests
{
    static UIPageBattle Battle => (UIPageBattle)LobbyViews.Battle!;

    static UIPageShop Shop => (UIPageShop)LobbyViews.Shop!;

    static string AuthId(LobbyTopFixture lobby) => lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Gives the player this much gold and dia on the server and in the client, and refreshes the shop.</summary>
    static void SetMoney(LobbyTopFixture lobby, int gold, int dia)
    {
        lobby.Server.EditAccount(AuthId(lobby), data =>
        {
            data.Monies.Find(m => m.MoneyType == MoneyType.Gold)!.Value = gold;
            data.Monies.Find(m => m.MoneyType == MoneyType.Dia)!.Value = dia;
        });
        MyInfo.Instance.SetMonies([new() { MoneyType = MoneyType.Gold, Value = gold }, new() { MoneyType = MoneyType.Dia, Value = dia }]);
        Shop.RefreshShopInfo();
        lobby.Run(0.1);
    }

    static void GoTo(LobbyTopFixture lobby, SlidingPageType type)
    {
        lobby.Ui.Tap(Diorama.Scenes.Find<UINavigationBar>()!.GetButton(type)._Bt!);
        lobby.Run(1.2);
    }

    static void ScrollTo(LobbyTopFixture lobby, ShopCategoryType category)
    {
        Shop.ChangeScrollValue(category);
        lobby.Run(0.7);
    }

    static T Cell<T>(ShopCategoryType category, int index = 0) where T : ShopElement => (T)Shop.ShopPanels[category]._ShopElements[index];

    /// <summary>Waits for the reward popup of an answer and taps it closed, which applies the answer's change.</summary>
    static void TakeReward(LobbyTopFixture lobby)
    {
        var reward = UIPopupManager.Instance!;
        lobby.Game.RunUntil(() => reward.RewardPopup.OrNull()?.Node.ActiveSelf == true);
        lobby.Run(0.4);
        lobby.Ui.Tap(reward.RewardPopup!._btClose!);
        lobby.Run(0.6);
    }

    /// <summary>Skips through a box opening until it hands over to the reward popup.</summary>
    static void SkipOpening(LobbyTopFixture lobby)
    {
        var box = Shop.uiPopupBoxOpen!;
        lobby.Game.RunUntil(() => box.Node.ActiveSelf);
        var show = box._BoxOpenShow!;
        // The piece shown takes no tap of its own: a tap on it goes on, as a tap anywhere does.
        var onPiece = Engine.System<UISystem>().Raycast(UiDriver.ScreenRectOf(show._ItemSlot!).Center);
        Assert.True(onPiece != null && onPiece.Node.IsChildOf(show._NextBt!.Node), "a tap on the piece lands on " + (onPiece == null ? "nothing" : onPiece.Name));
        while (box.Node.ActiveSelf)
        {
            lobby.Ui.Tap(show._SkipBt!);
            lobby.Run(show._SEliteAnimationTime + 0.2);
        }
        TakeReward(lobby);
    }

    static long Purchases(LobbyTopFixture lobby, int productId) =>
        lobby.Server.ReadAccount(AuthId(lobby)).TotalPurchases.GetValueOrDefault(productId);

    static (long Gold, long Dia, int Equipment, string Materials) Totals() =>
        (MyInfo.Instance.GetMoneyValue(MoneyType.Gold), MyInfo.Instance.GetDia(), LobbyViews.InvenModel!.Equipments.GetList().Count,
            string.Join(",", LobbyViews.InvenModel.Materials.GetList().Select(m => m.Raw!.Key + "=" + m.Raw.Count).Order()));

    [Fact]
    public async Task Every_kind_of_purchase_is_played_by_taps_refusals_explain_themselves_and_the_totals_survive_a_restart()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        GoTo(lobby, SlidingPageType.SHOP);
        lobby.Game.RunUntil(() => Shop.ShopPanels[ShopCategoryType.Equipment].Products.Count > 0);
        var notEnough = Battle.UINotEnough!;

        // Poor: an unaffordable box and daily offer send nothing and say what is short.
        SetMoney(lobby, gold: 0, dia: 50);
        ScrollTo(lobby, ShopCategoryType.Equipment);
        var box = Cell<BoxElement>(ShopCategoryType.Equipment);
        lobby.Ui.Tap(box._BuyButton!);
        lobby.Run(0.5);
        Assert.True(notEnough.Node.ActiveSelf);
        Assert.Equal(MoneyType.Dia, notEnough.MoneyType);
        Assert.False(Shop.uiPopupBoxOpen!.Node.ActiveSelf);
        lobby.Ui.Tap(notEnough._BtClose!);
        lobby.Run(0.3);

        ScrollTo(lobby, ShopCategoryType.Daily);
        var goldOffer = Shop.ShopPanels[ShopCategoryType.Daily]._ShopElements.OfType<DailyElement>()
            .First(cell => cell.Node.ActiveSelf && Tables.Instance.ProductInfos[cell.CurProductId, false]!.Payment == PaymentType.Gold);
        lobby.Ui.Tap(goldOffer._BuyButton!);
        lobby.Run(0.5);
        Assert.True(notEnough.Node.ActiveSelf);
        Assert.Equal(MoneyType.Gold, notEnough.MoneyType);
        Assert.False(Shop.uiShopItemInfo!.Node.ActiveSelf);
        lobby.Ui.Tap(notEnough._BtClose!);
        lobby.Run(0.3);
        Assert.Equal(0, Purchases(lobby, ShopProductID.NormalBox) + Purchases(lobby, goldOffer.CurProductId));

        // An unaffordable package, as a monthly one of gold, sends nothing either, and says what is short over the
        // packages popup.
        GoTo(lobby, SlidingPageType.BATTLE);
        lobby.Ui.Tap(Battle.PacakageIcon!.Button!);
        lobby.Run(0.5);
        var packages = Battle.UIPopupPackage!;
        Assert.True(packages.Node.ActiveSelf);
        lobby.Ui.Tap(packages._UIPackageTabs[2]._Button!);
        lobby.Run(0.3);
        var costly = packages._Elements.First(cell => cell.Node.ActiveSelf && cell.ProductInfo!.Payment == PaymentType.Gold);
        // Its card is the last: swipe the list up to it.
        lobby.Ui.Drag(packages._Root!.Parent!.GetComponent<ScrollView>()!, new Vector2(0, -600));
        lobby.Run(1);
        lobby.Ui.Tap(costly._BtBuy!);
        lobby.Run(0.8);
        Assert.True(notEnough.Node.ActiveSelf);
        Assert.Equal(MoneyType.Gold, notEnough.MoneyType);
        Assert.Equal(0, Purchases(lobby, costly.ProductInfo!.Id));
        Assert.False(UIPopupManager.Instance!.RewardPopup.OrNull()?.Node.ActiveSelf ?? false);
        // It stands over the packages, which stay open behind it.
        lobby.Ui.Tap(notEnough._BtClose!);
        lobby.Run(0.3);
        Assert.False(notEnough.Node.ActiveSelf);
        Assert.True(packages.Node.ActiveSelf);

        // A package with dia, and the free one of the day.
        SetMoney(lobby, gold: 100_000, dia: 10_000);
        lobby.Ui.Tap(packages._UIPackageTabs[0]._Button!);
        lobby.Run(0.3);
        var diaPackage = packages._Elements.First(cell => cell.Node.ActiveSelf && cell.ProductInfo!.Payment == PaymentType.Dia);
        lobby.Ui.Tap(diaPackage._BtBuy!);
        TakeReward(lobby);
        Assert.Equal(1, Purchases(lobby, diaPackage.ProductInfo!.Id));
        Assert.True(diaPackage._Complete!.ActiveSelf);
        Assert.Equal(10_000 - diaPackage.ProductInfo.Price, MyInfo.Instance.GetDia());
        lobby.Ui.Tap(packages._BtClose!);
        lobby.Run(0.3);

        // A box, opened piece by piece (with the package's keys, which it now offers first); the chest's ten-pull,
        // skipped through.
        GoTo(lobby, SlidingPageType.SHOP);
        ScrollTo(lobby, ShopCategoryType.Equipment);
        var equipment = LobbyViews.InvenModel!.Equipments.GetList().Count;
        var dia = MyInfo.Instance.GetDia();
        var boxProduct = box.CurProductId;
        Assert.Equal(ShopProductID.NormalBox + 1, boxProduct);
        lobby.Ui.Tap(box._BuyButton!);
        SkipOpening(lobby);
        Assert.Equal(1, Purchases(lobby, boxProduct));
        ScrollTo(lobby, ShopCategoryType.OvercomeEquipment);
        var chest = Cell<BigBoxElement>(ShopCategoryType.OvercomeEquipment);
        Assert.True(chest.EnableBuy10);
        lobby.Ui.Tap(chest._Buy10Button!);
        SkipOpening(lobby);
        Assert.Equal(1, Purchases(lobby, ShopProductID.SEliteBox + 1));
        Assert.Equal(dia - 4500, MyInfo.Instance.GetDia());
        Assert.True(LobbyViews.InvenModel.Equipments.GetList().Count > equipment);

        // The odds shown are the table's, row for row.
        lobby.Ui.Tap(chest._InfoButton!);
        lobby.Run(0.3);
        var rows = Tables.Instance.RandomBoxSetInfoDic!["box_selite"];
        var shown = Shop.ProbabilityPopup!._ProbabilityElements.Where(row => row.Node.ActiveSelf).ToList();
        Assert.Equal(rows.Select(row => string.Format(CultureInfo.CurrentCulture, "{0:P2}", row.Probability)), shown.Select(row => Zor.UI.TopInfo.ValueText.Of(row._Probability)));
        lobby.Ui.Tap(Shop.ProbabilityPopup._BtClose!);
        lobby.Run(0.3);

        // The free daily offer, then a priced one through its confirmation.
        ScrollTo(lobby, ShopCategoryType.Daily);
        var daily = Cell<DailyElement>(ShopCategoryType.Daily);
        Assert.Equal(50002, daily.CurProductId);
        lobby.Ui.Tap(daily._BuyButton!);
        TakeReward(lobby);
        Assert.Equal(1, Purchases(lobby, 50002));
        ScrollTo(lobby, ShopCategoryType.Daily);
        lobby.Ui.Tap(goldOffer._BuyButton!);
        lobby.Run(0.3);
        Assert.True(Shop.uiShopItemInfo!.Node.ActiveSelf);
        lobby.Ui.Tap(Shop.uiShopItemInfo._BuyBt!);
        TakeReward(lobby);
        Assert.Equal(1, Purchases(lobby, goldOffer.CurProductId));
        Assert.True(goldOffer._CompleteMark!.ActiveSelf);

        // The gold pack's free variant, then its ad.
        ScrollTo(lobby, ShopCategoryType.Gold);
        var gold = Cell<MoneyElement>(ShopCategoryType.Gold);
        Assert.Equal(ShopProductID.Gold + 2, gold.CurProductId);
        lobby.Ui.Tap(gold._BuyButton!);
        lobby.Game.RunUntil(() => gold.CurProductId == ShopProductID.Gold + 1);
        Assert.Equal(1, Purchases(lobby, ShopProductID.Gold + 2));
        lobby.Ui.Tap(gold._BuyButton!);
        lobby.Run(Zor.Ads.OwnAdsSdk.ShowSeconds + 0.5);
        lobby.Game.RunUntil(() => Purchases(lobby, ShopProductID.Gold + 1) == 1);
        lobby.Run(1.5);

        var before = Totals();
        var server = lobby.Server.ReadAccount(AuthId(lobby));
        Assert.Equal(server.Monies.Single(m => m.MoneyType == MoneyType.Gold).Value, before.Gold);
        await lobby.RestartAsync();
        Assert.Equal(before, Totals());
    }
}
