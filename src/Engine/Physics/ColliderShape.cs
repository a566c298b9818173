namespace Diorama;

internal enum ShapeKind : byte
{
    Circle,
    Box,
}

/// <summary>
/// A collider's world shape on the ground plane, kept in one array by the physics system so that a step
/// walks plain data. Rebuilt only when its node or its settings change.
/// </summary>
internal struct ColliderShape
{
    public Collider? Collider;
    public Node? Node;
    public Body? Body;
    public int Registration;
    public int NodeVersion;
    public ShapeKind Kind;
    public bool Trigger;
    public bool Fresh;
    public int Layer;

    /// <summary>The step in which the shape last changed; pairs of two unchanged shapes are not tested again.</summary>
    public int MovedStep;

    /// <summary>How many tracked pairs involve this shape.</summary>
    public int Pairs;

    public float X, Z;
    public float MinY, MaxY;

    // The box's own X and Z directions on the ground plane, unit length.
    public float AxisXx, AxisXz, AxisZx, AxisZz;

    // World scales of the node's X and Z axes along the ground plane.
    public float ScaleX, ScaleZ;

    /// <summary>Half width and half depth for a box; the radius (in both) for a circle.</summary>
    public float HalfX, HalfZ;

    public float MinX, MinZ, MaxX, MaxZ;

    /// <summary>The grid level the shape is filed in; set when the grid is built.</summary>
    public int Level;

    /// <summary>Too wide for the grid; tested against everything instead.</summary>
    public bool Wide;

    /// <summary>Filed in the grids of shapes that have stayed put for a while.</summary>
    public bool Settled;

    /// <summary>The step in which the sweep last asked the collider which of its events its scripts hear.</summary>
    public int HeardStep;

    /// <summary>What the sweep found in <see cref="HeardStep"/>: any script that listens, and any that acts on stays.</summary>
    public bool Listened, HearsTriggerStay, HearsContactStay;

    public void SetFrame(in Matrix4x4 world, Vector3 center, float halfHeight)
    {
        var origin = Vector3.Transform(center, world);
        X = origin.X;
        Z = origin.Z;
        var up = new Vector3(world.M21, world.M22, world.M23).Length();
        MinY = origin.Y - halfHeight * up;
        MaxY = origin.Y + halfHeight * up;

        var xLength = MathF.Sqrt(world.M11 * world.M11 + world.M13 * world.M13);
        ScaleX = xLength;
        if (xLength > 1e-8f)
        {
            AxisXx = world.M11 / xLength;
            AxisXz = world.M13 / xLength;
        }
        else
        {
            AxisXx = 1f;
            AxisXz = 0f;
        }
        // Z is taken square to X so that a skewed parent can't make the box a parallelogram.
        AxisZx = -AxisXz;
        AxisZz = AxisXx;
        var zLength = MathF.Sqrt(world.M31 * world.M31 + world.M33 * world.M33);
        ScaleZ = zLength;
        if (zLength > 1e-8f && world.M31 * AxisZx + world.M33 * AxisZz < 0f)
        {
            // A mirrored node: keep its Z pointing where the node's does.
            AxisZx = -AxisZx;
            AxisZz = -AxisZz;
        }
    }

    /// <summary>The ground-plane bounds, grown by <paramref name="margin"/> on every side.</summary>
    public void UpdateBounds(float margin)
    {
        float extentX, extentZ;
        if (Kind == ShapeKind.Circle)
        {
            extentX = extentZ = HalfX;
        }
        else
        {
            extentX = MathF.Abs(AxisXx) * HalfX + MathF.Abs(AxisZx) * HalfZ;
            extentZ = MathF.Abs(AxisXz) * HalfX + MathF.Abs(AxisZz) * HalfZ;
        }
        MinX = X - extentX - margin;
        MaxX = X + extentX + margin;
        MinZ = Z - extentZ - margin;
        MaxZ = Z + extentZ + margin;
    }
}
