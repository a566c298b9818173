namespace Diorama;

/// <summary>
/// Runs the interface: pointer events at the frame's start, layout and scrolling after the scripts' late updates,
/// and at the frame's end the overlay quads of every canvas, lowest sort order first. Within a canvas nodes are
/// drawn in tree order (a later sibling on top); presses go to the topmost pointer target.
/// </summary>
public sealed class UISystem : EngineSystem
{
    readonly List<Canvas> canvases = [];
    readonly Stack<List<(Canvas Canvas, int Order, List<int> Path)>> sortingScratch = new();
    readonly Stack<List<Canvas>> sortedScratch = new();
    readonly Stack<List<int>> pathScratch = new();
    internal readonly List<Selectable> selectables = [];
    internal readonly List<ScrollView> scrollViews = [];
    readonly List<DrawItem> items = [];
    readonly PointerRouter router;
    readonly QuadWriter writer;
    (int Width, int Height) drawnSize = (Screen.Width, Screen.Height);

    public UISystem()
    {
        router = new PointerRouter(this);
        writer = new QuadWriter(Drawing.Frame.Overlay);
    }

    public override int Order => Drawing.OverlayOrder;

    /// <summary>The text field that typing goes to.</summary>
    public TextField? Focused { get; internal set; }

    public PointerData Pointer => router.Data;

    /// <summary>Window pixels the pointer must move before a press becomes a drag; at least one.</summary>
    public float DragThreshold
    {
        get => dragThreshold;
        set => dragThreshold = Math.Max(1, value);
    }

    float dragThreshold = PointerRouter.DefaultDragThreshold;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
            canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    public override void FrameStart()
    {
        router.Process();
        if (Focused is { } field)
        {
            if (field.IsActiveAndEnabled)
                field.HandleKeys();
            else
                Focused = null;
        }
    }

    public override void LateUpdate()
    {
        RefreshLayout();
        var deltaTime = (float)Time.UnscaledDeltaTime;
        // Walked over copies, as a step may add or remove some; the copies are kept from frame to frame.
        var scrollCount = Copy(scrollViews, ref scrollWalk);
        for (var i = 0; i < scrollCount; i++)
        {
            if (scrollWalk[i].IsActiveAndEnabled)
                scrollWalk[i].Step(deltaTime);
        }
        Array.Clear(scrollWalk, 0, scrollCount);
        var selectableCount = Copy(selectables, ref selectableWalk);
        for (var i = 0; i < selectableCount; i++)
        {
            if (selectableWalk[i].IsActiveAndEnabled)
                selectableWalk[i].RefreshVisual(router.Data);
        }
        Array.Clear(selectableWalk, 0, selectableCount);
    }

    ScrollView[] scrollWalk = [];
    Selectable[] selectableWalk = [];

    static int Copy<T>(List<T> list, ref T[] into)
    {
        if (into.Length < list.Count)
            into = new T[Math.Max(list.Count, into.Length * 2)];
        list.CopyTo(into);
        return list.Count;
    }

    /// <summary>Lays out every canvas now, as the frame's layout would.</summary>
    public void RefreshLayout()
    {
        var sorted = SortingCanvases();
        foreach (var canvas in sorted)
            Layout.RebuildTree(canvas.Node);
        GiveBack(sorted);
    }

    public override void FrameEnd()
    {
        // Glyphs are rasterised at the window's pixel scale, so a new window size needs new ones.
        if (drawnSize != (Screen.Width, Screen.Height))
        {
            drawnSize = (Screen.Width, Screen.Height);
            GlyphAtlas.Reset();
        }
        Collect(items);
        writer.Blend = BlendMode.Alpha;
        foreach (var item in items)
        {
            if (item.State.Alpha <= 0)
                continue;
            // A long list scrolled inside its mask would otherwise build every row that the mask hides.
            if (item.State.Clip is { } clip && !clip.Overlaps(item.State.ScreenBounds))
                continue;
            writer.ToScreen = item.State.ToScreen;
            writer.Rect = item.State.Rect;
            writer.Tint = Color.White.WithAlpha(item.State.Alpha);
            writer.Clip = item.State.Clip;
            writer.CanvasScale = item.State.CanvasScale;
            writer.Greyscale = false;
            try
            {
                item.Graphic.Build(writer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Drawing {item.Graphic} failed: {exception.Message}");
            }
        }
    }

    public override void Shutdown()
    {
        canvases.Clear();
        items.Clear();
        selectables.Clear();
        scrollViews.Clear();
    }

    /// <summary>The topmost pointer target under a window point (pixels, y down), or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Collect(items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.PointerTarget && item.State.BlocksPointer && item.State.Hits(screenPoint))
                return item.Graphic;
        }
        return null;
    }

    /// <summary>Every graphic in drawing order, with where it is drawn; what the overlay and the pointer both follow.</summary>
    internal void Collect(List<DrawItem> into)
    {
        into.Clear();
        var sorted = SortingCanvases();
        foreach (var canvas in sorted)
            Walk(canvas.Node, UISpace.StateOf(canvas.Node), into);
        GiveBack(sorted);
    }

    /// <summary>
    /// The canvases that set their own order, lowest first; equal orders go by tree order. The list is lent: hand it
    /// back with <see cref="GiveBack"/> once walked. Lists and paths are kept, as this runs twice a frame.
    /// </summary>
    List<Canvas> SortingCanvases()
    {
        var sorting = sortingScratch.Count > 0 ? sortingScratch.Pop() : [];
        foreach (var canvas in canvases)
        {
            if (canvas && canvas.Node.ActiveInHierarchy && canvas.OverrideSorting)
                sorting.Add((canvas, canvas.SortOrder, TreePath(canvas.Node)));
        }
        sorting.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : ComparePaths(a.Path, b.Path));
        var sorted = sortedScratch.Count > 0 ? sortedScratch.Pop() : [];
        foreach (var entry in sorting)
        {
            sorted.Add(entry.Canvas);
            entry.Path.Clear();
            pathScratch.Push(entry.Path);
        }
        sorting.Clear();
        sortingScratch.Push(sorting);
        return sorted;
    }

    void GiveBack(List<Canvas> sorted)
    {
        sorted.Clear();
        sortedScratch.Push(sorted);
    }

    static void Walk(Node node, in UINodeState state, List<DrawItem> into)
    {
        var mask = node.GetComponent<Mask>();
        // Walked by index: the frame's walk over every UI node must not box an enumerator per node.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && (mask is null || mask.ShowGraphic || !mask.IsActiveAndEnabled))
                into.Add(new DrawItem(graphic, state));
        }
        var inner = UISpace.ClipForChildren(state, node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
                continue;
            if (child.GetComponent<Canvas>() is { OverrideSorting: true })
                continue;
            Walk(child, UISpace.ChildState(inner, child), into);
        }
    }

    List<int> TreePath(Node node)
    {
        var path = pathScratch.Count > 0 ? pathScratch.Pop() : [];
        for (var current = node; current is not null; current = current.Parent)
            path.Add(current.SiblingIndex);
        path.Add(ReferenceEquals(node.Root.Scene, Scenes.Persistent) ? 1 : 0);
        path.Reverse();
        return path;
    }

    static int ComparePaths(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] != b[i])
                return a[i].CompareTo(b[i]);
        }
        return a.Count.CompareTo(b.Count);
    }
}

internal readonly record struct DrawItem(Graphic Graphic, UINodeState State);
