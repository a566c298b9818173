using System.Collections;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// The service of the editing environment, which reads assets straight from the source project. A game build has
/// no such project, so every load, scene load and listing reports it and yields none.
/// </summary>
public sealed class AssetDataBaseBundleService : IAssetService
{
    public const string BUNDLE_PATH = "Assets/_Bundles";

    const string NotEditor = "your environment isn't EDITOR";

    string[]? _preloadBundleList;

    /// <summary>Always empty: nothing is ever loaded here.</summary>
    public IReadOnlyDictionary<string, AssetBundle> LoadedBundles { get; } = new Dictionary<string, AssetBundle>();

    public event Action? OnUpdateDone
    {
        add { }
        remove { }
    }

    public event Action<string>? OnReceiveBundleMeta
    {
        add { }
        remove { }
    }

    public IEnumerator Init()
    {
        yield return null;
    }

    public void Release() { }

    public void Unload(string path) { }

    public T? Load<T>(string path) where T : Diorama.Asset
    {
        if (string.IsNullOrEmpty(path))
            return null;
        IsValidatePath<T>(path);
        return null;
    }

    public void LoadScene(string path, LoadSceneMode mode) => IsValidateScenePath(path);

    /// <summary>As <see cref="LoadScene"/>; the wait only lets a frame pass, as no scene comes.</summary>
    public Wait LoadSceneAsync(string path, LoadSceneMode mode)
    {
        LoadScene(path, mode);
        return Wait.Frames(1);
    }

    public IEnumerator LoadBundleAsync(string scenePath)
    {
        yield return null;
    }

    public void SetPreLoadList(string[]? preload) => _preloadBundleList = preload;

    public IEnumerator PreLoad()
    {
        foreach (var name in _preloadBundleList ?? [])
        {
            Diorama.Log.Info("Preload " + name + " ");
            IsValidBundle(BUNDLE_PATH + "/" + name, name);
            yield return null;
        }
        yield return null;
    }

    public List<string>? GetMatchPaths(string rootPath, string path, string[] exts)
    {
        Diorama.Log.Error(NotEditor);
        return null;
    }

    public static bool IsValidatePath<T>(string path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        var colon = path.IndexOf(':', StringComparison.Ordinal);
        var bundle = colon < 0 ? path + GetExtFromTypeName(typeof(T).Name) : path[..colon];
        return IsValidBundle(BUNDLE_PATH + "/" + bundle, bundle);
    }

    public static string DeterminePath<T>(string path) =>
        BUNDLE_PATH + "/" + path.Replace(':', '/').Replace("//", "/", StringComparison.Ordinal) + (path.Contains('.') ? "" : GetExtFromTypeName(typeof(T).Name));

    public static bool IsValidateScenePath(string path)
    {
        var colon = string.IsNullOrEmpty(path) ? -1 : path.IndexOf(':', StringComparison.Ordinal);
        return colon >= 0 && IsValidBundle(BUNDLE_PATH + "/" + path[..colon], path[..colon]);
    }

    /// <summary>Only the editing environment can tell; a game build says so and refuses.</summary>
    public static bool IsValidBundle(string bundlePath, string bundleName)
    {
        Diorama.Log.Error(NotEditor);
        return false;
    }

    /// <summary>The source-project extension of an asset kind.</summary>
    public static string GetExtFromTypeName(string typeName) => typeName switch
    {
        "VideoClip" => ".mp4",
        nameof(SpriteAtlas) => ".spriteatlas",
        nameof(AssetBundle) => "",
        nameof(Texture) or nameof(Sprite) => ".png",
        "AudioClip" => ".wav",
        "AudioMixer" => ".mixer",
        "Material" => ".mat",
        "AnimatorController" => ".controller",
        nameof(Node) => ".prefab",
        _ => ".asset",
    };

    /// <summary>The mask rule of the file utility over the whole name, case ignored.</summary>
    public static bool FitsMask(string fileName, string fileMask)
    {
        var expression = fileMask.Replace(".", "[.]", StringComparison.Ordinal).Replace("*", ".*", StringComparison.Ordinal).Replace("?", ".", StringComparison.Ordinal);
        return System.Text.RegularExpressions.Regex.IsMatch(fileName, "^" + expression + "$", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
    }
}
