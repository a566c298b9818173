using System.Globalization;

namespace Lib.Common.Utility;

public static class UnitUtility
{
    public static readonly string[] SizeSuffixes = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    /// <summary>A byte count by powers of 1024, with group separators and the given number of decimals.</summary>
    public static string SizeSuffix(long value, int decimalPlaces = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimalPlaces);
        if (value < 0)
            return "-" + SizeSuffix(-value, decimalPlaces);
        var format = "{0:n" + decimalPlaces + "}";
        if (value == 0)
            return string.Format(CultureInfo.CurrentCulture, format + " bytes", 0);
        var mag = 0;
        while (mag < 6 && value >= 1L << ((mag + 1) * 10))
            mag++;
        var size = (decimal)value / (1L << (mag * 10));
        if (Math.Round(size, decimalPlaces, MidpointRounding.ToEven) >= 1000)
        {
            mag++;
            size /= 1024;
        }
        return string.Format(CultureInfo.CurrentCulture, format + " {1}", size, SizeSuffixes[mag]);
    }
}
