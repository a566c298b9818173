using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// A sprite atlas of SVG pictures. The ".atlas" file (JSON) lists the picture files of its bundle relative to
/// itself, '*' matching any run of characters but '/', and the nine-slice insets of the pictures that stretch:
/// <c>{ "sprites": ["Common/*.svg"], "borders": { "panel": [24, 24, 24, 24] } }</c>, insets as left, bottom,
/// right, top in the pictures' own units. The pictures are drawn into one texture at the window's scale.
/// </summary>
public static partial class SvgAtlasFile
{
    static int registered;

    /// <summary>Makes ".atlas" files load as atlases of SVG pictures. Runs once.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 0)
            AssetLoaders.Register(SpriteAtlas.Extension, Load);
    }

    /// <summary>The atlas of an atlas file in a bundle; picture files that fail are logged and left out.</summary>
    public static SpriteAtlas? Load(AssetSource source)
    {
        var bundle = source.Bundle;
        if (bundle is null)
            return null;
        var file = JsonSerializer.Deserialize(source.ReadBytes(), AtlasJson.Default.Definition)
            ?? throw new InvalidDataException("The atlas file " + source + " is empty.");
        var slash = source.Path.LastIndexOf('/');
        var folder = slash < 0 ? "" : source.Path[..(slash + 1)];
        var borders = new Dictionary<string, float[]>(file.Borders ?? [], StringComparer.OrdinalIgnoreCase);
        List<SvgSpriteSource> pictures = [];
        HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        foreach (var pattern in file.Sprites ?? [])
        {
            var mask = Mask(folder + pattern.TrimStart('/'));
            var found = false;
            foreach (var path in bundle.AssetPaths)
            {
                if (!mask.IsMatch(path))
                    continue;
                found = true;
                var name = AssetAddress.BareName(path);
                if (!names.Add(name))
                {
                    Diorama.Log.Warning($"The atlas {source} lists two pictures named {name}; the second, {path}, is left out.");
                    continue;
                }
                if (bundle.LoadPath(path, typeof(TextAsset)) is not TextAsset svg)
                {
                    Diorama.Log.Warning($"The atlas {source} lists {path}, which can't be read.");
                    continue;
                }
                pictures.Add(new SvgSpriteSource(name, svg.Text, Border: BorderOf(borders, name, source)));
            }
            if (!found)
                Diorama.Log.Warning($"The atlas {source} lists {pattern}, which matches no file.");
        }
        foreach (var name in borders.Keys.Where(name => !names.Contains(name)))
            Diorama.Log.Warning($"The atlas {source} gives a border for {name}, which it doesn't hold.");
        // The pictures' atlas keeps itself alive: it follows the window's scale and redraws into the same texture.
        var atlas = new SvgAtlas(source.Name, pictures);
        return new SpriteAtlas(source.Name, atlas.Sprites.Values);
    }

    static Thickness BorderOf(Dictionary<string, float[]> borders, string name, AssetSource source)
    {
        if (!borders.TryGetValue(name, out var insets))
            return default;
        return insets.Length switch
        {
            1 => new Thickness(insets[0]),
            4 => new Thickness(insets[0], insets[1], insets[2], insets[3]),
            _ => throw new InvalidDataException($"The border of {name} in {source} has {insets.Length} numbers; give one or four."),
        };
    }

    static Regex Mask(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace(@"\*", "[^/]*", StringComparison.Ordinal) + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    public sealed record Definition(List<string>? Sprites, Dictionary<string, float[]>? Borders);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(Definition))]
    partial class AtlasJson : JsonSerializerContext;
}
