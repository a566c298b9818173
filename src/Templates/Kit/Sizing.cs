namespace Zor.Templates;

/// <summary>Sizes the kit gives its nodes, through layout elements and anchors.</summary>
public static class Sizing
{
    /// <summary>The node's layout element, added when it has none.</summary>
    public static LayoutElement Element(Node node) => node.GetComponent<LayoutElement>().OrNull() ?? node.AddComponent<LayoutElement>();

    /// <summary>Asks layouts for this size and no more.</summary>
    public static void Fix(Node node, float width, float height)
    {
        var element = Element(node);
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.FlexibleWidth = 0;
        element.FlexibleHeight = 0;
    }

    /// <summary>Stretches a rectangle over its parent's, less insets (left, bottom, right, top).</summary>
    public static void Inset(UIRect rect, Thickness inset)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(inset.Left + inset.Right), -(inset.Bottom + inset.Top));
        rect.AnchoredPosition = new Vector2((inset.Left - inset.Right) / 2, (inset.Bottom - inset.Top) / 2);
    }

    /// <summary>Sets the size a layout gives a widget; a negative value leaves that side as it was.</summary>
    public static T Size<T>(this T widget, float width = -1, float height = -1) where T : Component
    {
        var element = Element(widget.Node);
        if (width >= 0)
        {
            element.PreferredWidth = width;
            element.FlexibleWidth = 0;
        }
        if (height >= 0)
        {
            element.PreferredHeight = height;
            element.FlexibleHeight = 0;
        }
        return widget;
    }

    /// <summary>Lets a widget take a share of its row's spare width.</summary>
    public static T Flexible<T>(this T widget, float share = 1) where T : Component
    {
        var element = Element(widget.Node);
        element.PreferredWidth = 0;
        element.FlexibleWidth = share;
        return widget;
    }
}
