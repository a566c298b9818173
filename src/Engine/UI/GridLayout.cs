/*
 * Lays out children in equal cells, row by row. Preferred and Arrange both take the column and row
 * counts from Shape, so the size asked for and the placement follow the same rule. Children beyond
 * a full row wrap to the next, and ChildAlignment places the whole block, not each row.
 */
namespace Diorama;

public enum GridConstraint : byte
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumns,
    FixedRows,
}

/// <summary>Children in cells of one size, filling rows left to right from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    /// <summary>
    /// The setter keeps this at 1 or more, as Shape divides by it.
    /// </summary>
    int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => cellSize = value; }

    public Vector2 Spacing { get => spacing; set => spacing = value; }

    public GridConstraint Constraint { get => constraint; set => constraint = value; }

    /// <summary>The columns or rows of a fixed constraint.</summary>
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    (int Columns, int Rows) Shape(int count, float innerWidth)
    {
        // Without children the clamp below would get a maximum under its minimum and throw.
        if (count == 0)
            return (0, 0);
        // Flexible adds one spacing because n columns have n - 1 gaps: width 320, cells 100,
        // spacing 10 gives 330 / 110 = 3. The 0.001 absorbs rounding. FixedRows rounds up, so 7
        // children in 3 rows need 3 columns.
        var columns = constraint switch
        {
            GridConstraint.FixedColumns => constraintCount,
            GridConstraint.FixedRows => (count + constraintCount - 1) / constraintCount,
            _ => Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X + 0.001f) / (cellSize.X + spacing.X))),
        };
        columns = Math.Clamp(columns, 1, count);
        return (columns, (count + columns - 1) / columns);
    }

    internal override Vector2 Preferred(List<UIRect> children)
    {
        // Flexible columns depend on the rectangle's present width, so the preferred height
        // changes with it.
        var innerWidth = UIRect.Of(Node).Width - Padding.Left - Padding.Right;
        var (columns, rows) = Shape(children.Count, innerWidth);
        var width = columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X;
        var height = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        return new Vector2(width + Padding.Left + Padding.Right, height + Padding.Top + Padding.Bottom);
    }

    internal override void Arrange(RectF rect, List<UIRect> children)
    {
        var inner = new Vector2(rect.Width - Padding.Left - Padding.Right, rect.Height - Padding.Top - Padding.Bottom);
        var (columns, rows) = Shape(children.Count, inner.X);
        var block = new Vector2(
            columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X,
            rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        // Spare room is shared out by alignment: 80 left over and centred shifts the block by 40.
        // A block larger than the room starts at the padding and overflows right or down.
        var startX = Padding.Left + MathF.Max(0, inner.X - block.X) * ChildAlignment.Horizontal();
        var startY = Padding.Top + MathF.Max(0, inner.Y - block.Y) * ChildAlignment.FromTop();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], rect, startX + column * (cellSize.X + spacing.X), startY + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }
}
