/*
 * Turns the game's language, zone and device settings into the codes the publisher platform and
 * the lobby login expect. GetLoginRequest builds on GetVantorVerifyInfo, and both read
 * VantorManager's PlayerInfo, so a real player id and token are there only after sign-in.
 * GetCountryCode asks a web service, reads the answer with ParseCountry and falls back on
 * GetCountry.
 */
using System.Text.Json;
using Lib.Common.Locale;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http.Lobby.Account;
using Zor.EntryPoint;
using Zor.Manager;
using Login = Lib.Zor.Protocol.Http.Lobby.Account.Login;

namespace Zor.Vantor;

/// <summary>The helpers around the platform adapter: zone, language and country codes, the login request.</summary>
public static class VantorHelper
{
    public const MarketType Market = MarketType.GooglePlay;

    // By system-language number; numbers past the table give "US".
    static readonly string[] countries =
    [
        "AF", "EG", "ES", "BY", "BG", "ES", "CN", "CZ", "DK", "NL", "US", "EE", "FO", "FI",
        "FR", "DE", "GR", "IL", "HU", "IS", "ID", "IT", "JP", "KR", "LV", "LT", "NO", "PL",
        "PT", "RO", "RU", "RS", "SK", "SI", "ES", "SE", "TH", "TR", "UA", "VN", "CN", "CN",
    ];

    /// <summary>
    /// The bound 42 is the length of the table, so the two must change together. Number 23 gives
    /// "KR"; -1 and 42 both give "US".
    /// </summary>
    public static string GetCountry(SystemLanguage language) => (int)language is >= 0 and < 42 ? countries[(int)language] : "US";

    /// <summary>
    /// A language without its own arm is sent as "en", so a newly supported one needs an arm here.
    /// </summary>
    public static string GetVantorLangCode(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => "ar",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Indonesian => "id",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Vietnamese => "vi",
        SystemLanguage.ChineseSimplified => "zh-hans",
        SystemLanguage.ChineseTraditional => "zh-hant",
        _ => "en",
    };

    /// <summary>
    /// The entry info decides once it is there; before that the kind of build does. The answer can
    /// therefore change during start-up.
    /// </summary>
    public static VantorZone GetVantorZoneType()
    {
        if (GameManager.Instance is not { } manager)
        {
            Debug.Log(string.Format("GetVantorZoneType Exeption : {0}", "no game manager"));
            return VantorZone.Sandbox;
        }
        if (manager.EntryInfo is { } entry)
            return entry.VantorSandbox ? VantorZone.Sandbox : VantorZone.Real;
        return BuildVersion.IsDev ? VantorZone.Sandbox : VantorZone.Real;
    }

    public static IReadOnlyList<ProviderType> GetIdpList() => VantorManager.Instance.Sdk.IdpList;

    /// <summary>
    /// Without a signed-in player the id is 0 and the token and Did are null.
    /// </summary>
    public static VantorVerifyInfo GetVantorVerifyInfo()
    {
        var player = VantorManager.Instance.PlayerInfo;
        return new VantorVerifyInfo
        {
            Market = Market,
            PlayerId = player?.PlayerId ?? 0,
            PlayerToken = player?.PlayerToken,
            Did = player?.Did,
        };
    }

    public static Login.Request GetLoginRequest()
    {
        var player = VantorManager.Instance.PlayerInfo;
        // Taken for the present moment, so daylight saving counts. The cast below drops part hours
        // towards zero: +05:30 is sent as 5 and -03:30 as -3. Country follows the device's
        // language, while Language follows the one chosen in the game.
        var offset = TimeZoneInfo.Local.GetUtcOffset(DateTime.Now);
        return new Login.Request
        {
            AuthReq = new AuthReq((player?.PlayerId ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                TimeOffset = (sbyte)Math.Clamp((int)offset.TotalHours, sbyte.MinValue, sbyte.MaxValue),
                Country = GetCountry(Platform.SystemLanguage),
            },
            VantorVerifyInfo = GetVantorVerifyInfo(),
            ExtraLoginInfo = new ExtraLoginInfo
            {
                Market = Market,
                Device = Platform.DeviceModel,
                OsVersion = Platform.OperatingSystem,
                AppVersion = BuildVersionHelper.ToString(),
                DeviceId = player?.Did,
                Language = GetVantorLangCode(LocaleManager.Instance.CurrentLanguage),
            },
        };
    }

    /// <summary>Never fails: falls back to the country of the system language. An empty service address asks nobody.</summary>
    public static async Task<string> GetCountryCode()
    {
        // This marker survives an empty address, a failed call and an unusable answer; the last
        // line then swaps it for the country of the system language.
        var country = "UNKNOWN";
        var baseUrl = VantorManager.IsInit && VantorManager.Instance.Zone == VantorZone.Real ? ShellConfig.TimeZoneLiveUrl : ShellConfig.TimeZoneSandboxUrl;
        if (baseUrl.Length > 0)
        {
            var address = baseUrl + "/public/api/getCountryCodeByIp";
            try
            {
                // The program's one web client: a failure of any kind reads as no answer.
                using var client = new Lib.Common.Http.Client(TimeSpan.FromSeconds(5));
                // After this await the method may continue off the game thread, so code added
                // below must not count on being there.
                var text = await client.PostStringAsync(address, null, null).ConfigureAwait(false);
                Debug.Log("getCountryCodeByIp from [" + address + "] : " + text);
                country = ParseCountry(text) ?? country;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
            {
                Debug.LogError("cannot parse getCountryCodeByIp");
            }
        }
        return country == "UNKNOWN" ? GetCountry(Platform.SystemLanguage) : country;
    }

    /// <summary>The country of a time-zone answer, or none when "result_code" is not 0 or the text is unreadable.</summary>
    public static string? ParseCountry(string? text)
    {
        try
        {
            // A null text is parsed as empty, which raises JsonException and so ends as null. A
            // missing property or a value of the wrong kind is caught below in the same way. An
            // answer with result_code 0 and country_code "KR" inside timezone gives "KR".
            using var document = JsonDocument.Parse(text ?? "");
            var root = document.RootElement;
            if (root.GetProperty("result_code").GetInt32() != 0)
                return null;
            return root.GetProperty("timezone").GetProperty("country_code").GetString();
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Debug.LogError("cannot parse getCountryCodeByIp");
            return null;
        }
    }
}
