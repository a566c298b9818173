/*
 * Plays whole runs of chapter 1 on fixed seeds and compares what the screens showed with what the
 * account received. Play opens the lobby, seeds the random source, taps Start and then alternates
 * one bot decision with one engine tick until the result screen appears. It reads the outcome
 * there, taps OK, waits for the lobby and measures the gold gained. The tests differ in whether
 * the bot steers or the hero stands still.
 */
using Lib.Zor.EnumType;
using Xunit.Abstractions;
using Zor.Client.Tests.Lobby.Top;
using Zor.Ingame;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Play;

/// <summary>
/// Chapter 1 played from the lobby's Start to the lobby again, through input only: keys steer the hero and taps
/// choose cards and close screens. The bot sees what a player sees (where monsters, shots and drops are) and no more.
/// </summary>
public sealed class ChapterOneBotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Thirty frames a second; the frame limit in Play counts on this rate.
    /// </summary>
    const double FrameSeconds = 1.0 / 30;

    [Fact]
    public async Task A_bot_that_dodges_and_collects_wins_chapter_one_on_most_seeds_and_is_paid_the_gold_its_hud_showed()
    {
        var outcomes = new List<Outcome>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            var outcome = await Play(seed, idle: false);
            output.WriteLine($"seed {seed}: {outcome}");
            outcomes.Add(outcome);
            // Checked for wins and losses alike, inside the loop, so a mismatch stops at the seed
            // whose line was just written.
            Assert.Equal(outcome.HudGold, outcome.PaidGold);
        }
        Assert.True(outcomes.Count(static o => o.Won) >= 3, "won " + outcomes.Count(static o => o.Won) + " of " + outcomes.Count);
        // A run pays something once its first waves are through.
        Assert.All(outcomes, static o => Assert.True(o.PaidGold > 0));
    }

    [Fact]
    public async Task A_hero_who_stands_still_falls_in_the_first_waves()
    {
        var outcome = await Play(1, idle: true);
        output.WriteLine(outcome.ToString());
        Assert.False(outcome.Won);
        // A missing wave is reported as -1, so it fails here instead of passing for an early
        // defeat.
        Assert.InRange(outcome.Wave, 0, 1);
        Assert.Equal(outcome.HudGold, outcome.PaidGold);
    }

    /// <summary>
    /// HudGold is the number read from the screen, PaidGold the change in the account's gold. Level
    /// and Seconds are there for the written output, not for the assertions.
    /// </summary>
    public readonly record struct Outcome(bool Won, int Wave, int Level, double Seconds, int HudGold, long PaidGold);

    async Task<Outcome> Play(int seed, bool idle)
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var game = lobby.Game;
        Diorama.Rand.Seed(seed);
        // The balance before the run is kept, so that gold already owned does not count as pay.
        var goldBefore = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        var page = ZorGame.Main!.BattleUI!;
        lobby.Ui.Tap(page.BtBattle!);
        game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 30);
        var set = ZorGame.Main!;
        var bot = new ChapterBot(set, lobby.Ui);
        var hudGold = 0;
        var won = false;
        var wave = 0;
        var level = 0;
        var seconds = 0.0;
        // At most 12 minutes of game time: 12 * 60 * 30 = 21600 frames.
        for (var frame = 0; frame < 12 * 60 * 30; frame++)
        {
            var result = set.IngameResult!;
            if (result.Node.ActiveInHierarchy)
            {
                // The figures are taken while the result screen is up, before the tap on OK leads
                // back to the lobby.
                hudGold = int.Parse(set.IngameOverray!._GainGoldText!.Text, System.Globalization.CultureInfo.InvariantCulture);
                won = result._WinTitle!.ActiveInHierarchy;
                wave = set.SpawnMgr!.curWave?.wave_no ?? -1;
                level = set.IngameLogic!.PlayerLv;
                seconds = set.SpawnMgr.curTime;
                bot.Release();
                game.Engine.Seconds(1);
                lobby.Ui.Tap(result._BtOk!);
                break;
            }
            // An idle hero is never steered, but choices are still taken for it.
            if (!idle)
                bot.Act();
            else
                bot.TakeChoices();
            Diorama.Engine.Tick(FrameSeconds);
        }
        // Gold is compared after the lobby is back and two more seconds have run, so the payment
        // has time to arrive.
        game.RunUntil(() => game.InLobby, 30);
        game.Engine.Seconds(2);
        var paid = MyInfo.Instance.GetMoneyValue(MoneyType.Gold) - goldBefore;
        return new Outcome(won, wave, level, seconds, hudGold, paid);
    }
}
