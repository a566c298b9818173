/*
 * Plays the imprinting page by simulated taps in a lobby that talks to a running server, and
 * checks the outcome in the page's nodes, in the client's MyInfo and in the account the server
 * stored. Each test starts a lobby of its own and disposes it at the end. Frames advance when the
 * test asks for them, so a tap is followed by Run for the page to react, or by RunUntil when the
 * server's answer is needed. To begin from a special account, a test edits the store and then
 * restarts the lobby so that the edit is loaded.
 */
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.LobbyServer.Storage;
using Zor.UI;

namespace Zor.Client.Tests.Inventory;

/// <summary>The imprinting page in the real lobby, against the real server, played by taps.</summary>
public sealed class ImprintingPageTests
{
    /// <summary>
    /// Hands back the page already slid into place, with half a second run so that its slots are
    /// ready to measure and tap. The caller takes over the lobby and must dispose it, which is why
    /// the tests bind it to an await using.
    /// </summary>
    static async Task<(LobbyTopFixture Lobby, UIPageImprinting Page)> Open()
    {
        var lobby = await LobbyTopFixture.InLobby();
        var page = (UIPageImprinting)LobbyViews.Imprinting!;
        UIPageManager.Instance!.SlidePage(SlidingPageType.IMPRINTING, immediate: true);
        lobby.Run(0.5);
        return (lobby, page);
    }

    [Fact]
    public async Task A_fresh_ladder_is_locked_taller_than_its_view_and_points_at_step_one()
    {
        var (lobby, page) = await Open();
        await using var _ = lobby;
        var rows = Lib.Zor.StaticInfo.StaticInfo.Instance.SmallImprintingInfos.GetList();
        var shown = page.Slots.Where(slot => slot.Node.ActiveSelf).ToList();

        Assert.Equal(rows.Count, shown.Count);
        // The ladder must be more than twice as tall as its scroll view; exactly twice would fail.
        Assert.True(UIRect.Of(page._SlotRoot!).Size.Y > 2 * UIRect.Of(page._ScrollRect!.Node).Size.Y);
        Assert.True(shown[0]._SmallArrow!.ActiveSelf);
        Assert.False(shown[1]._SmallArrow!.ActiveSelf);
        Assert.All(shown, slot => Assert.True(slot._LockBG!.ActiveSelf));
        // The ends of the ladder have no neighbour to join: the first slot draws no line down, and
        // the last draws no line up, small or big.
        Assert.False(shown[0]._SmallImpritingLineDown!.Node.ActiveSelf);
        Assert.False(shown[^1]._SmallImpritingLineUp!.Node.ActiveSelf);
        Assert.False(shown[^1]._BigImpritingLineUp!.Node.ActiveSelf);

        // Two steps ahead shows what it is and costs, but offers no button yet.
        lobby.Ui.Tap(shown[1]._SmallBt!);
        lobby.Run(0.5);
        var panel = page._BuyPanel!;
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal("x" + rows[1].NeedGold, panel._Price!.localeText);
        Assert.False(panel._BuyBt!.Node.ActiveSelf);
    }

    [Fact]
    public async Task Unlocking_step_one_by_taps_raises_attack_and_reaches_the_server()
    {
        var (lobby, page) = await Open();
        await using var _ = lobby;
        var before = Zor.ZorGame.Main!.StatMgr!.GetLobbyStat().Att;

        lobby.Ui.Tap(page.Slots[0]._SmallBt!);
        lobby.Run(0.5);
        Assert.True(page._BuyPanel!._BuyBt!.Enabled);
        lobby.Ui.Tap(page._BuyPanel._BuyBt);
        // The client's step changes once the purchase has been answered, so this waits on the
        // value and not on a fixed time. The short run after it lets the page redraw before its
        // nodes are read.
        lobby.Game.RunUntil(() => MyInfo.Instance.Imprinting.SmallImprinting == 1);
        lobby.Run(0.2);

        Assert.False(page._BuyPanel.Node.ActiveSelf);
        Assert.True(page.Slots[0]._SmallIcon!.Node.ActiveSelf);
        Assert.True(page.Slots[1]._SmallArrow!.ActiveSelf);
        // The stat is worked out anew before it is read, so the comparison sees the step just
        // bought.
        Zor.ZorGame.Main.StatMgr.RefreshLobbyStat();
        Assert.True(Zor.ZorGame.Main.StatMgr.GetLobbyStat().Att > before);
        using (var store = new AccountStore(lobby.ServerDataDir))
            Assert.Equal(1, store.Load(1)!.Imprinting.SmallImprinting);
    }

    [Fact]
    public async Task A_small_step_and_then_the_big_step_on_it_unlock_by_taps_raise_the_stats_and_survive_a_restart()
    {
        var lobby = await LobbyTopFixture.InLobby();
        await using var _ = lobby;
        var tables = Lib.Zor.StaticInfo.StaticInfo.Instance;
        var bigRow = tables.BigImprintingInfos.GetList()[0];
        // Finds the small step that carries the first big node. The index is used for the table
        // row and for the page's slot alike, so it relies on both having the same order. With no
        // match it would be -1 and the next line would throw.
        var slotIndex = tables.SmallImprintingInfos.GetList().FindIndex(row => row.ShowBigImprinting && row.BigImprintingStep == bigRow.Step);
        var smallRow = tables.SmallImprintingInfos.GetList()[slotIndex];
        // A player one small step short of the big node, at its level, with its gold and its material.
        using (var store = new AccountStore(lobby.ServerDataDir))
        {
            var data = store.Load(1)!;
            // The stored step is the last one bought: if the wanted step were 5, storing 4 makes 5
            // the next to buy. The level is the higher of the two needs, so it holds back neither
            // purchase.
            data.Imprinting.SmallImprinting = (ushort)(smallRow.Step - 1);
            data.Level.AccountLevel = (ushort)Math.Max(smallRow.NeedLevel, bigRow.NeedLevel);
            // Gold is set to exactly the price, so the small step has to be sold to a player with
            // nothing to spare.
            data.Monies.Single(m => m.MoneyType == Lib.Zor.EnumType.MoneyType.Gold).Value = smallRow.NeedGold;
            // Old stacks of the material go first, so the player holds exactly the needed count
            // and the later check for zero is sound.
            data.Materials.RemoveAll(m => m.Key == bigRow.NeedItemId);
            data.Materials.Add(new Lib.Zor.Model.Rdb.Material { AccountId = data.Account.AccountId, Key = bigRow.NeedItemId, Count = bigRow.NeedItemCount });
            store.Save(1, data);
        }
        // The edit above went to the store behind the client's back; the restart makes the lobby
        // load it. The page, slot and stat manager are therefore fetched after this point.
        await lobby.Restart();
        UIPageManager.Instance!.SlidePage(SlidingPageType.IMPRINTING, immediate: true);
        lobby.Run(0.5);
        var page = (UIPageImprinting)LobbyViews.Imprinting!;
        var slot = page.Slots[slotIndex];
        var stats = Zor.ZorGame.Main!.StatMgr!;
        // Recomputes the stats at each call and returns them as a tuple, which compares by value,
        // so two moments can be set side by side.
        var Stat = () =>
        {
            stats.RefreshLobbyStat();
            var stat = stats.GetLobbyStat();
            return (stat.Att, stat.Hp);
        };
        var start = Stat();
        // The big node waits for the small step it stands on, as the server does.
        Assert.False(slot._BigArrow!.ActiveSelf);
        lobby.Ui.Tap(slot._BigBt!);
        lobby.Run(0.5);
        Assert.False(page._BuyPanel!._BuyBt!.Node.ActiveSelf);
        // The panel is hidden directly, so the next tap starts from a closed panel.
        page._BuyPanel.Node.SetActive(false);

        lobby.Ui.Tap(slot._SmallBt!);
        lobby.Run(0.5);
        lobby.Ui.Tap(page._BuyPanel!._BuyBt!);
        lobby.Game.RunUntil(() => MyInfo.Instance.Imprinting.SmallImprinting == smallRow.Step);
        lobby.Run(0.2);
        var afterSmall = Stat();
        Assert.True(afterSmall.Att > start.Att);
        Assert.True(slot._SmallIcon!.Node.ActiveSelf);
        Assert.True(slot._BigArrow!.ActiveSelf);
        // After the small step the slot is half done: the big node is pointed at but not yet shown
        // as owned.
        Assert.False(slot._BigIcon!.Node.ActiveSelf);

        // The big node raises every worn item's stat: the worn weapon's attack goes up.
        lobby.Ui.Tap(slot._BigBt!);
        lobby.Run(0.5);
        Assert.True(page._BuyPanel.Node.ActiveSelf);
        // The big nodes stand near the page's right side; their panel still stays on the page.
        var panelRect = UIRect.Of(page._BuyPanel.Node).ScreenRect;
        var pageRect = UIRect.Of(page._BuyPanel.Node.Parent!).ScreenRect;
        // The panel's left edge may go no further right than the page's right edge less the
        // panel's width. On a page from 0 to 1000 with a panel 300 wide, X may be 0 to 700.
        Assert.InRange(panelRect.X, pageRect.X, pageRect.XMax - panelRect.Width);
        Assert.Equal("x" + bigRow.NeedItemCount, page._BuyPanel._Price!.localeText);
        Assert.True(page._BuyPanel._BuyBt!.Enabled);
        lobby.Ui.Tap(page._BuyPanel._BuyBt);
        lobby.Game.RunUntil(() => MyInfo.Instance.Imprinting.BigImprinting == bigRow.Step);
        lobby.Run(0.2);
        var afterBig = Stat();
        Assert.True(afterBig.Att > afterSmall.Att);
        Assert.True(slot._BigIcon.Node.ActiveSelf);
        Assert.False(slot._BigArrow.ActiveSelf);
        Assert.Equal(0, UIPageImprinting.MaterialCount(bigRow.NeedItemId));

        await lobby.Restart();
        lobby.Run(0.5);
        // After the restart the client's steps come from what was loaded again, not from the taps
        // before it.
        Assert.Equal((smallRow.Step, bigRow.Step), (MyInfo.Instance.Imprinting.SmallImprinting, MyInfo.Instance.Imprinting.BigImprinting));
        var restarted = Stat();
        Assert.Equal(afterBig, restarted);
        using (var store = new AccountStore(lobby.ServerDataDir))
        {
            var data = store.Load(1)!;
            Assert.Equal((smallRow.Step, bigRow.Step), (data.Imprinting.SmallImprinting, data.Imprinting.BigImprinting));
            // Passes whether the spent material was removed from the account or left as a row with
            // a count of 0.
            Assert.DoesNotContain(data.Materials, m => m.Key == bigRow.NeedItemId && m.Count > 0);
        }
    }

    [Fact]
    public async Task A_small_step_short_of_gold_opens_the_not_enough_popup_and_sends_nothing()
    {
        var (lobby, page) = await Open();
        await using var _ = lobby;
        // Gold is emptied in the client alone; the stored account keeps its own amount.
        MyInfo.Instance.SetMonies([new Lib.Zor.Model.Rdb.Money { MoneyType = Lib.Zor.EnumType.MoneyType.Gold, Value = 0 }]);
        var row = Lib.Zor.StaticInfo.StaticInfo.Instance.SmallImprintingInfos.GetList()[0];

        // Calls the purchase directly with the first row, without going through the buy panel.
        UIPageImprinting.Buy(row);
        lobby.Run(0.5);

        var popup = ((UIPageBattle)LobbyViews.Battle!).UINotEnough!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("Not enough gold", popup._Title!.localeText);
        lobby.Ui.Tap(popup._MoveShopBt!);
        lobby.Run(0.3);
        Assert.False(popup.Node.ActiveSelf);
        // Closing has to take the popup off the manager's list as well as hide its node.
        Assert.Empty(UIPopupManager.Instance!.ActivePopups);
        using var store = new AccountStore(lobby.ServerDataDir);
        Assert.Equal(0, store.Load(1)!.Imprinting.SmallImprinting);
    }
}
