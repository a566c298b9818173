namespace Diorama;

/// <summary>
/// Turns files into assets by extension. Several kinds may share an extension (".json" is a text and may be
/// a clip); a load asks for a type and takes the first loader that makes one. Text-like files load as
/// <see cref="TextAsset"/>, ".atlas" as <see cref="SpriteAtlas"/> and ".wav" as <see cref="AudioClip"/> out of
/// the box; the drawing side adds sprites and the like. Registering a loader for an extension and type that
/// already has one replaces it.
/// </summary>
public static class AssetLoaders
{
    readonly record struct Entry(string Extension, Type Produces, Func<AssetSource, Asset?> Load);

    static readonly Lock gate = new();
    static readonly List<Entry> entries = [];

    static AssetLoaders()
    {
        foreach (var extension in new[] { ".json", ".txt", ".csv", ".bytes", ".xml", ".svg", ".md" })
            Register(extension, static source => new TextAsset(source.Name, source.ReadBytes()));
        Register(SpriteAtlas.Extension, SpriteAtlas.Load);
        Register(".wav", static source => WaveFile.Read(source.Name, source.ReadBytes()));
    }

    public static void Register<T>(string extension, Func<AssetSource, T?> load) where T : Asset
    {
        var key = Normalise(extension);
        lock (gate)
        {
            // A newer loader of a more specific kind is consulted first, so ".svg" as a sprite wins over text
            // for a request of any asset.
            entries.RemoveAll(entry => entry.Extension == key && entry.Produces == typeof(T));
            entries.Insert(0, new Entry(key, typeof(T), load));
        }
    }

    /// <summary>Drops the loader of an extension and type, if there is one.</summary>
    public static void Unregister<T>(string extension) where T : Asset
    {
        var key = Normalise(extension);
        lock (gate)
            entries.RemoveAll(entry => entry.Extension == key && entry.Produces == typeof(T));
    }

    /// <summary>Whether some loader can make a <paramref name="wanted"/> from a file with this extension.</summary>
    public static bool CanLoad(string extension, Type wanted)
    {
        var key = Normalise(extension);
        lock (gate)
            return entries.Any(entry => entry.Extension == key && wanted.IsAssignableFrom(entry.Produces));
    }

    /// <summary>The first loader for the file's extension that makes a <paramref name="wanted"/>, run on it.</summary>
    public static Asset? Load(AssetSource source, Type wanted)
    {
        Entry[] candidates;
        lock (gate)
            candidates = [.. entries.Where(entry => entry.Extension == source.Extension && wanted.IsAssignableFrom(entry.Produces))];
        foreach (var candidate in candidates)
        {
            Asset? made;
            try
            {
                made = candidate.Load(source);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Log.Exception(failure, $"Couldn't load {source} as {candidate.Produces.Name}: {failure.Message}");
                continue;
            }
            if (made is not null)
            {
                if (made.Name.Length == 0)
                    made.Name = source.Name;
                return made;
            }
        }
        return null;
    }

    internal static string ExtensionOf(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        return dot > slash ? path[dot..].ToLowerInvariant() : "";
    }

    static string Normalise(string extension)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        return (extension.StartsWith('.') ? extension : "." + extension).ToLowerInvariant();
    }
}
