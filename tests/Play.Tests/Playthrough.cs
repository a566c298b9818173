using System.Globalization;
using Zor.Client.Tests.Shell;
using Zor.LobbyServer;
using Zor.LobbyServer.Storage;
using Zor.Manager;
using Zor.Play.Tests.Chapters;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Play.Tests;

/// <summary>
/// The game and its lobby server as a player runs them: the server is the built one in a process of its own, the
/// game signs in as a new guest, and everything after that is done by taps, drags, keys and the back key.
/// </summary>
sealed class Playthrough : IAsyncDisposable
{
    readonly string folder;
    ServerProcess server;

    Playthrough(string folder, ServerProcess server, ShellFixture game)
    {
        this.folder = folder;
        this.server = server;
        Game = game;
        Ui = new UiDriver(game.Engine);
    }

    public ShellFixture Game { get; private set; }

    public UiDriver Ui { get; private set; }

    string ServerDir => Path.Combine(folder, "server");

    public static async Task<Playthrough> Start()
    {
        var folder = Directory.CreateTempSubdirectory("zor-play-").FullName;
        var server = await StartServer(Path.Combine(folder, "server"));
        var play = new Playthrough(folder, server, Open(server, folder));
        play.Enter();
        return play;
    }

    static Task<ServerProcess> StartServer(string dataDir) =>
        ServerProcess.StartAsync(typeof(LobbyServerHost).Assembly.Location, dataDir, Environment.ProcessId);

    static ShellFixture Open(ServerProcess server, string folder) =>
        new(new Uri(server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"), new WindowLikeScreens());

    void Enter()
    {
        Game.EnterLobby();
        Run(0.5);
    }

    /// <summary>Runs the game for a span of its own time, frame by frame, letting the server answer between frames.</summary>
    public void Run(double seconds) => ShellFixture.RunFor(seconds);

    /// <summary>
    /// Quits the game and the server, and starts both again on their folders, the server's account store changed by
    /// <paramref name="edit"/> in between, as an operator would with the server stopped.
    /// </summary>
    public async Task Restart(Action<AccountData> edit)
    {
        var caller = SynchronizationContext.Current;
        var player = Game.Sdk.CurrentPlayer!.PlayerId.ToString(CultureInfo.InvariantCulture);
        Game.Dispose();
        server.Dispose();
        await using (var store = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = ServerDir }))
            store.EditAccount(player, edit);
        server = await StartServer(ServerDir);
        Game = Open(server, folder);
        Ui = new UiDriver(Game.Engine);
        Enter();
        SynchronizationContext.SetSynchronizationContext(caller);
    }

    /// <summary>Wears one piece of the gear's grade and level in each slot it fills, and takes its imprinting steps.</summary>
    public static void Dress(AccountData account, Gear gear)
    {
        foreach (var (slot, key) in gear.Pieces())
        {
            foreach (var worn in account.Equipments.Where(e => e.EquipSlot == slot))
                worn.EquipSlot = Lib.Zor.EnumType.Item.SlotType.Undefined;
            account.Equipments.Add(new Rdb.Equipment
            {
                AccountId = account.Account.AccountId,
                Serial = ++account.LastEquipmentSerial,
                Key = key,
                Grade = gear.Grade,
                Level = (ushort)gear.Level,
                EquipSlot = slot,
            });
        }
        account.Imprinting.SmallImprinting = (ushort)Math.Max(account.Imprinting.SmallImprinting, gear.SmallImprinting);
        account.Imprinting.BigImprinting = (ushort)Math.Max(account.Imprinting.BigImprinting, gear.BigImprinting);
    }

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        server.Dispose();
        ShellFixture.TryDelete(folder);
        await Task.CompletedTask;
    }
}
