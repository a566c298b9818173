namespace Zor.UI;

/// <summary>
/// Turns a model's pivot as the pointer drags across this element: the turn follows the pointer's horizontal
/// travel from where the press began. The inventory page puts it over its character preview.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UIDrag : Script, IDragTarget
{
    /// <summary>Degrees per window pixel.</summary>
    public float _Speed = 1f;

    /// <summary>The pivot that turns: the preview character's.</summary>
    public Node? _Pivot;

    /// <summary>The pivot's turn when the press began, so a second drag goes on from where the first ended.</summary>
    [NotCopied] Quaternion startRotation = Quaternion.Identity;

    public bool AcceptsDrag(Vector2 firstMovement) => MathF.Abs(firstMovement.X) >= MathF.Abs(firstMovement.Y);

    public void OnBeginDrag(PointerData pointer)
    {
        startRotation = _Pivot != null ? _Pivot.LocalRotation : Quaternion.Identity;
        OnDrag(pointer);
    }

    public void OnDrag(PointerData pointer)
    {
        if (_Pivot != null)
            _Pivot.LocalRotation = Rotation.Euler(0, (pointer.PressPosition.X - pointer.Position.X) * _Speed, 0) * startRotation;
    }

    public void OnEndDrag(PointerData pointer) { }
}
#pragma warning restore IDE1006
