namespace Diorama;

/// <summary>What the host's operating system does for the game. The desktop host plugs in its own.</summary>
public interface IPlatformServices
{
    string? GetClipboard();

    void SetClipboard(string text);

    /// <summary>Hands an address that has already been checked to be http or https to the system's browser.</summary>
    bool OpenBrowser(Uri address);

    /// <summary>The system's locale tag ("ko_KR.UTF-8", "zh-Hant"), or null when it gives none.</summary>
    string? LanguageTag { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }
}
