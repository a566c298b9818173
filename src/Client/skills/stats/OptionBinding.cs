namespace Zor.OptionStat;

/// <summary>One option name with its registry and handler.</summary>
public readonly record struct OptionBinding(string Name, OptionPass Pass, OptionProcess Process);
