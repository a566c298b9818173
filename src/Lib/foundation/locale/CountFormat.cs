using System.Globalization;

namespace Lib.Common.Locale;

/// <summary>
/// How a text's arguments are written: numbers the same under every culture, and a word that depends on a count.
/// "{0:boss|bosses}" writes "boss" when argument 0 is one and "bosses" for any other count; the count itself is
/// written by a placeholder of its own, as in "Defeat {0} {0:boss|bosses}". Any other format specifier is the
/// platform's own.
/// </summary>
public sealed class CountFormat : IFormatProvider, ICustomFormatter
{
    public static readonly CountFormat Instance = new();

    CountFormat() { }

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        var bar = format?.IndexOf('|') ?? -1;
        if (bar >= 0)
            return IsOne(arg) ? format![..bar] : format![(bar + 1)..];
        return arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.InvariantCulture) : arg?.ToString() ?? "";
    }

    /// <summary>
    /// One is exactly 1, as a number or as a number's text ("1"; "1,000", "1.5" and "0" are not). Anything that is
    /// not a number takes the other form.
    /// </summary>
    public static bool IsOne(object? count) => count switch
    {
        string text => double.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var number) && number == 1,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            Convert.ToDouble(count, CultureInfo.InvariantCulture) == 1,
        _ => false,
    };
}
