using System.ComponentModel;

namespace Lib.Common.Utility;

public static class EnumHelper
{
    /// <summary>The member's description, or the value's text when it has none.</summary>
    public static string GetDescription(this Enum enumeration) =>
        EnumMemberAttributeCache<DescriptionAttribute>.GetAttributeOfType(enumeration.GetType(), enumeration)?.Description
        ?? enumeration.ToString();
}
