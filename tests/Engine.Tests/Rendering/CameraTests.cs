/*
 * Checks the mapping between world, screen and viewport points on a Camera, for the window and for
 * a target texture. The first test sends points out to the screen and back by two routes, a
 * depth-carrying point and a ray, for both projections. The others pin exact numbers: the screen
 * centre, the handedness of the axes, the edge of the field of view and the pixels of a partial
 * viewport. Screen size is shared state, so the tests that measure in the window set it before
 * they project.
 */
namespace Diorama.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(bool orthographic)
    {
        var node = new Node("Camera") { Position = new Vector3(1, 10, -8) };
        node.LookAt(Vector3.Zero);
        var camera = node.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 40;
        camera.OrthographicSize = 6;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_points_go_to_the_screen_and_back(bool orthographic)
    {
        using var engine = new EngineScope();
        Screen.SetSize(540, 960);
        var camera = MakeCamera(orthographic);
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(1.5f, 1, 1), new Vector3(-1, 0.5f, 2) })
        {
            var screen = camera.WorldToScreenPoint(world);
            Assert.InRange(screen.X, 0, 540);
            Assert.InRange(screen.Y, 0, 960);
            // The Z of the screen point carries the depth, and without it the way back would have
            // no single answer.
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The ray has no depth, so the plane at the point's own height picks the one spot on
            // it that must equal the point.
            Assert.True(ray.IntersectGround(world.Y, out var hit));
            Assert.True(Vector3.Distance(world, hit) < 1e-3f, $"the ray met the ground at {hit}, not {world}");
        }
    }

    [Fact]
    public void The_view_axis_is_the_screen_centre_and_right_is_right()
    {
        using var engine = new EngineScope();
        Screen.SetSize(720, 1280);
        var node = new Node("Camera");
        var camera = node.AddComponent<Camera>();

        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(360, ahead.X, 2);
        Assert.Equal(640, ahead.Y, 2);
        Assert.Equal(10, ahead.Z, 3);
        // Left-handed: +X is to the right of a camera looking along +Z, +Y is up on the screen.
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 360);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y > 640);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0, 0, -5)).Z < 0, "a point behind reads as behind");

        // A 60 degree view shows tan(30) * 10 up from the centre at 10 units away.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 10));
        Assert.Equal(10 * MathF.Tan(30 * MathX.Deg2Rad), top.Y, 3);
        // Pointer Y counts down from the top and screen Y counts up from the bottom, so 20 becomes
        // 1280 - 20 = 1260.
        Assert.Equal(new Vector2(15, 1280 - 20), Camera.PointerToScreen(new Vector2(15, 20)));
    }

    [Fact]
    public void A_target_camera_measures_in_its_texture()
    {
        using var engine = new EngineScope();
        var camera = new Node("Avatar").AddComponent<Camera>();
        camera.TargetTexture = Camera.CreateTargetTexture(256, 512);
        camera.Rect = new RectF(0.5f, 0, 0.5f, 1);
        Assert.Equal(new RectF(128, 0, 128, 512), camera.PixelRect);
        Assert.Equal(0.25f, camera.Aspect);
        // The right half of a 256 wide texture starts at 128 and is 128 wide, so its centre is 128
        // + 64 = 192.
        Assert.Equal(192, camera.WorldToScreenPoint(new Vector3(0, 0, 5)).X, 2);
    }
}
