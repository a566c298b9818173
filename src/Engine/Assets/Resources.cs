namespace Diorama;

/// <summary>
/// Built-in resources by path, such as "Locale/Supported" (the extension may be given or left out). Code
/// registers what is compiled in (templates, generated sounds); files come from the "Resources" folder of the
/// packaged content. Paths match in any case. A registered resource wins over a file of the same path.
/// </summary>
public static class Resources
{
    public const string FolderName = "Resources";

    static readonly Lock gate = new();
    static readonly Dictionary<string, Func<object>> registered = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<(string, Type), object?> fileCache = [];

    /// <summary>The folder of resource files, content/Resources beside the executable unless a test points it elsewhere.</summary>
    public static string Folder { get; set; } = Path.Combine(BundleLibrary.PackagedRoot, FolderName);

    /// <summary>Makes <paramref name="make"/> the resource at <paramref name="path"/>; it runs on every load.</summary>
    public static void Register(string path, Func<object> make)
    {
        lock (gate)
            registered[Normalise(path)] = make;
    }

    public static void Unregister(string path)
    {
        lock (gate)
            registered.Remove(Normalise(path));
    }

    /// <summary>The resource at the path as a <typeparamref name="T"/>, or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = Normalise(path);
        Func<object>? make;
        lock (gate)
            registered.TryGetValue(key, out make);
        if (make is not null && make() is T made)
            return made;
        if (!typeof(Asset).IsAssignableFrom(typeof(T)))
            return null;
        return LoadFile(key, typeof(T)) as T;
    }

    /// <summary>Forgets the assets read from files, so that they are read again.</summary>
    public static void ClearCache()
    {
        lock (gate)
            fileCache.Clear();
    }

    static object? LoadFile(string key, Type wanted)
    {
        lock (gate)
        {
            if (fileCache.TryGetValue((key, wanted), out var known))
                return known;
        }
        var found = FindFiles(key).Select(file => AssetLoaders.Load(
            new AssetSource(Path.GetRelativePath(Folder, file).Replace('\\', '/'), null, () => File.ReadAllBytes(file)), wanted))
            .FirstOrDefault(static asset => asset is not null);
        lock (gate)
            fileCache[(key, wanted)] = found;
        return found;
    }

    /// <summary>The files whose path, with or without its extension, is the key; case ignored, whatever the file system.</summary>
    static IEnumerable<string> FindFiles(string key)
    {
        if (!Directory.Exists(Folder))
            yield break;
        var pieces = key.Split('/');
        if (pieces.Any(static p => p.Length == 0 || p == "." || p == ".."))
            yield break;
        var folder = Folder;
        foreach (var piece in pieces[..^1])
        {
            var next = Directory.EnumerateDirectories(folder).FirstOrDefault(d => AssetAddress.SameName(Path.GetFileName(d), piece));
            if (next is null)
                yield break;
            folder = next;
        }
        var last = pieces[^1];
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (AssetAddress.SameName(name, last) || AssetAddress.SameName(Path.GetFileNameWithoutExtension(name), last))
                yield return file;
        }
    }

    /// <summary>'/' between folders, no leading or trailing one, and no extension.</summary>
    static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.Replace('\\', '/').Trim('/');
        var slash = trimmed.LastIndexOf('/');
        var dot = trimmed.LastIndexOf('.');
        return dot > slash + 1 ? trimmed[..dot] : trimmed;
    }
}
