/*
 * Starts the real launcher on a fresh data folder, breaks its accounts file or kills its lobby
 * server with SIGKILL, and checks how the launcher recovers or gives up. The log drives the tests:
 * they wait for a line to appear before they photograph the window, tap it or look for the new
 * server. Process ids and the server's address are read while the server still runs, since the
 * later checks compare against them. Signals go out through the kill command, and process state
 * comes from /proc, so the tests need Linux. Disposing the GameProcess ends whatever still runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>
/// The launcher's own lobby server when its files or its process fail: the real launcher, the real server killed
/// with SIGKILL, real clicks, and the window read back from the display.
/// </summary>
[ClearOfMidnight(minutes: 3)]
public sealed class LobbyServerLossTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// GameProcess.Tap multiplies these by the window's size, so in a window 1000 pixels high the
    /// tap lands 788 pixels down.
    /// </summary>
    const float StartX = 0.5f, StartY = 0.788f;

    /// <summary>Where the OK of the network-error box sits, in either language.</summary>
    const float ShortBoxOkY = 0.575f;

    /// <summary>
    /// An upper limit, not a pause: the log waits look every 200 ms and return as soon as the line
    /// is there.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Breaks the accounts file before the launcher first starts, in two ways and two languages.
    /// The notice must name the full path, its button must end the game with code 0, and whatever
    /// stood at that path must still be there afterwards.
    /// </summary>
    [WindowTheory]
    [InlineData("en_US.UTF-8", "en", true)]
    [InlineData("ko_KR.UTF-8", "ko", true)]
    [InlineData("en_US.UTF-8", "en", false)]
    [InlineData("ko_KR.UTF-8", "ko", false)]
    public void An_accounts_file_the_server_refuses_is_named_in_the_window_not_taken_for_the_network_and_is_left_as_it_was(string locale, string tag, bool damaged)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        // A data folder as deep as a player's own, so that the card must find room for a long path.
        var root = Directory.CreateTempSubdirectory("zor-damaged-").FullName;
        var folder = Path.Combine(root, "somebody-with-a-long-name", ".config", "Zor");
        // The log is searched for this exact path, so it has to match the one the launcher builds
        // from its data folder.
        var file = Path.Combine(folder, "server", "accounts.db");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Kept in memory until the end, where the file is compared with it byte for byte.
        var damagedBytes = RandomNumberGenerator.GetBytes(64 * 1024);
        if (damaged)
            File.WriteAllBytes(file, damagedBytes);
        else
            // A folder in its place can be opened by nobody, the owner and root included.
            Directory.CreateDirectory(Path.Combine(file, "kept"));
        try
        {
            // The path follows this text directly in the log line. The same text later picks out
            // the one failure that is expected.
            var said = damaged ? "The local accounts file is damaged: " : "The local accounts file can't be written: ";
            // Scoped to the try block, so the game is disposed before the finally block deletes
            // its folder.
            using var game = new GameProcess(display, locale, folder);
            Assert.True(game.WaitForLog(said + file, Patience),
                "the game didn't say what is wrong with its accounts file:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
            Thread.Sleep(1000);
            game.Shoot(Path.Combine(LauncherTests.ScreensFolder, $"local-data-{(damaged ? "damaged" : "unwritable")}-{tag}.png")).Dispose();

            // Taken before the tap, so the check below covers what was logged up to the notice.
            var lines = game.LogLines();
            Assert.DoesNotContain(lines, line => line.Contains("DefaultOnError", StringComparison.Ordinal) || line.Contains("entryInfoUrl", StringComparison.Ordinal));
            // The notice's one button ends the game, which leaves the file to the player as it found it.
            game.Tap(0.5f, DamagedFilesTests.ChoiceY);
            // WaitForExit gives null while the game still runs, so a game that hangs fails here
            // just like one that exits with another code.
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
            if (damaged)
                Assert.Equal(damagedBytes, File.ReadAllBytes(file));
            else
                Assert.True(Directory.Exists(Path.Combine(file, "kept")), "the folder in the file's place was touched");
            Assert.Contains(game.LogLines(), line => line.Contains("The player quit; the accounts file stays at " + file, StringComparison.Ordinal));
            // The notice's own line may count as a failure by its level, so it is left out; any
            // other error still fails the test.
            var unexpected = game.LogLines().Where(LauncherTests.IsFailure)
                .Where(line => !line.Contains(said, StringComparison.Ordinal)).ToList();
            Assert.True(unexpected.Count == 0, "the log has errors:\n" + string.Join('\n', unexpected));
        }
        finally
        {
            // A folder that can't be deleted because of an IOException is left behind rather than
            // turning a finished test into a failure.
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Kills the server and taps Start before a new one can listen, then follows the request
    /// through the restart: same port, new process, a delayed resend, and finally a changed
    /// picture.
    /// </summary>
    [WindowFact]
    public void A_server_killed_under_the_lobby_is_started_again_on_its_port_and_a_Start_tapped_meanwhile_starts_the_run()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-server-loss-").FullName;
        using var game = new GameProcess(display, "en_US.UTF-8", folder);
        game.AssertReachesLobby();
        Thread.Sleep(1500);
        var url = ServerUrl(game);
        using var lobby = game.Shoot(Path.Combine(LauncherTests.ScreensFolder, "server-loss-lobby.png"));

        // Read before the kill, both to aim the signal and to tell the new server from the old.
        var server = game.ServerId() ?? throw new InvalidOperationException("the launcher runs no server");
        Kill(server);
        // At once, while no server listens: the start's first attempt is refused.
        game.Tap(StartX, StartY);

        Assert.True(game.WaitForLog("Lobby server listening again on " + url, Patience),
            "the server wasn't started again on its port:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
        // 137 is 128 plus 9, the usual way to report a process ended by signal 9.
        Assert.Contains(game.LogLines(), line => line.Contains("The lobby server ended unasked (exit code 137, killed by signal 9)", StringComparison.Ordinal));
        Assert.NotEqual(server, game.ServerId());
        // The refused start is sent again a time-out later, to the new server, and the run begins.
        Assert.True(game.WaitForLog("StageStart+Response", Patience), "the start never got its answer");
        Thread.Sleep(8000);
        using var run = game.Shoot(Path.Combine(LauncherTests.ScreensFolder, "server-loss-run.png"));
        // Compares the middle thirds on a scale of 0 to 255, so the new picture must differ by
        // more than 8 a channel on average.
        var change = LauncherTests.Difference(lobby, run);
        output.WriteLine($"Change in the middle: {change:0.0}");
        Assert.True(change > 8, $"the run didn't start (change {change:0.0})");

        var lines = game.LogLines();
        // Both times come from the same log and are parsed alike, so their difference holds
        // whatever the time zone.
        var lost = Stamp(lines.First(line => line.Contains("ended unasked", StringComparison.Ordinal)));
        // A resend stamped 3 seconds after the loss fails, one at 10 seconds passes.
        foreach (var resend in lines.Where(line => line.Contains("Timeout occured. retry!", StringComparison.Ordinal)))
            Assert.True(Stamp(resend) - lost > TimeSpan.FromSeconds(8), "a refused start was sent again at once: " + resend);
        // The resend is expected here even when it is logged as an error.
        var failures = lines.Where(LauncherTests.IsFailure).Where(line => !line.Contains("Timeout occured. retry!", StringComparison.Ordinal)).ToList();
        Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
        Assert.False(game.HasExited, "the game quit on its own");
    }

    /// <summary>
    /// Checks that a restarted server is watched like the first: killing it too must bring up a
    /// third on the same port.
    /// </summary>
    [WindowFact]
    public void A_server_killed_twice_in_a_row_is_started_again_each_time_on_its_port()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-server-twice-").FullName;
        using var game = new GameProcess(display, "en_US.UTF-8", folder);
        game.AssertReachesLobby();
        var url = ServerUrl(game);
        var again = "Lobby server listening again on " + url;

        var first = game.ServerId() ?? throw new InvalidOperationException("the launcher runs no server");
        Kill(first);
        Assert.True(WaitForCount(game, again, 1), "the server wasn't started again after the first kill");
        // Looked up only after the restart is logged, when the replacement is already running.
        var second = game.ServerId() ?? throw new InvalidOperationException("the launcher runs no server after the first kill");
        Kill(second);
        // Both restarts log the same text, so the first line would satisfy a plain wait at once;
        // only a count of 2 proves the second restart.
        Assert.True(WaitForCount(game, again, 2), "the server wasn't started again after the second kill:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
        Assert.NotEqual(second, game.ServerId());
        Assert.Equal(2, game.LogLines().Count(line => line.Contains("The lobby server ended unasked (exit code 137, killed by signal 9)", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.LogLines(), line => line.Contains("could not be started again", StringComparison.Ordinal));
        Assert.False(game.HasExited, "the game quit on its own");
    }

    /// <summary>
    /// The first server starts on a good file, and the damage shows only when its replacement opens
    /// it. The launcher must then report the file instead of announcing a restart.
    /// </summary>
    [WindowFact]
    public void An_accounts_file_damaged_under_a_running_server_is_named_in_the_window_when_the_server_is_started_again()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-server-damaged-").FullName;
        var file = Path.Combine(folder, "server", "accounts.db");
        using var game = new GameProcess(display, "en_US.UTF-8", folder);
        game.AssertReachesLobby();
        var server = game.ServerId() ?? throw new InvalidOperationException("the launcher runs no server");
        // The log beside it goes too: while it holds every page written, the file alone is read through it whole.
        var damaged = RandomNumberGenerator.GetBytes(64 * 1024);
        // The damage has to be complete before the kill, because the launcher starts a new server
        // as soon as it notices the loss.
        File.WriteAllBytes(file, damaged);
        // File.Delete passes over a file that doesn't exist, so either companion may be missing.
        File.Delete(file + "-wal");
        File.Delete(file + "-shm");
        Kill(server);

        Assert.True(game.WaitForLog("The local accounts file is damaged: " + file, Patience),
            "the game didn't say its accounts file is damaged:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
        Thread.Sleep(1500);
        game.Shoot(Path.Combine(LauncherTests.ScreensFolder, "local-data-damaged-running-en.png")).Dispose();
        Assert.DoesNotContain(game.LogLines(), line => line.Contains("Lobby server listening again", StringComparison.Ordinal));
        game.Tap(0.5f, DamagedFilesTests.ChoiceY);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    /// <summary>
    /// Polls until at least that many log lines hold the text. It gives false when the time runs
    /// out or the game has ended, without a last look at the log.
    /// </summary>
    static bool WaitForCount(GameProcess game, string text, int count)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (game.LogLines().Count(line => line.Contains(text, StringComparison.Ordinal)) >= count)
                return true;
            Thread.Sleep(200);
        }
        return false;
    }

    /// <summary>
    /// Takes the server's port while the launcher is frozen, so that the restart must fail, then
    /// expects the error box and a game that ends on its OK.
    /// </summary>
    [WindowFact]
    public void A_killed_server_that_cannot_start_again_brings_up_the_network_error_box()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-server-gone-").FullName;
        using var game = new GameProcess(display, "en_US.UTF-8", folder);
        game.AssertReachesLobby();
        var url = ServerUrl(game);

        // Something else takes the port before the launcher can start its server there again: the launcher is held
        // still until the killed server has let go of it and the port is taken.
        var server = game.ServerId() ?? throw new InvalidOperationException("the launcher runs no server");
        // A stopped launcher can't notice the server's death or reap it, which leaves the port
        // free for the test to take.
        Signal("STOP", game.Id);
        using var squatter = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The killed server's connections linger on the port a moment; like the server's own listener, this one
        // binds past them, once the kernel has let them go.
        squatter.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        try
        {
            Signal("KILL", server);
            var deadline = DateTime.UtcNow + Patience;
            // If the time runs out the loop just ends, and the binding below decides whether the
            // port is free.
            while (!HasEnded(server) && DateTime.UtcNow < deadline)
                Thread.Sleep(50);
            // The exception filter is what bounds this loop: 50 refusals are waited out at 100 ms
            // each, about 5 seconds, and the 51st fails the test.
            for (var tries = 0; ; tries++)
            {
                try
                {
                    squatter.Bind(new IPEndPoint(IPAddress.Loopback, url.Port));
                    break;
                }
                catch (SocketException) when (tries < 50)
                {
                    Thread.Sleep(100);
                }
            }
            // Nothing accepts connections here, so a client may connect but gets no answer.
            squatter.Listen();
        }
        finally
        {
            // Sent even when taking the port failed, so the launcher isn't left frozen; on success
            // the port is already held when it wakes.
            Signal("CONT", game.Id);
        }
        // The port stays taken until the game has ended, so no later attempt to start the server
        // can succeed.
        try
        {
            Assert.True(game.WaitForLog("could not be started again", Patience),
                "the launcher didn't give up on its server:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
            Thread.Sleep(2000);
            game.Shoot(Path.Combine(LauncherTests.ScreensFolder, "server-gone-en.png")).Dispose();
            game.Tap(0.5f, ShortBoxOkY);
            // Any exit code will do; only a game that still runs gives null and fails.
            Assert.NotNull(game.WaitForExit(TimeSpan.FromSeconds(20)));
        }
        finally
        {
            squatter.Close();
        }
        Assert.Contains(game.LogLines(), line => line.Contains("ApplicationManager : Quit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the address from the first start's line; "listening again on" doesn't match the
    /// prefix, so restarts are passed over. Callers join the Uri back into text, so the restart
    /// line must spell the address as Uri does. Throws when no server has been announced yet.
    /// </summary>
    static Uri ServerUrl(GameProcess game)
    {
        const string prefix = "Lobby server listening on ";
        var line = game.LogLines().First(line => line.Contains(prefix, StringComparison.Ordinal));
        return new Uri(line[(line.IndexOf(prefix, StringComparison.Ordinal) + prefix.Length)..].Trim());
    }

    /// <summary>
    /// SIGKILL can't be caught, so the server gets no chance to close its files or say goodbye.
    /// </summary>
    static void Kill(int pid) => Signal("KILL", pid);

    /// <summary>
    /// Returns once the signal is sent, not once it has taken effect. A process that is already
    /// gone makes kill exit with an error, which fails the test.
    /// </summary>
    static void Signal(string signal, int pid)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Gone, or a zombie that its stopped parent has not reaped: either way its sockets are closed.</summary>
    static bool HasEnded(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The state letter follows the program's name in parentheses, and that name may itself
            // hold spaces or parentheses, hence the last one. From "4321 (dotnet) Z 4300" this
            // leaves "Z 4300", a zombie.
            return stat[(stat.LastIndexOf(')') + 2)..].StartsWith('Z');
        }
        catch (IOException)
        {
            // The /proc entry disappears with the process, so a failed read means it has ended.
            return true;
        }
    }

    /// <summary>The time at the head of a log line.</summary>
    static DateTime Stamp(string line) => DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
