/*
 * Checks how PlayerStat's getters turn stored percentages into cool downs, ranges, damage, attack
 * and speed. Records are built directly, without the option processor, and the expected numbers
 * show where bonuses are summed, capped or cut off at zero. Several caps are static fields of
 * ZorStatManager, so they are reset before and after each test. The last tests cover the life of
 * the per-skill records: made on demand, copied by Clone and emptied by Reset.
 */
using CsCheck;
using Zor.OptionStat;

namespace Zor.Client.Tests.Skills.Stats;

public sealed class PlayerStatTests : IDisposable
{
    const int SkillId = 90012;

    public PlayerStatTests() => ZorStatManager.ResetAll();

    public void Dispose() => ZorStatManager.ResetAll();

    [Fact]
    public void A_fresh_record_changes_nothing()
    {
        var stat = new PlayerStat { Att = 1000 };
        Assert.Equal(10f, stat.GetCooltime(10, SkillId));
        Assert.Equal(1f, stat.GetRange(1, SkillId));
        Assert.Equal(57, stat.GetDamage(57));
        Assert.Equal(500, stat.GetMaxHp(500));
        Assert.Equal(1000, stat.GetAtt());
        // The 120 is a percentage of attack, so 1000 gives 1200.
        Assert.Equal(1200, stat.GetBattleAtt(120, SkillId));
        Assert.Equal(30, stat.GetAddExp(30));
    }

    [Theory]
    [InlineData(250, 0, 1.0f)] // the reduction stops at 90 percent
    [InlineData(80, 0, 12f)] // below base lengthens
    [InlineData(120, 30, 5f)] // the skill's own reduction adds to the stat's
    public void Cool_downs_shrink_by_the_summed_reduction_up_to_ninety_percent(int coolTimeFall, int skillRaise, float expected)
    {
        var stat = new PlayerStat { CoolTimeFall = coolTimeFall };
        // The record starts at 100, so adding 30 makes 130 and only the part above 100 counts: 20
        // + 30 is a 50 percent reduction, and 10 seconds become 5.
        stat.GetSkillStatMust(SkillId).CoolTimeFall += skillRaise;
        Assert.Equal(expected, stat.GetCooltime(10, SkillId), 4);
    }

    [Fact]
    public void Range_stops_at_three_times_whatever_the_skill_adds()
    {
        // 400 percent is already past the limit before the skill's own 150 joins in.
        var stat = new PlayerStat { Range = 400 };
        stat.GetSkillStatMust(SkillId).Range = 150;
        Assert.Equal(3f, stat.GetRange(1, SkillId));
    }

    [Theory]
    [InlineData(110, 0, 0, 57, 51)] // 57 - 5.7 + 0.5 = 51.8
    [InlineData(100, 30, 0, 10, 7)]
    [InlineData(200, 0, 0, 57, 0)] // a full reduction takes the whole hit
    [InlineData(150, 40, 30, 57, 0)] // beyond 100 percent it must not heal
    [InlineData(60, 0, 0, 10, 14)] // below base hurts more
    public void Damage_taken_sums_the_reductions_and_rounds_half_up(int reduce, int over, int under, int origin, int expected)
    {
        // The two HP reductions are plain percentages added to the part of ReduceDamage above 100:
        // 100 with 30 takes 3 off a hit of 10.
        var stat = new PlayerStat { ReduceDamage = reduce, HpOverReduceDamage = over, HpUnderReduceDamage = under };
        Assert.Equal(expected, stat.GetDamage(origin));
    }

    [Fact]
    public void Damage_taken_is_never_negative()
    {
        // Random samples cover reductions far outside the normal range, from harmful negatives to
        // many times a full reduction.
        Gen.Select(Gen.Int[-500, 2000], Gen.Int[0, 500], Gen.Int[0, 1_000_000])
            .Sample((reduce, over, damage) =>
                new PlayerStat { ReduceDamage = reduce, HpOverReduceDamage = over }.GetDamage(damage) >= 0);
    }

    [Fact]
    public void Attack_bonuses_count_only_when_they_sum_above_zero_and_meat_only_up_to_its_cap()
    {
        ZorStatManager.RationsAttRiseMax = 20;
        Assert.Equal(1200, new PlayerStat { Att = 1000, RationsAtt = 50 }.GetAtt());
        // A negative sum is ignored and does not lower attack.
        Assert.Equal(1000, new PlayerStat { Att = 1000, HpOverAtt = -30 }.GetAtt());
        // 120 - 150 is -30 percent, which must end at 0 and not at a negative attack.
        Assert.Equal(0, new PlayerStat { Att = 1000, SkillDam = -150 }.GetBattleAtt(120, SkillId));

        var stat = new PlayerStat { Att = 1000, SkillDam = 10 };
        stat.GetSkillStatMust(SkillId).SkillDam = 50;
        Assert.Equal(1950, stat.GetBattleAtt(120, SkillId)); // (10 + 120)% of 1000, then the skill's +50%
    }

    [Fact]
    public void Criticals_follow_the_chance_and_add_the_critical_damage()
    {
        // A fixed seed makes the 200 draws repeat from run to run.
        Rand.Seed(7);
        var never = new PlayerStat { Att = 1000 };
        // The two chances add up to 100, so every hit is critical, and the starting critical
        // damage adds another 100 percent.
        var always = new PlayerStat { CriProb = 60, HpOverCriProb = 40 };
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal((false, 100), never.GetCriticalDam(100));
            Assert.Equal((true, 200), always.GetCriticalDam(100));
        }
    }

    [Fact]
    public void Kill_and_boss_bonuses_are_read_up_to_their_caps()
    {
        ZorStatManager.KillDamRiseMax = 10;
        ZorStatManager.BossDamRiseMax = 30;
        ZorStatManager.KillSpdRiseMax = 20;
        var stat = new PlayerStat { KillDam = 25, BossDam = 50, KillSpd = 40, HpOverSpd = 5 };
        // The stored 25 is read as its cap of 10.
        Assert.Equal(110, stat.GetDamageByStat(100, bossDam: false));
        // Capped bonuses are summed before they apply: 10 + 30 gives 140, where multiplying one
        // after the other would give 143.
        Assert.Equal(140, stat.GetDamageByStat(100, bossDam: true));
        // Only the kill bonus is cut, from 40 to 20; with the 5 for high HP, speed is 125 percent
        // of 3.
        Assert.Equal(125f * 3 / 100, stat.GetMoveSpeed(3), 4);
    }

    [Fact]
    public void Per_skill_records_are_made_only_on_demand_and_copies_are_independent()
    {
        var stat = new PlayerStat();
        // The plain getter must not create a record, so it is checked before GetSkillStatMust
        // makes one.
        Assert.Null(stat.GetSkillStat(SkillId));
        Assert.Null(stat.SkillStats);
        var made = stat.GetSkillStatMust(SkillId);
        Assert.Equal((100, 100, 100), (made.Range, made.CoolTimeFall, made.KnockBackPower));

        var copy = stat.Clone();
        // Changing a record the original also has shows that Clone copies the records, not just
        // the collection that holds them.
        copy.GetSkillStatMust(SkillId).Range = 300;
        copy.GetSkillStatMust(1).SkillDam = 5;
        Assert.Equal(100, stat.GetSkillStat(SkillId)!.Range);
        Assert.Null(stat.GetSkillStat(1));
    }

    [Fact]
    public void Reset_restores_every_start_value_but_keeps_the_kill_armor()
    {
        var stat = new PlayerStat { Att = 5, CriDam = 1, AutoHealTick = 3, FinalBarrier = true, KillArmorDura = 2, KillArmorKillAmount = 5 };
        stat.GetSkillStatMust(SkillId);
        stat.Reset();

        var fresh = new PlayerStat { KillArmorDura = 2, KillArmorKillAmount = 5 };
        // Reflection brings newly added public fields under this check without further work.
        // SkillStats is left out because a fresh record has null there, while a reset one keeps an
        // empty collection.
        foreach (var field in typeof(PlayerStat).GetFields().Where(f => f.Name != nameof(PlayerStat.SkillStats)))
            Assert.Equal(field.GetValue(fresh), field.GetValue(stat));
        Assert.Empty(stat.SkillStats!);
    }
}
