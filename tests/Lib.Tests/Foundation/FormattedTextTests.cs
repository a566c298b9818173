using System.Globalization;
using System.Text.RegularExpressions;
using Lib.Common.Locale;
using Zor.Testing;

namespace Zor.Lib.Tests.Foundation;

public partial class FormattedTextTests
{
    public FormattedTextTests() => LocaleManager.Instance.Release();

    [Theory]
    [InlineData(0, "Defeat 0 bosses")]
    [InlineData(1, "Defeat 1 boss")]
    [InlineData(2, "Defeat 2 bosses")]
    [InlineData(21, "Defeat 21 bosses")]
    [InlineData(1L, "Defeat 1 boss")]
    [InlineData(1.0f, "Defeat 1 boss")]
    [InlineData(1.5, "Defeat 1.5 bosses")]
    [InlineData(-1, "Defeat -1 bosses")]
    [InlineData("1", "Defeat 1 boss")]
    [InlineData("1,000", "Defeat 1,000 bosses")]
    [InlineData("many", "Defeat many bosses")]
    public void A_count_word_takes_its_first_form_at_one_only(object count, string shown)
    {
        LocaleManager.Instance.Init(SystemLanguage.English);

        Assert.Equal(shown, LocaleManager.Instance.FormatParams("Defeat {0} {0:boss|bosses}", count));
    }

    /// <summary>A thread culture that writes 1,5 and 1.234,5 changes nothing: texts read the same everywhere.</summary>
    [Fact]
    public void Numbers_and_standard_formats_read_the_same_under_any_culture()
    {
        LocaleManager.Instance.Init(SystemLanguage.English);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commas.NumberFormat.NumberDecimalSeparator = ",";
            commas.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commas;
            Assert.Equal("1.5 | 1,234.5 | 07 | {x}", LocaleManager.Instance.FormatParams("{0} | {1:N1} | {2:00} | {{x}}", 1.5, 1234.5, 7));
            Assert.Equal("every 1 hour, every 2 hours", LocaleManager.Instance.FormatParams("every {0} {0:hour|hours}, every {1} {1:hour|hours}", 1, 2));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// How many arguments the callers pass, where it is more than one: the option texts get both values of an option,
    /// and a few screen texts name several numbers. Every other formatted text is given one.
    /// </summary>
    static int ArgumentsPassed(string key) => key switch
    {
        _ when key.StartsWith("Data.Option.", StringComparison.Ordinal) => 2,
        "Code.UI_Equipment_Level" or "Code.UI_Shop_OvercomeEquipment_CeilingDesc" => 2,
        "Code.UI_Combine_NeedItem" => 3,
        "Data.UI.Nickname.Desc" => 4,
        _ => 1,
    };

    /// <summary>
    /// Every formatted text, in both languages, uses only the arguments its callers pass and the same ones in both,
    /// and formats with counts of one and of many into a text with no placeholder or choice left in it. Each English
    /// word that the tables count somewhere ("{0:boss|bosses}") is written as a choice wherever it follows a count.
    /// </summary>
    [Theory]
    [InlineData("Locale")]
    [InlineData("data/locale")]
    public void Formatted_texts_read_right_with_what_their_callers_pass(string folder)
    {
        var english = Table(folder, SystemLanguage.English);
        var korean = Table(folder, SystemLanguage.Korean);
        var countWords = english.Values.SelectMany(static text => Placeholders().Matches(text))
            .Select(static match => match.Groups["format"].Value).Where(static format => format.Contains('|'))
            .SelectMany(static choice => choice.Split('|')).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var faults = new List<string>();
        foreach (var (key, text) in english.Concat(korean))
        {
            var items = Placeholders().Matches(text);
            if (items.Count == 0)
                continue;
            var passed = ArgumentsPassed(key);
            var indices = items.Select(static item => int.Parse(item.Groups["index"].Value, CultureInfo.InvariantCulture)).ToHashSet();
            if (indices.Max() >= passed)
                faults.Add($"{key}: uses {{{indices.Max()}}}, its callers pass {passed}: {text}");
            foreach (var choice in items.Select(static item => item.Groups["format"].Value).Where(static format => format.Contains('|')))
            {
                if (choice.Split('|') is not [{ Length: > 0 }, { Length: > 0 }])
                    faults.Add($"{key}: a choice is one form and another, \"{choice}\"");
            }
            foreach (var count in (object[])[1, 2])
            {
                var shown = LocaleManager.Instance.FormatParams(text, [.. Enumerable.Repeat(count, passed)]);
                if (shown.Contains('{') || shown.Contains('}') || shown.Contains('|'))
                    faults.Add($"{key}: with {count} reads \"{shown}\"");
            }
        }
        foreach (var (key, text) in english)
        {
            if (korean.TryGetValue(key, out var other) && Indices(text) != Indices(other))
                faults.Add($"{key}: English uses {Indices(text)}, Korean {Indices(other)}");
            foreach (Match counted in CountedWords().Matches(text))
            {
                var word = counted.Groups["words"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(countWords.Contains);
                if (word is not null)
                    faults.Add($"{key}: \"{word}\" follows the count {counted.Groups["count"].Value} as it stands; write it as a choice: {text}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static string Indices(string text) =>
        string.Join(",", Placeholders().Matches(text).Select(static item => item.Groups["index"].Value).Distinct().Order(StringComparer.Ordinal));

    /// <summary>The texts of one language as the game reads them.</summary>
    static Dictionary<string, string> Table(string folder, SystemLanguage language)
    {
        var locale = LocaleManager.Instance;
        locale.Init(language);
        locale.AddLocaleData(File.ReadAllText(Path.Combine(RepoContent.Folder, folder, language + ".csv")));
        return locale.Keys.ToDictionary(static key => key, key => locale.Get(key, false));
    }

    [GeneratedRegex(@"(?<!\{)\{(?<index>\d+)(,-?\d+)?(:(?<format>[^}]*))?\}")]
    private static partial Regex Placeholders();

    /// <summary>A plain count and the words after it, up to the next placeholder or punctuation.</summary>
    [GeneratedRegex(@"(?<count>\{\d+\})(?<words>( [A-Za-z-]+)+)")]
    private static partial Regex CountedWords();
}
