/*
 * Lines children up along one axis, chosen by subclasses through MainAxis, so the same code serves
 * rows and columns. Preferred adds up what the children need; Arrange first settles their sizes,
 * then hands out spare room, then moves a cursor along the main axis and calls Place for each
 * child. The child list, padding and alignment come from LayoutGroup, and sizes are asked of
 * Layout, which measures nested groups in turn.
 */
namespace Diorama;

/// <summary>Children in a row or a column with spacing between them; the base of the horizontal and vertical layouts.</summary>
public abstract class LinearLayout : LayoutGroup
{
    float spacing;
    bool controlChildWidth, controlChildHeight;
    bool expandWidth, expandHeight;

    public float Spacing { get => spacing; set => spacing = value; }

    /// <summary>Sets the children's widths from their preferred widths.</summary>
    public bool ControlChildWidth { get => controlChildWidth; set => controlChildWidth = value; }

    public bool ControlChildHeight { get => controlChildHeight; set => controlChildHeight = value; }

    /// <summary>Children share the spare width (when widths are controlled), or stand evenly spread.</summary>
    public bool ExpandChildWidth { get => expandWidth; set => expandWidth = value; }

    public bool ExpandChildHeight { get => expandHeight; set => expandHeight = value; }

    /// <summary>
    /// 0 for a row, 1 for a column; the other axis is computed as 1 - MainAxis, so no other value
    /// works.
    /// </summary>
    protected abstract int MainAxis { get; }

    internal override Vector2 Preferred(List<UIRect> children)
    {
        var main = 0f;
        var cross = 0f;
        foreach (var child in children)
        {
            var size = Layout.PreferredOrCurrent(child, Controls(0), Controls(1));
            main += Get(size, MainAxis);
            cross = MathF.Max(cross, Get(size, 1 - MainAxis));
        }
        // Gaps lie only between children; without the check an empty group would ask for one
        // spacing less than its padding.
        if (children.Count > 1)
            main += spacing * (children.Count - 1);
        var result = MainAxis == 0 ? new Vector2(main, cross) : new Vector2(cross, main);
        return result + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
    }

    internal override void Arrange(RectF rect, List<UIRect> children)
    {
        var inner = new Vector2(rect.Width - Padding.Left - Padding.Right, rect.Height - Padding.Top - Padding.Bottom);
        var mainAxis = MainAxis;
        var crossAxis = 1 - mainAxis;
        var controlMain = Controls(mainAxis);
        var controlCross = Controls(crossAxis);
        var expandMain = Expands(mainAxis);
        var expandCross = Expands(crossAxis);

        // On the stack for the usual handful of children: layout runs every frame.
        var count = children.Count;
        Span<Vector2> sizes = count <= 64 ? stackalloc Vector2[count] : new Vector2[count];
        Span<float> flex = count <= 64 ? stackalloc float[count] : new float[count];
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = Layout.PreferredOrCurrent(children[i], controlMain || mainAxis == 0 && controlCross, controlMain || mainAxis == 1 && controlCross);
            // An axis the group doesn't control keeps the child's current size, so the total and
            // the cursor match what Place leaves there.
            if (!controlMain)
                sizes[i] = With(sizes[i], mainAxis, Get(children[i].Size, mainAxis));
            if (!controlCross)
                sizes[i] = With(sizes[i], crossAxis, Get(children[i].Size, crossAxis));
            flex[i] = Layout.Flexible(children[i], mainAxis, expandMain);
            total += Get(sizes[i], mainAxis);
        }
        if (children.Count > 1)
            total += spacing * (children.Count - 1);

        // Negative when the children overflow; neither branch below then changes sizes or gap.
        var spare = Get(inner, mainAxis) - total;
        // Summed in double, as the sum of floats always was here.
        var flexSum = 0d;
        foreach (var share in flex)
            flexSum += share;
        var flexTotal = (float)flexSum;
        var gap = spacing;
        // Growth follows flex: with 300 units inside, children of 100 and 80, spacing 20 and
        // shares 1 and 3, the spare 100 splits into 25 and 75, giving 125 and 155. A flex total of
        // zero would divide by zero, so nothing grows and the spare is left to alignment.
        if (spare > 0 && controlMain && flexTotal > 0)
        {
            for (var i = 0; i < children.Count; i++)
                sizes[i] = With(sizes[i], mainAxis, Get(sizes[i], mainAxis) + spare * flex[i] / flexTotal);
            spare = 0;
        }
        else if (spare > 0 && !controlMain && expandMain && children.Count > 1)
        {
            // Three children of 50 in 300 with spacing 10 leave 130, so both gaps become 10 + 65 =
            // 75 and the last child ends at the inner edge.
            gap += spare / (children.Count - 1);
            spare = 0;
        }

        var mainAlign = mainAxis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        var crossAlign = crossAxis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        // Clamped so that overflowing children start at the leading padding and run over the far
        // end, whatever the alignment.
        var cursor = MathF.Max(0, spare) * mainAlign;
        for (var i = 0; i < children.Count; i++)
        {
            var size = sizes[i];
            var crossRoom = Get(inner, crossAxis);
            if (controlCross && expandCross)
                size = With(size, crossAxis, crossRoom);
            // Not clamped: a child larger than the cross room gets a negative offset unless it is
            // aligned to the start.
            var crossOffset = (crossRoom - Get(size, crossAxis)) * crossAlign;
            var x = Padding.Left + (mainAxis == 0 ? cursor : crossOffset);
            var y = Padding.Top + (mainAxis == 1 ? cursor : crossOffset);
            // Null makes Place keep the child's own size on that axis.
            Place(children[i], rect, x, y,
                controlMain && mainAxis == 0 || controlCross && crossAxis == 0 ? size.X : null,
                controlMain && mainAxis == 1 || controlCross && crossAxis == 1 ? size.Y : null);
            cursor += Get(size, mainAxis) + gap;
        }
    }

    bool Controls(int axis) => axis == 0 ? controlChildWidth : controlChildHeight;

    bool Expands(int axis) => axis == 0 ? expandWidth : expandHeight;

    static float Get(Vector2 value, int axis) => axis == 0 ? value.X : value.Y;

    static Vector2 With(Vector2 value, int axis, float component) => axis == 0 ? value with { X = component } : value with { Y = component };
}
