using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Model;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http;
using Zor.Event;
using Zor.Service;

namespace Zor.Manager;

/// <summary>
/// Which of the four states the client is in, the chosen entry info and lobby address, the server clock, and the
/// moves into the loading scene, the lobby and a run. Lives from the entry scene's first frame to the next full
/// restart.
/// </summary>
public class GameManager : Script
{
    /// <summary>Seconds of scaled time between server-time requests.</summary>
    public const float ServerSyncSeconds = 600;

    /// <summary>A server time is taken over only when it differs from the device clock by more than this, in seconds.</summary>
    public const double ClockTolerance = 10;

    public static GameManager? Instance { get; private set; }

    public GameState CurGameState { get; private set; } = GameState.Entry;

    public EntryInfo? EntryInfo { get; set; }

    public string? LobbyServerUrl { get; set; }

    public ServerTime ServerTime { get; private set; } = new(DateTime.UtcNow, TimeSpan.Zero);

    public float _serverSyncTime;

    Routine? loadIngame;
    Routine? lobbyRoutine;

    /// <summary>True from <see cref="LoadIngame"/> until the run has been started.</summary>
    public bool IsIngameLoading => loadIngame is { IsDone: false };

    public Lib.Common.EnumType.Env Env =>
        EntryInfo?.Env is { } env && Enum.TryParse<Lib.Common.EnumType.Env>(env, false, out var value) && Enum.IsDefined(value) ? value : Lib.Common.EnumType.Env.DEV;

    protected override void Awake()
    {
        if (Instance && !ReferenceEquals(Instance, this))
        {
            Destroy(Instance!.Node);
            Debug.Log("Destroy existing GameManager.");
        }
        Debug.Log("GameManager Awake");
        Instance = this;
        ServerTime = new ServerTime(DateTime.UtcNow, TimeSpan.Zero);
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    protected override void Update()
    {
        _serverSyncTime += Time.DeltaTime;
        ServerTime.Utc = ServerTime.Utc.AddSeconds(Time.UnscaledDeltaTime);
        if (_serverSyncTime >= ServerSyncSeconds)
            RequestServerTime();
    }

    public static void Release()
    {
        Debug.Log("GameManager : Destroy");
        if (Instance)
            DestroyImmediate(Instance!.Node);
        Instance = null;
    }

    public void RequestServerTime()
    {
        if (LobbyApiClient.Instance is not { } client)
            return;
        _serverSyncTime = 0;
        client.Request(LobbyApi.Account.ServerTimeApi, null);
    }

    public void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset)
    {
        var device = DateTime.UtcNow;
        var difference = (float)(device - utcNow).TotalSeconds;
        ServerTime = new ServerTime(Math.Abs(difference) > ClockTolerance ? utcNow : device, utcOffset);
        _serverSyncTime = 0;
    }

    public void LoadLoadingScene()
    {
        // The restart asked for in this frame goes back to the entry scene instead.
        if (ServiceProvider.IsRestarting)
            return;
        CurGameState = GameState.Loading;
        Scenes.Load(ShellSceneNames.Loading);
    }

    public void LoadLobby()
    {
        CurGameState = GameState.Lobby;
        StopRoutine(lobbyRoutine);
        lobbyRoutine = StartRoutine(LobbyRoutine());
    }

    IEnumerator LobbyRoutine()
    {
        Debug.LogStep("LoadLobby");
        var screens = ShellScreens.Current;
        screens.SetLobbyHudVisible(true);
        screens.SetPageManagerActive(true);
        LobbyHooks.Current.OnLoadLobby();
        EventDispatcher.Instance.SendMessage(_EventType.OnLoadLobby);
        screens.PlayMusic("lobby");
        yield return Wait.Until(() => ShellScreens.Current.AllPagesRegistered);

        screens.SelectBattlePage();
        yield return Wait.While(() => ShellScreens.Current.IsLoadingPageShown);
        yield return null;

        ShellScreens.Current.DestroyLoadingPage();
        var saveManager = Scenes.Find<ZorGameSaveManager>();
        if (saveManager != null && saveManager.IsSaved)
            TryLoad(saveManager);
        else
            PostLoad();
    }

    void TryLoad(ZorGameSaveManager saveManager)
    {
        var saved = saveManager.ReadStage();
        if (saved is not { } stage)
        {
            PostLoad();
            return;
        }
        if (stage.Stage is 2000 or 2001 && stage.WorldDayOfYear != ServerTime.Local.DayOfYear)
        {
            Debug.FilterLog("TempLog", "Ignore SaveData " + stage.Stage);
            PrefsManager.Set(PrefsKey.Save, false);
            PostLoad();
            return;
        }
        ShellScreens.Current.ShowMessageBox(CodeLocale.UI_ContinueMsg_Title, CodeLocale.UI_ContinueMsg_Desc,
            saveManager.Load,
            () =>
            {
                saveManager.Clear();
                PostLoad();
            },
            requireAnswer: true);
    }

    void PostLoad()
    {
        ShellScreens.Current.LobbyLoadingComplete();
        Ads.ZorAdsManager.Instance.OrNull()?.PreLoadAds(1);
    }

    public void LoadIngame(int stage, bool isPractice, int continueWave)
    {
        StopRoutine(loadIngame);
        Debug.LogLoad(string.Format("Load Ingame stage:{0} practice : {1} continueWave:{2}", stage, isPractice, continueWave));
        loadIngame = StartRoutine(IngameRoutine(stage, isPractice, continueWave));
    }

    IEnumerator IngameRoutine(int stage, bool isPractice, int continueWave)
    {
        CurGameState = GameState.Ingame;
        ShellScreens.Current.ShowLoadingIngame();
        LobbyHooks.Current.PrepareRun(stage);
        yield return StartRoutine(EffectWarmUp.Run());
        // Real time: minimising during the wait stops scaled time, and the load must not stall with it.
        yield return Wait.RealSeconds(0.25);
        ShellScreens.Current.SetLobbyHudVisible(false);
        ShellScreens.Current.SetPageManagerActive(false);
        LobbyHooks.Current.StartRun(stage, isPractice, continueWave);
        yield return null;
    }
}
