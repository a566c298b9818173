/*
 * Declares attributes that only attach text or a flag to a member and change no behaviour
 * themselves; a tool has to read them by reflection. The comment and hyperlink marks carry text
 * and may also sit on a class, while the others count by their presence alone and fit only fields
 * and properties.
 */
using System.Reflection;

namespace Lib.Common.StaticInfo;

// Marks on record members for a table-editing tool; nothing in the game reads them.

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class CommentAttribute(string value, bool showMemberName = false) : Attribute
{
    public string Value { get; } = value;

    public bool ShowMemberName { get; } = showMemberName;

    public string GetString(MemberInfo member) => GetString(member.Name);

    /// <summary>
    /// Value "Cost" on member Price gives "Cost[Price]" when ShowMemberName is set, else "Cost".
    /// </summary>
    public string GetString(string memberName) => ShowMemberName ? Value + "[" + memberName + "]" : Value;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class HyperLinkAttribute(string url) : Attribute
{
    public string URL { get; } = url;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class IgnoreOnEditorAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyOnEditorAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WriteOnEditorAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NoLocaleAttribute : Attribute;
