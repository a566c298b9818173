using System.Text.Json;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>
/// A named set of sprites. Its file (".atlas", JSON) lists the sprite files of its bundle, relative to itself,
/// with '*' for any run of characters: <c>{ "sprites": ["item/*.svg"] }</c>. Each sprite is made by whatever
/// loader turns those files into sprites, and is found here by bare name in any case.
/// </summary>
public sealed class SpriteAtlas : Asset
{
    public const string Extension = ".atlas";

    readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);
    readonly List<Sprite> ordered = [];

    public SpriteAtlas(string name, IEnumerable<Sprite> members)
    {
        Name = name;
        foreach (var sprite in members)
        {
            if (sprites.TryAdd(sprite.Name, sprite))
                ordered.Add(sprite);
        }
    }

    public int Count => ordered.Count;

    public IReadOnlyList<Sprite> Sprites => ordered;

    /// <summary>The sprite of a bare name, or null.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(AssetAddress.BareName(name));

    internal static SpriteAtlas? Load(AssetSource source)
    {
        var bundle = source.Bundle;
        if (bundle is null)
            return null;
        var file = JsonSerializer.Deserialize(source.ReadBytes(), AssetJson.Default.AtlasFile)
            ?? throw new InvalidDataException("The atlas file is empty.");
        var slash = source.Path.LastIndexOf('/');
        var folder = slash < 0 ? "" : source.Path[..(slash + 1)];
        List<Sprite> members = [];
        foreach (var pattern in file.Sprites ?? [])
        {
            var match = Mask(folder + pattern.TrimStart('/'));
            var found = false;
            foreach (var path in bundle.AssetPaths)
            {
                if (!match.IsMatch(path))
                    continue;
                found = true;
                if (bundle.LoadPath(path, typeof(Sprite)) is Sprite sprite)
                    members.Add(sprite);
                else
                    Log.Warning($"The atlas {source} lists {path}, which doesn't load as a sprite.");
            }
            if (!found)
                Log.Warning($"The atlas {source} lists {pattern}, which matches no file.");
        }
        return new SpriteAtlas(source.Name, members);
    }

    static Regex Mask(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace(@"\*", "[^/]*", StringComparison.Ordinal) + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
