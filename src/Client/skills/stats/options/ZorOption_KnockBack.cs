/*
 * Raises knock-back power by a percentage, either on the player's stat or on one skill's record,
 * where val1 is taken by the skill id and val2 holds the percentage.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of the knock-back.</summary>
public static class ZorOption_KnockBack
{
    public static void KnockBackRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.KnockBackPower, info.val1);

    /// <summary>Skill id in val1.</summary>
    public static void FixSkillKnockBackRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.GetSkillStatMust(info.val1).KnockBackPower, info.val2);
}
