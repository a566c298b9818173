namespace Zor.OptionStat;

/// <summary>The registry an option is bound in: every Add handler of a list runs before every Rise handler.</summary>
public enum OptionPass
{
    Add,
    Rise,
}
