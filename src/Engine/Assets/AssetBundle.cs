using System.IO.Compression;
using System.Text.Json;

namespace Diorama;

/// <summary>
/// A named group of asset files: a folder of the packaged content, or an archive made from downloaded bytes.
/// Assets are found by bare name in any case; a folder in the request doesn't narrow the search, so bare names
/// are unique within a bundle (per kind). Each asset is made once and shared until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>The entry of an archive bundle that names it and its dependencies.</summary>
    public const string ManifestEntry = "bundle.json";

    readonly IBundleStorage storage;
    readonly Lock gate = new();
    readonly Dictionary<(string Path, Type Wanted), Asset?> made = [];
    readonly Dictionary<string, List<string>> byName = new(StringComparer.OrdinalIgnoreCase);

    AssetBundle(string name, IReadOnlyList<string> dependencies, IBundleStorage storage)
    {
        Name = name;
        Dependencies = dependencies;
        this.storage = storage;
        foreach (var path in storage.Paths)
        {
            var bare = AssetAddress.BareName(path);
            if (!byName.TryGetValue(bare, out var paths))
                byName[bare] = paths = [];
            paths.Add(path);
        }
    }

    public string Name { get; }

    /// <summary>The bundles this one names as its own dependencies (archives only; folders take theirs from the manifest).</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>The files of the bundle, relative to it with '/' between folders, in a stable order.</summary>
    public IReadOnlyList<string> AssetPaths => storage.Paths;

    public bool IsUnloaded { get; private set; }

    /// <summary>
    /// A bundle of the files under <paramref name="folder"/>, leaving out the sub-folders given in
    /// <paramref name="nestedBundles"/> (relative paths), which are bundles of their own.
    /// </summary>
    public static AssetBundle FromFolder(string name, string folder, IEnumerable<string>? nestedBundles = null) =>
        new(name, [], new FolderStorage(folder, nestedBundles ?? []));

    /// <summary>A bundle from the bytes of an archive written by <see cref="Pack"/>; null when they aren't one.</summary>
    public static AssetBundle? FromBytes(byte[] bytes, string? fallbackName = null)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            string? name = fallbackName;
            List<string> dependencies = [];
            if (archive.GetEntry(ManifestEntry) is { } manifest)
            {
                using var stream = manifest.Open();
                var header = JsonSerializer.Deserialize(stream, AssetJson.Default.BundleHeader);
                name = header?.Name is { Length: > 0 } given ? given : name;
                dependencies = header?.Dependencies ?? [];
            }
            if (name is null)
                return null;
            return new AssetBundle(name, dependencies, new ArchiveStorage(archive));
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException or IOException)
        {
            return null;
        }
    }

    /// <summary>Reads an archive bundle file, or a bundle folder.</summary>
    public static AssetBundle? FromFile(string path, string? name = null)
    {
        if (Directory.Exists(path))
            return FromFolder(name ?? Path.GetFileName(Path.TrimEndingDirectorySeparator(path)), path);
        return File.Exists(path) ? FromBytes(File.ReadAllBytes(path), name) : null;
    }

    /// <summary>Writes the archive form: the files (relative path, contents) and a manifest entry.</summary>
    public static byte[] Pack(string name, IEnumerable<string> dependencies, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var header = new BundleHeader(name, [.. dependencies]);
            using (var stream = archive.CreateEntry(ManifestEntry).Open())
                JsonSerializer.Serialize(stream, header, AssetJson.Default.BundleHeader);
            foreach (var (path, contents) in files)
            {
                using var stream = archive.CreateEntry(path.Replace('\\', '/')).Open();
                stream.Write(contents);
            }
        }
        return buffer.ToArray();
    }

    public bool Contains(string name) => byName.ContainsKey(AssetAddress.BareName(name));

    /// <summary>The asset of this bare name (any folder and extension in the request are ignored), or null.</summary>
    public T? LoadAsset<T>(string name) where T : Asset => (T?)LoadAsset(name, typeof(T));

    public Asset? LoadAsset(string name, Type wanted)
    {
        if (IsUnloaded || !byName.TryGetValue(AssetAddress.BareName(name), out var paths))
            return null;
        foreach (var path in paths)
        {
            if (LoadPath(path, wanted) is { } asset)
                return asset;
        }
        return null;
    }

    /// <summary>The first file of the bundle that loads as a <typeparamref name="T"/>.</summary>
    public T? LoadFirst<T>() where T : Asset
    {
        foreach (var path in storage.Paths)
        {
            if (LoadPath(path, typeof(T)) is T asset)
                return asset;
        }
        return null;
    }

    /// <summary>Every file of the bundle that loads as a <typeparamref name="T"/>, in bundle order.</summary>
    public List<T> LoadAllAssets<T>() where T : Asset
    {
        List<T> all = [];
        foreach (var path in storage.Paths)
        {
            if (AssetLoaders.CanLoad(AssetLoaders.ExtensionOf(path), typeof(T)) && LoadPath(path, typeof(T)) is T asset)
                all.Add(asset);
        }
        return all;
    }

    /// <summary>The asset of one exact file path of the bundle.</summary>
    public Asset? LoadPath(string path, Type wanted)
    {
        lock (gate)
        {
            if (IsUnloaded)
                return null;
            if (made.TryGetValue((path, wanted), out var known))
                return known;
        }
        if (!AssetLoaders.CanLoad(AssetLoaders.ExtensionOf(path), wanted))
            return null;
        var asset = AssetLoaders.Load(new AssetSource(path, this, () => storage.Read(path)), wanted);
        lock (gate)
        {
            if (made.TryGetValue((path, wanted), out var raced))
                return raced;
            made[(path, wanted)] = asset;
        }
        return asset;
    }

    /// <summary>Forgets the files; with <paramref name="dropLoaded"/> also the assets made from them.</summary>
    public void Unload(bool dropLoaded)
    {
        lock (gate)
        {
            IsUnloaded = true;
            if (dropLoaded)
                made.Clear();
        }
        storage.Dispose();
    }

    public override string ToString() => $"{Name} ({storage.Paths.Count} files)";

    interface IBundleStorage : IDisposable
    {
        IReadOnlyList<string> Paths { get; }

        byte[] Read(string path);
    }

    sealed class FolderStorage : IBundleStorage
    {
        readonly string root;

        public FolderStorage(string folder, IEnumerable<string> nested)
        {
            root = Path.GetFullPath(folder);
            var skipped = nested.Select(static n => n.Trim('/') + "/").ToArray();
            Paths = Directory.Exists(root)
                ? [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                    .Where(relative => !relative.StartsWith('.') && !relative.Contains("/.", StringComparison.Ordinal))
                    .Where(relative => !skipped.Any(prefix => relative.StartsWith(prefix, StringComparison.Ordinal)))
                    .OrderBy(static relative => relative, StringComparer.OrdinalIgnoreCase).ThenBy(static relative => relative, StringComparer.Ordinal)]
                : [];
        }

        public IReadOnlyList<string> Paths { get; }

        public byte[] Read(string path) => File.ReadAllBytes(Path.Combine(root, path));

        public void Dispose() { }
    }

    sealed class ArchiveStorage(ZipArchive archive) : IBundleStorage
    {
        readonly Lock gate = new();

        public IReadOnlyList<string> Paths { get; } =
            [.. archive.Entries.Where(static e => e.FullName != ManifestEntry && !e.FullName.EndsWith('/')).Select(static e => e.FullName)];

        public byte[] Read(string path)
        {
            // The archive reads from one shared stream.
            lock (gate)
            {
                var entry = archive.GetEntry(path) ?? throw new FileNotFoundException($"No {path} in the bundle.");
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                return copy.ToArray();
            }
        }

        public void Dispose()
        {
            lock (gate)
                archive.Dispose();
        }
    }
}
