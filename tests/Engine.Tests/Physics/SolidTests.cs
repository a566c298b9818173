/*
 * Steps small scenes of solid colliders and checks where the push-apart leaves them, which contact
 * callbacks are heard, how a lifted body falls and how a box follows its parent. PhysicsWorld
 * builds the circles, with a radius of 0.5 unless told otherwise. Pushed positions are compared to
 * three decimals, and those that must not move exactly. Gatherer supplies the steady pressure for
 * the crowd test.
 */
namespace Diorama.Tests.Physics;

public class SolidTests
{
    /// <summary>
    /// Measures from centre to centre, not between surfaces: two circles of radius 0.5 just touch
    /// at a gap of 1.
    /// </summary>
    static float Gap(Collider a, Collider b) => Vector3.Distance(a.Node.Position, b.Node.Position);

    [Fact]
    public void Pushable_bodies_part_evenly_and_by_mass()
    {
        using var engine = new EngineScope();
        // The centres are 0.6 apart and need 1, so the overlap is 0.4 and equal masses move 0.2
        // each, to -0.5 and 0.5.
        var a = PhysicsWorld.Mover("a", -0.3f, 0);
        var b = PhysicsWorld.Mover("b", 0.3f, 0);
        var heavy = PhysicsWorld.Mover("heavy", 10f, 0);
        var light = PhysicsWorld.Mover("light", 10.6f, 0);
        heavy.Node.GetComponent<Body>()!.Mass = 3;
        engine.Steps(1);
        Assert.Equal(1f, Gap(a, b), 3);
        Assert.Equal(-0.5f, a.Node.Position.X, 3);
        Assert.Equal(0.5f, b.Node.Position.X, 3);
        // The lighter one takes three quarters of the 0.4 overlap.
        Assert.Equal(10.9f, light.Node.Position.X, 3);
        // The heavy one takes the remaining quarter, 0.1, and goes from 10 to 9.9.
        Assert.Equal(9.9f, heavy.Node.Position.X, 3);
    }

    [Fact]
    public void Unpushable_bodies_and_fixed_solids_push_without_moving()
    {
        using var engine = new EngineScope();
        // As the hero cannot be pushed, the monster takes the whole overlap of 0.4 and goes from
        // 0.6 to 1.
        var hero = PhysicsWorld.Mover("hero", 0, 0, pushable: false);
        var monster = PhysicsWorld.Mover("monster", 0.6f, 0);
        var wall = new Node("wall") { LocalPosition = new Vector3(10, 0, 0) }.AddComponent<BoxCollider>();
        // The box reaches to x = 11, so a crate of radius 0.5 has to end at 11.5. The push is
        // along x alone, which leaves its z at 0.2.
        wall.Size = new Vector3(2, 2, 2);
        var crate = PhysicsWorld.Mover("crate", 11.2f, 0.2f);
        var idle = PhysicsWorld.Circle("idle", 20, 0);
        var stone = PhysicsWorld.Circle("stone", 20.5f, 0);
        engine.Steps(1);
        Assert.Equal(Vector3.Zero, hero.Node.Position);
        Assert.Equal(1f, monster.Node.Position.X, 3);
        Assert.Equal(new Vector3(10, 0, 0), wall.Node.Position);
        Assert.Equal(11.5f, crate.Node.Position.X, 3);
        Assert.Equal(0.2f, crate.Node.Position.Z, 3);
        // Two colliders without bodies are scenery: neither moves.
        Assert.Equal(0.5f, Gap(idle, stone), 3);
    }

    [Fact]
    public void Resting_contacts_are_reported_every_step_until_they_part()
    {
        using var engine = new EngineScope();
        var hero = PhysicsWorld.Mover("hero", 0, 0, pushable: false);
        // Overlaps by 0.1, which the first step pushes out. The two then merely touch, and that
        // must still count as a contact: one touch and four rests in five steps.
        var monster = PhysicsWorld.Mover("monster", 0.9f, 0);
        var journal = monster.Record();
        var heroJournal = hero.Record();
        engine.Steps(5);
        Assert.Equal(["touch hero", "rest hero", "rest hero", "rest hero", "rest hero"], journal.Take());
        Assert.Equal(5, heroJournal.Take().Count);

        monster.Node.Position = new Vector3(3, 0, 0);
        engine.Steps(1);
        Assert.Equal(["part hero"], journal.Take());
    }

    [Fact]
    public void A_crowd_pressing_on_a_fixed_hero_never_stacks()
    {
        using var engine = new EngineScope();
        var hero = PhysicsWorld.Mover("hero", 0, 0, pushable: false);
        var monsters = new List<Collider>();
        // Spreads the crowd over a spiral, one radian apart and from 2 to 5.9 units out, so that
        // no two start in the same place.
        for (var i = 0; i < 40; i++)
            monsters.Add(PhysicsWorld.Mover($"m{i}", MathF.Cos(i) * (2 + i * 0.1f), MathF.Sin(i) * (2 + i * 0.1f), 0.4f));
        var mover = new Node("mover").AddComponent<Gatherer>();
        mover.Crowd = monsters;
        // At 0.05 a step this is 7.5 units of travel, enough for the outermost monster to reach
        // the hero.
        engine.Steps(150);
        foreach (var monster in monsters)
        {
            // Hero and monster touch at 0.9 and two monsters at 0.8. The limits lie below that
            // because the crowd is pressed inward again in every step, so some overlap is allowed.
            Assert.True(Gap(monster, hero) > 0.85f, $"{monster.Name} sank into the hero");
            foreach (var other in monsters)
            {
                if (!ReferenceEquals(other, monster))
                    Assert.True(Gap(monster, other) > 0.6f, $"{monster.Name} and {other.Name} stacked");
            }
        }
        Assert.Equal(Vector3.Zero, hero.Node.Position);
    }

    [Fact]
    public void A_lifted_body_falls_back_to_the_ground_and_stays_there()
    {
        using var engine = new EngineScope();
        var body = PhysicsWorld.Mover("flung", 0, 0);
        body.Node.Position = new Vector3(0, 3, 0);
        engine.Steps(10);
        var midway = body.Node.Position.Y;
        Assert.InRange(midway, 0.01f, 2.99f);
        engine.Steps(60);
        // Compared without a tolerance: landing has to put the body at height 0 exactly and clear
        // its fall speed, not leave it hovering close by.
        Assert.Equal(0f, body.Node.Position.Y);
        Assert.Equal(0f, body.Node.GetComponent<Body>()!.FallSpeed);
    }

    /// <summary>
    /// In its own units the box reaches 1 along x and 0.5 along z, so 0.95 and 0.4 are inside while
    /// 1.1 and -0.6 are outside.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f, true)]
    [InlineData(0.95f, 0.0f, true)]
    [InlineData(1.1f, 0.0f, false)]
    [InlineData(-0.9f, 0.4f, true)]
    [InlineData(0.0f, -0.6f, false)]
    public void Boxes_follow_their_parents_scale_and_yaw(float localX, float localZ, bool inside)
    {
        using var engine = new EngineScope();
        var parent = new Node("parent")
        {
            LocalPosition = new Vector3(3, 0, 1),
            LocalScale = new Vector3(2, 1, 2),
            LocalRotation = Rotation.Euler(0, 30, 0),
        };
        var child = new Node("box");
        child.SetParent(parent, keepWorldPlace: false);
        child.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 1);
        // The probe sits where the point lies in the box's own units, so it lands outside unless the
        // box is doubled and turned along with its parent.
        var found = new List<Collider>();
        // No step runs before this query, so the box has to be found as soon as it is added. The
        // probe's radius of 0.01 is well below the distance of the cases from an edge.
        Diorama.Physics.OverlapCircle(parent.TransformPoint(new Vector3(localX, 0, localZ)), 0.01f, found);
        Assert.Equal(inside, found.Count == 1);
    }
}

/// <summary>
/// Pulls its members toward the origin by 0.05 per fixed step. It writes node positions directly,
/// so nothing but the physics push keeps them apart.
/// </summary>
public class Gatherer : Script
{
    public List<Collider> Crowd = [];

    protected override void FixedUpdate()
    {
        foreach (var member in Crowd)
        {
            var position = member.Node.Position;
            member.Node.Position = MathX.MoveTowards(position, Vector3.Zero, 0.05f);
        }
    }
}
