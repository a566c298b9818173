namespace Zor.OptionStat;

/// <summary>The run-wide kill counters that options turn into bonuses.</summary>
public enum KillCounter
{
    Cooltime,
    CriProb,
    Dam,
    Spd,
}
