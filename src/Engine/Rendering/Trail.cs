namespace Diorama;

/// <summary>
/// A ribbon left behind a moving node: points dropped along its path fade out after <see cref="Lifetime"/>
/// seconds, drawn as a strip that faces the camera and narrows toward its tail.
/// </summary>
public sealed class Trail : Renderer
{
    struct Point
    {
        public Vector3 Position;
        public float Age;
    }

    [NotCopied] Point[] points = new Point[32];
    [NotCopied] int count;

    /// <summary>Seconds a point of the ribbon lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>Width in world units at the head and at the tail.</summary>
    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>A new point is dropped once the node has moved this far, in world units.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public Texture? Texture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    public bool Emitting { get; set; } = true;

    public int PointCount => count;

    /// <summary>Removes the ribbon, for a node that jumps somewhere new.</summary>
    public void Clear() => count = 0;

    internal override bool AdvancesEachFrame => true;

    internal override void OnActivated() => count = 0;

    internal override void Advance(in Matrix4x4 world)
    {
        var dt = Time.FrameDeltaTime;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var point = points[i];
            point.Age += dt;
            if (point.Age < Lifetime)
                points[kept++] = point;
        }
        count = kept;
        if (!Emitting)
            return;
        var position = world.Translation;
        if (count > 0 && Vector3.DistanceSquared(points[count - 1].Position, position) < MinVertexDistance * MinVertexDistance)
            return;
        if (count == points.Length)
            Array.Resize(ref points, points.Length * 2);
        points[count++] = new Point { Position = position };
    }

    internal override void Draw(RenderContext context, in Matrix4x4 world)
    {
        if (count == 0)
            return;
        // The head follows the node exactly; the stored points trail behind it, oldest first.
        var head = world.Translation;
        var uvLength = count;
        for (var i = 0; i < count; i++)
        {
            var a = points[i].Position;
            var b = i + 1 < count ? points[i + 1].Position : head;
            if (Vector3.DistanceSquared(a, b) < 1e-10f)
                continue;
            var ta = 1 - points[i].Age / Lifetime;
            var tb = i + 1 < count ? 1 - points[i + 1].Age / Lifetime : 1f;
            var center = (a + b) / 2;
            var halfLength = Vector3.Distance(a, b) / 2;
            if (!context.Visible(center, halfLength + StartWidth))
                continue;
            var along = b - a;
            var side = Vector3.Cross(along, context.CameraForward);
            side = side.LengthSquared() < 1e-10f ? context.CameraRight : Vector3.Normalize(side);
            var wa = side * MathX.LerpUnclamped(EndWidth, StartWidth, ta) / 2;
            var wb = side * MathX.LerpUnclamped(EndWidth, StartWidth, tb) / 2;
            var ca = Color.Lerp(EndColor, StartColor, ta);
            var cb = Color.Lerp(EndColor, StartColor, tb);
            var u0 = (float)i / uvLength;
            var u1 = (float)(i + 1) / uvLength;
            context.AddQuad(new Quad(
                new DrawVertex(a - wa, new Vector2(u0, 1), ca),
                new DrawVertex(b - wb, new Vector2(u1, 1), cb),
                new DrawVertex(b + wb, new Vector2(u1, 0), cb),
                new DrawVertex(a + wa, new Vector2(u0, 0), ca),
                Texture, Blend));
        }
    }
}
