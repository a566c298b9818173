namespace Zor.UI;

/// <summary>Turns its picture steadily on real time, so a wait shows life even with the game paused.</summary>
public sealed class UISpinner : Script
{
    /// <summary>Degrees per second, clockwise.</summary>
    public float _Speed = 270;

    [NotCopied] float angle;

    protected override void Update()
    {
        angle = (angle + _Speed * (float)Time.UnscaledDeltaTime) % 360;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180);
    }
}
