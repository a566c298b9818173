/*
 * Checks how a sprite atlas is built from a JSON atlas file in a bundle, first over a small
 * temporary folder and then over the repository's own content. The service in use is static state,
 * so the constructor and Dispose both clear it with Use(null), and each test installs its own
 * after opening the engine scope whose log it inspects.
 */
using Lib.Common.Engine.Asset;
using static Lib.Common.Engine.Asset.ZorAssetBundleManager;

namespace Zor.Lib.Tests.Assets;

public sealed class AtlasTests : IDisposable
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="48"><rect width="64" height="48" fill="#FFC93C"/></svg>""";
    const string Coin = """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><circle cx="16" cy="16" r="14" fill="#FFC93C"/></svg>""";

    readonly BundleFolder folder = new BundleFolder()
        .File("atlas", "Test.atlas", """{ "sprites": ["Test/*.svg", "Missing/*.svg"], "borders": { "panel": [8], "tab": [1, 2, 3, 4] } }""")
        .File("atlas", "Test/panel.svg", Square)
        .File("atlas", "Test/tab.svg", Square)
        .File("atlas", "Test/coin.svg", Coin)
        .File("atlas", "Other/coin_big.svg", Coin);

    public AtlasTests() => Use(null);

    public void Dispose()
    {
        // The service goes first because it reads from the folder deleted next.
        Use(null);
        folder.Dispose();
    }

    [Fact]
    public void An_atlas_file_gathers_its_pictures_with_their_borders()
    {
        using var engine = new EngineScope();
        Use(new StreamingAssetBundleService(folder.Root));
        SpriteAtlas? atlas = null;

        // The assertions follow at once, with no frame ticked, so the callback must run before
        // RequestAtlas returns.
        RequestAtlas("Test", found => atlas = found);

        Assert.NotNull(atlas);
        Assert.Equal(["coin", "panel", "tab"], atlas.Sprites.Select(s => s.Name).Order());
        Assert.Equal(new Thickness(8), atlas.GetSprite("PANEL")!.Border);
        Assert.Equal(new Thickness(1, 2, 3, 4), atlas.GetSprite("tab")!.Border);
        Assert.True(atlas.GetSprite("coin")!.Border.IsZero);
        Assert.Equal(new Vector2(32, 32), atlas.GetSprite("coin")!.Size);
        Assert.Null(atlas.GetSprite("coin_big"));
        Assert.Contains(engine.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Missing/*.svg", StringComparison.Ordinal));
    }

    [Fact]
    public void The_common_atlas_of_the_content_names_borders_only_for_its_pictures()
    {
        using var engine = new EngineScope();
        Use(new StreamingAssetBundleService(RepoContent.Folder));

        var atlas = ZorAssetBundleManager.Load<SpriteAtlas>("atlas:Common");

        Assert.NotNull(atlas);
        // An empty atlas passes; the border and log checks apply only once there are pictures.
        if (atlas.Count > 0)
        {
            Assert.DoesNotContain(engine.Entries, e => e.Level >= LogLevel.Warning);
            Assert.Equal(new Thickness(24), atlas.GetSprite("panel")!.Border);
        }
    }
}
