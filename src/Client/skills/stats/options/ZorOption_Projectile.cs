/*
 * Changes life time, range and projectile speed in pairs: one option adds a flat amount, the other
 * raises the current value by a percentage. The amount comes from Boosted1, which takes the stat
 * as well as the option; the per-skill range option uses val2 as it stands.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the hero's packs: life time, scale and speed.</summary>
public static class ZorOption_Projectile
{
    public static void LifeTimeAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.LifeTime, info.Boosted1(stat));

    /// <summary>
    /// A percentage works on the value reached so far, so order matters: 100 plus 10, then raised
    /// by 20 percent, gives 132, while the reverse order gives 130.
    /// </summary>
    public static void LifeTimeRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.LifeTime, info.Boosted1(stat));

    public static void RangeAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.Range, info.Boosted1(stat));

    public static void RangeRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.Range, info.Boosted1(stat));

    public static void ProjectileSpdAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.ProjectileSpd, info.Boosted1(stat));

    public static void ProjectileSpdRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.ProjectileSpd, info.Boosted1(stat));

    /// <summary>Skill id in val1.</summary>
    public static void FixSkillRangeRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.GetSkillStatMust(info.val1).Range, info.val2);
}
