/*
 * Feeds mission and attendance answers straight to their handlers and checks what is stored and in
 * which order the rest of the game hears of it. Recording badges and a Listener on the event bus
 * write to one shared list, so their relative order can be compared as text. The badge manager,
 * the event bus and the resource source are static, so the constructor replaces their content for
 * each test and Dispose clears or restores it.
 */
using Lib.Common.Engine;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Zor.Event;
using Zor.Service.Controller;
using Zor.UI;
using Mission = Lib.Zor.Protocol.Http.Lobby.Mission;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Net;

/// <summary>The mission and attendance answers: what they store, and the order of badges, bus events and rewards they set off.</summary>
public sealed class MissionHandlerTests : IDisposable
{
    readonly NetFixture fixture = new();
    readonly List<string> order = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the source before it is
    /// set to null there.
    /// </summary>
    readonly Func<string, Node?>? resources = TemplateSources.Resource;

    public MissionHandlerTests()
    {
        // No popup manager: a reward is then paid at once, so the test can see it paid before the bus hears.
        TemplateSources.Resource = null;
        // Models and listeners left from other tests would otherwise still be registered beside
        // the ones added here.
        RedDotManager.Instance.Release();
        EventDispatcher.Instance.Release();
        foreach (var type in new[] { RedDotType.DailyMission, RedDotType.WeeklyMission, RedDotType.AchievementMission, RedDotType.EventMissionList, RedDotType.AttendanceIcon })
            RedDotManager.Instance.RegisterModel(type, new Recording(type, order));
        EventDispatcher.Instance.Register(new Listener(order));
    }

    public void Dispose()
    {
        TemplateSources.Resource = resources;
        RedDotManager.Instance.Release();
        EventDispatcher.Instance.Release();
        fixture.Dispose();
    }

    /// <summary>
    /// Stands in for a real badge and only notes that it was refreshed, which makes the order of
    /// refreshes visible.
    /// </summary>
    sealed class Recording(RedDotType type, List<string> order) : AbstractRedDotModel(null)
    {
        public override RedDotType Type => type;

        public override void Refresh() => order.Add("Badge " + type);
    }

    sealed class Listener(List<string> order)
    {
        [Event(_EventType.OnUpdateMission)]
        public void OnUpdate(object? param) => order.Add("Event Update");

        /// <summary>
        /// The gold is read at the moment of the event, so the entry itself shows whether the
        /// reward had been paid by then.
        /// </summary>
        [Event(_EventType.OnCompleteMission)]
        public void OnComplete(object? param) => order.Add("Event Complete, gold " + MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
    }

    static Rdb.Mission Row(string id, string type, uint count) => new() { MissionId = id, Type = type, Count = count };

    [Fact]
    public void The_mission_list_replaces_rows_in_place_and_tells_the_bus_between_the_mission_and_event_badges()
    {
        // The answer below holds only W1, so D1 must survive, and W1 must take the count 3 while
        // staying at index 1.
        MyInfo.Instance.UpdateMissions([Row("D1", "Daily", 0), Row("W1", "Weekly", 0)]);

        Assert.True(new MissionHandler().OnGetMissionInfo(new Mission.GetInfo.Response
        {
            Missions = [Row("W1", "Weekly", 3)],
            MissionReward = new Rdb.MissionReward { DailyEarnedMedal = 20 },
        }));

        Assert.Equal(["D1", "W1"], MyInfo.Instance.Missions.Select(m => m.MissionId));
        Assert.Equal(3u, MyInfo.Instance.Missions[1].Count);
        Assert.Equal(20, MyInfo.Instance.MissionReward.DailyEarnedMedal);
        Assert.Equal(["Badge DailyMission", "Badge WeeklyMission", "Badge AchievementMission", "Event Update", "Badge EventMissionList"], order);
    }

    /// <summary>
    /// Event missions have no list badge of their own, so null stands for the case where only the
    /// shared event badge is refreshed.
    /// </summary>
    [Theory]
    [InlineData("Daily", "Badge DailyMission")]
    [InlineData("Achievements", "Badge AchievementMission")]
    [InlineData("Event", null)]
    public void A_claimed_mission_pays_first_then_tells_the_bus_then_refreshes_its_own_list_badge_and_the_event_badges(string type, string? badge)
    {
        // The same 50 gold appears in the reward and in the change, and the expected balance is
        // 50, not 100: the amount counts once.
        var reward = new RewardModel().Add(new Rdb.Money(0, MoneyType.Gold, 50));
        var change = new ChangeModel { Monies = [new Rdb.Money(0, MoneyType.Gold, 50)] };
        // Starts from no money, so the 50 seen by the listener can come only from this claim.
        MyInfo.Instance.SetMonies([]);

        Assert.True(new MissionHandler().OnCompleteMission(new Mission.Complete.Response
        {
            Mission = Row("M1", type, 1),
            RewardModel = reward,
            ChangeModel = change,
        }));

        // The gold is already paid when the bus hears of the claim.
        string[] expected = badge is null
            ? ["Event Complete, gold 50", "Badge EventMissionList"]
            : ["Event Complete, gold 50", badge, "Badge EventMissionList"];
        Assert.Equal(expected, order);
    }

    [Fact]
    public void A_refused_medal_reward_logs_only_the_code_name_and_keeps_the_medals()
    {
        fixture.Engine.ExpectError("ALREADY_RECEIVED");
        MyInfo.Instance.UpdateMissionReward(new Rdb.MissionReward { WeeklyEarnedMedal = 40 });

        Assert.False(new MissionHandler().OnReceiveWeeklyReward(new Mission.ReceiveWeeklyReward.Response
        {
            ErrorCode = ErrorCode.ALREADY_RECEIVED,
            MissionReward = new Rdb.MissionReward { WeeklyEarnedMedal = 80 },
        }));

        // Compares the whole message, so any text added around the code name would fail.
        Assert.Contains(fixture.Engine.Entries, e => e.Message == "ALREADY_RECEIVED");
        // The refused answer carries 80 medals, which must not replace the 40 already held.
        Assert.Equal(40, MyInfo.Instance.MissionReward.WeeklyEarnedMedal);
        Assert.Empty(order);
    }

    [Fact]
    public void An_attendance_check_stores_its_day_pays_then_refills_the_shop_and_last_refreshes_its_badge()
    {
        MyInfo.Instance.SetMonies([]);
        // Day 2 is held under the same id as the answer's day 3, so the answer must replace the
        // entry and not add a second one.
        MyInfo.Instance.SetAttendance(new Rdb.Attendance { AttendanceId = "Daily", Count = 2 });
        // The set-up may have recorded calls of its own, which would spoil the count of shop
        // refreshes.
        fixture.Calls.Clear();

        Assert.True(new EventSystemHandler().OnAttendanceCheck(new Lib.Zor.Protocol.Http.Lobby.Attendance.AttendanceCheck.Response
        {
            AttendanceInfo = new Rdb.Attendance { AttendanceId = "Daily", Count = 3 },
            RewardModel = new RewardModel().Add(new Rdb.Money(0, MoneyType.Gold, 30)),
            ChangeModel = new ChangeModel { Monies = [new Rdb.Money(0, MoneyType.Gold, 30)] },
        }));

        Assert.Equal(3, Assert.Single(MyInfo.Instance.Attendances).Value.Count);
        Assert.Equal(30, MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
        // Once by the change itself and once more by the reward's end.
        Assert.Equal(2, fixture.Calls.Count(call => call == "Shop.Refresh"));
        Assert.Equal(["Badge AttendanceIcon"], order);
    }
}
