using System.Globalization;

namespace Lib.Common.Utility;

/// <summary>A version text of three dot-separated parts; the third is kept as text.</summary>
public class VersionEntity
{
    public VersionEntity(string version)
    {
        versionString = version;
        var parts = version.Split('.');
        if (parts.Length != 3)
            return;
        major = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        minor = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        hotfix = parts[2];
    }

#pragma warning disable IDE1006 // The member names are part of the shared model.
    public int major { get; } = -1;

    public int minor { get; } = -1;

    public string hotfix { get; } = "";

    public string versionString { get; }
#pragma warning restore IDE1006

    /// <summary>Equal major and minor when both are known, else equal texts.</summary>
    public bool IsCompatible(VersionEntity other) =>
        major >= 0 && minor >= 0 ? major == other.major && minor == other.minor : versionString == other.versionString;
}
