namespace Zor.Templates;

/// <summary>Root canvases of the interface's templates, fitted to the window like every screen of the kit.</summary>
public static class ScreenCanvas
{
    /// <summary>A template root (outside every scene) with its own canvas in <paramref name="sortOrder"/>.</summary>
    public static Canvas Root(string name, int sortOrder)
    {
        var node = Node.Template(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<ScreenFit>();
        return canvas;
    }

    /// <summary>A nested canvas filling its parent, drawn in its own sort order.</summary>
    public static Canvas Layer(Node parent, string name, int sortOrder)
    {
        var node = Box.Child(parent, name);
        UIRect.Of(node).Stretch();
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A child as tall as its parent and as wide as the design, centred: a wide window shows a page's wells and rows
    /// at the width they were laid out for, rather than stretched across the screen with their cells at one end.
    /// </summary>
    public static Node DesignColumn(Node parent, string name)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Screen.DesignWidth, 0);
        return node;
    }

    /// <summary>A child filling its parent.</summary>
    public static Node Fill(Node parent, string name)
    {
        var node = Box.Child(parent, name);
        UIRect.Of(node).Stretch();
        return node;
    }

    /// <summary>A full-size picture that stretches with its parent.</summary>
    public static Image Picture(Node parent, string name, string sprite, bool preserveAspect = false)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Sprite = KitSprites.Get(sprite);
        image.PreserveAspect = preserveAspect;
        image.PointerTarget = false;
        return image;
    }
}
