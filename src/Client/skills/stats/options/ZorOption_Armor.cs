using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the kill armor: a number of absorbed hits, earned every val1 kills.</summary>
public static class ZorOption_Armor
{
    public static void KillArmor1(ref PlayerStat stat, OptInfo info, OptionContext context) => killArmorProc(stat, info, 1);

    public static void KillArmor2(ref PlayerStat stat, OptInfo info, OptionContext context) => killArmorProc(stat, info, 2);

    static void killArmorProc(PlayerStat stat, OptInfo info, int dura)
    {
        stat.KillArmorDura = Math.Max(stat.KillArmorDura, dura);
        stat.KillArmorKillAmount = Math.Max(stat.KillArmorKillAmount, info.val1);
    }
}
