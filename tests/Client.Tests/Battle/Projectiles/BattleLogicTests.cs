/*
 * Checks what a projectile does when it meets a body: whom it hurts, how much, how often, and
 * which packs it leaves behind. One test lets a pack fly into its target through the engine's
 * steps; others hand a collider straight to the collision controller, so the result does not
 * depend on flight or on walking monsters. Damage to monsters shows in their hit points, damage to
 * the hero in the recorded links. Removal and linked packs take effect in later steps, so tests
 * step before looking at the pool.
 */
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Battle.Projectiles;

public sealed class BattleLogicTests
{
    [Theory]
    [InlineData(true, 1, 4, true)]
    [InlineData(true, 3, 4, true)]
    [InlineData(false, 1, 4, false)]
    [InlineData(true, 0, 4, false)]
    [InlineData(true, 1, 1, false)]
    [InlineData(true, 1, 2, false)]
    [InlineData(true, 1, 3, false)]
    [InlineData(true, 1, 0, false)]
    public void A_hero_pack_hurts_a_monster_it_flies_into_only_when_it_collides_pierces_and_aims_at_enemies(bool colCh, int piercing, int iff, bool hurts)
    {
        // The first two rows hurt; each of the others changes one setting of the first row, so a
        // failure points to that setting.
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero(new Vector3(-5, 0, 0));
        var mob = fx.Battle.AddSlime(new Vector3(0, 0, 1.5f), hp: 100);
        // At 0.05 a step the pack can cover 3 units in 60 steps, enough to pass the slime that
        // starts 1.5 ahead on Z. The hero stands aside at X -5.
        fx.Pack(1, p => { p.col_ch = colCh; p.piercing = piercing; p.iff = iff; p.move.speed = 0.05f; });

        fx.Fire(1, hero, Vector3.Zero, damage: 10f);
        fx.Steps(60);

        Assert.Equal(hurts ? 90 : 100, mob.CurHp());
        // The meter entry pairs Fire's default skill 1 with the 10 damage dealt.
        Assert.Equal(hurts ? [(1, 10)] : [], fx.Links.Meter);
    }

    [Fact]
    public void Hits_pass_the_damage_factor_into_the_life_system_and_a_killing_hit_removes_the_monster()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var tough = fx.Battle.AddSlime(new Vector3(3, 0, 0), hp: 100);
        var weak = fx.Battle.AddSlime(new Vector3(-3, 0, 0), hp: 40);
        fx.Pack(1, p => { p.damageFactor = 0.5f; p.piercing = 3; p.lasthitlink = 2; });
        fx.Pack(2, p => { p.move.on = false; p.col_ch = false; });

        // 105 * 0.5 = 52.5 arrives as 52, leaving the tough slime 48 of 100 and the weak one -12
        // of 40: hit points are not held at zero.
        var bolt = fx.Fire(1, hero, Vector3.Zero, damage: 105f);
        var controller = fx.Controller(bolt);
        controller.OnTriggerEnter(ProjectileFixture.Body(tough));
        // The same body entering twice counts as one hit and uses up one piercing, as the two
        // recorded numbers show.
        controller.OnTriggerEnter(ProjectileFixture.Body(tough));
        controller.OnTriggerEnter(ProjectileFixture.Body(weak));
        Assert.Equal(48, tough.CurHp());
        Assert.Equal(-12, weak.CurHp());
        Assert.Equal([(52, false), (52, false)], fx.Links.Numbers);
        // Two of three hits used; the third ends the pack with its last-hit link at the target.
        Assert.Equal(1, controller.piercing_cnt);
        var third = fx.Battle.AddSlime(new Vector3(0, 0, 3), hp: 100);
        controller.OnTriggerEnter(ProjectileFixture.Body(third));
        // The place is noted before stepping, because the slime may walk on while the link must
        // appear where the hit happened.
        var hitAt = third.Model!.Node.Position;
        Assert.False(controller.collision);
        // Stepping takes the spent bolt and the killed slime out of the pool and brings in the
        // link. Pack 2 neither moves nor collides, so it is still there to be found as the one
        // live projectile.
        fx.Steps(2);
        Assert.False(bolt.isAvailable);
        Assert.False(weak.isAvailable);
        Assert.True(tough.isAvailable);
        var link = Assert.Single(fx.Projectiles.GetRawList(), p => p.isAvailable);
        Assert.Equal(2, link.param.effPackID);
        Assert.Equal(hitAt, link.param.skillParam.pos);
    }

    [Fact]
    public void A_monster_pack_reaches_the_run_logic_through_the_hero_and_a_shield_stops_it()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var mob = fx.Battle.AddSlime(new Vector3(3, 0, 0), hp: 100);
        fx.Pack(1);
        var bolt = fx.Fire(1, mob, Vector3.Zero, damage: 7f);
        fx.Controller(bolt).OnTriggerEnter(ProjectileFixture.Body(hero));
        Assert.Equal([7], fx.Links.HeroHits);
        // The hero's own hit points stay untouched: the damage is passed to the links, and the
        // recorder just notes it.
        Assert.Equal(100, hero.CurHp());

        // The shield is known by its node's tag; a plain collider on a tagged node is enough to
        // stop the pack.
        var shield = new Node("Shield") { Tag = ZorProjectileCollisionController.TagShield };
        var blocked = fx.Fire(1, mob, Vector3.Zero, damage: 7f);
        fx.Controller(blocked).OnTriggerEnter(shield.AddComponent<CircleCollider>());
        fx.Steps(1);
        Assert.False(blocked.isAvailable);
        // Still the one hit from the first bolt, so the blocked one did no harm before it went.
        Assert.Equal([7], fx.Links.HeroHits);
    }

    [Fact]
    public void A_pack_keeps_its_casters_team_after_the_caster_dies_and_so_do_its_links()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var caster = fx.Battle.AddSlime(new Vector3(3, 0, 0));
        var other = fx.Battle.AddSlime(new Vector3(-3, 0, 0), hp: 100);
        // The bolt's hit leaves pack 2, which stays where it is and has piercing to spare, so the
        // link can be tested with a contact of its own.
        fx.Pack(1, p => p.hitlink = 2);
        fx.Pack(2, p => { p.move.on = false; p.piercing = 5; });

        // The cast took the caster's team when it began; the caster is gone before its pack spawns.
        var cast = new SkillUseParam { ownerID = caster.uID, targetID = -1, skillID = 9, pos = Vector3.Zero, damage = 6f, teamID = caster.TeamID };
        // The pack is queued, not spawned, which leaves a gap for the caster to die in. The next
        // step then removes the caster and spawns the pack.
        fx.Projectiles.ReserveAddLocal(new EffectParam(1, cast));
        caster.Die();
        fx.Steps(1);
        Assert.False(caster.isAvailable);

        var bolt = Assert.Single(fx.Projectiles.GetRawList(), p => p.isAvailable);
        Assert.Equal(ZorConst.Local_TeamMob, bolt.teamID);
        // Touching a slime of the caster's own team does no damage and does not use up the bolt's
        // single hit, since the hero is still hurt by it afterwards.
        fx.Controller(bolt).OnTriggerEnter(ProjectileFixture.Body(other));
        Assert.Equal(100, other.CurHp());
        fx.Controller(bolt).OnTriggerEnter(ProjectileFixture.Body(hero));
        Assert.Equal([6], fx.Links.HeroHits);

        fx.Steps(1);
        // The bolt is spent on the hero, so after one step the link is the one live projectile,
        // and it has to carry the team on without a living caster to ask.
        var link = Assert.Single(fx.Projectiles.GetRawList(), p => p.isAvailable);
        Assert.Equal(2, link.param.effPackID);
        Assert.Equal(ZorConst.Local_TeamMob, link.teamID);
        fx.Controller(link).OnTriggerEnter(ProjectileFixture.Body(other));
        Assert.Equal(100, other.CurHp());
    }

    [Fact]
    public void A_pack_aimed_at_a_monster_that_is_gone_before_it_spawns_still_flies_without_a_complaint()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var target = fx.Battle.AddSlime(new Vector3(3, 0, 0));
        fx.Pack(1);

        // The hero aimed at the slime; another blow kills it before the pack leaves the hero.
        var cast = new SkillUseParam { ownerID = hero.uID, targetID = target.uID, skillID = 9, pos = Vector3.Zero, damage = 6f, teamID = hero.TeamID };
        fx.Projectiles.ReserveAddLocal(new EffectParam(1, cast));
        target.Die();
        fx.Steps(1);

        Assert.False(target.isAvailable);
        var bolt = Assert.Single(fx.Projectiles.GetRawList(), p => p.isAvailable);
        // The uid of the dead target is kept on the bolt; the extra steps then fly it with nobody
        // behind that uid.
        Assert.Equal(target.uID, bolt.targetUID);
        fx.Steps(3);
    }

    [Fact]
    public void A_repeat_time_hits_a_staying_target_again_only_after_that_much_stay()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var mob = fx.Battle.AddSlime(new Vector3(3, 0, 0), hp: 1000);
        // Piercing 99 keeps the hit limit out of the way, so the repeat time alone decides how
        // often a body is hit.
        fx.Pack(1, p => { p.move.on = false; p.piercing = 99; p.duplicationHitCoolTime = 0.5f; });
        fx.Pack(2, p => { p.move.on = false; p.piercing = 99; });

        var repeating = fx.Fire(1, hero, Vector3.Zero, damage: 1f);
        var once = fx.Fire(2, hero, Vector3.Zero, damage: 10f);
        var body = ProjectileFixture.Body(mob);
        foreach (var controller in new[] { fx.Controller(repeating), fx.Controller(once) })
        {
            controller.OnTriggerEnter(body);
            // No engine step runs here, so the waiting time grows with each stay call. Thirty
            // calls make 0.6 s: past the first repeat at 0.5 s, short of a second at 1.0 s.
            for (var i = 0; i < 30; i++)
                controller.OnTriggerStay(body);
        }
        // 1 on entering and 1 after 25 steps of 0.02 s; the other pack hits once.
        Assert.Equal(1000 - 2 - 10, mob.CurHp());
    }
}
