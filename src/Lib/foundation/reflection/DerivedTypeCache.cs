using System.Reflection;

namespace Lib.Common.Utility;

/// <summary>The concrete types derived from a type in a list of assemblies, each assembly's sorted by name.</summary>
public static class DerivedTypeCache
{
    static readonly Lock _lockObject = new();
    static readonly Dictionary<string, Type[]> _derivedTypeDic = [];

    public static IReadOnlyList<Type> GetDerivedTypes(Type type, params Assembly[] assemblies)
    {
        lock (_lockObject)
        {
            if (assemblies.Length == 0)
                assemblies = [type.Assembly];
            // Assemblies are compared by identity, so the key holds their full names in order.
            var key = type.AssemblyQualifiedName + "|" + string.Join("|", assemblies.Select(a => a.FullName));
            if (!_derivedTypeDic.TryGetValue(key, out var found))
            {
                found = assemblies
                    .SelectMany(assembly => assembly.GetTypes()
                        .Where(t => type.IsAssignableFrom(t) && t != type && !t.IsInterface && !t.IsAbstract)
                        .OrderBy(t => t.Name, StringComparer.InvariantCulture))
                    .ToArray();
                _derivedTypeDic[key] = found;
            }
            return found;
        }
    }
}
