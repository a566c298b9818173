namespace Zor;

/// <summary>Spins its object about the vertical at a steady rate, in the battle's fixed steps.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class AutoRotate : Script
{
    /// <summary>Degrees per second.</summary>
    public float _RotSpeed = 100f;

    protected override void FixedUpdate() =>
        Node.LocalRotation = Rotation.AngleAxis(_RotSpeed * Time.FixedDeltaTime, Vector3.UnitY) * Node.LocalRotation;
}
#pragma warning restore IDE1006
