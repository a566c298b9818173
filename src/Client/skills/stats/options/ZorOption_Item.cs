using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the pick-up radius. The hero's checker takes the finished stat (see ZorStatManager).</summary>
public static class ZorOption_Item
{
    public static void ItemRangeAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.ItemRange, info.Boosted1(stat));

    public static void ItemRangeRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.ItemRange, info.Boosted1(stat));
}
