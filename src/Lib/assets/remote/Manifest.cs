using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lib.Common.Engine.Asset;

/// <summary>
/// A bundle list ("manifest.json"): a JSON array of {Name, Size, Hash}, in file order. The hash is only a version
/// mark, compared as text.
/// </summary>
public sealed class Manifest
{
    static readonly JsonSerializerOptions writeOptions = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public List<Item> Items { get; } = [];

    public long TotalSize => Items.Sum(static item => item.Size);

    /// <summary>The items of a bundle list text; none gives an empty list. Members other than the three are ignored.</summary>
    /// <exception cref="JsonException">The text is not a JSON array of objects.</exception>
    public static Manifest FromJson(string? text)
    {
        var manifest = new Manifest();
        if (text is null)
            return manifest;
        foreach (var entry in JsonSerializer.Deserialize<List<Entry>>(text) ?? throw new JsonException("The bundle list is null"))
            manifest.Add(new Item(entry.Name, entry.Size, entry.Hash));
        return manifest;
    }

    public string ToJsonString() => JsonSerializer.Serialize(Items.Select(static item => new Entry(item.Name, item.Size, item.Hash)), writeOptions);

    public void Add(Item item) => Items.Add(item);

    public void AddRange(IEnumerable<Item> items) => Items.AddRange(items);

    public void Remove(Item item) => Items.Remove(item);

    public void Remove(IEnumerable<Item> items)
    {
        foreach (var item in items.ToArray())
            Remove(item);
    }

    /// <summary>This list's items that equal no item of <paramref name="other"/>, each distinct item once, in first-occurrence order.</summary>
    public Manifest Subtract(Manifest other)
    {
        var result = new Manifest();
        result.AddRange(Items.Where(item => !other.Items.Contains(item)).Distinct());
        return result;
    }

    public void Save(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, ToJsonString());
    }

    /// <summary>One bundle: its name (a relative path), its file size in bytes and its version mark.</summary>
    public readonly record struct Item(string? Name, long Size, string? Hash)
    {
        public override string ToString() => Name ?? "";
    }

    sealed record Entry(string? Name, long Size, string? Hash)
    {
        [JsonPropertyOrder(0)]
        public string? Name { get; init; } = Name;

        [JsonPropertyOrder(1)]
        public long Size { get; init; } = Size;

        [JsonPropertyOrder(2)]
        public string? Hash { get; init; } = Hash;
    }
}
