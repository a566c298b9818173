using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.UI.Attendance;

namespace Zor.Client.Tests.Lobby.Attendance;

public class AttendanceTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task The_calendar_opens_by_itself_takes_one_claim_a_day_and_offers_the_next_day_after_midnight()
    {
        // A minute before the server's midnight, so that the day can turn without a long jump of the clocks.
        var midnight = new Lib.Common.Model.LocalTimeComparer(TimeSpan.Zero, 0).GetNextResetTime(TestClock.Quiet.UtcDateTime);
        await using var lobby = await LobbyTopFixture.InLobby(new DateTimeOffset(midnight.AddMinutes(-1)));
        var popup = Page.AttendancePopup!;
        // The headless screens leave the lobby's end-of-loading step to the test.
        Manager.LobbyHud.LoadingComplete?.Invoke();
        Assert.True(popup.Node.ActiveSelf);
        // The seven-day event opened first, under the calendar.
        Page.UIEventPopup!.UIEventMission!.ClosePopup();
        Page.UIEventPopup.ClosePopup();
        var day1 = popup.AttendanceElements[0];
        Assert.True(day1.Claimable);
        Assert.False(popup.AttendanceElements[1].Claimable);
        Assert.True(RedDotManager.Instance.View(RedDotType.AttendanceIcon)!._RedDot!.ActiveSelf);
        var gold = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);

        lobby.Ui.Tap(day1.RewardBt!);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(gold + 2000, MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
        Assert.False(day1.Claimable);
        Assert.True(day1.ItemSlot!._CheckIcon!.Node.ActiveSelf);
        Assert.False(popup.AttendanceElements[1].Claimable);
        Assert.False(RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon));

        // Past the server's midnight the daily poll asks again, and day 2 is due.
        lobby.SetClocks(midnight.AddSeconds(5));
        lobby.Game.RunUntil(() => RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon));
        lobby.Ui.Tap(popup.BtClose!);
        lobby.Ui.Tap(Page.AttendanceIcon!.Button!);
        Assert.True(popup.AttendanceElements[1].Claimable);
        Assert.False(RedDotManager.Instance.PollArmed);
    }
}
