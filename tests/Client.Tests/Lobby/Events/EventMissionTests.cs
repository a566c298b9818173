/*
 * Follows the event popup through one login day: the end-of-loading callback opens it, its one
 * unlocked tab pays medals, and a second automatic show on that day leaves it shut.
 */
using Lib.Common.Engine;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Events;

public class EventMissionTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task The_event_opens_once_a_login_day_with_only_its_first_day_open_and_pays_medals()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        // The headless screens leave the lobby's end-of-loading step to the test.
        Manager.LobbyHud.LoadingComplete?.Invoke();
        var events = Page.UIEventPopup!;
        var popup = events.UIEventMission!;
        Assert.True(popup.Node.ActiveSelf);
        // The calendar lies over the event popup, so it goes first.
        Page.AttendancePopup!.ClosePopup();
        Assert.False(popup._Tabs[0].IsLocked);
        Assert.All(popup._Tabs.Skip(1), tab => Assert.True(tab.IsLocked && tab._Lock!.ActiveSelf));
        // The login date is already saved at this point, before the second AutoShowPopup below.
        Assert.Equal(MyInfo.Instance.Account.LatestLogin, PrefsManager.Get(PrefsKey.User.EventLogInDate, DateTime.MinValue));

        var login = popup._Elements.First(row => row.Node.ActiveSelf);
        Assert.Equal(MissionCondition.Completable, login.Condition);
        lobby.Ui.Tap(login._ConfirmButton!);
        lobby.Game.RunUntil(() => MyInfo.Instance.MissionReward.EventEarnedMedal == 10);
        // The label may follow the value in MyInfo some frames later, so it gets a wait of its
        // own.
        lobby.Game.RunUntil(() => Zor.UI.TopInfo.ValueText.Of(popup._MedalCount) == "10");

        // A second lobby load on the same day opens nothing.
        popup.ClosePopup();
        events.ClosePopup();
        events.AutoShowPopup();
        Assert.False(popup.Node.ActiveSelf);
    }
}
