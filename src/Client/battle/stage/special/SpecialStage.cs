namespace Zor.Ingame;

/// <summary>What both daily stages share: the stage level from the player's progress and the jackpot draw.</summary>
public static class SpecialStage
{
    /// <summary>Chapters 1 to 5 give level 1, 6 to 10 level 2, and so on.</summary>
    public static int StageLevel(int maxChapterId) => (maxChapterId - 1) / 5 + 1;

    /// <summary>The kept jackpot when there is one, else 2 with a chance of <paramref name="percent"/> in a hundred, else 1.</summary>
    public static int DrawJackpot(int preserved, int percent) => preserved != 0 ? preserved : Rand.Range(0, 100) < percent ? 2 : 1;

    /// <summary>Scales a freshly spawned monster's HP and attack.</summary>
    public static void ScaleMob(ZorChar mob, float hpFactor, float attFactor)
    {
        var hp = (int)(mob.GetMaxHp() * hpFactor);
        mob.SetMaxHp(hp);
        mob.SetHp(hp);
        mob.Mobdata.mobAtt = (int)(mob.Mobdata.mobAtt * attFactor);
        Debug.FilterLog("TempLog", string.Format(System.Globalization.CultureInfo.InvariantCulture, "mobSpawn HpFacor{0} AttFacor{1}", hpFactor, attFactor));
    }

    /// <summary>The save record of either stage: the run's jackpot and the server's day when saved.</summary>
    public sealed class SaveData
    {
        public int jackPot;
        public int dayOfYear;
    }
}
