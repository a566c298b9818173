/*
 * Takes the welcome mail's gift through the mailbox and checks that it pays once. The path runs
 * from the list row to the detail popup and on to the reward popup, then back to the same mail,
 * which now shows as taken.
 */
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Mail;

public class MailboxTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task The_welcome_gift_is_taken_once_and_its_mail_stays_listed_as_taken()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        Assert.True(RedDotManager.Instance.View(RedDotType.MenuIcon)!._RedDot!.ActiveSelf);
        var dia = MyInfo.Instance.GetDia();
        lobby.Ui.Tap(Page.BtMail!);
        var popup = Page.UIMail!;
        // Single also asserts that the new account has exactly one mail.
        var row = popup._Elements.Single(element => element.Node.ActiveSelf);
        Assert.Equal("Welcome to Zor!", Zor.UI.TopInfo.ValueText.Of(row._Title));
        Assert.True(row._ItemMailIcon!.ActiveSelf);
        var sent = row.Mail!.SendDateTime;
        // The parts are bare numbers, so months and days carry no leading zero: 5 March ends in
        // "-3-5".
        Assert.Equal($"{sent.Year}-{sent.Month}-{sent.Day}", Zor.UI.TopInfo.ValueText.Of(row._Date));

        lobby.Ui.Tap(row._ShowMailBt!);
        var detail = popup._UIMail!;
        Assert.True(detail.Node.ActiveSelf);
        Assert.Equal(2, detail._Slots.Count(slot => slot.Node.ActiveSelf));
        lobby.Ui.Tap(detail._AcquireBt!);
        Assert.False(detail.Node.ActiveSelf);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(dia + 500, MyInfo.Instance.GetDia());
        Assert.False(RedDotManager.Instance.View(RedDotType.MenuIcon)!._RedDot!.ActiveSelf);

        // Looked up again to show that one row is still listed after the claim.
        row = popup._Elements.Single(element => element.Node.ActiveSelf);
        Assert.True(row._ItemMailAcquiredIcon!.ActiveSelf);
        lobby.Ui.Tap(row._ShowMailBt!);
        // The mail can still be opened, but its disabled button offers no second claim.
        Assert.False(detail._AcquireBt!.Enabled);
    }
}
