/*
 * Answers the engine's questions about the machine and its user, choosing a route by operating
 * system. The clipboard goes through SdlClipboard, loaded once at construction, with a plain
 * string for when it isn't there. The device model is also read once, while the language is asked
 * for on each access.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Diorama.Desktop;

/// <summary>
/// The desktop's services: SDL's clipboard (SDL comes with the window library), the system browser, and the
/// locale of the user's session.
/// </summary>
public sealed class DesktopPlatform : IPlatformServices
{
    readonly SdlClipboard? clipboard = SdlClipboard.TryLoad();
    /// <summary>
    /// Text held inside the process only; GetClipboard reads it when SDL's clipboard couldn't be
    /// loaded.
    /// </summary>
    string? fallbackClipboard;

    public string? LanguageTag => OperatingSystem.IsWindows() ? WindowsLocale() ?? LanguageTags.FromEnvironment() : LanguageTags.FromEnvironment();

    public string DeviceModel { get; } = ReadDeviceModel();

    string IPlatformServices.OperatingSystem => RuntimeInformation.OSDescription;

    public string? GetClipboard() => clipboard is not null ? clipboard.Get() : fallbackClipboard;

    public void SetClipboard(string text)
    {
        if (clipboard is null || !clipboard.Set(text))
            fallbackClipboard = text;
    }

    public bool OpenBrowser(Uri address)
    {
        // The facade lets only http and https through; the address goes as one argument, never through a shell.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            // On Windows the shell may pass the address to a browser already running and return no
            // process, so null still counts as success there. True means the launch went through,
            // not that a page was shown.
            return process is not null || OperatingSystem.IsWindows();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could be started for {address.AbsoluteUri}: {failure.Message}");
            return false;
        }
    }

    static string ReadDeviceModel()
    {
        if (OperatingSystem.IsMacOS())
            return "Mac";
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var vendor = ReadLine("/sys/devices/virtual/dmi/id/sys_vendor");
                var product = ReadLine("/sys/devices/virtual/dmi/id/product_name");
                // A missing file reads as an empty string, and Trim drops the joining space, so
                // either name can stand alone and two missing ones give an empty model.
                var model = $"{vendor} {product}".Trim();
                if (model.Length > 0)
                    return model;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Not every machine exposes its model; the generic name below stands in.
            }
        }
        return "PC";
    }

    /// <summary>
    /// Reads the whole file, not just one line, and trims the line break at its end.
    /// </summary>
    static string ReadLine(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : "";

    static string? WindowsLocale()
    {
        if (!OperatingSystem.IsWindows())
            return null;
        var buffer = new char[85];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        // The returned length counts the closing zero: "en-US" gives 6, of which 5 characters are
        // kept. 0 means failure and 1 an empty name; both give null, and LanguageTag then turns to
        // the environment.
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    static extern int GetUserDefaultLocaleName([Out] char[] name, int size);
}
