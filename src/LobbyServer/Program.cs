namespace Zor.LobbyServer;

/// <summary>Runs the server alone: <c>serve --data-dir DIR [--port N] [--tables-dir DIR] [--parent-pid N]</c>.</summary>
public static class Program
{
    public static Task<int> Main(string[] args) => LobbyServerCommand.RunAsync(args);
}
