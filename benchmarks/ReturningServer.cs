using System.Diagnostics;
using System.Globalization;
using Lib.Zor.EnumType;
using Zor.LobbyServer;
using Zor.LobbyServer.Storage;
using Zor.Testing;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Benchmarks;

/// <summary>
/// A lobby server in a process of its own whose new account is a returning player's: every tutorial behind them,
/// chapter 1 and the endless wave open, and energy for many runs. The lobby is then the one a player meets on
/// most days, not the first start's guided one.
/// </summary>
static class ReturningServer
{
    public const string Command = "serve-returning";
    const byte Energy = 200;

    /// <summary>Starts this program as the server on a free port; it ends when this process does.</summary>
    public static (Process Server, string BaseUrl) Start(string dataDir)
    {
        var host = Environment.ProcessPath!;
        var info = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            info.ArgumentList.Add(typeof(ReturningServer).Assembly.Location);
        foreach (var arg in new[] { Command, dataDir, Environment.ProcessId.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        return BenchGame.StartServer(info);
    }

    /// <summary>The child's side: serves until the parent is gone.</summary>
    public static int Serve(string dataDir, int parent)
    {
        var host = LobbyServerHost.StartAsync(new LobbyServerOptions
        {
            DataDir = dataDir,
            TablesDir = Path.Combine(RepoContent.Folder, "data", "json"),
            ParentPid = parent,
            SeedAccount = Returning,
        }).GetAwaiter().GetResult();
        try
        {
            Console.WriteLine("listening on " + host.BaseAddress.AbsoluteUri);
            host.WaitAsync(CancellationToken.None).GetAwaiter().GetResult();
            return 0;
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static void Returning(AccountData account)
    {
        var id = account.Account.AccountId;
        foreach (var type in Enum.GetValues<TutorialType>().Where(static type => type != TutorialType._UnDefined))
            account.Tutorials.Add(new Rdb.Tutorial { AccountId = id, TutorialId = type.ToString(), LastUpdateTime = DateTime.UtcNow });
        account.Licenses.Clear();
        account.Licenses.Add(new Rdb.License(id) { StageLv = 1 });
        account.Licenses.Add(new Rdb.License(id) { StageLv = 1000 });
        account.Energy.Value = Energy;
    }
}
