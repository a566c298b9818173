using System.Text.Json.Serialization;

namespace Diorama;

/// <summary>The header of an archive bundle.</summary>
public sealed record BundleHeader(string Name, List<string> Dependencies);

/// <summary>The atlas file: the sprite files it gathers, relative to it, '*' matching any run of characters.</summary>
public sealed record AtlasFile(List<string> Sprites);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(BundleHeader))]
[JsonSerializable(typeof(AtlasFile))]
[JsonSerializable(typeof(Dictionary<string, List<string>>))]
partial class AssetJson : JsonSerializerContext;
