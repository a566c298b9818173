using System.Collections;

namespace Zor.EntryPoint;

/// <summary>
/// The asset service as the start-up drives it: created and preloading its first bundles before the entry info,
/// initialised after the service-state check. The asset subsystem installs its own in <see cref="StartupAssets.Current"/>.
/// </summary>
public interface IStartupAssets
{
    /// <summary>Creates the packaged service and preloads the bundles, one per frame.</summary>
    IEnumerator Preload(IReadOnlyList<string> bundles);

    /// <summary>The service's own initialisation (its manifest).</summary>
    IEnumerator InitService();
}

public static class StartupAssets
{
    public static IStartupAssets Current { get; set; } = new BundleStartupAssets();
}
