using System.Runtime.InteropServices;

namespace Diorama;

/// <summary>
/// The platform without a window: a clipboard in memory, a browser that only remembers what it was asked to
/// open, and the language of the environment. Tests get this one.
/// </summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    readonly List<Uri> opened = [];
    string? clipboard;

    /// <summary>The addresses the game asked to open, in order.</summary>
    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>Stands in for the environment's locale when set.</summary>
    public string? LanguageOverride { get; set; }

    public string? LanguageTag => LanguageOverride ?? LanguageTags.FromEnvironment();

    public string DeviceModel => "Headless";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string? GetClipboard() => clipboard;

    public void SetClipboard(string text) => clipboard = text;

    public bool OpenBrowser(Uri address)
    {
        opened.Add(address);
        return true;
    }
}
