namespace Diorama;

/// <summary>
/// A view into the scene from its node: looking along the node's forward axis (+Z), up along its up axis.
/// It draws into the window, or into <see cref="TargetTexture"/> for a picture inside the interface.
/// <para>
/// Screen points are in pixels of what the camera draws into, with y up from the bottom-left corner; viewport
/// points run from (0, 0) bottom-left to (1, 1) top-right. In both, z is the distance in front of the camera in
/// world units. Pointer positions (y down) become screen points with <see cref="PointerToScreen"/>.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public bool Enabled { get; set; } = true;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in rising depth; those with a target texture draw before all that draw to the window.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen or target drawn into, in viewport units (y up).</summary>
    public RectF Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null draws into the window.</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>Filled before drawing; null keeps what is there (and the window's background for the first view).</summary>
    public Color? ClearColor { get; set; }

    /// <summary>The node layers it sees, as a bit mask over <see cref="Node.Layer"/>.</summary>
    public int CullingMask { get; set; } = -1;

    [NotCopied] internal bool registered;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera that draws to the window.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in RenderSystem.Cameras)
            {
                if (!camera.Enabled)
                    continue;
                if (camera.Node.Tag == "MainCamera")
                    return camera;
                if (fallback is null && camera.TargetTexture is null)
                    fallback = camera;
            }
            return fallback;
        }
    }

    /// <summary>Every active camera, in the order they were activated.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderSystem.Cameras;

    /// <summary>A texture this camera can draw into; show it with an image in the interface.</summary>
    public static Texture CreateTargetTexture(int width, int height) => new(width, height) { IsRenderTarget = true, Name = "CameraTarget" };

    /// <summary>Turns a pointer position (window pixels, y down) into a screen point (y up).</summary>
    public static Vector2 PointerToScreen(Vector2 pointer) => new(pointer.X, Screen.Height - pointer.Y);

    /// <summary>Turns a screen point (y up) into window pixels with y down, as the overlay uses.</summary>
    public static Vector2 ScreenToPointer(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>The size in pixels of what the camera draws into.</summary>
    public Vector2 TargetSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The area drawn into, in pixels with y up.</summary>
    public RectF PixelRect
    {
        get
        {
            var size = TargetSize;
            return new RectF(Rect.X * size.X, Rect.Y * size.Y, Rect.Width * size.X, Rect.Height * size.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0 ? 1f : rect.Width / rect.Height;
        }
    }

    /// <summary>World to camera space; camera space looks along +Z with +Y up (left-handed).</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Node.Position, Node.Rotation);

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClipPlane, FarClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(FieldOfView, 0.01f, 179f) * MathX.Deg2Rad, Aspect, NearClipPlane, FarClipPlane);

    internal static Matrix4x4 ViewFrom(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var camera = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(camera, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, camera.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3(rect.Width == 0 ? 0 : (screen.X - rect.X) / rect.Width, rect.Height == 0 ? 0 : (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    /// <summary>The world point at the viewport point, <c>z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraSpace(new Vector2(viewport.X, viewport.Y), viewport.Z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var rotation = Node.Rotation;
        if (Orthographic)
        {
            var origin = Node.Position + Vector3.Transform(ViewportToCameraSpace(viewport, NearClipPlane), rotation);
            return new Ray(origin, Vector3.Transform(Vector3.UnitZ, rotation));
        }
        var direction = Vector3.Normalize(ViewportToCameraSpace(viewport, 1f));
        var start = Node.Position + Vector3.Transform(direction * NearClipPlane / direction.Z, rotation);
        return new Ray(start, Vector3.Transform(direction, rotation));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenToViewportPoint(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    Vector3 ViewportToCameraSpace(Vector2 viewport, float distance)
    {
        var x = viewport.X * 2 - 1;
        var y = viewport.Y * 2 - 1;
        if (Orthographic)
            return new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, distance);
        var halfHeight = MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * MathX.Deg2Rad / 2);
        return new Vector3(x * halfHeight * Aspect * distance, y * halfHeight * distance, distance);
    }

    internal override void Activate()
    {
        Engine.System<RenderSystem>();
        RenderSystem.Cameras.Add(this);
        registered = true;
    }

    internal override void Deactivate()
    {
        RenderSystem.Cameras.Remove(this);
        registered = false;
    }

    internal override void Teardown()
    {
        if (registered)
            Deactivate();
    }
}
