using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// Holds the one asset service of the process and forwards every request to it. The service is static, so it
/// outlives the component: a manager made after a full restart finds the previous service and releases it.
/// </summary>
public class ZorAssetBundleManager : SingletonBehaviour<ZorAssetBundleManager>
{
    /// <summary>The bundle of the sprite atlases.</summary>
    public const string ATLAS = "atlas";

    static IAssetService? assetService;

    public enum AssetBundleServiceType
    {
        AssetDataBase = 0,
        Remote = 1,
        StreamingAsset = 2,
        Local = 3,
    }

    /// <summary>The update screen the content-delivery service reports to; without one it uses its folder unchanged.</summary>
    public IBundleUpdateController? _BundleUpdateUI { get; set; }

    public static IAssetService? AssetService => assetService;

    /// <summary>Where the packaged service reads its bundles; tests point it at the repository's content.</summary>
    public static string? PackagedFolder { get; set; }

    protected override void Init()
    {
        if (assetService is not null)
        {
            Diorama.Log.Warning("assetService is not null " + assetService.GetType().Name);
            assetService.Release();
            assetService = null;
        }
    }

    /// <summary>Makes the service of a kind the current one, without running its own <see cref="IAssetService.Init"/>.</summary>
    public void Init(AssetBundleServiceType serviceType)
    {
        if (assetService is not null)
            Diorama.Log.Warning("@@ AssetService is not null");
        IAssetService? made = serviceType switch
        {
            AssetBundleServiceType.StreamingAsset => new StreamingAssetBundleService(PackagedFolder),
            AssetBundleServiceType.Local => new LocalBundleService(null),
            AssetBundleServiceType.Remote => new RemoteBundleService(_BundleUpdateUI),
            _ => null,
        };
        if (made is null)
        {
            // The editor service is not part of this build.
            Diorama.Log.Error(serviceType is AssetBundleServiceType.AssetDataBase
                ? "@@ Error : AssetService type is not available in this build: " + serviceType
                : "@@ Error : AssetService type is Invalid");
            return;
        }
        assetService = made;
        EngineSeams.Bind();
    }

    /// <summary>Makes a given service the current one; for tests and other hosts.</summary>
    public static void Use(IAssetService? service)
    {
        assetService = service;
        if (service is not null)
            EngineSeams.Bind();
    }

    public static T? Load<T>(string path) where T : Diorama.Asset => assetService?.Load<T>(path);

    public static void SetPreloadList(List<string>? preloadBundles) => assetService?.SetPreLoadList(preloadBundles?.ToArray());

    public static IEnumerator Preload()
    {
        yield return Required().PreLoad();
    }

    public static void LoadScene(string path, LoadSceneMode mode) => Required().LoadScene(path, mode);

    public static Wait LoadSceneAsync(string path, LoadSceneMode mode) => Required().LoadSceneAsync(path, mode);

    public static IEnumerator LoadBundleAsync(string scenePath)
    {
        yield return Required().LoadBundleAsync(scenePath);
    }

    /// <summary>Hands the sprite atlas of a tag (the asset "atlas:" + tag), or none, to the callback.</summary>
    /// <exception cref="InvalidOperationException">There is no current service.</exception>
    public static void RequestAtlas(string atlasTag, Action<SpriteAtlas?> callback)
    {
        if (assetService is null)
            throw new InvalidOperationException("assetService is null! atlas:" + atlasTag);
        callback(assetService.Load<SpriteAtlas>(ATLAS + ":" + atlasTag));
    }

    static IAssetService Required() => assetService ?? throw new InvalidOperationException("There is no asset service.");
}
