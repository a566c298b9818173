/*
 * Plays the claim of a chapter's star rewards from the lobby page down to the server's stored
 * account. The test writes the same license row into the account store and into MyInfo, claims
 * through the chapter popup, then compares dia, red dots and the stored row.
 */
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.LobbyServer.Storage;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Chapters;

public class StarRewardTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task Earned_stars_are_claimed_together_once_and_their_badge_clears()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        // Three stars of chapter 1 earned in runs, the first already claimed.
        using (var store = new AccountStore(lobby.ServerDataDir))
        {
            var data = store.Load(1)!;
            var license = data.Licenses.Single(row => row.StageLv == 1);
            license.AchievementCount = 3;
            license.AcquiredRewardCount = 1;
            store.Save(1, data);
        }
        // The signed-in client holds its own copy of the licenses, so the row is set here too.
        // Three stars earned less one claimed leaves two to pay.
        MyInfo.Instance.Licenses[1] = new Rdb.License { StageLv = 1, AchievementCount = 3, AcquiredRewardCount = 1 };
        // The row was written straight into MyInfo, so the dot is refreshed by hand before it is
        // read.
        RedDotManager.Instance.RefreshModel(RedDotType.ChapterIcon);
        Assert.True(RedDotManager.Instance.View(RedDotType.ChapterIcon)!._RedDot!.ActiveSelf);
        var dia = MyInfo.Instance.GetDia();

        lobby.Ui.Tap(Page.BtChapterSelectReward!);
        var popup = Page.ChapterSelectPopup!;
        lobby.Run(0.4);
        Assert.True(popup.RedDotView!._RedDot!.ActiveSelf);
        lobby.Ui.Tap(popup.BtShowGetReward!);
        Assert.True(popup.GrGetReward!.ActiveSelf);
        // One slot for each star: the first is hidden because it is already claimed, the second
        // and third are on offer.
        Assert.Equal([false, true, true], popup.RewardSlots.Take(3).Select(static slot => slot.Node.ActiveSelf));

        lobby.Ui.Tap(popup.BtGetReward!);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        Assert.Equal(3, MyInfo.Instance.Licenses[1].AcquiredRewardCount);
        Assert.False(popup.GrGetReward.ActiveSelf);
        Assert.False(popup.BtShowGetReward!.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        lobby.Run(0.5);
        // Stars two and three of chapter 1 pay 60 and 120 dia.
        Assert.Equal(dia + 180, MyInfo.Instance.GetDia());
        Assert.False(RedDotManager.Instance.CanActive(RedDotType.ChapterIcon));
        Assert.False(popup.RedDotView._RedDot.ActiveSelf);
        // Opened anew to read what the server saved, not what the client believes.
        using (var store = new AccountStore(lobby.ServerDataDir))
            Assert.Equal(3, store.Load(1)!.Licenses.Single(row => row.StageLv == 1).AcquiredRewardCount);
    }
}
