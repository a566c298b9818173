/*
 * Writes readable names for run-time types, unwraps nullable types, searches base classes and
 * converts loose values. MakeGenericName calls itself for each type argument.
 */
using System.Globalization;

namespace Lib.Common.Utility;

public static class TypeUtility
{
    /// <summary>The full name with generic arguments written out, nested types joined by ".".</summary>
    public static string MakeGenericName(Type type)
    {
        var s = type.FullName ?? throw new ArgumentException($"Type {type} FullName is null!");
        if (type.IsGenericType)
        {
            // Cuts off the arity and the bracketed arguments: List`1[[...]] of int becomes
            // System.Collections.Generic.List, then gains <System.Int32>.
            var tick = s.IndexOf('`');
            if (tick > 0)
                s = s[..tick];
            s += "<" + string.Join(",", type.GetGenericArguments().Select(MakeGenericName)) + ">";
        }
        return s.Replace('+', '.');
    }

    public static string PrettyName(Type type) =>
        type.IsGenericType
            ? MakeGenericName(type)
            : (type.FullName ?? throw new ArgumentException($"Type {type} FullName is null!")).Replace('+', '.');

    public static Type GetUnderlyingType(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    public static Type? GetGenericBaseTypeRecursive(Type source, Type parent)
    {
        // Starts at source itself and stops before object; parent must be an open generic
        // definition such as List<>.
        for (var t = source; t.BaseType is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == parent)
                return t;
        }
        return null;
    }

    public static T? Convert<T>(object? value)
    {
        try
        {
            // The invariant culture reads "1.5" alike on every machine; a failed conversion gives
            // default.
            return (T?)System.Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            return default;
        }
    }
}
