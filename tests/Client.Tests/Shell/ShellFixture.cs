using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.StaticInfo;
using Zor.Ads;
using Zor.EntryPoint;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Service;
using Zor.Templates.Shell;
using Zor.UI;
using Zor.UI.TopInfo;
using Zor.Vantor;

namespace Zor.Client.Tests.Shell;

/// <summary>
/// The real start-up on a fresh engine, with the window's screens answered headless (a box is answered OK) and the
/// platform and ads stand-ins under the test's control. Frames are paced in real time, since the documents and the
/// lobby come over loopback.
/// </summary>
sealed class ShellFixture : IDisposable
{
    readonly EngineScope engine;
    readonly string dataFolder;
    readonly bool ownFolder;

    // The engine makes its game context the thread's; awaits after the test must not post to it once it is gone.
    readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    /// <summary>A given data folder is kept, so that a second start can find what the first left.</summary>
    /// <param name="screens">The headless screens; by default the loading page's end goes unannounced.</param>
    public ShellFixture(string? entryUrl = null, string? dataFolder = null, HeadlessShellScreens? screens = null)
    {
        Screens = screens ?? new HeadlessShellScreens();
        ownFolder = dataFolder is null;
        this.dataFolder = dataFolder ?? Directory.CreateTempSubdirectory("zor-shell-").FullName;
        engine = new EngineScope();
        ResetProcessState();
        ZorAssetBundleManager.PackagedFolder = RepoContent.Folder;
        Resources.Folder = Path.Combine(RepoContent.Folder, Resources.FolderName);
        DataFolder.Use(this.dataFolder);
        Settings.Open(this.dataFolder);
        Sdk = new GuestVantorSdk(this.dataFolder);
        VantorManager.SdkFactory = () => Sdk;
        ZorAdsManager.SdkFactory = () => Ads;
        Diorama.Engine.QuitRequested = () => QuitCount++;
        if (entryUrl is not null)
            ShellConfig.Set(ShellConfig.EntryInfoUrlKey, entryUrl);
    }

    public GuestVantorSdk Sdk { get; private set; }

    public OwnAdsSdk Ads { get; } = new();

    public HeadlessShellScreens Screens { get; }

    public int QuitCount { get; private set; }

    public string DataFolderPath => dataFolder;

    public EngineScope Engine => engine;

    public GameState? State => GameManager.Instance.OrNull()?.CurGameState;

    public bool InLobby => State == GameState.Lobby && !Screens.IsLoadingPageShown && ServiceManager.Instance.IsAllServiceReady;

    /// <summary>Binds the shell and loads the entry scene, with the headless screens in place of the window's.</summary>
    public void Start()
    {
        ShellGame.Start();
        ShellScreens.Current = Screens;
    }

    /// <summary>Binds the shell and its packaged bundles without starting up, for tests of one service.</summary>
    public void Bind()
    {
        ClientStartup.Install();
        ShellTemplates.Register();
        ZorAssetBundleManager.Instance.Init(ZorAssetBundleManager.AssetBundleServiceType.StreamingAsset);
        ShellScreens.Current = Screens;
    }

    /// <summary>Steps frames of 1/60 s, sleeping a little between them, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The condition didn't hold within " + realSeconds + " s; boxes: " + string.Join(", ", Screens.Boxes));
            Diorama.Engine.Tick(EngineScope.Frame);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Starts up and waits for the lobby with the top bar's energy counting, then sets the page strip on the battle
    /// page: the window's navigation bar chooses it, and these screens have none.
    /// </summary>
    public void EnterLobby()
    {
        Start();
        // Start-up loads every table and screen: on a loaded machine that takes far longer than a quiet one's seconds.
        RunUntil(() => InLobby && LobbyViews.Top is UITop { Energy: { updateRemainTime: true } }, 90);
        UIPageManager.Instance!.SlidePage(Zor.EnumType.SlidingPageType.BATTLE, immediate: true);
        RunUntil(() => UIPageManager.Instance.OrNull()?.CurrentPage is UIPageBattle);
    }

    /// <summary>Runs the game for a span of its own time, frame by frame, letting the server answer between frames.</summary>
    public static void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / EngineScope.Frame);
        for (var i = 0; i < frames; i++)
        {
            Diorama.Engine.Tick(EngineScope.Frame);
            if (i % 20 == 0)
                Thread.Sleep(1);
        }
    }

    public void ExpectError(string fragment) => engine.ExpectError(fragment);

    public void Dispose()
    {
        try
        {
            engine.Dispose();
        }
        finally
        {
            ResetProcessState();
            Settings.Close();
            DataFolder.Clear();
            SynchronizationContext.SetSynchronizationContext(previousContext);
            if (ownFolder)
                TryDelete(dataFolder);
        }
    }

    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>What outlives an engine session: the game root, the plain singletons and the bound services.</summary>
    static void ResetProcessState()
    {
        BaseGame<ZorManagerSet>.ResetForTests();
        if (ServiceManager.IsInstantiated)
            ServiceManager.Instance.Release();
        if (UserStateManager.IsInstantiated)
            UserStateManager.Instance.Release();
        if (MyInfo.IsInstantiated)
            MyInfo.Instance.Release();
        if (SingularManager.IsInstantiated)
            SingularManager.Instance.Release();
        if (LocalPushManager.IsInstantiated)
            LocalPushManager.Instance.Release();
        if (Event.EventDispatcher.IsInstantiated)
            Event.EventDispatcher.Instance.Release();
        LobbyApiClient.Release();
        StaticInfo.UnInit();
        ShellConfig.Clear();
        LocalServerStatus.Reset();
        StartupAssets.Current = new BundleStartupAssets();
        ShellScreens.Current = new HeadlessShellScreens();
        ServiceShell.Current = new ShellServiceBridge();
        UserStateManager.UtcNow = () => DateTime.UtcNow;
        ZorAssetBundleManager.Use(null);
        Diorama.Engine.QuitRequested = null;
    }
}
