namespace Diorama;

public enum CanvasMode : byte
{
    /// <summary>Drawn over everything, covering the window.</summary>
    Screen,

    /// <summary>Laid out over a camera's view; the interface camera's view is the window, so it draws like a screen canvas.</summary>
    Camera,
}

/// <summary>
/// A surface that interface nodes are drawn on. A root canvas (none above it) covers the window in layout units set
/// by its <see cref="CanvasScaler"/>; a nested canvas is laid out like any rectangle and, when it overrides sorting,
/// is drawn and hit in its own sort order among all canvases rather than with its parent.
/// </summary>
public sealed class Canvas : Component
{
    int sortOrder;
    bool overrideSorting;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>The camera a camera-space canvas belongs to; the window's interface camera when none.</summary>
    public Node? CameraNode { get; set; }

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set => sortOrder = value;
    }

    /// <summary>Only for nested canvases: sort by this canvas's own order instead of drawing within the parent.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting || IsRoot;
        set => overrideSorting = value;
    }

    /// <summary>No canvas above this one.</summary>
    public bool IsRoot => Node.Parent?.GetComponentInParent<Canvas>() is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var current = Node.Parent; current is not null; current = current.Parent)
            {
                if (current.GetComponent<Canvas>() is { } above)
                    root = above;
            }
            return root;
        }
    }

    /// <summary>Window pixels per layout unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return root.Node.GetComponent<CanvasScaler>() is { } scaler ? scaler.ScaleFactor : 1f;
        }
    }

    /// <summary>The sort order the canvas is drawn with: its own when it sorts itself, else its parent canvas's.</summary>
    public int EffectiveSortOrder
    {
        get
        {
            for (Canvas? current = this; current is not null; current = current.Node.Parent?.GetComponentInParent<Canvas>())
            {
                if (current.OverrideSorting)
                    return current.sortOrder;
            }
            return sortOrder;
        }
    }

    internal override void Attached()
    {
        if (Node.GetComponent<UIRect>() is null)
            Node.AddComponent<UIRect>();
    }

    internal override void Activate() => Engine.System<UISystem>().AddCanvas(this);

    internal override void Deactivate() => Engine.FindSystem<UISystem>()?.RemoveCanvas(this);

    internal override void Teardown() => Engine.FindSystem<UISystem>()?.RemoveCanvas(this);
}
