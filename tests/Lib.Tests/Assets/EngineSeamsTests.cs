/*
 * Checks that texts, templates and saved settings asked for through static entry points are
 * answered once a bundle service over the repository content is in use. Those entry points outlive
 * a test, so Dispose puts back the service, the prefs storage, both text sources and the
 * registered template.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;

namespace Zor.Lib.Tests.Assets;

public sealed class EngineSeamsTests : IDisposable
{
    public EngineSeamsTests() => ZorAssetBundleManager.Use(null);

    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        PrefsManager.Storage = new MemoryPrefsStorage();
        TextAssetSource.Bundle = TextAssetSource.Resource = null;
        BundleTemplates.Unregister("ui:logic/prThing");
    }

    [Fact]
    public void Texts_templates_and_settings_reach_the_engine()
    {
        using var engine = new EngineScope();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        BundleTemplates.Register("ui:logic/prThing", () => Node.Template("prThing"));

        Assert.StartsWith("[", TextAssetSource.LoadBundle("data/json:/StageInfo.json")!.TrimStart());
        Assert.Equal("[23, 10]", TextAssetSource.LoadResource("Locale/Supported")!.Trim());
        Assert.StartsWith("key,value", TextAssetSource.LoadResource("Locale/English"), StringComparison.Ordinal);
        // The folder and the extension differ from the registered address ui:logic/prThing, so the
        // lookup can't depend on the full address matching.
        Assert.Equal("prThing", TemplateSources.Asset!("ui:other/prThing.prefab")!.Name);

        PrefsManager.Set("Sound", 3);
        Assert.True(Settings.Store.HasKey("Sound"));
        Assert.Equal(3, PrefsManager.Get("Sound", 0));
        Assert.Null(PrefsManager.Storage.GetString("absent"));
    }
}
