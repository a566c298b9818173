using System.Collections;
using Lib.Common.Constant;
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;

namespace Zor.Service;

/// <summary>
/// The lobby client: sends the build version with every request, stops four result codes for the whole client
/// before any handler sees them, and offers request forms with a default error reaction and the lock screen.
/// </summary>
public class WebApiClient : WebApiClient<BaseResponse>
{
    public static WebApiClient Create(Script routineHost, string hostUrl, string buildVersion) =>
        Create(routineHost, hostUrl, buildVersion, null);

    internal static WebApiClient Create(Script routineHost, string hostUrl, string buildVersion, TimeSpan? timeout)
    {
        var client = new WebApiClient();
        var headers = new List<KeyValuePair<string, string>> { new(HeaderConstant.VersionHeader, buildVersion) };
        client.Init(routineHost, new HttpConnectorFactory(hostUrl, headers, timeout));
        client.buildVersion = buildVersion;
        client.NetworkConnector.OnSessionExpire += (_, _) => client.OnInvalidResponse(ErrorCode.INVALID_SESSION);
        // Before any handler binds: each pipeline copies the global steps when it is bound.
        client.Dispatcher.PreProcessDelegates.Add(record => !client.OnInvalidResponse(record.ErrorCode));
        return client;
    }

    string buildVersion = "";

    /// <summary>True for the four client-wide codes, whose reaction it starts; the answer then goes no further.</summary>
    public virtual bool OnInvalidResponse(ErrorCode errorCode)
    {
        var shell = ServiceShell.Current;
        switch (errorCode)
        {
            case ErrorCode.INVALID_SESSION:
                Debug.Log("OnSessionExpire.");
                shell.OnSessionExpired();
                return true;
            case ErrorCode.DUPLICATED_SESSION:
                Debug.Log("OnDuplicatedSession.");
                shell.OnDuplicatedSession();
                return true;
            case ErrorCode.INVALID_VERSION:
                Debug.Log("OnInvalidVersion, client : " + buildVersion);
                shell.OnInvalidVersion();
                return true;
            case ErrorCode.OUT_OF_SERVICE:
                Debug.Log("OnMaintenance.");
                shell.OnMaintenance();
                return true;
            default:
                return false;
        }
    }

    /// <summary>No body; a null callback drops transport failures silently.</summary>
    public Routine Request(WebApi api, OnError? onError) => Request(api, null, onError ?? NullOnError);

    /// <summary>A transport failure shows the network-error box, then quits.</summary>
    public Routine Request(WebApi api, object? data) => Request(api, data, DefaultOnError);

    public virtual Routine RequestWithLockScreen(WebApi api, OnError? onError) => RequestWithLockScreen(api, null, onError);

    public virtual Routine RequestWithLockScreen(WebApi api, object? data) => RequestWithLockScreen(api, data, DefaultOnError);

    /// <summary>Blocks input from before the send until the request routine has ended, whatever its outcome.</summary>
    public virtual Routine RequestWithLockScreen(WebApi api, object? data, OnError? onError) =>
        RoutineHost.StartRoutine(LockScreenRequest(api, data, onError ?? DefaultOnError));

    /// <summary>For the shell's own routines: ends when the request has.</summary>
    public IEnumerator InternalRequest(WebApi api, object? data, OnError? onError) =>
        WaitFor(Request(api, data, onError ?? DefaultOnError));

    public static void DefaultOnError(string errorMessage, string restfulApi)
    {
        Debug.LogError("DefaultOnError");
        ServiceShell.Current.OnNetworkError();
    }

    IEnumerator LockScreenRequest(WebApi api, object? data, OnError onError)
    {
        ServiceShell.Current.ShowLockScreen(api);
        try
        {
            yield return Request(api, data, onError);
        }
        finally
        {
            ServiceShell.Current.HideLockScreen(api);
        }
    }
}
