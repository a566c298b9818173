namespace Zor.OptionStat;

/// <summary>A character leaving the battle, as the kill counters see it.</summary>
public interface IStatChar
{
    /// <summary>The hero of its own battle.</summary>
    bool IsMyChar { get; }
}
