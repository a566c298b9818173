namespace Diorama;

/// <summary>
/// Places the node's active children (those with a rectangle and not ignoring layout) inside its rectangle less the
/// padding. Children are anchored at the top-left corner; their sizes are set only along the axes the group
/// controls. The interface lays groups out after the scripts' late updates; <see cref="Layout.Rebuild"/> does it at once.
/// </summary>
public abstract class LayoutGroup : Script
{
    Thickness padding;
    Alignment childAlignment = Alignment.UpperLeft;

    /// <summary>Left, bottom, right, top, in layout units.</summary>
    public Thickness Padding
    {
        get => padding;
        set => padding = value;
    }

    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => childAlignment = value;
    }

    /// <summary>The size the group needs for its children at their preferred sizes.</summary>
    internal abstract Vector2 Preferred(List<UIRect> children);

    internal abstract void Arrange(RectF rect, List<UIRect> children);

    // Lists of laid-out children, lent for one measure or arrangement; layout runs every frame.
    static readonly Stack<List<UIRect>> spareLists = new();

    internal void Arrange()
    {
        var children = LaidOutChildren();
        Arrange(UIRect.Of(Node).Rect, children);
        GiveBack(children);
    }

    /// <summary>The size the group asks for with its children as they are now.</summary>
    internal Vector2 PreferredNow()
    {
        var children = LaidOutChildren();
        var size = Preferred(children);
        GiveBack(children);
        return size;
    }

    static void GiveBack(List<UIRect> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    internal List<UIRect> LaidOutChildren()
    {
        var list = spareLists.Count > 0 ? spareLists.Pop() : [];
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || child.GetComponent<UIRect>() is not { } rect)
                continue;
            if (child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true })
                continue;
            list.Add(rect);
        }
        return list;
    }

    /// <summary>Puts a child's rectangle at a box given from the group's inner top-left, x right and y down.</summary>
    protected static void Place(UIRect child, RectF groupRect, float x, float yDown, float? width, float? height)
    {
        var size = child.Size;
        var w = width ?? size.X;
        var h = height ?? size.Y;
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(w, h);
        // The anchor point is the group's top-left corner, which lies at (-pivot * size) in the group's own space.
        var left = groupRect.X;
        var top = groupRect.YMax;
        var anchor = new Vector2(left, top);
        var pivotPoint = new Vector2(left + x + w * child.Pivot.X, top - yDown - h * (1 - child.Pivot.Y));
        child.AnchoredPosition = pivotPoint - anchor;
    }
}
