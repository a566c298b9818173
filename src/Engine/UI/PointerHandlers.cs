namespace Diorama;

// Components that want pointer events implement these. Each event goes to the first component that wants it on the
// pressed (or hovered) node and its ancestors.

public interface IPointerHover
{
    void OnPointerEnter(PointerData pointer);

    void OnPointerExit(PointerData pointer);
}

public interface IPointerPress
{
    void OnPointerDown(PointerData pointer);

    /// <summary>The press ended, wherever the pointer is now.</summary>
    void OnPointerUp(PointerData pointer);
}

public interface IPointerClick
{
    /// <summary>Pressed and released on this control, without a drag in between.</summary>
    void OnPointerClick(PointerData pointer);
}

public interface IDragTarget
{
    /// <summary>Whether to take a drag that starts with this movement (window pixels, y down); the next one up is asked otherwise.</summary>
    bool AcceptsDrag(Vector2 firstMovement) => true;

    void OnBeginDrag(PointerData pointer);

    void OnDrag(PointerData pointer);

    void OnEndDrag(PointerData pointer);
}

public interface IWheelTarget
{
    /// <summary><see cref="PointerData.Wheel"/> holds the notches; positive scrolls content up.</summary>
    void OnWheel(PointerData pointer);
}
