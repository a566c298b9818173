/*
 * Checks where rectangles land on screen, from the canvas scale through anchors and nesting to the
 * layout components. Layout units run y up from the parent, while screen pixels run y down from
 * the top, so expected values flip the vertical axis and multiply by the canvas scale. Rectangles
 * report new places as soon as anchors change. Layout components act on Layout.Rebuild or on the
 * next engine frame, so a test must do one of these before reading child positions.
 */
namespace Diorama.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The design is 720 x 1280. A 1440 x 1280 window has ratios 2 by width and 1 by height, and
    /// match blends them as powers: at 0.5 the scale is the square root of 2, about 1.414, not the
    /// average 1.5.
    /// </summary>
    [Theory]
    // Window, match: the design size at scale 1; twice the design at scale 2; a wide window matched by height.
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(1440, 2560, 0f, 2f)]
    [InlineData(1440, 1280, 1f, 1f)]
    [InlineData(1440, 1280, 0f, 2f)]
    [InlineData(1440, 1280, 0.5f, 1.41421354f)]
    public void A_corner_anchored_rect_lands_where_the_scaler_puts_it(int width, int height, float match, float scale)
    {
        using var engine = new EngineScope();
        Screen.SetSize(width, height);
        var canvas = UiFixture.Canvas(match: match);
        Assert.Equal(scale, canvas.ScaleFactor, 4);

        // Measured from the parent's top-right corner once anchors and pivot are set. At scale 2
        // in a 1440 wide window, the right edge is at 1440 - 20 = 1420 and the top at 40.
        var badge = UiFixture.Rect(canvas.Node, "Badge", new Vector2(100, 50), new Vector2(-10, -20));
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;

        var screen = badge.ScreenRect;
        Assert.Equal(width - 10 * scale, screen.XMax, 2);
        Assert.Equal(20 * scale, screen.Y, 2);
        Assert.Equal(100 * scale, screen.Width, 2);
        Assert.Equal(50 * scale, screen.Height, 2);
    }

    [Fact]
    public void Stretched_rects_nest_with_insets_scale_and_offsets()
    {
        using var engine = new EngineScope();
        Screen.SetSize(1440, 2560);
        var canvas = UiFixture.Canvas();
        // With stretched anchors the size is added to the parent's, so negative numbers are
        // insets: 720 - 40 = 680 and 1280 - 200 = 1080.
        var body = UiFixture.Rect(canvas.Node, "Body", new Vector2(-40, -200));
        body.AnchorMin = Vector2.Zero;
        body.AnchorMax = Vector2.One;
        Assert.Equal(new Vector2(680, 1080), body.Size);

        // The lower half of the body, moved right by 10 and shrunk about its centre.
        var half = UiFixture.Rect(body.Node, "Half", Vector2.Zero, new Vector2(10, 0));
        half.AnchorMin = Vector2.Zero;
        half.AnchorMax = new Vector2(1, 0.5f);
        // Scaling works about the pivot, here the centre, so the 680 x 540 rectangle halves in
        // size while its centre stays put.
        half.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var screen = half.ScreenRect;
        // Body spans x 20..700 and y 100..1180 (layout units, y up); its lower half is centred at (370, 370).
        Assert.Equal(new Vector2(370 * 2, (1280 - 370) * 2), screen.Center);
        Assert.Equal(680 * 0.5f * 2, screen.Width, 2);
        Assert.Equal(540 * 0.5f * 2, screen.Height, 2);

        // Local coordinates start at the pivot, so the centre of the drawn rectangle maps to zero
        // whatever the scale and offset above it.
        Assert.True(half.ScreenToLocal(screen.Center, out var local));
        Assert.Equal(0, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        Assert.True(half.ContainsScreenPoint(screen.Min + Vector2.One));
        Assert.False(half.ContainsScreenPoint(screen.Min - Vector2.One));

        // A rectangle elsewhere in the tree can be put where this one is drawn.
        var tip = UiFixture.Rect(canvas.Node, "Tip", new Vector2(50, 50));
        // Tip hangs from the canvas and half from the body, so the setter has to convert into a
        // different parent's space. The centres agree because both pivots are central.
        tip.ScreenPosition = half.ScreenPosition;
        Assert.Equal(screen.Center.X, tip.ScreenRect.Center.X, 2);
        Assert.Equal(screen.Center.Y, tip.ScreenRect.Center.Y, 2);
    }

    [Fact]
    public void A_vertical_layout_places_children_from_the_top_and_the_fitter_grows_to_them()
    {
        using var engine = new EngineScope();
        var canvas = UiFixture.Canvas();
        var list = UiFixture.Rect(canvas.Node, "List", new Vector2(300, 10));
        var layout = list.Node.AddComponent<VerticalLayout>();
        // The order is left, bottom, right, top: the first row starts 20 below the top, and 5 is
        // left under the last.
        layout.Padding = new Thickness(10, 5, 10, 20);
        layout.Spacing = 8;
        layout.ControlChildWidth = true;
        layout.ExpandChildWidth = true;
        list.Node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        var rows = new[] { 40f, 60f, 30f }.Select((h, i) => UiFixture.Rect(list.Node, $"Row {i}", new Vector2(50, h))).ToArray();
        var element = rows[1].Node.AddComponent<LayoutElement>();
        // Replaces the row's own height of 60. It takes effect through ControlChildHeight; rows
        // without an element keep their 40 and 30.
        element.PreferredHeight = 70;
        layout.ControlChildHeight = true;

        Layout.Rebuild(list);

        Assert.Equal(20 + 40 + 8 + 70 + 8 + 30 + 5, list.Height, 3);
        // Read after the rebuild, since the list grows about its central pivot and its top edge
        // moves.
        var top = list.ScreenRect.Y;
        Assert.Equal(top + 20, rows[0].ScreenRect.Y, 3);
        Assert.Equal(top + 20 + 40 + 8, rows[1].ScreenRect.Y, 3);
        Assert.Equal(70, rows[1].Height, 3);
        Assert.Equal(top + 20 + 40 + 8 + 70 + 8, rows[2].ScreenRect.Y, 3);
        foreach (var row in rows)
        {
            Assert.Equal(280, row.Width, 3);
            Assert.Equal(list.ScreenRect.X + 10, row.ScreenRect.X, 3);
        }

        // A change is picked up by the frame's layout without being asked.
        rows[0].Node.SetActive(false);
        engine.Frames(1);
        Assert.Equal(20 + 70 + 8 + 30 + 5, list.Height, 3);
        Assert.Equal(list.ScreenRect.Y + 20, rows[1].ScreenRect.Y, 3);
    }

    [Fact]
    public void A_row_centres_its_children_and_a_grid_fills_rows_left_to_right()
    {
        using var engine = new EngineScope();
        var canvas = UiFixture.Canvas();
        var row = UiFixture.Rect(canvas.Node, "Row", new Vector2(500, 100));
        var horizontal = row.Node.AddComponent<HorizontalLayout>();
        horizontal.Spacing = 10;
        horizontal.ChildAlignment = Alignment.MiddleCenter;
        var a = UiFixture.Rect(row.Node, "A", new Vector2(100, 40));
        var b = UiFixture.Rect(row.Node, "B", new Vector2(100, 60));
        Layout.Rebuild(row);
        // Two children of 100 and a gap of 10 take 210 of the 500, leaving 145 on either side.
        var left = row.ScreenRect.X + (500 - 210) / 2f;
        Assert.Equal(left, a.ScreenRect.X, 3);
        Assert.Equal(left + 110, b.ScreenRect.X, 3);
        Assert.Equal(row.ScreenRect.Center.Y, a.ScreenRect.Center.Y, 3);

        // The width fits exactly three columns, 3 x 100 + 2 x 20 = 340, so five cells make two
        // rows. The height of 10 is replaced by the fitter.
        var gridRect = UiFixture.Rect(canvas.Node, "Grid", new Vector2(340, 10));
        var grid = gridRect.Node.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(20, 10);
        gridRect.Node.AddComponent<FitToContent>();
        var cells = Enumerable.Range(0, 5).Select(i => UiFixture.Rect(gridRect.Node, $"Cell {i}", Vector2.One)).ToArray();
        Layout.Rebuild(gridRect);
        Assert.Equal(80 * 2 + 10, gridRect.Height, 3);
        // Cell 2 is two steps of 100 + 20 to the right; cell 3 wraps to the next row, one step of
        // 80 + 10 down.
        var origin = gridRect.ScreenRect.Min;
        Assert.Equal(origin, cells[0].ScreenRect.Min);
        Assert.Equal(origin + new Vector2(240, 0), cells[2].ScreenRect.Min);
        Assert.Equal(origin + new Vector2(0, 90), cells[3].ScreenRect.Min);
        Assert.Equal(new Vector2(100, 80), cells[4].Size);
    }
}
