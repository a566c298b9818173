namespace Diorama;

/// <summary>A box that turns with its node's yaw; pitch and roll are ignored, as the battle is flat.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Width (X), height (Y) and depth (Z) in the node's own units.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Max(value, Vector3.Zero);
            Reshape();
        }
    }

    internal override void FillShape(ref ColliderShape shape, in Matrix4x4 world)
    {
        shape.SetFrame(world, Center, size.Y * 0.5f);
        shape.Kind = ShapeKind.Box;
        shape.HalfX = size.X * 0.5f * shape.ScaleX;
        shape.HalfZ = size.Z * 0.5f * shape.ScaleZ;
    }
}
