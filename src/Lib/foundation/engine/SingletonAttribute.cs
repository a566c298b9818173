namespace Lib.Common.Engine;

/// <summary>
/// Names the template of a template singleton: a built-in resource path, or an asset address
/// (bundle name, ":", asset name).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute(string templateName) : Attribute
{
    public string TemplateName { get; set; } = templateName;
}
