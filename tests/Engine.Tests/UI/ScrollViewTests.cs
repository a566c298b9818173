/*
 * Checks how scroll views move by drag, wheel and code, and what they report. The content's
 * AnchoredPosition.Y is the distance scrolled, 0 at the top and growing downwards through the
 * list, while the normalized position runs the other way, from 1 at the top to 0 at the end. Drags
 * made with release: false leave the pointer down so that the state in mid-drag can be read, and
 * the test then pushes the release itself.
 */
namespace Diorama.Tests.UI;

public class ScrollViewTests
{
    // A 400 x 600 view onto 20 rows of 100: the content can travel 1400 layout units.
    static ScrollView List(out Canvas canvas)
    {
        canvas = UiFixture.Canvas();
        return UiFixture.VerticalList(canvas.Node, "List", new Vector2(400, 600), rows: 20, rowHeight: 100);
    }

    [Fact]
    public void A_drag_begun_on_a_row_scrolls_instead_of_clicking_and_coasts_after_release()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var scroll = List(out _);
        // Row 2 starts 200 units down the 600 high view, so it is visible and can be pressed.
        var row = scroll.Content!.Node.Find("Row 2")!.GetComponent<Button>()!;
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        var positions = new List<Vector2>();
        scroll.OnValueChanged.AddListener(positions.Add);

        ui.Drag(row, new Vector2(0, -300), release: false);
        // At scale 1, 300 pixels up move the content 300 units up, less the threshold the press took to become a drag.
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 280, 300);
        Assert.True(scroll.Velocity.Y > 0);
        Assert.True(scroll.IsDragging);
        Input.PushPointer(PointerPhase.Up, UiDriver.AimAt(scroll) + new Vector2(0, -300));
        engine.Frames(1);
        Assert.Equal(0, clicks);
        Assert.NotEmpty(positions);
        Assert.True(positions[^1].Y < 1);

        var released = scroll.Content.AnchoredPosition.Y;
        // Coasting is checked twice: soon after release the content has gone further, and after
        // five seconds the velocity is exactly zero with the content still within its range.
        engine.Seconds(0.2);
        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        engine.Seconds(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, released, 1400);
        Assert.Equal(scroll.Content.AnchoredPosition.Y / 1400, 1 - scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Pulled_past_the_top_it_gives_way_less_and_springs_back()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var scroll = List(out _);
        // Screen y runs down, so this pulls the list below its top edge. The content goes
        // negative, but by less than 200 for a pull of 300.
        ui.Drag(scroll, new Vector2(0, 300), release: false);
        var pulled = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(pulled, -200, -1);
        Input.PushPointer(PointerPhase.Up, UiDriver.AimAt(scroll));
        engine.Seconds(1.5);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_and_code_move_it_and_every_move_is_reported()
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var scroll = List(out _);
        scroll.WheelSensitivity = 50;
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        // Lets the view settle before input. The count of 2 below also shows that this frame
        // reports no move.
        engine.Frames(1);

        ui.Wheel(scroll, -2);
        Assert.Equal(100, scroll.Content!.AnchoredPosition.Y, 3);
        // Five notches back would be 250 units, from 100 to -150; the wheel stops at the edge
        // instead of pulling past it.
        ui.Wheel(scroll, 5);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(2, reported.Count);

        // Reported at once, with no frame between the assignment and the count.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1400, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, reported[^1].Y, 3);
        Assert.Equal(3, reported.Count);

        // Moving the content behind the view's back is noticed on the next frame, 700 of 1400
        // giving 0.5. The two idle frames after it add no further report.
        scroll.Content.AnchoredPosition = new Vector2(0, 700);
        engine.Frames(1);
        Assert.Equal(4, reported.Count);
        Assert.Equal(0.5f, reported[^1].Y, 3);
        engine.Frames(2);
        Assert.Equal(4, reported.Count);
    }

    /// <summary>
    /// Both components are non-zero in each case, so the larger one has to decide which view moves.
    /// </summary>
    [Theory]
    [InlineData(-200, -10, true)]
    [InlineData(-10, -200, false)]
    public void In_a_pager_of_lists_the_drag_goes_to_the_view_whose_axis_matches_the_first_movement(float dx, float dy, bool pagerMoves)
    {
        using var engine = new EngineScope();
        var ui = new UiDriver(engine);
        var canvas = UiFixture.Canvas();
        var pagerView = UiFixture.Panel(canvas.Node, "Pager", new Vector2(720, 1280));
        pagerView.Node.AddComponent<Mask>();
        var pager = pagerView.Node.AddComponent<ScrollView>();
        pager.Horizontal = true;
        pager.Vertical = false;
        var strip = UiFixture.Rect(pagerView.Node, "Strip", new Vector2(720 * 3, 1280));
        // Pivot and anchors at the left edge make X 0 on the first page and negative as later
        // pages come in.
        strip.Pivot = new Vector2(0, 0.5f);
        strip.AnchorMin = strip.AnchorMax = new Vector2(0, 0.5f);
        pager.Content = strip;
        // Positions are relative to the strip's centre, 1080 from its left edge, so the pages are
        // centred at -720, 0 and 720.
        var lists = Enumerable.Range(0, 3)
            .Select(i => UiFixture.VerticalList(strip.Node, $"Page {i}", new Vector2(720, 1280), 30, 100, new Vector2(360 + 720 * i - 1080, 0)))
            .ToArray();
        engine.Frames(1);

        ui.Drag(lists[0], new Vector2(dx, dy));
        // Checking both views shows that one took the drag and the other stayed nearly still.
        Assert.Equal(pagerMoves, strip.AnchoredPosition.X < -100);
        Assert.Equal(!pagerMoves, lists[0].Content!.AnchoredPosition.Y > 100);
    }
}
