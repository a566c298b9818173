namespace Lib.Common.Model;

/// <summary>One server environment of the entry document.</summary>
public class EntryInfo
{
    public string? Env { get; set; }

    /// <summary>Holds "{version}" (filled at selection) and "{platform}" (filled by the bundle service).</summary>
    public string? AssetBundleCdnUrl { get; set; }

    public string? ServiceStateUrl { get; set; }

    public bool VantorSandbox { get; set; }

    /// <summary>Lobby base address by server zone name ("DEV", "QA", "LIVE").</summary>
    public Dictionary<string, string>? LobbyServerUrls { get; set; }

    public string? TempAdsId { get; set; }

    /// <summary>Whether the developer panel is available.</summary>
    public bool DT { get; set; }

    public string? GetLobbyServerUrl(string serverZone) => LobbyServerUrls?.GetValueOrDefault(serverZone);

    public override string ToString() =>
        "[EntryInfo] Env: " + Env + " AssetBundleCdnUrl: " + AssetBundleCdnUrl + "LobbyServerUrl: "
        + string.Join(",", LobbyServerUrls?.Values ?? (IEnumerable<string>)[]);
}
