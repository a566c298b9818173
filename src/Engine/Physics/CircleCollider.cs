namespace Diorama;

/// <summary>An upright cylinder: a circle on the ground plane over a height range.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    /// <summary>In the node's own units; the larger of its world X and Z scales applies.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0f, value);
            Reshape();
        }
    }

    /// <summary>The full height in the node's own units, centred on <see cref="Collider.Center"/>.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            Reshape();
        }
    }

    internal override void FillShape(ref ColliderShape shape, in Matrix4x4 world)
    {
        shape.SetFrame(world, Center, height * 0.5f);
        shape.Kind = ShapeKind.Circle;
        shape.HalfX = shape.HalfZ = radius * MathF.Max(shape.ScaleX, shape.ScaleZ);
    }
}
