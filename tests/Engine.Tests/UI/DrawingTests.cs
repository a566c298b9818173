namespace Diorama.Tests.UI;

public class DrawingTests
{
    static Sprite Framed(Texture texture) => new()
    {
        Texture = texture,
        Uv = new RectF(0, 0, 1, 1),
        Size = new Vector2(100, 100),
        Border = new Thickness(20, 10, 30, 40),
    };

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        using var engine = new EngineScope();
        Screen.SetSize(1440, 2560);
        var canvas = UiFixture.Canvas();
        var image = UiFixture.Panel(canvas.Node, "Frame", new Vector2(300, 120));
        image.Sprite = Framed(new Texture(4, 4));
        image.Type = ImageType.Sliced;
        engine.Frames(1);

        var quads = Drawing.Frame.Overlay;
        Assert.Equal(9, quads.Count);
        var screen = image.Rect.ScreenRect;
        // Bottom-left piece: 20 x 10 layout units at scale 2, texture from u 0 to 0.2 and v 0.9 to 1.
        var corner = quads[0];
        Assert.Equal(new Vector2(screen.X, screen.YMax), Corner(corner.A));
        Assert.Equal(new Vector2(screen.X + 40, screen.YMax - 20), Corner(corner.C));
        Assert.Equal(new Vector2(0, 1), corner.A.Uv);
        Assert.Equal(new Vector2(0.2f, 0.9f), corner.C.Uv, new Vector2Comparer());
        // Top-right piece: 30 x 40 units.
        var last = quads[8];
        Assert.Equal(new Vector2(screen.XMax - 60, screen.Y + 80), Corner(last.A));
        Assert.Equal(new Vector2(screen.XMax, screen.Y), Corner(last.C));

        // Narrower than its borders, the sides shrink in proportion and meet.
        image.Rect.SizeDelta = new Vector2(25, 120);
        image.FillCenter = false;
        engine.Frames(1);
        // Only the two side columns are left: the middle one has no width.
        Assert.Equal(6, quads.Count);
        var left = quads[0];
        Assert.Equal(10 * 2, Corner(left.C).X - Corner(left.A).X, 3);
    }

    [Fact]
    public void Filled_images_draw_their_share_and_groups_and_masks_reach_the_quads()
    {
        using var engine = new EngineScope();
        var canvas = UiFixture.Canvas();
        var group = UiFixture.Rect(canvas.Node, "Group", new Vector2(400, 400));
        group.Node.AddComponent<UIGroup>().Alpha = 0.5f;
        group.Node.AddComponent<Mask>();
        var bar = UiFixture.Panel(group.Node, "Bar", new Vector2(200, 20), color: new Color(1, 0, 0, 0.8f));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        bar.Greyscale = true;
        var spill = UiFixture.Panel(group.Node, "Spill", new Vector2(1000, 20));
        // Wholly outside the mask, as a row scrolled away: not drawn at all.
        var hidden = UiFixture.Panel(group.Node, "Hidden", new Vector2(100, 20));
        hidden.Rect.AnchoredPosition = new Vector2(0, 1000);
        engine.Frames(1);

        var quads = Drawing.Frame.Overlay;
        Assert.Equal(2, quads.Count);
        var fill = quads[0];
        Assert.Equal(50, Corner(fill.B).X - Corner(fill.A).X, 3);
        Assert.Equal(0.4f, fill.A.Color.A, 3);
        Assert.True(fill.Greyscale);
        Assert.Equal(group.ScreenRect, fill.Clip);
        Assert.Equal(group.ScreenRect, quads[1].Clip);
        Assert.False(quads[1].Greyscale);

        // A quarter of a radial sweep is two eighths: two triangles.
        bar.FillMethod = FillMethod.Radial;
        engine.Frames(1);
        Assert.Equal(3, quads.Count);
        Assert.All(quads.Take(2), q => Assert.Equal(q.C.Position, q.D.Position));

        // Outside the mask, the pointer finds nothing.
        var outside = spill.Rect.ScreenRect.Min + new Vector2(5, 5);
        Assert.Null(Engine.System<UISystem>().Raycast(outside));
        Assert.Same(spill, Engine.System<UISystem>().Raycast(group.ScreenRect.Center + new Vector2(150, 0)));
    }

    [Fact]
    public void Sort_order_rules_drawing_and_hits_across_root_and_nested_canvases()
    {
        using var engine = new EngineScope();
        var system = Engine.System<UISystem>();
        var top = UiFixture.Canvas(sortOrder: 5, name: "Top");
        var bottom = UiFixture.Canvas(sortOrder: 1, name: "Bottom");
        var topPanel = UiFixture.Panel(top.Node, "Top panel", new Vector2(200, 200), color: Color.Hex("#FF0000"));
        var bottomPanel = UiFixture.Panel(bottom.Node, "Bottom panel", new Vector2(400, 400), color: Color.Hex("#00FF00"));
        var later = UiFixture.Panel(bottom.Node, "Later sibling", new Vector2(100, 100), new Vector2(150, 0), Color.Hex("#0000FF"));
        var centre = topPanel.Rect.ScreenRect.Center;

        engine.Frames(1);
        Assert.Equal([bottomPanel.Color, later.Color, topPanel.Color], Drawing.Frame.Overlay.Select(q => q.A.Color));
        Assert.Same(topPanel, system.Raycast(centre));
        Assert.Same(later, system.Raycast(later.Rect.ScreenRect.Center));

        // A nested canvas sorting itself above both comes last and is hit first.
        var popupNode = UiFixture.Rect(bottomPanel.Node, "Popup", new Vector2(300, 300)).Node;
        var popup = popupNode.AddComponent<Canvas>();
        popup.OverrideSorting = true;
        popup.SortOrder = 10;
        var popupPanel = popupNode.AddComponent<Image>();
        engine.Frames(1);
        Assert.Equal(popupPanel.Color, Drawing.Frame.Overlay[^1].A.Color);
        Assert.Same(popupPanel, system.Raycast(centre));

        // Without its own order it draws within its parent canvas, under the top canvas.
        popup.OverrideSorting = false;
        engine.Frames(1);
        Assert.Same(topPanel, system.Raycast(centre));
        Assert.Equal(topPanel.Color, Drawing.Frame.Overlay[^1].A.Color);

        // A group that doesn't block lets presses through to what lies beneath.
        top.Node.AddComponent<UIGroup>().BlocksPointer = false;
        Assert.Same(popupPanel, system.Raycast(centre));
    }

    static Vector2 Corner(DrawVertex vertex) => new(vertex.Position.X, vertex.Position.Y);

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
