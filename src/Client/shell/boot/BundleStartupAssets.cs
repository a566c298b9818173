using System.Collections;
using Lib.Common.Engine.Asset;
using Lib.Common.Model;
using Lib.Zor.Protocol;

namespace Zor.EntryPoint;

/// <summary>The start-up's asset steps on the bundle services.</summary>
public sealed class BundleStartupAssets : IStartupAssets
{
    public IEnumerator Preload(ZorAssetBundleManager.AssetBundleServiceType serviceType, IReadOnlyList<string> bundles)
    {
        ZorAssetBundleManager.Instance.Init(serviceType);
        ZorAssetBundleManager.SetPreloadList([.. bundles]);
        yield return ZorAssetBundleManager.Preload();
    }

    public IEnumerator InitService(EntryInfo entryInfo, Action<string> onBundleMeta)
    {
        if (ZorAssetBundleManager.AssetService is not { } service)
            yield break;
        if (service is RemoteBundleService remote)
            remote.SetUrl(entryInfo.AssetBundleCdnUrl ?? "", BuildVersion.Version);
        service.OnReceiveBundleMeta += onBundleMeta;
        yield return service.Init();
    }
}
