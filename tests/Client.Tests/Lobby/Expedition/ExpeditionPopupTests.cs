/*
 * Drives the expedition popup through timed collection, fast rewards and closing. Two clocks
 * matter: DeviceUtcNow, which the popup's timer reads, and the lobby's server clock, which decides
 * whether a collect pays. A test moves one or both, to keep them in step or to set them apart. The
 * reward slots are filled when the popup opens, so tests close and reopen it to see a new state.
 */
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Expedition;

/// <summary>The expedition popup against the real server: its timer runs on the device clock, which the test holds.</summary>
public sealed class ExpeditionPopupTests : IDisposable
{
    /// <summary>
    /// Time since the expedition's start as the device sees it. The hook set in the constructor
    /// reads this field on each call, so a test only assigns it to move the clock; it is zero until
    /// then.
    /// </summary>
    TimeSpan deviceAhead;

    /// <summary>
    /// The start time is looked up on each call too, so when the server restarts the expedition the
    /// device clock moves along and stays deviceAhead past the new start.
    /// </summary>
    public ExpeditionPopupTests() =>
        // The device clock reads the expedition's start plus what the test says, so thresholds are exact.
        ExpeditionRedDotModel.DeviceUtcNow = () => (MyInfo.Instance.Expedition?.StartTime ?? DateTime.UtcNow) + deviceAhead;

    /// <summary>
    /// These hooks are static and would outlive the test. xUnit disposes the instance after each
    /// test, also after a failed one.
    /// </summary>
    public void Dispose()
    {
        ExpeditionRedDotModel.DeviceUtcNow = static () => DateTime.UtcNow;
        UIContentIcon.LockState = static _ => false;
    }

    static UIPageBattle Page => Growth.ProgressLobby.Page;

    static UIExpedition Open(LobbyTopFixture lobby)
    {
        lobby.Ui.Tap(Page.ExpeditionIcon!.Button!);
        var popup = Page.uIExpedition!;
        // The popup may appear some frames after the tap, so the game runs until it does.
        lobby.Game.RunUntil(() => popup.Node.ActiveSelf);
        return popup;
    }

    static long Gold => MyInfo.Instance.Monies[MoneyType.Gold].Value;

    [Fact]
    public async Task Collecting_waits_for_eleven_minutes_then_pays_the_server_reward_and_starts_over()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        deviceAhead = TimeSpan.FromSeconds(30);
        var popup = Open(lobby);
        Assert.False(popup._btReceiveReward!.Enabled);
        Assert.False(popup.uiItemSlotGroups[0].Node.ActiveSelf);
        Assert.True(popup._TxtWait!.ActiveSelf);
        // Chapter 1 earns 60 gold and 10 experience every 10 minutes.
        Assert.Equal("360 / hour", ValueText.Of(popup._TxtGoldReward));
        // Six shares an hour: 6 x 60 = 360 gold and 6 x 10 = 60 experience.
        Assert.Equal("60 / hour", ValueText.Of(popup._TxtExpReward));
        Assert.Equal("30s", ValueText.Of(popup._TxtExpeditionTime));

        deviceAhead = TimeSpan.FromSeconds(700);
        // The server clock moves by the same 700 seconds. With the device clock alone, the button
        // would be enabled but the server would refuse the collect.
        lobby.Clock.Advance(TimeSpan.FromSeconds(700));
        popup.ClosePopup();
        popup = Open(lobby);
        Assert.True(popup._btReceiveReward!.Enabled);
        var ready = popup.uiItemSlotGroups[0];
        Assert.True(ready.Node.ActiveSelf);
        // 700 s are 11 whole minutes: one 10-minute share of gold and experience.
        Assert.Equal(60, ready.slots[0].Count);
        Assert.Equal(10, ready.slots[1].Count);
        Assert.Equal("11m 40s", ValueText.Of(popup._TxtExpeditionTime));

        var gold = Gold;
        lobby.Ui.Tap(popup._btReceiveReward);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(gold + 60, Gold);
        // The server started the expedition again at its own now.
        Assert.Equal(lobby.Clock.GetUtcNow().UtcDateTime, MyInfo.Instance.Expedition!.StartTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public async Task Opened_at_650_seconds_the_timer_enables_collect_a_second_later_while_the_rewards_wait_for_a_rebuild()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // The device clock stands still at 650 seconds, past ten minutes but short of eleven. The
        // layout made on opening leaves the button off, and the running timer then turns it on
        // without filling the reward slots.
        deviceAhead = TimeSpan.FromSeconds(650);
        var popup = Open(lobby);
        Assert.False(popup._btReceiveReward!.Enabled);
        lobby.Run(1.1);
        Assert.True(popup._btReceiveReward.Enabled);
        Assert.False(popup.uiItemSlotGroups[0].Node.ActiveSelf);

        // A collect before 600 s on the server is refused as nothing yet, and the popup shows the state it sends.
        lobby.Ui.Tap(popup._btReceiveReward);
        // The server's clock was not advanced here, so for it the expedition is still too young.
        // The button going off again is the sign that its answer has arrived.
        lobby.Game.RunUntil(() => !popup._btReceiveReward.Enabled);
        Assert.False(UIPopupManager.Instance!.RewardPopup!.Node.ActiveSelf);
        Assert.True(popup.Node.ActiveSelf);
    }

    [Fact]
    public async Task A_full_day_shows_the_full_mark_and_a_day_of_rewards()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        deviceAhead = TimeSpan.FromDays(2);
        var popup = Open(lobby);
        lobby.Run(0.1);
        Assert.True(popup._TxtExpeditionMaxTime!.ActiveSelf);
        Assert.False(popup._ExpeditionTime!.ActiveSelf);
        // 1440 minutes: 144 shares of gold, 12 scroll boxes and 6 equipment boxes.
        var ready = popup.uiItemSlotGroups[0];
        // 144 x 60 = 8640 gold and 144 x 10 = 1440 experience. The device clock is two days ahead,
        // so the same figures show that the second day adds nothing.
        Assert.Equal([8640, 1440, 12, 6], ready.slots.Take(4).Select(static slot => slot.Count));
    }

    [Fact]
    public async Task A_fast_reward_by_energy_then_by_ad_each_pay_once_and_use_up_their_way()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var popup = Open(lobby);
        lobby.Ui.Tap(popup._btFastReward!);
        Assert.True(popup.ConfirmShown);
        // Five hours of chapter 1, without any pass bonus.
        Assert.Equal(1800, popup.uiItemSlotGroups[1].slots[0].Count);
        Assert.Equal("Left: 3", ValueText.Of(popup._TxtRemainCount));

        var gold = Gold;
        lobby.Ui.Tap(popup._btFastEnergy!);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(15, MyInfo.Instance.Energy.Value);
        // The amount shown is the amount paid: 5 hours x 360 gold = 1800.
        Assert.Equal(gold + 1800, Gold);

        popup = Open(lobby);
        Assert.Equal("Left: 2", ValueText.Of(popup._TxtRemainCount));
        Assert.True(popup._btFastEnergy!.Enabled);
        lobby.Ui.Tap(popup._btFastReward!);
        lobby.Ui.Tap(popup._btFastADFree!);
        // Runs for the length of the ad and half a second more, so that it has ended before the
        // reward is awaited.
        lobby.Run(Zor.Ads.OwnAdsSdk.ShowSeconds + 0.5);
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        // The gold was read before the energy reward, so this holds both payments of 1800.
        Assert.Equal(gold + 3600, Gold);

        popup = Open(lobby);
        Assert.False(popup._btFastADFree!.Enabled);
        Assert.True(popup._btFastEnergy!.Enabled);
        // The button was still on with 15 energy, so 14 is the first value that falls short.
        // MyInfo is changed directly, hence the explicit redraw that follows.
        MyInfo.Instance.Energy.Value = 14;
        popup.UpdateExpeditionUI();
        Assert.False(popup._btFastEnergy.Enabled);
    }

    [Fact]
    public async Task The_first_close_only_hides_the_confirmation_and_the_tutorial_hides_the_fast_reward()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var popup = Open(lobby);
        lobby.Ui.Tap(popup._btFastReward!);
        lobby.Ui.Tap(popup._btFastClose!);
        Assert.False(popup.ConfirmShown);
        Assert.True(popup.Node.ActiveSelf);
        lobby.Ui.Tap(popup._btClose!);
        Assert.False(popup.Node.ActiveSelf);

        // Reports just the fast reward's step as locked. The popup is opened again afterwards, so
        // that it is drawn under this lock.
        UIContentIcon.LockState = static step => step == UIExpedition.FastRewardTutorialStep;
        popup = Open(lobby);
        Assert.False(popup._btFastReward!.Node.ActiveSelf);
    }

    /// <summary>
    /// The rate is a percentage: 10 % of 120 adds 12. For 40 at 2 % the bonus is 0.8, below one,
    /// and is left out, while 50 at 2 % gives exactly 1 and is shown.
    /// </summary>
    [Theory]
    [InlineData(120, 10, "120+12")]
    [InlineData(120, 0, "120")]
    [InlineData(40, 2, "40")]
    [InlineData(50, 2, "50+1")]
    public void Income_shows_the_pass_bonus_once_it_is_worth_a_figure(int amount, int rate, string shown) =>
        Assert.Equal(shown, UIExpedition.Income(amount, rate));
}
