namespace Diorama;

/// <summary>
/// The device settings store of the process. Until the host opens the file in the data folder it is an
/// in-memory store, which is what tests get.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    static bool exitHooked;

    public static SettingsStore Store { get; private set; } = SettingsStore.InMemory();

    /// <summary>Opens (or creates) the settings file of a data folder and makes it the process's store.</summary>
    public static SettingsStore Open(string dataFolder)
    {
        var previous = Store;
        Store = SettingsStore.Open(Path.Combine(dataFolder, FileName));
        previous.Dispose();
        if (!exitHooked)
        {
            exitHooked = true;
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Store.Save();
        }
        return Store;
    }

    /// <summary>Saves and drops the file store; an empty in-memory store takes its place.</summary>
    public static void Close()
    {
        var previous = Store;
        Store = SettingsStore.InMemory();
        previous.Dispose();
    }
}
