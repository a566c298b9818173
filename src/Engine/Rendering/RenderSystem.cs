namespace Diorama;

/// <summary>
/// Turns cameras and renderers into <see cref="Drawing.Frame"/> views at the end of each frame: cameras with a
/// target texture first, then by depth; each view culled to its frustum.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    internal static readonly List<Camera> Cameras = [];
    internal static readonly RendererRegistry Renderers = new();
    internal static readonly List<DirectionalLight> Lights = [];

    readonly Dictionary<Camera, ViewPass> passes = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> ordered = [];
    readonly RenderContext context = new();

    public override int Order => Drawing.ViewOrder;

    /// <summary>
    /// Where a node is drawn this frame: its position shifted by the interpolation of the first renderer on it or
    /// below it. A camera that follows a stepped body should follow this, or the body shakes on screen.
    /// </summary>
    public static Vector3 DrawnPosition(Node node)
    {
        var renderer = node.GetComponentInChildren<Renderer>();
        if (renderer is null)
            return node.Position;
        return node.Position + (renderer.DrawnWorld.Translation - renderer.Node.Position);
    }

    public override void FixedStep()
    {
        // Only renderers whose node changed since they came to rest: the others' two step poses are already one.
        var renderers = Renderers;
        for (var i = 0; i < renderers.AwakeCount; i++)
        {
            var renderer = renderers.Awake(i);
            if (renderer.registered)
                renderer.CaptureStep();
        }
    }

    public override void FrameEnd()
    {
        var renderers = Renderers;
        renderers.Compact();
        // Only the awake renderers settle: one at rest keeps the world it was last drawn with. A renderer that joins
        // or wakes while the frame settles lies past this count and waits for the next frame.
        var settling = renderers.AwakeCount;
        for (var i = 0; i < settling; i++)
        {
            var renderer = renderers.Awake(i);
            if (!renderer.registered)
                continue;
            var world = renderer.DrawnWorld;
            renderer.SettleFrame();
            if (renderer.Enabled)
                renderer.Advance(world);
            renderer.frameWorld = world;
            renderer.settled = true;
            renderer.frameLayerBit = 1 << (renderer.Node.Layer & 31);
            renderers.SetSphere(renderer, renderer.CullingMesh, world);
        }
        renderers.Rest(settling);

        ordered.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Enabled)
                ordered.Add(camera);
        }
        ordered.Sort(static (a, b) =>
        {
            var aTarget = a.TargetTexture is not null;
            var bTarget = b.TargetTexture is not null;
            return aTarget != bTarget ? (aTarget ? -1 : 1) : a.Depth.CompareTo(b.Depth);
        });

        foreach (var camera in ordered)
            Drawing.Frame.Views.Add(Render(camera));
    }

    ViewPass Render(Camera camera)
    {
        if (!passes.TryGetValue(camera, out var pass))
            passes[camera] = pass = new ViewPass();
        pass.Clear();
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        pass.View = view;
        pass.Projection = projection;
        var pixels = camera.PixelRect;
        var size = camera.TargetSize;
        pass.Viewport = new RectF(pixels.X, size.Y - pixels.YMax, pixels.Width, pixels.Height);
        pass.ClearColor = camera.ClearColor;
        pass.Target = camera.TargetTexture;
        ApplyLight(pass, camera.CullingMask);

        context.Begin(camera, view, projection);
        var renderers = Renderers;
        var mask = camera.CullingMask;
        var frustum = context.Frustum;
        for (var i = 0; i < renderers.Count && mask != 0; i++)
        {
            if (renderers.Showing(i, frustum) is not { } renderer || !renderer.settled || !renderer.Enabled || (mask & renderer.frameLayerBit) == 0)
                continue;
            renderer.Draw(context, renderer.frameWorld);
        }
        context.Flush(pass);
        return pass;
    }

    static void ApplyLight(ViewPass pass, int mask)
    {
        foreach (var light in Lights)
        {
            if (!light.Enabled || (light.CullingMask & mask) == 0)
                continue;
            pass.LightDirection = light.Node.Forward;
            pass.LightColor = light.Color;
            pass.AmbientColor = light.Ambient;
            return;
        }
        pass.LightDirection = DefaultLightDirection;
        pass.LightColor = DefaultLightColor;
        pass.AmbientColor = DefaultAmbient;
    }

    static readonly Vector3 DefaultLightDirection = new ViewPass().LightDirection;
    static readonly Color DefaultLightColor = new ViewPass().LightColor;
    static readonly Color DefaultAmbient = new ViewPass().AmbientColor;

    public override void Shutdown()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        passes.Clear();
    }
}
