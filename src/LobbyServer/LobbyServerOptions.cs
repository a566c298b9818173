using Zor.LobbyServer.Tables;

namespace Zor.LobbyServer;

public sealed class LobbyServerOptions
{
    /// <summary>
    /// The build version the client sends in its "version" header and selects its environment by. The client's
    /// default build reports "main"; a packaged version record would change both sides together.
    /// </summary>
    public const string DefaultClientVersion = "main";

    /// <summary>0 picks a free port.</summary>
    public int Port { get; init; }

    public required string DataDir { get; init; }

    /// <summary>The folder of the shared JSON tables; found next to the program or above it when not given.</summary>
    public string? TablesDir { get; init; }

    /// <summary>Tables given directly, in place of <see cref="TablesDir"/>.</summary>
    public GameTables? Tables { get; init; }

    public string ClientVersion { get; init; } = DefaultClientVersion;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Shapes each new account before it is first stored, so that a player can start at a given point of their progress.</summary>
    public Action<Storage.AccountData>? SeedAccount { get; init; }

    /// <summary>Ends the server when this process is gone.</summary>
    public int? ParentPid { get; init; }
}
