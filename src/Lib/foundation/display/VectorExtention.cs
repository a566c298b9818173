namespace Zor.Utility;

/// <summary>One-axis changes of vectors and object positions, and nearest points on a line.</summary>
public static class VectorExtention
{
    /// <summary>Directions shorter than this count as none.</summary>
    const float MinLength = 0.00001f;

    public static Vector3 SetX(this Node transform, float x) => transform.Position = transform.Position with { X = x };

    public static Vector3 SetY(this Node transform, float y) => transform.Position = transform.Position with { Y = y };

    public static Vector3 SetZ(this Node transform, float z) => transform.Position = transform.Position with { Z = z };

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 WithY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector.X, vector.Y, z);

    /// <summary>The point of the line through the origin along the axis that lies nearest to the point.</summary>
    public static Vector3 NearestPointOnAxis(this Vector3 axisDirection, Vector3 point, bool isNormalized = false)
    {
        var direction = isNormalized ? axisDirection : Normalised(axisDirection);
        return direction * Vector3.Dot(point, direction);
    }

    public static Vector3 NearestPointOnLine(this Vector3 lineDirection, Vector3 point, Vector3 pointOnLine, bool isNormalized = false)
    {
        var direction = isNormalized ? lineDirection : Normalised(lineDirection);
        return pointOnLine + direction * Vector3.Dot(point - pointOnLine, direction);
    }

    static Vector3 Normalised(Vector3 direction) => direction.Length() < MinLength ? Vector3.Zero : Vector3.Normalize(direction);
}
