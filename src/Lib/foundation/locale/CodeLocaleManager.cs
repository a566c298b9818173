/*
 * Builds the enum-to-key table once, on first use of the class, and resolves texts through the
 * shared LocaleManager, so a text follows the language loaded at the time of the call.
 */
using Lib.Common.Utility;

namespace Lib.Zor.Locale;

/// <summary>The key of every built-in message: "Code." and the value's name.</summary>
public static class CodeLocaleManager
{
    public const string CodeLocalPrefix = "Code.";

    static readonly Dictionary<CodeLocale, string> keys = EnumInfo<CodeLocale>.GetValues().ToDictionary(value => value, value => CodeLocalPrefix + value);

    public static IReadOnlyDictionary<CodeLocale, string> Keys => keys;

    /// <summary>
    /// Throws KeyNotFoundException for a number that is not in the table.
    /// </summary>
    public static string GetKey(CodeLocale value) => keys[value];

    public static global::Lib.Common.Locale.Locale GetLocale(CodeLocale value) => new(keys[value]);

    public static string GetValue(CodeLocale value, params object?[] args) =>
        global::Lib.Common.Locale.LocaleManager.Instance.Get(keys[value], true, args);
}
