using Microsoft.Extensions.Time.Testing;
using Zor.Client.Tests.Shell;
using Zor.LobbyServer;
using Zor.UI;

namespace Zor.Play.Tests.Chapters;

/// <summary>
/// A run cut off in wave 3 without a goodbye (the game's whole state dropped, as a killed process leaves it) and
/// taken up again by the next start, which answers the question to continue.
/// </summary>
public sealed class ContinueRunTests
{
    const double FrameSeconds = 1.0 / 30;

    readonly record struct Snapshot(int Level, int Hp, string Skills, int Gold, string HudGold, float Clock, int AdsRevivals, int DiaRevivals);

    static Snapshot Take(ZorManagerSet set)
    {
        var select = set.SkillMgr!.Select!;
        var skills = string.Join(",", select.selectNormalSkillIds.OrderBy(static s => s.Key).Select(static s => s.Key + ":" + s.Value)) + "/" +
            string.Join(",", select.selectAssistantSkillIds.OrderBy(static s => s.Key).Select(static s => s.Key + ":" + s.Value));
        var revival = set.IngameRevival!;
        return new Snapshot(set.IngameLogic!.PlayerLv, set.CharMgr!.MyChar()!.CurHp(), skills, set.SpawnMgr!.GainGold,
            set.IngameOverray!._GainGoldText!.Text, set.SpawnMgr.curTime, revival.RemainAdsRevivalCount, revival.RemainDiaRevivalCount);
    }

    [Fact]
    public async Task A_run_killed_in_wave_three_continues_from_that_waves_start_at_no_energy()
    {
        var folder = Directory.CreateTempSubdirectory("zor-continue-").FullName;
        var clock = new FakeTimeProvider(TestClock.Quiet);
        await using var server = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = Path.Combine(folder, "server"), Time = clock });
        var entry = new Uri(server.BaseAddress, "/entry.json").AbsoluteUri;
        var gameFolder = Path.Combine(folder, "game");
        try
        {
            Snapshot atWaveStart;
            int energy;
            using (var game = new ShellFixture(entry, gameFolder))
            {
                game.Start();
                // Start-up talks to a real server: on a busy machine it takes longer than the default wait.
                game.RunUntil(() => game.InLobby && ZorGame.Main.OrNull()?.BattleUI.OrNull()?.BtBattle.OrNull()?.Enabled == true, 60);
                // These screens have no navigation bar; the battle page is set on the strip as the bar would.
                UIPageManager.Instance!.SlidePage(Zor.EnumType.SlidingPageType.BATTLE, immediate: true);
                game.RunUntil(() => UIPageManager.Instance.OrNull()?.CurrentPage is UIPageBattle);
                Diorama.Rand.Seed(3);
                var ui = new UiDriver(game.Engine);
                ui.Tap(ZorGame.Main!.BattleUI!.BtBattle!);
                game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 30);
                var set = ZorGame.Main!;
                energy = MyInfo.Instance.Energy.Value;
                var bot = new ChapterBot(set, ui);
                var revival = set.IngameRevival!;
                // Wave 2 stands in for a revival taken by an ad: one fewer is left.
                PlayUntil(bot, () => set.SpawnMgr!.curWave?.wave_no == 2);
                revival.RemainAdsRevivalCount--;
                PlayUntil(bot, () => set.SpawnMgr!.curWave?.wave_no == 3);
                atWaveStart = Take(set);
                Assert.True(atWaveStart.Level > 1 && atWaveStart.Gold > 0, atWaveStart.ToString());
                // Into the wave, until the run has moved on from what was saved.
                PlayUntil(bot, () => set.SpawnMgr!.curTime < atWaveStart.Clock - 15 && set.IngameLogic!.PlayerLv > atWaveStart.Level);
                Assert.NotEqual(atWaveStart, Take(set));
                bot.Release();
            }

            using (var game = new ShellFixture(entry, gameFolder))
            {
                game.Start();
                game.RunUntil(() => ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true, 30);
                var set = ZorGame.Main!;
                Assert.Equal(3, set.SpawnMgr!.curWave?.wave_no);
                Assert.Equal(atWaveStart, Take(set));
                Assert.Equal(energy, MyInfo.Instance.Energy.Value);
                // The run goes on from there.
                var bot = new ChapterBot(set, new UiDriver(game.Engine));
                PlayUntil(bot, () => set.SpawnMgr.curTime < atWaveStart.Clock - 2);
                Assert.True(set.CharMgr!.MyChar()!.IsLive);
            }
        }
        finally
        {
            ShellFixture.TryDelete(folder);
        }
    }

    static void PlayUntil(ChapterBot bot, Func<bool> done)
    {
        for (var frame = 0; frame < 6 * 60 * 30 && !done(); frame++)
        {
            bot.Act();
            Diorama.Engine.Tick(FrameSeconds);
        }
        Assert.True(done(), "the run didn't get there");
    }
}
