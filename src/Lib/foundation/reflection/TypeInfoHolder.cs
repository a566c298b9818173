using System.Reflection;

namespace Lib.Common.Utility;

/// <summary>
/// A type's public methods, fields and properties that pass a filter, cached per filter object. Callers keep
/// their filter in a static field so that its key stays the same.
/// </summary>
public static class TypeInfoHolder<T>
{
    static readonly Dictionary<Func<MethodInfo, bool>, IReadOnlyList<MethodInfo>> _methods = [];
    static readonly Dictionary<Func<FieldInfo, bool>, IReadOnlyList<FieldInfo>> _fields = [];
    static readonly Dictionary<Func<PropertyInfo, bool>, IReadOnlyList<PropertyInfo>> _properties = [];

    public static IReadOnlyList<MethodInfo> GetMethods(Func<MethodInfo, bool> condition) =>
        Filter(_methods, condition, () => typeof(T).GetMethods());

    public static IReadOnlyList<FieldInfo> GetFields(Func<FieldInfo, bool> condition) =>
        Filter(_fields, condition, () => typeof(T).GetFields());

    public static IReadOnlyList<PropertyInfo> GetProperties(Func<PropertyInfo, bool> condition) =>
        Filter(_properties, condition, () => typeof(T).GetProperties());

    static IReadOnlyList<TMember> Filter<TMember>(
        Dictionary<Func<TMember, bool>, IReadOnlyList<TMember>> cache, Func<TMember, bool> condition, Func<TMember[]> members)
    {
        if (!cache.TryGetValue(condition, out var list))
        {
            list = members().Where(condition).ToArray();
            cache[condition] = list;
        }
        return list;
    }
}
