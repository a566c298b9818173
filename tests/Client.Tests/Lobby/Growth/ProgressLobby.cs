using System.Globalization;
using Zor.Client.Tests.Lobby.Top;
using Zor.LobbyServer.Storage;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Growth;

/// <summary>The account that the progress popups' tests set up before they play.</summary>
static class ProgressLobby
{
    public static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    /// <summary>The same change on the server's account and in the signed-in player's state.</summary>
    public static void Edit(LobbyTopFixture lobby, Action<AccountData> server, Action<MyInfo> client)
    {
        lobby.Server.EditAccount(lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture), server);
        client(MyInfo.Instance);
    }
}
