/*
 * Drives two popups of the battle page by taps in a running lobby: the first-purchase gift and the
 * monthly pass. The gift is earned by a real purchase in the shop, while a pass is written
 * straight into the data. The claim test writes it to the server's account and the client's info
 * alike, because the server has to honour the claim; the expiry test claims nothing and sets only
 * the client's. Results are read from the popups, MyInfo and the energy bar.
 */
using Lib.Zor.EnumType.Shop;
using Zor.Client.Tests.Lobby.Growth;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Purchase;

public sealed class PurchasePopupTests
{
    /// <summary>
    /// Product id of the pass the tests hand out. The popup shows it in its first element; the
    /// second element stays without a pass.
    /// </summary>
    const int NormalPass = 90001;

    static UIPageBattle Page => ProgressLobby.Page;

    /// <summary>
    /// Read anew on each use, so a local copy taken before a claim serves as the baseline.
    /// </summary>
    static long Dia => MyInfo.Instance.GetDia();

    /// <summary>
    /// True only when the page is visible and the navigation bar is active. Its negation therefore
    /// already holds when one of the two is hidden.
    /// </summary>
    static bool LobbyShown => Page.viewGroup!.Alpha > 0 && ZorGame.Main!.HudUI!.UINavi!.Node.ActiveSelf;

    [Fact]
    public async Task The_gift_leads_to_a_gem_purchase_until_earned_then_is_claimed_once_and_its_icon_goes()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        lobby.Ui.Tap(Page.FirstBuyIcon!.Button!);
        var popup = Page.UIFirstBuy!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.True(popup._ShopBt!.Node.ActiveSelf);
        Assert.False(popup._RewardBt!.Node.ActiveSelf);
        // Gems, gold and three items.
        Assert.Equal(5, popup._Slots.Count(static slot => slot.Node.ActiveSelf));

        // The shop button leads to the shop's money panel; a package bought there with diamonds earns the gift.
        lobby.Ui.Tap(popup._ShopBt);
        // Gives the change of page time to finish before the current page is compared.
        lobby.Run(1.2);
        Assert.False(popup.Node.ActiveSelf);
        var shop = (UIPageShop)LobbyViews.Shop!;
        Assert.Same(shop, UIPageManager.Instance!.CurrentPage);
        var pack = shop.ShopPanels[ShopCategoryType.Gold]._ShopElements[1];
        lobby.Ui.Tap(pack._BuyButton!);
        lobby.Run(0.3);
        lobby.Ui.Tap(shop.uiShopItemInfo!._BuyBt!);
        // The gift's state changes once the purchase has gone through, so the test waits for the
        // state and not for a fixed time.
        lobby.Game.RunUntil(() => MyInfo.Instance.FirstPurchaseType == FirstPurchaseType.Acquireable);
        lobby.Ui.Tap(Diorama.Scenes.Find<UINavigationBar>()!.GetButton(Zor.EnumType.SlidingPageType.BATTLE)._Bt!);
        lobby.Run(1.2);
        var reward = UIPopupManager.Instance!.RewardPopup!;

        // The same popup now offers the claim in place of the shop: its buttons follow
        // FirstPurchaseType each time it opens.
        lobby.Ui.Tap(Page.FirstBuyIcon!.Button!);
        Assert.False(popup._ShopBt.Node.ActiveSelf);
        Assert.True(popup._RewardBt.Node.ActiveSelf);
        Assert.True(popup._RedDotView!._RedDot!.ActiveSelf);

        // Taken after the gold package was paid for in diamonds, so the 500 below measures the
        // gift alone.
        var dia = Dia;
        lobby.Ui.Tap(popup._RewardBt);
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        Assert.False(popup.Node.ActiveSelf);
        Assert.False(Page.FirstBuyIcon!.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(dia + 500, Dia);
        Assert.Equal(FirstPurchaseType.Alread_Acquired, MyInfo.Instance.FirstPurchaseType);

        // The icon is gone, so the popup is opened directly. Once claimed it offers neither button
        // but still lists the five rewards.
        popup.ShowPopup();
        Assert.False(popup._ShopBt.Node.ActiveSelf);
        Assert.False(popup._RewardBt.Node.ActiveSelf);
        Assert.Equal(5, popup._Slots.Count(static slot => slot.Node.ActiveSelf));
    }

    [Fact]
    public async Task A_held_pass_with_days_open_is_claimed_once_a_day_and_the_lobby_returns_however_the_popup_goes()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var now = lobby.Clock.GetUtcNow().UtcDateTime;
        // A function and not a variable, so that the server's account and the client's info each
        // get a record of their own and a change to one cannot show in the other. Last claimed
        // three days ago and valid for 30 more, the pass is both running and claimable.
        Rdb.MonthlyFee Pass() => new() { AccountId = MyInfo.Instance.AccountId, ProductID = NormalPass, LastRewardTime = now.AddDays(-3), ExpirationTime = now.AddDays(30) };
        ProgressLobby.Edit(lobby, account => account.MonthlyFees.Add(Pass()), info => info.SetMonthlyFee(Pass()));

        lobby.Ui.Tap(Page.MonthlyFeeIcon!.Button!);
        var popup = Page.UIMonthlyFee!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(LobbyShown);
        var (normal, premium) = (popup._MonthlyFeeElements[0], popup._MonthlyFeeElements[1]);
        Assert.True(normal._TabEnable!.ActiveSelf);
        Assert.True(normal.Claimable);
        Assert.True(normal._RemainTime!.Node.ActiveSelf);
        // The same five separate the energy caps of 35 and 30 in the expiry test.
        Assert.Equal("Max energy +5", ValueText.Of(normal._MaxEnergy));
        Assert.True(premium._TabDisable!.ActiveSelf);
        Assert.False(premium.Claimable);
        Assert.True(premium._HowToEarn!.Node.ActiveSelf);
        Assert.Equal("Clear chapter 5 to earn it.", ValueText.Of(premium._HowToEarn));

        var dia = Dia;
        lobby.Ui.Tap(normal._RewardButton!);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        // One claim closes the button, although three days had passed since the last one.
        Assert.False(normal.Claimable);
        Assert.True(normal._Rewarded!.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(dia + 30, Dia);
        Assert.True(popup.Node.ActiveSelf);

        // Cleared with every other popup at once, it still gives the page and the navigation bar back.
        UIPopupManager.Instance.CloseAllPopup();
        Assert.True(LobbyShown);
        lobby.Ui.Tap(Page.MonthlyFeeIcon!.Button!);
        Assert.False(LobbyShown);
        // The second way out: the popup's own close button must bring the lobby back just as
        // clearing all popups did.
        lobby.Ui.Tap(popup._CloseBt!);
        Assert.True(LobbyShown);
    }

    [Fact]
    public async Task An_expired_pass_with_a_day_still_open_keeps_its_claim_and_a_running_out_pass_lowers_the_energy_cap()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var now = lobby.Clock.GetUtcNow().UtcDateTime;
        var info = MyInfo.Instance;
        // The pass ended an hour ago but was last claimed two days ago, so a day within its term
        // is still unclaimed. Whether the tab is enabled and whether a claim is open are separate
        // questions.
        info.SetMonthlyFee(new Rdb.MonthlyFee { AccountId = info.AccountId, ProductID = NormalPass, LastRewardTime = now.AddDays(-2), ExpirationTime = now.AddHours(-1) });
        lobby.Ui.Tap(Page.MonthlyFeeIcon!.Button!);
        var normal = Page.UIMonthlyFee!._MonthlyFeeElements[0];
        Assert.True(normal._TabDisable!.ActiveSelf);
        Assert.True(normal.Claimable);

        // The client's copy of the server clock runs on in real time: pin both, so a slow machine keeps the pass.
        lobby.SetClocks(now);
        // Already claimed and with 60 seconds left, the pass counts only for the cap: 30 and the 5
        // it adds make 35.
        info.SetMonthlyFee(new Rdb.MonthlyFee { AccountId = info.AccountId, ProductID = NormalPass, LastRewardTime = now, ExpirationTime = now.AddSeconds(60) });
        lobby.Energy.UpdateEnergyUI(false, false);
        Assert.Equal("/35", lobby.Energy.MaxShown);
        Page.UIMonthlyFee.Refresh();
        Assert.True(normal._TabEnable!.ActiveSelf);
        // 90 seconds is 30 past the end. Neither the bar nor the popup is refreshed by hand this
        // time; both must notice the expiry while the game runs.
        lobby.SetClocks(now.AddSeconds(90));
        lobby.Run(0.2);
        Assert.Equal("/30", lobby.Energy.MaxShown);
        Assert.True(normal._TabDisable.ActiveSelf);
    }
}
