/*
 * Changes Spd itself by val1, as a flat amount or as a percentage of the current value, so the
 * order of the two matters.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the base movement value.</summary>
public static class ZorOption_Spd
{
    public static void SpdAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.Spd, info.val1);

    public static void SpdRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.Spd, info.val1);
}
