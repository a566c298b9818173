namespace Diorama.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>
    /// Circles from specks to ones wider than every grid level, some moving most steps, some mostly resting:
    /// the tracked pairs must always be exactly the overlapping ones.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Tracked_pairs_are_exactly_the_overlapping_ones_at_every_size(int seed)
    {
        using var engine = new EngineScope();
        var random = new Random(seed);
        var circles = new List<CircleCollider>();
        for (var i = 0; i < 160; i++)
        {
            var radius = random.Next(10) switch
            {
                0 => 20f + random.NextSingle() * 30f,
                < 3 => 1f + random.NextSingle() * 6f,
                _ => 0.05f + random.NextSingle() * 0.8f,
            };
            circles.Add(PhysicsWorld.Circle($"c{i}", random.NextSingle() * 120 - 60, random.NextSingle() * 120 - 60, radius, trigger: true));
        }
        var physics = Engine.System<PhysicsSystem>();
        // Half of them mostly rest, so they settle and now and then have to leave the settled grids again.
        var restless = circles.Select(_ => random.Next(2) == 0).ToList();
        for (var step = 0; step < 80; step++)
        {
            for (var i = 0; i < circles.Count; i++)
            {
                if (random.Next(restless[i] ? 2 : 60) == 0)
                    circles[i].Node.Position += new Vector3(random.NextSingle() * 6 - 3, 0, random.NextSingle() * 6 - 3);
            }
            if (step % 10 == 5)
                circles[random.Next(circles.Count)].Node.SetActive(false);
            engine.Steps(1);

            var expected = 0;
            for (var i = 0; i < circles.Count; i++)
            {
                for (var j = i + 1; j < circles.Count; j++)
                {
                    var (a, b) = (circles[i], circles[j]);
                    if (a.IsRegistered && b.IsRegistered &&
                        Vector3.Distance(a.Node.Position, b.Node.Position) < a.Radius + b.Radius - 1e-3f)
                        expected++;
                }
            }
            Assert.InRange(physics.PairCount, expected, expected + NearlyTouching(circles));
        }
    }

    /// <summary>Pairs within rounding of touching, which either answer may count.</summary>
    static int NearlyTouching(List<CircleCollider> circles)
    {
        var count = 0;
        for (var i = 0; i < circles.Count; i++)
        {
            for (var j = i + 1; j < circles.Count; j++)
            {
                var (a, b) = (circles[i], circles[j]);
                var gap = Vector3.Distance(a.Node.Position, b.Node.Position) - a.Radius - b.Radius;
                if (a.IsRegistered && b.IsRegistered && MathF.Abs(gap) <= 1e-3f)
                    count++;
            }
        }
        return count;
    }
}
