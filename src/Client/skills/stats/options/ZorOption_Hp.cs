/*
 * Applies the options for HP, healing and HP-dependent bonuses to the stat that
 * ZorOptionProcessor.ApplyOptions is building. Simple handlers change one field by val1, while the
 * paired 01 and 02 handlers share one Proc method per bonus, which asks IsOver or IsUnder and adds
 * val2 to a field of its own. The conditions are read from the hero at the moment of a refresh, so
 * a change in HP shows only after the next RefreshIngameStat. Since that rebuilds the layers from
 * the worn base, a bonus whose condition has ended drops out without being subtracted.
 */
using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options of HP, heals, and the bonuses that hold while the hero's HP is over or under val1 percent (val2 is the bonus).</summary>
public static class ZorOption_Hp
{
    public static void Hp(ref PlayerStat stat, OptInfo info, OptionContext context) => HpAdd(ref stat, info, context);

    /// <summary>
    /// Takes val1 as it stands, unlike MaxHpAdd, which changes a separate field and passes val1
    /// through Boosted1.
    /// </summary>
    public static void HpAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.Hp, info.val1);

    public static void HpRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.Hp, info.val1);

    public static void HpRcvAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.HpRcv, info.val1);

    public static void HpRcvRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.HpRcv, info.val1);

    /// <summary>
    /// Forwards to MeatRcvAdd, so a change there reaches both.
    /// </summary>
    public static void MeatRcv(ref PlayerStat stat, OptInfo info, OptionContext context) => MeatRcvAdd(ref stat, info, context);

    public static void MeatRcvAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.MeatRcv, info.val1);

    public static void MeatMagRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.MeatMag, info.val1);

    public static void LevelUpRcvAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.LevelUpRcv, info.val1);

    public static void MaxHpAdd(ref PlayerStat stat, OptInfo info, OptionContext context) => Add(ref stat.MaxHp, info.Boosted1(stat));

    public static void MaxHpRise(ref PlayerStat stat, OptInfo info, OptionContext context) => Rise(ref stat.MaxHp, info.Boosted1(stat));

    /// <summary>
    /// Tick (hundredths of a second) in val1, percent in val2. Only the stat changes here: the stat manager hands
    /// the finished values to the hero, so that a heal whose option is gone stops with it.
    /// </summary>
    public static void AutoHeal(ref PlayerStat stat, OptInfo info, OptionContext context)
    {
        // Assigned, not added: the last AutoHeal option applied sets the interval, and since the
        // in-game layer starts from a copy of the lobby stat, an in-game option replaces the lobby
        // one. The percents add up, so an option of 300 and 2 followed by one of 500 and 3 leaves
        // the tick at 500 with both percents counted.
        stat.AutoHealTick = info.val1;
        Add(ref stat.AutoHealRcv, info.Boosted(stat, info.val2));
    }

    /// <summary>
    /// The 01 and 02 variants run the same code and differ only in the numbers their options carry;
    /// when both are present, each one whose condition holds adds its val2.
    /// </summary>
    public static void HpOverAttAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverAttAddProc(stat, info, context);

    public static void HpOverAttAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverAttAddProc(stat, info, context);

    public static void HpUnderAttAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderAttAddProc(stat, info, context);

    public static void HpUnderAttAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderAttAddProc(stat, info, context);

    public static void HpOverCriProbAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverCriProbAddProc(stat, info, context);

    public static void HpOverCriProbAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverCriProbAddProc(stat, info, context);

    public static void HpUnderCriProbAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderCriProbAddProc(stat, info, context);

    public static void HpUnderCriProbAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderCriProbAddProc(stat, info, context);

    public static void HpOverDamAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverDamAddProc(stat, info, context);

    public static void HpOverDamAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverDamAddProc(stat, info, context);

    public static void HpOverDamReduceAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverDamReduceAddProc(stat, info, context);

    public static void HpOverDamReduceAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverDamReduceAddProc(stat, info, context);

    public static void HpUnderDamReduceAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderDamReduceAddProc(stat, info, context);

    public static void HpUnderDamReduceAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderDamReduceAddProc(stat, info, context);

    public static void HpOverSpdAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverSpdAddProc(stat, info, context);

    public static void HpOverSpdAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpOverSpdAddProc(stat, info, context);

    public static void HpUnderSpdAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderSpdAddProc(stat, info, context);

    public static void HpUnderSpdAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => HpUnderSpdAddProc(stat, info, context);

    /// <summary>
    /// The stat comes without ref because only its fields change, not the reference. The bonus goes
    /// to HpOverAtt rather than Att, so AttRise does not raise it.
    /// </summary>
    static void HpOverAttAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsOver(info, context))
            Add(ref stat.HpOverAtt, info.val2);
    }

    /// <summary>
    /// Counterpart of HpOverAttAddProc with its own field: for the same threshold and a hero in
    /// play, a refresh grants one of the two bonuses, not both.
    /// </summary>
    static void HpUnderAttAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsUnder(info, context))
            Add(ref stat.HpUnderAtt, info.val2);
    }

    static void HpOverCriProbAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsOver(info, context))
            Add(ref stat.HpOverCriProb, info.val2);
    }

    static void HpUnderCriProbAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsUnder(info, context))
            Add(ref stat.HpUnderCriProb, info.val2);
    }

    static void HpOverDamAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsOver(info, context))
            Add(ref stat.HpOverDam, info.val2);
    }

    /// <summary>
    /// Kept apart from ReduceDamage, so ReduceDamageRise leaves this bonus alone.
    /// </summary>
    static void HpOverDamReduceAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsOver(info, context))
            Add(ref stat.HpOverReduceDamage, info.val2);
    }

    static void HpUnderDamReduceAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsUnder(info, context))
            Add(ref stat.HpUnderReduceDamage, info.val2);
    }

    static void HpOverSpdAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsOver(info, context))
            Add(ref stat.HpOverSpd, info.val2);
    }

    /// <summary>
    /// Several options can hold at once: with thresholds 50 and 30 and a rate of 20, both bonuses
    /// are added.
    /// </summary>
    static void HpUnderSpdAddProc(PlayerStat stat, OptInfo info, OptionContext context)
    {
        if (IsUnder(info, context))
            Add(ref stat.HpUnderSpd, info.val2);
    }

    /// <summary>Without a hero in play neither condition holds.</summary>
    static bool IsOver(OptInfo info, OptionContext context) => context.Hero is { } hero && hero.GetCurHpRate() >= info.val1;

    /// <summary>
    /// Strictly below, while IsOver includes the threshold: with val1 50, a rate of 50 counts as
    /// over and 49 as under. The hero test is repeated here because simply negating IsOver would
    /// grant the under bonuses when no hero is in play.
    /// </summary>
    static bool IsUnder(OptInfo info, OptionContext context) => context.Hero is { } hero && hero.GetCurHpRate() < info.val1;
}
