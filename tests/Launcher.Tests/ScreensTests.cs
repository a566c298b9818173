using Lib.Zor.EnumType.Item;
using SkiaSharp;
using Xunit.Abstractions;
using Zor.LobbyServer;
using Zor.LobbyServer.Storage;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Launcher.Tests;

/// <summary>
/// Every page and every lobby popup of the real launcher, in English and in Korean, opened by real clicks on an
/// account that has come through the tutorials and the first chapters. The pictures land in artifacts/screens as
/// lobby-{screen}-{language}.png; a click that opens nothing, or a screen the back key leaves open, fails the test.
/// It takes minutes, so it runs only when asked:
/// <c>ZOR_SCREENS=1 dotnet test -c Release --no-build tests/Launcher.Tests --filter ScreensTests</c>.
/// </summary>
[ClearOfMidnight(minutes: 15)]
public sealed class ScreensTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    internal const float BarY = 0.938f;

    /// <summary>
    /// The navigation bar's pages: where their buttons sit with the battle page selected, and where the battle
    /// page's button then sits, as fractions of the window. The selected button is the wide one.
    /// </summary>
    internal static readonly (string Name, float X, float BattleX)[] Pages =
    [
        ("shop", 0.083f, 0.59f), ("inventory", 0.25f, 0.59f), ("challenge", 0.75f, 0.42f), ("imprinting", 0.913f, 0.42f),
    ];

    /// <summary>The battle page's and the top bar's buttons that open a popup; a second point is tapped after the first.</summary>
    internal static readonly (string Name, float X, float Y, float X2, float Y2)[] Popups =
    [
        ("chapters", 0.5f, 0.291f, 0, 0),
        ("chapter-rewards", 0.733f, 0.538f, 0, 0),
        ("attendance", 0.1f, 0.198f, 0, 0),
        ("missions", 0.1f, 0.289f, 0, 0),
        ("events", 0.1f, 0.38f, 0, 0),
        ("expedition", 0.1f, 0.47f, 0, 0),
        ("mail", 0.1f, 0.561f, 0, 0),
        ("first-purchase", 0.9f, 0.198f, 0, 0),
        ("packages", 0.9f, 0.289f, 0, 0),
        ("pass", 0.9f, 0.38f, 0, 0),
        ("growth-fund", 0.9f, 0.47f, 0, 0),
        ("daily-dungeon", 0.9f, 0.561f, 0, 0),
        ("profile", 0.283f, 0.063f, 0, 0),
        ("nickname", 0.283f, 0.063f, 0.5f, 0.623f),
        ("energy", 0.806f, 0.047f, 0, 0),
        ("settings", 0.1f, 0.652f, 0.267f, 0.652f),
    ];

    /// <summary>Past every tutorial, with the first three chapters and the challenge open and level 5 reached.</summary>
    internal static void Seasoned(AccountData account)
    {
        var id = account.Account.AccountId;
        foreach (var type in Enum.GetValues<Lib.Zor.EnumType.TutorialType>().Skip(1))
            account.Tutorials.Add(new Rdb.Tutorial { AccountId = id, TutorialId = type.ToString(), LastUpdateTime = DateTime.UtcNow });
        foreach (var stage in new uint[] { 2, 3, 4, 1000, 2000, 2001 })
            account.Licenses.Add(new Rdb.License(id) { StageLv = stage, AchievementCount = stage < 4 ? (byte)3 : (byte)0 });
        account.Level.AccountLevel = 5;
    }

    [ScreensTheory]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("ko_KR.UTF-8", "ko")]
    public async Task Every_page_and_lobby_popup_opens_on_a_real_click_and_is_saved(string locale, string tag)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        await using var seeded = await SeededLobby.StartAsync("zor-screens-", Seasoned);
        using var game = seeded.OpenGame(display, locale);
        Thread.Sleep(1500);
        // The day's greeting popups: attendance, the seven-day event and the event list, each shot and closed.
        foreach (var greeting in new[] { "greeting-attendance", "greeting-seven-days", "greeting-events" })
        {
            Shoot(game, greeting, tag).Dispose();
            game.PressBack();
            Thread.Sleep(900);
        }
        using var lobby = Shoot(game, "battle", tag);

        var shots = new List<SKBitmap>();
        foreach (var (name, x, battleX) in Pages)
        {
            game.Tap(x, BarY);
            Thread.Sleep(1200);
            var page = Shoot(game, "page-" + name, tag);
            Assert.All(shots.Prepend(lobby), earlier => Assert.True(LauncherTests.Difference(earlier, page) > 8, name + " page didn't open"));
            shots.Add(page);
            game.Tap(battleX, BarY);
            Thread.Sleep(1200);
            Back(game, lobby, name);
        }
        shots.ForEach(static shot => shot.Dispose());

        var missing = new List<string>();
        foreach (var (name, x, y, x2, y2) in Popups)
        {
            game.Tap(x, y);
            Thread.Sleep(1000);
            if (x2 > 0)
            {
                game.Tap(x2, y2);
                Thread.Sleep(1000);
            }
            using var popup = Shoot(game, name, tag);
            var change = LauncherTests.Difference(lobby, popup);
            output.WriteLine($"{name}: change {change:0.0}");
            if (change < 8)
                missing.Add(name);
            game.PressBack();
            Thread.Sleep(800);
            if (x2 > 0 && StillOpen(game, lobby))
            {
                // The side menu closes on its own button; a popup opened from another one is gone with the back key.
                game.Tap(x, y);
                Thread.Sleep(600);
            }
            Back(game, lobby, name);
        }
        Assert.Empty(missing);
        var failures = game.LogLines().Where(LauncherTests.IsFailure).ToList();
        Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
    }

    /// <summary>
    /// Past every tutorial, in chapter 1 still, and in gear that clears it with the hero standing still; the day's
    /// check-in is taken, so that no greeting comes back with the lobby after the run.
    /// </summary>
    static void BeforeTheFirstClear(AccountData account)
    {
        var id = account.Account.AccountId;
        foreach (var type in Enum.GetValues<Lib.Zor.EnumType.TutorialType>().Skip(1))
            account.Tutorials.Add(new Rdb.Tutorial { AccountId = id, TutorialId = type.ToString(), LastUpdateTime = DateTime.UtcNow });
        account.Attendances.Add(new Rdb.Attendance { AccountId = id, AttendanceId = "attendance_1", LastUpdateTime = DateTime.UtcNow, Count = 1 });
        account.Level.AccountLevel = 5;
        foreach (var worn in account.Equipments.Where(static e => e.EquipSlot == SlotType.Weapon))
            (worn.Grade, worn.Level) = (GradeType.Epic, 60);
        foreach (var (slot, key) in new[] { (SlotType.Chest, "Eq_Chest_01"), (SlotType.Neck, "Eq_Neck_01"), (SlotType.Belt, "Eq_Belt_01"), (SlotType.Hand, "Eq_Hand_01"), (SlotType.Foot, "Eq_Foot_01") })
            account.Equipments.Add(new Rdb.Equipment { AccountId = id, Serial = ++account.LastEquipmentSerial, Key = key, Grade = GradeType.Epic, Level = 60, EquipSlot = slot });
    }

    /// <summary>
    /// Chapter 1 played to its end in the real launcher: back in the lobby the top bar's banner announces chapter 2
    /// over everything, and its button closes it. The picture is lobby-unlock-{language}.png. Over six minutes a
    /// language, for the chapter's clock runs in real time.
    /// </summary>
    [ScreensTheory]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("ko_KR.UTF-8", "ko")]
    public async Task After_the_first_clear_the_unlock_banner_is_drawn_over_the_lobby_and_closes_on_its_button(string locale, string tag)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        await using var seeded = await SeededLobby.StartAsync("zor-unlock-", BeforeTheFirstClear);
        using var game = seeded.OpenGame(display, locale);
        Thread.Sleep(1500);
        // The seven-day event and the event list greet the player.
        for (var i = 0; i < 2; i++)
        {
            game.PressBack();
            Thread.Sleep(900);
        }
        using var lobby = Step(game, "lobby", tag);
        game.Tap(0.5f, 0.788f);
        // The hero clears the chapter on its own; a level-up stops the clock until a skill is taken, so the
        // middle card is taken whenever one shows.
        var deadline = DateTime.UtcNow.AddMinutes(9);
        while (!game.LogLines().Any(static line => line.Contains("StageEnd", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "the run didn't end");
            game.Tap(0.5f, SkillCardY);
            Thread.Sleep(1500);
        }
        Thread.Sleep(3000);
        Step(game, "result", tag);
        TapFound(game, IsYellow, 0.6f, 0.97f, "the result's button");
        // Back in the lobby the experience flies into the account before the banner shows.
        Thread.Sleep(6000);
        using var banner = Shoot(game, "unlock", tag);
        var change = LauncherTests.Difference(lobby, banner);
        output.WriteLine($"unlock banner: change {change:0.0}");
        Assert.True(change > 8, $"no banner over the lobby after the run (change {change:0.0})");
        TapFound(game, IsYellow, 0.625f, 0.76f, "the banner's button");
        Thread.Sleep(1200);
        using var after = Step(game, "after-unlock", tag);
        Assert.True(LauncherTests.Difference(banner, after) > 8, "the banner stayed after its button");
        var failures = game.LogLines().Where(LauncherTests.IsFailure).ToList();
        Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
    }

    const float SkillCardY = 0.635f;

    static bool IsRed(SKColor p) => p.Red > 180 && p.Green < 130 && p.Blue < 130;

    static bool IsYellow(SKColor p) => p.Red > 220 && p.Green > 170 && p.Blue < 110;

    /// <summary>The middle of the pixels of a colour within a band of the window's height, as fractions; none when too few.</summary>
    static (float X, float Y)? Find(GameProcess game, Func<SKColor, bool> colour, float top, float bottom)
    {
        using var now = game.Capture();
        long sumX = 0, sumY = 0, count = 0;
        for (var y = (int)(now.Height * top); y < (int)(now.Height * bottom); y += 2)
        {
            for (var x = 0; x < now.Width; x += 2)
            {
                if (!colour(now.GetPixel(x, y)))
                    continue;
                sumX += x;
                sumY += y;
                count++;
            }
        }
        return count < 200 ? null : ((float)sumX / count / now.Width, (float)sumY / count / now.Height);
    }

    static void TapFound(GameProcess game, Func<SKColor, bool> colour, float top, float bottom, string what)
    {
        var point = Find(game, colour, top, bottom);
        Assert.True(point is not null, what + " isn't shown");
        game.Tap(point.Value.X, point.Value.Y);
    }

    SKBitmap Step(GameProcess game, string name, string tag)
    {
        var path = Path.Combine(LauncherTests.ScreensFolder, "unlock-steps", $"{name}-{tag}.png");
        output.WriteLine("Step: " + path);
        return game.Shoot(path);
    }

    /// <summary>The battle page stands as it did, with nothing over it.</summary>
    static bool StillOpen(GameProcess game, SKBitmap lobby)
    {
        using var now = game.Capture();
        return LauncherTests.Difference(lobby, now) >= 4;
    }

    void Back(GameProcess game, SKBitmap lobby, string after)
    {
        using var now = game.Capture();
        var change = LauncherTests.Difference(lobby, now);
        output.WriteLine($"back from {after}: change {change:0.0}");
        Assert.True(change < 4, $"after {after} the battle page isn't back (change {change:0.0})");
    }

    SKBitmap Shoot(GameProcess game, string name, string tag)
    {
        var path = Path.Combine(LauncherTests.ScreensFolder, $"lobby-{name}-{tag}.png");
        output.WriteLine("Screenshot: " + path);
        return game.Shoot(path);
    }
}

/// <summary>Runs only with ZOR_SCREENS=1: a tour of every screen in both languages takes minutes.</summary>
sealed class ScreensTheoryAttribute : TheoryAttribute
{
    public ScreensTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZOR_SCREENS") != "1")
            Skip = "a tour of minutes through every screen; set ZOR_SCREENS=1 to run it";
        else
            Skip = VirtualDisplay.Missing;
    }
}
