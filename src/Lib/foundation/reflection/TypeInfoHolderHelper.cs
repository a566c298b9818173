/*
 * Closes TypeInfoHolder over a run-time type and invokes its method of the same name by
 * reflection, so results share that class's cache per filter object.
 */
using System.Reflection;

namespace Lib.Common.Utility;

/// <summary>The member lists of <see cref="TypeInfoHolder{T}"/> for a type known only at run time.</summary>
public static class TypeInfoHolderHelper
{
    static readonly Type _typeInfoHolderType = typeof(TypeInfoHolder<>);

    public static IReadOnlyList<MethodInfo> GetMethods(Type type, Func<MethodInfo, bool> condition) =>
        Call<IReadOnlyList<MethodInfo>>(type, nameof(GetMethods), condition);

    public static IReadOnlyList<FieldInfo> GetFields(Type type, Func<FieldInfo, bool> condition) =>
        Call<IReadOnlyList<FieldInfo>>(type, nameof(GetFields), condition);

    public static IReadOnlyList<PropertyInfo> GetProperties(Type type, Func<PropertyInfo, bool> condition) =>
        Call<IReadOnlyList<PropertyInfo>>(type, nameof(GetProperties), condition);

    /// <summary>
    /// The name must match a public, non-overloaded static method of TypeInfoHolder. An exception
    /// thrown by the filter arrives wrapped in TargetInvocationException.
    /// </summary>
    static TResult Call<TResult>(Type type, string name, object condition) =>
        (TResult)_typeInfoHolderType.MakeGenericType(type).GetMethod(name)!.Invoke(null, [condition])!;
}
