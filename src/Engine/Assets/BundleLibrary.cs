namespace Diorama;

/// <summary>
/// Bundles found by name: the packaged folders under one root with their manifest, plus bundles added from
/// downloaded bytes. A bundle is read once, its dependencies before it, and kept until <see cref="Release"/>.
/// Game thread only. Missing bundles and assets give null without a log line; the caller decides what a missing
/// one means.
/// </summary>
public sealed class BundleLibrary
{
    readonly Dictionary<string, AssetBundle> loaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, AssetBundle> added = new(StringComparer.Ordinal);

    public BundleLibrary(string root, BundleManifest? manifest = null)
    {
        Root = Path.GetFullPath(root);
        var manifestPath = Path.Combine(Root, BundleManifest.FileName);
        Manifest = manifest ?? (File.Exists(manifestPath) ? BundleManifest.Parse(File.ReadAllText(manifestPath)) : BundleManifest.Empty);
    }

    /// <summary>The folder that holds the packaged content: "content" beside the executable.</summary>
    public static string PackagedRoot => Path.Combine(DataFolder.PackagedPath, "content");

    static BundleLibrary? packaged;

    /// <summary>The packaged bundles of the game, opened on first use.</summary>
    public static BundleLibrary Packaged => packaged ??= new BundleLibrary(PackagedRoot);

    public string Root { get; }

    public BundleManifest Manifest { get; }

    public IReadOnlyDictionary<string, AssetBundle> Loaded => loaded;

    /// <summary>Makes a downloaded bundle findable by its name; it replaces a loaded one of the same name.</summary>
    public void Add(AssetBundle bundle)
    {
        if (loaded.Remove(bundle.Name, out var old) && !ReferenceEquals(old, bundle))
            old.Unload(dropLoaded: false);
        added[bundle.Name] = bundle;
    }

    /// <summary>The bundle of a name with its dependencies loaded first, or null when there is none.</summary>
    public AssetBundle? Load(string name)
    {
        if (loaded.TryGetValue(name, out var known))
            return known;
        foreach (var dependency in DependenciesOf(name))
        {
            // A missing dependency doesn't stop the bundle itself.
            LoadOne(dependency);
        }
        return LoadOne(name);
    }

    /// <summary>The asset of an address ("bundle:name"; no asset part means the bundle's first asset of that kind).</summary>
    public T? LoadAsset<T>(string address) where T : Asset
    {
        var parsed = AssetAddress.Parse(address);
        var bundle = Load(parsed.Bundle);
        if (bundle is null)
            return null;
        return parsed.Asset is null ? bundle.LoadFirst<T>() : bundle.LoadAsset<T>(parsed.Asset);
    }

    public void Unload(string name, bool dropLoaded)
    {
        if (loaded.Remove(name, out var bundle))
            bundle.Unload(dropLoaded);
    }

    /// <summary>Unloads every bundle with the assets made from it.</summary>
    public void Release()
    {
        foreach (var bundle in loaded.Values)
            bundle.Unload(dropLoaded: true);
        loaded.Clear();
        added.Clear();
    }

    IReadOnlyList<string> DependenciesOf(string name)
    {
        if (Manifest.Contains(name))
            return Manifest.GetAllDependencies(name);
        if (added.TryGetValue(name, out var bundle))
        {
            // An added bundle carries its own needs, which may be added bundles or packaged ones.
            List<string> order = [];
            HashSet<string> seen = new(StringComparer.Ordinal) { name };
            void Visit(IReadOnlyList<string> needs)
            {
                foreach (var need in needs)
                {
                    if (!seen.Add(need))
                        continue;
                    Visit(added.TryGetValue(need, out var other) ? other.Dependencies : Manifest.GetDirectDependencies(need));
                    order.Add(need);
                }
            }
            Visit(bundle.Dependencies);
            return order;
        }
        return [];
    }

    AssetBundle? LoadOne(string name)
    {
        if (loaded.TryGetValue(name, out var known))
            return known;
        AssetBundle? bundle = null;
        if (added.TryGetValue(name, out var fromBytes) && !fromBytes.IsUnloaded)
            bundle = fromBytes;
        else if (IsSafeName(name))
        {
            var folder = Path.Combine(Root, name);
            if (Directory.Exists(folder))
                bundle = AssetBundle.FromFolder(name, folder, Manifest.NestedIn(name));
            else if (File.Exists(folder))
                bundle = AssetBundle.FromBytes(File.ReadAllBytes(folder), name);
        }
        if (bundle is not null)
            loaded[name] = bundle;
        return bundle;
    }

    /// <summary>A bundle name stays inside the root: relative, no "." or ".." pieces.</summary>
    static bool IsSafeName(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && !name.Contains('\\') &&
        name.Split('/').All(static piece => piece.Length > 0 && piece != "." && piece != "..");
}
