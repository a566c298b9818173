using Xunit.Abstractions;
using Zor.Client.Tests.Lobby.Top;
using Zor.Client.Tests.Shell;

namespace Zor.Play.Tests.Abuse;

/// <summary>Random players in the lobby and in runs: no error, and always a way back to the battle page.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    public async Task A_monkey_meets_no_error_and_always_finds_its_way_back(int seed)
    {
        await using var lobby = await LobbyTopFixture.InLobby(seed: Rich, screens: static () => new WindowLikeScreens());
        using var monkey = new Monkey(lobby, seed);
        Play(monkey, 600, homeEvery: 200);
    }

    /// <summary>
    /// 200,000 actions over several seeds; an hour or more, so only when asked:
    /// <c>ZOR_ABUSE=1 dotnet test -c Release --no-build --filter LongRun_a_monkey --logger "console;verbosity=detailed"</c>;
    /// <c>ZOR_ABUSE_SEEDS=5,6</c> and <c>ZOR_ABUSE_ACTIONS=1000</c> replay a seed or shorten the run.
    /// </summary>
    [AbuseRunFact]
    public async Task LongRun_a_monkey_of_200000_actions_meets_no_error_and_always_finds_its_way_back()
    {
        var seeds = AbuseRunFactAttribute.Numbers("ZOR_ABUSE_SEEDS", [101, 102, 103, 104]);
        var actions = AbuseRunFactAttribute.Numbers("ZOR_ABUSE_ACTIONS", [200_000 / seeds.Count])[0];
        foreach (var seed in seeds)
        {
            await using var lobby = await SignIn();
            using var monkey = new Monkey(lobby, seed);
            var started = DateTime.UtcNow;
            Play(monkey, actions, homeEvery: 400);
            output.WriteLine("in " + (DateTime.UtcNow - started).TotalMinutes.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " min");
        }
    }

    /// <summary>Signs in, trying again when a machine loaded by several runs at once is too slow for the first try.</summary>
    static async Task<LobbyTopFixture> SignIn()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await LobbyTopFixture.InLobby(seed: Rich, screens: static () => new WindowLikeScreens());
            }
            catch (TimeoutException) when (attempt < 3)
            {
            }
        }
    }

    /// <summary>Plays, and writes what the monkey did and why it stopped before the game's own checks run on disposal.</summary>
    void Play(Monkey monkey, int actions, int homeEvery)
    {
        try
        {
            monkey.Play(actions, homeEvery);
        }
        catch (Exception exception)
        {
            output.WriteLine(exception.Message);
            throw;
        }
        finally
        {
            output.WriteLine(monkey.ToString());
            output.WriteLine(monkey.Costs);
        }
    }

    /// <summary>
    /// Enough of everything that the shop, the upgrades and the energy are all within its reach, and the first three
    /// chapters cleared, as a player who has seen every tutorial (the daily dungeons' among them) has.
    /// </summary>
    static void Rich(Zor.LobbyServer.Storage.AccountData account)
    {
        foreach (var money in account.Monies)
            money.Value = Math.Max(money.Value, 200_000);
        var id = account.Account.AccountId;
        account.Licenses.Clear();
        foreach (var stage in new[] { 1, 2, 3, 4, 1000, 2000, 2001 })
            account.Licenses.Add(new Lib.Zor.Model.Rdb.License(id) { StageLv = (uint)stage, AchievementCount = stage < 4 ? (byte)3 : (byte)0 });
    }
}

/// <summary>A test of minutes or hours that runs only when ZOR_ABUSE=1.</summary>
sealed class AbuseRunFactAttribute : FactAttribute
{
    public AbuseRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZOR_ABUSE") != "1")
            Skip = "an abuse run of minutes or hours; set ZOR_ABUSE=1 to run it";
    }

    public static List<int> Numbers(string variable, List<int> fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
            ? [.. text.Split(',').Select(static n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture))]
            : fallback;
}
