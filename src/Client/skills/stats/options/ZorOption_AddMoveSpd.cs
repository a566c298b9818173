/*
 * Adds to or raises the movement percent of the stat being built, first passing val1 through
 * Boosted1 together with that stat.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the movement percent.</summary>
public static class ZorOption_AddMoveSpd
{
    public static void MoveSpdAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.MoveSpd, info.Boosted1(stat));

    public static void MoveSpdRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.MoveSpd, info.Boosted1(stat));
}
