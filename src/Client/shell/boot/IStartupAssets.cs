using System.Collections;
using Lib.Common.Engine.Asset;
using Lib.Common.Model;

namespace Zor.EntryPoint;

/// <summary>
/// The asset service as the start-up drives it: created and preloading its first bundles before the entry info,
/// initialised after the service-state check. The asset subsystem installs its own in <see cref="StartupAssets.Current"/>.
/// </summary>
public interface IStartupAssets
{
    /// <summary>Creates the service of the given kind and preloads the bundles, one per frame.</summary>
    IEnumerator Preload(ZorAssetBundleManager.AssetBundleServiceType serviceType, IReadOnlyList<string> bundles);

    /// <summary>
    /// The service's own initialisation (its manifest). A content-delivery service is first given the entry info's
    /// content address; the bundle meta it reads goes to <paramref name="onBundleMeta"/>.
    /// </summary>
    IEnumerator InitService(EntryInfo entryInfo, Action<string> onBundleMeta);
}

public static class StartupAssets
{
    public static IStartupAssets Current { get; set; } = new BundleStartupAssets();
}
