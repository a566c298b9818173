/*
 * Adds to or raises the experience gain, first passing val1 through Boosted1 together with the
 * stat being built.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the experience gain.</summary>
public static class ZorOption_Exp
{
    public static void ExpAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.AddExp, info.Boosted1(stat));

    public static void ExpRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.AddExp, info.Boosted1(stat));
}
