using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of revivals.</summary>
public static class ZorOption_Revival
{
    /// <summary>Once per revival of this run: attack by val1 percent, then speed by val2 percent.</summary>
    public static void RevivalAttAndSpd(ref PlayerStat stat, OptInfo info, OptionContext context)
    {
        for (var i = 0; i < RevivalCnt; i++)
        {
            Rise(ref stat.Att, info.val1);
            Rise(ref stat.Spd, info.val2);
        }
    }

    public static void AutoRevival(ref PlayerStat stat, OptInfo info, OptionContext context) => stat.AutoRevival_Opt1 = info.val1;

    public static void AutoRevivalMaxCountAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.AutoRevival_MaxCount, info.val1);
}
