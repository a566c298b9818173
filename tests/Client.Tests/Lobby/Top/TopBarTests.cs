/*
 * Checks how the top bar follows the player's record: level-up reward frames, the account gauge
 * and the money counters. Level changes enter through MyInfo.UpdateLevel, where Exp counts from
 * the start of the given level, and the bar answers with a frame, a gauge value or a flight of
 * icons. With updateUi false the result is checked at once; with true the gauge waits for the
 * icons, so game time has to run.
 */
using Lib.Zor.EnumType;
using Zor.EnumType;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Top;

public class TopBarTests
{
    [Fact]
    public async Task Two_pending_levels_show_two_reward_frames_and_the_unlock_follows_only_the_last()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var top = lobby.Top;
        // A run opened stage 2: its panel waits for the last level's frame to close.
        var unlock = top.UnlockChapter!;
        unlock.AddNewStageLv(2);
        // Level 2 needs 100 and level 3 a further 120: 250 experience is two levels.
        MyInfo.Instance.UpdateLevel(new Rdb.Level { AccountId = MyInfo.Instance.AccountId, AccountLevel = 1, Exp = 250 }, updateUi: false);
        Assert.True(top.IsRewardFrameShown);
        Assert.Equal("2", ValueText.Of(top.txtRewardLevel));
        Assert.Equal((30, "x30"), (top.diaRewardSlot!.Count, top.diaRewardSlot._ConusmeCnt!.Text));
        Assert.Equal((10, "x10"), (top.energyRewardSlot!.Count, top.energyRewardSlot._ConusmeCnt!.Text));
        Assert.Equal("Lv.1", top.Account!.Shown);

        lobby.Ui.Tap(top.btCloseButton!);
        Assert.False(top.IsRewardFrameShown);
        // The record after the first level is claimed: 250 - 100 leaves 150 at level 2. That still
        // covers the 120 for level 3, so a second frame opens and the stage panel goes on waiting.
        MyInfo.Instance.UpdateLevel(new Rdb.Level { AccountId = MyInfo.Instance.AccountId, AccountLevel = 2, Exp = 150 }, updateUi: false);
        Assert.True(top.IsRewardFrameShown);
        Assert.Equal("3", ValueText.Of(top.txtRewardLevel));
        Assert.False(unlock.IsShown);

        lobby.Ui.Tap(top.btCloseButton!);
        // 150 - 120 leaves 30, too little for another level, so no frame opens, continueLevelUp is
        // off and the waiting stage panel comes up.
        MyInfo.Instance.UpdateLevel(new Rdb.Level { AccountId = MyInfo.Instance.AccountId, AccountLevel = 3, Exp = 30 }, updateUi: false);
        Assert.False(top.IsRewardFrameShown);
        Assert.True(unlock.IsShown);
        Assert.False(unlock.CanUnlock);
        Assert.False(top.continueLevelUp);
        Assert.Equal("Lv.3", top.Account.Shown);
        lobby.Game.RunUntil(() => true);
    }

    [Fact]
    public async Task After_a_run_experience_flies_into_the_account_and_the_gauge_fills_when_it_lands()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var account = lobby.Top.Account!;
        var icons = lobby.Top.MoveIcons!;
        MyInfo.Instance.UpdateLevel(new Rdb.Level { AccountId = MyInfo.Instance.AccountId, AccountLevel = 1, Exp = 50 }, updateUi: true);
        lobby.Run(0.1);
        // 50 experience flies as 10 icons, not as the 15 that a gold amount above ten gets.
        Assert.Equal(10, icons.Flying);
        Assert.Equal(0f, account.expGauge!.Value);
        // The first icon lands by 2.5 s and the gauge then fills over ExpAnimationTime; 50 of the
        // 100 needed gives 0.5.
        lobby.Run(2.5 + account.ExpAnimationTime + 0.1);
        Assert.Equal(0.5f, account.expGauge.Value, 3);
        Assert.Equal("50.00 %", ValueText.Of(account.exp));
        Assert.False(lobby.Top.IsRewardFrameShown);
    }

    [Fact]
    public async Task The_account_counter_shows_the_id_without_a_nickname_and_a_full_gauge_at_the_top_level()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var account = lobby.Top.Account!;
        var info = MyInfo.Instance;
        Assert.Equal(info.AccountId.ToString(System.Globalization.CultureInfo.InvariantCulture), ValueText.Of(account.nickName));
        info.Nickname = "Pip#1234";
        info.UpdateLevel(new Rdb.Level { AccountId = info.AccountId, AccountLevel = 2, Exp = 30 }, updateUi: false);
        // The part from the # on is not shown.
        Assert.Equal("Pip", ValueText.Of(account.nickName));
        // 30 of the 120 that level 3 needs is 0.25.
        Assert.Equal(0.25f, account.expGauge!.Value, 3);

        // At the top level there is no next requirement to measure against, so 5 experience shows
        // as a full gauge.
        info.UpdateLevel(new Rdb.Level { AccountId = info.AccountId, AccountLevel = 999, Exp = 5 }, updateUi: false);
        Assert.Equal("100%", ValueText.Of(account.exp));
        Assert.Equal(1f, account.expGauge.Value);
    }

    [Fact]
    public async Task Tapping_gold_or_dia_opens_the_money_panel_and_the_dia_icon_shows_free_and_paid_apart()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var asked = new List<MoneyType>();
        // A recorder takes the place of the panel's opener, so the taps can be checked by the list
        // alone. The field is static and goes back to null in the finally block, or later tests
        // would call into this list.
        UITop.ShowMoneyPanel = asked.Add;
        try
        {
            var top = lobby.Top;
            lobby.Ui.Tap(top.Counters[TopInfoType.Gold].btClick!);
            lobby.Ui.Tap(top.Counters[TopInfoType.Dia].btClick!);
            top.ActiveTopInfo(TopInfoType.Account | TopInfoType.Dia | TopInfoType.Gold | TopInfoType.Imprinting);
            // The imprinting counter is shown under this mask and not under the default one. Its
            // tap must ask for no panel, which the list of just two entries proves.
            lobby.Ui.Tap(top.Counters[TopInfoType.Imprinting].btClick!);
            top.ActiveTopInfo(UITop.DefaultMask);
            Assert.Equal([MoneyType.Gold, MoneyType.Dia], asked);

            lobby.Ui.Tap(top.PaidDiaBt!);
            Assert.True(top.GrPaidDia!.ActiveSelf);
            Assert.Equal(MyInfo.Instance.GetMoneyValue(MoneyType.Dia).ToString(System.Globalization.CultureInfo.InvariantCulture), ValueText.Of(top.DiaText));
            Assert.Equal("0", ValueText.Of(top.PaidDiaText));
            // A tap elsewhere on the screen has to close the free and paid amounts again.
            lobby.Ui.TapAt(new Vector2(360, 700));
            Assert.False(top.GrPaidDia.ActiveSelf);
        }
        finally
        {
            UITop.ShowMoneyPanel = null;
        }
    }
}
