namespace Diorama;

/// <summary>The pointer as the interface sees it. Positions are window pixels, y down.</summary>
public sealed class PointerData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The component that received the press, if any.</summary>
    public Component? PressTarget { get; internal set; }

    /// <summary>The component that took the drag, if any.</summary>
    public Component? DragTarget { get; internal set; }

    /// <summary>The graphic under the pointer.</summary>
    public Graphic? Hit { get; internal set; }

    public float Wheel { get; internal set; }

    /// <summary>Whether a release now would still be a click: pressed, and no one took a drag.</summary>
    public bool CanClick { get; internal set; }

    /// <summary>The window position in the space of a rectangle.</summary>
    public bool ToLocal(UIRect rect, out Vector2 local) => rect.ScreenToLocal(Position, out local);
}
