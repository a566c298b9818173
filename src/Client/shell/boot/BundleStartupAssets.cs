using System.Collections;
using Lib.Common.Engine.Asset;

namespace Zor.EntryPoint;

/// <summary>The start-up's asset steps on the packaged bundle service.</summary>
public sealed class BundleStartupAssets : IStartupAssets
{
    public IEnumerator Preload(IReadOnlyList<string> bundles)
    {
        ZorAssetBundleManager.Instance.Init(ZorAssetBundleManager.AssetBundleServiceType.StreamingAsset);
        ZorAssetBundleManager.SetPreloadList([.. bundles]);
        yield return ZorAssetBundleManager.Preload();
    }

    public IEnumerator InitService()
    {
        if (ZorAssetBundleManager.AssetService is { } service)
            yield return service.Init();
    }
}
