/*
 * Builds two JSON texts as strings: Entry from the server's own address and the client's version,
 * State as a fixed literal.
 */
using System.Text.Json;

namespace Zor.LobbyServer;

/// <summary>The two documents the client reads before it signs in, both pointing at this server.</summary>
public static class EntryDocuments
{
    /// <summary>
    /// Entry uses this one value as key, Env, lobby URL key and selector Env, so that the selector
    /// finds its entry.
    /// </summary>
    public const string Zone = "LIVE";

    public static string Entry(Uri self, string clientVersion)
    {
        // Authority keeps scheme, host and port without a trailing slash, so the paths appended
        // below begin with one.
        var baseUrl = self.GetLeftPart(UriPartial.Authority);
        return JsonSerializer.Serialize(new
        {
            EntryInfos = new Dictionary<string, object>
            {
                [Zone] = new
                {
                    Env = Zone,
                    AssetBundleCdnUrl = baseUrl + "/bundles/{version}/{platform}",
                    ServiceStateUrl = baseUrl + "/state.json",
                    VantorSandbox = false,
                    LobbyServerUrls = new Dictionary<string, string> { [Zone] = baseUrl },
                    DT = false,
                },
            },
            Selectors = new[] { new { Version = clientVersion, Platform = "all", BundleVersion = "", Env = Zone } },
        });
    }

    public static string State() => """{"ServiceState":"Open"}""";
}
