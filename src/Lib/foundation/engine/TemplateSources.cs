namespace Lib.Common.Engine;

/// <summary>
/// Where template singletons find their templates: the built-in resources and the asset bundles. The asset
/// services set these at start-up; until then no template is found.
/// </summary>
public static class TemplateSources
{
    /// <summary>A built-in resource path to a template object, or none.</summary>
    public static Func<string, Node?>? Resource { get; set; }

    /// <summary>An asset address to a template object, or none.</summary>
    public static Func<string, Node?>? Asset { get; set; }
}
