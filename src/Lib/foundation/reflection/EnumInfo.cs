/*
 * Builds sorted tables for one enumeration in the static constructor, once per closed type, and
 * answers lookups by scanning them. Values, names and int forms share one index, so a hit in one
 * table selects the entry in another. Stepping uses a separate table in unsigned order, whose
 * positions don't match the other three. Try methods report a miss by their result, while Parse
 * and the Convert methods throw ArgumentException.
 */
using System.Runtime.CompilerServices;

namespace Lib.Common.Utility;

/// <summary>
/// Per enumeration: one entry per declared name, in ascending order of value (equal values keep declaration
/// order), with parse, convert and wrap-around stepping.
/// </summary>
public static class EnumInfo<T>
    where T : struct, Enum
{
    /// <summary>
    /// Field initializers run before the static constructor's body, so ToLong can already read this
    /// there.
    /// </summary>
    static readonly Type _type = typeof(T);
    static readonly IReadOnlyList<T> _values;
    static readonly IReadOnlyList<string> _names;
    static readonly IReadOnlyList<int> _intValues;

    // Declared values in ascending unsigned order, for Next and Prev.
    static readonly T[] stepOrder;

    static EnumInfo()
    {
        // One entry per declared name: a value declared under two names appears twice.
        var declared = Enum.GetNames<T>().Select(Enum.Parse<T>).ToArray();
        // The index breaks ties between equal values. The sort is signed: members -1, 0, 1 come
        // out as -1, 0, 1.
        var ordered = declared.Select((value, index) => (value, index)).OrderBy(e => ToLong(e.value)).ThenBy(e => e.index).ToArray();
        _values = ordered.Select(e => e.value).ToArray();
        _names = ordered.Select(e => e.value.ToString()).ToArray();
        // Keeps the low 32 bits without an overflow check, so a uint member of 4294967295 is
        // stored as -1.
        _intValues = ordered.Select(e => unchecked((int)ToLong(e.value))).ToArray();
        // Cast to ulong, negative values sort last: members -1, 0, 1 become 0, 1, -1 here.
        stepOrder = declared.Select((value, index) => (value, index))
            .OrderBy(e => unchecked((ulong)ToLong(e.value))).ThenBy(e => e.index).Select(e => e.value).ToArray();
    }

    public static int Count => _values.Count;

    public static string Get(int index) => _names[index];

    public static IReadOnlyList<string> GetNames() => _names;

    public static IReadOnlyList<T> GetValues() => _values;

    public static bool TryParse(string? str, out T value, StringComparison comparison = StringComparison.Ordinal)
    {
        for (var i = 0; i < _names.Count; i++)
        {
            if (string.Equals(_names[i], str, comparison))
            {
                value = _values[i];
                return true;
            }
        }
        // The default on a miss may equal a declared zero member, so only the returned bool tells
        // the two apart.
        value = default;
        return false;
    }

    public static T Parse(string str) =>
        TryParse(str, out var value) ? value : throw new ArgumentException($"[EnumInfo<{_type.Name}>] name [{str}] not found!");

    public static T Parse(string str, Type type) => Parse(str);

    public static bool TryConvertInt(int num, out T value)
    {
        for (var i = 0; i < _intValues.Count; i++)
        {
            if (_intValues[i] == num)
            {
                value = _values[i];
                return true;
            }
        }
        value = default;
        return false;
    }

    public static T ConvertInt(int num) =>
        TryConvertInt(num, out var value) ? value : throw new ArgumentException($"[EnumInfo<{_type.Name}>] int Value {num} not found!");

    /// <summary>
    /// The byte is widened, not reinterpreted: 255 looks for 255 and doesn't match an sbyte member
    /// of -1.
    /// </summary>
    public static T ConvertByte(byte num) => ConvertInt(num);

    public static T ConvertUshort(ushort num) => ConvertInt(num);

    public static T ConvertSByte(sbyte num) => ConvertInt(num);

    public static T ConvertShort(short num) => ConvertInt(num);

    public static T Next(T src)
    {
        // An undeclared value gives index -1, so Next returns the first entry and Prev, by the
        // same rule, the last.
        var i = Array.IndexOf(stepOrder, src);
        return i + 1 == stepOrder.Length ? stepOrder[0] : stepOrder[i + 1];
    }

    public static T Prev(T src)
    {
        var i = Array.IndexOf(stepOrder, src);
        return i - 1 < 0 ? stepOrder[^1] : stepOrder[i - 1];
    }

    public static int IndexOf(string name)
    {
        for (var i = 0; i < _names.Count; i++)
        {
            if (_names[i] == name)
                return i;
        }
        return -1;
    }

    public static int IndexOf(T value)
    {
        for (var i = 0; i < _values.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(_values[i], value))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Reads the raw bits at the enumeration's own width without boxing; signed types are
    /// sign-extended, unsigned ones up to 32 bits zero-extended.
    /// </summary>
    static long ToLong(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => _type.GetEnumUnderlyingType() == typeof(sbyte) ? Unsafe.As<T, sbyte>(ref value) : Unsafe.As<T, byte>(ref value),
        2 => _type.GetEnumUnderlyingType() == typeof(short) ? Unsafe.As<T, short>(ref value) : Unsafe.As<T, ushort>(ref value),
        4 => _type.GetEnumUnderlyingType() == typeof(int) ? Unsafe.As<T, int>(ref value) : Unsafe.As<T, uint>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
