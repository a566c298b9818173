using System.Globalization;

namespace Zor;

public static class BuildVersionHelper
{
    /// <summary>Shown on the loading page and in the settings, logged at start-up and sent with the login.</summary>
    public static new string ToString() =>
        "Build : " + BuildVersion.Version + "(" + BuildVersion.BundleVersionCode + ") / " + BuildVersion.RevClient + " / " + BuildVersion.RevLib;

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
