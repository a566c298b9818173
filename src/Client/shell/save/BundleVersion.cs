namespace Zor;

/// <summary>The content version, replaced from the content-delivery meta record when that service is used.</summary>
public static class BundleVersion
{
    public static string Version = "main";
    public static string RevClient = "0000000";
    public static string RevData = "0000000";
}
