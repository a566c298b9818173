using Microsoft.Extensions.Time.Testing;
using Zor.Client.Tests.Shell;
using Zor.LobbyServer;
using Zor.Manager;
using Zor.UI;
using Zor.UI.TopInfo;

namespace Zor.Client.Tests.Lobby.Top;

/// <summary>
/// The real game signed in to a lobby server of its own, whose clock the test holds, standing in the lobby with
/// the top bar shown.
/// </summary>
sealed class LobbyTopFixture : IAsyncDisposable
{
    readonly string folder;

    readonly Func<HeadlessShellScreens>? screens;

    LobbyTopFixture(string folder, LobbyServerHost server, FakeTimeProvider clock, ShellFixture game, Func<HeadlessShellScreens>? screens)
    {
        this.folder = folder;
        this.screens = screens;
        Server = server;
        Clock = clock;
        Game = game;
        Ui = new UiDriver(game.Engine);
    }

    public LobbyServerHost Server { get; private set; }

    /// <summary>Where the server keeps its accounts, for tests that give the player things directly.</summary>
    public string ServerDataDir => Path.Combine(folder, "server");

    /// <summary>The server's clock; it stands still unless the test moves it.</summary>
    public FakeTimeProvider Clock { get; }

    public ShellFixture Game { get; private set; }

    public UiDriver Ui { get; private set; }

    public UITop Top => (UITop)LobbyViews.Top!;

    public EnergyElement Energy => Top.Energy!;

    /// <param name="start">The server clock's first reading; <see cref="TestClock.Quiet"/> by default, never the real time.</param>
    /// <param name="newPlayer">The player has finished no tutorial; otherwise every tutorial is behind them.</param>
    /// <param name="seed">Gives the new account more (gear, chapters), after the tutorials.</param>
    /// <param name="screens">Makes the game's screens, at start and at each restart; headless ones by default.</param>
    public static async Task<LobbyTopFixture> InLobby(DateTimeOffset? start = null, bool newPlayer = false, Action<Zor.LobbyServer.Storage.AccountData>? seed = null,
        Func<HeadlessShellScreens>? screens = null)
    {
        var folder = Directory.CreateTempSubdirectory("zor-top-").FullName;
        var clock = new FakeTimeProvider(start ?? TestClock.Quiet);
        var server = await LobbyServerHost.StartAsync(new LobbyServerOptions
        {
            DataDir = Path.Combine(folder, "server"),
            Time = clock,
            SeedAccount = account =>
            {
                if (!newPlayer)
                    FinishTutorials(account);
                seed?.Invoke(account);
            },
        });
        var game = new ShellFixture(new Uri(server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"), screens?.Invoke());
        var fixture = new LobbyTopFixture(folder, server, clock, game, screens);
        game.EnterLobby();
        return fixture;
    }

    /// <summary>Quits the game and the server and starts both again on their folders, as a player coming back.</summary>
    public async Task RestartAsync()
    {
        Game.Dispose();
        await Server.DisposeAsync();
        Server = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = ServerDataDir, Time = Clock });
        Game = new ShellFixture(new Uri(Server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"), screens?.Invoke());
        Ui = new UiDriver(Game.Engine);
        Game.EnterLobby();
    }

    static void FinishTutorials(Zor.LobbyServer.Storage.AccountData account)
    {
        foreach (var type in Enum.GetValues<Lib.Zor.EnumType.TutorialType>().Where(static type => type != Lib.Zor.EnumType.TutorialType._UnDefined))
            account.Tutorials.Add(new Lib.Zor.Model.Rdb.Tutorial { AccountId = account.Account.AccountId, TutorialId = type.ToString(), LastUpdateTime = account.Account.Created });
    }

    /// <summary>Runs the game for a span of its own time, frame by frame, letting the server answer between frames.</summary>
    public void Run(double seconds) => ShellFixture.RunFor(seconds);

    /// <summary>Moves the server's clock, and the client's copy of it, to the same moment.</summary>
    public void SetClocks(DateTime utcNow)
    {
        Clock.SetUtcNow(utcNow);
        GameManager.Instance!.SetServerUtcTime(utcNow, TimeSpan.Zero);
    }

    /// <summary>Quits the game and starts it again on the same data folder and server, back in the lobby.</summary>
    public Task Restart()
    {
        // The new engine makes its context the thread's; the test's own awaits must not be posted to it, or they
        // would wait for frames that stop with the game.
        var caller = SynchronizationContext.Current;
        Game.Dispose();
        Game = new ShellFixture(new Uri(Server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"), screens?.Invoke());
        Ui = new UiDriver(Game.Engine);
        Game.EnterLobby();
        SynchronizationContext.SetSynchronizationContext(caller);
        return Task.CompletedTask;
    }

    bool serverStopped;

    /// <summary>Stops the lobby server under the running game, as a server that has gone away.</summary>
    public async Task StopServer()
    {
        serverStopped = true;
        await Server.DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        if (!serverStopped)
            await Server.DisposeAsync();
        ShellFixture.TryDelete(folder);
    }
}
