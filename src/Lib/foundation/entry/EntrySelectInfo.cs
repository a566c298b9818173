namespace Lib.Common.Model;

/// <summary>The entry document: the environments on offer and the rules that pick one for a client.</summary>
public class EntrySelectInfo
{
    public Dictionary<string, EntryInfo>? EntryInfos { get; set; }

    public List<Selector>? Selectors { get; set; }

    public class Selector
    {
        public string? Version { get; set; }

        public string Platform { get; set; } = "all";

        public string? BundleVersion { get; set; }

        public string? Env { get; set; }

        /// <summary>Exact, case-sensitive comparisons.</summary>
        public bool Match(string version, string platform) =>
            string.Equals(Version, version, StringComparison.Ordinal) && (Platform == "all" || string.Equals(Platform, platform, StringComparison.Ordinal));
    }
}
