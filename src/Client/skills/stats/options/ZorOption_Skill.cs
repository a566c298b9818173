/*
 * Writes option values either to the player's own stat or to the record of a single skill. For the
 * whole player val1 is the amount; for one skill val1 selects the record through GetSkillStatMust
 * and val2 carries the value. Most options accumulate, but the skill change and the manual attack
 * switch simply assign.
 */
using Lib.Zor.Model.StaticData;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of cool-downs, skill damage, rerolls and the per-skill records (skill id in val1).</summary>
public static class ZorOption_Skill
{
    public static void CoolTimeFallAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.CoolTimeFall, info.Boosted1(stat));

    /// <summary>
    /// Raises the current CoolTimeFall by a percentage, so flat additions made earlier are raised
    /// with it and later ones are not.
    /// </summary>
    public static void CoolTimeFallRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.CoolTimeFall, info.Boosted1(stat));

    public static void PassiveSkillEffectAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.AddPassiveSkillEffect, info.val1);

    /// <summary>
    /// Forwards to the option above, so both names have one effect and their amounts add up.
    /// </summary>
    public static void PassiveSkillEffectAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => PassiveSkillEffectAdd(ref stat, info, context);

    public static void SkillRerollCountAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.SkillRerollCount, info.val1);

    public static void SkillDamAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.SkillDam, info.val1);

    public static void FixSkillDamAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.GetSkillStatMust(info.val1).SkillDam, info.val2);

    public static void FixSkillCountAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.GetSkillStatMust(info.val1).EffectCount, info.val2);

    /// <summary>
    /// Assigns rather than adds, so the last option applied to a skill decides its replacement.
    /// SkillData.GetChangedSkillData looks this id up and treats 0 as no replacement.
    /// </summary>
    public static void FixSkillChange(ref PlayerStat stat, OptInfo info, OptionContext context) => stat.GetSkillStatMust(info.val1).SkillChangeId = info.val2;

    /// <summary>
    /// Only switches the flag on; val2 is not read, and applying it twice changes nothing.
    /// </summary>
    public static void FixSkillManualAttack(ref PlayerStat stat, OptInfo info, OptionContext context) => stat.GetSkillStatMust(info.val1).ManualAttack = true;

    /// <summary>
    /// Touches only this skill's own CoolTimeFall, not the player-wide value.
    /// </summary>
    public static void FixSkillCoolTimeFall(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.GetSkillStatMust(info.val1).CoolTimeFall, info.val2);
}
