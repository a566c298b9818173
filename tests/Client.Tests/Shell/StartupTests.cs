/*
 * Runs start-up through ShellFixture, frame by frame, against an in-process lobby server or a
 * loopback server with canned documents, and checks where it ends: in the lobby, at a box whose OK
 * quits, or at the damaged-file notice. ShellFixture's constructor resets process-wide state, so a
 * test that injects a failure does so after building the fixture and before Start. The game
 * advances only while RunUntil or a similar call ticks the engine, so asserts between waits see a
 * frozen frame. The bundle meta test needs no engine and calls the parser directly.
 */
using System.Text;
using Lib.Zor.Locale;
using Zor.Client.Tests.Net;
using Zor.EntryPoint;
using Zor.LobbyServer;
using Zor.Manager;
using Zor.Service;
using Zor.UI;
using Zor.Vantor;

namespace Zor.Client.Tests.Shell;

public class StartupTests
{
    /// <summary>
    /// The server keeps its data in "server" under the folder, beside the "game" folder the tests
    /// give the client, so both survive a client restart. Its fake clock stands at TestClock.Quiet,
    /// because nothing here advances it.
    /// </summary>
    static async Task<LobbyServerHost> StartServer(string folder) =>
        await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = Path.Combine(folder, "server"), Time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(TestClock.Quiet) });

    [Fact]
    public async Task A_fresh_data_folder_reaches_the_lobby_and_a_second_start_finds_the_same_account()
    {
        var folder = Directory.CreateTempSubdirectory("zor-start-").FullName;
        // Declared outside both game blocks, so one server process state and one data folder serve
        // both starts, and the server is disposed after the games.
        await using var server = await StartServer(folder);
        var entry = new Uri(server.BaseAddress, "/entry.json").AbsoluteUri;
        uint firstAccount;
        // The block ends before the second fixture is built, because Dispose closes the settings
        // and clears the data folder that the next constructor opens. A folder passed in is not
        // deleted on Dispose, which is what leaves the account for the second start.
        using (var game = new ShellFixture(entry, Path.Combine(folder, "game")))
        {
            game.Start();
            game.RunUntil(() => game.InLobby);
            firstAccount = MyInfo.Instance.AccountId;
            // Zero is the default of a uint, so without this check two starts that never logged in
            // would still compare equal below.
            Assert.NotEqual(0u, firstAccount);
            Assert.Empty(game.Screens.Boxes);
            Assert.Equal(0, game.QuitCount);
            Assert.True(Diorama.Screen.NeverSleep);
            // A press must travel half a centimetre (at 160 dots per inch) before it drags.
            Assert.Equal(31, Diorama.Engine.System<Diorama.UISystem>().DragThreshold);
            // The token stays out of the log, and so does the certificate key.
            var token = VantorManager.Instance.PlayerInfo!.PlayerToken;
            Assert.DoesNotContain(game.Engine.Entries, e => e.Message.Contains(token, StringComparison.Ordinal));
            Assert.DoesNotContain(game.Engine.Entries, e => e.Message.Contains(EntryPoint.ShellConfig.VantorCertKey, StringComparison.Ordinal));
        }
        using (var again = new ShellFixture(entry, Path.Combine(folder, "game")))
        {
            again.Start();
            again.RunUntil(() => again.InLobby);
            Assert.Equal(firstAccount, MyInfo.Instance.AccountId);
        }
    }

    [Fact]
    public async Task Code_7_shows_its_box_and_restarts_into_a_working_lobby_ten_times_in_a_row()
    {
        // Repeating in one process shows up state that a single restart would leave behind
        // unnoticed.
        const int Rounds = 10;
        var folder = Directory.CreateTempSubdirectory("zor-start-").FullName;
        await using var server = await StartServer(folder);
        using var game = new ShellFixture(new Uri(server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"));
        game.Start();
        game.RunUntil(() => game.InLobby);
        for (var round = 0; round < Rounds; round++)
        {
            var account = MyInfo.Instance.AccountId;
            ServiceShell.Current.OnSessionExpired();
            // InLobby still holds right after the expiry, so the wait for the lobby alone could
            // return at once without any restart. This wait first sees the old session go: either
            // the state is back at Entry, or the game root is gone for the moment and has no state
            // to read.
            game.RunUntil(() => game.State == GameState.Entry || GameManager.Instance == null);
            game.RunUntil(() => game.InLobby);
            Assert.Equal(account, MyInfo.Instance.AccountId);
        }
        // The boxes add up over the rounds because the same Screens object serves them all: ten
        // expiries must give exactly ten of these boxes.
        Assert.Equal(Rounds, game.Screens.Boxes.Count(box => box == CodeLocale.Service_ExpireSession_Message));
        Assert.Equal(0, game.QuitCount);
        Assert.Contains(game.Engine.Entries, e => e.Message.Contains("BaseGame Already Initialized.", StringComparison.Ordinal));
    }

    /// <summary>Moments of the loading scene: as it opens, and with the lobby's pages half built.</summary>
    public static TheoryData<string> LoadingMoments => ["opening", "pages half built"];

    [Theory]
    [MemberData(nameof(LoadingMoments))]
    public async Task Expired_sessions_while_the_lobby_loads_restart_once_each_into_one_working_lobby(string moment)
    {
        await using var lobby = await Lobby.Top.LobbyTopFixture.InLobby();
        var game = lobby.Game;
        // Two answers of one batch expire at once: their boxes are answered in one frame, and make one restart.
        ServiceShell.Current.OnSessionExpired();
        ServiceShell.Current.OnSessionExpired();
        // Entry is awaited before Loading so that the loading scene found next belongs to the
        // restart. Both waits check after single frames, so the next expiry lands as soon as the
        // scene is active.
        game.RunUntil(() => Diorama.Scenes.Active.Name == ShellSceneNames.Entry);
        game.RunUntil(() => Diorama.Scenes.Active.Name == ShellSceneNames.Loading, 60);
        // A full strip has five pages, so one to four means the build is under way. IsInit is
        // tested first, since the manager may not exist yet. In the "opening" case this wait is
        // skipped and the expiry comes with the loading scene just active.
        if (moment == "pages half built")
            game.RunUntil(() => UIPageManager.IsInit && UIPageManager.Instance!.SlidingPages.Count is > 0 and < 5);
        // The next expiry comes while the loading scene is still building the lobby.
        ServiceShell.Current.OnSessionExpired();
        // Giving up the interrupted load has the default 20 seconds to itself; the complete load
        // that follows gets 60.
        game.RunUntil(() => game.State != GameState.Loading);
        game.RunUntil(() => game.InLobby && LobbyViews.Top != null, 60);
        lobby.Run(1);

        // Three expiries make two restarts: the pair raised together counts once, and the one
        // during loading counts once.
        Assert.Equal(2, game.Engine.Entries.Count(static e => e.Message.Contains("[ServiceProvider] ReleaseAllAndRestart", StringComparison.Ordinal)));
        // Nothing of the lobby given up was made again and carried into the new one.
        Assert.DoesNotContain(game.Engine.Entries, static e => e.Message.Contains("already exists", StringComparison.Ordinal));
        // A restart that left objects of the abandoned lobby alive would show here as a second HUD
        // or page manager, or below as a page that hangs under another node than the current
        // manager's.
        Assert.Single(Diorama.Scenes.FindAll<UIHud>());
        Assert.Single(Diorama.Scenes.FindAll<UIPageManager>());
        var pages = UIPageManager.Instance!.SlidingPages;
        Assert.Equal(5, pages.Count);
        Assert.All(pages, page => Assert.True(page && page.Node.IsChildOf(UIPageManager.Instance.Node)));
        // A real tap on the navigation bar proves that the rebuilt lobby takes input and changes
        // page, which counting its objects would not.
        lobby.Ui.Tap(Diorama.Scenes.Find<UINavigationBar>()!.GetButton(EnumType.SlidingPageType.BATTLE)._Bt!);
        game.RunUntil(() => UIPageManager.Instance.CurrentPage is UIPageBattle);
        Assert.True(ZorGame.Main!.BattleUI!.BtBattle!.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The columns are the case name, the body of the state document and the expected box. The test
    /// compares the names "unreachable" and "unlisted version" to choose the address and the
    /// selector's version, so renaming a row here changes what it tests.
    /// </summary>
    public static TheoryData<string, string?, CodeLocale> Documents => new()
    {
        // Nobody listens: a transport failure.
        { "unreachable", null, CodeLocale.BuiltIn_Service_NetworkError_Message },
        { "unlisted version", """{"ServiceState":"Open"}""", CodeLocale.BuiltIn_EntryPoint_UpdateVersion_Message },
        { "closed", """{"ServiceState":"Close"}""", CodeLocale.BuiltIn_Service_OutOfService_Message },
        { "lower-case state", """{"ServiceState":"open"}""", CodeLocale.BuiltIn_Service_OutOfService_Message },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_failed_entry_or_service_check_shows_its_box_and_OK_quits(string name, string? state, CodeLocale expected)
    {
        // The entry document must contain the server's own address, and a lambda can't use the
        // variable that its own initializer is declaring. The second variable gets round that: it
        // is read only when a request arrives, after the assignment.
        LoopbackServer? documents = null;
        using var server = documents = new LoopbackServer(request => request.Path switch
        {
            "/entry.json" => Json(EntryDocument(name == "unlisted version" ? "1.0.0" : "main", "http://127.0.0.1:9")),
            "/state.json" => Json(state ?? ""),
            _ => new Answer(404, null, []),
        });
        var url = name == "unreachable" ? "http://127.0.0.1:9/entry.json" : server.Url + "/entry.json";
        using var game = new ShellFixture(url);
        game.ExpectError("");
        game.Start();
        game.RunUntil(() => game.QuitCount > 0);
        // One box and a state still at Entry show that start-up stopped at the first failure and
        // neither went on nor reported it again.
        Assert.Equal([expected], game.Screens.Boxes);
        Assert.Equal(GameState.Entry, game.State);

        // The property names become the JSON keys as they are written, so renaming one changes the
        // document. A selector for "main" lets start-up go on to the state document, while one for
        // "1.0.0" leaves this client unlisted and brings the update box.
        string EntryDocument(string version, string lobby) => System.Text.Json.JsonSerializer.Serialize(new
        {
            EntryInfos = new Dictionary<string, object>
            {
                ["LIVE"] = new { Env = "LIVE", ServiceStateUrl = documents!.Url + "/state.json", LobbyServerUrls = new Dictionary<string, string> { ["LIVE"] = lobby } },
            },
            Selectors = new[] { new { Version = version, Platform = "all", BundleVersion = "", Env = "LIVE" } },
        });
    }

    [Theory]
    [InlineData(true, LocalServerStatus.DamagedTitle)]
    [InlineData(false, LocalServerStatus.UnwritableTitle)]
    public void An_accounts_file_the_server_refused_is_named_on_the_damaged_file_notice_and_its_one_button_quits(bool damaged, string titleKey)
    {
        // The same dead address as in the "unreachable" case, so an attempt to fetch it would give
        // itself away as a network box.
        using var game = new ShellFixture("http://127.0.0.1:9/entry.json");
        game.ExpectError("The local accounts file");
        var file = Path.Combine(game.DataFolderPath, "server", "accounts.db");
        // Must come after the fixture, whose constructor resets this status, and before Start,
        // which has to find it.
        LocalServerStatus.ReportDataUnusable(file, damaged);
        game.Start();
        game.RunUntil(() => LocalDataNotice.IsOpen);

        // Nothing was fetched, so no network box: the notice names the file on its own line.
        Assert.Empty(game.Screens.Boxes);
        var labels = Diorama.Scenes.FindNode("LocalDataNotice")!.GetComponentsInChildren<Diorama.Label>();
        Assert.Equal(file, Assert.Single(labels, l => l.Node.Name == "Path").Text);
        Assert.Equal(Lib.Common.Locale.LocaleManager.Instance.Get(titleKey, true), Assert.Single(labels, l => l.Node.Name == "Title").Text);
        var quit = Assert.Single(LocalDataNotice.Buttons);
        // The back key must not count as the button: two frames later the game still hasn't quit.
        BackButtonController.OnBackKey();
        game.Engine.Frames(2);
        Assert.Equal(0, game.QuitCount);

        quit.Click();
        game.RunUntil(() => game.QuitCount > 0);
        Assert.False(LocalDataNotice.IsOpen);
        Assert.Empty(game.Screens.Boxes);
    }

    [Fact]
    public void A_failed_platform_set_up_shows_a_fatal_box_and_quits_instead_of_leaving_the_loading_page_up()
    {
        using var documents = new LoopbackServer(request => request.Path == "/state.json" ? Json("""{"ServiceState":"Open"}""") : new Answer(404, null, []));
        using var game = new ShellFixture(documents.Url + "/entry.json");
        game.ExpectError("");
        // The fixture's SdkFactory hands out this same object, so a failure set before Start is
        // the one that set-up meets.
        game.Sdk.FailSetup = new VantorResult(-1, -1200001, "set-up failed");
        game.Start();
        game.RunUntil(() => game.QuitCount > 0);
        Assert.Single(game.Screens.Boxes);
    }

    [Fact]
    public async Task An_unreadable_server_table_shows_a_fatal_box_and_quits()
    {
        var folder = Directory.CreateTempSubdirectory("zor-start-").FullName;
        await using var server = await StartServer(folder);
        using var game = new ShellFixture(new Uri(server.BaseAddress, "/entry.json").AbsoluteUri, Path.Combine(folder, "game"));
        game.ExpectError("");
        // Replaces the assets the fixture's constructor has just installed; its Dispose puts the
        // packaged ones back.
        EntryPoint.StartupAssets.Current = new BrokenTable("StageInfo");
        game.Start();
        game.RunUntil(() => game.QuitCount > 0);
        // A table that can't be parsed shares the network error's message, even though the server
        // was reachable.
        Assert.Equal([CodeLocale.BuiltIn_Service_NetworkError_Message], game.Screens.Boxes);
        Assert.NotEqual(GameState.Lobby, game.State);
    }

    /// <summary>
    /// In the second row RevData is missing, so the first two values are taken and the third stays
    /// "old". In the last row nothing parses, so all three stay and no exception gets out.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":"2.1","RevClient":"abc","RevData":"def"}""", "2.1", "abc", "def")]
    [InlineData("""{"Version":"2.1","RevClient":"abc"}""", "2.1", "abc", "old")]
    [InlineData("not json", "old", "old", "old")]
    public void The_bundle_meta_sets_its_versions_in_order_and_a_failure_keeps_those_already_taken(string meta, string version, string revClient, string revData)
    {
        // These are static, so without the finally below later tests in the process would read
        // this test's values.
        BundleVersion.Version = BundleVersion.RevClient = BundleVersion.RevData = "old";
        try
        {
            EntryPoint.EntryBootstrap.OnReceiveBundleMeta(meta);
            Assert.Equal((version, revClient, revData), (BundleVersion.Version, BundleVersion.RevClient, BundleVersion.RevData));
        }
        finally
        {
            (BundleVersion.Version, BundleVersion.RevClient, BundleVersion.RevData) = ("main", "0000000", "0000000");
        }
    }

    static Answer Json(string text) => new(200, "application/json", Encoding.UTF8.GetBytes(text));

    /// <summary>The packaged bundles, with one server table's text made unreadable.</summary>
    sealed class BrokenTable(string table) : EntryPoint.IStartupAssets
    {
        readonly EntryPoint.BundleStartupAssets packaged = new();

        public System.Collections.IEnumerator Preload(Lib.Common.Engine.Asset.ZorAssetBundleManager.AssetBundleServiceType serviceType, IReadOnlyList<string> bundles)
        {
            // The packaged preload has to finish first, because the source wrapped next is the one
            // in place after it.
            yield return packaged.Preload(serviceType, bundles);
            // Kept in a local so that the new delegate calls the earlier one; reading the property
            // inside it would make it call itself without end.
            var bundle = Lib.Common.Engine.TextAssetSource.Bundle!;
            Lib.Common.Engine.TextAssetSource.Bundle = address => address.Contains(table, StringComparison.Ordinal) ? "{ not json" : bundle(address);
        }

        public System.Collections.IEnumerator InitService(Lib.Common.Model.EntryInfo entryInfo, Action<string> onBundleMeta) =>
            packaged.InitService(entryInfo, onBundleMeta);
    }
}
