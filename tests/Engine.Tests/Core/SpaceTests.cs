/*
 * Pins the conventions of the rotation and node maths: which way positive angles turn, the range
 * Euler angles read back in, what reparenting does to a node's place, and the answers for a zero
 * direction and an empty random range. Near compares vectors by distance, because rotations leave
 * rounding error.
 */
namespace Diorama.Tests.Core;

public class SpaceTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_toward_right()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotation.Euler(90, 0, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotation.Euler(0, 0, 90)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(0, -90, 0)]
    [InlineData(45, 0, 300)]
    public void Euler_angles_read_back_in_range(float x, float y, float z)
    {
        var back = Rotation.ToEuler(Rotation.Euler(x, y, z));
        Assert.All(new[] { back.X, back.Y, back.Z }, v => Assert.InRange(v, 0f, 359.999f));
        // Different angle triples can describe one rotation, and -90 cannot read back unchanged
        // within 0 to 360, so the rotations are compared and not the numbers.
        Assert.True(Rotation.Angle(Rotation.Euler(x, y, z), Rotation.Euler(back)) < 0.05f);
    }

    [Fact]
    public void Look_rotation_along_zero_is_the_identity() =>
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero));

    [Fact]
    public void Reparenting_keeps_the_world_place_only_when_asked()
    {
        using var engine = new EngineScope();
        var parent = new Node("parent") { LocalPosition = new(10, 0, 0), LocalRotation = Rotation.Euler(0, 90, 0), LocalScale = new(2, 2, 2) };
        var kept = new Node("kept") { LocalPosition = new(1, 2, 3) };
        kept.SetParent(parent, keepWorldPlace: true);
        Near(new(1, 2, 3), kept.Position);

        var moved = new Node("moved") { LocalPosition = new(0, 0, 1) };
        moved.SetParent(parent, keepWorldPlace: false);
        // The parent's scale makes (0, 0, 1) into (0, 0, 2), its yaw of 90 turns that to (2, 0,
        // 0), and its position adds 10.
        Near(new(12, 0, 0), moved.Position);
        Near(Vector3.UnitX, moved.Forward);
    }

    [Fact]
    public void Empty_random_range_gives_its_bottom()
    {
        Rand.Seed(3);
        Assert.Equal(0, Rand.Range(0, 0));
        // The top is exclusive, so Range(0, 3) gives 0, 1 or 2.
        Assert.All(Enumerable.Range(0, 200).Select(_ => Rand.Range(0, 3)), v => Assert.InRange(v, 0, 2));
    }
}
