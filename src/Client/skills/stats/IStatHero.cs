namespace Zor.OptionStat;

/// <summary>The hero of a running stage, as the stat engine sees it. Reached only while the run is played.</summary>
public interface IStatHero
{
    /// <summary>Current HP as an integer percent of the maximum; 100 without a maximum.</summary>
    int GetCurHpRate();

    /// <summary>Sets the pick-up checker's scale (1 = the template's radius).</summary>
    void SetPickupScale(float scale);

    /// <summary>
    /// Heals <paramref name="rcvPercent"/> percent of maximum HP every <paramref name="tick"/> hundredths of a
    /// second; the timer stays idle while the percent is 0 or less.
    /// </summary>
    void SetAutoHeal(int tick, int rcvPercent);

    /// <summary>Shows or hides the kill armor on the model.</summary>
    void ShowArmor(bool show);
}
