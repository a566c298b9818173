using System.Reflection;

namespace Lib.Common.Utility;

/// <summary>The T attribute of each enumeration member, looked up once per (type, member name).</summary>
public static class EnumMemberAttributeCache<T>
    where T : Attribute
{
    static readonly Lock _lock = new();
    static readonly Dictionary<(Type, string), T?> _attributes = [];

    /// <exception cref="KeyNotFoundException">No value of <paramref name="type"/> carries the name.</exception>
    public static T? Get(Type type, string memberName)
    {
        lock (_lock)
        {
            if (_attributes.TryGetValue((type, memberName), out var found))
                return found;
            foreach (var value in Enum.GetValues(type))
            {
                if (value.ToString() == memberName)
                    _attributes[(type, memberName)] = GetAttributeOfType(type, value);
            }
            return _attributes[(type, memberName)];
        }
    }

    public static T? GetAttributeOfType(Type enumType, object enumValue)
    {
        var member = enumType.GetMember(enumValue.ToString()!).FirstOrDefault();
        return member?.GetCustomAttributes<T>(inherit: false).FirstOrDefault();
    }
}
