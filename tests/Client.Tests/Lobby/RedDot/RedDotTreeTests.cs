/*
 * Tests how badge counts are worked out from player data and how they light views up a tree of
 * parents. The static tables, MyInfo and RedDotManager are singletons shared between tests, so the
 * constructor and Dispose both empty them. A tree test fills the data, registers its views and
 * calls RedDotFactory.InitModels; after a later change it must call RefreshModel, as changed data
 * alone moves no count. The other tests call the helpers behind the counts directly, with times
 * set against the held clock.
 */
using Lib.Common.Model;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.Client.Tests.Lobby.RedDot;

/// <summary>The badge tree on hand-made player data, with a server clock the test holds.</summary>
public sealed class RedDotTreeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own fixture. The initializer runs
    /// before the constructor body, which already needs it through Clock.
    /// </summary>
    readonly Shell.Ui.UiFixture ui = new();

    public RedDotTreeTests()
    {
        Tables.UnInit();
        MyInfo.Instance.Release();
        RedDotManager.Instance.Release();
        // Noon at offset zero leaves room on both sides: an hour earlier is still the same day,
        // and a full day earlier is the day before.
        Clock.ServerUtcNow = new DateTime(2025, 3, 5, 12, 0, 0, DateTimeKind.Utc);
        Clock.ServerUtcOffset = TimeSpan.Zero;
    }

    Shell.Ui.FakeShell Clock => ui.Shell;

    public void Dispose()
    {
        RedDotManager.Instance.Release();
        MyInfo.Instance.Release();
        Tables.UnInit();
        ui.Dispose();
    }

    /// <summary>
    /// Views are keyed by the enum member's name. The string overload exists so that a test can
    /// also pass names that match no member.
    /// </summary>
    RedDotView View(RedDotType type) => View(type.ToString());

    /// <summary>
    /// Builds a view as a node with a dot below it. The dot starts inactive, so a lit one must have
    /// been switched on by the manager. Type and dot are set before Register, because the view is
    /// registered under its type.
    /// </summary>
    RedDotView View(string type)
    {
        var node = new Node("Dot " + type);
        var dot = new Node("RedDot");
        dot.SetParent(node, keepWorldPlace: false);
        dot.SetActive(false);
        var view = node.AddComponent<RedDotView>();
        view._RedDot = dot;
        view._RedDotType = type;
        view.Register();
        return view;
    }

    static bool Shown(RedDotView view) => view._RedDot!.ActiveSelf;

    /// <summary>
    /// Only mails not yet taken count: two of them give 2, and the same two taken give none.
    /// </summary>
    static Rdb.Mail Mail(uint serial, bool taken) => new() { Serial = serial, IsAcquire = taken, Gold = 10 };

    [Fact]
    public void A_mail_badge_lights_its_menu_and_page_and_clears_up_to_the_first_parent_still_lit()
    {
        MyInfo.Instance.SetMail([Mail(1, false), Mail(2, false)]);
        // A check-in taken today: only the mails light the page.
        MyInfo.Instance.SetAttendance(new Rdb.Attendance { AttendanceId = AttendanceRedDotModel.AttendanceId, Count = 1, LastUpdateTime = Clock.ServerUtcNow });
        var mail = View(RedDotType.Mail);
        var menu = View(RedDotType.MenuIcon);
        var page = View(RedDotType.PageBattle);
        // Runs after the views are registered and lights them at once, without a separate refresh.
        RedDotFactory.InitModels();
        Assert.Equal(2, RedDotManager.Instance.Model(RedDotType.Mail)!.RedDotCount);
        Assert.True(Shown(mail) && Shown(menu) && Shown(page));

        // Another child of the page keeps it lit after the mails are taken.
        MyInfo.Instance.Attendances.Clear();
        // With no attendance record a check-in is due, which lights this badge. It is refreshed
        // before the mails so that the page already has another lit child when they clear. The
        // menu goes dark regardless, since attendance is not below it.
        RedDotManager.Instance.RefreshModel(RedDotType.AttendanceIcon);
        MyInfo.Instance.SetMail([Mail(1, true), Mail(2, true)]);
        RedDotManager.Instance.RefreshModel(RedDotType.Mail);
        Assert.False(Shown(mail));
        Assert.False(Shown(menu));
        Assert.True(Shown(page));

        MyInfo.Instance.SetAttendance(new Rdb.Attendance { AttendanceId = AttendanceRedDotModel.AttendanceId, Count = 1, LastUpdateTime = Clock.ServerUtcNow });
        // The check-in is on record again, so the page loses its last lit child and goes dark.
        RedDotManager.Instance.RefreshModel(RedDotType.AttendanceIcon);
        Assert.False(Shown(page));
    }

    [Fact]
    public void A_parent_refresh_recomputes_nothing_below_it()
    {
        // The key comes from the model, while the level 1000 is repeated in the history below; the
        // two must agree for the plays to be counted.
        Tables.Instance.StageInfos[InfinityWaveRedDotModel.StageLevel] = new Lib.Zor.Model.StaticData.StageInfo { Level = 1000, DailyLimitCount = 3 };
        RedDotFactory.InitModels();
        Assert.Equal(3, RedDotManager.Instance.Model(RedDotType.InfinityWave)!.RedDotCount);
        MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 1000, Count = 2, LastUpdateTime = Clock.ServerUtcNow });
        // Two of the three plays are used, but refreshing the parent leaves the child's count at
        // 3. Only a refresh of the child itself brings it to 3 - 2 = 1.
        RedDotManager.Instance.RefreshModel(RedDotType.PageChallenge);
        Assert.Equal(3, RedDotManager.Instance.Model(RedDotType.InfinityWave)!.RedDotCount);
        RedDotManager.Instance.RefreshModel(RedDotType.InfinityWave);
        Assert.Equal(1, RedDotManager.Instance.Model(RedDotType.InfinityWave)!.RedDotCount);
    }

    [Fact]
    public void Views_with_unknown_names_are_never_switched_and_the_last_view_of_a_type_wins()
    {
        // A check-in is due already, but until InitModels has made the models nothing can be
        // active.
        Assert.False(RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon));
        var undefined = View("_Undefined");
        // Differs from the enum name in the case of one letter only, so names must match exactly.
        var misspelt = View("Attendanceicon");
        var first = View(RedDotType.AttendanceIcon);
        var second = View(RedDotType.AttendanceIcon);
        RedDotFactory.InitModels();
        Assert.True(RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon));
        Assert.True(Shown(second));
        Assert.False(Shown(first));
        Assert.False(Shown(undefined) || Shown(misspelt));
    }

    /// <summary>
    /// The first row is the overflow case: 5 plays against a limit of 3 leave 0, not -2. In the
    /// last row yesterday's 3 of 3 do not count, so all 3 are open again.
    /// </summary>
    public static TheoryData<int, int?, int, int> Plays => new()
    {
        // limit, played today (none: no history), played yesterday, remaining
        { 3, 5, 0, 0 },
        { 3, null, 0, 3 },
        { 3, 1, 0, 2 },
        { 3, null, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Remaining_plays_count_only_todays_history(int limit, int? today, int yesterday, int remaining)
    {
        Tables.Instance.StageInfos[2000] = new Lib.Zor.Model.StaticData.StageInfo { Level = 2000, DailyLimitCount = limit };
        // A stage gets one history record, today's or yesterday's. A row that gave both would use
        // today's alone.
        if (today is { } count)
            MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 2000, Count = (ushort)count, LastUpdateTime = Clock.ServerUtcNow.AddHours(-1) });
        else if (yesterday > 0)
            MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 2000, Count = (ushort)yesterday, LastUpdateTime = Clock.ServerUtcNow.AddDays(-1) });
        Assert.Equal(remaining, RemainingPlays.Of(2000));
    }

    /// <summary>
    /// At noon UTC these offsets put the local time at exactly midnight, noon and 21:00, so the
    /// start of a day is covered too.
    /// </summary>
    [Theory]
    [InlineData(-12)]
    [InlineData(0)]
    [InlineData(9)]
    public void Without_a_record_day_one_is_due_at_any_offset(int hours)
    {
        Clock.ServerUtcOffset = TimeSpan.FromHours(hours);
        Assert.True(AttendanceRedDotModel.IsDue());
        MyInfo.Instance.SetAttendance(new Rdb.Attendance { AttendanceId = AttendanceRedDotModel.AttendanceId, Count = 1, LastUpdateTime = Clock.ServerUtcNow });
        Assert.False(AttendanceRedDotModel.IsDue());
        // Jumps to the very moment of the next reset at this offset. The next check-in must be due
        // at that instant and not only after it.
        Clock.ServerUtcNow = new LocalTimeComparer(Clock.ServerUtcOffset, 0).GetNextResetTime(Clock.ServerUtcNow);
        Assert.True(AttendanceRedDotModel.IsDue());
    }

    [Fact]
    public void Event_days_are_counted_on_the_servers_calendar()
    {
        // 20:00 UTC is already the next day at UTC+9: the first day and its next are open.
        Clock.ServerUtcOffset = TimeSpan.FromHours(9);
        // At UTC+9 now is 10:00 on 6 March. The first start, 20:00 UTC on the 4th, is 05:00 on the
        // 5th, so one day has passed; the second, 16:00 UTC on the 5th, is 01:00 on the 6th, so
        // none has. Counting by UTC dates would give 2 and 1.
        Clock.ServerUtcNow = new DateTime(2025, 3, 6, 1, 0, 0, DateTimeKind.Utc);
        Assert.Equal(1, EventMissionRedDotHelper.ElapsedDays(new DateTime(2025, 3, 4, 20, 0, 0, DateTimeKind.Utc)));
        Assert.Equal(0, EventMissionRedDotHelper.ElapsedDays(new DateTime(2025, 3, 5, 16, 0, 0, DateTimeKind.Utc)));
    }

    /// <summary>
    /// Eleven minutes are 660 seconds, and that second itself already counts. After a week the
    /// count is still 1, so it does not grow with time.
    /// </summary>
    [Theory]
    [InlineData(659, 0)]
    [InlineData(660, 1)]
    [InlineData(7 * 86400, 1)]
    public void An_expedition_is_ready_after_eleven_minutes_on_the_device_clock(int seconds, int count)
    {
        // Four hours behind the held server clock. A model that read the server's time would see
        // the 659-second row as long finished and fail it.
        var device = new DateTime(2025, 3, 5, 8, 0, 0, DateTimeKind.Utc);
        ExpeditionRedDotModel.DeviceUtcNow = () => device;
        try
        {
            MyInfo.Instance.Expedition = new Rdb.Expedition { StartTime = device.AddSeconds(-seconds) };
            RedDotFactory.InitModels();
            Assert.Equal(count, RedDotManager.Instance.Model(RedDotType.ExpeditionIcon)!.RedDotCount);
        }
        finally
        {
            // The clock source is static, so it is put back even when an assertion fails;
            // otherwise later tests would see a frozen time.
            ExpeditionRedDotModel.DeviceUtcNow = static () => DateTime.UtcNow;
        }
    }

    [Fact]
    public void Weekly_milestones_count_those_reached_and_not_taken()
    {
        foreach (var (key, medals) in new[] { (1, 10), (2, 20), (3, 30) })
            Tables.Instance.MissionRewardInfos[key] = new Lib.Zor.Model.StaticData.MissionRewardInfo { Key = key, MissionType = Lib.Zor.EnumType.Mission.MissionType.Weekly, MedalCount = medals };
        // 25 medals reach the milestones at 10 and 20 but not 30. The list shows the one at 10 as
        // taken, which leaves one to claim.
        MyInfo.Instance.MissionReward = new Rdb.MissionReward { WeeklyEarnedMedal = 25, WeeklyRewardMedal = "[10]" };
        Assert.Equal(1, MissionRedDotHelper.GetMissionRewardRedDotCount(Lib.Zor.EnumType.Mission.MissionType.Weekly));
    }
}
