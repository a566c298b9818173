using System.Text.RegularExpressions;
using Lib.Common.Engine;
using Lib.Common.Locale;
using Lib.Zor.Locale;

namespace Zor.Lib.Tests.Foundation;

public class LocaleTests
{
    static readonly string ContentRoot = FindContent();

    public LocaleTests()
    {
        TextAssetSource.Resource = path =>
        {
            var file = Directory.GetFiles(Path.Combine(ContentRoot, Path.GetDirectoryName(path)!), Path.GetFileName(path) + ".*").FirstOrDefault();
            return file is null ? null : File.ReadAllText(file);
        };
        LocaleManager.Instance.Release();
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_built_in_message_has_a_text_in_both_languages(SystemLanguage language)
    {
        var locale = LocaleManager.Instance;
        locale.Init("Locale/Supported.json", language);
        locale.LoadFile("Locale", LocaleManager.Type.Engine_Resource);

        Assert.Equal(language, locale.CurrentLanguage);
        foreach (var value in Enum.GetValues<CodeLocale>())
            Assert.True(locale.TryGet(CodeLocaleManager.GetKey(value), out _), $"{language} lacks {value}");
        Assert.Equal("", locale.Get(CodeLocaleManager.GetKey(CodeLocale.Undefined), true));
    }

    /// <summary>
    /// The text files are merged line by line, so a key written twice would silently lose one of its texts. Only
    /// the built-in files start with a "key,value" header; every other line, the first included, is a text.
    /// </summary>
    [Theory]
    [InlineData("Locale")]
    [InlineData("data/locale")]
    public void Each_key_is_written_once_and_both_languages_have_the_same_keys(string folder)
    {
        string[] Keys(string language) =>
            [.. File.ReadLines(Path.Combine(ContentRoot, folder, language + ".csv")).Where(static line => line.Length > 0 && line != "key,value").Select(static line => line.Split(',')[0])];
        var english = Keys("English");
        var korean = Keys("Korean");

        Assert.Empty(english.GroupBy(static key => key).Where(static group => group.Count() > 1).Select(static group => group.Key));
        Assert.Empty(korean.GroupBy(static key => key).Where(static group => group.Count() > 1).Select(static group => group.Key));
        Assert.Empty(english.Except(korean));
        Assert.Empty(korean.Except(english));
    }

    /// <summary>
    /// Every value of the shipped tables reads the same in the loader and in a spreadsheet: a value that holds a
    /// comma or a double quote is quoted, with each quote inside doubled.
    /// </summary>
    [Fact]
    public void Every_value_is_written_so_a_spreadsheet_reads_it_as_the_game_does()
    {
        var faults = TableLines().Select(static line => (line, fault: QuotingFault(line.Key, line.Value)))
            .Where(static found => found.fault is not null)
            .Select(static found => $"{found.line.File}:{found.line.Number} {found.line.Key}: {found.fault}").ToList();

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("\"Hello, world\"", "Hello, world")]
    [InlineData("\"a \"\"quoted\"\" word\"", "a \"quoted\" word")]
    [InlineData("\"\"", "")]
    [InlineData("\"\"\"\"\"\"", "\"\"")]
    public void A_value_written_by_the_rule_is_read_as_a_spreadsheet_reads_it(string written, string read)
    {
        var locale = LocaleManager.Instance;
        locale.Init(SystemLanguage.English);
        locale.AddLocaleData("Key," + written);

        Assert.Null(QuotingFault("Key", written));
        Assert.Equal(read, locale.Get("Key", false));
    }

    [Theory]
    [InlineData("Key", "one, two", "comma")]
    [InlineData("Key", "say \"hi\"", "quote")]
    [InlineData("Key", "\"open", "never closed")]
    [InlineData("Key", "\"one\" two\"", "after the closing quote")]
    [InlineData("Key", "\"one\",two", "after the closing quote")]
    [InlineData("Key", "\"", "never closed")]
    [InlineData("Key", "", "no value")]
    [InlineData("Bad key", "text", "key")]
    public void A_value_a_spreadsheet_would_read_otherwise_is_refused(string key, string written, string reason)
    {
        Assert.Contains(reason, QuotingFault(key, written));
    }

    /// <summary>
    /// What a name of docs/glossary.md replaces stays out of both languages' tables: each backquoted name of the
    /// two "Replaces" columns, English as a whole word in any case, Korean anywhere in a text.
    /// </summary>
    [Fact]
    public void No_table_calls_a_thing_by_a_name_the_glossary_replaced()
    {
        var (english, korean) = ReplacedNames();
        Assert.NotEmpty(english);
        Assert.NotEmpty(korean);

        var uses = new List<string>();
        foreach (var line in TableLines())
        {
            // Korean joins its particles to the word before them, so a Korean name is looked for anywhere.
            var inKorean = line.File.EndsWith("Korean.csv", StringComparison.Ordinal);
            foreach (var (name, now) in inKorean ? korean : english)
            {
                var used = inKorean
                    ? line.Value.Contains(name, StringComparison.Ordinal)
                    : Regex.IsMatch(line.Value, $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(name)}(?![\p{{L}}\p{{N}}])", RegexOptions.IgnoreCase);
                if (used && !(KeptNames.TryGetValue(line.Key, out var kept) && kept.Contains(name)))
                    uses.Add($"{line.File}:{line.Number} {line.Key} uses \"{name}\" where the glossary has \"{now}\"");
            }
        }

        Assert.True(uses.Count == 0, string.Join(Environment.NewLine, uses));
    }

    /// <summary>Texts whose own name holds a replaced word: the boss is a spider of gems, not of diamonds.</summary>
    static readonly Dictionary<string, string[]> KeptNames = new()
    {
        ["Data.WaveMob.boss_gem_spider_queen.Name"] = ["gem", "보석"],
    };

    /// <summary>The replaced names of the glossary's table, each with the name that replaces it, by language.</summary>
    static (List<(string Name, string Now)> English, List<(string Name, string Now)> Korean) ReplacedNames()
    {
        var english = new List<(string, string)>();
        var korean = new List<(string, string)>();
        int englishColumn = -1, koreanColumn = -1, replacedEnglish = -1, replacedKorean = -1;
        foreach (var line in File.ReadLines(Path.Combine(ContentRoot, "..", "docs", "glossary.md")))
        {
            if (!line.StartsWith('|'))
                continue;
            var cells = line.Trim().Trim('|').Split('|').Select(static cell => cell.Trim()).ToArray();
            if (replacedEnglish < 0)
            {
                englishColumn = Array.IndexOf(cells, "English");
                koreanColumn = Array.IndexOf(cells, "Korean");
                replacedEnglish = Array.IndexOf(cells, "Replaces (English)");
                replacedKorean = Array.IndexOf(cells, "Replaces (Korean)");
                continue;
            }
            if (cells.Length <= Math.Max(replacedEnglish, replacedKorean) || cells[0].StartsWith("---", StringComparison.Ordinal))
                continue;
            foreach (Match name in Regex.Matches(cells[replacedEnglish], "`([^`]+)`"))
                english.Add((name.Groups[1].Value, cells[englishColumn]));
            foreach (Match name in Regex.Matches(cells[replacedKorean], "`([^`]+)`"))
                korean.Add((name.Groups[1].Value, cells[koreanColumn]));
        }
        return (english, korean);
    }

    /// <summary>
    /// Why a spreadsheet would read the line otherwise than the loader does, or none. The loader takes all after
    /// the first comma and strips a quote at either end, so only a quoted value may hold a comma or a quote.
    /// </summary>
    static string? QuotingFault(string key, string value)
    {
        if (!Regex.IsMatch(key, "^[A-Za-z0-9-_.]+$"))
            return "a key the loader skips (letters, digits, '-', '_' and '.' only)";
        if (value.Length == 0)
            return "no value (write \"\" for an empty text)";
        if (value[0] != '"')
        {
            if (value.Contains(','))
                return "a comma in a value without quotes";
            return value.Contains('"') ? "a quote in a value without quotes" : null;
        }
        for (var i = 1; i < value.Length; i++)
        {
            if (value[i] != '"')
                continue;
            if (i + 1 < value.Length && value[i + 1] == '"')
                i++;
            else
                return i == value.Length - 1 ? null : "text after the closing quote (double a quote inside a value)";
        }
        return "a quote that is never closed";
    }

    /// <summary>Each text line of the four tables: the built-in files' header and blank lines are not texts.</summary>
    static IEnumerable<(string File, int Number, string Key, string Value)> TableLines()
    {
        foreach (var file in (string[])["Locale/English.csv", "Locale/Korean.csv", "data/locale/English.csv", "data/locale/Korean.csv"])
        {
            var number = 0;
            foreach (var line in File.ReadLines(Path.Combine(ContentRoot, file)))
            {
                number++;
                var text = line.Trim();
                if (text.Length == 0 || text == "key,value")
                    continue;
                var comma = text.IndexOf(',');
                yield return comma < 0 ? ("content/" + file, number, text, "") : ("content/" + file, number, text[..comma], text[(comma + 1)..]);
            }
        }
    }

    /// <summary>A desktop in a language without texts starts in English with a warning; no error is logged.</summary>
    [Theory]
    [InlineData(SystemLanguage.French, SystemLanguage.English)]
    [InlineData(SystemLanguage.Chinese, SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean, SystemLanguage.Korean)]
    [InlineData(SystemLanguage.English, SystemLanguage.English)]
    public void The_desktop_language_is_taken_when_it_has_texts(SystemLanguage desktop, SystemLanguage started)
    {
        using var engine = new EngineScope();

        Assert.Equal(started, LocaleManager.SupportedOrEnglish("Locale/Supported.json", desktop));
        Assert.Equal(desktop == started ? 0 : 1, engine.Entries.Count(static e => e.Level == Diorama.LogLevel.Warning));
    }

    [Fact]
    public void A_missing_text_fails_the_running_test()
    {
        var engine = new EngineScope();
        LocaleManager.Instance.Init(SystemLanguage.English);

        Assert.Equal("Nowhere.Key", LocaleManager.Instance.Get("Nowhere.Key", true));
        Assert.Throws<Xunit.Sdk.XunitException>(engine.Dispose);
    }

    [Fact]
    public void Unsupported_languages_fall_back_to_english()
    {
        LocaleManager.Instance.Init("Locale/Supported.json", SystemLanguage.French);

        Assert.Equal(SystemLanguage.English, LocaleManager.Instance.CurrentLanguage);
        Assert.Equal("Code.BuiltIn_Service_NetworkError_Title", CodeLocaleManager.GetKey((CodeLocale)14));
        Assert.Equal("Chinese", SystemLanguage.Chinese.GetName());
        Assert.EndsWith("\u200F", SystemLanguage.Hebrew.GetName());
    }

    [Fact]
    public void Lines_are_unquoted_and_later_keys_win()
    {
        var locale = LocaleManager.Instance;
        locale.Init(SystemLanguage.English);
        locale.AddLocaleData(""""
            Title,"Hello, ""world"""
            Half,"open
            Empty,""
            NoValue,
            bad key,x
              Spaced,kept
            Multi,a\nb
            """");

        Assert.Equal("Hello, \"world\"", locale.Get("Title", false));
        locale.AddLocaleData("Title,again");
        Assert.Equal("again", locale.Get("Title", false));
        Assert.Equal("bad key", locale.Get("bad key", false));
        Assert.Equal("kept", locale.Get("Spaced", false));
        Assert.Equal("open", locale.Get("Half", false));
        Assert.Equal("", locale.Get("Empty", false));
        Assert.Equal("NoValue", locale.Get("NoValue", false));
        Assert.Equal("a" + Environment.NewLine + "b", locale.Get("Multi", false));
        Assert.Equal("", locale.Get("", true));
    }

    [Fact]
    public void Arguments_that_are_keys_are_translated_and_bad_formats_come_back_unchanged()
    {
        var locale = LocaleManager.Instance;
        locale.Init(SystemLanguage.English);
        locale.AddLocaleData("Code.UI_Chapter,Chapter\nLine,{0} {1}");

        Assert.Equal("Chapter 5", locale.Get("Line", false, "Code.UI_Chapter", 5));
        Assert.Equal("{0} {2}", locale.FormatParams("{0} {2}", "a", "b"));
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Locale")))
                return content;
        }
        throw new DirectoryNotFoundException("No content folder above " + AppContext.BaseDirectory);
    }
}
