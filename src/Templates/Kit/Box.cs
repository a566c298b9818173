namespace Zor.Templates;

/// <summary>
/// A place in a screen to put widgets: a column, a row, a panel or a list's rows. Each method adds one widget at
/// the end and returns what a screen keeps a reference to. Sizes are layout units on the 8-unit grid; texts are
/// locale keys unless the method says it takes a value.
/// </summary>
public readonly record struct Box(Node Node)
{
    /// <summary>Buttons and tabs are at least this tall, so a thumb finds them.</summary>
    public const float TargetSize = 72;

    public const float ButtonHeight = 88;

    /// <summary>Room between a panel's edge and what it holds.</summary>
    public const float PanelPadding = 24;

    public const float Gap = 16;

    public UIRect Rect => UIRect.Of(Node);

    // ---- Layout ----

    /// <summary>Widgets side by side; with <paramref name="fill"/> they share the row's width.</summary>
    public Box Row(float spacing = Gap, bool fill = true, Alignment alignment = Alignment.MiddleCenter)
    {
        var row = Child(Node, "Row");
        Arrange(row.AddComponent<HorizontalLayout>(), spacing, default, alignment, expandWidth: fill);
        return new Box(row);
    }

    /// <summary>Widgets one under another, each as wide as the column.</summary>
    public Box Column(float spacing = Gap, Alignment alignment = Alignment.UpperCenter)
    {
        var column = Child(Node, "Column");
        Arrange(column.AddComponent<VerticalLayout>(), spacing, default, alignment, expandWidth: true);
        return new Box(column);
    }

    /// <summary>Lets this box take a share of its row's spare width.</summary>
    public Box Flexible(float share = 1)
    {
        Rect.Flexible(share);
        return this;
    }

    /// <summary>Lets this box take a share of its column's spare height.</summary>
    public Box Fill(float share = 1)
    {
        var element = Sizing.Element(Node);
        element.PreferredHeight = 0;
        element.FlexibleHeight = share;
        return this;
    }

    /// <summary>An empty gap of a fixed size.</summary>
    public UIRect Space(float size = Gap)
    {
        var node = Child(Node, "Space");
        Sizing.Element(node).PreferredWidth = size;
        Sizing.Element(node).PreferredHeight = size;
        return UIRect.Of(node);
    }

    /// <summary>An empty gap that takes the room left over, pushing what follows to the far end.</summary>
    public UIRect Spring()
    {
        var node = Child(Node, "Spring");
        var element = Sizing.Element(node);
        element.PreferredWidth = 0;
        element.PreferredHeight = 0;
        element.FlexibleWidth = 1;
        element.FlexibleHeight = 1;
        return UIRect.Of(node);
    }

    /// <summary>A raised panel holding a column.</summary>
    public Box Panel(float spacing = Gap, float padding = PanelPadding) => Framed("Panel", "panel", spacing, padding, vertical: true);

    /// <summary>A dark well holding a column, for groups inside a panel.</summary>
    public Box Inset(float spacing = Gap, float padding = Gap) => Framed("Inset", "panel_inset", spacing, padding, vertical: true);

    /// <summary>A panel holding a row, such as one entry of a list.</summary>
    public Box Card(float height, float spacing = Gap, float padding = Gap)
    {
        var card = Framed("Card", "panel", spacing, padding, vertical: false);
        card.Node.GetComponent<HorizontalLayout>()!.ChildAlignment = Alignment.MiddleLeft;
        Sizing.Element(card.Node).PreferredHeight = height;
        return card;
    }

    // ---- Text ----

    /// <summary>A text by locale key in one of the kit's roles.</summary>
    public Label Text(string key, TextRole role = TextRole.Body, Alignment alignment = Alignment.MiddleCenter) =>
        TextKey.Set(Value("", role, alignment), key);

    public Label Title(string key) => Text(key, TextRole.Title);

    public Label Heading(string key, Alignment alignment = Alignment.MiddleLeft) => Text(key, TextRole.Heading, alignment);

    public Label Paragraph(string key, Alignment alignment = Alignment.MiddleCenter) => Text(key, TextRole.Body, alignment);

    public Label Quiet(string key, Alignment alignment = Alignment.MiddleCenter) => Text(key, TextRole.Quiet, alignment);

    /// <summary>A text that shows a value rather than a locale key: a number, a name from a table.</summary>
    public Label Value(string text, TextRole role = TextRole.Small, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = TextRoles.Style(Child(Node, "Text").AddComponent<Label>(), role, alignment);
        label.Text = text;
        // A single line keeps its height while its text is still empty, before its key is resolved.
        if (!label.Wrap)
        {
            var element = Sizing.Element(label.Node);
            element.PreferredHeight = MathF.Ceiling(role.Size() * label.Font.LineHeight * label.LineSpacing);
        }
        return label;
    }

    // ---- Controls ----

    /// <summary>
    /// A button in a tone with a label, and optionally an icon and a cost beside the label. Without a
    /// <paramref name="width"/> it shares its row's width with its neighbours.
    /// </summary>
    public Button Button(string key, Tone tone, string? icon = null, string? cost = null, float width = -1, float height = ButtonHeight)
    {
        var node = Child(Node, "Bt" + KeyName(key));
        var background = SlicedImage(node, SpriteName(tone, pressed: false));
        var button = node.AddComponent<Button>();
        button.PressedColor = Color.White;
        button.DisabledColor = new Color(0.85f, 0.85f, 0.85f);
        var element = Sizing.Element(node);
        element.PreferredHeight = MathF.Max(TargetSize, height);
        element.MinWidth = 160;
        element.PreferredWidth = width > 0 ? width : 0;
        element.FlexibleWidth = width > 0 ? 0 : 1;

        // The face sits above the lip: the picture's top outline is 4 units, its lip and outline 14.
        var face = Child(node, "Face");
        Sizing.Inset(UIRect.Of(face), new Thickness(20, 14, 20, 4));
        Arrange(face.AddComponent<HorizontalLayout>(), 8, default, Alignment.MiddleCenter, expandWidth: false);
        if (icon is not null && cost is null)
            new Box(face).Icon(icon, 48);
        var label = new Box(face).Text(key, TextRole.Button);
        var labelElement = Sizing.Element(label.Node);
        labelElement.PreferredWidth = 0;
        labelElement.FlexibleWidth = 1;
        if (cost is not null)
        {
            if (icon is not null)
                new Box(face).Icon(icon, 40);
            var costLabel = new Box(face).Value(cost, TextRole.Button, Alignment.MiddleRight);
            costLabel.Name = "Cost";
            // Costs are short numbers: they keep their width and the label gives way.
            Sizing.Element(costLabel.Node).PreferredWidth = -1;
            costLabel.ShrinkToFit = false;
        }
        node.AddComponent<ButtonLook>().Set(tone, button, background, KitSprites.Get(SpriteName(tone, false)),
            KitSprites.Get(SpriteName(tone, true)), UIRect.Of(face));
        return button;
    }

    /// <summary>A round picture that acts as a button, such as a close mark; its target is never under 72 units.</summary>
    public Button IconButton(string icon, float size = 64)
    {
        var node = Child(Node, "Bt" + icon);
        var target = node.AddComponent<Image>();
        target.Color = Color.Clear;
        var side = MathF.Max(TargetSize, size + 16);
        Sizing.Fix(node, side, side);
        UIRect.Of(node).SizeDelta = new Vector2(side, side);
        var picture = Child(node, "Icon").AddComponent<Image>();
        picture.Sprite = KitSprites.Get(icon);
        picture.PreserveAspect = true;
        picture.Rect.SizeDelta = new Vector2(size, size);
        picture.PointerTarget = false;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.PressedScale = 0.9f;
        return button;
    }

    /// <summary>A row of tabs by locale key; the first is selected.</summary>
    public Tabs Tabs(params string[] keys)
    {
        var row = Child(Node, "Tabs");
        Arrange(row.AddComponent<HorizontalLayout>(), 8, default, Alignment.LowerCenter, expandWidth: true);
        Sizing.Element(row).PreferredHeight = TargetSize + 8;
        var group = row.AddComponent<ToggleGroup>();
        var tabs = row.AddComponent<Tabs>();
        foreach (var key in keys)
        {
            var node = Child(row, "Tab" + KeyName(key));
            SlicedImage(node, "tab_off");
            var element = Sizing.Element(node);
            element.PreferredWidth = 0;
            element.FlexibleWidth = 1;
            element.PreferredHeight = TargetSize;
            var raised = SlicedImage(Child(node, "Raised"), "tab_on");
            // The selected tab stands taller than the rest and overlaps the panel's outline below it.
            Sizing.Inset(raised.Rect, new Thickness(0, -4, 0, -8));
            var label = new Box(node).Text(key, TextRole.Button);
            label.FontSize = label.MaxSize = 28;
            Sizing.Inset(label.Rect, new Thickness(12, 4, 12, 4));
            var toggle = node.AddComponent<Toggle>();
            toggle.PressedColor = new Color(0.9f, 0.9f, 0.95f);
            toggle.Checkmark = raised;
            toggle.Group = group;
            tabs.Add(toggle, label);
        }
        if (tabs.Toggles.Count > 0)
            tabs.Toggles[0].SetIsOnWithoutNotify(true);
        return tabs;
    }

    // ---- Pictures and values ----

    /// <summary>A kit picture by name at a square size, keeping its proportions.</summary>
    public Image Icon(string sprite, float size = 64)
    {
        var node = Child(Node, sprite);
        var image = node.AddComponent<Image>();
        image.Sprite = KitSprites.Get(sprite);
        image.PreserveAspect = true;
        image.PointerTarget = false;
        Sizing.Fix(node, size, size);
        image.Rect.SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A bar filled to <paramref name="value"/> in a colour, with an optional text over it.</summary>
    public Gauge Gauge(Color fill, float value, string? text = null, float height = 40)
    {
        var node = Child(Node, "Gauge");
        SlicedImage(node, "gauge_back").PointerTarget = false;
        Sizing.Element(node).PreferredHeight = height;
        var track = Child(node, "Track");
        Sizing.Inset(UIRect.Of(track), new Thickness(4));
        var bar = SlicedImage(Child(track, "Fill"), "gauge_fill");
        bar.Color = fill;
        bar.PointerTarget = false;
        bar.Rect.AnchorMin = Vector2.Zero;
        bar.Rect.AnchorMax = Vector2.One;
        bar.Rect.SizeDelta = Vector2.Zero;
        Label? label = null;
        if (text is not null)
        {
            label = new Box(node).Value(text);
            Sizing.Inset(label.Rect, new Thickness(16, 2, 16, 2));
        }
        var gauge = node.AddComponent<Gauge>();
        gauge.Set(bar, label, value);
        return gauge;
    }

    /// <summary>An amount of a currency with its icon; the amount is a value, not a key.</summary>
    public CurrencyChip Currency(string icon, string amount, float width = 200)
    {
        var node = Child(Node, "Currency" + icon);
        SlicedImage(node, "panel_inset").PointerTarget = false;
        Sizing.Fix(node, width, 56);
        UIRect.Of(node).SizeDelta = new Vector2(width, 56);
        var picture = new Box(node).Icon(icon, 64);
        picture.Rect.AnchorMin = picture.Rect.AnchorMax = new Vector2(0, 0.5f);
        picture.Rect.AnchoredPosition = new Vector2(20, 0);
        var label = new Box(node).Value(amount, TextRole.Body, Alignment.MiddleRight);
        Sizing.Inset(label.Rect, new Thickness(60, 4, 20, 4));
        var chip = node.AddComponent<CurrencyChip>();
        chip.Set(picture, label);
        return chip;
    }

    /// <summary>
    /// An item's tile in its grade's frame; <paramref name="count"/> and <paramref name="level"/> are values such
    /// as "x12" and "Lv.3", and a non-null <paramref name="badge"/> shows its mark in the corner.
    /// </summary>
    public ItemFrame ItemFrame(int grade, string icon, string count = "", string level = "", string? badge = null, float size = 112,
        bool tappable = false)
    {
        var node = Child(Node, "Item");
        var frame = node.AddComponent<Image>();
        frame.PointerTarget = tappable;
        if (tappable)
            node.AddComponent<Button>().PressedScale = 0.94f;
        Sizing.Fix(node, size, size);
        UIRect.Of(node).SizeDelta = new Vector2(size, size);

        var picture = Child(node, "Icon").AddComponent<Image>();
        picture.Sprite = KitSprites.Get(icon);
        picture.PreserveAspect = true;
        picture.PointerTarget = false;
        Sizing.Inset(picture.Rect, new Thickness(size * 0.17f));

        // Level and count sit in the top and bottom strips inside the coloured rim.
        var rim = size * 0.1f;
        var levelLabel = new Box(node).Value(level, TextRole.Small, Alignment.UpperLeft);
        Sizing.Inset(levelLabel.Rect, new Thickness(rim, size * 0.6f, rim, rim * 0.6f));
        var countLabel = new Box(node).Value(count, TextRole.Small, Alignment.LowerRight);
        Sizing.Inset(countLabel.Rect, new Thickness(rim, rim * 0.6f, rim, size * 0.6f));

        var badgeNode = Child(node, "Badge");
        var badgeImage = SlicedImage(badgeNode, "badge");
        badgeImage.PointerTarget = false;
        var badgeRect = UIRect.Of(badgeNode);
        badgeRect.AnchorMin = badgeRect.AnchorMax = Vector2.One;
        badgeRect.Pivot = new Vector2(0.75f, 0.75f);
        badgeRect.SizeDelta = new Vector2(40, 40);
        Arrange(badgeNode.AddComponent<HorizontalLayout>(), 0, new Thickness(10, 0, 10, 0), Alignment.MiddleCenter, expandWidth: false);
        var fit = badgeNode.AddComponent<FitToContent>();
        fit.Horizontal = FitMode.Preferred;
        fit.Vertical = FitMode.Unconstrained;
        Sizing.Element(badgeNode).MinWidth = 40;
        var badgeText = new Box(badgeNode).Value(badge ?? "");
        badgeText.ShrinkToFit = false;
        badgeText.FontSize = TextRoles.Smallest;
        Sizing.Element(badgeText.Node).PreferredWidth = -1;
        Sizing.Element(badgeText.Node).PreferredHeight = 40;

        var item = node.AddComponent<ItemFrame>();
        var frames = new Sprite?[Palette.HighestGrade + 1];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = KitSprites.Get($"frame_grade_{i}");
        item.Set(frame, picture, levelLabel, countLabel, badgeImage, badgeText, frames);
        item.Grade = grade;
        item.Count = count;
        item.Level = level;
        item.BadgeText = badge;
        return item;
    }

    /// <summary>
    /// A scrolling list of rows in a dark well, <paramref name="height"/> tall or, without one, taking the room
    /// left in its column.
    /// </summary>
    public ItemList List(float height = -1, float spacing = Gap) => Scrolling("List", height, content =>
        Arrange(content.AddComponent<VerticalLayout>(), spacing, new Thickness(Gap), Alignment.UpperCenter, expandWidth: true));

    /// <summary>A scrolling grid of same-size tiles, as many to a row as fit.</summary>
    public ItemList Grid(float cell = 112, float height = -1, float spacing = Gap) => Scrolling("Grid", height, content =>
    {
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.Padding = new Thickness(Gap);
        grid.ChildAlignment = Alignment.UpperCenter;
    });

    ItemList Scrolling(string name, float height, Action<Node> arrange)
    {
        var node = Child(Node, name);
        SlicedImage(node, "panel_inset");
        var element = Sizing.Element(node);
        element.PreferredHeight = height > 0 ? height : 0;
        element.FlexibleHeight = height > 0 ? 0 : 1;

        var (scroll, content) = ScrollWell(node);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        arrange(content.Node);
        content.Node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        scroll.Content = content;

        var list = node.AddComponent<ItemList>();
        list.Set(scroll, content);
        return list;
    }

    /// <summary>
    /// A vertical scroll view filling a well: its rows are clipped inside the well's outline, not on it, and its
    /// content hangs from the top edge at the well's width.
    /// </summary>
    public static (ScrollView Scroll, UIRect Content) ScrollWell(Node well)
    {
        var viewport = Child(well, "Viewport");
        Sizing.Inset(UIRect.Of(viewport), new Thickness(4));
        // Clear, but there, so that a drag between rows still reaches the scroll view.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var content = UIRect.Of(Child(viewport, "Content"));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        return (scroll, content);
    }

    /// <summary>
    /// A horizontal strip of pages filling <paramref name="strip"/>: a clipped scroll view whose content lays its
    /// pages side by side at the strip's height and grows with them.
    /// </summary>
    public static (ScrollView Scroll, UIRect Content) PageStrip(Node strip, Alignment alignment)
    {
        var viewport = Child(strip, "Viewport");
        UIRect.Of(viewport).Stretch();
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = UIRect.Of(Child(viewport, "Content"));
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.Node.AddComponent<HorizontalLayout>();
        Arrange(layout, 0, default, alignment, expandWidth: false);
        layout.ControlChildHeight = true;
        layout.ExpandChildHeight = true;
        content.Node.AddComponent<FitToContent>().Horizontal = FitMode.Preferred;
        scroll.Content = content;
        return (scroll, content);
    }

    // ---- Pieces ----

    /// <summary>A new child with a rectangle; made outside every scene so that nothing runs until it is placed.</summary>
    internal static Node Child(Node parent, string name)
    {
        var node = Diorama.Node.Template(name);
        node.SetParent(parent, keepWorldPlace: false);
        UIRect.Of(node);
        return node;
    }

    internal static Image SlicedImage(Node node, string sprite)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = KitSprites.Get(sprite);
        image.Type = ImageType.Sliced;
        return image;
    }

    internal static void Arrange(LinearLayout layout, float spacing, Thickness padding, Alignment alignment, bool expandWidth)
    {
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = alignment;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ExpandChildWidth = expandWidth;
        layout.ExpandChildHeight = false;
    }

    Box Framed(string name, string sprite, float spacing, float padding, bool vertical)
    {
        var node = Child(Node, name);
        SlicedImage(node, sprite);
        LinearLayout layout = vertical ? node.AddComponent<VerticalLayout>() : node.AddComponent<HorizontalLayout>();
        Arrange(layout, spacing, new Thickness(padding), vertical ? Alignment.UpperCenter : Alignment.MiddleCenter, expandWidth: vertical);
        return new Box(node);
    }

    static string SpriteName(Tone tone, bool pressed) => "button_" + tone.ToString().ToLowerInvariant() + (pressed ? "_down" : "");

    /// <summary>The last part of a locale key, for node names: "Data.UI.Quit" names "BtQuit".</summary>
    static string KeyName(string key) => key[(key.LastIndexOf('.') + 1)..];
}
