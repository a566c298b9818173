/*
 * Plays the packages popup and the shop's chapter row through a real lobby, by taps, drags and a
 * few direct calls. Views read MyInfo, the client's copy of the account, and purchases go to the
 * test server, so the tests wait with RunUntil for answers and with Run for animations of known
 * length. Both tests are one long sequence: each stage starts from the tab, page and account state
 * that the stage before it left.
 */
using System.Globalization;
using Lib.Zor.EnumType.Shop;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.UI;
using Zor.UI.Shop;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.ShopPage;

/// <summary>The packages popup and the shop's chapter packages in the real lobby, against the real server.</summary>
public sealed class PackagePopupTests
{
    static UIPageBattle Battle => (UIPageBattle)LobbyViews.Battle!;

    static UIPageShop Shop => (UIPageShop)LobbyViews.Shop!;

    /// <summary>
    /// Cells are reused and merely switched off, so the active ones have to be picked out of the
    /// full list, in cell order.
    /// </summary>
    static List<UIPackageElement> Shown(UIPopupPackage popup) => [.. popup._Elements.Where(static cell => cell.Node.ActiveSelf)];

    static UIPopupPackage Open(LobbyTopFixture lobby)
    {
        // The popup refuses to open while there is no product state, so the tap has to wait for
        // the server's first answer.
        lobby.Game.RunUntil(() => MyInfo.Instance.ProductContexts.Count > 0);
        lobby.Ui.Tap(Battle.PacakageIcon!.Button!);
        // Gives the opening half a second to play before a test taps inside the popup.
        lobby.Run(0.5);
        return Battle.UIPopupPackage!;
    }

    [Fact]
    public async Task Each_tab_shows_its_range_colour_title_and_reset_and_a_taken_free_package_turns_grey_and_untappable()
    {
        // The last evening of a month, so that the monthly reset is the next day's midnight.
        await using var lobby = await LobbyTopFixture.InLobby(new DateTimeOffset(2030, 1, 31, 12, 0, 0, TimeSpan.Zero));
        var popup = Open(lobby);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(ShopCategoryType.DailyPackage, popup.SelectedType);
        Assert.Equal("Data.Package.DailyPackage.Title", popup._Title!.LocaleKey);
        Assert.Equal(UIPopupPackage.Daily_BG, popup._BG!.Color);
        var daily = Shown(popup);
        Assert.Equal([70001, 70002, 70003, 70004], daily.Select(static cell => cell.ProductInfo!.Id));
        // The first two daily packages are paid for with an ad or nothing, so they show the ad
        // group and a red dot in place of a price.
        Assert.All(daily.Take(2), cell =>
        {
            Assert.Same(ZorResourceManager.LoadMainSprite("bg_shop_green"), cell._BG!.Sprite);
            Assert.True(cell._AdsGroup!.ActiveSelf);
            Assert.False(cell._PriceGroup!.ActiveSelf);
            Assert.True(cell._RedDotView!._RedDot!.ActiveSelf);
        });
        Assert.Same(ZorResourceManager.LoadMainSprite("bg_shop_blue"), daily[2]._BG!.Sprite);
        Assert.Equal("100", Zor.UI.TopInfo.ValueText.Of(daily[2]._Price));

        // The free one, taken by a tap, comes back sold out: grey, marked, and no button to tap.
        var free = daily[0];
        // Read before the tap, because the reward is checked as a difference and not against a
        // fixed balance.
        var gold = MyInfo.Instance.GetMoneyValue(Lib.Zor.EnumType.MoneyType.Gold);
        lobby.Ui.Tap(free._BtBuy!);
        var manager = UIPopupManager.Instance!;
        // The reward popup may not exist before the first reward, hence the null-tolerant check
        // inside the wait.
        lobby.Game.RunUntil(() => manager.RewardPopup.OrNull()?.Node.ActiveSelf == true);
        lobby.Run(0.4);
        lobby.Ui.Tap(manager.RewardPopup!._btClose!);
        // The sold-out mark depends on the refreshed product state, which arrives at no fixed
        // moment, so this waits on the mark itself.
        lobby.Game.RunUntil(() => free._Complete!.ActiveSelf);
        Assert.Equal(gold + 1000, MyInfo.Instance.GetMoneyValue(Lib.Zor.EnumType.MoneyType.Gold));
        Assert.Same(ZorResourceManager.LoadMainSprite("bg_shop_gray"), free._BG!.Sprite);
        Assert.False(free._PriceGroup!.ActiveSelf);
        // Checks the hierarchy and not the button's own flag, so the button also counts as gone
        // when a parent is switched off.
        Assert.False(free._BtBuy!.Node.ActiveInHierarchy);

        lobby.Ui.Tap(popup._UIPackageTabs[1]._Button!);
        lobby.Run(0.2);
        // Comparing a pair reports title and colour together when the tab did not switch.
        Assert.Equal(("Data.Package.WeeklyPackage.Title", UIPopupPackage.Weekly_BG), (popup._Title.LocaleKey, popup._BG.Color));
        Assert.Equal([71001, 71002, 71003, 71004], Shown(popup).Select(static cell => cell.ProductInfo!.Id));
        Assert.Same(ZorResourceManager.LoadMainSprite("bg_shop_purple"), Shown(popup)[2]._BG!.Sprite);
        // The timer ends a second after the reset it is given.
        var offset = UiShell.Current.ServerUtcOffset - TimeSpan.FromSeconds(1);
        // Subtracting an offset shortened by a second adds that second: with a nine-hour offset,
        // Monday's midnight becomes 15:00:01 UTC on Sunday. The clock starts on a Thursday, so the
        // weekly reset falls on the Monday after, later than the monthly one.
        Assert.Equal(new DateTime(2030, 2, 4, 0, 0, 0, DateTimeKind.Utc) - offset, popup._RemainTimer!.TargetTime);
        lobby.Ui.Tap(popup._UIPackageTabs[2]._Button!);
        lobby.Run(0.2);
        Assert.Equal(new DateTime(2030, 2, 1, 0, 0, 0, DateTimeKind.Utc) - offset, popup._RemainTimer.TargetTime);
        Assert.Same(ZorResourceManager.LoadMainSprite("bg_shop_yellow"), Shown(popup)[2]._BG!.Sprite);

        // A package whose state is missing hides alone; the next shop answer refills the tab it is on.
        MyInfo.Instance.ProductContexts.Remove(72003);
        // Redraws from the client's state alone, so the removed package stays hidden until the
        // server is asked again.
        popup.RefreshData();
        Assert.Equal([72001, 72002, 72004], Shown(popup).Select(static cell => cell.ProductInfo!.Id));
        popup.OnUpdateShop();
        // The missing state returns only with the server's answer, and the fourth cell reappearing
        // is the sign of it.
        lobby.Game.RunUntil(() => Shown(popup).Count == 4);
        Assert.Equal(ShopCategoryType.MonthlyPackage, popup.SelectedType);

        // Every opening starts on the daily tab; without any product state it refuses to open.
        lobby.Ui.Tap(popup._BtClose!);
        lobby.Run(0.3);
        // Called directly, not by a tap, to show that the return to the daily tab belongs to
        // opening itself; the popup was closed on the monthly one.
        popup.ShowPopup();
        Assert.Equal(ShopCategoryType.DailyPackage, popup.SelectedType);
        popup.ClosePopup();
        // A separate dictionary is needed because Clear empties the live one; the entries are put
        // back into that same live dictionary afterwards.
        var contexts = new Dictionary<int, Lib.Zor.Protocol.Http.Lobby.Shop.ProductContext>(MyInfo.Instance.ProductContexts);
        MyInfo.Instance.ProductContexts.Clear();
        popup.ShowPopup();
        Assert.False(popup.Node.ActiveSelf);
        foreach (var (id, context) in contexts)
            MyInfo.Instance.ProductContexts[id] = context;
    }

    [Fact]
    public async Task Chapter_packages_page_through_the_reached_chapters_and_one_bought_leaves_the_row()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        lobby.Ui.Tap(Diorama.Scenes.Find<UINavigationBar>()!.GetButton(SlidingPageType.SHOP)._Bt!);
        lobby.Run(1.2);
        // The panel fills after the page slides in, once the products are known, so the slide's
        // 1.2 seconds alone are not enough.
        lobby.Game.RunUntil(() => Shop.ShopPanels[ShopCategoryType.ChapterPackage].Products.Count > 0);
        var panel = (ChapterPanel)Shop.ShopPanels[ShopCategoryType.ChapterPackage];
        static List<ChapterElement> Pages(ChapterPanel panel) => [.. panel._ShopElements.OfType<ChapterElement>().Where(static cell => cell.Node.ActiveSelf)];

        // A new player has reached chapter 1 alone: one page, no arrows, every move to the start.
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal([60001], Pages(panel).Select(static cell => cell.CurProductId));
        Assert.Equal(1, Pages(panel)[0].ChapterPackageId);
        Assert.False(panel._Next!.Node.ActiveSelf);
        Assert.False(panel._Prv!.Node.ActiveSelf);
        // The step between pages is 1 / (pages - 1) in scroll units; a single page would divide by
        // zero, and the value is 1 there.
        Assert.Equal(1, panel.HorizontalDelta);
        // Page 3 does not exist in a row of one, so the move is held to page 0.
        panel.MovePage(3);
        lobby.Run(0.4);
        Assert.Equal((0, 0f), (panel.CurChapterPage, panel._ScrollRect!.HorizontalNormalizedPosition));

        // Chapters 2 and 3 reached: three pages, turned by the arrows and by a swipe.
        var id = lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture);
        // The server's account and the client's MyInfo are separate copies, so both are given the
        // two licences.
        lobby.Server.EditAccount(id, data =>
        {
            data.Licenses.Add(new Rdb.License(data.Account.AccountId) { StageLv = 2 });
            data.Licenses.Add(new Rdb.License(data.Account.AccountId) { StageLv = 3 });
        });
        MyInfo.Instance.UpdateLicenses([new Rdb.License { StageLv = 2 }, new Rdb.License { StageLv = 3 }]);
        // New licences do not show by themselves here; the row is rebuilt from MyInfo, then
        // scrolled into view so that its arrows can be tapped.
        Shop.RefreshShopInfo();
        Shop.ChangeScrollValue(ShopCategoryType.ChapterPackage);
        lobby.Run(0.7);
        Assert.Equal([60001, 60002, 60003], Pages(panel).Select(static cell => cell.CurProductId));
        // Three pages have two gaps, so each step is 1 / 2 and the pages rest at 0, 0.5 and 1.
        Assert.Equal(0.5f, panel.HorizontalDelta);
        Assert.True(panel._Next.Node.ActiveSelf);
        lobby.Ui.Tap(panel._Next);
        lobby.Run(0.4);
        Assert.Equal(1, panel.CurChapterPage);
        Assert.Equal(0.5f, panel._ScrollRect.HorizontalNormalizedPosition, 3);
        Assert.True(panel._Prv.Node.ActiveSelf);
        // Far past the end, the target is held to the last index, 2, where the next arrow
        // disappears.
        panel.MovePage(99);
        lobby.Run(0.4);
        Assert.Equal(2, panel.CurChapterPage);
        Assert.False(panel._Next.Node.ActiveSelf);
        // At the end of the row the scroll position is 1, and 1 / 0.5 gives page 2.
        Assert.Equal(2, panel.FindNearPage());
        panel.MovePage(-3);
        lobby.Run(0.4);
        Assert.Equal(0, panel.CurChapterPage);
        // A swipe a little past half a page coasts, then settles on the page it is nearest.
        lobby.Ui.Drag(panel._ScrollRect, new Vector2(-250, 0));
        // Long enough for the coasting and the settling move; an earlier check could catch the row
        // between two pages.
        lobby.Run(2.5);
        Assert.Equal(1, panel.CurChapterPage);
        Assert.Equal(0.5f, panel._ScrollRect.HorizontalNormalizedPosition, 2);

        // The first page's package, bought by a tap, leaves the row.
        panel.MovePage(0);
        lobby.Run(0.4);
        var dia = MyInfo.Instance.GetDia();
        lobby.Ui.Tap(Pages(panel)[0]._BuyButton!);
        var manager = UIPopupManager.Instance!;
        lobby.Game.RunUntil(() => manager.RewardPopup.OrNull()?.Node.ActiveSelf == true);
        lobby.Run(0.4);
        lobby.Ui.Tap(manager.RewardPopup!._btClose!);
        // The bought chapter leaves only when the new product state is shown, so the wait is on
        // the number of pages.
        lobby.Game.RunUntil(() => Pages(panel).Count == 2);
        Assert.Equal(dia - 150, MyInfo.Instance.GetDia());
        Assert.Equal([60002, 60003], Pages(panel).Select(static cell => cell.CurProductId));

        // No chapter reached, no panel.
        MyInfo.Instance.Licenses.Clear();
        // With no licence the list of reached chapters is empty, and the whole panel is hidden
        // instead of showing an empty row.
        Shop.RefreshShopInfo();
        Assert.False(panel.Node.ActiveSelf);
    }
}
