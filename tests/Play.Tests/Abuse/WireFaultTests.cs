using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http;
using Xunit.Abstractions;
using Zor.Client.Tests.Lobby.Top;
using Zor.LobbyServer.Storage;
using Zor.Service;
using Zor.UI;

namespace Zor.Play.Tests.Abuse;

/// <summary>
/// The game's purchases over a network that refuses, drops and delays, with the game killed in mid-request and
/// started again: the server's own books show each purchase charged and paid once or not at all, every answered
/// one kept, and the next start shows what the server holds.
/// </summary>
public sealed class WireFaultTests(ITestOutputHelper output)
{
    /// <summary>50 diamonds for gold, paid double the first time.</summary>
    const int Product = 10101;
    const int Price = 50;

    [Fact]
    public Task Purchases_over_a_failing_network_with_the_game_killed_in_flight_are_charged_once_and_kept() => Purchases(seed: 3, kills: 6);

    /// <summary>The game killed at a hundred moments: <c>ZOR_ABUSE=1 dotnet test -c Release --no-build --filter LongRun_purchases</c>.</summary>
    [AbuseRunFact]
    public Task LongRun_purchases_with_the_game_killed_at_100_moments_are_charged_once_and_kept() => Purchases(seed: 31, kills: 100);

    async Task Purchases(int seed, int kills)
    {
        var network = new FaultyNetwork(seed) { Refuse = 0.2, Drop = 0.25, Delay = 0.2 };
        using var installed = network.Install();
        await using var lobby = await LobbyTopFixture.InLobby(seed: Rich);
        Expect(lobby);
        var player = lobby.Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture);
        var start = lobby.Server.ReadAccount(player);
        var random = new Random(seed);
        var (sent, answered, killed, errors) = (0, 0, 0, 0);
        while (killed < kills)
        {
            network.Enabled = true;
            var dia = MyInfo.Instance.GetDia();
            var quits = lobby.Game.QuitCount;
            UIPageShop.SendPurchase(ShopCategoryType.Gold, Product, 0);
            sent++;
            if (random.NextDouble() < 0.3)
            {
                // Killed at a random moment of the exchange, answered or not.
                lobby.Run(random.NextDouble() * 1.5);
                killed++;
                await Restart(lobby, network);
                continue;
            }
            var connector = LobbyApiClient.Instance!.NetworkConnector;
            lobby.Game.RunUntil(() => !connector.IsWaiting(LobbyApi.Shop.PurchaseApi), 30);
            lobby.Run(0.2);
            if (MyInfo.Instance.GetDia() == dia - Price)
                answered++;
            if (lobby.Game.QuitCount > quits)
            {
                // The network-error box closes the game; the player starts it again.
                errors++;
                await Restart(lobby, network);
            }
        }
        await Restart(lobby, network);

        var end = lobby.Server.ReadAccount(player);
        var applied = (Dia(start) - Dia(end)) / Price;
        output.WriteLine($"{sent} sent, {answered} answered, {applied} applied, {killed} kills, {errors} network errors; {network}");
        Assert.Equal(0, (Dia(start) - Dia(end)) % Price);
        Assert.Equal(applied, end.TotalPurchases.GetValueOrDefault(Product));
        Assert.InRange(applied, answered, sent);
        // Each purchase paid whole: the first twice over, every later one once.
        var gold = Gold(end) - Gold(start);
        Assert.True(applied == 0 ? gold == 0 : gold % (applied + 1) == 0, $"{gold} gold for {applied} purchases");
        // The next start shows what the server holds.
        Assert.Equal(Dia(end), MyInfo.Instance.GetDia());
        Assert.Equal(Gold(end), MyInfo.Instance.GetMoneyValue(MoneyType.Gold));
        Assert.True(network.Refused > 0 && network.Dropped > 0 && network.Delayed > 0, network.ToString());
    }

    static async Task Restart(LobbyTopFixture lobby, FaultyNetwork network)
    {
        network.Enabled = false;
        await lobby.Restart();
        Expect(lobby);
    }

    /// <summary>What a failing network logs: the resends, the give-up and the box that follows it.</summary>
    static void Expect(LobbyTopFixture lobby)
    {
        lobby.Game.ExpectError("Timeout occured. retry!");
        lobby.Game.ExpectError("Request Timeout");
        lobby.Game.ExpectError("DefaultOnError");
    }

    static int Dia(AccountData account) => Money(account, MoneyType.Dia) + Money(account, MoneyType.PaidDia);

    static int Gold(AccountData account) => Money(account, MoneyType.Gold);

    static int Money(AccountData account, MoneyType type) => account.Monies.Find(m => m.MoneyType == type)?.Value ?? 0;

    static void Rich(AccountData account)
    {
        foreach (var money in account.Monies)
            money.Value = Math.Max(money.Value, 200_000);
    }
}
