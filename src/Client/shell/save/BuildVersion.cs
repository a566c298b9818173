namespace Zor;

/// <summary>The client's version strings; <see cref="Version"/> is sent to the server and selects the environment.</summary>
public static class BuildVersion
{
    public static string Version = "main";
    public static string RevClient = "0000000";
    public static string RevLib = "0000000";
    public static string BundleVersionCode = "0";
    public static bool IsDev = true;
    public static string EntryInfoUrl = "";
}
