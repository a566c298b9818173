using Lib.Zor.Model.StaticData;

namespace Zor;

/// <summary>What the wave driver gives a monster when it spawns it: grade, reward, attack, drops and death time.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorCharMobData
{
    public const int GradeNormal = 0;
    public const int GradeElite = 1;
    public const int GradeBoss = 2;

    public int mobGrade;
    public int rewardExp;

    /// <summary>Body and skill attack.</summary>
    public int mobAtt;
    public string? dropTableId;
    public MobInfo? mobInfo;

    /// <summary>Seconds; above 0 the monster plays its death before it is removed.</summary>
    public float deathAniTime;

    public bool IsBoss => mobGrade == GradeBoss;

    public bool IsElite => mobGrade == GradeElite;

    /// <summary>Forgets everything, the table record included.</summary>
    public void Reset()
    {
        mobGrade = 0;
        rewardExp = 0;
        mobAtt = 0;
        dropTableId = null;
        mobInfo = null;
        deathAniTime = 0f;
    }
}
#pragma warning restore IDE1006
