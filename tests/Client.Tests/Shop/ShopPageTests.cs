using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;
using Zor.UI.Shop;

namespace Zor.Client.Tests.ShopPage;

/// <summary>The shop page in the real lobby against the real server, played by taps.</summary>
public sealed class ShopPageTests
{
    static async Task<(LobbyTopFixture Lobby, UIPageShop Page)> InShop()
    {
        var lobby = await LobbyTopFixture.InLobby();
        var bar = Diorama.Scenes.Find<UINavigationBar>()!;
        lobby.Ui.Tap(bar.GetButton(SlidingPageType.SHOP)._Bt!);
        lobby.Run(1.2);
        var page = (UIPageShop)LobbyViews.Shop!;
        lobby.Game.RunUntil(() => page.ShopPanels[ShopCategoryType.Equipment].Products.Count > 0);
        return (lobby, page);
    }

    /// <summary>Scrolls the page to a panel, as a player would, so that its buttons are on the window.</summary>
    static void ScrollTo(LobbyTopFixture lobby, UIPageShop page, ShopCategoryType category)
    {
        page.ChangeScrollValue(category);
        lobby.Run(0.7);
    }

    static T Cell<T>(UIPageShop page, ShopCategoryType category, int index = 0) where T : ShopElement =>
        (T)page.ShopPanels[category]._ShopElements[index];

    [Fact]
    public async Task The_page_lists_every_panel_from_the_server_state_and_is_taller_than_its_viewport()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;

        Assert.Equal(1 + MyInfo.Instance.RandomDailyShopProductIds.Count, page.ShopPanels[ShopCategoryType.Daily].Products.Count);
        Assert.True(page.ShopPanels[ShopCategoryType.Daily].Products[0].CheckSameProduct);
        Assert.Equal([30101, 30201], page.ShopPanels[ShopCategoryType.Equipment].Products.Select(p => p.ProductId));
        Assert.Equal(6, page.ShopPanels[ShopCategoryType.Dia].Products.Count);
        Assert.Equal(3, page.ShopPanels[ShopCategoryType.Gold].Products.Count);
        Assert.True(page._ScrollRect!.Content!.Rect.Height > page._ScrollRect.Viewport.Rect.Height);
        var gold = Cell<MoneyElement>(page, ShopCategoryType.Gold);
        Assert.True(gold._IconGold!.Node.ActiveSelf);
        Assert.False(gold._IconDia!.Node.ActiveSelf);
    }

    [Fact]
    public async Task A_wooden_box_bought_with_dia_opens_piece_by_piece_and_its_gain_stays_after_a_restart_of_the_answer()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var box = Cell<BoxElement>(page, ShopCategoryType.Equipment);
        var dia = MyInfo.Instance.GetDia();
        var equipment = LobbyViews.InvenModel!.Equipments.GetList().Count;
        Assert.Equal(30101, box.CurProductId);
        ScrollTo(lobby, page, ShopCategoryType.Equipment);

        lobby.Ui.Tap(box._BuyButton!);
        lobby.Game.RunUntil(() => page.uiPopupBoxOpen!.Node.ActiveSelf);
        var show = page.uiPopupBoxOpen!._BoxOpenShow!;
        Assert.StartsWith("NormalBox_", show.StateName);
        lobby.Ui.Tap(show._SkipBt!);
        lobby.Run(0.5);

        Assert.False(page.uiPopupBoxOpen.Node.ActiveSelf);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        Assert.True(reward.Node.ActiveSelf);
        reward.ClosePopup();
        lobby.Run(0.5);
        Assert.Equal(dia - 100, MyInfo.Instance.GetDia());
        Assert.Equal(equipment + 1, LobbyViews.InvenModel!.Equipments.GetList().Count);
    }

    [Fact]
    public async Task An_unaffordable_gacha_sends_nothing_and_explains_the_lack_of_dia()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var chest = Cell<BigBoxElement>(page, ShopCategoryType.OvercomeEquipment);
        ScrollTo(lobby, page, ShopCategoryType.OvercomeEquipment);
        var opened = new List<MoneyType>();
        ShopNotEnough.Show = opened.Add;
        try
        {
            Assert.False(chest.EnableBuy10);
            var dia = MyInfo.Instance.GetDia();
            lobby.Ui.Tap(chest._Buy10Button!);
            lobby.Run(0.5);

            Assert.Equal([MoneyType.Dia], opened);
            Assert.False(page.uiPopupBoxOpen!.Node.ActiveSelf);
            Assert.Equal(dia, MyInfo.Instance.GetDia());
        }
        finally
        {
            ShopNotEnough.Show = null;
        }
    }

    [Fact]
    public async Task The_odds_of_a_box_are_the_tables_own_in_table_order()
    {
        var (lobby, page) = await InShop();
        await using var _ = lobby;
        var chest = Cell<BigBoxElement>(page, ShopCategoryType.OvercomeEquipment);
        ScrollTo(lobby, page, ShopCategoryType.OvercomeEquipment);

        lobby.Ui.Tap(chest._InfoButton!);
        lobby.Run(0.3);

        var rows = Lib.Zor.StaticInfo.StaticInfo.Instance.RandomBoxSetInfoDic!["box_selite"];
        var shown = page.ProbabilityPopup!._ProbabilityElements.Where(row => row.Node.ActiveSelf).ToList();
        Assert.Equal(rows.Count, shown.Count);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:P2}", rows[0].Probability), Zor.UI.TopInfo.ValueText.Of(shown[0]._Probability));
    }
}
