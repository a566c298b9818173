using System.Globalization;
using System.Reflection;

namespace Zor;

public static class BuildVersionHelper
{
    /// <summary>Shown on the loading page and in the settings, logged at start-up and sent with the login.</summary>
    public static new string ToString() =>
        "Build : " + BuildVersion.Version + "(" + BuildVersion.BundleVersionCode + ") / " + BuildVersion.RevClient + " / " + BuildVersion.RevLib;

    /// <summary>
    /// The version as a player reads it, "v1.0.0 · 1a2b3c4": the game's version and, when it was built from a
    /// checkout, the commit it was built from.
    /// </summary>
    public static string DisplayText() => DisplayText(Assembly.GetEntryAssembly() ?? typeof(BuildVersionHelper).Assembly);

    public static string DisplayText(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        // A version with build metadata after '+' keeps only the version itself.
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0)
            version = version[..plus];
        var revision = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(static a => a.Key == "SourceRevision")?.Value;
        return string.IsNullOrEmpty(revision) ? "v" + version : "v" + version + " · " + revision;
    }

    public static string RevisionsToString() => BuildVersion.RevClient + "/" + BuildVersion.RevLib + "/" + BundleVersion.RevData;

    public static string ConvertNumberUnit(long num) => num switch
    {
        < 100000 => num.ToString("N0", CultureInfo.CurrentCulture),
        < 100_000_000 => Math.Round(num / 1000d).ToString("N0", CultureInfo.CurrentCulture) + "K",
        < 100_000_000_000 => Math.Round(num / 1e6).ToString("N0", CultureInfo.CurrentCulture) + "M",
        < 100_000_000_000_000 => Math.Round(num / 1e9).ToString("N0", CultureInfo.CurrentCulture) + "G",
        _ => Math.Round(num / 1e12).ToString("N0", CultureInfo.CurrentCulture) + "T",
    };
}
