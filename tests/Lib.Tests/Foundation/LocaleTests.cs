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
