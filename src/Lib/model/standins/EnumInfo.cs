/*
 * Converts names and numbers to members of an enum, with the member lists read once per enum type.
 * Both Try methods scan those lists and return the first match; ConvertByte builds on
 * TryConvertInt and throws where that returns false.
 */
namespace Lib.Common.Utility;

// Stand-in for the foundation's enum cache, to be replaced by it.
internal static class EnumInfo<T>
    where T : struct, Enum
{
    private static readonly T[] Values = Enum.GetValues<T>();
    private static readonly string[] Names = Enum.GetNames<T>();

    public static bool TryParse(string? text, out T value, StringComparison comparison)
    {
        // Only declared names match, so text such as "3" fails, unlike with Enum.TryParse, and
        // null matches nothing.
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], text, comparison))
            {
                value = Enum.Parse<T>(Names[i]);
                return true;
            }
        }

        value = default;
        return false;
    }

    public static bool TryConvertInt(int number, out T value)
    {
        foreach (var candidate in Values)
        {
            if (Convert.ToInt64(candidate) == number)
            {
                value = candidate;
                return true;
            }
        }

        value = default;
        return false;
    }

    public static T ConvertByte(byte number) => TryConvertInt(number, out var value)
        ? value
        : throw new InvalidOperationException(string.Format("[EnumInfo<{0}>] int Value {1} not found!", typeof(T).Name, number));
}
