/*
 * Checks when monster behaviours throw, cast, stand still and walk again. The constructor
 * registers the shot packs, starts the static game object and hands it the fixture's projectile
 * manager, so what a behaviour throws can be counted there. Monster places a slime at a chosen
 * distance from the hero and attaches the behaviour under test; the tests then step the engine and
 * compare Shots, movement or slot clocks. Step counts are picked to land between two moments of a
 * behaviour's timing, so changing a cool time or delay means working them out again.
 */
using Zor.Client.Tests.Battle.Projectiles;
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Battle.Stage;

/// <summary>The behaviours on monster templates, on a monster of the character fixture beside a hero.</summary>
public sealed class MonsterBehaviourTests : IDisposable
{
    const int Pack = 9101;
    readonly ProjectileFixture fixture = new();
    readonly ZorChar hero;

    public MonsterBehaviourTests()
    {
        fixture.Pack(Pack);
        // The fixed shooter's orbs stay where they start, so every one can be counted.
        fixture.Pack(ZorMobSkillBasic.PackId, static pack =>
        {
            pack.lifetime = 100f;
            pack.move.on = false;
        });
        // Init has to come first, because it provides the Main object whose projectile manager is
        // replaced on the next line.
        ZorGame.Init();
        ZorGame.Main!.ProjMgr = fixture.Projectiles;
        hero = fixture.Battle.AddHero();
    }

    public void Dispose()
    {
        // The game object is static, so it is reset before the fixture goes; otherwise the next
        // test would inherit a disposed projectile manager.
        BaseGame<ZorManagerSet>.ResetForTests();
        fixture.Dispose();
    }

    /// <summary>
    /// Counts shots in use now, not shots ever fired: one that has expired or hit drops out of the
    /// number.
    /// </summary>
    int Shots(int packId) => fixture.Projectiles.GetRawList().Count(proj => proj.isAvailable && proj.skillID == packId);

    (ZorChar Mob, T Behaviour) Monster<T>(float distance, Action<T> setup)
        where T : ZorMonsterBehaviour, new()
    {
        var mob = fixture.Battle.AddSlime(new Vector3(distance, 0, 0), hp: 1000);
        mob.Mobdata.mobAtt = 7;
        var behaviour = mob.Model!.Node.AddComponent<T>();
        // The settings are filled in after the component is attached but before the test runs
        // another step.
        setup(behaviour);
        return (mob, behaviour);
    }

    [Theory]
    [InlineData(3f, 1)]
    [InlineData(5f, 0)]
    public void A_thrower_stops_each_cool_time_throws_only_at_a_hero_strictly_in_range_and_walks_on(float distance, int thrown)
    {
        var (mob, _) = Monster<ZorAIMoveAndThrow>(distance, thrower =>
        {
            thrower._SkillId = Pack;
            thrower._Range = 5f;
            thrower._CoolTime = 1f;
            thrower._StandDurationAfterSkill = 0.5f;
        });
        // Both are held still so the distance stays exactly as given; 5 against a range of 5 then
        // tests that the limit itself is out of range. The thrower later turns the monster's
        // movement back on itself.
        mob.EnableMove(false);
        hero.EnableMove(false);

        // With a 0.02 s step this is 1.06 s: past the 1 s cool time, but inside the 0.5 s stand
        // that follows.
        fixture.Steps(53);
        Assert.Equal(thrown, Shots(Pack));
        Assert.False(mob.IsEnableMove());
        if (thrown > 0)
        {
            var shot = fixture.Projectiles.GetRawList().First(proj => proj.isAvailable);
            Assert.Equal(mob.uID, shot.ownerUID);
        }
        // Now 83 steps, or 1.66 s, which is past 1 + 0.5 s. The monster walks on even when the
        // hero was out of range and nothing was thrown.
        fixture.Steps(30);
        Assert.True(mob.IsEnableMove());
    }

    [Fact]
    public void A_dying_thrower_starts_no_new_throw()
    {
        var (mob, _) = Monster<ZorAIMoveAndThrowWithAni>(2f, thrower => thrower._Skill = new SkillSet { Id = Pack, Range = 5f, CoolTime = 0.5f, Ani = AniType.Skill_00 });
        // Only the flag is cleared and the monster is not removed, so the behaviour must notice
        // the death itself. The hero is in range and the wait below covers several cool times.
        mob.IsLive = false;

        fixture.Steps(100);

        Assert.Equal(0, Shots(Pack));
    }

    /// <summary>Throws when told, as a thrower does at the end of its wind-up.</summary>
    sealed class ThrowOnCall : ZorMonsterBehaviour
    {
        protected override System.Collections.IEnumerator process()
        {
            // Ends its routine at once, so the only throws are those made through Fire.
            yield break;
        }

        public void Fire(ZorChar caster) => Throw(caster, Pack, Vector3.UnitX);
    }

    [Fact]
    public void A_throw_queued_as_its_thrower_is_removed_still_flies_for_the_monsters()
    {
        var (mob, thrower) = Monster<ThrowOnCall>(3f, static _ => { });
        fixture.Steps(1);

        // No step runs between the throw and the death, so the shot is still queued when its
        // thrower dies. It must carry the monsters' team without relying on a living owner.
        thrower.Fire(mob);
        mob.Die();
        fixture.Steps(1);

        Assert.False(mob.isAvailable);
        var shot = Assert.Single(fixture.Projectiles.GetRawList(), proj => proj.isAvailable);
        Assert.Equal(ZorConst.Local_TeamMob, shot.teamID);
    }

    [Fact]
    public void A_winding_up_thrower_throws_once_then_skips_attempts_while_it_stands()
    {
        var (mob, _) = Monster<ZorAIMoveAndThrowWithAni>(3f, thrower =>
        {
            thrower._Skill = new SkillSet { Id = Pack, Range = 6f, CoolTime = 0.4f, Ani = AniType.Skill_00, Delay = 0.3f };
            thrower._StandDurationAfterSkill = 2f;
        });

        // The throw is due at 0.4 + 0.3 = 0.7 s, and 40 steps of 0.02 s reach 0.8 s.
        fixture.Steps(40);
        Assert.Equal(1, Shots(Pack));
        Assert.False(mob.IsEnableMove());

        // The 0.6 s animation and 2 s of standing: nothing more is thrown until the monster walks again.
        fixture.Steps(60);
        Assert.Equal(1, Shots(Pack));
        // 200 steps in total make 4 s, beyond the 0.4 + 0.6 + 2 = 3 s of the first round and long
        // enough for a second wind-up.
        fixture.Steps(100);
        Assert.True(Shots(Pack) >= 2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, -1f, 180f)]
    public void A_throw_looks_along_its_direction_in_degrees_from_0_to_360(float x, float y, float z, float yaw)
    {
        // Yaw is measured from +Z towards +X, so +X gives 90; -X would be -90 and is wrapped to
        // 270. Level directions have no pitch.
        var angles = ZorMonsterBehaviour.LookAngles(new Vector3(x, y, z));

        Assert.Equal(yaw, angles.Y, 3);
        Assert.Equal(0f, angles.X, 3);
    }

    [Fact]
    public void A_caster_slot_fires_past_its_cool_time_in_range_or_beyond_its_far_range_within_its_far_limit_and_a_slot_with_neither_never_fires()
    {
        // At distance 8 the first slot is out of its range of 5, the second is past its limit of
        // 7.5, and the third fires because 8 is beyond 6 and it has no limit. The last has neither
        // range, so it stays idle even with no cool time.
        var (_, caster) = Monster<ZorAIMoveAndUseSkillWithAni>(8f, caster =>
        {
            caster._Tick = 0.1f;
            caster._Skill =
            [
                new SkillSet { Id = 1, Range = 5f, CoolTime = 0.2f },
                // Tried first, but the hero is past its far limit.
                new SkillSet { Id = 4, OverRange = 6f, FarLimit = 7.5f, CoolTime = 0.2f, Ani = AniType.Skill_00 },
                new SkillSet { Id = 2, OverRange = 6f, CoolTime = 0.2f, Ani = AniType.Skill_00 },
                new SkillSet { Id = 3, CoolTime = 0f },
            ];
        });
        fixture.Steps(2);
        var template = caster._Skill;

        fixture.Steps(12);
        Assert.True(caster.skillCasting);
        // Slots that could not fire keep their time, while the one that fired starts again from
        // zero. The clocks run in Slots, so the configured _Skill entry still reads 0.
        Assert.InRange(caster.Slots[0].AccTime, 0.2f, 1f);
        Assert.InRange(caster.Slots[1].AccTime, 0.2f, 1f);
        Assert.True(caster.Slots[2].AccTime < 0.2f);
        Assert.Equal(0f, template[2].AccTime);

        // The last slot never fires and so never resets, which makes its clock a clean probe: it
        // must stand still while time is stopped and go on once the scale is restored.
        Time.TimeScale = 0f;
        var frozen = caster.Slots[3].AccTime;
        fixture.Steps(20);
        Assert.Equal(frozen, caster.Slots[3].AccTime);
        Time.TimeScale = 1f;
        fixture.Steps(60);
        Assert.True(caster.Slots[3].AccTime > frozen);
    }

    [Fact]
    public void The_fixed_shooter_fires_fifteen_packs_the_first_at_once()
    {
        Monster<ZorMobSkillBasic>(4f, static _ => { });

        fixture.Steps(3);
        Assert.Equal(1, Shots(ZorMobSkillBasic.PackId));
        // The constructor gives these orbs a life of 100 s and no movement, so after 40 s the
        // first is still there and the count equals the total fired.
        fixture.Engine.Seconds(40, Time.FixedDeltaTime);
        Assert.Equal(ZorMobSkillBasic.Shots, Shots(ZorMobSkillBasic.PackId));
    }
}
