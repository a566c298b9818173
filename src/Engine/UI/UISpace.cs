namespace Diorama;

/// <summary>
/// Where a node of a canvas is: its rectangle in its own space and the mapping from that space to window pixels,
/// with what the groups and masks above it say. Computed from the root canvas down, so it is always current.
/// </summary>
internal readonly record struct UINodeState(
    RectF Rect,
    Matrix3x2 ToScreen,
    float Alpha,
    bool Interactable,
    bool BlocksPointer,
    RectF? Clip,
    Canvas? Canvas,
    float CanvasScale)
{
    /// <summary>The axis-aligned box around the rectangle in window pixels.</summary>
    public RectF ScreenBounds
    {
        get
        {
            var a = Vector2.Transform(Rect.Min, ToScreen);
            var b = Vector2.Transform(new Vector2(Rect.XMax, Rect.Y), ToScreen);
            var c = Vector2.Transform(Rect.Max, ToScreen);
            var d = Vector2.Transform(new Vector2(Rect.X, Rect.YMax), ToScreen);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectF.FromMinMax(min, max);
        }
    }

    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Whether a window point falls on the rectangle and inside every mask above it.</summary>
    public bool Hits(Vector2 screenPoint)
    {
        if (Clip is { } clip && !clip.Contains(screenPoint))
            return false;
        return ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);
    }

    /// <summary>Layout units to window pixels along x, scale and rotation of the nodes included.</summary>
    public float PixelsPerUnit => MathF.Sqrt(ToScreen.M11 * ToScreen.M11 + ToScreen.M12 * ToScreen.M12);

    public static readonly UINodeState Detached = new(new RectF(0, 0, 0, 0), Matrix3x2.Identity, 1, true, true, null, null, 1);
}

internal static class UISpace
{
    /// <summary>The state of a node, walking up to its root canvas; a node outside any canvas is detached.</summary>
    public static UINodeState StateOf(Node node)
    {
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRoot)
            return RootState(canvas);
        if (node.Parent is not { } parent)
            return UINodeState.Detached;
        return ChildState(ClipForChildren(StateOf(parent), parent), node);
    }

    public static UINodeState ParentStateOf(Node node) => node.Parent is { } parent ? StateOf(parent) : UINodeState.Detached;

    /// <summary>A root canvas covers the window; its units are pixels divided by its scale factor.</summary>
    public static UINodeState RootState(Canvas canvas)
    {
        var scale = canvas.ScaleFactor;
        var size = new Vector2(Screen.Width / scale, Screen.Height / scale);
        var rect = new RectF(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var toScreen = Matrix3x2.CreateTranslation(size / 2) * Matrix3x2.CreateScale(scale, -scale) *
            Matrix3x2.CreateTranslation(0, Screen.Height);
        var state = new UINodeState(rect, toScreen, 1, true, true, null, canvas, scale);
        return ApplyGroup(state, canvas.Node, rect);
    }

    /// <summary>The state of a node from its parent's.</summary>
    public static UINodeState ChildState(in UINodeState parent, Node node)
    {
        var parentRect = parent.Rect;
        var rect = parentRect;
        Vector2 origin;
        if (node.GetComponent<UIRect>() is { } ui)
        {
            var parentSize = new Vector2(parentRect.Width, parentRect.Height);
            var boxMin = parentRect.Min + parentSize * ui.AnchorMin;
            var boxMax = parentRect.Min + parentSize * ui.AnchorMax;
            var size = boxMax - boxMin + ui.SizeDelta;
            origin = boxMin + (boxMax - boxMin) * ui.Pivot + ui.AnchoredPosition;
            rect = new RectF(-ui.Pivot.X * size.X, -ui.Pivot.Y * size.Y, size.X, size.Y);
        }
        else
        {
            origin = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        }
        var local = Matrix3x2.CreateTranslation(origin);
        var scale = node.LocalScale;
        if (scale.X != 1 || scale.Y != 1)
            local = Matrix3x2.CreateScale(scale.X, scale.Y) * local;
        if (node.LocalRotation != Quaternion.Identity)
            local = Matrix3x2.CreateRotation(MathX.Deg2Rad * Rotation.ToEuler(node.LocalRotation).Z) * local;
        var canvas = node.GetComponent<Canvas>() ?? parent.Canvas;
        var state = parent with { Rect = rect, ToScreen = local * parent.ToScreen, Canvas = canvas };
        return ApplyGroup(state, node, rect);
    }

    static UINodeState ApplyGroup(UINodeState state, Node node, RectF rect)
    {
        if (node.GetComponent<UIGroup>() is { } group)
        {
            state = group.IgnoreParentGroups
                ? state with { Alpha = group.Alpha, Interactable = group.Interactable, BlocksPointer = group.BlocksPointer }
                : state with
                {
                    Alpha = state.Alpha * group.Alpha,
                    Interactable = state.Interactable && group.Interactable,
                    BlocksPointer = state.BlocksPointer && group.BlocksPointer,
                };
        }
        return state;
    }

    /// <summary>The clip that a node's mask sets for its children.</summary>
    public static UINodeState ClipForChildren(in UINodeState state, Node node)
    {
        if (node.GetComponent<Mask>() is not { IsActiveAndEnabled: true })
            return state;
        var bounds = state.ScreenBounds;
        return state with { Clip = state.Clip is { } outer ? outer.Intersect(bounds) : bounds };
    }
}

internal static class RectFExtensions
{
    public static Vector2 Size(this RectF rect) => new(rect.Width, rect.Height);
}
