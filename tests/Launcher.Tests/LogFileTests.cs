/*
 * Starts the real launcher on a scratch data folder and checks what each start does to zor.log and
 * zor.previous.log. Both tests seed the log with a marker line, open games through GameProcess,
 * wait in AssertListens until the lobby server is logged, and then compare the two files. One test
 * runs two games in turn; the other overlaps them, so that the second is refused. The tests share
 * the virtual display, but each makes and deletes its own folder.
 */
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>The launcher's log over several starts on one data folder: this start's, and the one before it.</summary>
public sealed class LogFileTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    const string Locale = "en_US.UTF-8", Listening = "Lobby server listening on";
    const string TheStartBefore = "2000-01-01 10:00:00.000 Info      the start before";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [WindowFact]
    public void Each_start_begins_a_fresh_log_and_keeps_only_the_one_before_it_a_crashed_one_too()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-logs-").FullName;
        var (log, previous) = (Path.Combine(folder, "zor.log"), Path.Combine(folder, "zor.previous.log"));
        try
        {
            // Both files exist before the first start, so the marker has to replace a previous log
            // that is already there, and the older line has to go.
            File.WriteAllText(log, TheStartBefore + "\n");
            File.WriteAllText(previous, "2000-01-01 09:00:00.000 Info      an older start\n");
            using (var first = new GameProcess(display, Locale, folder))
                AssertListens(first);
            // Killed as a crash would end it.
            var firstLines = GameProcess.ReadLog(log);
            Assert.Equal([TheStartBefore], GameProcess.ReadLog(previous));
            Assert.Contains(firstLines, line => line.Contains("Zor starting with data folder", StringComparison.Ordinal));
            Assert.DoesNotContain(TheStartBefore, firstLines);

            using (var second = new GameProcess(display, Locale, folder))
                AssertListens(second);
            Assert.Equal(firstLines, GameProcess.ReadLog(previous));
            // The first run's opening line would still be here if the second start had appended to
            // the log.
            Assert.DoesNotContain(firstLines[0], GameProcess.ReadLog(log));
            // GetFiles promises no order, hence the sort. The exact list also rules out a third
            // log file.
            Assert.Equal([log, previous], Directory.GetFiles(folder, "*.log").Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void A_second_game_refused_by_the_lock_leaves_the_running_games_log_alone()
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-logs-").FullName;
        var (log, previous) = (Path.Combine(folder, "zor.log"), Path.Combine(folder, "zor.previous.log"));
        try
        {
            File.WriteAllText(log, TheStartBefore + "\n");
            // Disposed when the try block ends, so the game is gone before the finally deletes its
            // folder.
            using var running = new GameProcess(display, Locale, folder);
            AssertListens(running);
            var before = GameProcess.ReadLog(log);

            using (var refused = new GameProcess(display, Locale, folder))
            {
                Assert.Equal(1, refused.WaitForExit(Patience));
                Assert.Contains(refused.Errors, line => line.StartsWith("Another game is already running", StringComparison.Ordinal));
            }
            // The running game's lines stay where they were, and it goes on writing after them.
            var after = GameProcess.ReadLog(log);
            // Only the first before.Length lines are compared, since the running game may have
            // logged more in the meantime.
            Assert.Equal(before, after.Take(before.Length));
            Assert.Single(after, line => line.Contains("Zor starting", StringComparison.Ordinal));
            // Had the refused start rotated the logs, the running game's lines would be here
            // instead of the marker.
            Assert.Equal([TheStartBefore], GameProcess.ReadLog(previous));
            Assert.False(running.HasExited, "the running game ended");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void AssertListens(GameProcess game) =>
        Assert.True(game.WaitForLog(Listening, Patience),
            "the game's own lobby server wasn't started:\n" + string.Join('\n', game.LogLines().TakeLast(20)) + string.Join('\n', game.Errors));
}
