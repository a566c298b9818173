namespace Zor.Service;

/// <summary>The one lobby client; null before <see cref="Init"/> and after a full restart.</summary>
public static class LobbyApiClient
{
    public static WebApiClient? Instance { get; set; }

    public static void Init(Script routineHost, string url, string buildVersion)
    {
        Debug.Log("LobbyAPIClient Init, url : " + url);
        Instance = WebApiClient.Create(routineHost, url, buildVersion);
    }

    public static void Release() => Instance = null;
}
