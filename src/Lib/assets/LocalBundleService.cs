/*
 * Loads bundles from disk on demand and keeps them in the dictionaries inherited from
 * PackagedBundleService. Init reads the manifest and then loads the preload names; other requests
 * come in through LoadBundle(string). Both end in the longer overload, which loads dependencies
 * first and calls itself for each of them.
 */
using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// Bundles in a folder "Bundles" beside the data folder, one sub-folder per platform name. Bundles used outside
/// the preload set get an unload deadline of <see cref="PackagedBundleService.UnloadDelay"/> after each use;
/// nothing unloads them before <see cref="PackagedBundleService.Release"/>.
/// </summary>
public class LocalBundleService : PackagedBundleService
{
    /// <summary>
    /// Repeated names are dropped by exact, case-sensitive comparison, and null means no preload.
    /// </summary>
    public LocalBundleService(string[]? preloadBundles, string? folder = null)
        : base(folder ?? DefaultFolder) => _preloadBundles = [.. (preloadBundles ?? []).Distinct(StringComparer.Ordinal)];

    public string LocalizableBundleType { get; set; } = Constant.DefaultLocalizableStr;

    /// <summary>
    /// The trailing separator is cut first, or the parent would be the folder itself: "/app/data/"
    /// gives "/app/Bundles/" plus the platform name.
    /// </summary>
    public static string DefaultFolder => Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(DataFolder.PackagedPath)) ?? DataFolder.PackagedPath,
        "Bundles", OSHelper.GetOsNameBuildTarget());

    public virtual string BundlesFolder => Folder;

    protected override string ServiceName => nameof(LocalBundleService);

    protected override string ManifestAddress => OSHelper.GetOsNameBuildTarget() + ":AssetBundleManifest";

    public override IEnumerator Init()
    {
        // The manifest has to be read before the loop below, because LoadDependencies does nothing
        // without it.
        var manifest = base.Init();
        while (manifest.MoveNext())
            yield return manifest.Current;
        // Loops over a copy: preloading a bundle adds its dependencies to the list, which would
        // break a running enumeration.
        foreach (var name in _preloadBundles.ToArray())
            LoadBundle(name, preload: true, null);
    }

    public override void SetPreLoadList(string[]? preload) { }

    public override IEnumerator PreLoad()
    {
        yield return null;
    }

    public override AssetBundle? LoadBundle(string bundleName) => LoadBundle(bundleName, preload: false, null);

    public AssetBundle? LoadBundle(string bundlePath, bool preload, HashSet<string>? visitedBundles)
    {
        if (preload && !_preloadBundles.Contains(bundlePath))
            _preloadBundles.Add(bundlePath);
        if (!_loadedBundles.TryGetValue(bundlePath, out var bundle))
        {
            if (!BundleExists(bundlePath))
                return null;
            // Dependencies inherit the preload flag. The visited set ends cycles: if A needs B and
            // B needs A, loading A marks it first, so B doesn't load it again.
            LoadDependencies(bundlePath, visitedBundles, (name, visited) => LoadBundle(name, preload, visited));
            bundle = ReadBundle(bundlePath);
            if (bundle is null)
            {
                // The failure isn't remembered, so the next request tries again.
                Diorama.Log.Warning("Failed to load bundle file : " + BundleLocation(bundlePath));
                return null;
            }
            _loadedBundles[bundlePath] = bundle;
        }
        // Being in the list decides, not the flag: a preloaded bundle gets no deadline from an
        // ordinary request either.
        if (!_preloadBundles.Contains(bundlePath))
            _bundlesUsedAt[bundlePath] = DateTime.UtcNow + UnloadDelay;
        return bundle;
    }

    /// <summary>Localisable bundles have no variants here.</summary>
    public T? LoadLocalizable<T>(string path) where T : Diorama.Asset => null;
}
