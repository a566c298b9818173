/*
 * Cuts strings by length, lowers a first letter and strips angle-bracket tags.
 */
using System.Text.RegularExpressions;

namespace Common.Utility;

public static partial class StringExtensions
{
    public static string Left(this string s, int length) => s.Length < length ? s : s[..length];

    public static string Right(this string s, int length) => s.Length < length ? s : s[^length..];

    /// <summary>
    /// Strings shorter than two characters come back unchanged, so "A" stays "A" while "Name"
    /// becomes "name".
    /// </summary>
    public static string? ToCamelCase(this string? str) =>
        string.IsNullOrEmpty(str) || str.Length < 2 ? str : char.ToLowerInvariant(str[0]) + str[1..];

    /// <summary>Removes each shortest run from "<" to the next ">", line breaks included.</summary>
    public static string RemoveTag(this string s) => TagPattern().Replace(s, "");

    /// <summary>
    /// The dot does not match a line feed, hence the alternative; a greedy star would swallow all
    /// of "&lt;b&gt;Hi&lt;/b&gt;" instead of leaving "Hi".
    /// </summary>
    [GeneratedRegex("<(.|\n)*?>")]
    private static partial Regex TagPattern();
}
