/*
 * Adds to or raises the attack value, first passing val1 through Boosted1 together with the stat
 * being built.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the attack value.</summary>
public static class ZorOption_Att
{
    /// <summary>
    /// Forwards to AttAdd, so a change there reaches both.
    /// </summary>
    public static void Att(ref PlayerStat stat, OptInfo info, OptionContext context) => AttAdd(ref stat, info, context);

    public static void AttAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.Att, info.Boosted1(stat));

    public static void AttRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.Att, info.Boosted1(stat));
}
