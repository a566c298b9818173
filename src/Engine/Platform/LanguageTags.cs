/*
 * Finds the player's language in two steps: FromEnvironment picks a raw locale tag out of
 * environment variables, and FromTag turns such a tag into a SystemLanguage. FromTag strips the
 * encoding and modifier, splits the rest, and looks up the first part alone, except for Chinese,
 * where the later parts decide the script. Neither step throws on a missing or odd tag: the first
 * gives null, which the second reads as Unknown.
 */
namespace Diorama;

/// <summary>Reads the system's language from a locale tag such as "ko_KR.UTF-8", "zh-Hant-TW" or "pt-BR".</summary>
public static class LanguageTags
{
    /// <summary>
    /// Several codes may share one language, such as "he" and the older "iw". Chinese has no entry
    /// because FromTag handles "zh" before the lookup.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> byCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The language of a POSIX ("zh_TW.UTF-8@x") or BCP 47 ("zh-Hant") tag. Chinese is told apart by script,
    /// then region (Taiwan, Hong Kong and Macau write traditional characters); the "C" locale counts as
    /// English; anything unknown is <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromTag(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag))
            return SystemLanguage.Unknown;
        var core = tag.Trim();
        // Cutting comes before the "C" check, so "C.UTF-8" counts as English too, and
        // "ko_KR.UTF-8" becomes "ko_KR".
        var cut = core.IndexOfAny(['.', '@']);
        if (cut >= 0)
            core = core[..cut];
        if (core is "C" or "POSIX")
            return SystemLanguage.English;
        var parts = core.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        // A tag of nothing but separators, or one that starts with a dot, leaves no parts, and
        // parts[0] would throw.
        if (parts.Length == 0)
            return SystemLanguage.Unknown;
        if (AssetAddress.SameName(parts[0], "zh"))
            return Chinese(parts[1..]);
        return byCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    /// <summary>The tag the environment gives for messages: LANGUAGE's first choice, else LC_ALL, LC_MESSAGES, LANG.</summary>
    public static string? FromEnvironment(Func<string, string?>? read = null)
    {
        // Passing a reader lets a caller supply the values without touching the process's
        // environment.
        read ??= Environment.GetEnvironmentVariable;
        // Blank variables are skipped as if unset, so an empty LC_ALL lets LANG through.
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(read).FirstOrDefault(static v => !string.IsNullOrWhiteSpace(v));
        // GNU programs let LANGUAGE override the locale for messages, unless the locale is plain C.
        var languages = read("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        // With LANGUAGE "de:en" and LANG "fr_FR.UTF-8" the result is "de"; with LANG "C" it is
        // "C". A null locale doesn't block LANGUAGE.
        if (!string.IsNullOrWhiteSpace(languages) && locale is not ("C" or "POSIX"))
            return languages;
        return locale;
    }

    static SystemLanguage Chinese(string[] rest)
    {
        // Script gets a full pass of its own before any region is looked at, so "zh-Hans-HK" is
        // simplified although HK alone means traditional.
        foreach (var part in rest)
        {
            if (AssetAddress.SameName(part, "Hant"))
                return SystemLanguage.ChineseTraditional;
            if (AssetAddress.SameName(part, "Hans"))
                return SystemLanguage.ChineseSimplified;
        }
        foreach (var part in rest)
        {
            if (part.ToUpperInvariant() is "TW" or "HK" or "MO")
                return SystemLanguage.ChineseTraditional;
            if (part.ToUpperInvariant() is "CN" or "SG" or "MY")
                return SystemLanguage.ChineseSimplified;
        }
        // Reached by a bare "zh" or one with no known script or region, leaving the choice of
        // script open.
        return SystemLanguage.Chinese;
    }
}
