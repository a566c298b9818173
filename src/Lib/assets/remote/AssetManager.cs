using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// The older static facade over an asset service, forerunner of <see cref="ZorAssetBundleManager"/>: the caller
/// builds the service and hands it over with <see cref="SetService"/>.
/// </summary>
public sealed class AssetManager
{
    public const string ATLAS = "atlas";

    static AssetManager? instance;
    static IAssetService? assetService;

    AssetManager() { }

    public static AssetManager Instance => instance ??= new AssetManager();

    public static IAssetService? Service => assetService;

    /// <summary>Releases the current service and drops it.</summary>
    public void Init()
    {
        assetService?.Release();
        assetService = null;
    }

    public void SetService(IAssetService? service) => assetService = service;

    public static void SetPreloadList(List<string>? preload) => assetService?.SetPreLoadList(preload?.ToArray());

    public static IEnumerator Preload()
    {
        if (assetService is not null)
            yield return assetService.PreLoad();
    }

    public static T? Load<T>(string path) where T : Diorama.Asset => assetService?.Load<T>(path);

    public static void LoadScene(string path, LoadSceneMode mode) => assetService?.LoadScene(path, mode);

    public static Wait? LoadSceneAsync(string path, LoadSceneMode mode) => assetService?.LoadSceneAsync(path, mode);

    public static IEnumerator LoadBundleAsync(string scenePath)
    {
        if (assetService is not null)
            yield return assetService.LoadBundleAsync(scenePath);
    }

    public static List<string>? GetMatchPaths(string rootPath, string path, string[] exts) => assetService?.GetMatchPaths(rootPath, path, exts);

    /// <exception cref="InvalidOperationException">There is no current service.</exception>
    public static void RequestAtlas(string atlasTag, Action<SpriteAtlas?> callback)
    {
        if (assetService is null)
            throw new InvalidOperationException("assetService is null! atlas:" + atlasTag);
        callback(assetService.Load<SpriteAtlas>(ATLAS + ":" + atlasTag));
    }

    /// <summary>Unloads every loaded bundle whose name contains the text.</summary>
    public static void UnloadContainPath(string containPath)
    {
        if (assetService?.LoadedBundles is not { } loaded)
            return;
        foreach (var name in loaded.Keys.Where(name => name.Contains(containPath, StringComparison.Ordinal)).ToArray())
            assetService.Unload(name);
    }
}
