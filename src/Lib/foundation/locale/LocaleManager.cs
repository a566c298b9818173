using System.Text.Json;
using System.Text.RegularExpressions;
using Lib.Common.Engine;
using Lib.Common.Log;
using Lib.Common.StaticInfo.Reader;
using Lib.Common.Utility;

namespace Lib.Common.Locale;

/// <summary>
/// The table from text key to the text of the current language, loaded from key,value files. Files loaded one
/// after another add to the same table; a later key replaces the earlier text with a warning.
/// </summary>
public partial class LocaleManager : Singleton<LocaleManager>
{
    public enum Type
    {
        Undefined = 0,
        Server = 1,
        Engine_Resource = 2,
        Engine_Bundle = 3,
    }

    static readonly ILogger logger = Logger.Instance;

    List<SystemLanguage> supportedLanguages = [SystemLanguage.Korean];
    Dictionary<string, string>? table;
    Action<SystemLanguage>? languageChanged;

    public SystemLanguage CurrentLanguage { get; set; }

    public IReadOnlyList<SystemLanguage> SupportedLanguages => supportedLanguages;

    public List<string> Keys => table is null ? [] : [.. table.Keys];

    public event Action<SystemLanguage> OnLanguageChanged
    {
        add
        {
            Action<SystemLanguage>? seen, next;
            do
            {
                seen = languageChanged;
                next = (Action<SystemLanguage>?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref languageChanged, next, seen) != seen);
        }
        remove
        {
            Action<SystemLanguage>? seen, next;
            do
            {
                seen = languageChanged;
                next = (Action<SystemLanguage>?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref languageChanged, next, seen) != seen);
        }
    }

    public void InvokeLanguageChanged() => languageChanged?.Invoke(CurrentLanguage);

    /// <summary>Starts an empty table; the supported list is read from a JSON array of language numbers.</summary>
    public void Init(string supportedLanguagePath, SystemLanguage language)
    {
        table = [];
        supportedLanguages = ReadSupported(supportedLanguagePath);
        language = Normalize(language);
        CurrentLanguage = language;
        if (!supportedLanguages.Contains(language))
        {
            logger.Error($"Language {language} not supported!");
            CurrentLanguage = SystemLanguage.English;
        }
    }

    /// <summary>
    /// The language to start in when the desktop's language is <paramref name="language"/>: itself when it has
    /// texts, else English. A desktop in a language without texts is an ordinary case, so it is only a warning.
    /// </summary>
    public static SystemLanguage SupportedOrEnglish(string supportedLanguagePath, SystemLanguage language)
    {
        if (ReadSupported(supportedLanguagePath).Contains(Normalize(language)))
            return language;
        logger.Warning($"No texts in {language}; English is used.");
        return SystemLanguage.English;
    }

    static List<SystemLanguage> ReadSupported(string supportedLanguagePath)
    {
        var resource = Path.ChangeExtension(supportedLanguagePath, null).Replace('\\', '/');
        var text = TextAssetSource.LoadResource(resource) ?? throw new FileNotFoundException("No resource at " + resource, resource);
        return JsonSerializer.Deserialize<List<SystemLanguage>>(text, TableJson.Lenient) ?? [];
    }

    static SystemLanguage Normalize(SystemLanguage language) =>
        language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : language;

    public void Init(SystemLanguage language)
    {
        table = [];
        supportedLanguages = [language];
        CurrentLanguage = language;
    }

    /// <summary>A bundle address prefix (ending in ":") is joined as it stands; anything else as a file path.</summary>
    public static string CombinePath(string rootpath, string subpath) =>
        rootpath.EndsWith(':') ? rootpath + subpath : rootpath.Length == 0 ? subpath : rootpath.TrimEnd('/') + "/" + subpath;

    public void LoadFile(string rootPath, Type type)
    {
        var name = CurrentLanguage.ToString();
        string? text = null;
        switch (type)
        {
            case Type.Server:
                text = File.ReadAllText(CombinePath(rootPath, name + ".csv"));
                break;
            case Type.Engine_Bundle:
                text = LoadText(CombinePath(rootPath, name + ".csv"), TextAssetSource.LoadBundle);
                break;
            case Type.Engine_Resource:
                text = LoadText(CombinePath(rootPath, name), TextAssetSource.LoadResource);
                break;
        }
        logger.Info($"Locale[{type}] loaded: {name}");
        AddLocaleData(text);
    }

    static string? LoadText(string path, Func<string, string?> load)
    {
        var text = load(path);
        if (text is null)
            logger.Error("TextAssset: " + path + " not found!");
        return text;
    }

    public void AddDynamicLocale(string? data) => AddLocaleData(data);

    /// <summary>
    /// Adds "key,value" lines. A value may be quoted; doubled quotes stand for one, and "\n" for a line break.
    /// Lines that don't match are skipped without a message.
    /// </summary>
    public void AddLocaleData(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return;
        table ??= [];
        foreach (var rawLine in data.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
        {
            var match = LinePattern().Match(rawLine.Trim());
            if (!match.Success)
                continue;
            var key = match.Groups[1].Value;
            var value = match.Groups[2].Value;
            if (value.StartsWith('"'))
                value = value[1..];
            if (value.EndsWith('"'))
                value = value[..^1];
            value = value.Replace("\"\"", "\"");
            if (table.ContainsKey(key))
                logger.Warning("Duplicated locale key, " + key + ":" + value);
            table[key] = value.Replace("\\n", Environment.NewLine);
        }
        logger.Info($"Total locale count: {table.Count}");
    }

    public string Get(string? key, bool logging)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (table is null)
        {
            if (logging)
                logger.Error("Locale not initialized, key : " + key);
            return key;
        }
        if (table.TryGetValue(key, out var value))
            return value;
        if (logging)
            logger.Warning($"Locale not found in {CurrentLanguage}, key: {key}");
        return key;
    }

    public string Get(string? key, bool logging, params object?[] args) => FormatParams(Get(key, logging), args);

    public string Get(Locale? locale, bool logging) => Get(locale?.Key, logging);

    public string Get(Locale? locale, bool logging, params object?[] args) => Get(locale?.Key, logging, args);

    public bool TryGet(string? key, out string value, params object?[] args)
    {
        value = "";
        if (string.IsNullOrEmpty(key))
            return false;
        if (table is null)
        {
            logger.Error("Locale not initialized, key : " + key);
            return false;
        }
        if (!table.TryGetValue(key, out var text))
            return false;
        value = FormatParams(text, args);
        return true;
    }

    public bool TryGet(Locale? locale, out string value, params object?[] args) => TryGet(locale?.Key, out value, args);

    /// <summary>
    /// Keys among the arguments are translated first; a text that can't be formatted comes back unchanged. Numbers
    /// are written the same under every culture, and "{0:one|many}" picks a word by the count (see <see cref="CountFormat"/>).
    /// </summary>
    public string FormatParams(string value, params object?[]? args)
    {
        if (args is null || args.Length == 0)
            return value;
        var translated = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            translated[i] = args[i] switch
            {
                Locale locale => Get(locale.Key, false),
                string text => Get(text, false),
                var other => other,
            };
        }
        try
        {
            return string.Format(CountFormat.Instance, value, translated);
        }
        catch (FormatException)
        {
            return value;
        }
    }

    [GeneratedRegex("^([A-Za-z0-9-_.]+),(.+)$")]
    private static partial Regex LinePattern();
}
