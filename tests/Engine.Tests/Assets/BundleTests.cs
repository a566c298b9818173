/*
 * Checks that bundles and built-in resources load by loosely written names and that a bundle
 * brings its dependencies with it. Apart from the manifest parsing test, the tests build a
 * ContentFixture on disk and point a new BundleLibrary, or the static Resources folder, at it.
 * Asset loaders and Resources are static state, so the tests that change them put them back in a
 * finally block.
 */
namespace Diorama.Tests.Assets;

public class BundleTests
{
    /// <summary>
    /// The folder and extension after the colon do not have to match: elsewhere/prlobbyloader.txt
    /// still finds logic/prLobbyLoader.json. A bundle name alone, or an address with a second
    /// colon, gives prLobbyLoader. Frame belongs to the nested bundle ui/common, so ui:frame finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("ui:logic/prLobbyLoader", "prLobbyLoader")]
    [InlineData("ui:PRLOBBYLOADER.json", "prLobbyLoader")]
    [InlineData("ui:elsewhere/prlobbyloader.txt", "prLobbyLoader")]
    [InlineData("ui/common:frame", "Frame")]
    [InlineData("data/json:/Stage.json", "Stage")]
    [InlineData("ui", "prLobbyLoader")]
    [InlineData("ui:a:b", "prLobbyLoader")]
    [InlineData("ui:frame", null)]
    [InlineData("ui:missing", null)]
    [InlineData("nowhere:title", null)]
    [InlineData("../ui:title", null)]
    public void Assets_are_found_by_bare_name_in_any_case(string address, string? expected)
    {
        using var content = new ContentFixture();
        var library = new BundleLibrary(content.Root);
        Assert.Equal(expected, library.LoadAsset<TextAsset>(address)?.Name);
    }

    [Fact]
    public void A_bundle_loads_once_after_its_dependencies()
    {
        using var content = new ContentFixture();
        var library = new BundleLibrary(content.Root);
        // ui/common names ui, which in turn names atlas, so the deepest dependency comes first.
        Assert.Equal(["atlas", "ui"], library.Manifest.GetAllDependencies("ui/common"));

        var common = library.Load("ui/common");
        Assert.NotNull(common);
        Assert.Equal(["atlas", "ui", "ui/common"], library.Loaded.Keys.Order());
        Assert.Same(common, library.Load("ui/common"));
        Assert.Same(library.LoadAsset<TextAsset>("ui:title"), library.LoadAsset<TextAsset>("ui:Title.txt"));
        // ui/common lies inside the ui folder but is a bundle of its own, so ui must not list its
        // files.
        Assert.DoesNotContain("common/Frame.json", library.Load("ui")!.AssetPaths);

        library.Release();
        Assert.Empty(library.Loaded);
    }

    [Fact]
    public void Dependencies_come_deepest_first_and_cycles_end()
    {
        var manifest = BundleManifest.Parse("""{ "a": ["b", "c"], "b": ["c", "a"], "c": ["d"], "d": [] }""");
        // From a, the walk goes through b and c to d and adds each name after its own
        // dependencies: d, c, b. The link from b back to a adds nothing.
        Assert.Equal(["d", "c", "b"], manifest.GetAllDependencies("a"));
        Assert.Empty(manifest.GetAllDependencies("unknown"));
    }

    [Fact]
    public void A_bundle_made_from_downloaded_bytes_is_found_by_its_name_with_its_dependencies()
    {
        using var content = new ContentFixture();
        var bytes = AssetBundle.Pack("event/summer", ["ui"], [new("texts/Readme.txt", "hello"u8.ToArray())]);
        var bundle = AssetBundle.FromBytes(bytes)!;
        Assert.Equal("event/summer", bundle.Name);
        Assert.Equal(["texts/Readme.txt"], bundle.AssetPaths);

        var library = new BundleLibrary(content.Root);
        library.Add(bundle);
        Assert.Equal("hello", library.LoadAsset<TextAsset>("event/summer:README")?.Text);
        Assert.True(library.Loaded.ContainsKey("ui"));

        Assert.Null(AssetBundle.FromBytes("not an archive"u8.ToArray()));
    }

    [Fact]
    public void An_atlas_gathers_the_sprites_its_file_lists()
    {
        using var content = new ContentFixture();
        var texture = new Texture(1, 1);
        // The loader sets no name, so the name Sword checked below has to come from the file.
        AssetLoaders.Register(".svg", source => new Sprite { Texture = texture, Uv = new RectF(0, 0, 1, 1), Size = Vector2.One });
        try
        {
            var library = new BundleLibrary(content.Root);
            var atlas = library.LoadAsset<SpriteAtlas>("atlas:item")!;
            Assert.Equal(2, atlas.Count);
            Assert.Equal("Sword", atlas.GetSprite("SWORD")?.Name);
            Assert.Null(atlas.GetSprite("bow"));
            // The same file still loads as text when text is asked for.
            Assert.Equal("<svg/>", library.LoadAsset<TextAsset>("atlas:shield")?.Text);
        }
        finally
        {
            AssetLoaders.Unregister<Sprite>(".svg");
        }
    }

    [Fact]
    public void Built_in_resources_are_found_by_path_code_first_then_files()
    {
        using var content = new ContentFixture();
        var folder = Resources.Folder;
        Resources.Folder = Path.Combine(content.Root, Resources.FolderName);
        // Results cached under the previous folder must not answer for the new one.
        Resources.ClearCache();
        try
        {
            Assert.Equal("[10, 23]", Resources.Load<TextAsset>("Locale/Supported")?.Text);
            Assert.Equal("[10, 23]", Resources.Load<TextAsset>("locale/SUPPORTED.json")?.Text);
            Assert.Null(Resources.Load<TextAsset>("../bundles"));
            Assert.Null(Resources.Load<AudioClip>("Locale/Supported"));

            // The file has already been loaded by now, yet the registered factory must win over
            // it.
            Resources.Register("Locale/Supported.json", () => new TextAsset("Supported", "[10]"));
            Assert.Equal("[10]", Resources.Load<TextAsset>("Locale/Supported")?.Text);
        }
        finally
        {
            Resources.Unregister("Locale/Supported");
            Resources.Folder = folder;
            Resources.ClearCache();
        }
    }
}
