namespace Lib.Common.Engine.Asset;

/// <summary>The platform name that picks a bundle folder and manifest.</summary>
public static class OSHelper
{
    /// <summary>"ios" on Apple systems, "windows" on Windows, "android" everywhere else.</summary>
    public static string GetOsName() => GetOsName(OperatingSystem.IsWindows(), OperatingSystem.IsIOS());

    public static string GetOsNameBuildTarget() => GetOsName();

    internal static string GetOsName(bool windows, bool apple) => apple ? "ios" : windows ? "windows" : "android";
}
