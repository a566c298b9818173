namespace Diorama;

/// <summary>
/// The two folders the game keeps its files in: the writable data folder (settings, saves, the log, the device
/// id), chosen by the host, and the read-only packaged folder beside the executable (the bundles).
/// </summary>
public static class DataFolder
{
    public const string LockFileName = "game.lock";

    static DataFolderLock? held;

    /// <summary>The writable data folder, or null until the host sets one (tests run without).</summary>
    public static string? Path { get; private set; }

    /// <summary>The folder the executable was installed in; bundles are packaged there.</summary>
    public static string PackagedPath { get; set; } = AppContext.BaseDirectory;

    /// <summary>The user's application-data folder for the game, used when no folder is given.</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Zor");

    /// <summary>Makes the folder (creating it) the data folder of the process.</summary>
    public static void Use(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        Path = full;
    }

    /// <summary>Forgets the data folder; the process then keeps nothing on disk.</summary>
    public static void Clear() => Path = null;

    /// <summary>
    /// Claims the data folder for this game until the process ends or <see cref="Unlock"/>. False, with a
    /// sentence for the player, when another game already runs on it. The game's own server must not call this.
    /// </summary>
    public static bool TryLock(string path, out string reason)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (held is not null && string.Equals(held.FolderPath, full, StringComparison.Ordinal))
        {
            reason = "";
            return true;
        }
        if (!DataFolderLock.TryAcquire(full, out var acquired, out reason))
            return false;
        held?.Dispose();
        held = acquired;
        return true;
    }

    public static void Unlock()
    {
        held?.Dispose();
        held = null;
    }
}
