namespace Lib.Common.Engine.Asset;

/// <summary>
/// Points the library's open ends at the engine: text assets and template singletons through the asset service,
/// the typed settings store onto the engine's settings, and ".atlas" files onto SVG atlases. Binding again
/// changes nothing.
/// </summary>
public static class EngineSeams
{
    public static void Bind()
    {
        SvgAtlasFile.Register();
        TextAssetSource.Bundle = static address => ZorAssetBundleManager.Load<TextAsset>(address)?.Text;
        TextAssetSource.Resource = LoadResourceText;
        TemplateSources.Resource = static path => Resources.Load<Node>(path);
        TemplateSources.Asset = BundleTemplates.Load;
        if (PrefsManager.Storage is not SettingsPrefsStorage)
            PrefsManager.Storage = new SettingsPrefsStorage();
    }

    /// <summary>
    /// A built-in text: a resource file or registered text, else the packaged content's file at that path
    /// ("Locale/Korean" is the asset Korean of the folder Locale).
    /// </summary>
    static string? LoadResourceText(string path)
    {
        if (Resources.Load<TextAsset>(path) is { } resource)
            return resource.Text;
        var slash = path.Replace('\\', '/').LastIndexOf('/');
        if (slash <= 0)
            return null;
        var address = path[..slash] + ":" + path[(slash + 1)..];
        return ZorAssetBundleManager.Load<TextAsset>(address)?.Text;
    }
}
