using System.Globalization;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.Manager;
using Zor.Play.Tests.Chapters;
using Zor.UI;

namespace Zor.Play.Tests.Abuse;

/// <summary>
/// A player who does anything at all, from one seed: taps anywhere or on any control that is shown, drags, the back
/// key, trips to the background, window resizes and jumps of the device's and the server's clocks, in the lobby and
/// in runs. An error logged or a screen it cannot leave stops it with the seed and the actions that led there.
/// </summary>
sealed class Monkey : IDisposable
{
    /// <summary>Back-key presses and taps a player would try to get back to the lobby's battle page.</summary>
    const int HomeSteps = 80;

    readonly LobbyTopFixture lobby;
    readonly Random random;
    readonly int seed;
    readonly IDisposable sink;
    readonly List<string> errors = [];
    readonly Queue<string> recent = new();
    readonly Queue<string> homeSteps = new();
    readonly Queue<string> gameLog = new();
    readonly DateTime serverStart;
    TimeSpan deviceOffset;
    int done;

    public Monkey(LobbyTopFixture lobby, int seed)
    {
        this.lobby = lobby;
        this.seed = seed;
        random = new Random(seed);
        Diorama.Rand.Seed(seed);
        serverStart = lobby.Clock.GetUtcNow().UtcDateTime;
        sink = Diorama.Log.AddSink(entry =>
        {
            lock (gameLog)
            {
                gameLog.Enqueue(done + ": " + entry);
                while (gameLog.Count > 200)
                    gameLog.Dequeue();
            }
            if (EngineScope.FailsTest(entry) && Tolerated(entry))
                lobby.Game.ExpectError(entry.Message);
            else if (EngineScope.FailsTest(entry))
            {
                lock (errors)
                    errors.Add(entry.ToString());
            }
        });
    }

    // Set once the server's clock has leapt: from then on an offer the client still shows may have ended an instant
    // ago on the server (a chapter's package, a period's product), which no player, whose clock only runs, can meet.
    volatile bool serverLeapt;

    /// <summary>
    /// The server's refusals that the rules make and the client logs, as it logs every refusal: a purchase whose offer
    /// ended as the server's clock leapt, and a package bought without the money for it, which the packages popup
    /// sends unchecked and whose refusal reaches no screen. A request resent after a timeout is logged as an error
    /// too; on a loaded machine the server can take longer than the client waits, and the resend is the remedy (a
    /// request that times out every time still fails the monkey, with the last attempt's error).
    /// </summary>
    bool Tolerated(LogEntry entry) =>
        entry.Message.EndsWith("Timeout occured. retry!", StringComparison.Ordinal)
        || serverLeapt && entry.Message.StartsWith("CAN_NOT_BUY " + PurchaseAnswer, StringComparison.Ordinal)
        || entry.Message.StartsWith("NOT_ENOUGH " + PurchaseAnswer, StringComparison.Ordinal)
            && Scenes.FindAll<Zor.UI.Shop.UIPopupPackage>().Any(static popup => popup.Node.ActiveInHierarchy);

    const string PurchaseAnswer = "Lib.Zor.Protocol.Http.Lobby.Shop.Purchase+Response";

    /// <summary>What it did: actions, runs started, trips home, and restarts the game made itself.</summary>
    public int Actions => done;

    public int Runs { get; private set; }

    public int Homes { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Acts <paramref name="count"/> times, going home every <paramref name="homeEvery"/> actions and at the end.</summary>
    public void Play(int count, int homeEvery = 400)
    {
        for (var i = 0; i < count; i++)
        {
            Act();
            Check();
            if ((i + 1) % homeEvery == 0 || i == count - 1)
            {
                GoHome();
                // Half the stretches between trips home are played from a run's start.
                if (i < count - 1 && random.Next(2) == 0)
                    StartRun();
            }
        }
    }

    void Act()
    {
        done++;
        if (Covered())
        {
            // The window covers the game with its logo, title, loading page or lock screen here; a tap reaches nothing.
            Note("wait behind the cover", () => Frames(random.Next(1, 10)));
            return;
        }
        var roll = random.NextDouble();
        if (roll < 0.30)
            TapAnywhere();
        else if (roll < 0.58)
            TapAControl();
        else if (roll < 0.70)
            Drag();
        else if (roll < 0.78)
            Note("back", () => lobby.Ui.Press(Key.Escape));
        else if (roll < 0.84)
            StartRun();
        else if (roll < 0.90)
            Note("wait", () => Frames(random.Next(10, 60)));
        else if (roll < 0.965)
            Background();
        else if (roll < 0.97)
            Resize();
        else
            JumpClock();
        Frames(random.Next(0, 4));
    }

    /// <summary>
    /// Between start-up (a restart too) and the lobby the window shows its logo, title and loading page over
    /// everything, and its lock screen while an answer is awaited; these screens draw none of them.
    /// </summary>
    bool Covered()
    {
        var game = lobby.Game;
        return game.State is not (GameState.Lobby or GameState.Ingame) || !ServiceManager.Instance.IsAllServiceReady
            || game.Screens.IsLoadingPageShown || game.Screens.IsLocked || GameManager.Instance.OrNull()?.IsIngameLoading == true;
    }

    void TapAnywhere()
    {
        var point = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
        if (HiddenInRun(point))
            return;
        Note(string.Format(CultureInfo.InvariantCulture, "tap ({0:0}, {1:0})", point.X, point.Y), () => lobby.Ui.TapAt(point));
    }

    /// <summary>A tap on the centre of a control that takes the pointer there, whichever it is.</summary>
    void TapAControl()
    {
        var shown = Scenes.FindAll<Selectable>();
        if (shown.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var control = shown[random.Next(shown.Count)];
        if (!Aim(control, out var point) || HiddenInRun(point))
            return;
        Note("tap " + PathOf(control.Node), () => lobby.Ui.TapAt(point));
    }

    void Drag()
    {
        var start = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
        var by = new Vector2(random.Next(-400, 400), random.Next(-400, 400));
        var steps = random.Next(1, 30);
        if (HiddenInRun(start))
            return;
        Note(string.Format(CultureInfo.InvariantCulture, "drag ({0:0}, {1:0}) by ({2:0}, {3:0}) in {4}", start.X, start.Y, by.X, by.Y, steps),
            () => lobby.Ui.DragFrom(start, by, steps));
    }

    /// <summary>
    /// While a run loads, the window's loading page covers the lobby's bar and pages, which are hidden once it has
    /// loaded; these screens draw no loading page, so a point that would reach the bar or a page then reaches nothing.
    /// </summary>
    static bool HiddenInRun(Vector2 point)
    {
        if (UiShell.Current.State != UiGameState.Ingame && GameManager.Instance.OrNull()?.CurGameState != GameState.Ingame)
            return false;
        var hit = Engine.System<UISystem>().Raycast(point);
        if (hit == null)
            return false;
        var hud = Scenes.Find<UIHud>();
        var pages = UIPageManager.Instance.OrNull();
        return hud != null && hit.Node.IsChildOf(hud.Node) || pages != null && hit.Node.IsChildOf(pages.Node);
    }

    /// <summary>Start on the battle page, often enough that runs happen among the lobby's taps.</summary>
    void StartRun()
    {
        var start = ZorGame.Main.OrNull()?.BattleUI.OrNull()?.BtBattle;
        if (start == null || !Aim(start, out var point) || HiddenInRun(point))
        {
            TapAnywhere();
            return;
        }
        Runs++;
        Note("start a run", () => lobby.Ui.TapAt(point));
    }

    void Background()
    {
        var away = random.Next(0, 120);
        Note("background for " + away + " frames", () =>
        {
            Engine.SetFocused(false);
            Engine.SetPaused(true);
            Frames(away);
            Engine.SetPaused(false);
            Engine.SetFocused(true);
        });
    }

    /// <summary>
    /// Window sizes a player drags to: the design, the launcher's window, narrower, wider and tiny ones. Each new
    /// scale draws the atlases again, which takes seconds, so a few sizes come back rather than any size at all.
    /// </summary>
    static readonly (int Width, int Height)[] Sizes = [(720, 1280), (460, 819), (540, 960), (1280, 800), (300, 900), (200, 200)];

    void Resize()
    {
        var (width, height) = Sizes[random.Next(Sizes.Length)];
        Note("resize to " + width + "x" + height, () => Screen.SetSize(width, height));
    }

    /// <summary>The device clock goes either way by up to a day; the server's only forward, by up to two days.</summary>
    void JumpClock()
    {
        if (random.Next(2) == 0)
        {
            deviceOffset = TimeSpan.FromMinutes(random.Next(-24 * 60, 24 * 60));
            var offset = deviceOffset;
            Note("device clock " + offset, () => UserStateManager.UtcNow = () => DateTime.UtcNow + offset);
            return;
        }
        var forward = TimeSpan.FromMinutes(random.Next(1, 2 * 24 * 60));
        Note("server clock +" + forward, () =>
        {
            var now = lobby.Clock.GetUtcNow().UtcDateTime + forward;
            serverLeapt = true;
            lobby.Clock.SetUtcNow(now);
            if (GameManager.Instance != null)
                GameManager.Instance.SetServerUtcTime(now, TimeSpan.Zero);
        });
    }

    /// <summary>
    /// Back to the lobby's battle page as a player would get there: the back key, the obvious button of a run's
    /// screen, the battle button of the navigation bar, or waiting while something loads.
    /// </summary>
    void GoHome()
    {
        Homes++;
        homeSteps.Clear();
        Screen.SetSize(Screen.DesignWidth, Screen.DesignHeight);
        // Start-up talks to the server in real time: waiting for it counts no step, up to a minute and a half.
        var deadline = DateTime.UtcNow.AddSeconds(90);
        for (var step = 0; step < HomeSteps && DateTime.UtcNow < deadline;)
        {
            if (AtHome())
                return;
            if (Covered())
            {
                Frames(1);
                Thread.Sleep(2);
                Check();
                continue;
            }
            step++;
            HomeStep();
            Frames(30);
            Check();
        }
        Fail("it could not get back to the lobby's battle page in " + HomeSteps + " steps: " + Where());
    }

    bool AtHome() =>
        lobby.Game.InLobby && !lobby.Game.Screens.IsLocked && UIPageManager.Instance.OrNull()?.CurrentPage is UIPageBattle
        && UIPopupManager.Instance.OrNull()?.ActivePopups.Count(static p => p) == 0 && !Vantor.PlatformPanel.IsOpen
        && ZorGame.Main.OrNull()?.BattleUI.OrNull()?.BtBattle.OrNull()?.Node.ActiveInHierarchy == true;

    void HomeStep()
    {
        // A question box (the quit question among them) stands over everything until it is answered.
        var box = Scenes.FindAll<MessageBox>().LastOrDefault();
        if (box != null && (TryTap(box._CancelButton) || TryTap(box._CloseButton) || TryTap(box._OkButton)))
            return;
        var shell = UiShell.Current;
        if (shell.State == UiGameState.Ingame && shell.Battle is { } battle && ZorGame.Main.OrNull() is { } set)
        {
            var screens = UIIngameScreens.Current;
            if (set.IngameDPS.OrNull()?.Node.ActiveInHierarchy == true && TryTap(set.IngameDPS!._CloseBt))
                return;
            if (battle.ResultShown && TryTap(set.IngameResult.OrNull()?._BtOk))
                return;
            if (battle.QuitPopupShown && TryTap(screens.OrNull()?._Popup.OrNull()?._BtQuit))
                return;
            if (battle.PauseShown && TryTap(screens.OrNull()?._Pause.OrNull()?._BtHome))
                return;
            if (!battle.RevivalShown && new ChapterBot(set, lobby.Ui).TakeChoices())
            {
                homeSteps.Enqueue(done + ": home: a choice" + WhyNotTappable(set.IngameSkillSelect.OrNull()?._SelectSkillSlots
                    .FirstOrDefault(static card => card.Node.ActiveInHierarchy).OrNull()?._BtSelect));
                return;
            }
            Note("home: back", () => lobby.Ui.Press(Key.Escape));
            return;
        }
        var battleButton = Scenes.Find<UINavigationBar>().OrNull()?.GetButton(SlidingPageType.BATTLE)._Bt;
        if (lobby.Game.InLobby && UIPopupManager.Instance.OrNull()?.ActivePopups.Count(static p => p) == 0 && !Vantor.PlatformPanel.IsOpen
            && UIPageManager.Instance.OrNull()?.CurrentPage is not UIPageBattle && TryTap(battleButton))
            return;
        if (lobby.Game.InLobby)
            Note("home: back" + WhyNotTappable(battleButton), () => lobby.Ui.Press(Key.Escape));
    }

    bool TryTap(Component? control)
    {
        if (control == null || !Aim(control, out var point))
            return false;
        Note("home: tap " + PathOf(control.Node), () => lobby.Ui.TapAt(point));
        return true;
    }

    /// <summary>Why a tap on the control would miss it, for the failure text; empty when it would land.</summary>
    static string WhyNotTappable(Component? control)
    {
        if (control == null)
            return " (none shown)";
        if (!control.Node.ActiveInHierarchy)
        {
            var hidden = control.Node;
            for (var at = control.Node; at != null; at = at.Parent)
            {
                if (!at.ActiveSelf)
                    hidden = at;
            }
            return " (hidden: " + PathOf(hidden) + " is off)";
        }
        if (control is Selectable { Interactable: false })
            return " (not interactable)";
        try
        {
            UiDriver.AimAt(control);
            return "";
        }
        catch (Xunit.Sdk.XunitException exception)
        {
            var hit = Engine.System<UISystem>().Raycast(UiDriver.ScreenRectOf(control).Center);
            return " (" + exception.Message + (hit == null ? "" : " " + PathOf(hit.Node)) + ")";
        }
    }

    static bool Aim(Component control, out Vector2 point)
    {
        point = default;
        if (!control || !control.Node.ActiveInHierarchy || control is Selectable { Interactable: false })
            return false;
        try
        {
            point = UiDriver.AimAt(control);
            return true;
        }
        catch (Xunit.Sdk.XunitException)
        {
            return false;
        }
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(EngineScope.Frame);
            // Lets the server's threads answer now and then, as real time passes between real frames.
            if (i % 30 == 29)
                Thread.Sleep(1);
        }
    }

    readonly Dictionary<string, (int Count, double Seconds)> costs = [];

    /// <summary>Real seconds spent on each kind of action, for the log.</summary>
    public string Costs => string.Join(", ", costs.OrderByDescending(static c => c.Value.Seconds)
        .Select(static c => string.Format(CultureInfo.InvariantCulture, "{0} {1}x {2:0.0}s", c.Key, c.Value.Count, c.Value.Seconds)));

    void Note(string what, Action act)
    {
        var kind = what.Split(' ')[0] == "home:" ? "home" : what.Split(' ')[0];
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            Run(what, act);
        }
        finally
        {
            var (count, seconds) = costs.GetValueOrDefault(kind);
            costs[kind] = (count + 1, seconds + watch.Elapsed.TotalSeconds);
        }
    }

    void Run(string what, Action act)
    {
        // The way home repeats itself; it is kept apart so that the actions before it stay in view.
        var log = what.StartsWith("home:", StringComparison.Ordinal) ? homeSteps : recent;
        log.Enqueue(done + ": " + what);
        while (log.Count > 30)
            log.Dequeue();
        try
        {
            act();
        }
        catch (Exception exception) when (exception is not Xunit.Sdk.XunitException)
        {
            Fail("it threw " + exception);
        }
    }

    void Check()
    {
        lock (errors)
        {
            if (errors.Count > 0)
                Fail("an error was logged: " + errors[0]);
        }
        // A restart of the whole client (a session gone stale after a long trip away) rebuilds the lobby's bar.
        if (ReferenceEquals(lastTop, LobbyViews.Top) || LobbyViews.Top == null)
            return;
        if (lastTop != null)
            Restarts++;
        lastTop = LobbyViews.Top;
    }

    object? lastTop;

    string Where()
    {
        var popups = string.Join(", ", UIPopupManager.Instance.OrNull()?.ActivePopups.Where(static p => p).Select(static p => p.Name) ?? []);
        var battle = UiShell.Current.Battle;
        return string.Format(CultureInfo.InvariantCulture,
            "state {0}, page {1}, popups [{2}], locked {3}, time scale {4}, boxes [{5}], loading {6}, run started {7}, playing {8}, scene {9}",
            lobby.Game.State, UIPageManager.Instance.OrNull()?.CurrentPage.OrNull()?.Name, popups, lobby.Game.Screens.IsLocked, Time.TimeScale,
            string.Join(", ", lobby.Game.Screens.Boxes.TakeLast(3)), GameManager.Instance.OrNull()?.IsIngameLoading, battle?.HasRunStarted,
            ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay, Scenes.Active.Name) + ", time held by [" + Holds() + "]";
    }

    /// <summary>What holds the run's time still, for the failure text.</summary>
    static string Holds()
    {
        var screens = UIIngameScreens.Current;
        if (screens == null)
            return "no run screens";
        var select = screens._SkillSelect;
        var shown = select == null ? "" : string.Format(CultureInfo.InvariantCulture, "; skill choice shown {0}, in hierarchy {1}, screens {2}",
            select.Node.ActiveSelf, select.Node.ActiveInHierarchy, screens.Node.ActiveInHierarchy);
        return string.Join(", ", screens.TimeHolders) + shown;
    }

    static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var at = node; at != null && names.Count < 6; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    void Fail(string why) => throw new Xunit.Sdk.XunitException(string.Format(CultureInfo.InvariantCulture,
        "The monkey of seed {0} stopped at action {1}: {2}\nServer clock moved {3}, device clock off by {4}.\nIts last actions:\n{5}\nIts last steps home:\n{6}\nThe game's last log lines:\n{7}",
        seed, done, why, lobby.Clock.GetUtcNow().UtcDateTime - serverStart, deviceOffset, string.Join("\n", recent), string.Join("\n", homeSteps),
        GameLog()));

    string GameLog()
    {
        lock (gameLog)
            return string.Join("\n", gameLog);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "seed {0}: {1} actions, {2} runs started, {3} trips home, {4} restarts",
        seed, done, Runs, Homes, Restarts);

    public void Dispose() => sink.Dispose();
}
