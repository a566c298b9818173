namespace Diorama;

/// <summary>
/// Layout of fitters and groups. A pass walks the tree from the top: each node first fits itself to its content,
/// then places its children, so that nested groups see their final sizes. A wrapped text's height depends on the
/// width it is given, so a rebuild makes two passes.
/// </summary>
public static class Layout
{
    /// <summary>Lays out a node and everything below it at once, as the frame's layout would.</summary>
    public static void Rebuild(UIRect rect)
    {
        RebuildTree(rect.Node);
        RebuildTree(rect.Node);
    }

    internal static void RebuildTree(Node node)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<FitToContent>() is { IsActiveAndEnabled: true } fitter)
            fitter.Fit();
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            group.Arrange();
        foreach (var child in node.Children)
            RebuildTree(child);
    }

    /// <summary>
    /// The size a node asks for, in layout units: a layout element's preferred sizes, else its layout group's, else
    /// its graphic's, else its rectangle's.
    /// </summary>
    public static Vector2 Preferred(UIRect rect)
    {
        var node = rect.Node;
        Vector2? source = null;
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
            source = group.PreferredNow();
        else if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic)
            source = graphic.PreferredSize;
        var size = source ?? rect.Size;
        if (node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            if (element.PreferredWidth >= 0)
                size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0)
                size.Y = element.PreferredHeight;
            size.X = MathF.Max(size.X, element.MinWidth);
            size.Y = MathF.Max(size.Y, element.MinHeight);
        }
        return size;
    }

    /// <summary>The preferred size along the controlled axes, the current size along the others.</summary>
    internal static Vector2 PreferredOrCurrent(UIRect rect, bool width, bool height)
    {
        if (!width && !height)
            return rect.Size;
        var preferred = Preferred(rect);
        var current = rect.Size;
        return new Vector2(width ? preferred.X : current.X, height ? preferred.Y : current.Y);
    }

    public static float Min(UIRect rect, int axis)
    {
        if (rect.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var min = axis == 0 ? element.MinWidth : element.MinHeight;
            if (min >= 0)
                return min;
        }
        return 0;
    }

    /// <summary>A node's share of spare room: its layout element's flexible size, else 1 when the group expands.</summary>
    internal static float Flexible(UIRect rect, int axis, bool groupExpands)
    {
        if (rect.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var flexible = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            if (flexible >= 0)
                return flexible;
        }
        return groupExpands ? 1 : 0;
    }
}
