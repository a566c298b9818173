using System.Collections;
using Lib.Common.Http;
using Lib.Common.Utility;
using Lib.Zor.Protocol.Http;
using Zor.Event;
using Zor.Service;
using Zor.Service.Controller;
using Zor.Vantor;

namespace Zor.Manager;

/// <summary>
/// Prepares the lobby service: creates the client, binds the response handlers, logs in once, and tracks the
/// readiness items the lobby waits for. Reset, not released, by the full restart: its existence tells the
/// start-up that it runs again.
/// </summary>
public class ServiceManager : Singleton<ServiceManager>
{
    /// <summary>Login attempts: the first failure ends the client with the network-error box.</summary>
    public const int _maxRetry = 1;

    /// <summary>The response handlers, bound in this order to each new client.</summary>
    public static Func<IReadOnlyList<IWebApiController>> HandlerFactory { get; set; } = () =>
    [
        new AccountHandler(), new InvenHandler(), new ShopHandler(), new MissionHandler(), new StageHandler(), new ImprintingHandler(),
        new EventSystemHandler(), new MailHandler(),
    ];

    readonly IReadOnlyList<IWebApiController> handlers = HandlerFactory();

    public HashSet<ServiceReadyType> ServiceReadys { get; } = [];

    public bool IsAllServiceReady { get; private set; }

    public Action? OnLoginDone { get; private set; }

    public void PrepareService(Action onLoginDone)
    {
        OnLoginDone = onLoginDone;
        var url = GameManager.Instance.OrNull()?.EntryInfo?.GetLobbyServerUrl(VantorEnumHelper.toString(VantorManager.Instance.ServerZone)) ?? "";
        LobbyApiClient.Init(RoutineManager.Instance, url, BuildVersion.Version);
        foreach (var handler in handlers)
            handler.Register(LobbyApiClient.Instance!);
        Login(0, 0);
    }

    public void Login(int retry, float delaySecond)
    {
        MyInfo.Instance.DeviceId = GetDeviceId();
        if (retry < _maxRetry)
        {
            RoutineManager.Instance.StartRoutine(LoginRoutine(retry, delaySecond));
            return;
        }
        Debug.LogError(string.Format("Login retry {0} times failed.", retry));
        RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnNetworkError());
    }

    IEnumerator LoginRoutine(int retry, float delaySecond)
    {
        if (delaySecond > 0)
            yield return Wait.Seconds(delaySecond);
        var request = VantorHelper.GetLoginRequest();
        LobbyApiClient.Instance?.Request(LobbyApi.Account.LoginApi, MessagePackData.Make(request), (_, _) => Login(retry + 1, 1));
    }

    public IEnumerator Refresh()
    {
        Debug.LogStep("Refresh");
        if (LobbyApiClient.Instance is not { } client)
            yield break;
        yield return client.InternalRequest(LobbyApi.Account.InfoApi, null, null);
    }

    public void SetServiceReady(ServiceReadyType type)
    {
        Debug.LogStep("ServiceReady " + type);
        if (ServiceReadys.Add(type))
            EventDispatcher.Instance.SendMessage(_EventType.ServiceReady, new ServiceReadyParam { Type = type });
        if (ServiceReadys.Count == Enum.GetValues<ServiceReadyType>().Length)
        {
            IsAllServiceReady = true;
            Debug.LogStep("All ServiceReady " + type);
        }
    }

    public bool IsServiceReady(ServiceReadyType type) => ServiceReadys.Contains(type);

    public void Reset()
    {
        IsAllServiceReady = false;
        OnLoginDone = null;
        ServiceReadys.Clear();
    }

    public static string GetDeviceId() => Platform.DeviceId;
}
