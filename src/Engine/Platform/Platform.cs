namespace Diorama;

/// <summary>
/// The operating system's services behind one facade: clipboard, opening a web address, the system language,
/// device facts and vibration. The host sets <see cref="Services"/>; without one the headless stand-in answers.
/// </summary>
public static class Platform
{
    public const string DeviceIdFileName = "device-id";

    static readonly Lock gate = new();
    static string? deviceId;

    public static IPlatformServices Services { get; set; } = new HeadlessPlatform();

    public static string Clipboard
    {
        get
        {
            try
            {
                return Services.GetClipboard() ?? "";
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Log.Warning($"The clipboard couldn't be read: {failure.Message}");
                return "";
            }
        }
        set
        {
            try
            {
                Services.SetClipboard(value ?? "");
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Log.Warning($"The clipboard couldn't be written: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Opens a web address in the system's browser. Only absolute http and https addresses are opened; anything
    /// else (files, other schemes, programs) is refused with a warning, since the address may come from outside.
    /// </summary>
    public static bool OpenAddress(string address)
    {
        if (!TryParseWebAddress(address, out var uri))
        {
            Log.Warning($"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            return Services.OpenBrowser(uri);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Warning($"The browser couldn't open {uri.AbsoluteUri}: {failure.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https address with a host and no blanks or control characters.</summary>
    public static bool TryParseWebAddress(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address) || address.Any(static c => char.IsControl(c) || char.IsWhiteSpace(c)))
            return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    public static SystemLanguage SystemLanguage => LanguageTags.FromTag(Services.LanguageTag);

    public static string DeviceModel => Services.DeviceModel;

    public static string OperatingSystem => Services.OperatingSystem;

    /// <summary>The memory the process may use, in megabytes: the machine's, or a container's limit.</summary>
    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// A random identifier made once per data folder and kept in it, so the device keeps it across runs.
    /// Without a data folder it lasts for the process.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            lock (gate)
                return deviceId ??= LoadOrMakeDeviceId(DataFolder.Path);
        }
    }

    /// <summary>Forgets the cached device id, so that it is read again from the current data folder.</summary>
    public static void ResetDeviceId()
    {
        lock (gate)
            deviceId = null;
    }

    /// <summary>A desktop can't vibrate; the request is written to the log, so a session can be followed.</summary>
    public static void Vibrate(int milliseconds) => Log.Info($"Vibrate {milliseconds} ms");

    static string LoadOrMakeDeviceId(string? folder)
    {
        var made = Guid.NewGuid().ToString("N");
        if (folder is null)
            return made;
        var path = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (stored.Length is > 0 and <= 64 && stored.All(char.IsAsciiLetterOrDigit))
                    return stored;
                Log.Warning($"The device id in {path} is unreadable; a new one is made.");
            }
            var temp = path + ".tmp";
            File.WriteAllText(temp, made);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id couldn't be kept in {path}: {failure.Message}");
        }
        return made;
    }
}
