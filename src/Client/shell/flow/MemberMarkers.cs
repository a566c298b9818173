namespace Zor.Ingame.Core;

/// <summary>The member is filled by scene search and by <c>AutoSet</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class AutoFindInSceneAttribute : Attribute
{
}

/// <summary>The member holds a template object that a loader or a scene root instantiates.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class AutoInstanceTemplateAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class AutoInstanceTemplateUIAttribute : AutoInstanceTemplateAttribute
{
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class AutoInstanceTemplateLegacyUIAttribute : AutoInstanceTemplateAttribute
{
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class ReadonlyAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Class)]
public class ClassDescAttribute(string value) : Attribute
{
    public string value { get; set; } = value;
}
