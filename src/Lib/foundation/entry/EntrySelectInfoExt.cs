using Lib.Common.Utility;
using ErrorCode = Lib.Zor.EnumType.ErrorCode;

namespace Lib.Common.Model;

public static class EntrySelectInfoExt
{
    /// <summary>
    /// The environment of the first matching selector, with "{version}" of its bundle address filled in place;
    /// none with <see cref="ErrorCode.SUCCESS"/> when nothing matches, none with <see cref="ErrorCode.INVALID_DATA"/>
    /// for an environment name outside <see cref="EnumType.Env"/>.
    /// </summary>
    public static (EntryInfo? entry, ErrorCode code) SelectEnv(this EntrySelectInfo document, string version, string platform)
    {
        var selector = document.Selectors?.FirstOrDefault(s => s.Match(version, platform));
        if (selector?.Env is null || document.EntryInfos is null || !document.EntryInfos.TryGetValue(selector.Env, out var entry))
            return (null, ErrorCode.SUCCESS);
        if (!EnumInfo<EnumType.Env>.TryParse(selector.Env, out _))
            return (null, ErrorCode.INVALID_DATA);
        var bundleVersion = string.IsNullOrEmpty(selector.BundleVersion) ? selector.Version : selector.BundleVersion;
        selector.BundleVersion = bundleVersion;
        entry.AssetBundleCdnUrl = entry.AssetBundleCdnUrl?.Replace("{version}", bundleVersion, StringComparison.Ordinal);
        return (entry, ErrorCode.SUCCESS);
    }
}
