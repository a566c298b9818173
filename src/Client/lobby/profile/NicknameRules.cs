using System.Text;
using System.Text.RegularExpressions;
using Lib.Common.Locale;

namespace Zor.UI;

/// <summary>
/// The characters a nickname may use in each language: digits, Latin letters and the letters of the language; no
/// spaces or punctuation. Every pattern must match the whole name; "\z" rather than "$", which would also let a
/// trailing newline through.
/// </summary>
public static class NicknameRules
{
    static readonly Lazy<string> hangul = new(EucKrSyllables);

    /// <summary>The whole-name pattern for a language.</summary>
    public static string Pattern(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "^([0-9a-zA-ZàâäèéêëîïôœùûüÿçÀÂÄÈÉÊËÎÏÔŒÙÛÜŸÇ])*\\z",
        SystemLanguage.German => "^([0-9a-zA-ZäöüßÄÖÜẞ])*\\z",
        SystemLanguage.Japanese => "^([0-9一-龯Ａ-Ｚａ-ｚA-Za-zｧ-ﾝﾞﾟぁ-ゔゞァ-・ヽヾ゛゜ー])*\\z",
        SystemLanguage.Portuguese or SystemLanguage.Spanish =>
            "^([0-9a-zA-ZÀÁÂÃÄÅÆÇÈÉÊËÌÍÎÏÐÑÒÓÔÕÖ×ØÙÚÛÜÝÞßàáâãäåæçèéêëìíîïðñòóôõö÷øùúûüýþÿıŒœŠšŸŽž])*\\z",
        SystemLanguage.Russian => "^([0-9а-яА-ЯЁё])*\\z",
        SystemLanguage.Thai => "^([0-9a-zA-Z" + Range(0x0E01, 0x0E3A) + Range(0x0E3F, 0x0E5B) + "])*\\z",
        // Both Chinese scripts: digits, Latin letters and the unified ideographs.
        SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => "^([0-9a-zA-Z一-鿿])*\\z",
        _ => "^[0-9a-zA-Z" + hangul.Value + "]*\\z",
    };

    public static bool ValidateString(string? value, SystemLanguage language)
    {
        if (string.IsNullOrEmpty(value))
            return false;
        Debug.Log("Test Str : " + value);
        var ok = Regex.IsMatch(value, Pattern(language), RegexOptions.CultureInvariant);
        Debug.Log(ok ? "OK! 언어별 입력제한 통과됨: " + value : "FALSE!! 언어별 입력제한에 걸림 : " + value);
        return ok;
    }

    public static bool ValidateString(string? value) => ValidateString(value, LocaleManager.Instance.CurrentLanguage);

    static string Range(int from, int to)
    {
        var text = new StringBuilder();
        for (var c = from; c <= to; c++)
            text.Append((char)c);
        return text.ToString();
    }

    /// <summary>The 2,350 precomposed syllables that the EUC-KR encoding can represent, in code-point order.</summary>
    static string EucKrSyllables()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var strict = Encoding.GetEncoding(51949, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        var text = new StringBuilder();
        for (var c = 0xAC00; c <= 0xD7A3; c++)
        {
            try
            {
                strict.GetBytes([(char)c]);
                text.Append((char)c);
            }
            catch (EncoderFallbackException)
            {
            }
        }
        return text.ToString();
    }
}
