/*
 * Gives each listed SystemLanguage the name it is shown under in its own script, such as "한국어" for
 * Korean. The lookup is a fixed table, independent of the current language and of the loaded
 * locale texts, so a name can be shown before any text is loaded.
 */
namespace Lib.Common.Locale;

public static class LanguageExtension
{
    /// <summary>
    /// A language without an entry is not an error: SystemLanguage.Chinese is absent, so GetName
    /// returns "Chinese", while LocaleManager turns that value into ChineseSimplified when it
    /// starts. The Hebrew name ends in U+200F, an invisible right-to-left mark, which counts in its
    /// length and in comparisons.
    /// </summary>
    static readonly Dictionary<SystemLanguage, string> names = new()
    {
        [SystemLanguage.Arabic] = "العربية",
        [SystemLanguage.Basque] = "Euskara",
        [SystemLanguage.Bulgarian] = "Български",
        [SystemLanguage.Catalan] = "Català",
        [SystemLanguage.Czech] = "Čeština",
        [SystemLanguage.Danish] = "Dansk",
        [SystemLanguage.Dutch] = "Nederlands",
        [SystemLanguage.English] = "English",
        [SystemLanguage.Estonian] = "Eesti",
        [SystemLanguage.Finnish] = "Suomi",
        [SystemLanguage.French] = "Français",
        [SystemLanguage.German] = "Deutsche",
        [SystemLanguage.Greek] = "Ελληνικά",
        [SystemLanguage.Hebrew] = "עברית\u200F",
        [SystemLanguage.Hungarian] = "Magyar",
        [SystemLanguage.Icelandic] = "Íslenska",
        [SystemLanguage.Indonesian] = "Bahasa Indonesia",
        [SystemLanguage.Italian] = "Italiano",
        [SystemLanguage.Japanese] = "日本語",
        [SystemLanguage.Korean] = "한국어",
        [SystemLanguage.Latvian] = "Latviešu",
        [SystemLanguage.Lithuanian] = "Lietuvių",
        [SystemLanguage.Norwegian] = "Norsk",
        [SystemLanguage.Polish] = "Polski",
        [SystemLanguage.Portuguese] = "Português",
        [SystemLanguage.Romanian] = "Română",
        [SystemLanguage.Russian] = "русский",
        [SystemLanguage.Slovak] = "Slovenčina",
        [SystemLanguage.Slovenian] = "Slovenski",
        [SystemLanguage.Spanish] = "Español",
        [SystemLanguage.Swedish] = "Svenska",
        [SystemLanguage.Thai] = "ไทย",
        [SystemLanguage.Turkish] = "Türkçe",
        [SystemLanguage.Ukrainian] = "Українська",
        [SystemLanguage.Vietnamese] = "TiếngViệt",
        [SystemLanguage.ChineseSimplified] = "简体中文",
        [SystemLanguage.ChineseTraditional] = "繁體中文",
    };

    /// <summary>The language's own name for the picker; the value's name (or number) for the others.</summary>
    public static string GetName(this SystemLanguage language) => names.TryGetValue(language, out var name) ? name : language.ToString();
}
