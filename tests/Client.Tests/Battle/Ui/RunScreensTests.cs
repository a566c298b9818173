/*
 * Drives the in-run screens as a player would, by taps and the back key, and checks what they show
 * and whether game time runs. Most tests take a started stage from RunScreensFixture, bring up one
 * screen and read its nodes and Time.TimeScale, which is 0 while a choice, offer, pause or result
 * is open. Since time is then held, waits go through the engine's own seconds, and the screens
 * count in real time. Static hooks that a test replaces itself are restored in a finally block;
 * the last test calls the text rules directly without a run.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Battle.Ui;

public sealed class RunScreensTests
{
    [Fact]
    public void Two_levels_and_an_artifact_box_open_one_choice_at_a_time_and_time_runs_only_once_the_last_has_closed()
    {
        using var run = new RunScreensFixture();
        var select = run.Screens._SkillSelect!;
        var levels = Lib.Zor.StaticInfo.StaticInfo.Instance.CharLevelInfos;
        Assert.True(levels.TryGet(3, out var third));
        // The total for level 3 is given at once, so two level-ups are due from a single gain.
        run.Logic.addExp = third.TotalExp;
        run.Engine.Until(() => select.Node.ActiveSelf, 2);
        // Asked for while the skill choice is open, so it has to wait its turn instead of
        // replacing that choice.
        run.Logic.Links.ShowArtifactSelect();
        // The experience covers level 3, but the second level-up waits until the open choices are
        // done.
        Assert.Equal(2, run.Logic.PlayerLv);
        Assert.Equal(0f, Time.TimeScale);
        // The table's skills fill the cards; the heal stands in only when none can be offered.
        Assert.False(select._BtHealSlot!.Node.ActiveSelf);
        run.Ui.Tap(select._SelectSkillSlots.First(card => card.Node.ActiveSelf)._BtSelect!);
        // The same panel stays open and turns to the artifact choice, without time running in
        // between.
        Assert.True(select.Node.ActiveSelf);
        Assert.True(select._BtCancelSelect!.Node.ActiveSelf, "the artifact choice took its turn");
        Assert.Equal(0f, Time.TimeScale);
        run.Engine.Seconds(0.5);
        // Half a second with time held must not bring the second level-up.
        Assert.Equal(2, run.Logic.PlayerLv);

        // Turning the artifact down closes the last waiting choice. Time runs again, and that lets
        // the second level-up happen and open its own choice.
        run.Ui.Tap(select._BtCancelSelect);
        Assert.Equal(1f, Time.TimeScale);
        run.Engine.Until(() => run.Logic.PlayerLv == 3 && select.Node.ActiveSelf, 2);
        Assert.Equal(0f, Time.TimeScale);
        run.Ui.Tap(select._SelectSkillSlots.First(card => card.Node.ActiveSelf)._BtSelect!);
        Assert.False(run.Screens.IsChoicePending);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_diamond_revival_lost_in_transport_is_offered_again_and_resent_under_the_same_key_with_time_held_until_the_revival()
    {
        using var run = new RunScreensFixture();
        var revival = run.Screens._Revival!;
        var sent = new List<(int Stage, Action<string, string> OnError, string Key)>();
        // Stands in for the server: each request is kept with its error callback and key, and the
        // test decides when and how it is answered.
        UIIngameRevival.SendDia = (request, onError, key) => sent.Add((request.StageLv, onError, key));
        // Just enough for one revival. With no ad revivals left, the diamond button is the one way
        // back.
        RunScreensFixture.SetDia(revival.DiaRevivalAmount);
        revival.RemainAdsRevivalCount = 0;
        run.Hero.IsLive = false;
        Assert.True(revival.Show());
        Assert.False(revival._BtAds!.Enabled);
        Assert.True(revival._BtDia!.Enabled);

        run.Ui.Tap(revival._BtDia);
        // The offer closes while the request is under way, but time stays held so that the run
        // does not go on around a dead hero.
        Assert.False(revival.Node.ActiveSelf);
        run.Engine.Seconds(1);
        Assert.Equal(0f, Time.TimeScale);
        // Reports a failed transfer. The offer must come back with its countdown started afresh at
        // 10.
        sent[0].OnError("timed out", "/Lobby/Stage/Revival");
        Assert.True(revival.Node.ActiveSelf, "offered again");
        Assert.Equal("10", revival._RemainTime!.Text);
        run.Ui.Tap(revival._BtDia);
        Assert.Equal(2, sent.Count);
        // The first request may have arrived even though its answer was lost. Sending the same key
        // again lets the receiver recognise the repeat instead of charging twice.
        Assert.Equal(sent[0].Key, sent[1].Key);
        Assert.Equal(1, sent[1].Stage);

        // The answer: one diamond revival used and the hero back up.
        revival.UseDiaRevivalCount();
        run.Logic.PlayerRevival(100);
        Assert.True(run.Hero.IsLive);
        Assert.Equal(1f, Time.TimeScale);
        // The key is dropped once the revival has gone through, so a later revival does not go out
        // under the old one.
        Assert.Null(revival.PendingDiaKey);
    }

    [Fact]
    public void An_unanswered_offer_counts_down_in_real_time_and_ends_the_stage_lost_on_the_result_screen()
    {
        using var run = new RunScreensFixture();
        var revival = run.Screens._Revival!;
        var result = run.Screens._Result!;
        run.Hero.IsLive = false;
        Assert.True(revival.Show());
        Assert.Equal(0f, Time.TimeScale);
        run.Engine.Seconds(9.5);
        Assert.True(revival.Node.ActiveSelf);
        // Half a second is left of the ten, and the display rounds it up to 1.
        Assert.Equal("1", revival._RemainTime!.Text);
        run.Engine.Seconds(1);
        Assert.False(revival.Node.ActiveSelf);
        // Nine fits the changes of the number from 10 down to 1; neither opening at 10 nor running
        // out adds a sound.
        Assert.Equal(9, run.Sounds.Count(sound => sound == "UI_Resurrection_01"));
        // The stage does not end in the same moment as the offer, so the result screen is waited
        // for.
        run.Engine.Until(() => result.Node.ActiveSelf, 3);
        Assert.True(result._LooseTitle!.ActiveSelf);
        Assert.False(result._WinTitle!.ActiveSelf);
        Assert.True(result._LooseDesc!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("UI_Fail_01", run.Sounds);
    }

    [Fact]
    public void A_player_who_skips_ads_revives_at_once_at_full_hp_and_the_counts_left_survive_a_saved_run()
    {
        using var run = new RunScreensFixture();
        var skip = Ads.ZorAdsManager.SkipAds;
        // A static hook, so the value found is kept and put back at the end.
        Ads.ZorAdsManager.SkipAds = () => true;
        try
        {
            var revival = run.Screens._Revival!;
            Assert.Equal((1, 3), (revival.RemainAdsRevivalCount, revival.RemainDiaRevivalCount));
            // Brings the hit points to zero first, so that the full health found after the revival
            // must come from it.
            run.Hero.SetHp(0);
            run.Hero.IsLive = false;
            Assert.True(revival.Show());
            run.Ui.Tap(revival._BtAds!);
            // Checked straight after the tap, with no further frames: skipping ads leaves nothing
            // to wait for.
            Assert.True(run.Hero.IsLive);
            Assert.Equal(run.Hero.GetMaxHp(), run.Hero.CurHp());
            Assert.Equal(0, revival.RemainAdsRevivalCount);
            Assert.Equal(1f, Time.TimeScale);

            run.Set.SaveMgr!.Save();
            // Initialised between saving and continuing, so that the counts read afterwards come
            // from the save and not from values left in the object.
            revival.Init(1);
            run.Set.SaveMgr.ContinueGame();
            Assert.Equal((0, 3), (revival.RemainAdsRevivalCount, revival.RemainDiaRevivalCount));
        }
        finally
        {
            Ads.ZorAdsManager.SkipAds = skip;
        }
    }

    [Fact]
    public void No_revival_left_ends_the_stage_at_once_without_an_offer()
    {
        using var run = new RunScreensFixture();
        var revival = run.Screens._Revival!;
        revival.RemainAdsRevivalCount = 0;
        // One diamond short of the price and no ad revival left, so neither way is open and Show
        // returns false.
        RunScreensFixture.SetDia(revival.DiaRevivalAmount - 1);
        Assert.False(revival.Show());
        Assert.False(revival.Node.ActiveSelf);
        run.Engine.Until(() => run.Screens._Result!.Node.ActiveSelf, 3);
    }

    [Fact]
    public void The_back_key_pauses_the_run_and_closes_the_pause_again()
    {
        using var run = new RunScreensFixture();
        var pause = run.Screens._Pause!;
        var shell = UiShell.Current;
        // The back key looks to the current shell for what to close, so the shell is swapped for
        // one that reports a running battle, and restored afterwards.
        UiShell.Current = new InBattle(run.Screens);
        try
        {
            BackKeySteps(run, pause);
        }
        finally
        {
            UiShell.Current = shell;
        }
    }

    /// <summary>
    /// Supplies just the state and the battle's back key handler; the interface's other members, if
    /// any, keep their defaults.
    /// </summary>
    sealed class InBattle(IBattleBackKey battle) : IUiShell
    {
        public UiGameState State => UiGameState.Ingame;

        public IBattleBackKey? Battle => battle;
    }

    /// <summary>
    /// The back key closes what lies on top first: with the question opened by Home over the pause,
    /// one press takes away the question and the next one the pause.
    /// </summary>
    static void BackKeySteps(RunScreensFixture run, UIIngamePause pause)
    {
        BackButtonController.OnBackKey();
        Assert.True(pause.Node.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        run.Ui.Tap(pause._BtHome!);
        Assert.True(run.Screens._Popup!.Node.ActiveSelf);
        BackButtonController.OnBackKey();
        Assert.False(run.Screens._Popup.Node.ActiveSelf);
        Assert.True(pause.Node.ActiveSelf);
        BackButtonController.OnBackKey();
        Assert.False(pause.Node.ActiveSelf);
        // Time runs again only after the pause itself has closed, not when the popup over it does.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_result_lights_the_stars_met_now_and_earned_before_in_order_and_shows_its_titles_by_outcome()
    {
        using var run = new RunScreensFixture();
        var result = run.Screens._Result!;
        bool[] Lit() => [.. result._Stars.Select(star => star.Node.ActiveSelf)];

        // Stage 1: past wave 3, past wave 6, a win within 600 s.
        result.SetResult(ResultKind.LOOSE, 40, 200, 1, 4);
        Assert.Equal([true, false, false], Lit());
        Assert.True(result._LooseDesc!.ActiveSelf);
        // Wave 15 passes both marks and the win came in 280 s, under 600, so all three light; 280
        // s reads as 04:40.
        result.SetResult(ResultKind.WIN, 400, 280, 1, 15);
        Assert.Equal([true, true, true], Lit());
        Assert.True(result._WinTitle!.ActiveSelf);
        Assert.Equal("04:40", result._TimeValue!.Text);
        // The second star below must come from this licence, since a run that timed out in wave 3
        // is not past wave 6.
        MyInfo.Instance.Licenses[1] = new Lib.Zor.Model.Rdb.License { StageLv = 1, AchievementCount = 2 };
        try
        {
            result.SetResult(ResultKind.TIMEOVER, 12, 900, 1, 3);
        }
        finally
        {
            // The player data is shared, so the licence is removed even if the call fails.
            MyInfo.Instance.Licenses.Remove(1);
        }
        Assert.Equal([true, true, false], Lit());
        // A run that timed out shows its own label in place of the time played and its title.
        Assert.False(result._TimeValue.Node.ActiveSelf);
        Assert.False(result._TimeTitle!.ActiveSelf);
        Assert.True(result._TimeOver!.ActiveSelf);
        Assert.False(result._LooseDesc.ActiveSelf);
        Assert.Equal("Chapter 1", result._StageText!.localeText);
        Assert.Equal("12", result._KillCount!.Text);
    }

    [Fact]
    public void A_long_haul_of_rewards_scrolls_inside_the_result_and_a_short_one_takes_one_row()
    {
        using var run = new RunScreensFixture();
        var result = run.Screens._Result!;
        var view = result._RewardView!;
        // The height of the visible window, kept on the scroll view's parent; the content's
        // SizeDelta is the height of everything inside it.
        float Shown() => view.Node.Parent!.GetComponent<LayoutElement>()!.PreferredHeight;
        var row = result._UIItemSlotGroup!._SlotGap;

        // Experience and gold take one cell each, two cells in a single row.
        result.SetResultItem(new RewardModel { Exp = 10, Monies = [new Rdb.Money(1, MoneyType.Gold, 32)] });
        run.Engine.Frames(2);
        var oneRow = Shown();
        // Window and content are equally high, so a short list has nothing to scroll.
        Assert.Equal(oneRow, view.Content!.SizeDelta.Y);

        string[] keys = ["Eq_Weapon_EC", "Eq_Weapon_DB", "Eq_Chest_01", "Eq_Chest_02", "Eq_Chest_03", "Eq_Weapon_MS", "Eq_Weapon_TH", "Eq_Weapon_WS", "Eq_Weapon_FC", "Eq_Chest_S01"];
        // One cell for experience, one for gold, ten for equipment and two for materials make 14.
        result.SetResultItem(new RewardModel
        {
            Exp = 35,
            Monies = [new Rdb.Money(1, MoneyType.Gold, 372)],
            Equipments = [.. keys.Select(static (key, i) => new Rdb.Equipment { Key = key, Serial = (uint)i + 1, Level = 1 })],
            Materials = [new Rdb.Material { Key = "mt_Scroll_Weapon", Count = 3 }, new Rdb.Material { Key = "mt_Scroll_Chest", Count = 1 }],
        });
        run.Engine.Frames(2);

        // Fourteen cells are four rows: all of them lie in the scrolled content, and the screen shows a little
        // over two, clipped.
        Assert.Equal(14, view.Content!.Node.GetComponentsInChildren<UIItemSlot>().Count(static cell => cell.Node.ActiveInHierarchy));
        // Three more rows than the single one measured above, each adding one slot gap.
        Assert.Equal(oneRow + (3 * row), view.Content.SizeDelta.Y, 0.01f);
        // The window stops growing at MaxRewardRows, and the rest of the content is reached by
        // scrolling.
        Assert.Equal(oneRow + ((UIIngameResult.MaxRewardRows - 1) * row), Shown(), 0.01f);
        Assert.NotNull(view.Node.GetComponent<Mask>());
        // 1 is the top of the list, so the first rewards are in view when the screen opens.
        Assert.Equal(1f, view.VerticalNormalizedPosition, 0.01f);
        Assert.False(result._NoRewards!.ActiveSelf);

        // A run that earned nothing says so in the grid's place, and the next one with a haul brings the grid back.
        result.SetResultItem(new RewardModel());
        run.Engine.Frames(2);
        Assert.True(result._NoRewards.ActiveSelf);
        Assert.False(view.Node.Parent!.ActiveSelf);
        result.SetResultItem(new RewardModel { Monies = [new Rdb.Money(1, MoneyType.Gold, 5)] });
        Assert.False(result._NoRewards.ActiveSelf);
        Assert.True(view.Node.Parent!.ActiveSelf);
    }

    [Fact]
    public void A_skill_box_plays_its_clips_in_real_time_and_closing_it_heals_for_the_draws_it_had_no_skill_for()
    {
        using var run = new RunScreensFixture();
        var box = run.Screens._RandomBox!;
        var animator = box._Animator!;
        // Four skills from the loaded tables: the first two are used as real draws and the last
        // two as decoys.
        var skills = Zor.Ingame.ClientStaticData.SkillDatas.GetList().Where(static skill => skill.SkillType == Zor.EnumType.SkillType.Normal).Take(4).ToList();
        // Leaves the hero nearly dead, so that the healing at the end can be seen.
        run.Hero.SetHp(1);

        // Three real draws of which the run could give only two, and two decoys.
        box.SetData([(skills[0].Id, 1), (skills[1].Id, 1)], [(skills[2].Id, 1), (skills[3].Id, 2)], 3);
        box.SetVisible(true);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(UIIngameSkillRandomBox.StartAni, animator.CurrentState.Name);
        Assert.Contains("UI_SkillBook_03", run.Sounds);
        // The clip runs to its end although time is held at 0. The extra 0.05 s carries the
        // animator over into the next clip, whose name ends in the number of draws.
        run.Engine.Seconds(box.GetAnimationLength(UIIngameSkillRandomBox.StartAni) + 0.05);
        Assert.Equal("RandomSkillAni_3", animator.CurrentState.Name);
        run.Engine.Seconds(box.GetAnimationLength("RandomSkillAni_3"));
        Assert.Equal("RandomSkillBox_End_3", animator.CurrentState.Name);
        Assert.False(box._IsAnimationPlaying);
        Assert.Equal([true, true, true, false, false], box._SkillSlots.Select(static slot => slot.Node.ActiveSelf));
        Assert.False(box.IsResultShown);
        // The result comes up one second after the end clip begins, so 1.05 s passes that mark
        // just once.
        run.Engine.Seconds(1.05);
        Assert.True(box.IsResultShown);
        Assert.Single(run.Sounds, static sound => sound == "UI_Use_Cashbox_01");
        var entries = box._RandomSkillResult!._RandomSelectedSkills;
        // The third draw had no skill to give and is shown as an entry with id 0.
        Assert.Equal([skills[0].Id, skills[1].Id, 0], entries.Take(3).Select(static entry => entry.SkillId));
        Assert.Equal([true, true, true, false, false], entries.Select(static entry => entry.Node.ActiveSelf));

        // One missing draw is worth 20 percent of the maximum hit points, cut to a whole number; a
        // maximum of 100 would give 20.
        Assert.Equal((int)(run.Hero.GetMaxHp() * 20 / 100.0), box.healValue);
        run.Ui.Tap(box._RandomSkillResult._CloseBt!);
        Assert.False(box.Node.ActiveSelf);
        Assert.True(run.Hero.CurHp() > 1, "the missing draw healed");
        Assert.Equal(1f, Time.TimeScale);

        // Skip goes straight to the end clip; the result still waits its second, and the closing runs once.
        box.SetData([(skills[0].Id, 2)], [], 1);
        box.SetVisible(true);
        run.Ui.Tap(box._BtSkip!);
        Assert.Equal("RandomSkillBox_End_1", animator.CurrentState.Name);
        // The running sequence is dropped on skipping, so its later steps cannot start clips over
        // the end clip.
        Assert.Null(box.sequence);
        // A second tap must neither restart the one-second wait nor start a second closing.
        run.Ui.Tap(box._BtSkip!);
        run.Engine.Seconds(0.9);
        Assert.False(box.IsResultShown);
        // 0.9 and 0.2 together pass the one-second mark, which shows that the wait ran from the
        // first skip.
        run.Engine.Seconds(0.2);
        Assert.True(box.IsResultShown);
        // One sound from the first box and one from this one, despite the two taps.
        Assert.Equal(2, run.Sounds.Count(static sound => sound == "UI_Use_Cashbox_01"));
    }

    [Fact]
    public void The_hud_texts_follow_their_rules()
    {
        // 3725.9 s is cut to 3725, and the whole hour is dropped: 2 minutes and 5 seconds remain.
        Assert.Equal((2, 5), UIIngameOverray.ClockParts((int)(3600 + 120 + 5.9)));
        // Wave numbers start at 0, so 4 is shown as 5; passing true leaves out the total.
        Assert.Equal("5", UIIngameOverray.WaveText(true, 4, 10));
        Assert.Equal("5/10", UIIngameOverray.WaveText(false, 4, 10));
        // Kills beyond the goal are shown as the goal.
        Assert.Equal("10/10", UIIngameOverray.KillText(12, 10));
        Assert.Equal("0/0", UIIngameOverray.KillText(0, 0));
        // The fill is the share still to wait, 1 - 0.25 = 0.75, and it stops at 0 once the elapsed
        // time is past the cooldown.
        Assert.Equal(0.75f, UIIngameHudHp.CoolFill(0.25f, 1));
        Assert.Equal(0f, UIIngameHudHp.CoolFill(1.5f, 1));
        // 754.4 s is 12 minutes and 34 seconds with the fraction cut off. The next case, 3725 s,
        // loses its full hour and reads 02:05.
        Assert.Equal("12:34", UIIngameResult.PlayTimeText(754.4f));
        Assert.Equal("02:05", UIIngameResult.PlayTimeText(3725));
        Assert.False(UIIngamePause.IsMuted(false, true));
        Assert.True(UIIngamePause.IsMuted(false, false));
        // For inputs 0 to 5 the effect steps up at 2 and again at 5: 0 and 1 give 0, 2 to 4 give
        // 1, and 5 gives 2.
        Assert.Equal([0, 0, 1, 1, 1, 2], Enumerable.Range(0, 6).Select(UIIngameSkillRandomBox.EffectIndex));
    }
}
