/*
 * Runs frames of a small scene and reads what was drawn from Drawing.Frame: views, meshes and
 * quads. Each test opens an EngineScope, builds nodes with LookingAtOrigin, Put or components of
 * its own, advances time with Frames or Seconds, and then compares the frame with the scene. The
 * scope has to come before the nodes, and a frame has to run before its drawing is read. Meshes,
 * shadows, world quads, particles and trails are covered, along with the smoothing of motion
 * between fixed steps.
 */
namespace Diorama.Tests.Rendering;

public class RenderSystemTests
{
    sealed class Walker : Script
    {
        public float StepDistance = 0.1f;

        /// <summary>
        /// Movement happens in the fixed step, so the node's own pose changes in jumps and any
        /// smoothness in the drawing comes from the renderer.
        /// </summary>
        protected override void FixedUpdate() => Node.LocalPosition += new Vector3(StepDistance, 0, 0);
    }

    /// <summary>
    /// One mesh is shared by the renderers of all tests, so a test must not change it.
    /// </summary>
    static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("Cube");

    static Camera LookingAtOrigin()
    {
        var node = new Node("Camera") { Position = new Vector3(0, 10, -10) };
        node.LookAt(Vector3.Zero);
        return node.AddComponent<Camera>();
    }

    static MeshRenderer Put(Vector3 position, string name = "Cube")
    {
        var renderer = new Node(name) { Position = position }.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        return renderer;
    }

    [Fact]
    public void Views_come_target_first_and_see_only_what_is_in_front()
    {
        using var engine = new EngineScope();
        var main = LookingAtOrigin();
        main.ClearColor = Color.Black;
        var avatar = new Node("AvatarCamera") { Position = new Vector3(0, 0, -5) }.AddComponent<Camera>();
        avatar.TargetTexture = Camera.CreateTargetTexture(128, 128);
        // The higher depth is there to show that a camera with a target still comes before the
        // window's camera.
        avatar.Depth = 5;
        var seen = Put(Vector3.Zero);
        Put(new Vector3(0, 0, -40), "Behind");
        Put(new Vector3(500, 0, 0), "FarAside");
        var hidden = Put(new Vector3(1, 0, 0), "Hidden");
        hidden.Node.Layer = 3;
        // Clearing bit 3 hides layer 3 from this camera. The cube on that layer stands beside the
        // visible one, so the mask alone can keep it out.
        main.CullingMask = ~(1 << 3);

        engine.Frames(1);

        var views = Drawing.Frame.Views;
        Assert.Equal(2, views.Count);
        Assert.Same(avatar.TargetTexture, views[0].Target);
        Assert.Null(views[1].Target);
        Assert.Equal(Color.Black, views[1].ClearColor);
        // Of four cubes, one is behind the camera, one is outside the view to the side and one is
        // masked, which leaves the cube at the origin.
        var drawn = Assert.Single(views[1].Meshes);
        Assert.Equal(seen.Node.LocalToWorld, drawn.World);
    }

    [Fact]
    public void Material_values_and_texture_offset_reach_the_draw()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var renderer = Put(Vector3.Zero);
        renderer.Tint = Color.Hex("#FF5A5F");
        renderer.Flash = 0.75f;
        renderer.UvOffset = new Vector2(0.25f, 0);
        renderer.Unlit = true;
        engine.Frames(1);
        var draw = Assert.Single(Assert.Single(Drawing.Frame.Views).Meshes);
        Assert.Equal((Color.Hex("#FF5A5F"), 0.75f, new Vector2(0.25f, 0), true), (draw.Tint, draw.Flash, draw.UvOffset, draw.Unlit));
    }

    [Fact]
    public void Stepped_motion_is_drawn_smoothly_between_steps()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var renderer = Put(Vector3.Zero);
        renderer.Node.AddComponent<Walker>();
        var drawnX = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Frames(1);
            // M41 is the X translation of the world matrix, so this records where the cube was
            // drawn and not where its node stands.
            drawnX.Add(Drawing.Frame.Views[0].Meshes[0].World.M41);
        }
        // 0.1 per 0.02 s step is 5 units a second: at 60 frames a second every frame moves about 1/12 unit,
        // where the raw step poses would move by 0, 0.1 or 0.2.
        var moves = drawnX.Skip(5).Zip(drawnX.Skip(6), static (a, b) => b - a).ToList();
        Assert.All(moves, move => Assert.InRange(move, 5f / 60 - 0.01f, 5f / 60 + 0.01f));
        // The drawing may trail the node by up to one step of 0.1 and must not run ahead of it.
        Assert.InRange(renderer.Node.Position.X - drawnX[^1], 0, 0.1f + 1e-4f);

        // Time standing still holds the picture where it was, rather than snapping back to the last step.
        engine.Frames(1);
        var between = Drawing.Frame.Views[0].Meshes[0].World.M41;
        Time.TimeScale = 0;
        // Several frames are run, since a pose that drifted or snapped while time stands still
        // might not show after one.
        engine.Frames(3);
        Assert.Equal(between, Drawing.Frame.Views[0].Meshes[0].World.M41, 5);
    }

    [Fact]
    public void A_node_placed_anew_after_reuse_is_not_drawn_sliding()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var renderer = Put(Vector3.Zero);
        engine.Frames(3);
        renderer.Node.SetActive(false);
        // The move is made while the node is inactive. If the pose from before were kept, the cube
        // would be drawn somewhere between 0 and 3.
        renderer.Node.Position = new Vector3(3, 0, 0);
        renderer.Node.SetActive(true);
        engine.Frames(1);
        Assert.Equal(3, Drawing.Frame.Views[0].Meshes[0].World.M41, 4);
    }

    [Fact]
    public void Shadows_lie_on_the_ground_and_fade_as_the_body_rises()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var node = new Node("Body") { Position = new Vector3(1, 0, 2) };
        var shadow = node.AddComponent<BlobShadow>();
        shadow.Radius = 0.5f;
        engine.Frames(1);
        var low = Assert.Single(Drawing.Frame.Views[0].Quads);
        node.Position = new Vector3(1, 2, 2);
        engine.Frames(1);
        var high = Assert.Single(Drawing.Frame.Views[0].Quads);

        Assert.All(new[] { low.A, low.B, low.C, low.D }, v => Assert.Equal(0.02f, v.Position.Y, 4));
        // A radius of 0.5 gives a quad 1 unit wide at ground level, the size the raised shadow
        // must stay under.
        Assert.Equal(1f, low.B.Position.X - low.A.Position.X, 4);
        Assert.True(high.B.Position.X - high.A.Position.X < 1f);
        Assert.True(high.A.Color.A < low.A.Color.A);
        Assert.Equal(BlendMode.Alpha, low.Blend);
    }

    [Fact]
    public void Quads_are_drawn_back_to_front()
    {
        using var engine = new EngineScope();
        var camera = new Node("Camera").AddComponent<Camera>();
        // The depths are created out of order, so neither creation order nor its reverse gives the
        // expected 20, 10, 5.
        foreach (var z in new[] { 5f, 20f, 10f })
        {
            var quad = new Node($"Glow{z}") { Position = new Vector3(0, 0, z) }.AddComponent<WorldQuad>();
            quad.Blend = BlendMode.Additive;
        }
        engine.Frames(1);
        var depths = Drawing.Frame.Views[0].Quads.Select(static q => q.A.Position.Z).ToList();
        Assert.Equal(new[] { 20f, 10f, 5f }, depths);
        Assert.NotNull(camera);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_and_falls()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var emitter = new Node("Sparks").AddComponent<ParticleEmitter>();
        emitter.Rate = 0;
        emitter.BurstCount = 12;
        // Equal ends give all particles the same lifetime, so the whole burst is alive at 0.3
        // seconds and gone after 0.6.
        emitter.Lifetime = new Vector2(0.5f, 0.5f);
        // With no starting speed, gravity alone moves the particles: 0.3 seconds at 10 gives a
        // fall of about 0.45, well past the 0.2 asked for below.
        emitter.Speed = new Vector2(0, 0);
        emitter.Gravity = 10;
        emitter.StartSize = new Vector2(0.2f, 0.2f);
        emitter.EndSize = 3;
        emitter.Looping = false;

        engine.Frames(1);
        // The copy keeps the first frame's quads for comparison after later frames have been
        // drawn.
        var first = Drawing.Frame.Views[0].Quads.ToList();
        Assert.Equal(12, first.Count);
        engine.Seconds(0.3);
        var later = Drawing.Frame.Views[0].Quads.ToList();
        Assert.Equal(12, later.Count);
        Assert.True(later[0].A.Position.Y < first[0].A.Position.Y - 0.2f, "particles fall under gravity");
        Assert.True(Vector3.Distance(later[0].A.Position, later[0].B.Position) > Vector3.Distance(first[0].A.Position, first[0].B.Position));
        Assert.All(later, q => Assert.Equal(BlendMode.Additive, q.Blend));
        engine.Seconds(0.3);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Empty(Drawing.Frame.Views[0].Quads);
    }

    [Fact]
    public void A_steady_emitter_keeps_its_rate()
    {
        using var engine = new EngineScope();
        var emitter = new Node("Smoke").AddComponent<ParticleEmitter>();
        emitter.Rate = 30;
        // Nothing expires within the one second run, so the count equals what was emitted: 30,
        // give or take one at the ends.
        emitter.Lifetime = new Vector2(10, 10);
        engine.Seconds(1);
        Assert.InRange(emitter.ParticleCount, 29, 31);
    }

    [Fact]
    public void A_trail_follows_its_node_and_fades_away()
    {
        using var engine = new EngineScope();
        LookingAtOrigin();
        var node = new Node("Arrow");
        var trail = node.AddComponent<Trail>();
        trail.Lifetime = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            node.Position = new Vector3(i * 0.2f, 1, 0);
            engine.Frames(1);
        }
        // Ten points make nine stretches between them, and ten frames take about 0.17 seconds, too
        // short for a point to outlive the 0.5 second lifetime.
        Assert.InRange(Drawing.Frame.Views[0].Quads.Count, 8, 10);
        Assert.True(trail.PointCount >= 9);
        engine.Seconds(0.6);
        Assert.Empty(Drawing.Frame.Views[0].Quads);
        Assert.True(trail.PointCount <= 1, "a resting node keeps at most the point it stands on");
    }
}
