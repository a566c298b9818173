using Lib.Common.Log;
using Lib.Common.StaticInfo.Reader;

namespace Lib.Zor.Model.StaticData;

/// <summary>The bad-word list: one plain-file line per word, read on first use.</summary>
public class BadWordInfo
{
    static readonly ILogger logger = Logger.Instance;
    readonly Lock gate = new();
    HashSet<string>? words;

    public string? Path { get; set; }

    public void Init(string path) => Path = path;

    public HashSet<string> Words
    {
        get
        {
            lock (gate)
                return words ??= LazyInit();
        }
    }

    public bool Contains(string text) => (words ??= LazyInit()).Contains(text);

    HashSet<string> LazyInit()
    {
        var reader = new LineTextReader();
        reader.Init(Path ?? throw new InvalidOperationException("The bad-word list has no path."));
        var set = reader.ReadAsHashSet();
        logger.Info($"BadWord Count : {set.Count}");
        return set;
    }
}
