using System.Text.Json;

namespace Diorama;

/// <summary>
/// The packaged bundles and what each depends on. Its file maps each bundle name to the names it needs loaded
/// first: <c>{ "atlas": [], "ui": ["atlas"], "ui/common": ["ui"] }</c>.
/// </summary>
public sealed class BundleManifest
{
    public const string FileName = "bundles.json";

    readonly Dictionary<string, List<string>> direct;

    public BundleManifest(IReadOnlyDictionary<string, List<string>> dependencies) =>
        direct = dependencies.ToDictionary(static p => p.Key, static p => p.Value.ToList(), StringComparer.Ordinal);

    public static BundleManifest Empty { get; } = new(new Dictionary<string, List<string>>());

    /// <summary>Every bundle name, in file order.</summary>
    public IReadOnlyCollection<string> Bundles => direct.Keys;

    public bool Contains(string bundle) => direct.ContainsKey(bundle);

    public static BundleManifest Parse(string json) =>
        new(JsonSerializer.Deserialize(json, AssetJson.Default.DictionaryStringListString) ?? []);

    public IReadOnlyList<string> GetDirectDependencies(string bundle) => direct.TryGetValue(bundle, out var names) ? names : [];

    /// <summary>
    /// Every bundle that must be loaded before <paramref name="bundle"/>, direct and indirect, each once, those
    /// without further needs first. A cycle is cut where it closes.
    /// </summary>
    public IReadOnlyList<string> GetAllDependencies(string bundle)
    {
        List<string> order = [];
        HashSet<string> seen = new(StringComparer.Ordinal) { bundle };
        Visit(bundle);
        return order;

        void Visit(string name)
        {
            foreach (var dependency in GetDirectDependencies(name))
            {
                if (!seen.Add(dependency))
                    continue;
                Visit(dependency);
                order.Add(dependency);
            }
        }
    }

    /// <summary>The names of the bundles that live in sub-folders of <paramref name="bundle"/>'s folder.</summary>
    public IEnumerable<string> NestedIn(string bundle) =>
        direct.Keys.Where(other => other.Length > bundle.Length + 1 && other.StartsWith(bundle + "/", StringComparison.Ordinal))
            .Select(other => other[(bundle.Length + 1)..]);
}
