/*
 * Checks what StageHandler does with the server's answers to a stage start and a stage end. The
 * constructor builds a small world on top of NetFixture: three chapters, one endless stage, a
 * started game with an unlock panel, and a player who holds only the licence for stage 1. Tests
 * then pass responses made by End to the handler and read the panel's queue, the player state, the
 * saved preferences and the reward handed to the result screen, whose part this class plays
 * itself. Preferences, tables and game are static, so Dispose clears them again.
 */
using Lib.Common.Engine;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Zor.Manager;
using Zor.Service.Controller;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Stage = Lib.Zor.Protocol.Http.Lobby.Stage;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Net;

public sealed class StageHandlerTests : IDisposable, IRunResultViews
{
    /// <summary>
    /// As a field initializer it runs before the constructor body, so the shared statics are
    /// already reset when the tables and the game are set up.
    /// </summary>
    readonly NetFixture fixture = new();
    readonly UnlockChapter unlock;
    /// <summary>
    /// Rewards passed to the result screen, one entry per call, so a test can tell an empty reward
    /// from no call.
    /// </summary>
    readonly List<RewardModel> results = [];

    public StageHandlerTests()
    {
        // Preferences outlive a test, so they are wiped both here and in Dispose; a saved unlock
        // level would otherwise carry over into the next test.
        PrefsManager.DeleteAll();
        Tables.UnInit();
        // Chapters 1 to 3 and one endless stage.
        foreach (var level in new[] { 1, 2, 3 })
            Tables.Instance.StageInfos.AddInfo(new StageInfo { Level = level, StageType = StageType.Chapter });
        Tables.Instance.StageInfos.AddInfo(new StageInfo { Level = 1000, StageType = StageType.InfiniteWave });
        // The top bar's own unlock panel, where the game's start-up finds it.
        ZorGame.Init();
        // Attached after ZorGame.Init, because ZorGame.Main is needed to hold the top bar.
        var top = new Node("Top").AddComponent<Zor.UI.TopInfo.UITop>();
        top.UnlockChapter = unlock = new Node("UnlockChapter").AddComponent<UnlockChapter>();
        ZorGame.Main!.TopUI = top;
        // Has to follow the fixture's construction, which clears the registered views.
        LobbyViews.RunResult = this;
        // The starting point for every test: chapter 1 is open and selected, so a licence for 1
        // brings nothing new and one for 2 opens a chapter.
        MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 1 });
        MyInfo.Instance.SelectedStageLevel = 1;
    }

    public void Dispose()
    {
        UserStateManager.Instance.Release();
        Zor.Ingame.Core.BaseGame<ZorManagerSet>.ResetForTests();
        PrefsManager.DeleteAll();
        Tables.UnInit();
        // Comes last because it closes the engine scope in which the game and the nodes were made.
        fixture.Dispose();
    }

    /// <summary>
    /// Reads the panel's queue anew on each access, so a check after a second answer sees the grown
    /// queue.
    /// </summary>
    IEnumerable<int> banner => unlock.Queued;

    void IRunResultViews.SetResultItem(RewardModel reward) => results.Add(reward);

    void IRunResultViews.OnDiaRevival() => fixture.Calls.Add("DiaRevival");

    /// <summary>
    /// Builds a successful clear of stage 1 whose change model carries the given licences; End(1,
    /// 2) therefore repeats the licence already held and adds the one for chapter 2.
    /// </summary>
    static Stage.StageEnd.Response End(params uint[] licenses) => new()
    {
        StageLv = 1,
        Clear = true,
        Token = "fresh",
        RewardModel = new RewardModel().AddExp(40),
        ChangeModel = new ChangeModel { Licenses = [.. licenses.Select(static lv => new Rdb.License { StageLv = lv })] },
    };

    [Fact]
    public void A_first_clear_that_opens_chapter_two_queues_it_selects_it_takes_the_token_and_fills_the_result()
    {
        var reward = End(1, 2);

        Assert.True(new StageHandler().OnStageEnd(reward));

        Assert.Equal([2], banner);
        Assert.Equal(2, MyInfo.Instance.SelectedStageLevel);
        // The default of 0 differs from the expected 2, so this passes only if the handler saved
        // the value.
        Assert.Equal(2, PrefsManager.Get(PrefsKey.User.StageLv, 0));
        // A newly selected chapter takes the place of the reload that an unchanged selection gets
        // in the next test.
        Assert.DoesNotContain("Battle.Chapter", fixture.Calls);
        Assert.True(MyInfo.Instance.Licenses.ContainsKey(2));
        Assert.Equal("fresh", MyInfo.Instance.Token);
        Assert.Same(reward.RewardModel, Assert.Single(results));
    }

    /// <summary>
    /// Licence 1 is already held, so nothing is queued. Licence 1000 is new and is announced, but
    /// it belongs to the endless stage, so the selection stays on chapter 1.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1 }, new int[0])]
    [InlineData(new uint[] { 1000 }, new[] { 1000 })]
    public void An_answer_that_opens_no_chapter_keeps_the_selection_and_reloads_the_chapter(uint[] licenses, int[] queued)
    {
        Assert.True(new StageHandler().OnStageEnd(End(licenses)));

        Assert.Equal(queued, banner);
        Assert.Equal(1, MyInfo.Instance.SelectedStageLevel);
        Assert.Contains("Battle.Chapter", fixture.Calls);
    }

    /// <summary>
    /// With chapters 1 to 3 open, the first end queues 0, the last notice, and not the new licence
    /// 1000. The second end brings 1000 again, which is held by now, and adds nothing. The third
    /// brings 2001, which is new, and queues it.
    /// </summary>
    [Fact]
    public void The_first_end_after_every_chapter_is_open_shows_the_last_notice_once_and_later_ends_queue_again()
    {
        MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 2 });
        MyInfo.Instance.UpdateLicense(new Rdb.License { StageLv = 3 });
        var handler = new StageHandler();

        handler.OnStageEnd(End(1000));
        Assert.Equal([0], banner);
        // The default of 1 makes a missing key distinguishable from the saved 0.
        Assert.Equal(0, PrefsManager.Get(PrefsKey.User.UnlockStageLv, 1));

        handler.OnStageEnd(End(1000));
        Assert.Equal([0], banner);
        handler.OnStageEnd(End(2001));
        Assert.Equal([0, 2001], banner);
    }

    /// <summary>
    /// The token "new" in the refused answer must not replace "old", so the error code has to be
    /// looked at before any state is taken over.
    /// </summary>
    [Fact]
    public void A_refused_end_shows_no_rewards_and_keeps_the_state()
    {
        fixture.Engine.ExpectError("NO_DATA");
        MyInfo.Instance.Token = "old";
        var refused = new Stage.StageEnd.Response { ErrorCode = ErrorCode.NO_DATA, Token = "new" };

        Assert.False(new StageHandler().OnStageEnd(refused));

        // One line under "Net", the answer after one blank.
        Assert.Contains(fixture.Engine.Entries, e => e.Message == "# Net ## " + refused);

        // The result screen is still called once, with a reward that holds nothing. The fallback
        // covers a null list, which Assert.Empty would reject.
        Assert.Empty(Assert.Single(results).Equipments ?? []);
        Assert.Equal("old", MyInfo.Instance.Token);
        Assert.Empty(banner);
    }

    [Fact]
    public void A_start_takes_energy_and_history_and_a_refused_one_changes_nothing()
    {
        var handler = new StageHandler();
        fixture.Engine.ExpectError("NOT_ENOUGH_ENERGY");

        // The refused answer carries an energy of 9, yet the player's stays at 0.
        Assert.False(handler.OnStageStart(new Stage.StageStart.Response { ErrorCode = ErrorCode.NOT_ENOUGH_ENERGY, Energy = new Rdb.Energy { Value = 9 } }));
        Assert.Equal(0, MyInfo.Instance.Energy.Value);

        Assert.True(handler.OnStageStart(new Stage.StageStart.Response
        {
            StageLv = 1,
            Energy = new Rdb.Energy { Value = 25 },
            StageHistory = new Rdb.StageHistory { StageLv = 1, Count = 1 },
        }));
        Assert.Equal(25, MyInfo.Instance.Energy.Value);
        Assert.Single(MyInfo.Instance.StageHistories);
    }
}
