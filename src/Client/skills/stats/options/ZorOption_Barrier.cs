using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the hit barrier and the final barrier.</summary>
public static class ZorOption_Barrier
{
    public static void HitBarrier(ref PlayerStat stat, OptInfo info, OptionContext context) => stat.HitBarrier_Opt1 = info.val1;

    /// <summary>Attack by val1 percent once per barrier hit of this run.</summary>
    public static void HitBarrierAttRise(ref PlayerStat stat, OptInfo info, OptionContext context)
    {
        stat.HitBarrierAttRise_Opt1 = info.val1;
        for (var i = 0; i < BarrierCnt; i++)
            Rise(ref stat.Att, info.val1);
    }

    public static void FinalBarrier(ref PlayerStat stat, OptInfo info, OptionContext context) => stat.FinalBarrier = true;
}
