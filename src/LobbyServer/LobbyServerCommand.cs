using System.Globalization;

namespace Zor.LobbyServer;

/// <summary>
/// `serve --data-dir DIR [--port N] [--tables-dir DIR] [--parent-pid N]`: runs the server alone, on a free loopback
/// port unless one is given, until it is stopped (Ctrl+C) or its parent process is gone. Prints
/// "listening on http://127.0.0.1:PORT" once it accepts requests.
/// </summary>
public static class LobbyServerCommand
{
    public static async Task<int> RunAsync(string[] args)
    {
        var rest = args.Length > 0 && args[0] == "serve" ? args[1..] : args;
        int port = 0;
        int? parent = null;
        string? dataDir = null, tablesDir = null;
        for (var i = 0; i < rest.Length; i++)
        {
            var value = i + 1 < rest.Length ? rest[i + 1] : null;
            switch (rest[i])
            {
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
                    port = p;
                    i++;
                    break;
                case "--data-dir" when value is not null:
                    dataDir = value;
                    i++;
                    break;
                case "--tables-dir" when value is not null:
                    tablesDir = value;
                    i++;
                    break;
                case "--parent-pid" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var pid):
                    parent = pid;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("usage: serve --data-dir DIR [--port N] [--tables-dir DIR] [--parent-pid N]");
                    return 2;
            }
        }

        if (dataDir is null)
        {
            Console.Error.WriteLine("serve: --data-dir is required");
            return 2;
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            await using var host = await LobbyServerHost.StartAsync(
                new LobbyServerOptions { Port = port, DataDir = dataDir, TablesDir = tablesDir, ParentPid = parent }, stop.Token);
            Console.WriteLine($"listening on http://127.0.0.1:{host.Port}");
            await host.WaitAsync(stop.Token);
            return 0;
        }
        catch (IOException exception)
        {
            // One line, which the launcher reads to tell the player what is wrong with their files.
            Console.Error.WriteLine("serve: " + exception.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
