/*
 * Runs the bundle update from end to end: a RemoteBundleService compares the list on a loopback
 * ContentServer with the one in a temporary folder, downloads what differs, and then loads assets
 * from the files. A typical test publishes bundles with Serve, builds a service with Service,
 * drives its Init routine with Run, and checks the screen's calls, the server's request counts,
 * the log and the folder. Tests that need a second start build another service over the same
 * folder, so only what is on disk carries over.
 */
using System.Collections;
using System.Text;
using Lib.Common.Engine.Asset;

namespace Zor.Lib.Tests.Assets.Remote;

public sealed class RemoteBundleServiceTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so server, folder and
    /// screen aren't shared between cases.
    /// </summary>
    readonly ContentServer server = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "zor-remote-" + Guid.NewGuid().ToString("N"));
    readonly UpdateScreen screen = new();

    public void Dispose()
    {
        server.Dispose();
        // Deleting a missing folder throws, and a test may end without having created one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_first_update_downloads_every_bundle_and_serves_assets_from_them()
    {
        using var engine = new EngineScope();
        var ui = Bundle("ui", ("title.txt", "Zor"));
        var world = Bundle("world/forest", ("trees.txt", "oak"));
        Serve(("ui", ui, "h1"), ("world/forest", world, "h1"));
        var service = Service();
        var meta = "";
        // Both handlers must be attached before Init runs, since the events are raised during the
        // update.
        service.OnReceiveBundleMeta += text => meta = text;
        var done = false;
        service.OnUpdateDone += () => done = true;

        Run(engine, service.Init());

        Assert.True(done);
        Assert.Equal("{\"Version\":\"1.0\"}", meta);
        Assert.Equal("Zor", service.Load<TextAsset>("ui:title")?.Text);
        Assert.Equal("oak", service.Load<TextAsset>("world/forest:trees")?.Text);
        // The screen gets the size in megabytes; it is formatted here just as UpdateScreen does
        // it, so that the two strings match.
        var size = (ui.Length + world.Length) / RemoteBundleService.MegaByte;
        Assert.Equal(["Show", $"AdditionalAssets {size:0.######}", "HideAdditionalMessage", "Hide"], screen.Calls);
        // The last progress report must cover both bundles and the sum of their bytes.
        Assert.Equal(new BundleUpdateProgressInfo.CountAndSize(2, ui.Length + world.Length), screen.Completed[^1]);
        // The list saved in the folder must equal the server's, as the next start compares against
        // it.
        Assert.Equal(Manifest.FromJson(ServerList(("ui", ui, "h1"), ("world/forest", world, "h1"))).Items,
            Manifest.FromJson(File.ReadAllText(Path.Combine(folder, "manifest.json"))).Items);
    }

    [Fact]
    public void The_list_file_is_written_in_member_order_with_two_space_indents()
    {
        var manifest = new Manifest();
        manifest.Add(new Manifest.Item("ui", 12, "ab"));

        // Line ends are made uniform so that the check holds on each platform.
        Assert.Equal("[\n  {\n    \"Name\": \"ui\",\n    \"Size\": 12,\n    \"Hash\": \"ab\"\n  }\n]", manifest.ToJsonString().Replace("\r\n", "\n", StringComparison.Ordinal));
        // The unknown member Extra is ignored, and the two equal entries count as one after
        // subtracting an empty list.
        Assert.Single(Manifest.FromJson("[{\"Name\":\"a\",\"Size\":1,\"Hash\":\"x\",\"Extra\":3},{\"Name\":\"a\",\"Size\":1,\"Hash\":\"x\"}]")
            .Subtract(new Manifest()).Items);
    }

    [Fact]
    public void Equal_lists_download_nothing_and_changed_hashes_or_sizes_download_again()
    {
        using var engine = new EngineScope();
        var ui = Bundle("ui", ("title.txt", "Zor"));
        var atlas = Bundle("atlas", ("icons.txt", "icons"));
        Serve(("ui", ui, "h1"), ("atlas", atlas, "h1"));
        Run(engine, Service().Init());
        // The screen is shared by all runs of this test, so the first run's calls are cleared
        // before the second is judged.
        screen.Calls.Clear();

        Run(engine, Service().Init());
        Assert.Equal(["Show", "Hide"], screen.Calls);
        Assert.Equal(1, server.Count("ui"));

        var newer = Bundle("ui", ("title.txt", "Zor 2"));
        // Only the hash of ui moves from h1 to h2. Its request count therefore goes from 1 to 2
        // while atlas stays at 1.
        Serve(("ui", newer, "h2"), ("atlas", atlas, "h1"));
        var service = Service();
        Run(engine, service.Init());
        Assert.Equal(2, server.Count("ui"));
        Assert.Equal(1, server.Count("atlas"));
        Assert.Equal("Zor 2", service.Load<TextAsset>("ui:title")?.Text);
    }

    [Fact]
    public void Bundles_the_server_drops_are_deleted_before_the_question_and_fetched_again_when_listed_again()
    {
        using var engine = new EngineScope();
        var ui = Bundle("ui", ("title.txt", "Zor"));
        var forest = Bundle("world/forest", ("trees.txt", "oak"));
        Serve(("ui", ui, "h1"), ("world/forest", forest, "h1"));
        Run(engine, Service().Init());

        // Serve replaces the list but doesn't remove the forest file from the server, so the
        // bundle is unlisted yet could still be fetched.
        Serve(("ui", ui, "h1"));
        Run(engine, Service().Init());
        Assert.False(File.Exists(Path.Combine(folder, "world", "forest")));
        // Removing the last bundle in world also removes that emptied directory, but the bundles
        // folder itself must stay.
        Assert.False(Directory.Exists(Path.Combine(folder, "world")));
        Assert.True(Directory.Exists(folder));
        Assert.DoesNotContain(Manifest.FromJson(File.ReadAllText(Path.Combine(folder, "manifest.json"))).Items, i => i.Name == "world/forest");

        Serve(("ui", ui, "h1"), ("world/forest", forest, "h1"));
        var service = Service();
        Run(engine, service.Init());
        // One request from the first run and one from this run; the run in between made none.
        Assert.Equal(2, server.Count("world/forest"));
        Assert.Equal("oak", service.Load<TextAsset>("world/forest:trees")?.Text);
    }

    [Fact]
    public void A_download_that_fails_four_times_completes_on_the_fifth_without_sleeping()
    {
        using var engine = new EngineScope();
        var ui = Bundle("ui", ("title.txt", "Zor"));
        Serve(("ui", ui, "h1"));
        // Four failures are one fewer than the number of tries, so the player is never asked: five
        // requests, four retry messages and no NetworkError call.
        server.Fail("ui", 4);
        var service = Service();

        Run(engine, service.Init());

        Assert.Equal(5, server.Count("ui"));
        Assert.Equal("Zor", service.Load<TextAsset>("ui:title")?.Text);
        Assert.Equal(4, engine.Entries.Count(e => e.Message.StartsWith("[DownloadBundle] retry download. ", StringComparison.Ordinal)));
        Assert.DoesNotContain("NetworkError 0", screen.Calls);
    }

    [Fact]
    public void Five_failures_ask_to_retry_and_the_retry_fetches_only_the_rest_keeping_the_earlier_file()
    {
        using var engine = new EngineScope();
        engine.ExpectError("[DownloadBundle] Item ui");
        engine.ExpectError("ui download error!");
        var oldUi = Bundle("ui", ("title.txt", "old"));
        var atlas = Bundle("atlas", ("icons.txt", "icons"));
        Serve(("ui", oldUi, "h1"));
        Run(engine, Service().Init());

        var newUi = Bundle("ui", ("title.txt", "new"));
        Serve(("ui", newUi, "h2"), ("atlas", atlas, "h1"));
        // Five failures use up all tries of one pass, which brings up the retry question. The
        // player confirms at once, and the sixth request of this run succeeds.
        server.Fail("ui", 5);
        var uiFileAtRetry = "";
        // Reads the bundle from disk while the question is open, proving that a failed download
        // leaves the earlier file whole.
        screen.OnRetry = () => uiFileAtRetry = AssetBundle.FromFile(Path.Combine(folder, "ui"), "ui")!.LoadAsset<TextAsset>("title")!.Text;
        var service = Service();
        Run(engine, service.Init());

        Assert.Equal("old", uiFileAtRetry);
        // One request in the first run, five failed ones and one after the retry make seven.
        Assert.Equal(7, server.Count("ui"));
        Assert.Equal(1, server.Count("atlas"));
        Assert.Equal("new", service.Load<TextAsset>("ui:title")?.Text);
        // A failed download reports a size other than 0, whereas a failed check reports
        // NetworkError 0.
        Assert.Contains(screen.Calls, c => c.StartsWith("NetworkError ", StringComparison.Ordinal) && c != "NetworkError 0");
        // The final count still includes atlas, which had been fetched before the retry.
        Assert.Equal(new BundleUpdateProgressInfo.CountAndSize(2, newUi.Length + atlas.Length), screen.Completed[^1]);
        Assert.Contains(engine.Entries, e => e.Message == "BundleUpdate Error: HTTP/1.1 500 Internal Server Error");
    }

    [Fact]
    public void A_failed_check_asks_to_retry_and_checks_again()
    {
        using var engine = new EngineScope();
        engine.ExpectError("BundleUpdate Error: HTTP/1.1 404 Not Found, Other: " + server.Url + "/meta.json");
        var ui = Bundle("ui", ("title.txt", "Zor"));
        Serve(("ui", ui, "h1"));
        server.Remove("meta.json");
        // Putting the file back inside the question lets the second check pass; otherwise the
        // routine would keep asking until Run times out.
        screen.OnRetry = () => server.Text("meta.json", "{}");

        Run(engine, Service().Init());

        Assert.Equal(["Show", "NetworkError 0", "Show"], screen.Calls[..3]);
        Assert.True(File.Exists(Path.Combine(folder, "ui")));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/zor")]
    [InlineData("a/../../outside")]
    public void A_bundle_name_that_leaves_the_folder_fails_the_check(string name)
    {
        using var engine = new EngineScope();
        engine.ExpectError("Bundle name leaves the bundles folder: " + name);
        Serve(("ui", Bundle("ui", ("title.txt", "Zor")), "h1"));
        server.Text("manifest.json", $"[{{\"Name\":\"{name}\",\"Size\":3,\"Hash\":\"x\"}}]");
        // The bad list is swapped for an empty one at the question, so the second check finds
        // nothing to download and the routine can end.
        screen.OnRetry = () => server.Text("manifest.json", "[]");

        Run(engine, Service().Init());

        Assert.Equal(["Show", "NetworkError 0", "Show", "Hide"], screen.Calls);
        Assert.Equal(0, server.Count(name.TrimStart('/')));
        // Starting in the folder, a/../../outside goes into a, back out, up to the parent and then
        // to outside, the same place as ../outside.
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(folder, "..", "outside"))));
    }

    [Fact]
    public void A_list_that_is_no_json_array_is_a_check_error()
    {
        using var engine = new EngineScope();
        engine.ExpectError("The bundle list can't be read");
        // Called without bundles for the sake of meta.json, so that the check gets as far as the
        // unreadable list set next.
        Serve();
        server.Text("manifest.json", "{not json");
        screen.OnRetry = () => server.Text("manifest.json", "[]");

        Run(engine, Service().Init());

        Assert.Equal(["Show", "NetworkError 0", "Show", "Hide"], screen.Calls);
    }

    [Fact]
    public void Without_an_update_screen_the_folder_is_used_as_it_is()
    {
        // A null screen means that no update is attempted: the server sees no request, and loading
        // from the folder without bundles gives null and a log entry.
        using var engine = new EngineScope();
        var service = new RemoteBundleService(null, folder);

        Run(engine, service.Init());

        Assert.Empty(server.Requests);
        Assert.Contains(engine.Entries, e => e.Message == "[BundleService.CheckAndUpdate] bundleUpdate is null");
        Assert.Null(service.Load<TextAsset>("ui:title"));
        Assert.Contains(engine.Entries, e => e.Message == "[BundleService.Load] LoadBundle failed. bundle is null. assetPath: ui:title");
    }

    [Fact]
    public void The_older_twin_differs_only_in_its_wording()
    {
        using var engine = new EngineScope();
        engine.ExpectError("[DownloadBundle] Item ui");
        Serve(("ui", Bundle("ui", ("title.txt", "Zor")), "h1"));
        // Five failures reach both the per-item error and the update error, whose wording is
        // compared below. The older text has a space before the colon and lacks the "download
        // error!" entry.
        server.Fail("ui", 5);
        var older = new BundleService(screen, folder);
        older.SetUrl(server.Url, "1");

        Run(engine, older.Init());

        Assert.DoesNotContain(engine.Entries, e => e.Message.EndsWith("download error!", StringComparison.Ordinal));
        Assert.Contains(engine.Entries, e => e.Message == "BundleUpdate Error : HTTP/1.1 500 Internal Server Error");
        Assert.Contains(engine.Entries, e => e.Message.StartsWith("update manifest item : ui", StringComparison.Ordinal));
        Assert.Null(older.Load<TextAsset>("none:thing"));
        Assert.Contains(engine.Entries, e => e.Message == "[BundleService.Load] LoadBundle failed. bundle is null. assetPath : none:thing");
    }

    [Theory]
    [InlineData("http://cdn/{platform}/{version}", "http://cdn/android/1.2/")]
    [InlineData("http://cdn/bundles", "http://cdn/bundles/")]
    public void The_address_template_takes_the_platform_and_version(string template, string expected)
    {
        using var engine = new EngineScope();
        var service = new RemoteBundleService(null, folder);

        service.SetUrl(template, "1.2");

        // The expected address is written with android and adapted to the system running the test.
        // An address without placeholders only gains a closing slash.
        Assert.Equal(expected.Replace("android", OSHelper.GetOsName(), StringComparison.Ordinal), service.CdnUrl);
    }

    /// <summary>
    /// Each call gives a fresh service over the same folder, which stands for a new start of the
    /// game.
    /// </summary>
    RemoteBundleService Service()
    {
        var service = new RemoteBundleService(screen, folder);
        service.SetUrl(server.Url, "1");
        return service;
    }

    /// <summary>
    /// Adds or overwrites files and replaces the list, but leaves files from earlier calls in
    /// place. Tests that need a broken meta.json or list must change it after this call.
    /// </summary>
    void Serve(params (string Name, byte[] Bytes, string Hash)[] bundles)
    {
        server.Text("meta.json", "{\"Version\":\"1.0\"}");
        server.Text("manifest.json", ServerList(bundles));
        foreach (var (name, bytes, _) in bundles)
            server.File(name, bytes);
    }

    static string ServerList(params (string Name, byte[] Bytes, string Hash)[] bundles)
    {
        var manifest = new Manifest();
        // The listed size is the real byte length, so the totals the tests expect can be computed
        // from the arrays.
        foreach (var (name, bytes, hash) in bundles)
            manifest.Add(new Manifest.Item(name, bytes.Length, hash));
        return manifest.ToJsonString();
    }

    static byte[] Bundle(string name, params (string Path, string Text)[] files) =>
        AssetBundle.Pack(name, [], files.Select(f => KeyValuePair.Create(f.Path, Encoding.UTF8.GetBytes(f.Text))));

    /// <summary>Runs a routine on a host object, ticking with short real pauses so that the downloads can land.</summary>
    static void Run(EngineScope engine, IEnumerator routine)
    {
        var host = new Node("routines").AddComponent<RoutineHost>();
        var done = false;
        host.StartRoutine(Wrap(routine, () => done = true));
        // A routine that hangs fails the test after 15 seconds instead of blocking the whole run.
        var until = Environment.TickCount64 + 15000;
        while (!done)
        {
            if (Environment.TickCount64 > until)
                throw new TimeoutException("The routine didn't end.");
            // The frame moves the routine on; the pause after it gives the server and download
            // threads time to work.
            engine.Frames(1);
            Thread.Sleep(1);
        }
        EngineObject.DestroyImmediate(host.Node);
    }

    static IEnumerator Wrap(IEnumerator routine, Action done)
    {
        // The outer routine resumes only when the inner one has ended, so done tells Run that the
        // whole update is over.
        yield return routine;
        done();
    }

    sealed class RoutineHost : Script;
}
