/*
 * Runs the game from its command line, or the lobby server alone when the first argument is
 * "serve". For the game, each step rests on the one before: the data folder must exist before the
 * log opens in it, and the folder must be locked before the settings open and a child server
 * starts there. The entry address reaches ShellConfig before the window runs, either from the
 * options or from the local server. A local server that fails to start doesn't end the game:
 * LocalServerStatus takes the reason and the window still opens.
 */
using Diorama.Desktop;
using Zor.EntryPoint;
using Zor.Templates.Shell;

namespace Zor.Launcher;

static class Program
{
    /// <summary>This start's log, and the one before it, in the data folder.</summary>
    const string LogFileName = "zor.log", PreviousLogFileName = "zor.previous.log";

    const string Usage = """
        Usage: zor [--data-dir DIR] [--entry-url URL]
               zor serve --data-dir DIR [--port N] [--tables-dir DIR] [--parent-pid N]

          --data-dir DIR   where settings, saves and the log are kept
                           (default: the user's application-data folder, in "Zor")
          --entry-url URL  the entry document of another lobby server; without it a local
                           server is started in DIR/server and stops with the game
          serve            runs the lobby server alone, on a free port unless --port is given
          --help           shows this text
        """;

    /// <summary>
    /// Returns 0 after help or a normal close, 1 when the folder, display, log, lock or window
    /// fails or the game stops on an error, and 2 for bad arguments. With "serve" the server
    /// command's own code is passed on.
    /// </summary>
    static int Main(string[] args)
    {
        // This comes before the option parsing because LobbyServerProcess starts this same
        // executable with "serve" first; the child must not go on to claim the game's folder or
        // open a window.
        if (args.Length > 0 && args[0] == "serve")
            return Zor.LobbyServer.LobbyServerCommand.RunAsync(args).GetAwaiter().GetResult();
        if (!LaunchOptions.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Usage);
            return 0;
        }

        try
        {
            Directory.CreateDirectory(options.DataDir);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zor can't use the data folder {options.DataDir}: {exception.Message}");
            return 1;
        }

        // Tested before the log and the lock are touched, so a start without a display leaves both
        // alone. An empty variable counts as unset, and either one being set is enough.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Zor needs a display to open its window, and neither DISPLAY nor WAYLAND_DISPLAY is set.");
            return 1;
        }

        DataFolder.Use(options.DataDir);
        // The log opens before the folder is claimed, so a log that can't be opened leaves no lock behind, and the
        // last start's log is set aside only once the folder is this game's: a second game refused by the lock
        // leaves the running game's log as it is.
        var logPath = Path.Combine(options.DataDir, LogFileName);
        FileLogSink log;
        try
        {
            log = new FileLogSink(logPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Zor can't open its log file {logPath}: {(Directory.Exists(logPath) ? "a folder stands in its place" : exception.Message)}");
            return 1;
        }
        // Held until Main returns, so the log still takes the lines written during the shutdown
        // and after it.
        using var _ = log;
        if (!DataFolder.TryLock(options.DataDir, out var refusal))
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        log.StartFresh(Path.Combine(options.DataDir, PreviousLogFileName));

        Log.Info($"Zor starting with data folder {options.DataDir}");
        Settings.Open(options.DataDir);

        // Stays null when an entry address was given or the start failed, so the shutdown has to
        // allow for that.
        LobbyServerProcess? server = null;
        if (options.EntryUrl is { } entryUrl)
            ShellConfig.Set(ShellConfig.EntryInfoUrlKey, entryUrl.AbsoluteUri);
        else
        {
            try
            {
                // Its own folder inside the game's, outside the game's folder lock.
                // Should it end and not start again, the game says why in its window.
                server = LobbyServerProcess.Start(Path.Combine(options.DataDir, "server"), TimeSpan.FromSeconds(30), refusal =>
                {
                    // Runs on a worker thread, possibly long after the start, once the restarts
                    // have been given up.
                    if (refusal is { } file)
                        LocalServerStatus.ReportDataUnusable(file.FilePath, file.Damaged);
                    else
                        LocalServerStatus.ReportGone();
                });
                // The leading slash puts the path at the server's root: port 5000 gives
                // ":5000/entry.json". A restart reuses the port, so this address stays right
                // without being set again.
                ShellConfig.Set(ShellConfig.EntryInfoUrlKey, new Uri(server.BaseUrl, "/entry.json").AbsoluteUri);
                Log.Info("Lobby server listening on " + server.BaseUrl);
            }
            catch (ServerStartException exception) when (exception.Refusal is { } file)
            {
                // Not logged as a failure of the game's: the window says what is wrong with the file, and where.
                Log.Warning("The lobby server refused its accounts file: " + exception.Message);
                Console.Error.WriteLine("Zor couldn't start its lobby server: " + exception.Message);
                LocalServerStatus.ReportDataUnusable(file.FilePath, file.Damaged);
            }
            catch (Exception exception) when (exception is InvalidOperationException or AggregateException)
            {
                // A ServerStartException without a refusal ends up here too, since it is an
                // InvalidOperationException that the filter above let pass.
                Log.Exception(exception, "The lobby server could not start: " + exception.Message);
                Console.Error.WriteLine("Zor couldn't start its lobby server: " + exception.Message);
                LocalServerStatus.ReportGone();
            }
        }
        Platform.Services = new DesktopPlatform();
        TextField.Paste = () => Platform.Clipboard;
        DesktopHost.SoundOutputFactory = SoundOutput.TryStart;
        try
        {
            DesktopHost.Run(new HostOptions { Title = "Zor", Start = ShellGame.Start, RememberPlace = true });
        }
        catch (WindowUnavailableException exception)
        {
            // The log gets the underlying cause when there is one, while the console gets the
            // outer message.
            Log.Exception(exception.InnerException ?? exception, $"The window couldn't be opened: {exception.Message}");
            Console.Error.WriteLine($"Zor couldn't open its window: {exception.Message}");
            return 1;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Zor stopped after an error: {exception.Message}");
            Console.Error.WriteLine($"Zor stopped after an error: {exception.Message} (details in {log.Path})");
            return 1;
        }
        finally
        {
            // Runs after the error branches as well. Disposing the server first marks its end as
            // wanted, so it isn't started again; the folder is unlocked last, when the server and
            // the settings are done with it.
            server?.Dispose();
            Settings.Close();
            DataFolder.Unlock();
        }
        Log.Info("Zor closed");
        return 0;
    }
}
