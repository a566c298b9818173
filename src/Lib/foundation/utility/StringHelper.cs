using System.Globalization;

namespace Lib.Common.Utility;

public static class StringHelper
{
    public static string Left(string s, int length) => s.Length < length ? s : s[..length];

    public static string Right(string s, int length) => s.Length < length ? s : s[^length..];

    public static string? ToCamelCase(string? str) =>
        string.IsNullOrEmpty(str) || str.Length < 2 ? str : char.ToLowerInvariant(str[0]) + str[1..];

    /// <summary>"#" and four digits; equal seeds give equal tags.</summary>
    public static string GetNicknameTag(int seed) =>
        "#" + new System.Random(seed).Next(0, 10000).ToString("D4", CultureInfo.InvariantCulture);

    public static string RemoveNicknameTag(string nickname)
    {
        var hash = nickname.IndexOf('#');
        return hash < 0 ? nickname : nickname[..hash];
    }
}
