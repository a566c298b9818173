using System.Text.Json;

namespace Zor;

/// <summary>Loads each prototype's action-tag file once and keeps it for the process.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorActionTagLoader : Script
{
    /// <summary>How a tag file maps to its records; the content's spelling check reads with the same.</summary>
    internal static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    [NotCopied] public readonly Dictionary<string, CharTagSet> actionTagDic = new(StringComparer.Ordinal);

    // Prototypes without a file, so that each spawn of one doesn't ask the bundles again.
    [NotCopied] readonly HashSet<string> missing = new(StringComparer.Ordinal);

    /// <summary>Where the files come from; the bundles by default.</summary>
    public static Func<string, string?> LoadText { get; set; } = static key => ZorResourceManager.LoadActionTag(key)?.Text;

    public CharTagSet? GetActionTag(object key)
    {
        var name = Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (actionTagDic.TryGetValue(name, out var known))
            return known;
        if (missing.Contains(name))
            return null;
        if (LoadText(name) is not { } text)
        {
            missing.Add(name);
            return null;
        }
        var set = Parse(text);
        actionTagDic[name] = set;
        return set;
    }

    /// <summary>Reads a file; each sequence's tags are sorted by time, equal times keeping their file order.</summary>
    public static CharTagSet Parse(string json)
    {
        var set = JsonSerializer.Deserialize<CharTagSet>(json, Options) ?? new CharTagSet();
        set.TagSequences ??= [];
        foreach (var sequence in set.TagSequences)
            sequence.Tags = [.. (sequence.Tags ?? []).OrderBy(tag => tag.Time)];
        return set;
    }
}
#pragma warning restore IDE1006
