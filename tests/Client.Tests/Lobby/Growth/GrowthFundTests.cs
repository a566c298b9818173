/*
 * Checks the growth fund popup: which steps are drawn as reached or veiled at an account level,
 * which of the three reward tracks can be claimed, and when the popup refuses to open. A test
 * first puts the same level and fund record on the server and the client through Edit, then opens
 * the popup from its icon and reads the rows. The row objects are kept across a redraw, so one
 * fetched before a claim also shows the state after it.
 */
using Lib.Zor.EnumType;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Growth;

public sealed class GrowthFundTests
{
    static UIPageBattle Page => ProgressLobby.Page;

    static void Edit(LobbyTopFixture lobby, Action<Zor.LobbyServer.Storage.AccountData> server, Action<MyInfo> client) =>
        ProgressLobby.Edit(lobby, server, client);

    /// <summary>
    /// Builds a new record on each call, so the server's account and the client do not share one
    /// object. Its premium list already holds level 2 although that track is not activated, the
    /// case in which a check mark must stay hidden.
    /// </summary>
    static Rdb.GrowthFound PageOne() => new(MyInfo.Instance.AccountId, 1) { IsActiveNormal = true, PremiumAcquiredLevel = "[2]" };

    /// <summary>
    /// Does not wait for the popup or assert that it shows, because one test expects the tap to
    /// leave it shut.
    /// </summary>
    static UIPopupGrowthFound Open(LobbyTopFixture lobby)
    {
        lobby.Ui.Tap(Page.GrowhFoundIcon!.Button!);
        return Page.UIGrowthFound!;
    }

    static long Dia => MyInfo.Instance.GetDia();

    [Fact]
    public async Task Reached_steps_are_claimed_one_track_at_a_time_and_then_show_their_check()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Edit(lobby, account =>
        {
            account.Level.AccountLevel = 12;
            account.GrowthFounds.Add(PageOne());
        }, info =>
        {
            info.Level.AccountLevel = 12;
            info.SetGrwothFound(PageOne());
        });
        var popup = Open(lobby);
        Assert.True(popup.Node.ActiveSelf);
        var rows = popup._Elements.Where(static row => row.Node.ActiveSelf).ToList();
        // Range takes a start and a count, so this is 2 to 15: fourteen steps in rising order.
        Assert.Equal(Enumerable.Range(2, 14), rows.Select(static row => row.RewardInfo!.Level));

        // Level 12 of steps 2 to 15: the line marks step 12, steps above are veiled on the inactive line.
        var at12 = rows.Single(static row => row.RewardInfo!.Level == 12);
        var at13 = rows.Single(static row => row.RewardInfo!.Level == 13);
        Assert.True(at12._UnLockLine!.ActiveSelf);
        Assert.False(at12._BGLock!.ActiveSelf);
        Assert.True(at13._BGLock!.ActiveSelf);
        Assert.Same(ZorResourceManager.LoadMainSprite(UIGrowthFoundElement.Gauge_Disable), at13._GaugeTop!.Sprite);
        Assert.Same(ZorResourceManager.LoadMainSprite(UIGrowthFoundElement.Gauge_Enalbe), at12._GaugeTop!.Sprite);
        // The gauge links neighbouring steps, so the first row has no upper half and the last row
        // no lower half.
        Assert.False(rows[0]._GaugeTop!.Node.ActiveSelf);
        Assert.False(rows[^1]._GaugeBottom!.Node.ActiveSelf);

        var first = rows[0];
        Assert.True(first._GrFree.Claimable);
        Assert.True(first._GrNormal.Claimable);
        // The premium track is closed: locked, with no check even for a level in its list.
        Assert.False(first._GrPremium.Claimable);
        Assert.True(first._GrPremium._SlotLock!.ActiveSelf);
        Assert.False(first._GrPremium._RewardSlot!._CheckIcon!.Node.ActiveSelf);
        Assert.False(at13._GrFree.Claimable);

        var dia = Dia;
        lobby.Ui.Tap(first._GrFree._RewardBt!);
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        // The rows were redrawn before the reward shows, and the popup stays under it.
        Assert.False(first._GrFree.Claimable);
        Assert.True(popup.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        Assert.Equal(dia + 24, Dia);
        Assert.True(first._GrFree._RewardSlot!._CheckIcon!.Node.ActiveSelf);
        // The tracks are claimed separately: taking the free reward of step 2 leaves its normal
        // reward open.
        Assert.True(first._GrNormal.Claimable);

        lobby.Ui.Tap(popup._Page2Bt!);
        Assert.Equal(2, popup.curPage);
        Assert.True(popup._Page2On!.ActiveSelf);
        Assert.All(popup._Elements.Where(static row => row.Node.ActiveSelf), static row => Assert.True(row._BGLock!.ActiveSelf));
        lobby.Ui.Tap(popup._btClose!);
        // The chosen page does not survive a close, so a reopened popup starts on page 1 again.
        popup = Open(lobby);
        Assert.Equal(1, popup.curPage);
    }

    [Fact]
    public async Task Below_the_first_step_every_step_is_locked_and_without_product_records_the_popup_stays_shut()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // The lowest step is 2, so at level 1 no row is reached.
        Edit(lobby, static account => account.Level.AccountLevel = 1, static info => info.Level.AccountLevel = 1);
        var popup = Open(lobby);
        Assert.All(popup._Elements.Where(static row => row.Node.ActiveSelf), static row =>
        {
            Assert.True(row._BGLock!.ActiveSelf);
            Assert.False(row._GrFree.Claimable);
        });
        // Closed before the next tap, since the final assertion proves a refused opening only if
        // the popup was inactive beforehand.
        lobby.Ui.Tap(popup._btClose!);

        MyInfo.Instance.ProductContexts = [];
        popup = Open(lobby);
        Assert.False(popup.Node.ActiveSelf);
    }
}
