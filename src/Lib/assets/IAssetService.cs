using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// A source of bundles and their assets, addressed as bundle name, ':', asset name. A missing bundle or asset
/// gives none with one log line, never an exception.
/// </summary>
public interface IAssetService
{
    /// <summary>Bundle name to loaded bundle.</summary>
    IReadOnlyDictionary<string, AssetBundle> LoadedBundles { get; }

    /// <summary>Prepares the service: reads the bundle manifest, after bringing the bundles up to date where that applies.</summary>
    IEnumerator Init();

    /// <summary>Unloads every loaded bundle with the assets made from it, and forgets them.</summary>
    void Release();

    T? Load<T>(string path) where T : Diorama.Asset;

    void Unload(string path);

    void LoadScene(string path, LoadSceneMode mode);

    /// <summary>The same as <see cref="LoadScene"/>; the wait ends once the scene is in.</summary>
    Wait LoadSceneAsync(string path, LoadSceneMode mode);

    IEnumerator LoadBundleAsync(string scenePath);

    void SetPreLoadList(string[]? preload);

    IEnumerator PreLoad();

    /// <summary>The addresses in one bundle that fit a name pattern, or none when the bundle fails.</summary>
    List<string>? GetMatchPaths(string rootPath, string path, string[] exts);

    event Action? OnUpdateDone;

    event Action<string>? OnReceiveBundleMeta;
}
