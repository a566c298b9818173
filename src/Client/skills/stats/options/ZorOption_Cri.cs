/*
 * Applies options of critical chance and critical damage; only CriProbRise passes its value
 * through Boosted1, the others use the option's numbers as they stand.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of critical chance and critical damage.</summary>
public static class ZorOption_Cri
{
    /// <summary>Not raised as a skill option.</summary>
    public static void CriProbAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.CriProb, info.val1);

    public static void CriProbRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.CriProb, info.Boosted1(stat));

    public static void CriProbDamRise(ref PlayerStat stat, OptInfo info, OptionContext context)
    {
        // One option feeds two fields: val1 10 and val2 20 raise the chance by 10 percent and the
        // damage by 20.
        Rise(ref stat.CriProb, info.val1);
        Rise(ref stat.CriDam, info.val2);
    }

    public static void CriDamAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.CriDam, info.val1);

    public static void CriDamRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.CriDam, info.val1);
}
