using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>
/// Files of the data folder that the game can't use, met by the real launcher: the guest account's file cut short
/// after a first game, and a log that can't be opened.
/// </summary>
[ClearOfMidnight(minutes: 3)]
public sealed class DamagedFilesTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    const string GuestFile = "publisher-player.json";

    /// <summary>
    /// The damaged-file notice's buttons, as fractions of the window: with two, quit on the left and a new account on
    /// the right; a single one stands in the middle.
    /// </summary>
    internal const float QuitX = 0.296f, NewAccountX = 0.704f, ChoiceY = 0.796f;

    [WindowTheory]
    [InlineData("en_US.UTF-8", "en", false)]
    [InlineData("ko_KR.UTF-8", "ko", true)]
    public void A_cut_guest_file_is_never_written_over_and_the_player_chooses_between_quitting_and_a_new_account(string locale, string tag, bool startOver)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-damaged-").FullName;
        try
        {
            using (var first = new GameProcess(display, locale, folder))
                first.AssertReachesLobby();
            var guest = Path.Combine(folder, GuestFile);
            var cut = File.ReadAllBytes(guest)[..60];
            File.WriteAllBytes(guest, cut);

            using var game = new GameProcess(display, locale, folder);
            Assert.True(game.WaitForLog("the player file", TimeSpan.FromSeconds(120)), "no word of the damaged file:\n" + string.Join('\n', game.LogLines().TakeLast(20)));
            Thread.Sleep(1500);
            game.Shoot(Path.Combine(LauncherTests.ScreensFolder, $"launcher-damaged-guest-{tag}.png")).Dispose();
            Assert.Equal(cut, File.ReadAllBytes(guest));
            Assert.False(game.HasExited, "the game quit before the player chose");

            if (!startOver)
            {
                game.Tap(QuitX, ChoiceY);
                Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
                // Every file is as it was: the cut one in its place, nothing beside it, one account on the server.
                Assert.Equal(cut, File.ReadAllBytes(guest));
                Assert.Equal([guest], Directory.GetFiles(folder, GuestFile + "*"));
                Assert.Equal(1, Accounts(folder));
                return;
            }
            game.Tap(NewAccountX, ChoiceY);
            game.AssertReachesLobby();
            // The cut file is kept, byte for byte, beside the new guest's; the server has both accounts.
            var aside = Assert.Single(Directory.GetFiles(folder, GuestFile + ".damaged-*"));
            Assert.Equal(cut, File.ReadAllBytes(aside));
            Assert.NotEqual(cut, File.ReadAllBytes(guest)[..60]);
            Assert.Equal(2, Accounts(folder));
            var failures = game.LogLines().Where(LauncherTests.IsFailure).ToList();
            Assert.True(failures.Count == 0, "the log has errors:\n" + string.Join('\n', failures));
        }
        finally
        {
            TryDelete(folder);
        }
    }

    [WindowTheory]
    [InlineData("a folder")]
    [InlineData("no permission")]
    public void A_log_that_cant_be_opened_is_named_and_ends_the_launcher_with_1_and_no_lock(string blocker)
    {
        if (GameProcess.Unavailable(display, output))
            return;
        var folder = Directory.CreateTempSubdirectory("zor-log-").FullName;
        var log = Path.Combine(folder, "zor.log");
        try
        {
            if (blocker == "a folder")
                Directory.CreateDirectory(log);
            else
            {
                File.WriteAllText(log, "");
                File.SetUnixFileMode(log, UnixFileMode.None);
                if (CanOpen(log))
                {
                    output.WriteLine("Skipped: this user opens a file without permission (root).");
                    return;
                }
            }
            using var game = new GameProcess(display, "en_US.UTF-8", folder);
            Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains(game.Errors, line => line.Contains(log, StringComparison.Ordinal));
            Assert.DoesNotContain(game.Errors, line => line.Contains("Unhandled exception", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(folder, "game.lock")), "the launcher left its lock behind");
        }
        finally
        {
            if (File.Exists(log))
                File.SetUnixFileMode(log, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            TryDelete(folder);
        }
    }

    static bool CanOpen(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The accounts in the launcher's own server's database.</summary>
    static long Accounts(string folder)
    {
        var path = Path.Combine(folder, "server", "accounts.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM accounts";
        return (long)command.ExecuteScalar()!;
    }

    static void TryDelete(string folder)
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
