/*
 * Drives the top bar's energy popup by taps: buying with dia, watching an ad, restarting during an
 * ad, buying with the server gone and opening without products. Purchase and ad both lead to the
 * shared reward popup, and the amounts in MyInfo are read after it closes, because that is when
 * the gain is applied. Some tests write to MyInfo directly and then show the popup again to see
 * how it reads the new state.
 */
using Zor.Ads;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Top;

public class EnergyRefillTests
{
    [Fact]
    public async Task Refilling_with_dia_charges_the_price_once_and_the_energy_arrives_when_the_reward_is_claimed()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var info = MyInfo.Instance;
        var dia = info.GetDia();
        lobby.Ui.Tap(lobby.Energy.btClick!);
        var popup = lobby.Top.UIPopupEnergy!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("x30", ValueText.Of(popup.BuyRewardCount));
        Assert.Equal("x10", ValueText.Of(popup.AdRewardCount));
        Assert.Equal("Left: 10", ValueText.Of(popup.BuyRemainCount));
        Assert.Equal("60", ValueText.Of(popup.BuyPrice));
        Assert.True(popup.BtBuy!.Enabled);

        lobby.Ui.Tap(popup.BtBuy);
        Assert.False(popup.Node.ActiveSelf);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        // The dia and the energy wait for the reward popup to go.
        Assert.Equal("30", lobby.Energy.Shown);
        Assert.Equal(dia, info.GetDia());

        lobby.Ui.Tap(reward._btClose!);
        // Adding the 30 bought to the 30 held gives 60: a purchase is not capped at the maximum of
        // 30 that the counter shows.
        Assert.Equal(60, info.Energy.Value);
        Assert.Equal(dia - 60, info.GetDia());
        lobby.Game.RunUntil(() => lobby.Energy.Shown == "60");
        Assert.Equal(9, info.ProductContexts[ShopProductID.Energy].RemainCount);

        lobby.Top.ShowEnegyPopup();
        Assert.Equal("Left: 9", ValueText.Of(popup.BuyRemainCount));
    }

    [Fact]
    public async Task Refilling_by_ad_grants_its_energy_after_the_ad_and_greys_the_button_when_none_are_left()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var info = MyInfo.Instance;
        lobby.Top.ShowEnegyPopup();
        var popup = lobby.Top.UIPopupEnergy!;
        Assert.Equal("Left: 5", ValueText.Of(popup.AdRemainCount));
        lobby.Ui.Tap(popup.BtAd!);
        // Runs half a second past ShowSeconds, so the ad is over before the reward popup is
        // awaited.
        lobby.Run(OwnAdsSdk.ShowSeconds + 0.5);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(40, info.Energy.Value);
        // The product's new state comes with the shop states asked for when the reward closes.
        lobby.Game.RunUntil(() => info.ProductContexts[ShopProductID.EnergyFree].RemainCount == 4);

        // Another ad is refused until the product's cool-down has run out, so its button waits for it.
        lobby.Game.RunUntil(() => info.ProductContexts[ShopProductID.EnergyFree].NextRefreshTime > Zor.Service.ServiceShell.Current.ServerUtcNow);
        lobby.Top.ShowEnegyPopup();
        Assert.False(popup.BtAd!.Enabled);
        // Moving the refresh time one second into the past ends the cool-down without waiting for
        // it.
        info.ProductContexts[ShopProductID.EnergyFree].NextRefreshTime = Zor.Service.ServiceShell.Current.ServerUtcNow.AddSeconds(-1);
        lobby.Top.ShowEnegyPopup();
        Assert.True(popup.BtAd.Enabled);

        // Nothing left to watch, and too little dia to buy: both buttons greyed.
        info.ProductContexts[ShopProductID.EnergyFree].RemainCount = 0;
        // Free and paid dia are set together, so the total of 10 is below the price of 60
        // whichever kind is counted.
        info.Monies[Lib.Zor.EnumType.MoneyType.Dia].Value = 10;
        info.Monies[Lib.Zor.EnumType.MoneyType.PaidDia].Value = 0;
        lobby.Top.ShowEnegyPopup();
        Assert.False(popup.BtAd!.Enabled);
        Assert.False(popup.BtBuy!.Enabled);
    }

    /// <summary>A restart of the game in the middle of an ad takes the picture away, grants nothing and gives the time back.</summary>
    [Fact]
    public async Task A_restart_during_an_ad_takes_the_picture_away_and_the_lobby_comes_back_running()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        lobby.Top.ShowEnegyPopup();
        lobby.Ui.Tap(lobby.Top.UIPopupEnergy!.BtAd!);
        // Waiting for both the ad player and a stopped time scale makes sure the restart comes in
        // mid-ad, with time still to be given back.
        lobby.Game.RunUntil(() => Scenes.Find<AdPlayer>() != null && Time.TimeScale == 0);
        var energy = MyInfo.Instance.Energy.Value;

        ServiceProvider.ReleaseAllAndRestart();
        // The release comes with the scene switch at the end of the frame.
        lobby.Game.RunUntil(() => Scenes.Find<AdPlayer>() == null);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(lobby.Game.Screens.IsLocked);
        // The pattern also rejects a null or different top view, so the wait holds while the lobby
        // is being built again.
        lobby.Game.RunUntil(() => lobby.Game.InLobby && LobbyViews.Top is UITop { Energy.updateRemainTime: true }, 90);
        // A whole ad's length passes after the restart, so a reward left over from the interrupted
        // ad would show in the energy.
        lobby.Run(OwnAdsSdk.ShowSeconds + 0.5);
        Assert.Equal(energy, MyInfo.Instance.Energy.Value);
    }

    [Fact]
    public async Task With_the_server_gone_a_purchase_shows_the_network_box_and_OK_quits()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        lobby.Game.ExpectError("");
        lobby.Top.ShowEnegyPopup();
        var popup = lobby.Top.UIPopupEnergy!;
        // The popup opens while the server still answers, so the purchase is the step that finds
        // it gone.
        await lobby.StopServer();
        lobby.Ui.Tap(popup.BtBuy!);
        lobby.Game.RunUntil(() => lobby.Game.QuitCount > 0, realSeconds: 60);
        // Comparing the whole list also proves that the box came up once and that no other box was
        // shown.
        Assert.Equal([Lib.Zor.Locale.CodeLocale.BuiltIn_Service_NetworkError_Message], lobby.Game.Screens.Boxes);
    }

    [Fact]
    public async Task The_popup_does_not_open_without_product_contexts()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // Emptied after the lobby has loaded, so the popup finds no product to take a price or a
        // count from.
        MyInfo.Instance.ProductContexts = [];
        lobby.Top.ShowEnegyPopup();
        Assert.False(lobby.Top.UIPopupEnergy!.Node.ActiveSelf);
    }
}
