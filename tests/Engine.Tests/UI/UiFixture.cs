/*
 * Supplies the trees that the interface tests share. The builders stack: Button adds to Panel,
 * which adds to Rect, and VerticalList combines them into a scrolling view. Sizes and positions
 * are in layout units. Callers often change anchors or pivot afterwards, and the size and position
 * already set are then measured against the new ones.
 */
namespace Diorama.Tests.UI;

/// <summary>Builds small interface trees for the tests: a scaled root canvas and rectangles in it.</summary>
static class UiFixture
{
    public static Canvas Canvas(int sortOrder = 0, float match = 0, string name = "Canvas")
    {
        var node = new Node(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // Match 0, the default, scales by window width alone; 1 scales by height.
        node.AddComponent<CanvasScaler>().Match = match;
        return canvas;
    }

    /// <summary>A child rectangle centred on its parent's centre.</summary>
    public static UIRect Rect(Node parent, string name, Vector2 size, Vector2? position = null)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorldPlace: false);
        var rect = node.AddComponent<UIRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static Image Panel(Node parent, string name, Vector2 size, Vector2? position = null, Color? color = null)
    {
        var image = Rect(parent, name, size, position).Node.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Button Button(Node parent, string name, Vector2 size, Vector2? position = null)
    {
        var image = Panel(parent, name, size, position);
        return image.Node.AddComponent<Button>();
    }

    /// <summary>A vertical list: a masked viewport holding a tall content of <paramref name="rows"/> rows.</summary>
    public static ScrollView VerticalList(Node parent, string name, Vector2 viewSize, int rows, float rowHeight, Vector2? position = null)
    {
        var view = Panel(parent, name, viewSize, position);
        view.Node.AddComponent<Mask>();
        var scroll = view.Node.AddComponent<ScrollView>();
        // The width of 0 is relative to the anchors set below, which span the view, so the content
        // is as wide as the view. Twenty rows of 100 make it 2000 high.
        var content = Rect(view.Node, "Content", new Vector2(0, rows * rowHeight));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, AnchoredPosition.Y equals the distance scrolled.
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        for (var i = 0; i < rows; i++)
        {
            // Each button is 4 units shorter than its slot, leaving a gap while rows still start
            // rowHeight apart: row 2 of 100 begins at -200.
            var row = Button(content.Node, $"Row {i}", new Vector2(0, rowHeight - 4));
            row.Rect().AnchorMin = new Vector2(0, 1);
            row.Rect().AnchorMax = new Vector2(1, 1);
            row.Rect().Pivot = new Vector2(0.5f, 1);
            row.Rect().AnchoredPosition = new Vector2(0, -i * rowHeight);
        }
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// Gives tests the rectangle of a component's node, as in button.Rect(); the builder of the
    /// same name takes a parent node instead.
    /// </summary>
    public static UIRect Rect(this Component component) => UIRect.Of(component.Node);
}
