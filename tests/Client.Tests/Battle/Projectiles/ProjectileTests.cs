/*
 * Checks a projectile's life in the pool and its motion: reuse, zig-zag, lifetime, speed bonus and
 * gravity. Tests fire packs through the fixture, advance whole steps of 0.02 s and read the
 * position, the move vector or the pool. Pack speeds are distances a step, while lifetimes are in
 * seconds and the stat bonuses in percent. An expired or removed projectile goes back to the pool
 * during a step, so tests step before they fire again and expect the same object.
 */
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Battle.Projectiles;

public sealed class ProjectileTests
{
    [Fact]
    public void A_reused_projectile_is_armed_afresh_and_can_hit_the_same_target_again()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        var mob = fx.Battle.AddSlime(new Vector3(0, 0, 5), hp: 100);
        fx.Pack(1);

        var first = fx.Fire(1, hero, new Vector3(0, 0, 5));
        var node = first.visualObject!;
        fx.Controller(first).OnTriggerEnter(ProjectileFixture.Body(mob));
        // The pack's one hit is used, so collision is switched off at once, although the
        // projectile leaves the pool's live entries a little later. The slime is therefore not hit
        // again during the two steps.
        Assert.False(fx.Controller(first).collision);
        fx.Steps(2);
        Assert.False(first.isAvailable);
        Assert.Equal(90, mob.CurHp());

        var second = fx.Fire(1, hero, new Vector3(0, 0, 5));
        Assert.Same(first, second);
        // The visual node is reused along with the projectile, so state left on its components
        // would carry over unless it is armed again.
        Assert.Same(node, second.visualObject);
        var controller = fx.Controller(second);
        Assert.True(controller.collision);
        Assert.Equal(1, controller.piercing_cnt);
        // The hit list of the last life is gone, so the same monster is hit again.
        controller.OnTriggerEnter(ProjectileFixture.Body(mob));
        Assert.Equal(80, mob.CurHp());
    }

    [Fact]
    public void A_zig_zag_template_taken_again_from_the_pool_zig_zags_again()
    {
        using var fx = new ProjectileFixture();
        fx.Pack(2, p => { p.move.speed = 0.1f; p.lifetime = 9999f; }, rsc: "zigzag");

        static float Yaw(Vector3 v) => Rotation.Yaw(v);
        var first = fx.Fire(2, null, Vector3.Zero);
        fx.Steps(2);
        // Fired at yaw 0, the pack first swings to 45 degrees, and 25 steps later it is on the
        // other side at 315, that is -45.
        Assert.Equal(45f, Yaw(fx.Projectiles.GetMoveVector(first)), 2);
        fx.Steps(25);
        Assert.Equal(315f, Yaw(fx.Projectiles.GetMoveVector(first)), 2);
        // The removal takes effect in the following step; without that step the next shot could
        // not take the same node from the pool.
        fx.Projectiles.RemoveItem(first);
        fx.Steps(1);

        var second = fx.Fire(2, null, Vector3.Zero, angle: new Vector3(0, 90, 0));
        Assert.Same(first.visualObject, second.visualObject);
        fx.Steps(2);
        // Fired at 90, the reused node must begin again with the first swing, 90 + 45 = 135. Left
        // in its earlier phase or angle, it would point elsewhere.
        Assert.Equal(135f, Yaw(fx.Projectiles.GetMoveVector(second)), 2);
    }

    [Fact]
    public void A_pack_expires_after_its_stretched_lifetime_and_leaves_its_end_link_where_it_stopped()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        // 200 percent doubles the 3 s to 6 s, which is 300 steps of 0.02 s: alive after 299, gone
        // after 302.
        fx.Links.Stat!.LifeTime = 200;
        fx.Pack(3, p => { p.lifetime = 3f; p.endlink = 4; p.move.speed = 0.01f; p.col_ch = false; });
        // The link never expires, moves or collides, so it is still the single live projectile
        // when the test looks.
        fx.Pack(4, p => { p.move.on = false; p.col_ch = false; p.lifetime = 9999f; });

        var bolt = fx.Fire(3, hero, Vector3.Zero, angle: new Vector3(0, 90, 0));
        fx.Steps(299);
        Assert.True(bolt.isAvailable);
        var last = bolt.transform!.Position;
        fx.Steps(3);
        Assert.False(bolt.isAvailable);
        var link = fx.Projectiles.GetRawList().Single(p => p.isAvailable);
        Assert.Equal(4, link.param.effPackID);
        // The link keeps the shot angle but starts with skill level 0, where the fired pack had 1.
        Assert.Equal(0, link.param.skillParam.skillLevel);
        Assert.Equal(new Vector3(0, 90, 0), link.param.skillParam.shotAngle);
        // At 0.01 a step the bolt can move slightly between the noted position and its end, hence
        // the small allowance.
        Assert.True(Vector3.Distance(last, link.param.skillParam.pos) < 0.02f);
    }

    [Fact]
    public void A_speed_change_skips_never_expiring_packs_that_have_no_speed()
    {
        using var fx = new ProjectileFixture();
        var hero = fx.Battle.AddHero();
        fx.Pack(5, p => { p.lifetime = 9999f; p.move.speed = 0f; });
        fx.Pack(6, p => { p.lifetime = 9999f; p.move.speed = 0.1f; });
        var still = fx.Fire(5, hero, Vector3.Zero);
        var flying = fx.Fire(6, hero, Vector3.Zero);

        // The bonus changes after both packs are in flight, so the update call has to rescale
        // their move vectors: 0.1 becomes 0.2 at 200 percent.
        fx.Links.Stat!.ProjectileSpd = 200;
        fx.Projectiles.UpdateEternityProjSpeed();

        Assert.Equal(Vector3.Zero, fx.Projectiles.GetMoveVector(still));
        Assert.Equal(0.2f, fx.Projectiles.GetMoveVector(flying).Z, 4);
        fx.Steps(2);
        // Rescaling a vector of length zero by dividing by its length would give NaN, and stepping
        // would spread that into the position.
        Assert.False(float.IsNaN(still.transform!.Position.X));
    }

    [Fact]
    public void A_straight_pack_moves_its_speed_in_the_first_step_and_sinks_from_the_second()
    {
        using var fx = new ProjectileFixture();
        fx.Pack(7, p => { p.move.speed = 0.5f; p.move.gravity = -0.01f; p.col_ch = false; });
        var bolt = fx.Fire(7, null, Vector3.Zero);
        fx.Steps(1);
        // Exactly the speed along Z with Y still 0: gravity has not acted yet. The second step
        // then lowers it by 0.01.
        Assert.Equal(new Vector3(0, 0, 0.5f), bolt.transform!.Position);
        fx.Steps(1);
        Assert.Equal(-0.01f, bolt.transform.Position.Y, 5);
        // Fired without an owner, the pack belongs to no known team.
        Assert.Equal(ZorConst.UnknownTeamID, bolt.teamID);
    }
}
