/*
 * Runs stat options through the shared ZorOptionProcessor and checks the PlayerStat fields that
 * come out. Most tests call Apply, which binds the handlers, applies a list of options to a fixed
 * base stat and returns a new record; the big table of cases writes its options as text, which
 * Parse turns into OptInfo objects and Field reads back by name. Kill, meat, revival and barrier
 * counts are static in ZorStatManager, so a test sets them before Apply and each test starts and
 * ends with a reset. The last test checks the binding registries themselves.
 */
using Lib.Zor.Model.StaticData;
using Zor.OptionStat;
using static Zor.Client.Tests.Skills.Stats.StatFixture;

namespace Zor.Client.Tests.Skills.Stats;

public sealed class OptionHandlerTests : IDisposable
{
    readonly EngineScope engine = new();

    /// <summary>
    /// xUnit builds a new instance for every test and every data row, so each case starts from
    /// reset static counters and caps.
    /// </summary>
    public OptionHandlerTests() => ZorStatManager.ResetAll();

    public void Dispose()
    {
        ZorStatManager.ResetAll();
        engine.Dispose();
    }

    /// <summary>Runs the options on a stat with attack 1000, HP 500, speed 300 and 10 percent critical chance.</summary>
    static PlayerStat Apply(params OptInfo[] options) => Apply(new OptionContext(), options);

    /// <summary>
    /// The base stat stays apart from the result that the processor fills by reference. Additions
    /// come before raises: "SpdAdd 30|SpdRise 10" gives 300 + 30 = 330, then 10 percent more, 363.
    /// A passive skill boost scales the skill option's own value: 50 percent turns CriProbRise 100
    /// into 150, so 10 becomes 25.
    /// </summary>
    static PlayerStat Apply(OptionContext context, params OptInfo[] options)
    {
        var processor = ZorOptionProcessor.Instance;
        // The processor is a shared instance, so this call repeats across tests and has to
        // tolerate handlers that are already bound.
        processor.BindAll(["Blank"]);
        var result = new PlayerStat();
        processor.ApplyOptions(ref result, new PlayerStat { Att = 1000, Hp = 500, Spd = 300, CriProb = 10 }, [.. options], context);
        return result;
    }

    /// <summary>
    /// Reflection finds only public fields, so a misspelled field name in a data row fails with a
    /// null reference and not with a wrong number.
    /// </summary>
    static int Field(PlayerStat stat, string name) => Convert.ToInt32(typeof(PlayerStat).GetField(name)!.GetValue(stat));

    /// <summary>Options as "Name val1 val2", a trailing "skill" marking a skill option; the last is checked.</summary>
    [Theory]
    [InlineData("Att 50", "Att", 1050)]
    [InlineData("AttRise 10|AttAdd 100", "Att", 1210)] // additions first, whatever the list order
    [InlineData("PassiveSkillEffectAdd 20|AttAdd 100 0 skill", "Att", 1120)]
    [InlineData("PassiveSkillEffectAdd01 20|CriProbAdd 10 0 skill", "CriProb", 20)] // never boosted
    [InlineData("PassiveSkillEffectAdd 50|CriProbRise 100 0 skill", "CriProb", 25)]
    [InlineData("Hp 30|HpRise 10", "Hp", 583)]
    [InlineData("HpRcvAdd 20|HpRcvRise 50", "HpRcv", 180)]
    [InlineData("MeatRcv 5|MeatRcvAdd 3", "MeatRcv", 8)]
    [InlineData("MeatMagRise 30", "MeatMag", 130)]
    [InlineData("LevelUpRcvAdd 5", "LevelUpRcv", 5)]
    [InlineData("SpdAdd 30|SpdRise 10", "Spd", 363)]
    [InlineData("CriProbDamRise 50 50", "CriProb", 15)]
    [InlineData("CriProbDamRise 50 50", "CriDam", 150)]
    [InlineData("CriDamAdd 20|CriDamRise 10", "CriDam", 132)]
    [InlineData("CoolTimeFallAdd 10|CoolTimeFallRise 10", "CoolTimeFall", 121)]
    [InlineData("LifeTimeAdd 20|LifeTimeRise 50", "LifeTime", 180)]
    [InlineData("RangeAdd 10|RangeRise 10", "Range", 121)]
    [InlineData("ProjectileSpdAdd 20|ProjectileSpdRise 5", "ProjectileSpd", 126)]
    [InlineData("ItemRangeAdd 20|ItemRangeRise 50", "ItemRange", 180)]
    [InlineData("ExpAdd 10|ExpRise 10", "AddExp", 121)]
    [InlineData("ReduceDamageAdd 10|ReduceDamageRise 10", "ReduceDamage", 121)]
    [InlineData("BossDamAdd01 10 30|BossDamAdd02 5 20", "BossDam", 15)]
    [InlineData("MoveSpdAdd 10|MoveSpdRise 10", "MoveSpd", 121)]
    [InlineData("MaxHpAdd 20|MaxHpRise 50", "MaxHp", 180)]
    [InlineData("AutoHeal 500 3", "AutoHealTick", 500)]
    [InlineData("AutoHeal 500 3|AutoHeal 300 2", "AutoHealRcv", 5)]
    [InlineData("RevivalAttAndSpd 10 10", "Att", 1000)] // before any revival
    [InlineData("AutoRevival 30", "AutoRevival_Opt1", 30)]
    [InlineData("AutoRevivalMaxCountAdd 2", "AutoRevival_MaxCount", 3)]
    [InlineData("HitBarrier 8", "HitBarrier_Opt1", 8)]
    [InlineData("HitBarrierAttRise 5", "HitBarrierAttRise_Opt1", 5)]
    [InlineData("KillArmor1 5|KillArmor2 3", "KillArmorDura", 2)]
    [InlineData("KillArmor1 5|KillArmor2 3", "KillArmorKillAmount", 5)]
    [InlineData("SkillRerollCountAdd 1|SkillRerollCountAdd 1", "SkillRerollCount", 2)]
    [InlineData("SkillDamAdd 15", "SkillDam", 15)]
    [InlineData("KnockBackRise 20", "KnockBackPower", 120)]
    [InlineData("Blank 99|Unheard 99", "Att", 1000)]
    public void Each_option_changes_its_stat(string options, string field, int expected) =>
        Assert.Equal(expected, Field(Apply(Parse(options)), field));

    [Fact]
    public void Flag_options_set_their_flags()
    {
        var stat = Apply(Opt("FinalBarrier"), Opt("KillDamAdd10", 0, 5), Opt("RationsMeatMagAdd02", 1, 10));
        Assert.True(stat.FinalBarrier);
        Assert.True(stat.KillDamRise); // counted from now on, though val1 0 adds nothing
        Assert.Equal(0, stat.KillDam);
        Assert.True(stat.RationsMeatMagAdd);
    }

    [Fact]
    public void Per_skill_options_make_the_record_of_the_skill_in_val1()
    {
        // Val1 picks the record and val2 carries the value, so seven options for 90012 gather in
        // one record. FixSkillManualAttack needs no val2 because it only sets a flag.
        var stat = Apply(
            Opt("FixSkillChange", 90012, 90015),
            Opt("FixSkillDamAdd", 90012, 30),
            Opt("FixSkillCountAdd", 90012, 2),
            Opt("FixSkillManualAttack", 90012),
            Opt("FixSkillRangeRise", 90012, 50),
            Opt("FixSkillCoolTimeFall", 90012, 20),
            Opt("FixSkillKnockBackRise", 90012, 10));
        var skill = stat.GetSkillStat(90012)!;
        Assert.Equal((90015, 30, 2, true), (skill.SkillChangeId, skill.SkillDam, skill.EffectCount, skill.ManualAttack));
        // These three start at 100 percent, so raises of 50, 20 and 10 read 150, 120 and 110,
        // while damage and count above start at 0.
        Assert.Equal((150, 120, 110), (skill.Range, skill.CoolTimeFall, skill.KnockBackPower));
        // The id a skill changes into gets no record of its own; the options stay under the id
        // they named.
        Assert.Null(stat.GetSkillStat(90015));
    }

    [Theory]
    [InlineData(10, 5, 25, 110)] // two raises by 5 percent: 100, 105, 110
    [InlineData(10, 5, 100, 120)] // ten raises reach 158, the cap is 100 + 20
    [InlineData(1, 1, 1754, 120)] // raising on past the cap would overflow to a negative reduction here
    [InlineData(10, 5, 2_000_000, 120)]
    public void Kill_cool_down_compounds_per_step_and_stops_at_its_cap(int perKills, int percent, int kills, int expected)
    {
        // The counter has to be set before Apply, which turns it into whole steps: 25 kills at 10
        // per step make 2, and the remaining 5 count for nothing.
        ZorStatManager.KillCooltimeCnt = kills;
        var stat = Apply(Opt("KillCooltime20", perKills, percent));
        Assert.True(stat.KillCooltime);
        Assert.Equal(expected, stat.CoolTimeFall);
    }

    [Fact]
    public void Kill_and_meat_bonuses_add_per_step_and_are_read_up_to_their_caps()
    {
        // 47 kills make 4 whole steps of 2 percent, so the field stores 8. The cap of 5 applies
        // only when the getter reads it.
        ZorStatManager.KillCriProbAddCnt = 47;
        ZorStatManager.RationsAttRiseCnt = 8;
        var stat = Apply(Opt("KillCriProbAdd5", 10, 2), Opt("RationsAttAdd01", 4, 20));
        Assert.Equal(8, stat.KillCriProb);
        Assert.Equal(5, stat.GetCriProbAdd());
        // 8 counted meats at 4 percent each store 32, but GetAtt reads at most 20, so 1000 becomes
        // 1200.
        Assert.Equal(32, stat.RationsAtt);
        Assert.Equal(1200, stat.GetAtt());
    }

    [Fact]
    public void Revival_and_barrier_raises_repeat_per_counted_event()
    {
        ZorStatManager.RevivalCnt = 2;
        ZorStatManager.BarrierCnt = 1;
        var stat = Apply(Opt("RevivalAttAndSpd", 10, 10), Opt("HitBarrierAttRise", 10));
        Assert.Equal(1331, stat.Att); // 1000, 1100, 1210, then 1331 for the barrier hit
        // Two revivals take speed from 300 to 330 to 363. The barrier option raises attack alone,
        // so speed stops there.
        Assert.Equal(363, stat.Spd);
    }

    [Theory]
    [InlineData(30, 0, 0)] // under means below the threshold
    [InlineData(29, 0, 15)]
    [InlineData(80, 7, 0)]
    public void Hp_conditions_follow_the_heros_hp(int hpRate, int overAtt, int underAtt)
    {
        // The options read HP from the hero in the context. At 30 percent neither holds, since
        // "under 30" is strict and 30 is not over 50; at 29 only the first holds, at 80 only the
        // second.
        var context = new OptionContext { Hero = new FakeHero { HpRate = hpRate } };
        var stat = Apply(context, Opt("HpUnderAttAdd01", 30, 15), Opt("HpOverAttAdd02", 50, 7));
        Assert.Equal((overAtt, underAtt), (stat.HpOverAtt, stat.HpUnderAtt));
    }

    [Fact]
    public void Without_a_hero_no_hp_condition_holds()
    {
        // Any HP rate from 1 to 100 would meet both thresholds, under 101 and over 0, so the zeros
        // can only come from the missing hero.
        var stat = Apply(OptionContext.Lobby, Opt("HpUnderSpdAdd01", 101, 15), Opt("HpOverSpdAdd01", 0, 7));
        Assert.Equal((0, 0), (stat.HpUnderSpd, stat.HpOverSpd));
    }

    [Fact]
    public void The_registries_bind_each_name_once_seventy_additions_and_twenty_eight_raises()
    {
        // 70 and 28 add up to the 98 distinct names below, so no name may be bound twice, not even
        // once in each pass. Adding or removing a handler means changing these counts.
        Assert.Equal(70, OptionBindings.All.Count(b => b.Pass == OptionPass.Add));
        Assert.Equal(28, OptionBindings.All.Count(b => b.Pass == OptionPass.Rise));
        Assert.Equal(98, OptionBindings.All.Select(b => b.Name).Distinct().Count());
        foreach (var binding in OptionBindings.All)
        {
            // Name and method must match, which catches a handler registered under another
            // option's name.
            Assert.Equal(binding.Name, binding.Process.Method.Name);
            Assert.StartsWith("ZorOption_", binding.Process.Method.DeclaringType!.Name);
        }

        var processor = ZorOptionProcessor.Instance;
        // Binding first makes sure AttAdd is taken, so the direct registration below is a
        // duplicate and must throw.
        processor.BindAll([]);
        Assert.Throws<InvalidOperationException>(() => processor.RegisterProcAdd("AttAdd", ZorOption_Att.AttAdd));
    }

    static OptInfo[] Parse(string options) => [.. options.Split('|').Select(text =>
    {
        // Missing values become 0, and any fourth word marks a skill option, so the mark needs
        // both values before it: "AttAdd 100 0 skill".
        var parts = text.Split(' ');
        return Opt(parts[0], parts.Length > 1 ? int.Parse(parts[1]) : 0, parts.Length > 2 ? int.Parse(parts[2]) : 0, parts.Length > 3);
    })];
}
