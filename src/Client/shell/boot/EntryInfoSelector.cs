/*
 * Downloads the entry-select document and turns it into one entry with an error code. Failures
 * come back as codes instead of exceptions for the cases caught here, and EntryBootstrap tells
 * them apart: HTTP_ERROR leads to the network box, any other missing entry to the update notice.
 */
using System.Text.Json;
using Lib.Common.Model;
using Lib.Zor.EnumType;

namespace Zor.EntryPoint;

/// <summary>Fetches the entry-select document and picks the environment for this client's version and platform.</summary>
public class EntryInfoSelector
{
    /// <summary>The platform name the selectors are matched against.</summary>
    public static string PlatformName => OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() ? "ios" : "android";

    /// <summary>
    /// Task.Run keeps the download and the parsing off the calling thread, which only waits for the
    /// task.
    /// </summary>
    public Task<(EntryInfo? entry, ErrorCode code)> Select(string entryInfoUrl) => Task.Run(() => SelectAsync(entryInfoUrl));

    static async Task<(EntryInfo?, ErrorCode)> SelectAsync(string entryInfoUrl)
    {
        var platform = PlatformName;
        string? text;
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await client.GetAsync(entryInfoUrl).ConfigureAwait(false);
            text = response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            text = null;
        }
        // A failed request, a non-success status and an empty body all end here as the same
        // network error.
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError("can't get from entryInfoUrl");
            return (null, ErrorCode.HTTP_ERROR);
        }
        try
        {
            var document = JsonSerializer.Deserialize<EntrySelectInfo>(text) ?? throw new JsonException("empty document");
            Debug.LogPrivate("Selector :" + BuildVersion.Version + " " + platform);
            // The first matching selector wins, so their order in the document matters. No match
            // throws, and the catch below turns that into INVALID_DATA.
            var selector = document.Selectors?.FirstOrDefault(s => s.Match(BuildVersion.Version, platform))
                ?? throw new InvalidDataException("no selector for " + BuildVersion.Version + " " + platform);
            // The document was read properly but has no entry for the environment, hence SUCCESS
            // with a null entry; callers must test both.
            if (selector.Env is null || document.EntryInfos is null || !document.EntryInfos.ContainsKey(selector.Env))
            {
                Debug.LogError("cannot found EntryInfo Env : " + selector.Env);
                return (null, ErrorCode.SUCCESS);
            }
            // Only the exact name of a defined value passes; numeric text that parses is refused
            // by the name comparison.
            if (!Enum.TryParse<Lib.Common.EnumType.Env>(selector.Env, false, out var env) || !Enum.IsDefined(env) || selector.Env != env.ToString())
            {
                Debug.LogError("invalid Env");
                return (null, ErrorCode.INVALID_DATA);
            }
            Debug.LogPrivate("Env " + selector.Env + " Ver:" + selector.Version + " " + selector.BundleVersion);
            var (entry, code) = document.SelectEnv(BuildVersion.Version, platform);
            return (entry, code);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or NotSupportedException)
        {
            Debug.LogError("cannot parse EntryInfo");
            Debug.LogException(exception);
            return (null, ErrorCode.INVALID_DATA);
        }
    }
}
