/*
 * Covers the challenge page's endless wave and the daily dungeons inside a running lobby, which
 * LobbyTopFixture.InLobby brings up and which is disposed with the test. Player state is set
 * through MyInfo, or seeded into the account when the start of a run must go through the server,
 * and has to be in place before a popup opens or refreshes its data. The endless wave has two
 * entries, ranked and practice, which keep separate wave choices; the ranked one alone uses up
 * daily runs.
 */
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Challenge;

public class ChallengeTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    /// <summary>
    /// Expects a built text with a label; a missing one fails the test with a null reference.
    /// </summary>
    static string Text(ZorText? text) => text!.Label!.Text;

    [Fact]
    public async Task The_endless_wave_opens_on_the_highest_unlocked_wave_and_keeps_ranked_and_practice_apart()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // Written straight into the client's licences, which is enough here because no run is
        // started.
        MyInfo.Instance.Licenses[1] = new Rdb.License { StageLv = 1 };
        MyInfo.Instance.Licenses[2] = new Rdb.License { StageLv = 2 };
        // Single also checks that the sliding pages hold exactly one challenge page.
        var challenge = UIPageManager.Instance!.SlidingPages.OfType<UIPageChallenge>().Single();
        challenge.OnClick_InfiniteWave();
        var popup = challenge.UIInfiniteWave!;
        Assert.True(popup.Node.ActiveSelf);
        var ranked = popup.UInfinityWaveElement!;
        var practice = popup.FreeUInfinityWaveElement!;

        // Stages 1 and 2 open: the wave of stage 2, and only their two steps show.
        Assert.Equal(5, MyInfo.Instance.GetInfinityWaveNos(false, 1000));
        // There are seven steps, and those of stages not yet open are hidden, not just disabled.
        Assert.Equal([true, true, false, false, false, false, false], ranked.elements.Select(static step => step.Button!.Node.ActiveSelf));
        // Wave numbers count from 0 but are shown from 1, so the stored 5 reads "Wave 6".
        Assert.Equal("Wave 6", Text(ranked.SelectedWave));
        Assert.Equal("3/3", Text(ranked.RemainCount));
        Assert.True(ranked.StartBt!.Enabled);

        lobby.Ui.Tap(practice.SelectWaveBt!);
        Assert.True(practice.WaveStepList!.ActiveSelf);
        lobby.Ui.Tap(practice.elements[0].Button!);
        Assert.False(practice.WaveStepList.ActiveSelf);
        // The flag picks the practice choice when true. Choosing its first step stores 0 there and
        // leaves the ranked choice at 5.
        Assert.Equal(0, MyInfo.Instance.GetInfinityWaveNos(true, 1000));
        Assert.Equal(5, MyInfo.Instance.GetInfinityWaveNos(false, 1000));
        Assert.Equal("Wave 1", Text(practice.SelectedWave));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_endless_wave_starts_at_the_chosen_wave_ranked_through_the_server_or_as_practice_without_it(bool practice)
    {
        // Chapter 2 open, and the endless wave with it.
        await using var lobby = await LobbyTopFixture.InLobby(seed: static account =>
        {
            foreach (var stage in new uint[] { 2, 1000 })
                account.Licenses.Add(new Rdb.License { AccountId = account.Account.AccountId, StageLv = stage });
        });
        var challenge = UIPageManager.Instance!.SlidingPages.OfType<UIPageChallenge>().Single();
        challenge.OnClick_InfiniteWave();
        var popup = challenge.UIInfiniteWave!;
        var entry = practice ? popup.FreeUInfinityWaveElement! : popup.UInfinityWaveElement!;
        // Nothing has been chosen yet: both entries start out on wave 5, the highest that stage 2
        // unlocks.
        Assert.Equal(5, MyInfo.Instance.GetInfinityWaveNos(practice, 1000));

        lobby.Ui.Tap(entry.StartBt!);
        // Waits for the run to be in play, because the current wave is read from its spawn manager
        // next.
        lobby.Game.RunUntil(() => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true, 30);
        var spawn = ZorGame.Main!.SpawnMgr!;
        Assert.Equal(5, spawn.curWave!.wave_no);
        Assert.Equal(practice, spawn.IsPractice);
        // Only a ranked run is counted, by the server's answer to its start.
        var played = MyInfo.Instance.StageHistories.Find(static h => h.StageLv == 1000)?.Count ?? 0;
        Assert.Equal(practice ? 0 : 1, played);
        // Three runs a day: a ranked start leaves 3 - 1 = 2, a practice start leaves 3.
        Assert.Equal(practice ? 3 : 2, RemainingPlays.Of(1000));
    }

    /// <summary>
    /// The count left stops at zero: 7 plays against a limit of 3 show "0/3", not a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, "3/3", true)]
    [InlineData(3, "0/3", false)]
    [InlineData(7, "0/3", false)]
    public async Task Ranked_runs_left_come_from_todays_history(int played, string shown, bool startable)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // Dated by the server's clock, not the device's, as the day of the last play decides
        // whether it counts.
        MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 1000, Count = (ushort)played, LastUpdateTime = UiShell.Current.ServerUtcNow });
        var challenge = UIPageManager.Instance!.SlidingPages.OfType<UIPageChallenge>().Single();
        challenge.OnClick_InfiniteWave();
        var ranked = challenge.UIInfiniteWave!.UInfinityWaveElement!;
        Assert.Equal(shown, Text(ranked.RemainCount));
        Assert.Equal(startable, ranked.StartBt!.Enabled);
        Assert.Equal(startable, ranked.RedDotView!.ActiveSelf);
        // The timer takes the place of the red dot: it shows only when no runs are left.
        Assert.Equal(!startable, ranked.RemainTimer!.Node.ActiveSelf);

        // Yesterday's plays count as none: after the reset the entry is open again.
        MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 1000, Count = (ushort)played, LastUpdateTime = UiShell.Current.ServerUtcNow.AddDays(-1) });
        // The open popup does not follow the history by itself in this test; SetData reads it
        // again.
        challenge.UIInfiniteWave.SetData();
        Assert.Equal("3/3", Text(ranked.RemainCount));
        Assert.True(ranked.StartBt.Enabled);
    }

    [Fact]
    public async Task The_daily_dungeons_show_entries_left_and_their_reward_kind()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // Two plays today use up the gold dungeon's limit of 2. The scroll dungeon has no history
        // here and keeps its full count, so the two are counted apart.
        MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 2000, Count = 2, LastUpdateTime = UiShell.Current.ServerUtcNow });
        Page.ShowDailyDungeonUI();
        var popup = Page.UIDailyDungeonPopup!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("0/2", Text(popup.GoldDungeon!.DgEnterCount));
        Assert.False(popup.GoldDungeon.BattleButton!.Enabled);
        Assert.Equal("2/2", Text(popup.ScrollDungeon!.DgEnterCount));
        Assert.True(popup.ScrollDungeon.BattleButton!.Enabled);
        Assert.Equal("Golden Ore Mine", Text(popup.GoldDungeon.DgName));
    }
}
