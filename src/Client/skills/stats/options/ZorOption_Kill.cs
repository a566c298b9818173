/*
 * Each public option passes a fixed limit to one of four helpers, which turn the run's kill count
 * into a bonus on the player's stat. A helper marks the option as active, keeps the largest limit
 * seen in the shared ZorStatManager, hands its kill interval to the context, then works out the
 * bonus from the kills counted so far. Cool-down compounds and is capped in its helper; critical
 * chance, damage and speed are plain sums written to their own Kill fields.
 */
using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options that grow with the run's kills: every val1 kills add val2, counted up to the option's limit.</summary>
public static class ZorOption_Kill
{
    /// <summary>
    /// The limit becomes a ceiling of 110 on CoolTimeFall, or a higher one if another cool-down
    /// option has already recorded a larger limit.
    /// </summary>
    public static void KillCooltime10(ref PlayerStat stat, OptInfo info, OptionContext context) => killCooltimeProc(stat, info, context, 10);

    public static void KillCooltime20(ref PlayerStat stat, OptInfo info, OptionContext context) => killCooltimeProc(stat, info, context, 20);

    public static void KillCooltime30(ref PlayerStat stat, OptInfo info, OptionContext context) => killCooltimeProc(stat, info, context, 30);

    public static void KillCriProbAdd5(ref PlayerStat stat, OptInfo info, OptionContext context) => KillCriProbAddProc(stat, info, context, 5);

    public static void KillCriProbAdd8(ref PlayerStat stat, OptInfo info, OptionContext context) => KillCriProbAddProc(stat, info, context, 8);

    public static void KillCriProbAdd12(ref PlayerStat stat, OptInfo info, OptionContext context) => KillCriProbAddProc(stat, info, context, 12);

    public static void KillDamAdd10(ref PlayerStat stat, OptInfo info, OptionContext context) => KillDamAddProc(stat, info, context, 10);

    public static void KillDamAdd20(ref PlayerStat stat, OptInfo info, OptionContext context) => KillDamAddProc(stat, info, context, 20);

    public static void KillSpdAdd10(ref PlayerStat stat, OptInfo info, OptionContext context) => KillSpdAddProc(stat, info, context, 10);

    public static void KillSpdAdd20(ref PlayerStat stat, OptInfo info, OptionContext context) => KillSpdAddProc(stat, info, context, 20);

    /// <summary>
    /// Raises the cool-down reduction by val2 percent per step, compounding, up to the cap of 100 + limit. The raises
    /// stop at the cap, where every further one would only be clamped back (and a long run's would overflow).
    /// </summary>
    static void killCooltimeProc(PlayerStat stat, OptInfo info, OptionContext context, int limit)
    {
        // The flag is set before the interval is checked, so an option with no usable interval
        // still counts as present. The early return keeps zero out of the division below.
        stat.KillCooltime = true;
        if (info.val1 <= 0)
            return;
        KillCooltimeMax = Math.Max(KillCooltimeMax, limit);
        context.WatchKills(KillCounter.Cooltime, info.val1);
        // The cap comes from the shared maximum, not from this option's own limit, so the maximum
        // has to be updated first. With limits 10 and 30 both recorded, either option is capped at
        // 130.
        var cap = KillCooltimeMax + 100;
        // Whole steps only: 120 kills at an interval of 50 give 2 steps.
        var steps = KillCooltimeCnt / info.val1;
        for (var i = 0; i < steps && stat.CoolTimeFall < cap; i++)
        {
            // A raise that leaves the value unchanged would do the same on every later step, so
            // the loop ends instead of running through a long kill count for nothing.
            var before = stat.CoolTimeFall;
            if (Rise(ref stat.CoolTimeFall, info.val2) == before)
                break;
        }
        // The last raise can overshoot, for example from 109 past a cap of 110. This line also
        // runs after zero steps, so a value that arrives above the cap is lowered to it.
        stat.CoolTimeFall = Math.Min(stat.CoolTimeFall, cap);
    }

    /// <summary>
    /// Adds val2 for each full interval: with val1 10, val2 2 and 37 counted kills, 37 / 10 gives 3
    /// steps and 6 is added. The limit is only recorded in KillCriProbAddMax; the sum isn't clamped
    /// here.
    /// </summary>
    static void KillCriProbAddProc(PlayerStat stat, OptInfo info, OptionContext context, int limit)
    {
        stat.KillCriProbAdd = true;
        if (info.val1 <= 0)
            return;
        KillCriProbAddMax = Math.Max(KillCriProbAddMax, limit);
        context.WatchKills(KillCounter.CriProb, info.val1);
        Add(ref stat.KillCriProb, info.val2 * (KillCriProbAddCnt / info.val1));
    }

    /// <summary>
    /// Same stepwise sum as for critical chance, but from the damage counter and into KillDam,
    /// leaving the base attack untouched.
    /// </summary>
    static void KillDamAddProc(PlayerStat stat, OptInfo info, OptionContext context, int limit)
    {
        stat.KillDamRise = true;
        if (info.val1 <= 0)
            return;
        KillDamRiseMax = Math.Max(KillDamRiseMax, limit);
        context.WatchKills(KillCounter.Dam, info.val1);
        Add(ref stat.KillDam, info.val2 * (KillDamRiseCnt / info.val1));
    }

    /// <summary>
    /// Uses the speed counter and writes to KillSpd rather than Spd, so the kill bonus stays
    /// separate from the base movement value.
    /// </summary>
    static void KillSpdAddProc(PlayerStat stat, OptInfo info, OptionContext context, int limit)
    {
        stat.KillSpdRise = true;
        if (info.val1 <= 0)
            return;
        KillSpdRiseMax = Math.Max(KillSpdRiseMax, limit);
        context.WatchKills(KillCounter.Spd, info.val1);
        Add(ref stat.KillSpd, info.val2 * (KillSpdRiseCnt / info.val1));
    }
}
