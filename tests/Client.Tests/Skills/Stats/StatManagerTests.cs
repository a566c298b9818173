/*
 * Checks how worn items, imprints and in-run options add up to the stats that ZorStatManager hands
 * out. A test describes equipment on a StatFixture, calls Lobby to build the stats outside a run
 * and, where needed, StartRun to enter one, then reads the worn, lobby and in-game results.
 * Changed options, kills and meat are fed in afterwards, and the fake hero's recorded calls show
 * what was passed on to it. Kill armor, meat counts and the accepted option names are static on
 * ZorStatManager, so they outlive a single manager.
 */
using Lib.Zor.EnumType.Item;
using Zor.OptionStat;
using static Zor.Client.Tests.Skills.Stats.StatFixture;

namespace Zor.Client.Tests.Skills.Stats;

public sealed class StatManagerTests
{
    [Fact]
    public void Layers_build_in_order_worn_base_then_lobby_then_in_game()
    {
        using var fixture = new StatFixture()
            .Wear("sword", SlotType.Weapon, GradeType.Normal, 2, "Att")
            .Wear("vest", SlotType.Chest, GradeType.Normal, 1, "Hp")
            .Imprint(1, 0, smallSteps: [Opt("AttRise", 10)])
            .Lobby();
        var manager = fixture.Manager;
        // The bare hero has 1000 attack and 500 health. The sword gives 100 at step 0 and 120 at
        // step 2, and the vest gives 55 at step 1.
        Assert.Equal((1120, 555), (manager.GetWearBaseStat().Att, manager.GetWearBaseStat().Hp));
        // The imprint raises the whole worn value, not just the sword's share: 1120 * 1.1 = 1232.
        Assert.Equal(1232, manager.GetLobbyStat().Att);

        fixture.StartRun(Opt("AttAdd", 100));
        // The in-game addition comes after the lobby raise: 1232 + 100, not (1220) raised by 10 percent.
        Assert.Equal(1332, manager.GetIngameStat().Att);
        // The lower layers are read again after the run starts: an in-game option written into the
        // lobby stat would show here as 1332.
        Assert.Equal(1232, manager.GetLobbyStat().Att);
        Assert.Equal(1120, manager.GetWearBaseStat().Att);
    }

    [Fact]
    public void An_item_brings_as_many_options_as_its_grade_allows()
    {
        using var fixture = new StatFixture()
            .Wear("epic", SlotType.Weapon, GradeType.Epic, 0, "Att",
                Opt("AttAdd", 1), Opt("AttAdd", 2), Opt("AttAdd", 4), Opt("AttAdd", 8), Opt("AttAdd", 16), Opt("AttAdd", 32))
            .Wear("plain", SlotType.Chest, GradeType.Normal, 0, "Hp", Opt("HpAdd", 1))
            .Lobby();
        // Epic lets four of its six options through and Normal lets none through, so the vest's
        // HpAdd is missing from the list and from the health below.
        Assert.Equal(4, fixture.Manager.GetLobbyOptions().Count);
        // The option values are powers of two, so the sum tells which ones counted: 1 + 2 + 4 + 8
        // = 15 means the first four.
        Assert.Equal(1000 + 100 + 15, fixture.Manager.GetLobbyStat().Att);
        Assert.Equal(550, fixture.Manager.GetLobbyStat().Hp);
    }

    [Fact]
    public void The_last_unlocked_all_equipment_raise_applies_to_base_values_alone()
    {
        using var fixture = new StatFixture()
            .Wear("sword", SlotType.Weapon, GradeType.Normal, 0, "Att")
            .Wear("odd", SlotType.Chest, GradeType.Normal, 0, "Nothing")
            .Imprint(0, 3, bigSteps: [Opt("AllEqstatRise", 10), Opt("AllEqstatRise", 20), Opt("SkillRerollCountAdd", 1)])
            .Lobby();
        var stat = fixture.Manager.GetLobbyStat();
        Assert.Equal(1120, stat.Att); // 100 raised by 20 percent, not 30 or 32
        Assert.Equal(500, stat.Hp); // a base option without an addition handler adds nothing
        Assert.Equal(1, stat.SkillRerollCount);
    }

    [Fact]
    public void A_worn_option_nothing_serves_is_reported()
    {
        using var fixture = new StatFixture().Wear("odd", SlotType.Weapon, GradeType.Good, 0, "Att", Opt("Blank"), Opt("Mystery", 5));
        // Must come before Lobby, because building the stat is what reports the option. Blank is
        // worn too, but no error is expected for it.
        fixture.Engine.ExpectError("@@ odd option cannot found OptionProcess Mystery");
        fixture.Lobby();
        Assert.Equal(1100, fixture.Manager.GetLobbyStat().Att);
    }

    [Fact]
    public void The_client_configuration_names_the_options_accepted_without_effect()
    {
        try
        {
            ZorStatManager.UseClientConfig(new ClientConfig { DummyOpts = ["Blank", "Mystery"] });
            using var fixture = new StatFixture().Wear("odd", SlotType.Weapon, GradeType.Good, 0, "Att", Opt("Mystery", 5)).Lobby();
            Assert.Equal(1100, fixture.Manager.GetLobbyStat().Att);
        }
        finally
        {
            // The accepted names are static, so they are put back even when an assertion fails;
            // otherwise a later test would find Mystery accepted.
            ZorStatManager.DummyOpts = ZorStatManager.DefaultDummyOpts;
        }
    }

    [Fact]
    public void Outside_a_run_the_in_game_stat_stays_and_no_listener_hears()
    {
        using var fixture = new StatFixture().Lobby();
        var heard = 0;
        fixture.Manager.AddOnRefreshIngame(() => heard++);
        var before = fixture.Manager.GetIngameStat();
        // Without StartRun neither the new options nor the explicit refresh may replace the stat
        // object, hence the check for the same instance.
        fixture.Manager.UpdateSkillOptionInfos([Opt("AttAdd", 100)]);
        fixture.Manager.RefreshIngameStat();
        Assert.Same(before, fixture.Manager.GetIngameStat());
        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_hero_is_reached_only_while_the_run_plays()
    {
        using var fixture = new StatFixture()
            .Wear("ring", SlotType.Weapon, GradeType.Good, 0, "Att", Opt("HpUnderAttAdd01", 50, 20))
            .Lobby();
        // 40 is below the option's threshold of 50, so its bonus of 20 applies once the run
        // starts.
        fixture.Hero.HpRate = 40;
        fixture.StartRun();
        Assert.Equal(20, fixture.Manager.GetIngameStat().HpUnderAtt);
        // Both counts are taken while the run plays, so any later access to the hero shows as a
        // difference.
        var reads = fixture.Hero.HpRateReads;
        var calls = fixture.Hero.Calls.Count;

        fixture.Run.IsPlay = false; // back in the lobby: the hero is gone
        fixture.Manager.RefreshLobbyStat();
        fixture.Manager.RefreshIngameStat();
        fixture.KillMobs(3);
        Assert.Equal(reads, fixture.Hero.HpRateReads);
        Assert.Equal(calls, fixture.Hero.Calls.Count);
        Assert.Equal(0, fixture.Manager.GetLobbyStat().HpUnderAtt);
    }

    [Fact]
    public void Pickup_radius_and_auto_heal_follow_the_finished_stat_and_end_with_their_option()
    {
        using var fixture = new StatFixture().Lobby();
        fixture.StartRun(Opt("ItemRangeAdd", 20), Opt("AutoHeal", 500, 3));
        Assert.Equal(["Pickup 1.2", "AutoHeal 500 3"], fixture.Hero.Calls);

        fixture.Manager.RefreshIngameStat();
        Assert.Equal(2, fixture.Hero.Calls.Count); // nothing changed, nothing handed on

        fixture.Manager.UpdateSkillOptionInfos([]); // the artifact is replaced
        fixture.Manager.RefreshIngameStat();
        // The list is cumulative: losing the options adds exactly two calls, which set the radius
        // factor back to 1 and hand on 99999 and 0 for the heal.
        Assert.Equal(["Pickup 1.2", "AutoHeal 500 3", "Pickup 1", "AutoHeal 99999 0"], fixture.Hero.Calls);
    }

    [Fact]
    public void Kills_refresh_the_stat_only_when_a_kill_bonus_steps_up()
    {
        using var fixture = new StatFixture().Lobby();
        // Five kills make one step and each step adds 2, so four kills change nothing and the
        // fifth causes the first refresh.
        fixture.StartRun(Opt("KillDamAdd10", 5, 2));
        var refreshes = 0;
        fixture.Manager.AddOnRefreshIngame(() => refreshes++);

        fixture.KillMobs(4);
        Assert.Equal((0, 0), (refreshes, fixture.Manager.GetIngameStat().KillDam));
        fixture.KillMobs(1);
        Assert.Equal((1, 2), (refreshes, fixture.Manager.GetIngameStat().KillDam));
        // This makes 52 kills in all. Steps fall at 5, 10 and so on up to 50, which gives ten
        // refreshes and 10 * 2 = 20.
        fixture.KillMobs(47);
        Assert.Equal(10, refreshes);
        Assert.Equal(20, fixture.Manager.GetIngameStat().KillDam);

        // The same numbers as a full refresh after every kill would give.
        fixture.Manager.RefreshIngameStat();
        Assert.Equal(20, fixture.Manager.GetIngameStat().KillDam);
        // The stored total is 20, yet 100 damage becomes 110, so KillDam must not be read as the
        // percentage finally applied.
        Assert.Equal(110, fixture.Manager.GetIngameStat().GetDamageByStat(100, false));
    }

    [Fact]
    public void A_change_between_kills_is_picked_up_by_the_next_kill()
    {
        using var fixture = new StatFixture().Lobby();
        fixture.StartRun(Opt("KillSpdAdd10", 5, 1));
        // No refresh follows this change, and one kill of the five needed steps nothing up.
        // Reaching 1007 shows that a pending option change is itself enough to make the next kill
        // refresh.
        fixture.Manager.UpdateSkillOptionInfos([Opt("KillSpdAdd10", 5, 1), Opt("AttAdd", 7)]);
        fixture.KillMobs(1);
        Assert.Equal(1007, fixture.Manager.GetIngameStat().Att);
    }

    [Fact]
    public void Kill_armor_is_earned_by_kills_made_while_no_charge_remains()
    {
        using var fixture = new StatFixture().Lobby();
        fixture.StartRun(Opt("KillArmor2", 5));
        fixture.KillMobs(4);
        Assert.Equal(0, ZorStatManager.CurKillArmor);
        fixture.KillMobs(1);
        Assert.Equal(2, ZorStatManager.CurKillArmor);
        Assert.Equal(["Armor True"], fixture.Hero.Calls.Where(c => c.StartsWith("Armor", StringComparison.Ordinal)));
        // These kills come while two charges remain, so none of them is counted towards the next
        // armor.
        fixture.KillMobs(7);
        Assert.Equal(0, ZorStatManager.CurKillArmorKillCnt);

        // The charges are static, so the next stage starts from 0 only because the removal of the
        // player's character and the reset clear them.
        fixture.Manager.OnCharRemove(new FakeChar(IsMyChar: true));
        fixture.Manager.ResetContext(); // the next stage
        Assert.Equal(0, ZorStatManager.CurKillArmor);
    }

    [Fact]
    public void Meat_counts_only_for_the_meat_options_the_stat_carries()
    {
        using var fixture = new StatFixture().Lobby();
        fixture.StartRun(Opt("RationsAttAdd01", 4, 20));
        for (var i = 0; i < 8; i++)
        {
            fixture.Manager.UpdateRationsCount();
            fixture.Manager.RefreshIngameStat();
        }
        Assert.Equal((8, 0), (ZorStatManager.RationsAttRiseCnt, ZorStatManager.RationsSpdRiseCnt));
        // Eight meats at 4 each are stored as 32, but GetAtt raises 1000 by the option's limit of
        // 20 percent to 1200, not to 1320.
        Assert.Equal(32, fixture.Manager.GetIngameStat().RationsAtt);
        Assert.Equal(1200, fixture.Manager.GetIngameStat().GetAtt());
    }
}
