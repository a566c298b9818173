/*
 * Compares the id text in the profile and in the settings with the id VantorManager holds, in two
 * rounds, linking a mail account at the end of the first.
 */
using Lib.Common.Locale;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.Vantor;

namespace Zor.Client.Tests.Lobby.Profile;

public class PlayerIdTests
{
    /// <summary>The profile and the settings name the signed-in player by one id, before and after an account is linked.</summary>
    [Fact]
    public async Task The_profile_and_the_settings_show_the_one_player_id()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var page = ZorGame.Main!.BattleUI!;
        page.AttendancePopup!.ClosePopup();

        for (var round = 0; round < 2; round++)
        {
            // Read again in each round, so both screens must follow whatever id holds after the
            // link.
            var id = VantorManager.Instance.PlayerInfo!.PlayerId;
            Assert.True(id > 0);
            var expected = LocaleManager.Instance.Get("Data.Profile.PlayerID", false, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

            lobby.Ui.Tap(lobby.Top.Account!.btClick!);
            var profile = page.UIProfile!;
            Assert.Equal(expected, profile._PlayerID!.Label!.Text);
            lobby.Ui.Tap(profile._CloseBt!);

            lobby.Ui.Tap(page.BtMenu!);
            lobby.Ui.Tap(page.BtSetting!);
            var settings = page.UISetting!;
            Assert.Equal(expected, settings._txtNickName!.Label!.Text);
            // Linked in the first round only, since a tap on a linked provider asks to unlink it.
            if (round == 0)
            {
                lobby.Ui.Tap(settings._BtVantorConnect!);
                var link = settings.UIPopupVantorConnect!;
                lobby.Ui.Tap(link._BtVantor!);
                lobby.Game.RunUntil(() => link.Connected[ProviderType.Mail]);
                lobby.Ui.Tap(link._BtClose!);
            }
            settings.ClosePopup();
            lobby.Run(0.3);
            // The menu button toggles. A menu left open is closed here, or the next round's tap
            // would shut it and hide the settings button.
            if (page.MenuContents!.ActiveInHierarchy)
                lobby.Ui.Tap(page.BtMenu!);
        }
    }
}
