/*
 * Pins the behaviour of two older ways into asset loading: the editing service, which in a game
 * build yields nulls and errors, and the AssetManager facade placed over a RemoteBundleService.
 * The facade test installs its service on a shared instance, so it calls Init in its finally
 * block, before the bundle folder is deleted.
 */
using Lib.Common.Engine.Asset;

namespace Zor.Lib.Tests.Assets.Remote;

public sealed class OlderFacadeTests
{
    [Fact]
    public void The_editing_service_loads_nothing_in_a_game_build_and_says_so()
    {
        using var engine = new EngineScope();
        engine.ExpectError("your environment isn't EDITOR");
        var service = new AssetDataBaseBundleService();

        // An empty path gives null without an error, which is why the log is checked before the
        // next call.
        Assert.Null(service.Load<TextAsset>(""));
        Assert.Empty(engine.Entries);
        Assert.Null(service.Load<TextAsset>("ui:logic/prLobbyLoader"));
        service.LoadScene("Lobby", LoadSceneMode.Single);
        // The failed load and the scene call together leave one error, not two.
        Assert.Single(engine.Entries, e => e.Level == LogLevel.Error);
        Assert.Null(service.GetMatchPaths("ui:", "*", []));
    }

    [Fact]
    public void The_editing_service_preloads_one_name_per_frame_and_ends_on_the_fifth_step()
    {
        using var engine = new EngineScope();
        engine.ExpectError("your environment isn't EDITOR");
        var service = new AssetDataBaseBundleService();
        service.SetPreLoadList(["atlas", "ui", "world"]);

        // Counting starts at 1 to include the last MoveNext, which returns false: three names and
        // one further yield make four true results, so five steps.
        var steps = 1;
        var routine = service.PreLoad();
        while (routine.MoveNext())
            steps++;

        Assert.Equal(5, steps);
        Assert.Equal(["Preload atlas ", "Preload ui ", "Preload world "], engine.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
        Assert.Equal(3, engine.Entries.Count(e => e.Level == LogLevel.Error));
    }

    /// <summary>
    /// Colons and slashes both end up as single folder separators, and .asset is added when the
    /// address has no extension.
    /// </summary>
    [Theory]
    [InlineData("ui:logic:prLobbyLoader", "Assets/_Bundles/ui/logic/prLobbyLoader.asset")]
    [InlineData("atlas:/Common.spriteatlas", "Assets/_Bundles/atlas/Common.spriteatlas")]
    public void Project_paths_follow_the_address(string address, string expected) =>
        Assert.Equal(expected, AssetDataBaseBundleService.DeterminePath<TextAsset>(address));

    [Fact]
    public void The_older_facade_unloads_only_bundles_whose_name_holds_the_text()
    {
        using var engine = new EngineScope();
        var folder = Path.Combine(Path.GetTempPath(), "zor-facade-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var name in new[] { "world-forest", "ui" })
                File.WriteAllBytes(Path.Combine(folder, name), AssetBundle.Pack(name, [], [KeyValuePair.Create("a.txt", "a"u8.ToArray())]));
            var service = new RemoteBundleService(null, folder);
            AssetManager.Instance.SetService(service);
            Assert.NotNull(AssetManager.Load<TextAsset>("world-forest:a"));
            Assert.NotNull(AssetManager.Load<TextAsset>("ui:a"));

            // No loaded name contains "desert", so both bundles stay; "world" is then found inside
            // world-forest and only ui is left.
            AssetManager.UnloadContainPath("desert");
            Assert.Equal(2, service.LoadedBundles.Count);
            AssetManager.UnloadContainPath("world");
            Assert.Equal(["ui"], service.LoadedBundles.Keys);
        }
        finally
        {
            AssetManager.Instance.Init();
            Directory.Delete(folder, recursive: true);
        }
    }
}
