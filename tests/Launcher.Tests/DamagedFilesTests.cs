using Xunit.Abstractions;

namespace Zor.Launcher.Tests;

/// <summary>Files of the data folder that the game can't use, met by the real launcher.</summary>
public sealed class DamagedFilesTests(VirtualDisplay display, ITestOutputHelper output) : IClassFixture<VirtualDisplay>
{
    [Theory]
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
