/*
 * Turns the meat counters held in ZorStatManager into bonuses for critical chance, speed, attack,
 * critical damage and meat magnet. Each public option forwards to the helper of its bonus, which
 * sets an active flag, widens the shared limit to the largest val2 seen and adds val1 times the
 * current count. The limit is only recorded here, and the products are not clamped against it.
 */
using Lib.Zor.Model.StaticData;
using static Zor.OptionStat.ZorStatManager;
using static Zor.Utility.Extensions2;

namespace Zor.OptionStat;

/// <summary>Options that grow with the meat eaten this run: val1 per meat, counted up to the largest val2 seen.</summary>
public static class ZorOption_Rations
{
    /// <summary>
    /// The 01 and 02 options run the same code and differ only in the record they are given. When
    /// both are applied their amounts add up, while the larger val2 becomes the limit for both.
    /// </summary>
    public static void RationsCriProbAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsCriProbAddProc(stat, info);

    public static void RationsCriProbAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsCriProbAddProc(stat, info);

    public static void RationsSpdAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsSpdAddProc(stat, info);

    public static void RationsSpdAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsSpdAddProc(stat, info);

    public static void RationsAttAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsAttAddProc(stat, info);

    public static void RationsAttAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsAttAddProc(stat, info);

    public static void RationsCriDamAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsCriDamAddProc(stat, info);

    public static void RationsCriDamAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsCriDamAddProc(stat, info);

    public static void RationsMeatMagAdd01(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsMeatMagAddProc(stat, info);

    public static void RationsMeatMagAdd02(ref PlayerStat stat, OptInfo info, OptionContext context) => RationsMeatMagAddProc(stat, info);

    /// <summary>
    /// With val1 3 and a count of 4 this adds 12; a count of 0 adds nothing but still leaves the
    /// flag and the limit set. Limits of 5 and 8 leave 8, whichever comes first.
    /// </summary>
    static void RationsCriProbAddProc(PlayerStat stat, OptInfo info)
    {
        stat.RationsCriProbAdd = true;
        RationsCriProbAddMax = Math.Max(RationsCriProbAddMax, info.val2);
        Add(ref stat.RationsCriProb, info.val1 * RationsCriProbAddCnt);
    }

    /// <summary>
    /// The bonus goes to RationsSpd, not to Spd, so it stays apart from the base movement value.
    /// </summary>
    static void RationsSpdAddProc(PlayerStat stat, OptInfo info)
    {
        stat.RationsSpdRise = true;
        RationsSpdRiseMax = Math.Max(RationsSpdRiseMax, info.val2);
        Add(ref stat.RationsSpd, info.val1 * RationsSpdRiseCnt);
    }

    /// <summary>
    /// Keeps its own counter, limit and target field, so attack can reach a different count from
    /// the other meat bonuses.
    /// </summary>
    static void RationsAttAddProc(PlayerStat stat, OptInfo info)
    {
        stat.RationsAttRise = true;
        RationsAttRiseMax = Math.Max(RationsAttRiseMax, info.val2);
        Add(ref stat.RationsAtt, info.val1 * RationsAttRiseCnt);
    }

    /// <summary>
    /// Adds to RationsCriDam from the critical damage counter, independently of the critical chance
    /// bonus above.
    /// </summary>
    static void RationsCriDamAddProc(PlayerStat stat, OptInfo info)
    {
        stat.RationsCriDamAdd = true;
        RationsCriDamAddMax = Math.Max(RationsCriDamAddMax, info.val2);
        Add(ref stat.RationsCriDam, info.val1 * RationsCriDamAddCnt);
    }

    /// <summary>
    /// The amount lands in RationsMeatMag, following the same flag, limit and product steps.
    /// </summary>
    static void RationsMeatMagAddProc(PlayerStat stat, OptInfo info)
    {
        stat.RationsMeatMagAdd = true;
        RationsMeatMagAddMax = Math.Max(RationsMeatMagAddMax, info.val2);
        Add(ref stat.RationsMeatMag, info.val1 * RationsMeatMagAddCnt);
    }
}
