using System.Globalization;
using Zor.Client.Tests.Lobby.Top;
using Zor.LobbyServer.Storage;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Growth;

/// <summary>What the progress popups' tests do to the lobby before they play: set up the account, let the page settle.</summary>
static class ProgressLobby
{
    public static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    /// <summary>The same change on the server's account and in the signed-in player's state.</summary>
    public static void Edit(LobbyTopFixture lobby, Action<AccountData> server, Action<MyInfo> client)
    {
        lobby.Server.EditAccount(lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture), server);
        client(MyInfo.Instance);
    }

    /// <summary>
    /// Taps a content icon of the battle page. Before any page is picked the strip may stand on its first place, so
    /// the battle page is picked first, as its navigation button does.
    /// </summary>
    public static void TapIcon(LobbyTopFixture lobby, UIContentIcon icon)
    {
        if (UIPageManager.Instance!.CurrentPage == null)
            UIPageManager.Instance.SlidePage(EnumType.SlidingPageType.BATTLE, true);
        lobby.Ui.Tap(icon.Button!);
    }
}
