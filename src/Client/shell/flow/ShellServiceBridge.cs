/*
 * Passes what the web-API layer reports on to the shell's managers. Session, version, maintenance
 * and network failures each start a ServiceStateChecker routine on RoutineManager, so the calls
 * return without waiting for the outcome. Calls for the game root are dropped when there is none.
 */
using Lib.Common.Http;
using Zor.Service;

namespace Zor.Manager;

/// <summary>The shell's answers to the web-API road and the account handlers.</summary>
public sealed class ShellServiceBridge : IServiceShell
{
    /// <summary>
    /// Without a game root the device's own UTC clock answers.
    /// </summary>
    public DateTime ServerUtcNow => GameManager.Instance.OrNull()?.ServerTime.Utc ?? DateTime.UtcNow;

    public void OnSessionExpired() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnSessionExpired());

    public void OnDuplicatedSession() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnDuplicatedSession());

    public void OnInvalidVersion() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnInvaidVersion());

    public void OnMaintenance() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnMaintenance());

    public void OnNetworkError() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnNetworkError());

    public void OnLoginFailed() => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnLoginFailed());

    public void OnFatal(string reason) => RoutineManager.Instance.StartRoutine(ServiceStateChecker.OnFatal(reason));

    /// <summary>
    /// The api object itself is the lock's key, so the hide must pass the same one to release it.
    /// </summary>
    public void ShowLockScreen(WebApi api) => ShellScreens.Current.ShowLockScreen(api);

    public void HideLockScreen(WebApi api) => ShellScreens.Current.HideLockScreen(api);

    public void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset) => GameManager.Instance.OrNull()?.SetServerUtcTime(utcNow, utcOffset);

    public void RequestServerTime() => GameManager.Instance.OrNull()?.RequestServerTime();

    /// <summary>
    /// AccountInfo is the one readiness item, so this call also makes IsAllServiceReady true.
    /// </summary>
    public void SetAccountInfoReady() => ServiceManager.Instance.SetServiceReady(ServiceReadyType.AccountInfo);

    /// <summary>
    /// The callback is null before PrepareService and after Reset; a login answer then has no
    /// effect.
    /// </summary>
    public void OnLoginDone() => ServiceManager.Instance.OnLoginDone?.Invoke();

    public void InitUserState(WebApiClient client) => UserStateManager.Instance.Init(client);

    public void OnCharacterLevelUp() => SingularManager.Instance.OnCharacterLevelUp();

    public void OnSetNicknameResult() => SingularManager.Instance.OnSetNicknameResult();
}
