namespace Diorama;

/// <summary>
/// A rectangle laid out inside its parent's, in layout units with y up. The anchors pick a box inside the parent
/// (0 = its left or bottom edge, 1 = its right or top edge); <see cref="SizeDelta"/> is added to that box's size and
/// the pivot lands at <see cref="AnchoredPosition"/> from the anchor point. The anchored position is the node's
/// local position, so moving the node moves the rectangle; the node's scale scales it about the pivot.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 sizeDelta = new(100, 100);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = value;
    }

    /// <summary>The rectangle's own point that sits at the anchored position, (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value.X, value.Y, Node.LocalPosition.Z);
    }

    /// <summary>The laid-out size in layout units.</summary>
    public Vector2 Size => UISpace.StateOf(Node).Rect.Size();

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public RectF Rect => UISpace.StateOf(Node).Rect;

    /// <summary>Where the rectangle is drawn: window pixels, y down from the top-left, ignoring rotation.</summary>
    public RectF ScreenRect => UISpace.StateOf(Node).ScreenBounds;

    /// <summary>
    /// Where the pivot is drawn, in window pixels (y down). Setting it moves the anchored position, so that one
    /// rectangle can be put where another is drawn whatever their parents.
    /// </summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Vector2.Zero, UISpace.StateOf(Node).ToScreen);
        set
        {
            var parent = UISpace.ParentStateOf(Node);
            if (!Matrix3x2.Invert(parent.ToScreen, out var toParent))
                return;
            var moved = Vector2.TransformNormal(value - ScreenPosition, toParent);
            AnchoredPosition += moved;
        }
    }

    /// <summary>Whether a window point (pixels, y down) falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        UISpace.StateOf(Node) is var state && state.ScreenToLocal(screenPoint, out var local) && state.Rect.Contains(local);

    /// <summary>Sets the size along one axis by changing the size delta, whatever the anchors.</summary>
    public void SetSize(Axis axis, float size)
    {
        var parentSize = UISpace.ParentStateOf(Node).Rect.Size();
        if (axis == Axis.Horizontal)
            sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    public void SetSize(Vector2 size)
    {
        SetSize(Axis.Horizontal, size.X);
        SetSize(Axis.Vertical, size.Y);
    }

    /// <summary>Fills the parent: anchors at its corners, no size delta, centred pivot, at the origin.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Turns a window point (pixels, y down) into this rectangle's own space; false when it can't be mapped.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local) => UISpace.StateOf(Node).ScreenToLocal(screenPoint, out local);

    /// <summary>A point of this rectangle's own space in window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, UISpace.StateOf(Node).ToScreen);

    /// <summary>The node's rectangle, added with a default layout when it has none.</summary>
    public static UIRect Of(Node node) => node.GetComponent<UIRect>() ?? node.AddComponent<UIRect>();
}

public enum Axis : byte
{
    Horizontal,
    Vertical,
}
