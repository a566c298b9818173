using Zor.LobbyServer;
using Zor.LobbyServer.Storage;

namespace Zor.Launcher.Tests;

/// <summary>
/// A lobby server of its own over a seeded account, in a scratch folder that holds its data and the game's, both
/// gone with it. The games it opens are disposed first, so the folder is free when it is deleted.
/// </summary>
sealed class SeededLobby : IAsyncDisposable
{
    readonly LobbyServerHost server;

    SeededLobby(string folder, LobbyServerHost server)
    {
        Folder = folder;
        this.server = server;
    }

    public string Folder { get; }

    /// <summary>The game's data folder, made before the game opens so that a test may lay settings in it.</summary>
    public string GameFolder => Directory.CreateDirectory(Path.Combine(Folder, "game")).FullName;

    public static async Task<SeededLobby> StartAsync(string prefix, Action<AccountData> seed)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            var server = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = Path.Combine(folder, "server"), SeedAccount = seed });
            return new SeededLobby(folder, server);
        }
        catch
        {
            Delete(folder);
            throw;
        }
    }

    /// <summary>The real launcher on this server, waited for until its lobby has loaded.</summary>
    public GameProcess OpenGame(VirtualDisplay display, string locale)
    {
        var game = new GameProcess(display, locale, GameFolder, new Uri(server.BaseAddress, "/entry.json"));
        try
        {
            game.AssertReachesLobby();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Delete(Folder);
    }

    static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
