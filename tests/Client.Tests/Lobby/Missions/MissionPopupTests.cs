/*
 * Checks the mission popup on its daily and achievements tabs: what a claim does to medals, red
 * dot and row order, and how mission names read with their counts. Both tests open the popup from
 * its icon, which lands on the daily tab. The list's Elements can include inactive rows, so these
 * are filtered out before a row is picked by position or id.
 */
using Lib.Zor.EnumType.Mission;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Missions;

public class MissionPopupTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task A_finished_mission_is_claimed_once_its_medals_count_and_it_sinks_below_the_open_ones()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        lobby.Ui.Tap(Page.MissionIcon!.Button!);
        var popup = Page.missionPopup!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(MissionType.Daily, popup.SelectedType);
        Assert.Equal("Daily Missions", ValueText(popup._Title));
        var view = (UIResetMissionView)popup.SelectedView!;
        var rows = view._UIMissionListView!.Elements.Where(row => row.Node.ActiveSelf).ToList();
        var first = rows[0];
        // Entering the lobby already counts as the login, so this mission is ready to claim
        // without any play, and it stands at the top.
        Assert.Equal(MissionCondition.Completable, first.Condition);
        Assert.Equal("Daily_LogIn", first.Info!.Id);
        Assert.True(RedDotManager.Instance.CanActive(RedDotType.DailyMission));

        lobby.Ui.Tap(first._ConfirmButton!);
        lobby.Game.RunUntil(() => MyInfo.Instance.MissionReward.DailyEarnedMedal == 10);
        // The dot has its own wait, as it may change later than the medals. It can go out because
        // 10 medals are still short of the first daily milestone at 20.
        lobby.Game.RunUntil(() => !RedDotManager.Instance.CanActive(RedDotType.DailyMission));
        Assert.Equal("10", ValueText(view._CurrentPointText));
        // The active rows are read again because the claim changes their order: the mission that
        // was first is now last.
        var claimed = view._UIMissionListView.Elements.Where(row => row.Node.ActiveSelf).Last();
        Assert.Equal("Daily_LogIn", claimed.Info!.Id);
        Assert.Equal(MissionCondition.Completed, claimed.Condition);
        Assert.False(claimed._ConfirmButton!.Node.ActiveSelf);
        Assert.True(claimed._Received!.ActiveSelf);

        // The tabs switch the page and the title; the achievements pay dia, not medals.
        lobby.Ui.Tap(popup._MissionTabs[2]._TabButton!);
        Assert.Equal(MissionType.Achievements, popup.SelectedType);
        Assert.Equal("Achievements", ValueText(popup._Title));
        // This tab's view has another type than the daily one, hence the different cast, but it
        // holds the same kind of mission list.
        var achievement = ((UIAchievementsView)popup.SelectedView!)._UIMissionListView!.Elements.First(row => row.Node.ActiveSelf);
        Assert.True(achievement._RewardSlot!.Node.ActiveSelf);
        Assert.False(achievement._RewardMedal!.ActiveSelf);
    }

    /// <summary>A mission's count reads right at one and at many, on the daily tab and among the achievements.</summary>
    [Fact]
    public async Task Mission_names_read_right_with_a_count_of_one_and_of_many()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        lobby.Ui.Tap(Page.MissionIcon!.Button!);
        var popup = Page.missionPopup!;
        // Finds the row by mission id, since its position depends on the state of the missions.
        // Single fails if the mission is missing or listed twice.
        string Shown(UIMissionListView list, string id) => ValueText(list.Elements.Single(row => row.Node.ActiveSelf && row.Info!.Id == id)._NameText);

        var daily = ((UIResetMissionView)popup.SelectedView!)._UIMissionListView!;
        Assert.Equal("Log in 1 time today", Shown(daily, "Daily_LogIn"));
        // The noun follows the count: 2 gives "battles", while a count of 1 gives "time" and
        // "box".
        Assert.Equal("Start 2 chapter battles", Shown(daily, "Daily_EnterStage"));
        Assert.Equal("Open 1 box in the shop", Shown(daily, "Daily_OpenBox"));
        lobby.Ui.Tap(popup._MissionTabs[2]._TabButton!);
        var achievements = ((UIAchievementsView)popup.SelectedView!)._UIMissionListView!;
        Assert.Equal("Level up your account 1 time", Shown(achievements, "Ach_AccountLevel"));
        Assert.Equal("Defeat 1 boss", Shown(achievements, "Ach_KillBoss"));
        // The same holds among the achievements: 1 boss, but 100 monsters.
        Assert.Equal("Defeat 100 monsters", Shown(achievements, "Ach_KillMonster"));
    }

    /// <summary>
    /// Shares its name with the helper class it calls, so that class is written with its full
    /// namespace.
    /// </summary>
    static string ValueText(ZorText? text) => Zor.UI.TopInfo.ValueText.Of(text);
}
