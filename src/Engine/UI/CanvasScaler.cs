namespace Diorama;

/// <summary>
/// Sets a root canvas's layout units from a reference size: at <see cref="Match"/> 0 the reference width fills the
/// window's width, at 1 the reference height fills its height, and between the two the scale is blended
/// logarithmically so that wide and tall windows are treated alike.
/// </summary>
public sealed class CanvasScaler : Component
{
    Vector2 referenceSize = new(Screen.DesignWidth, Screen.DesignHeight);
    float match;

    public Vector2 ReferenceSize
    {
        get => referenceSize;
        set => referenceSize = value;
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float Match
    {
        get => match;
        set => match = MathX.Clamp01(value);
    }

    public float ScaleFactor
    {
        get
        {
            var byWidth = MathF.Log2(Screen.Width / referenceSize.X);
            var byHeight = MathF.Log2(Screen.Height / referenceSize.Y);
            return MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
        }
    }
}
