/*
 * Runs the client's start-up as one coroutine, EnterAsync, which leaves early when a step fails.
 * Order matters: version and language are set before the entry info is fetched, the entry info
 * gives the zone and the lobby address, and only then come maintenance, service state and the
 * asset service. Last, the server tables and the sign-in run side by side through
 * StartJobsAndWait, handing their results back in a local failure text and the signedIn field. End
 * clears IsSuccess and plays the closing routine, but its caller must still break out of
 * EnterAsync itself.
 */
using System.Collections;
using System.Globalization;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Common.Locale;
using Lib.Zor.EnumType;
using Lib.Zor.Locale;
using Lib.Zor.Protocol;
using Lib.Zor.Protocol.Tcp;
using Lib.Zor.StaticInfo;
using Lib.Zor.Tcp;
using Lib.Zor.Vantor;
using Zor.Event;
using Zor.Manager;
using Zor.Tcp;
using Zor.Vantor;

namespace Zor.EntryPoint;

/// <summary>
/// The start-up: from the entry scene's first frame to a signed-in client whose server tables are loaded. Every
/// fatal failure ends in a box and a quit; <see cref="IsSuccess"/> stays set only when every step passed.
/// </summary>
public class EntryBootstrap
{
    public static readonly string[] PreloadBundles = ["atlas", "ui", "world"];

    /// <summary>
    /// Static, so a second start-up in the same process skips the serializer set-up; MPackInit
    /// reaches it only through the two delegates it is given.
    /// </summary>
    static bool _mpackInit;

    /// <summary>
    /// Starts true and is only ever cleared, so it means something only once EnterAsync has ended.
    /// </summary>
    public bool IsSuccess { get; private set; } = true;

    /// <summary>The kind of asset service the start-up creates; the <see cref="Starter"/> sets it.</summary>
    public ZorAssetBundleManager.AssetBundleServiceType AssetBundleType { get; set; } = ZorAssetBundleManager.AssetBundleServiceType.StreamingAsset;

    public IEnumerator EnterAsync()
    {
        if (ServiceManager.IsInstantiated)
            yield return null;
        ZorGame.Init();
        Zor.Service.ServiceShell.Current = new ShellServiceBridge();
        yield return null;

        yield return StartupAssets.Current.Preload(AssetBundleType, PreloadBundles);

        // Has to precede LoadEntryInfo: the entry selector matches its document against
        // BuildVersion.Version.
        SetVersion();
        InitLanguage();
        // Made on first use: it follows the language from now on.
        _ = UI.CJKFontManager.Instance;
        MPackInit(() => _mpackInit, () => _mpackInit = true, false);
        var entryProc = EntryProc.Instance;
        // The launcher's own server that couldn't start on its files is no network failure: nothing is fetched.
        var serverBox = LocalServerStatus.TakeBox();
        if (serverBox is null)
            yield return entryProc.LoadEntryInfo();

        var gameManager = GameManager.Instance!;
        gameManager.EntryInfo = entryProc.GetEntryInfo();
        var code = entryProc.FinalErrorCode;
        yield return Wait.While(() => ShellScreens.Current.LogoPlaying);

        ShellScreens.Current.ShowLoadingPage();
        yield return null;

        // Tested before the code: with a box taken, LoadEntryInfo was skipped, so neither the code
        // nor the entry info tells anything about this start.
        if (serverBox is not null)
        {
            yield return End(serverBox);
            yield break;
        }
        if (code == ErrorCode.HTTP_ERROR)
        {
            yield return End(ServiceStateChecker.OnNetworkError());
            yield break;
        }
        // The null test is needed beside the code, because the selector answers SUCCESS with no
        // entry when the document lacks the chosen environment. Anything but a network error thus
        // ends in the update notice.
        if (code != ErrorCode.SUCCESS || gameManager.EntryInfo is null)
        {
            IsSuccess = false;
            var closed = false;
            ShellScreens.Current.ShowMessageBox(CodeLocale.BuiltIn_EntryPoint_UpdateVersion_Title, CodeLocale.BuiltIn_EntryPoint_UpdateVersion_Message,
                MarketHelper.GotoMarket, onClosed: () => closed = true);
            // The box reports its closing through a callback, so the routine polls the flag and
            // quits only after the player has dismissed it.
            yield return Wait.Until(() => closed);
            ApplicationManager.Quit();
            yield break;
        }

        var vantor = VantorManager.Instance;
        var sdkZone = VantorHelper.GetVantorZoneType();
        Debug.Log(string.Format("------------------ Vantor zone: {0}", sdkZone));
        vantor.Init(sdkZone);
        yield return null;

        SingularManager.Instance.Init();
        yield return Wait.While(() => ShellScreens.Current.TitlePlaying);

        yield return vantor.AuthV4Setup();
        if (!vantor.IsAuthV4Setup)
        {
            // The platform's set-up failed: a start-up that stops here would leave the loading page up for ever.
            yield return End(ServiceStateChecker.OnFatal("the publisher platform's set-up failed"));
            yield break;
        }

        SingularManager.Instance.SendEvent(SingularManager.SingularType.Vantor_Agree);
        var env = gameManager.EntryInfo.Env;
        // TryParse alone also accepts numbers and comma-separated names. Text such as "1" can
        // parse to a defined zone, but that zone's name isn't "1", so the last comparison rejects
        // it; only an exact, case-sensitive name passes.
        if (!Enum.TryParse<ServerZoneType>(env, false, out var zone) || !Enum.IsDefined(zone) || zone.ToString() != env)
        {
            Debug.LogError("Error Env " + env);
            yield return End(ServiceStateChecker.OnNetworkError());
            yield break;
        }

        // A zone missing from the address table is only logged here and the start-up goes on; what
        // ends it is the test for an empty address further down.
        if (gameManager.EntryInfo.LobbyServerUrls?.ContainsKey(VantorEnumHelper.toString(zone)) != true)
        {
            Debug.LogError("Unexpected Serverzone");
            var country = VantorHelper.GetCountryCode();
            yield return Wait.ForTask(country);
        }
        Debug.Log(string.Format("------------------ ServerZone: {0}", zone));
        vantor.SetServerId(zone);
        yield return null;

        gameManager.LobbyServerUrl = gameManager.EntryInfo.GetLobbyServerUrl(VantorEnumHelper.toString(zone));
        Debug.LogPrivate("LobbyUrl" + gameManager.LobbyServerUrl);
        if (string.IsNullOrEmpty(gameManager.LobbyServerUrl))
        {
            Debug.LogError(string.Format("not found LobbyServerUrl zone : {0}", zone));
            yield return End(ServiceStateChecker.OnNetworkError());
            yield break;
        }

        yield return vantor.CheckMaintenance();
        if (!vantor.IsCheckMaintenance)
        {
            IsSuccess = false;
            ApplicationManager.Quit();
            yield break;
        }

        yield return ServiceStateChecker.Check(gameManager.EntryInfo.ServiceStateUrl);
        if (!ServiceStateChecker.IsSuccess)
        {
            IsSuccess = false;
            yield break;
        }

        LocalPushManager.Instance.Init();
        yield return StartupAssets.Current.InitService(gameManager.EntryInfo, OnReceiveBundleMeta);
        yield return null;

        Debug.Log(BuildVersionHelper.ToString());
        string? failure = null;
        // Both jobs must finish before either result is read. The table job is wrapped so that an
        // exception becomes a reason in failure instead of a job that never counts as done; ??=
        // keeps the first reason.
        yield return StartJobsAndWait([
            Guarded(StaticInfo.Instance.Init("data/json:", false), "the server tables can't be read", reason => failure ??= reason),
            LoginAndPrepareService(),
        ]);
        if (failure is not null)
        {
            yield return End(ServiceStateChecker.OnFatal(failure));
            yield break;
        }
        if (!signedIn)
            IsSuccess = false;
    }

    /// <summary>
    /// Set only after sign-in succeeded and PrepareService called back; EnterAsync reads it once
    /// both jobs have ended.
    /// </summary>
    bool signedIn;

    /// <summary>
    /// Clears the flag before the closing routine is played, so the failure is already visible
    /// while its box is open.
    /// </summary>
    IEnumerator End(IEnumerator exit)
    {
        IsSuccess = false;
        yield return exit;
    }

    /// <summary>
    /// Without a version record everything but the version, which becomes "main", keeps its value.
    /// A record with an empty ver still supplies the bundle code, but its revisions are ignored; a
    /// null revision leaves the present one.
    /// </summary>
    static void SetVersion()
    {
        BuildVersion.Version = "main";
        if (ZorTempVer.Data is { } record)
        {
            if (!string.IsNullOrEmpty(record.ver))
            {
                Debug.Log("GetClientVer");
                BuildVersion.Version = record.ver;
                BuildVersion.RevClient = record.crev ?? BuildVersion.RevClient;
                BuildVersion.RevLib = record.lrev ?? BuildVersion.RevLib;
            }
            BuildVersion.BundleVersionCode = record.bundlecode.ToString(CultureInfo.InvariantCulture);
        }
        Debug.Log("ClientVer:" + BuildVersionHelper.ToString());
    }

    static void InitLanguage()
    {
        const string SupportedPath = "Locale/Supported.json";
        // A saved choice wins over the platform's language. What is stored afterwards is read back
        // from the manager, not the value asked for, so the next start takes the saved branch with
        // the language really in use.
        var language = PrefsManager.Contains(PrefsKey.Editor.Language)
            ? (SystemLanguage)PrefsManager.Get(PrefsKey.Editor.Language, 0)
            : LocaleManager.SupportedOrEnglish(SupportedPath, Platform.SystemLanguage);
        LocaleManager.Instance.Init(SupportedPath, language);
        PrefsManager.Set(PrefsKey.Editor.Language, (int)LocaleManager.Instance.CurrentLanguage);
        LocaleManager.Instance.LoadFile("Locale", LocaleManager.Type.Engine_Resource);
    }

    /// <summary>Once per process: the wire records' resolver chain becomes the default of every read and write.</summary>
    public static void MPackInit(Func<bool> getInit, Action setInit, bool logging)
    {
        if (getInit())
            return;
        MessageSerializer.Init(typeof(IProtocol).Assembly);
        WireCodec.InstallDefault();
        // Marked last, so an exception in the two steps above leaves the flag unset and a later
        // call tries again.
        setInit();
    }

    IEnumerator LoginAndPrepareService()
    {
        var vantor = VantorManager.Instance;
        yield return vantor.SignIn();
        if (vantor.IsSignIn)
        {
            SingularManager.Instance.SendEvent(SingularManager.SingularType.Vantor_Login);
            // PrepareService answers through a callback; the routine waits on this flag, and
            // signedIn is raised only after it.
            var loggedIn = false;
            ServiceManager.Instance.PrepareService(() => loggedIn = true);
            yield return Wait.Until(() => loggedIn);
            ShellScreens.Current.SetLoadingTarget(70);
            signedIn = true;
            yield break;
        }
        // From here on sign-in has failed. signedIn stays false, a box is shown only for the
        // game-centre case, and the quit waits until that box is closed.
        IsSuccess = false;
        if (vantor.NoticeGameCenterLogin)
        {
            var closed = false;
            ShellScreens.Current.ShowMessageBox(null, CodeLocale.BuiltIn_Vantor_GameCenterLogin_Canceled, null, onClosed: () => closed = true);
            yield return Wait.Until(() => closed);
        }
        ApplicationManager.Quit();
    }

    /// <summary>Steps a job, turning an exception into a reported failure so that the wait for all jobs still ends.</summary>
    static IEnumerator Guarded(IEnumerator job, string reason, Action<string> fail)
    {
        // Nested routines are stepped from this stack instead of being yielded to the runner, so
        // an exception thrown at any depth lands in the catch below. If a job yields an inner
        // routine, the stack holds both; when the inner one ends it is popped and the job resumes.
        var stack = new Stack<IEnumerator>();
        stack.Push(job);
        while (stack.Count > 0)
        {
            object? current;
            try
            {
                if (!stack.Peek().MoveNext())
                {
                    stack.Pop();
                    // Goes straight back to the parent routine, so the end of a nested one costs
                    // no extra frame.
                    continue;
                }
                current = stack.Peek().Current;
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                fail(reason + ": " + exception.Message);
                yield break;
            }
            // Kept outside the try because C# forbids yield return in a try block that has a
            // catch.
            if (current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return current;
        }
    }

    public static IEnumerator StartJobsAndWait(IReadOnlyList<IEnumerator> jobs)
    {
        // Counts finished jobs, each running as its own routine. An empty list is done at once,
        // since 0 equals 0; a job that never reaches its end keeps the wait open.
        var done = 0;
        foreach (var job in jobs)
            RoutineManager.Instance.StartRoutine(WaitJobAndExecute(job, () => done++));
        yield return Wait.Until(() => done == jobs.Count);
    }

    public static IEnumerator WaitJobAndExecute(IEnumerator job, Action? action)
    {
        yield return job;
        action?.Invoke();
    }

    /// <summary>Takes the three version strings in order; a failure stops there and keeps what was already taken.</summary>
    public static void OnReceiveBundleMeta(string data)
    {
        try
        {
            // A missing property, a value that isn't a string or broken JSON throws and ends the
            // reading; a JSON null just keeps the old value. For {"Version":"5"}, Version becomes
            // "5" and the absent RevClient stops the rest.
            using var document = System.Text.Json.JsonDocument.Parse(data);
            var root = document.RootElement;
            BundleVersion.Version = root.GetProperty("Version").GetString() ?? BundleVersion.Version;
            BundleVersion.RevClient = root.GetProperty("RevClient").GetString() ?? BundleVersion.RevClient;
            BundleVersion.RevData = root.GetProperty("RevData").GetString() ?? BundleVersion.RevData;
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
        }
    }
}
