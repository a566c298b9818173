using Lib.Zor.EnumType;
using Xunit.Abstractions;
using Zor.Client.Tests.Lobby.Tutorial;
using Zor.EnumType;
using Zor.Play.Tests.Chapters;
using Zor.UI;

namespace Zor.Play.Tests;

/// <summary>
/// A new account played by input alone against the server process: the first chapters, the ten tutorials in their
/// order, and every page and popup the lobby opens.
/// </summary>
[ClearOfMidnight(minutes: 3)]
public sealed class PlaythroughTests(ITestOutputHelper output)
{
    static TutorialManager Tutorial => ZorGame.Main!.TutorialManager!;

    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task A_new_account_plays_the_first_chapters_through_every_tutorial_and_opens_every_screen()
    {
        await using var play = await Playthrough.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        void Note(string what) => output.WriteLine($"{clock.Elapsed.TotalSeconds,5:0}s {what}");

        // The first run: the hand on the start button, the counters explained, the joystick, the first level-up.
        Assert.Equal(TutorialStepType.InGameBattleButton, Tutorial.GetCurStep());
        Assert.Same(Page.BtBattle!.Node, Tutorial.Target);
        var order = new List<TutorialType>();
        var dressed = 1;
        for (var runs = 0; !Tutorial.IsDone; runs++)
        {
            // A tutorial waits for a chapter or a level: the player plays on, in the gear the chapters before pay for.
            var chapter = MyInfo.Instance.SelectedStageLevel;
            if (chapter > dressed)
            {
                await play.Restart(account => Playthrough.Dress(account, EarnedGear.ForChapter(chapter)));
                dressed = chapter;
            }
            Assert.True(runs < 10, "the tutorials still wait at " + Tutorial.GetCurStep());
            var firstClear = !MyInfo.Instance.Licenses.ContainsKey(2);
            var won = PlayRun(play, runs + 1);
            Note($"chapter {chapter}: {(won ? "won" : "lost")}");
            if (firstClear && MyInfo.Instance.Licenses.ContainsKey(2))
                SeeChapterTwoAnnounced(play);
            PlayTutorials(play, order);
            Note("tutorials done: " + string.Join(", ", order));
        }
        Assert.Equal(Enum.GetValues<TutorialType>().Skip(1), order);
        Note("the screens");
        OpenEveryScreen(play);
    }

    /// <summary>
    /// Back in the lobby after the first clear of chapter 1, the top bar's panel announces chapter 2 with its
    /// picture, over everything else, and its button closes it; the battle page then stands on chapter 2.
    /// </summary>
    static void SeeChapterTwoAnnounced(Playthrough play)
    {
        var unlock = ZorGame.Main!.TopUI!.Node.GetComponentInChildren<UnlockChapter>(includeInactive: true)!;
        play.Game.RunUntil(() => unlock.IsShown, 30);
        play.Run(0.5);
        Assert.True(unlock.OpenChater!.ActiveInHierarchy);
        Assert.Equal("2.Sandcastle Desert", Zor.UI.TopInfo.ValueText.Of(unlock.Name));
        var picture = unlock.ChapterImgPos!.GetComponentInChildren<UIChapterImage>();
        Assert.True(picture != null && picture.Chapter == 2 && picture._Image.OrNull()?.Sprite != null, "the panel shows no picture of chapter 2");
        Assert.False(unlock.GrLastChapter!.ActiveInHierarchy);
        play.Ui.Tap(unlock.CloseBt!);
        play.Run(0.5);
        Assert.False(unlock.IsShown);
        Assert.Equal(2, MyInfo.Instance.SelectedStageLevel);
    }

    /// <summary>
    /// Every page of the navigation bar; every popup that a button of the battle page, the top bar or the side menu
    /// opens, those the settings and the profile open, and those of the inventory and challenge pages: each opens on
    /// a tap and the back key closes it again.
    /// </summary>
    static void OpenEveryScreen(Playthrough play)
    {
        var ui = play.Ui;
        var navigation = TutorialManager.Navigation!;
        TutorialPlayer.CloseAll(ui, play.Run);
        foreach (var type in new[] { SlidingPageType.SHOP, SlidingPageType.INVEN, SlidingPageType.CHALLENGE, SlidingPageType.IMPRINTING, SlidingPageType.BATTLE })
        {
            ui.Tap(navigation.GetButton(type)._Bt!);
            play.Run(1);
            Assert.Equal(type, navigation.SelectedPage);
            Assert.True(UIPageManager.Instance!.CurrentPage!.Node.ActiveInHierarchy, type + " page isn't shown");
        }

        var top = (Zor.UI.TopInfo.UITop)LobbyViews.Top!;
        var opens = new List<(string Name, Func<Component> Control)>
        {
            ("chapter select", static () => Page.BtChapterSelect!),
            ("chapter rewards", static () => Page.BtChapterSelectReward!),
            ("expedition", static () => Page.ExpeditionIcon!.Button!),
            ("monthly pass", static () => Page.MonthlyFeeIcon!.Button!),
            ("growth fund", static () => Page.GrowhFoundIcon!.Button!),
            ("packages", static () => Page.PacakageIcon!.Button!),
            ("first purchase", static () => Page.FirstBuyIcon!.Button!),
            ("missions", static () => Page.MissionIcon!.Button!),
            ("attendance", static () => Page.AttendanceIcon!.Button!),
            ("events", static () => Page.EventIcon!.Button!),
            ("daily dungeon", static () => Page.DungeonIcon!.Button!),
        };
        foreach (var element in top.Elements.Where(static e => e.btClick.OrNull()?.Node.ActiveInHierarchy == true))
            opens.Add(("top bar " + element.Name, () => element.btClick!));
        // The settings and the mail sit in the side menu, opened by its own button.
        Component InMenu(Button button)
        {
            if (!button.Node.ActiveInHierarchy)
                ui.Tap(Page.BtMenu!);
            return button;
        }
        opens.Add(("settings", () => InMenu(Page.BtSetting!)));
        opens.Add(("mail", () => InMenu(Page.BtMail!)));
        // A popup that another one opens: the first is opened on the way.
        Component In<T>(Func<Component> opener, Func<T, Component?> control)
            where T : class
        {
            if (Diorama.Scenes.Find<T>() == null)
            {
                ui.Tap(opener());
                play.Game.RunUntil(() => Diorama.Scenes.Find<T>() != null, 10);
                play.Run(0.5);
            }
            return control(Diorama.Scenes.Find<T>()!)!;
        }
        opens.Add(("language", () => In<UIPopupSetting>(() => InMenu(Page.BtSetting!), static settings => settings._BtLanguage)));
        opens.Add(("nickname", () => In<UIPopupProfile>(static () => ((Zor.UI.TopInfo.UITop)LobbyViews.Top!).Account!.btClick!, static profile => profile._NickNameBt)));

        // What the other pages open: the worn weapon's detail and the endless wave.
        var all = opens.Select(static open => (open.Name, Page: SlidingPageType.BATTLE, open.Control)).ToList();
        all.Add(("equipment detail", SlidingPageType.INVEN, static () => ((UIPageInven)LobbyViews.Inven!)._WearSlot[0]!._BtSlot!));
        all.Add(("endless wave", SlidingPageType.CHALLENGE, static () => UIPageManager.Instance!.SlidingPages.OfType<UIPageChallenge>().Single().InfiniteWaveBt!));

        var missing = new List<string>();
        foreach (var (name, page, control) in all)
        {
            TutorialPlayer.CloseAll(ui, play.Run);
            if (navigation.SelectedPage != page)
            {
                ui.Tap(navigation.GetButton(page)._Bt!);
                play.Run(1);
            }
            var target = control();
            var before = UIPopupManager.Instance!.ActivePopups.ToHashSet();
            ui.Tap(target);
            // A new popup opens, some on the server's answer, or the shop's page for a money counter.
            bool Opened() => UIPopupManager.Instance!.ActivePopups.Any(popup => !before.Contains(popup)) || navigation.SelectedPage != page;
            try
            {
                play.Game.RunUntil(Opened, 10);
            }
            catch (TimeoutException)
            {
                missing.Add(name);
            }
            play.Run(0.5);
            TutorialPlayer.CloseAll(ui, play.Run);
            Assert.Empty(UIPopupManager.Instance.ActivePopups);
        }
        Assert.Empty(missing);
    }

    /// <summary>Plays the tutorials on screen until the current one waits for its start, noting each one finished.</summary>
    static void PlayTutorials(Playthrough play, List<TutorialType> order)
    {
        // Between two tutorials the next one is current a moment before it starts: waiting is what lasts.
        var still = 0;
        bool Waiting()
        {
            foreach (var type in MyInfo.Instance.Tutorials.Keys.Select(Enum.Parse<TutorialType>).Where(t => !order.Contains(t)).Order())
                order.Add(type);
            var waiting = Tutorial.IsDone || Tutorial.CurTutorial?.Started == false && !Tutorial._BG!.ActiveSelf && !Tutorial._UnlockPanel!.Node.ActiveInHierarchy;
            still = waiting ? still + 1 : 0;
            return still >= 3;
        }
        TutorialPlayer.PlayUntil(play.Game, play.Ui, play.Run, Waiting, 80);
        // Leaving the battle page and coming back starts a tutorial whose start now holds.
        TutorialPlayer.Bounce(play.Ui, play.Run);
        still = 0;
        if (!Waiting())
            TutorialPlayer.PlayUntil(play.Game, play.Ui, play.Run, Waiting, 80);
    }

    /// <summary>
    /// One run from the battle page's start to the lobby again: the bot fights; the run's tutorial bubbles are tapped
    /// away and its joystick pressed; the pause screen is opened and closed with the back key once.
    /// </summary>
    static bool PlayRun(Playthrough play, int seed)
    {
        var game = play.Game;
        Diorama.Rand.Seed(seed);
        TutorialPlayer.CloseAll(play.Ui, play.Run);
        play.Ui.Tap(Page.BtBattle!);
        game.RunUntil(() => ZorGame.Main!.IngameLogic.OrNull()?.IsPlay == true, 60);
        var set = ZorGame.Main!;
        var bot = new ChapterBot(set, play.Ui);
        var tutorial = set.TutorialManager!;
        var paused = false;
        for (var frame = 0; frame < 12 * 60 * 30; frame++)
        {
            var result = set.IngameResult!;
            if (result.Node.ActiveInHierarchy)
            {
                var won = result._WinTitle!.ActiveInHierarchy;
                bot.Release();
                game.Engine.Seconds(1);
                play.Ui.Tap(result._BtOk!);
                game.RunUntil(() => game.InLobby, 60);
                play.Run(2);
                Assert.True(paused, "the run ended before its pause screen was seen");
                return won;
            }
            if (tutorial._MessageTutorial!.ActiveInHierarchy && tutorial._BGButton!.Node.ActiveInHierarchy)
            {
                bot.Release();
                play.Ui.Tap(tutorial._BGButton);
                continue;
            }
            if (tutorial._MoveTutorial!.ActiveInHierarchy)
            {
                play.Ui.Tap(set.ControllUI!._JoystickMove!);
                continue;
            }
            if (!paused && frame > 20 * 30 && !bot.TakeChoices() && Time.TimeScale > 0)
            {
                bot.Release();
                play.Ui.Press(Key.Escape);
                Assert.True(UiShell.Current.Battle!.PauseShown);
                play.Run(0.5);
                play.Ui.Press(Key.Escape);
                Assert.False(UiShell.Current.Battle!.PauseShown);
                paused = true;
            }
            bot.Act();
            Diorama.Engine.Tick(1.0 / 30);
        }
        Assert.Fail("the run never ended");
        return false;
    }
}
