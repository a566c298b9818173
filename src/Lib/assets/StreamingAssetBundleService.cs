using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// The bundles packaged with the game, in the read-only content folder beside the executable. This is the
/// service the start-up uses. Before <see cref="PackagedBundleService.Init"/> bundles load without their
/// dependencies; afterwards every bundle has its dependencies loaded first.
/// </summary>
public class StreamingAssetBundleService(string? folder = null) : PackagedBundleService(folder ?? BundleLibrary.PackagedRoot)
{
    protected override string ServiceName => nameof(StreamingAssetBundleService);

    protected override string ManifestAddress => GetBuildTargetName(OSHelper.GetOsName()) + ":AssetBundleManifest";

    public static string GetBuildTargetName(string osName) => osName == "android" ? "Android" : osName;

    public override void SetPreLoadList(string[]? preload) => _preloadBundles = [.. (preload ?? []).Distinct(StringComparer.Ordinal)];

    /// <summary>One bundle per frame, in list order.</summary>
    public override IEnumerator PreLoad()
    {
        foreach (var name in _preloadBundles.ToArray())
        {
            LoadBundle(name);
            yield return null;
        }
    }

    public override AssetBundle? LoadBundle(string bundleName) => LoadBundle(bundleName, null);

    public AssetBundle? LoadBundle(string bundlePath, HashSet<string>? visitedBundles)
    {
        if (_loadedBundles.TryGetValue(bundlePath, out var known))
            return known;
        LoadDependencies(bundlePath, visitedBundles, LoadBundle);
        Diorama.Log.Info($"# Load ## Start Loading : path:{bundlePath} bundle: ");
        var location = BundleLocation(bundlePath);
        // The whole bundle is read before this returns: the caller waits for it.
        var bundle = ReadBundle(bundlePath);
        if (bundle is null)
        {
            Diorama.Log.Info("# Load ## Failed to load bundle file : " + location);
            return null;
        }
        _loadedBundles[bundlePath] = bundle;
        Diorama.Log.Info("# Load ## Done ");
        return bundle;
    }
}
