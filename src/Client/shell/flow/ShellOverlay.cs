/*
 * Assembles simple panels in code. Canvas makes the root node, and the other methods hang a new
 * child under the parent they are given and return its Image or Label for further changes. Nothing
 * is remembered here, so the caller owns the nodes and must destroy the root itself.
 */
namespace Zor.Manager;

/// <summary>Builds the plain full-window panels of the shell's own screens: a canvas above the given order, a backdrop and texts.</summary>
public static class ShellOverlay
{
    public static Node Canvas(string name, int sortOrder)
    {
        var node = new Node(name);
        // The sort order decides which canvases this one covers.
        node.AddComponent<Canvas>().SortOrder = sortOrder;
        node.AddComponent<CanvasScaler>();
        return node;
    }

    public static Image Backdrop(Node parent, Color color)
    {
        var node = new Node("Backdrop");
        // The child takes its place from the parent's layout and does not keep its former world
        // position.
        node.SetParent(parent, keepWorldPlace: false);
        // Stretching ties the backdrop to the parent's size, whereas Panel has a fixed one.
        node.AddComponent<UIRect>().Stretch();
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Panel(Node parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorldPlace: false);
        var rect = node.AddComponent<UIRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>Bold outlined text centred at <paramref name="position"/> (layout units from the centre, y up).</summary>
    public static Label Text(Node parent, string name, string text, float size, Vector2 position, float width = 640)
    {
        var node = new Node(name);
        node.SetParent(parent, keepWorldPlace: false);
        var rect = node.AddComponent<UIRect>();
        // The height follows the font size: size 40 gives a box 104 high, which leaves room for a
        // second line.
        rect.SizeDelta = new Vector2(width, size * 2.6f);
        rect.AnchoredPosition = position;
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MaxSize = size;
        // Long text shrinks from the given size down to 20 to fit the box.
        label.MinSize = 20;
        label.ShrinkToFit = true;
        label.Bold = true;
        label.Outline = true;
        label.OutlineColor = Color.Hex("#12122B");
        label.Alignment = Alignment.MiddleCenter;
        label.Color = Color.White;
        return label;
    }
}
