namespace Zor.Ingame;

/// <summary>A three-component vector as the client tables write it: an object with x, y and z.</summary>
public struct Vec3
{
#pragma warning disable IDE1006 // The file's member names.
    public float x;
    public float y;
    public float z;
#pragma warning restore IDE1006

    public readonly Vector3 ToVector3() => new(x, y, z);

    public static implicit operator Vector3(Vec3 value) => value.ToVector3();
}
