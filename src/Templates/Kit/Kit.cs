namespace Zor.Templates;

/// <summary>
/// The frames that screens are built in: a canvas, a full screen over the backdrop, and the popup frame. Each takes
/// the screen's own class and a build step that fills its references from the widgets it adds; the build runs once,
/// when the template is made, and the template holds only nodes, components and their fields.
/// </summary>
public static class Kit
{
    /// <summary>Room kept clear along the window's edges.</summary>
    public const float Margin = 24;

    /// <summary>Width of a popup's window: the design's width less two margins of 48.</summary>
    public const float PopupWidth = 624;

    /// <summary>
    /// A red dot on the top right corner of a widget, telling the player something there wants them; hidden
    /// until whoever counts it shows it.
    /// </summary>
    public static Node RedDot(Component target, bool shown = false)
    {
        var dot = Box.Child(target.Node, "RedDot");
        var image = Box.SlicedImage(dot, "badge");
        image.PointerTarget = false;
        var rect = UIRect.Of(dot);
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(28, 28);
        rect.AnchoredPosition = new Vector2(-10, -10);
        Sizing.Element(dot).IgnoreLayout = true;
        dot.SetActive(shown);
        return dot;
    }

    /// <summary>A root canvas that fits the 720 x 1280 design into the window.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var node = new Node(name);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        node.AddComponent<CanvasScaler>();
        node.AddComponent<ScreenFit>();
        return canvas;
    }

    /// <summary>A full screen over the backdrop: a column inside the margins, built by <paramref name="build"/>.</summary>
    public static T Screen<T>(string name, Action<T, Box> build) where T : Component, new()
    {
        var root = Node.Template(name);
        UIRect.Of(root).Stretch();
        var screen = root.AddComponent<T>();
        var backdrop = Box.Child(root, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = KitSprites.Get("backdrop");
        backdrop.Rect.Stretch();
        var body = Box.Child(root, "Body");
        UIRect.Of(body).Stretch();
        Box.Arrange(body.AddComponent<VerticalLayout>(), Box.Gap, new Thickness(Margin), Alignment.UpperCenter, expandWidth: true);
        build(screen, new Box(body));
        return screen;
    }

    /// <summary>
    /// A popup: a dimmed backdrop that takes every press behind it, and a window with a title bar by locale key,
    /// a close button and a body that <paramref name="build"/> fills. It pops in each time it is shown.
    /// </summary>
    public static T Popup<T>(string title, Action<T, Box> build, float width = PopupWidth) where T : Component, new()
    {
        var root = Node.Template(typeof(T).Name);
        UIRect.Of(root).Stretch();
        var popup = root.AddComponent<T>();
        var frame = root.GetComponent<PopupFrame>().OrNull() ?? root.AddComponent<PopupFrame>();

        var backdropNode = Box.Child(root, "Backdrop");
        var backdrop = backdropNode.AddComponent<Image>();
        backdrop.Sprite = KitSprites.Get("white");
        backdrop.Color = Palette.Dim;
        // Wider than any window, so a window of another shape never shows the screen behind at the sides.
        Sizing.Inset(backdrop.Rect, new Thickness(-400));
        var backdropGroup = backdropNode.AddComponent<UIGroup>();

        var windowNode = Box.Child(root, "Window");
        var window = UIRect.Of(windowNode);
        window.SizeDelta = new Vector2(width, 400);
        Box.SlicedImage(windowNode, "panel");
        Box.Arrange(windowNode.AddComponent<VerticalLayout>(), 24, new Thickness(0, 32, 0, 0), Alignment.UpperCenter, expandWidth: true);
        windowNode.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        var windowGroup = windowNode.AddComponent<UIGroup>();

        var header = Box.Child(windowNode, "Header");
        Box.SlicedImage(header, "popup_header");
        Sizing.Element(header).PreferredHeight = 96;
        var titleLabel = new Box(header).Title(title);
        // Clear of the close button on the right, and centred on the window.
        Sizing.Inset(titleLabel.Rect, new Thickness(88, 12, 88, 4));

        var bodyNode = Box.Child(windowNode, "Body");
        Box.Arrange(bodyNode.AddComponent<VerticalLayout>(), 24, new Thickness(32, 0, 32, 0), Alignment.UpperCenter, expandWidth: true);

        var close = new Box(windowNode).IconButton("icon_close", 64);
        close.Name = "BtClose";
        Sizing.Element(close.Node).IgnoreLayout = true;
        var closeRect = UIRect.Of(close.Node);
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.AnchoredPosition = new Vector2(-48, -46);

        frame.Set(backdrop, window, titleLabel, close, UIRect.Of(bodyNode));
        root.AddComponent<PopIn>().Set(window, windowGroup, backdropGroup);
        build(popup, new Box(bodyNode));
        return popup;
    }
}
