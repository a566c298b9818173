/*
 * Exercises SettingsStore against real files in a temporary folder, and the lock that keeps a
 * second game off the same data folder. Most tests write through one store and open another on the
 * same path, so what they compare has been on disk. They cover typed values, the moments at which
 * changes are written, damaged files and interrupted writes. The lock tests take the folder, try
 * it again and release it.
 */
namespace Diorama.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has a folder to itself and
    /// Dispose removes it with whatever files were left.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zor-settings-").FullName;

    string FilePath => Path.Combine(folder, Diorama.Settings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_by_type()
    {
        // The block ends before the file is opened again, so the values are written and the first
        // store is closed by then.
        using (var store = SettingsStore.Open(FilePath))
        {
            store.SetString("Editor:Language", "AAEAAAD/////AQAAAAAAAAAEAQAAAAxTeXN0ZW0uSW50MzI=");
            store.SetInt("User:StageLv", 12);
            store.SetFloat("Volume", 0.35f);
            store.SetString("Empty", "");
            store.SetString("한국어", "키");
        }
        using var again = SettingsStore.Open(FilePath);
        Assert.Equal("AAEAAAD/////AQAAAAAAAAAEAQAAAAxTeXN0ZW0uSW50MzI=", again.GetString("Editor:Language"));
        Assert.Equal(12, again.GetInt("User:StageLv"));
        Assert.Equal(0.35f, again.GetFloat("Volume"));
        // A whole number can be read as a float, while text asked for as a number gives the
        // default, as the -1 below shows.
        Assert.Equal(12f, again.GetFloat("User:StageLv"));
        Assert.True(again.HasKey("Empty"));
        Assert.Equal("키", again.GetString("한국어"));
        Assert.Equal(-1, again.GetInt("Editor:Language", -1));
        Assert.Equal("none", again.GetString("Missing", "none"));
    }

    [Fact]
    public void A_change_is_written_by_the_end_of_its_frame_without_a_save()
    {
        using var engine = new EngineScope();
        using var store = SettingsStore.Open(FilePath);
        store.SetInt("BgmOn", 0);
        // Setting a value alone doesn't touch the disk; the frame that follows writes it.
        Assert.False(File.Exists(FilePath));
        engine.Frames(1);
        Assert.Contains("BgmOn", File.ReadAllText(FilePath));

        store.DeleteKey("BgmOn");
        engine.Frames(1);
        // A fresh store reads the file, so this proves that the deletion was written and not just
        // made in memory.
        Assert.False(SettingsStore.Open(FilePath).HasKey("BgmOn"));

        // A minimised window runs no frames: what was set on the way to the background is written at once.
        store.SetInt("Reminder", 1);
        Engine.SetPaused(true);
        Assert.Equal(1, SettingsStore.Open(FilePath).GetInt("Reminder"));
    }

    [Theory]
    [InlineData("{ \"values\": { \"a\": { \"int\": 1 ")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"values\": { \"a\": { \"int\": \"one\" } } }")]
    public void A_damaged_file_is_set_aside_and_the_game_starts_with_defaults(string damaged)
    {
        // The cases are JSON cut off midway, zero bytes, a list where an object belongs, and text
        // where a number belongs. The last two parse as JSON but have the wrong shape.
        File.WriteAllText(FilePath, damaged);
        var warnings = new List<string>();
        using var sink = Log.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        });

        using var store = SettingsStore.Open(FilePath);
        Assert.Empty(store.Keys);
        Assert.Single(warnings);
        Assert.Equal(damaged, File.ReadAllText(store.SetAsidePath!));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, SettingsStore.Open(FilePath).GetInt("a"));
        // Saving new values must leave the damaged copy as it was, so the player's old data can
        // still be looked at.
        Assert.Equal(damaged, File.ReadAllText(store.SetAsidePath!));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_old_file_whole()
    {
        using (var store = SettingsStore.Open(FilePath))
            store.SetInt("Gold", 100);
        // What a kill in the middle of the next write leaves: the old file and half a temporary one.
        File.WriteAllText(FilePath + ".tmp", "{ \"values\": { \"Gold\": { \"int\": 2");

        using var reopened = SettingsStore.Open(FilePath);
        Assert.Equal(100, reopened.GetInt("Gold"));
        // Opening clears away the half-written file and neither reads it nor treats it as damage,
        // so no set-aside path is given.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Null(reopened.SetAsidePath);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_ends()
    {
        Assert.True(DataFolderLock.TryAcquire(folder, out var first, out _));
        Assert.False(DataFolderLock.TryAcquire(folder, out var second, out var reason));
        Assert.Null(second);
        Assert.Contains(folder, reason);
        Assert.Contains("already running", reason);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var third, out _));
        third.Dispose();
    }

    [Fact]
    public void The_process_wide_lock_is_held_once_and_released()
    {
        try
        {
            Assert.True(DataFolder.TryLock(folder, out _));
            // Asking again in the same process succeeds without a second hold, so the single
            // Unlock below frees the folder.
            Assert.True(DataFolder.TryLock(folder, out _));
            Assert.False(DataFolderLock.TryAcquire(folder, out _, out _));
        }
        finally
        {
            // The lock belongs to the whole process, so it is released even when an assertion
            // fails; otherwise it would stay held for later tests.
            DataFolder.Unlock();
        }
        Assert.True(DataFolderLock.TryAcquire(folder, out var after, out _));
        after.Dispose();
    }
}
