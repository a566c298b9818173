namespace Zor.Templates.KitTests;

/// <summary>Kit widgets on a live canvas, with their keys resolved from the showcase's texts.</summary>
static class KitFixture
{
    public static Canvas Canvas() => Kit.Canvas("Test Canvas");

    /// <summary>A full-window column on the canvas to add widgets to.</summary>
    public static Box Column(Canvas canvas)
    {
        var node = new Node("Column");
        node.SetParent(canvas.Node, keepWorldPlace: false);
        UIRect.Of(node).Stretch();
        var box = new Box(node);
        var layout = node.AddComponent<VerticalLayout>();
        layout.Padding = new Thickness(Kit.Margin);
        layout.Spacing = Box.Gap;
        layout.ControlChildWidth = layout.ControlChildHeight = layout.ExpandChildWidth = true;
        return box;
    }

    /// <summary>Places a copy of a template on the canvas, as the game shows a screen or popup.</summary>
    public static T Show<T>(T template, Canvas canvas, bool korean = false) where T : Component
    {
        var copy = EngineObject.Instantiate(template, canvas.Node);
        EngineObject.DestroyImmediate(template.Node);
        KitShowcase.Localise(copy.Node, korean);
        return copy;
    }
}
