using System.Globalization;

namespace Lib.Common.Engine.Asset;

public static class Utility
{
    /// <summary>The text shown for a failed bundle write: disk full, or the platform's code.</summary>
    public static string GetIoErrorMessage(Exception ex)
    {
        ArgumentNullException.ThrowIfNull(ex);
        var code = ex.HResult & 0xFFFF;
        // 112 and 39 are the two disk-full codes.
        return code is 112 or 39 ? "Not enough disk space." : "Unknown Error: " + code.ToString(CultureInfo.InvariantCulture);
    }
}
