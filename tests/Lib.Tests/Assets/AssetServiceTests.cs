/*
 * Exercises the loading of assets by "bundle:name" addresses, through the bundle services directly
 * and through the static ZorAssetBundleManager. Each test reads a scratch BundleFolder, to which
 * some add bundles or a manifest of dependencies first. What was loaded, and in which order, is
 * mostly judged from the log lines that EngineScope collects, with Started picking out the bundle
 * names and Count driving the coroutines. The manager's service and packaged folder are static, so
 * they are reset around every test.
 */
using System.Collections;
using Lib.Common.Engine.Asset;
using static Lib.Common.Engine.Asset.ZorAssetBundleManager;

namespace Zor.Lib.Tests.Assets;

public sealed class AssetServiceTests : IDisposable
{
    /// <summary>
    /// Every test gets its own copy, as xUnit builds a new instance of the class for each case.
    /// </summary>
    readonly BundleFolder folder = new BundleFolder()
        .File("ui", "logic/prLobbyLoader.json", "lobby loader")
        .File("ui", "common/zeta.txt", "zeta")
        .File("cdata/json", "clientconfig.json", "config")
        .File("cdata/json", "SkillData.json", "skills")
        .File("atlas", "item.json", "items");

    public AssetServiceTests() => Use(null);

    /// <summary>
    /// Lets go of the static service and path before the folder they point at is disposed, so the
    /// next test doesn't inherit them.
    /// </summary>
    public void Dispose()
    {
        Use(null);
        PackagedFolder = null;
        folder.Dispose();
    }

    /// <summary>
    /// Letter case, extension and inner folder may all differ from the stored file:
    /// "ui:PRLOBBYLOADER.json" still finds logic/prLobbyLoader.json. Only the colon splits an
    /// address, so "cdata/json" with its slash is one bundle name. The first asset isn't the first
    /// one added: zeta was added to ui after the loader.
    /// </summary>
    [Theory]
    [InlineData("ui:logic/prLobbyLoader", "lobby loader")]
    [InlineData("ui:PRLOBBYLOADER.json", "lobby loader")]
    [InlineData("ui:zeta", "zeta")]
    [InlineData("cdata/json:clientconfig.json", "config")]
    [InlineData("cdata/json:/SkillData.json", "skills")]
    [InlineData("atlas:item", "items")]
    // No ':' or more than one: the bundle's first asset.
    [InlineData("ui", "zeta")]
    [InlineData("ui:logic:prLobbyLoader", "zeta")]
    public void The_address_names_a_bundle_and_a_bare_asset_name(string address, string expected)
    {
        using var engine = new EngineScope();
        Use(new StreamingAssetBundleService(folder.Root));

        Assert.Equal(expected, ZorAssetBundleManager.Load<TextAsset>(address)?.Text);
    }

    /// <summary>
    /// The two entry points differ when no service is set: Load answers null and logs nothing,
    /// while RequestAtlas throws.
    /// </summary>
    [Fact]
    public void Without_a_service_a_load_is_none_and_silent()
    {
        using var engine = new EngineScope();

        Assert.Null(ZorAssetBundleManager.Load<TextAsset>("ui:zeta"));
        Assert.Empty(engine.Entries);
        Assert.Throws<InvalidOperationException>(() => RequestAtlas("Common", _ => { }));
    }

    [Fact]
    public void A_missing_bundle_or_asset_is_none_with_a_line_and_the_bundle_is_tried_again()
    {
        using var engine = new EngineScope();
        var service = new StreamingAssetBundleService(folder.Root);

        Assert.Null(service.Load<TextAsset>("later:thing"));
        Assert.Contains(engine.Entries, e => e.Message == "[StreamingAssetBundleService.Load] LoadBundle failed. bundle is null. assetPath : later:thing");
        Assert.Contains(engine.Entries, e => e.Message.StartsWith("# Load ## Failed to load bundle file : ", StringComparison.Ordinal));
        Assert.Null(service.Load<TextAsset>("ui:nothing"));
        Assert.Contains(engine.Entries, e => e.Message == "[StreamingAssetBundleService.Load] LoadAsset Name : nothing");

        // The same service instance failed on this bundle above, so finding it now shows that a
        // failure isn't remembered.
        folder.File("later", "thing.txt", "here now");
        Assert.Equal("here now", service.Load<TextAsset>("later:thing")?.Text);
        // Covers the misses above as well: they are logged, but below warning level.
        Assert.DoesNotContain(engine.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_bundle_is_read_once()
    {
        using var engine = new EngineScope();
        var service = new StreamingAssetBundleService(folder.Root);

        var first = service.Load<TextAsset>("ui:logic/prLobbyLoader");
        var second = service.Load<TextAsset>("ui:logic/prLobbyLoader");

        Assert.Same(first, second);
        Assert.Single(engine.Entries, e => e.Message.StartsWith("# Load ## Start Loading : path:ui ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The list names ui twice, yet two steps are counted and two bundles started, so the repeat
    /// costs neither a frame nor a read. The manifest makes both depend on atlas, which stays
    /// unread because Init hasn't run.
    /// </summary>
    [Fact]
    public void Preload_takes_a_frame_per_bundle_and_walks_no_dependencies_before_init()
    {
        folder.Manifest("""{ "atlas": [], "ui": ["atlas"], "world": ["atlas"], "cdata/json": [] }""").File("world", "w.txt", "w");
        using var engine = new EngineScope();
        Use(new StreamingAssetBundleService(folder.Root));
        SetPreloadList(["ui", "world", "ui"]);

        var steps = Count(Preload());

        Assert.Equal(2, steps);
        Assert.Equal(["ui", "world"], Started(engine));
    }

    [Fact]
    public void After_init_dependencies_load_first_each_once_even_in_a_cycle()
    {
        folder.Manifest("""{ "a": ["b", "c"], "b": ["c"], "c": ["b"], "ui": [] }""")
            .File("a", "a.txt", "a").File("b", "b.txt", "b").File("c", "c.txt", "c");
        using var engine = new EngineScope();
        var service = new StreamingAssetBundleService(folder.Root);
        // Init returns an enumerator, so it has to be stepped to its end before the first load can
        // follow dependencies.
        Count(service.Init());

        Assert.Equal("a", service.Load<TextAsset>("a:a")?.Text);
        Assert.Equal("b", service.Load<TextAsset>("b:b")?.Text);

        // b and c need each other: whichever comes first waits for the other, and each is read once.
        Assert.Equal(["b", "c", "a"], Started(engine));
        Assert.Contains(engine.Entries, e => e.Message.StartsWith("AssetBundleManifest path : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The folder ui/common lies inside ui but is a bundle of its own in the manifest, so its file
    /// answers to "ui/common:" alone.
    /// </summary>
    [Fact]
    public void Nested_bundles_are_left_out_of_the_bundle_around_them()
    {
        folder.Manifest("""{ "ui": [], "ui/common": ["ui"] }""").File("ui/common", "LockScreen.txt", "lock");
        using var engine = new EngineScope();
        var service = new StreamingAssetBundleService(folder.Root);

        Assert.Equal("lock", service.Load<TextAsset>("ui/common:LockScreen")?.Text);
        Assert.Null(service.Load<TextAsset>("ui:LockScreen"));
    }

    /// <summary>
    /// Two ways for a service to go: a second Init warns and replaces it but leaves the old one's
    /// bundles loaded, while a new manager that finds a service left over clears it and its
    /// bundles.
    /// </summary>
    [Fact]
    public void The_manager_replaces_and_releases_services_as_a_restart_does()
    {
        using var engine = new EngineScope();
        PackagedFolder = folder.Root;
        ZorAssetBundleManager.Instance.Init(AssetBundleServiceType.StreamingAsset);
        var first = AssetService!;
        var text = ZorAssetBundleManager.Load<TextAsset>("ui:zeta");

        ZorAssetBundleManager.Instance.Init(AssetBundleServiceType.StreamingAsset);
        Assert.Contains(engine.Entries, e => e.Level == LogLevel.Warning && e.Message == "@@ AssetService is not null");
        Assert.NotSame(first, AssetService);
        Assert.NotEmpty(first.LoadedBundles);

        // A type outside the enum logs an error, yet a service is still set afterwards; the
        // restart below needs one to find.
        ZorAssetBundleManager.Instance.Init((AssetBundleServiceType)7);
        engine.ExpectError("@@ Error : AssetService type is Invalid");
        var second = AssetService!;

        // A full restart destroys the manager; the next one releases the service it finds.
        Diorama.EngineObject.DestroyImmediate(ZorAssetBundleManager.Instance.Node);
        // Read only for its effect: with the old manager destroyed, this access creates the next
        // one.
        _ = ZorAssetBundleManager.Instance;
        Assert.Contains(engine.Entries, e => e.Message == "assetService is not null StreamingAssetBundleService");
        Assert.Null(AssetService);
        Assert.Empty(second.LoadedBundles);
        Assert.NotNull(text);
    }

    [Fact]
    public void Listing_turns_stored_names_back_into_addresses()
    {
        using var engine = new EngineScope();
        var service = new StreamingAssetBundleService(folder.Root);

        // Stored names are in lower case, so SkillData.json comes back as "/skilldata.json".
        // Matched paths carry bundle and extension; the asset names below carry neither.
        Assert.Equal(["cdata/json:/skilldata.json"], service.GetMatchPaths("cdata/json:", "/skill*", [".json"]));
        Assert.Equal(["/clientconfig", "/skilldata"], service.GetAssetNames("cdata/json:*"));
        // An unknown bundle gives null, not an empty list.
        Assert.Null(service.GetMatchPaths("nothing:", "*", []));
    }

    [Fact]
    public void The_local_service_reads_its_own_folder_and_keeps_use_deadlines()
    {
        using var engine = new EngineScope();
        // The atlas bundle named here is already loaded once Init has run, while ui is read on
        // demand. A missing bundle is null without a log line naming it, unlike in the streaming
        // service.
        var service = new LocalBundleService(["atlas"], folder.Root);
        Count(service.Init());

        Assert.True(service.LoadedBundles.ContainsKey("atlas"));
        Assert.Equal("zeta", service.Load<TextAsset>("ui:zeta")?.Text);
        Assert.Null(service.LoadBundle("absent"));
        Assert.DoesNotContain(engine.Entries, e => e.Message.Contains("absent", StringComparison.Ordinal));
    }

    /// <summary>
    /// The code sits in the low 16 bits of a Win32 HRESULT: 112 becomes 0x80070070. The cast is
    /// unchecked because 0x80070000 doesn't fit a positive int. Code 5 comes back as plain 5,
    /// without the high bits.
    /// </summary>
    [Theory]
    [InlineData(112, "Not enough disk space.")]
    [InlineData(39, "Not enough disk space.")]
    [InlineData(5, "Unknown Error: 5")]
    public void Io_errors_read_as_disk_full_or_their_code(int code, string expected) =>
        Assert.Equal(expected, global::Lib.Common.Engine.Asset.Utility.GetIoErrorMessage(new IOException("write failed", unchecked((int)0x80070000) | code)));

    /// <summary>
    /// Android is the answer when neither flag is set. The build target's name differs from the
    /// folder's by its capital.
    /// </summary>
    [Fact]
    public void Platform_names_follow_the_packaged_folders()
    {
        Assert.Equal("ios", OSHelper.GetOsName(windows: false, apple: true));
        Assert.Equal("windows", OSHelper.GetOsName(windows: true, apple: false));
        Assert.Equal("android", OSHelper.GetOsName(windows: false, apple: false));
        Assert.Equal("Android", StreamingAssetBundleService.GetBuildTargetName("android"));
    }

    /// <summary>
    /// Runs a coroutine to its end without an engine and returns how many frames it would take. A
    /// yielded enumerator is run in place, before its parent goes on, and isn't counted itself: a
    /// routine that yields an inner one of two nulls and then a null of its own gives 3.
    /// </summary>
    static int Count(IEnumerator routine)
    {
        var steps = 0;
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
            else
                steps++;
        }
        return steps;
    }

    /// <summary>
    /// The bundles read so far, in order, cut from the log: "path:ui bundle:" gives "ui". It relies
    /// on " bundle:" following the path in each such line; without it the slice would throw.
    /// </summary>
    static List<string> Started(EngineScope engine) =>
        [.. engine.Entries.Select(e => e.Message).Where(m => m.StartsWith("# Load ## Start Loading : path:", StringComparison.Ordinal))
            .Select(m => m["# Load ## Start Loading : path:".Length..m.IndexOf(" bundle:", StringComparison.Ordinal)])];
}
