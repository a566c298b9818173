namespace Zor.OptionStat;

/// <summary>
/// What an option handler may see besides the stat being built: the hero, only while a run is played, and a
/// record of the kill counts at which a kill bonus steps up, so that a kill that changes no bonus needs no refresh.
/// </summary>
public sealed class OptionContext
{
    readonly List<(KillCounter Counter, int Per)> killSteps = [];

    /// <summary>A context without a hero, as in the lobby.</summary>
    public static OptionContext Lobby { get; } = new();

    public IStatHero? Hero { get; internal set; }

    /// <summary>The bonus read from <paramref name="counter"/> changes every <paramref name="per"/> kills.</summary>
    public void WatchKills(KillCounter counter, int per)
    {
        if (ReferenceEquals(this, Lobby))
            return;
        foreach (var step in killSteps)
            if (step.Counter == counter && step.Per == per)
                return;
        killSteps.Add((counter, per));
    }

    internal void Clear()
    {
        Hero = null;
        killSteps.Clear();
    }

    /// <summary>True when a counter that just rose to <paramref name="count"/> reached a step of a watched bonus.</summary>
    internal bool StepsAt(KillCounter counter, int count)
    {
        foreach (var step in killSteps)
            if (step.Counter == counter && count % step.Per == 0)
                return true;
        return false;
    }
}
