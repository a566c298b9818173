using System.Collections;
using Lib.Common.Utility;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// What the two services that read bundles already on the device share: the address rule, the bundle folder
/// with its layout file (<see cref="BundleManifest.FileName"/>, which also says which sub-folders are bundles of
/// their own), the address listing and the answers to the update steps (nothing to update). A bundle is read
/// once and kept until <see cref="Release"/>.
/// </summary>
public abstract class PackagedBundleService : IAssetService
{
    /// <summary>How long a bundle outside the preload set stays wanted after its last use.</summary>
    public static readonly TimeSpan UnloadDelay = TimeSpan.FromSeconds(3);

    protected readonly Dictionary<string, AssetBundle> _loadedBundles = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, DateTime> _bundlesUsedAt = new(StringComparer.Ordinal);
    /// <summary>The names to load ahead, in insertion order, each once.</summary>
    protected List<string> _preloadBundles = [];

    /// <summary>The dependencies of each bundle; none until <see cref="Init"/> has read them.</summary>
    protected BundleManifest? _bundleManifest;

    readonly BundleManifest layout;

    protected PackagedBundleService(string folder)
    {
        Folder = Path.GetFullPath(folder);
        layout = ReadManifestFile() ?? BundleManifest.Empty;
    }

    /// <summary>The folder holding one sub-folder (or archive file) per bundle name.</summary>
    public string Folder { get; }

    public IReadOnlyDictionary<string, AssetBundle> LoadedBundles => _loadedBundles;

    /// <summary>The dependency manifest once read.</summary>
    public BundleManifest? BundleManifest => _bundleManifest;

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

    /// <summary>The class name that starts this service's log lines.</summary>
    protected abstract string ServiceName { get; }

    /// <summary>The address of the platform's bundle manifest, as it is logged.</summary>
    protected abstract string ManifestAddress { get; }

    public virtual IEnumerator Init()
    {
        Diorama.Log.Info("AssetBundleManifest path : " + ManifestAddress);
        // The platform manifest is the layout file of the bundle folder, the same for every platform.
        _bundleManifest = ReadManifestFile();
        yield break;
    }

    public void Release()
    {
        foreach (var bundle in _loadedBundles.Values)
            bundle.Unload(dropLoaded: true);
        _loadedBundles.Clear();
        _bundlesUsedAt.Clear();
    }

    public T? Load<T>(string path) where T : Diorama.Asset
    {
        var address = AssetAddress.Parse(path);
        var bundle = LoadBundle(address.Bundle);
        if (bundle is null)
        {
            Diorama.Log.Info($"[{ServiceName}.Load] LoadBundle failed. bundle is null. assetPath : " + path);
            return null;
        }
        var asset = address.Asset is null ? bundle.LoadFirst<T>() : bundle.LoadAsset<T>(address.Asset);
        if (asset is null)
            Diorama.Log.Info($"[{ServiceName}.Load] LoadAsset Name : " + (address.Asset ?? bundle.AssetPaths.FirstOrDefault() ?? ""));
        return asset;
    }

    public void Unload(string path) { }

    public void LoadScene(string path, LoadSceneMode mode)
    {
        var pieces = path.Split(':');
        LoadBundle(pieces[0]);
        Scenes.Load(pieces.Length > 1 ? pieces[1] : pieces[0]);
    }

    public Wait LoadSceneAsync(string path, LoadSceneMode mode)
    {
        LoadScene(path, mode);
        // A scene load takes effect at the end of the frame.
        return Wait.Frames(1);
    }

    public IEnumerator LoadBundleAsync(string scenePath)
    {
        yield return null;
    }

    public abstract void SetPreLoadList(string[]? preload);

    public abstract IEnumerator PreLoad();

    /// <summary>Loads a bundle by name with its dependencies, or gives none.</summary>
    public abstract AssetBundle? LoadBundle(string bundleName);

    public List<string>? GetMatchPaths(string rootPath, string path, string[] exts)
    {
        var bundleName = rootPath.Split(':')[0];
        var bundle = LoadBundle(bundleName);
        if (bundle is null)
        {
            Diorama.Log.Info($"[{ServiceName}.Load] LoadBundle failed. bundle is null. assetPath : " + rootPath);
            return null;
        }
        var pattern = path + (exts is { Length: 1 } ? exts[0] : ".*");
        var prefix = Constant.BundlesPath.ToLowerInvariant() + bundleName;
        return [.. StoredNames(bundle).Where(name => FileUtility.FitsMask(name, pattern))
            .Select(name => name.Replace(prefix, rootPath, StringComparison.Ordinal))];
    }

    /// <summary>The addresses of the assets whose name holds the text before the '*' of the asset part.</summary>
    public string[] GetAssetNames(string path)
    {
        var pieces = path.Split(':');
        var bundle = LoadBundle(pieces[0]);
        if (bundle is null || pieces.Length < 2)
            return [];
        var star = pieces[1].IndexOf('*', StringComparison.Ordinal);
        var text = (star < 0 ? pieces[1] : pieces[1][..star]).ToLowerInvariant();
        var directory = Path.GetDirectoryName(pieces[1])?.Replace('\\', '/') ?? "";
        var folder = (directory.Length == 0 ? "" : directory).ToLowerInvariant() + "/";
        return [.. StoredNames(bundle).Where(name => name.Contains(text, StringComparison.Ordinal))
            .Select(name => folder + AssetAddress.BareName(name))];
    }

    /// <summary>Every sprite of a bundle, or none when the bundle fails.</summary>
    public List<Sprite>? LoadAllSprites(string bundlePath) => LoadBundle(bundlePath)?.LoadAllAssets<Sprite>();

    /// <summary>Unloads a bundle, keeping the assets already made from it.</summary>
    public void UnloadBundle(string bundleName)
    {
        if (_loadedBundles.Remove(bundleName, out var bundle))
            bundle.Unload(dropLoaded: false);
        _bundlesUsedAt.Remove(bundleName);
    }

    /// <summary>Reports at once that nothing is to be updated.</summary>
    public IEnumerator CheckUpdate(Constant.BundleCheckUpdateCallBack callback)
    {
        callback(null, 0, "");
        yield return null;
    }

    public virtual IEnumerator Update(Constant.BundleUpdateCallback callback)
    {
        yield return null;
    }

    public void Tick() { }

    /// <summary>
    /// Reads a bundle from the folder: a sub-folder (leaving out the sub-folders that are bundles of their own)
    /// or an archive file. A name the layout lists but that has no files yet is an empty bundle.
    /// </summary>
    protected AssetBundle? ReadBundle(string bundleName)
    {
        if (!IsSafeName(bundleName))
            return null;
        var location = BundleLocation(bundleName);
        if (Directory.Exists(location) || layout.Contains(bundleName))
            return AssetBundle.FromFolder(bundleName, location, layout.NestedIn(bundleName));
        return File.Exists(location) ? AssetBundle.FromBytes(File.ReadAllBytes(location), bundleName) : null;
    }

    protected string BundleLocation(string bundleName) => Path.Combine(Folder, bundleName);

    protected bool BundleExists(string bundleName) =>
        IsSafeName(bundleName) && (layout.Contains(bundleName) || Directory.Exists(BundleLocation(bundleName)) || File.Exists(BundleLocation(bundleName)));

    /// <summary>Loads the manifest's dependencies of a bundle, each once, before the bundle itself.</summary>
    protected void LoadDependencies(string bundleName, HashSet<string>? visitedBundles, Func<string, HashSet<string>, AssetBundle?> load)
    {
        if (_bundleManifest is null)
            return;
        var dependencies = _bundleManifest.GetAllDependencies(bundleName);
        if (dependencies.Count == 0)
            return;
        var visited = visitedBundles ?? new HashSet<string>(StringComparer.Ordinal);
        visited.Add(bundleName);
        foreach (var dependency in dependencies)
        {
            // A failed dependency doesn't stop the rest.
            if (visited.Add(dependency))
                load(dependency, visited);
        }
    }

    /// <summary>The names the bundle stores: the source folder in lower case, the bundle name, '/', the file's path.</summary>
    static IEnumerable<string> StoredNames(AssetBundle bundle) =>
        bundle.AssetPaths.Select(file => (Constant.BundlesPath + bundle.Name + "/" + file).ToLowerInvariant());

    BundleManifest? ReadManifestFile()
    {
        var file = Path.Combine(Folder, Diorama.BundleManifest.FileName);
        try
        {
            return File.Exists(file) ? Diorama.BundleManifest.Parse(File.ReadAllText(file)) : null;
        }
        catch (Exception failure) when (failure is IOException or System.Text.Json.JsonException)
        {
            Diorama.Log.Error("The bundle manifest " + file + " can't be read: " + failure.Message);
            return null;
        }
    }

    /// <summary>A bundle name stays inside the folder: relative, no "." or ".." pieces.</summary>
    static bool IsSafeName(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && !name.Contains('\\') &&
        name.Split('/').All(static piece => piece.Length > 0 && piece != "." && piece != "..");
}
