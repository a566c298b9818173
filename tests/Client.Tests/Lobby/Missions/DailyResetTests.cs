/*
 * Starts a minute before a Monday's midnight, so that one step of the clocks ends a day and a week
 * together. The test gives the account medals and spent dungeon plays, claims a daily milestone
 * through the mission popup, then moves past midnight and lets the lobby's own poll bring in the
 * reset. Edits in the account store do not reach the client by themselves: each is either fetched
 * by a request or repeated in MyInfo.
 */
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Protocol.Http;
using Zor.Client.Tests.Lobby.Top;
using Zor.LobbyServer.Storage;
using Zor.Service;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Client.Tests.Lobby.Missions;

/// <summary>Medal milestones, and a lobby left open across a Monday's midnight, against the real server.</summary>
public class DailyResetTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    /// <summary>
    /// Counts the engine's log entries that contain the name. The log covers the whole session, so
    /// callers take a count before and after and compare the two.
    /// </summary>
    static int Responses(LobbyTopFixture lobby, string name) =>
        lobby.Game.Engine.Entries.Count(entry => entry.Message.Contains(name, StringComparison.Ordinal));

    [Fact]
    public async Task Milestones_pay_once_and_a_monday_midnight_resets_missions_medals_attendance_and_plays_with_one_request()
    {
        // A minute before the midnight that starts a week on the server's calendar.
        var monday = TestClock.NextMidnight(DayOfWeek.Monday);
        await using var lobby = await LobbyTopFixture.InLobby(new DateTimeOffset(monday.AddMinutes(-1)));
        Page.AttendancePopup!.ClosePopup();

        // Earned medals enough for the first daily and the first weekly milestone, and today's dungeon plays spent.
        using (var store = new AccountStore(lobby.ServerDataDir))
        {
            var data = store.Load(1)!;
            data.MissionReward.DailyEarnedMedal = 30;
            data.MissionReward.WeeklyEarnedMedal = 45;
            // The last play is dated two minutes before midnight, so it belongs to the day that is
            // about to end.
            data.StageHistories.Add(new Rdb.StageHistory { AccountId = data.Account.AccountId, StageLv = 2000, Count = 2, LastUpdateTime = monday.AddMinutes(-2) });
            store.Save(1, data);
        }
        // The plays are repeated on the client by hand, while the medals arrive with the
        // Mission.GetInfo request below.
        MyInfo.Instance.UpdateStageHistory(new Rdb.StageHistory { StageLv = 2000, Count = 2, LastUpdateTime = monday.AddMinutes(-2) });
        RedDotManager.Instance.RefreshModel(RedDotType.DungeonIcon);
        // Taken while both plays are spent, as the base for the count after midnight, which must
        // be 2 higher.
        var dungeonPlays = RedDotManager.Instance.Model(RedDotType.DungeonIcon)!.RedDotCount;

        lobby.Ui.Tap(Page.MissionIcon!.Button!);
        var popup = Page.missionPopup!;
        // Asks for the mission state again, because the medals were changed in the store after the
        // client had signed in. The cast gives the bare null its delegate type.
        LobbyApiClient.Instance!.Request(LobbyApi.Mission.GetInfoApi, (WebApiClient.OnError?)null);
        lobby.Game.RunUntil(() => MyInfo.Instance.MissionReward.DailyEarnedMedal == 30);
        var daily = (UIResetMissionView)popup.SelectedView!;
        var first = daily._UIMissionRewardElements[0];
        Assert.Equal(20, first.MedalCount);
        Assert.True(first._ReceiveButton!.Node.ActiveSelf);
        // 30 medals reach the first milestone at 20 but not the second, so the second cell offers
        // no button.
        Assert.False(daily._UIMissionRewardElements[1]._ReceiveButton!.Node.ActiveSelf);
        Assert.True(RedDotManager.Instance.CanActive(RedDotType.DailyMission));

        lobby.Ui.Tap(first._ReceiveButton);
        lobby.Game.RunUntil(() => MyInfo.Instance.MissionReward.IsDailyAlreadyReceived(20));
        var reward = UIPopupManager.Instance!.RewardPopup!;
        lobby.Game.RunUntil(() => reward.Node.ActiveSelf);
        lobby.Ui.Tap(reward._btClose!);
        lobby.Run(0.3);
        Assert.True(first._Received!.ActiveSelf);
        Assert.False(first._ReceiveButton.Node.ActiveSelf);
        // A second claim of the same milestone pays nothing: the cell refuses it before asking.
        first.OnClick_ReceiveReward();
        lobby.Run(0.5);
        Assert.False(reward.Node.ActiveSelf);

        lobby.Ui.Tap(popup._MissionTabs[1]._TabButton!);
        Assert.Equal(MissionType.Weekly, popup.SelectedType);
        var weekly = (UIResetMissionView)popup.SelectedView!;
        Assert.Equal(40, weekly._UIMissionRewardElements[0].MedalCount);
        Assert.True(weekly._UIMissionRewardElements[0]._ReceiveButton!.Node.ActiveSelf);
        // The weekly milestone at 40 is reached with 45 medals and is left unclaimed on purpose of
        // the later check: its dot can then go out only through the reset.
        Assert.True(RedDotManager.Instance.CanActive(RedDotType.WeeklyMission));
        Assert.True(RedDotManager.Instance.View(RedDotType.MissionIcon)!._RedDot!.ActiveSelf);
        lobby.Ui.Tap(popup._BtClose!);

        // Midnight passes with the lobby open: the poll asks once, and everything of the old day and week is gone.
        var asked = Responses(lobby, "Mission.GetInfo+Response");
        // Counted before the clocks move, so that earlier answers do not blur the comparison.
        var attendanceAsked = Responses(lobby, "Attendance.GetInfo+Response");
        lobby.SetClocks(monday.AddSeconds(5));
        lobby.Game.RunUntil(() => MyInfo.Instance.MissionReward.WeeklyEarnedMedal == 0);
        // Waiting for the medals alone would miss a repeated request. Five more seconds give one
        // time to appear, and the counts may still have risen by just one.
        lobby.Run(5);
        Assert.Equal(asked + 1, Responses(lobby, "Mission.GetInfo+Response"));
        Assert.Equal(attendanceAsked + 1, Responses(lobby, "Attendance.GetInfo+Response"));
        Assert.False(RedDotManager.Instance.PollArmed);
        var medals = MyInfo.Instance.MissionReward;
        Assert.Equal(0, medals.DailyEarnedMedal);
        // The milestone at 20 was claimed above, so this shows that the record of claims is
        // cleared along with the medals.
        Assert.False(medals.IsDailyAlreadyReceived(20));
        Assert.False(RedDotManager.Instance.CanActive(RedDotType.WeeklyMission));
        Assert.True(RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon));
        Assert.Equal(dungeonPlays + 2, RedDotManager.Instance.Model(RedDotType.DungeonIcon)!.RedDotCount);
        // Type holds the enum's name as text, hence nameof. Achievements are left out of the
        // check, and the mission's id is the failure message.
        Assert.All(MyInfo.Instance.Missions.Where(m => m.Type is nameof(MissionType.Daily) or nameof(MissionType.Weekly)),
            mission => Assert.True(mission.Count == 0 && !mission.IsComplete, mission.MissionId));
    }
}
