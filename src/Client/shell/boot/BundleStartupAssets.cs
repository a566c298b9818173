/*
 * Drives the asset bundle manager for the start-up in two stages. Preload sets up the service and
 * loads the first bundles; InitService later initialises whatever service the manager then holds,
 * and ends without work when there is none. The two share state only through the manager, so
 * Preload has to come first.
 */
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
        var manager = UseEntryUpdateScreen();
        manager.Init(serviceType);
        ZorAssetBundleManager.SetPreloadList([.. bundles]);
        yield return ZorAssetBundleManager.Preload();
    }

    /// <summary>The entry screen's download view becomes the update screen a content-delivery service asks and reports to.</summary>
    public static ZorAssetBundleManager UseEntryUpdateScreen()
    {
        var manager = ZorAssetBundleManager.Instance;
        if (Scenes.Find<UI.UIEntry>().OrNull() is { } entry && entry._bundleUpdateView.OrNull() is { } view)
            manager._BundleUpdateUI = view;
        return manager;
    }

    public IEnumerator InitService(EntryInfo entryInfo, Action<string> onBundleMeta)
    {
        if (ZorAssetBundleManager.AssetService is not { } service)
            yield break;
        if (service is RemoteBundleService remote)
            remote.SetUrl(entryInfo.AssetBundleCdnUrl ?? "", BuildVersion.Version);
        // Subscribed before Init runs, because the meta is reported while the service initialises
        // and a later handler would miss it.
        service.OnReceiveBundleMeta += onBundleMeta;
        yield return service.Init();
    }
}
