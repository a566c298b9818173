/*
 * Runs monsters and the hero through the engine's fixed steps and checks where they end up and
 * what their contacts report. Each test builds its own BattleFixture, places characters, advances
 * time, then reads positions or the hits recorded in the fixture's links. Expected distances are
 * worked out from fixed steps, so they hold whatever the frame rate. Slimes chase the hero on
 * their own, while the hero moves when a script tells it to.
 */
namespace Zor.Client.Tests.Battle;

public sealed class MovementTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Monsters_chase_at_half_their_table_speed_and_the_hero_at_its_own_in_units_a_second(int fps)
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        var mob = battle.AddSlime(new Vector3(100, 0, 0));
        var mover = hero.Model!.GetComponent<ZorControllerMovable>()!;
        var stick = hero.Model.Node.AddComponent<Stick>();
        stick.Mover = mover;

        battle.Engine.Seconds(2, 1.0 / fps);

        var mobSpeed = BattleFixture.SlimeSpeed / 2f;
        // Distance is measured against the fixed steps that really ran, since two seconds of
        // frames at 30 or 144 a second need not end exactly on a step.
        var elapsed = Time.FixedStepCount * Time.FixedDeltaTime;
        Assert.InRange(elapsed, 1.98f, 2.04f);
        // The hero walks along Z, but with 100 units between them the monster's path stays almost
        // wholly along X, within the tolerance.
        Assert.Equal(100 - mobSpeed * elapsed, mob.GetPos().X, 0.02f);
        Assert.Equal(mover._Speed * elapsed, hero.GetPos().Z, 0.02f);
        Assert.Equal(AniType.Move, mob.Model!.CurAni);
    }

    sealed class Stick : Script
    {
        public ZorControllerMovable? Mover;

        /// <summary>
        /// Asks for movement once a fixed step, like a stick held forward, so the hero's travel
        /// depends on steps and not on frames.
        /// </summary>
        protected override void FixedUpdate() => Mover!.Move(Vector3.UnitZ);
    }

    [Fact]
    public void A_slowed_monster_keeps_the_larger_slow_until_it_is_cleared()
    {
        using var battle = new BattleFixture();
        battle.AddHero();
        var mob = battle.AddSlime(new Vector3(100, 0, 0));
        mob.SetReduceSpeed(0.3f);
        mob.SetReduceSpeed(0.1f);
        battle.Steps(10);
        // The weaker slow of 0.1 must not replace 0.3. A slime covers 0.03 a step, so ten steps at
        // 0.7 take it 0.21 closer, to 99.79.
        Assert.Equal(100 - 10 * 0.03f * 0.7f, mob.GetPos().X, 0.001f);
        mob.SetReduceSpeed(0);
        battle.Steps(10);
        // Slow 0 clears the effect: ten more steps at full speed add 0.3 to the earlier 0.21,
        // which is the factor 1.7.
        Assert.Equal(100 - 10 * 0.03f * 1.7f, mob.GetPos().X, 0.001f);
    }

    [Fact]
    public void Two_hundred_monsters_crowd_round_the_hero_without_stacking()
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        var mobs = new List<ZorChar>();
        for (var i = 0; i < 200; i++)
        {
            // Turning 2.4 radians each time and cycling the radius from 6 to 12 spreads the
            // starting places round the hero.
            var angle = i * 2.4f;
            var radius = 6f + i % 7;
            mobs.Add(battle.AddSlime(new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius)));
        }
        battle.Engine.Seconds(12);

        var places = mobs.Select(m => m.Model!.Node.Position).ToList();
        var closest = float.PositiveInfinity;
        for (var a = 0; a < places.Count; a++)
        {
            for (var b = a + 1; b < places.Count; b++)
                closest = MathF.Min(closest, Vector3.Distance(places[a], places[b]));
        }
        // Bodies may squeeze a little under the crowd's pressure, but never sit on one another.
        Assert.True(closest > BattleFixture.BodyRadius, $"two monsters {closest} apart");
        Assert.True(places.Min(p => Vector3.Distance(p, hero.Model!.Node.Position)) > BattleFixture.BodyRadius * 1.5f);
        // The crowd must not shift the hero from the origin; the count below relies on this too,
        // as it takes a monster's distance from the origin for its distance from the hero.
        Assert.Equal(Vector3.Zero, hero.Model!.Node.Position);
        // They did close in.
        Assert.True(places.Count(p => p.Length() < 4f) > 20);
    }

    [Fact]
    public void Contact_damage_comes_from_the_resting_contact_every_step_unless_the_hero_is_invincible()
    {
        using var battle = new BattleFixture();
        var hero = battle.AddHero();
        var mob = battle.AddSlime(new Vector3(2, 0, 0));
        // It closes the 1.2 units to touching in 40 steps, then rests against the hero, who can't be pushed.
        battle.Steps(80);
        var hits = battle.Links.BodyHits.Count;
        // About 40 of the 80 steps are spent touching, at one hit a step; the range leaves room
        // for the exact step on which contact begins.
        Assert.InRange(hits, 30, 45);
        Assert.All(battle.Links.BodyHits, hit => Assert.Equal((mob, hero), hit));
        battle.Steps(10);
        Assert.Equal(hits + 10, battle.Links.BodyHits.Count);

        // The monster still rests against the hero, so an unchanged count shows that the flag, and
        // not lost contact, stops the hits.
        battle.Links.Invincible = true;
        battle.Steps(10);
        Assert.Equal(hits + 10, battle.Links.BodyHits.Count);
    }
}
