using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Profile;

public class ProfileRestartTests
{
    /// <summary>
    /// A restart of the game leaves the top bar no way to the profile of the page that went: a tap on its account
    /// before the new battle page is made opens nothing, and once the lobby is back it opens the new page's profile.
    /// </summary>
    [Fact]
    public async Task After_a_restart_the_account_opens_only_the_profile_of_the_new_battle_page()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var oldTop = lobby.Top;
        var oldProfile = ZorGame.Main!.BattleUI!.UIProfile!;
        ServiceProvider.ReleaseAllAndRestart();
        // Once the old page has gone, the bar holds no way to its profile.
        lobby.Game.RunUntil(() => !oldProfile);
        Assert.False(UITop.ShowProfile?.Target is UIPopupProfile held && ReferenceEquals(held, oldProfile));
        // Where the new bar comes up before the new page, a tap on it in between opens nothing.
        for (var frame = 0; frame < 3000 && !(lobby.Game.InLobby && LobbyViews.Top is UITop { Energy.updateRemainTime: true }); frame++)
        {
            lobby.Run(EngineScope.Frame);
            if (LobbyViews.Top is UITop { Account.btClick: { } account } top && top != oldTop && ZorGame.Main.OrNull()?.BattleUI.OrNull() == null)
            {
                lobby.Ui.Tap(account);
            }
        }
        var page = ZorGame.Main!.BattleUI!;
        Assert.False(page.UIProfile!.Node.ActiveSelf);

        page.AttendancePopup.OrNull()?.ClosePopup();
        lobby.Ui.Tap(lobby.Top.Account!.btClick!);
        Assert.True(page.UIProfile.Node.ActiveSelf);
        Assert.Contains(page.UIProfile, UIPopupManager.Instance!.ActivePopups);
    }
}
