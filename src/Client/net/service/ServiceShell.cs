using Lib.Common.Http;

namespace Zor.Service;

/// <summary>
/// Holds the shell's side of the service. Until the shell installs its own, a headless one answers: it logs what
/// would have been shown and keeps the device clock.
/// </summary>
public static class ServiceShell
{
    public static IServiceShell Current { get; set; } = new Headless();

    [Lib.Common.Engine.StandIn]
    sealed class Headless : IServiceShell
    {
        public DateTime ServerUtcNow => DateTime.UtcNow;

        public void OnSessionExpired() => Debug.Log("No shell: session expired.");

        public void OnDuplicatedSession() => Debug.Log("No shell: duplicated session.");

        public void OnInvalidVersion() => Debug.Log("No shell: invalid version.");

        public void OnMaintenance() => Debug.Log("No shell: maintenance.");

        public void OnNetworkError() => Debug.Log("No shell: network error.");

        public void OnLoginFailed() => Debug.Log("No shell: login failed.");

        public void OnFatal(string reason) => Debug.Log("No shell: fatal, " + reason);

        public void ShowLockScreen(WebApi api) { }

        public void HideLockScreen(WebApi api) { }

        public void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset) { }

        public void RequestServerTime() { }

        public void SetAccountInfoReady() { }

        public void OnLoginDone() { }

        public void InitUserState(WebApiClient client) { }

        public void OnCharacterLevelUp() { }

        public void OnSetNicknameResult() { }
    }
}
