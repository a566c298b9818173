using System.Collections;
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using RefreshTokenAndSQSPoll = Lib.Zor.Protocol.Http.Lobby.UserState.RefreshTokenAndSQSPoll;

namespace Zor.Manager;

/// <summary>Keeps the session token fresh and applies the rules on return from the background.</summary>
public class UserStateManager : Singleton<UserStateManager>
{
    /// <summary>Seconds of real time from a login or refresh to the next refresh.</summary>
    public const double RefreshSeconds = 9000;

    /// <summary>Seconds away after which the session counts as expired and the client restarts.</summary>
    public const double ExpireSeconds = 10800;

    public const double RetrySeconds = 30;

    public const int _maxRetry = 1;

    WebApiClient? _webApiClient;
    Routine? _normalRefresh;
    Routine? _retryRefresh;
    int _retryCount;
    bool _pause;
    bool listening;

    public DateTime _lastUpdateTime { get; private set; }

    /// <summary>The device clock; tests move it.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    public void Init(WebApiClient webApiClient)
    {
        if (!listening)
        {
            EngineEventManager.Instance.ApplicationPauseEvent += OnPause;
            listening = true;
        }
        _webApiClient = webApiClient;
        webApiClient.RegisterHandler(this);
        StopRefreshes();
        _normalRefresh = RoutineManager.Instance.StartRoutine(RefreshRoutine(RefreshSeconds));
        _lastUpdateTime = UtcNow();
    }

    IEnumerator RefreshRoutine(double delay)
    {
        yield return Wait.RealSeconds(delay);
        Debug.Log("Scheduled refresh is active.");
        RefreshAndGetMessageList();
    }

    public void RefreshAndGetMessageList()
    {
        Debug.Log("RefreshAndGetMessageList Request");
        _webApiClient?.Request(LobbyApi.UserState.RefreshTokenAndSQSPollApi, MessagePackData.Make(MyInfo.Instance.UserState), OnRefreshError);
    }

    void OnRefreshError(string errorMessage, string api)
    {
        if (_retryCount < _maxRetry)
        {
            _retryCount++;
            Debug.FilterLog("http", string.Format("RefreshAndGetMessageList Error {0} {1}, _retryCount : {2}", api, errorMessage, _retryCount));
            StopRefreshes();
            _retryRefresh = RoutineManager.Instance.StartRoutine(RefreshRoutine(RetrySeconds));
            return;
        }
        Debug.FilterLog("http", string.Format("RefreshAndGetMessageList retry {0} failed. Error {1} {2}", _retryCount, api, errorMessage));
        RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnNetworkError());
    }

    [HttpMessage(LobbyApi.UserState.RefreshTokenAndSQSPoll)]
    public bool OnRefreshAndGetMessageList(RefreshTokenAndSQSPoll.Response response)
    {
        Debug.Log("OnRefreshAndGetMessageList Response");
        if (response.ErrorCode != ErrorCode.SUCCESS)
        {
            response.Log();
            return false;
        }
        OnRefreshToken(response.Token);
        GameManager.Instance.OrNull()?.RequestServerTime();
        return true;
    }

    public void OnRefreshToken(string? token)
    {
        MyInfo.Instance.Token = token;
        _webApiClient?.SetToken(token);
        _lastUpdateTime = UtcNow();
        StopRefreshes();
        _normalRefresh = RoutineManager.Instance.StartRoutine(RefreshRoutine(RefreshSeconds));
    }

    void OnPause(bool pause)
    {
        if (pause == _pause)
            return;
        Debug.FilterLog("Application", "pause " + pause);
        _pause = pause;
        if (!pause)
        {
            var seconds = (UtcNow() - _lastUpdateTime).TotalSeconds;
            Debug.Log(string.Format("SessionExpired. lastUpdateTime : {0}, Now : {1}, seconds : {2}", _lastUpdateTime, UtcNow(), seconds));
            if (seconds > ExpireSeconds)
            {
                Debug.Log("SessionExpired. lastUpdateTime - UtcNow is over 10800 seconds");
                ServiceProvider.ReleaseAllAndRestart();
            }
            else if (seconds >= RefreshSeconds)
            {
                Debug.Log("RefreshAndGetMessageList. lastUpdateTime - UtcNow is over 9000 seconds");
                StopRefreshes();
                RefreshAndGetMessageList();
            }
            else
            {
                GameManager.Instance.OrNull()?.RequestServerTime();
            }
            return;
        }
        // No pause screen before the run has started: the load wait would stall behind it.
        if (GameManager.Instance.OrNull() is { CurGameState: GameState.Ingame, IsIngameLoading: false } && !Ads.ZorAdsManager.isShowing && Time.TimeScale != 0)
            IngamePause.Show?.Invoke();
    }

    void StopRefreshes()
    {
        _normalRefresh?.Stop();
        _retryRefresh?.Stop();
        _normalRefresh = _retryRefresh = null;
    }

    public override void Release()
    {
        _webApiClient?.UnregisterHandler(this);
        StopRefreshes();
        if (listening && EngineEventManager.IsInit)
            EngineEventManager.Instance.ApplicationPauseEvent -= OnPause;
        base.Release();
    }
}
