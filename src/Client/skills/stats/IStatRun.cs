namespace Zor.OptionStat;

/// <summary>The run logic, as the stat engine sees it.</summary>
public interface IStatRun
{
    /// <summary>A run is being played.</summary>
    bool IsPlay { get; }

    /// <summary>The hero while it is in use; none between runs.</summary>
    IStatHero? Hero { get; }
}
