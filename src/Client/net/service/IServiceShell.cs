using Lib.Common.Http;

namespace Zor.Service;

/// <summary>
/// What the web-API road and the account answers ask of the application shell: its boxes and exits, the lock
/// screen, the server clock, the readiness of the service and the session's follow-ups. The shell implements it
/// and installs it in <see cref="ServiceShell.Current"/>.
/// </summary>
public interface IServiceShell
{
    /// <summary>The server's UTC now, as the shell's clock keeps it.</summary>
    DateTime ServerUtcNow { get; }

    /// <summary>Code 7: a box without close button whose OK restarts the client fully.</summary>
    void OnSessionExpired();

    /// <summary>Code 8: its box, then quit.</summary>
    void OnDuplicatedSession();

    /// <summary>Code 10: its box, then quit.</summary>
    void OnInvalidVersion();

    /// <summary>Code 13: its box, then quit.</summary>
    void OnMaintenance();

    /// <summary>The default reaction to a transport failure: the network-error box, then quit.</summary>
    void OnNetworkError();

    /// <summary>The refused login: its box, whose OK quits.</summary>
    void OnLoginFailed();

    /// <summary>Start-up cannot go on (for one, a refused account info): a fatal box, then quit.</summary>
    void OnFatal(string reason);

    void ShowLockScreen(WebApi api);

    void HideLockScreen(WebApi api);

    /// <summary>Takes the server time over only when the device clock is more than 10 s off.</summary>
    void SetServerUtcTime(DateTime utcNow, TimeSpan utcOffset);

    void RequestServerTime();

    /// <summary>The account info has been applied; the loading scene goes on to the lobby.</summary>
    void SetAccountInfoReady();

    /// <summary>The login has set the account up.</summary>
    void OnLoginDone();

    /// <summary>Starts the token refresh and the rules on return from the background.</summary>
    void InitUserState(WebApiClient client);

    void OnCharacterLevelUp();

    void OnSetNicknameResult();
}
