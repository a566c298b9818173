using System.Collections;
using System.Text.Json;
using Lib.Zor.Locale;
using Zor.EntryPoint;
using Zor.Manager;

namespace Zor;

/// <summary>The service-state check and the fatal exits: each shows one box and quits when it has closed.</summary>
public static class ServiceStateChecker
{
    public static bool IsSuccess { get; private set; }

    public static IEnumerator Check(string? stateUrl)
    {
        IsSuccess = false;
        if (string.IsNullOrEmpty(stateUrl))
        {
            Debug.LogError("serviceStateUrl is null");
            yield return OnNetworkError();
            yield break;
        }
        var fetch = Task.Run(() => Fetch(stateUrl));
        yield return Wait.ForTask(fetch);
        var text = fetch.Result;
        if (text is null)
        {
            Debug.LogError("Cannot resolve serviceState : Faulted");
            yield return OnMaintenance();
            yield break;
        }
        if (text.Length == 0)
        {
            Debug.LogError("Cannot resolve serviceState : Response empty");
            yield return OnMaintenance();
            yield break;
        }
        if (Parse(text) is not { } state)
        {
            Debug.LogError("Cannot parse serviceState : Parse failed");
            yield return OnMaintenance();
            yield break;
        }
        if (state > ServiceState.Close)
        {
            IsSuccess = true;
            yield break;
        }
        yield return OnMaintenance();
    }

    /// <summary>None when the request failed; empty text for an empty answer.</summary>
    static async Task<string?> Fetch(string url)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var response = await client.GetAsync(url).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync().ConfigureAwait(false) : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }

    /// <summary>Exact names only: "open" in lower case is unreadable.</summary>
    static ServiceState? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("ServiceState", out var value)
                || value.ValueKind != JsonValueKind.String)
                return null;
            var name = value.GetString();
            return Enum.GetValues<ServiceState>().Cast<ServiceState?>().FirstOrDefault(s => s.ToString() == name);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static IEnumerator OnMaintenance() => Fatal(CodeLocale.BuiltIn_Service_OutOfService_Title, CodeLocale.BuiltIn_Service_OutOfService_Message);

    public static IEnumerator OnInvaidVersion() => Fatal(CodeLocale.BuiltIn_Service_InvalidVersion_Title, CodeLocale.BuiltIn_Service_InvalidVersion_Message);

    public static IEnumerator OnNetworkError() => Fatal(CodeLocale.BuiltIn_Service_NetworkError_Title, CodeLocale.BuiltIn_Service_NetworkError_Message);

    public static IEnumerator OnDuplicatedSession() => Fatal(CodeLocale.BuiltIn_Service_DuplicatedSession_Title, CodeLocale.BuiltIn_Service_DuplicatedSession_Message);

    public static IEnumerator OnLoginFailed() =>
        Fatal(CodeLocale.BuiltIn_Service_ServiceManager_LoginFail_Title, CodeLocale.BuiltIn_Service_ServiceManager_LoginFail_Message);

    /// <summary>Start-up can't go on (a table that can't be read, a failed platform set-up, a refused account info).</summary>
    public static IEnumerator OnFatal(string reason)
    {
        Debug.LogError("Start-up stopped: " + reason);
        return Fatal(CodeLocale.BuiltIn_Service_NetworkError_Title, CodeLocale.BuiltIn_Service_NetworkError_Message);
    }

    /// <summary>
    /// The local server refused its accounts file: damaged, or it or its folder can't be written. The damaged-file
    /// notice says so and where, not that the network is down, and its one button quits; the file is left as it is.
    /// </summary>
    public static IEnumerator OnLocalDataUnusable(string path, bool damaged)
    {
        Debug.LogError((damaged ? "The local accounts file is damaged: " : "The local accounts file can't be written: ") + path);
        var quit = false;
        UI.LocalDataNotice.Show(damaged ? LocalServerStatus.DamagedTitle : LocalServerStatus.UnwritableTitle,
            damaged ? LocalServerStatus.DamagedBody : LocalServerStatus.UnwritableBody, path, [],
            new UI.LocalDataNotice.Choice(UI.LocalDataNotice.QuitKey, () => quit = true, Primary: true));
        yield return Wait.Until(() => quit);
        Debug.Log("The player quit; the accounts file stays at " + path);
        ApplicationManager.Quit();
    }

    /// <summary>Code 7: the box refuses the back key, and its OK restarts the client fully.</summary>
    public static IEnumerator OnSessionExpired() =>
        Box(CodeLocale.BuiltIn_Service_NetworkError_Title, CodeLocale.Service_ExpireSession_Message, ServiceProvider.ReleaseAllAndRestart, true);

    static IEnumerator Fatal(CodeLocale title, CodeLocale message) => Box(title, message, ApplicationManager.Quit, false);

    /// <summary>Runs <paramref name="then"/> once the box has gone, however it was closed.</summary>
    static IEnumerator Box(CodeLocale? title, CodeLocale message, Action then, bool requireAnswer)
    {
        var closed = false;
        ShellScreens.Current.ShowMessageBox(title, message, null, onClosed: () => closed = true, requireAnswer: requireAnswer);
        yield return Wait.Until(() => closed);
        then();
    }
}
