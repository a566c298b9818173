/*
 * Changes damage reduction and boss damage in the stat being built, the latter together with a
 * static cap that outlives a single refresh.
 */
using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of damage taken and damage against bosses.</summary>
public static class ZorOption_Damage
{
    public static void ReduceDamageAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.ReduceDamage, info.Boosted1(stat));

    public static void ReduceDamageRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.ReduceDamage, info.Boosted1(stat));

    public static void BossDamAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => BossDamAddProc(stat, info);

    public static void BossDamAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => BossDamAddProc(stat, info);

    /// <summary>val1 percent, counted up to the largest val2 seen this run.</summary>
    static void BossDamAddProc(PlayerStat stat, OptInfo info)
    {
        Add(ref stat.BossDam, info.val1);
        // Refreshes run this again, so the cap takes the maximum, not a sum: 30 then 50 leaves 50.
        // It stays until ResetAll, even when the option is gone.
        BossDamRiseMax = Math.Max(BossDamRiseMax, info.val2);
    }
}
