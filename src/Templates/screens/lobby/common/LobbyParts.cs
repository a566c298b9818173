using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The pieces the lobby's popups share: item cells in a layout, fill bars, texts the screens write and pictures.</summary>
public static class LobbyParts
{
    /// <summary>An item cell that a layout places, scaled from the cell's own size to <paramref name="size"/>.</summary>
    public static UIItemSlot Slot(Box box, float size = 96)
    {
        var holder = Box.Child(box.Node, "SlotHolder");
        Sizing.Fix(holder, size, size);
        UIRect.Of(holder).SizeDelta = new Vector2(size, size);
        var slot = EngineObject.Instantiate(ItemSlotTemplates.ItemSlot().Node, holder).GetComponent<UIItemSlot>()!;
        var rect = UIRect.Of(slot.Node);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        var scale = size / ItemSlotTemplates.CellSize;
        slot.Node.LocalScale = new Vector3(scale, scale, 1);
        return slot;
    }

    /// <summary>A bar filled by a share, in a colour.</summary>
    public static UIFillBar FillBar(Box box, Color color, float height = 32)
    {
        var gauge = box.Gauge(color, 0, null, height);
        var bar = gauge.Node.AddComponent<UIFillBar>();
        bar._Fill = gauge.Fill!.Rect;
        return bar;
    }

    /// <summary>A text the screen writes itself, such as a number.</summary>
    public static ZorText Value(Box box, string text, TextRole role = TextRole.Body, Alignment alignment = Alignment.MiddleCenter) =>
        ZorTexts.Of(box.Value(text, role, alignment));

    /// <summary>A text by locale key that the screen may give arguments.</summary>
    public static ZorText Text(Box box, string key, TextRole role = TextRole.Body, Alignment alignment = Alignment.MiddleCenter) =>
        ZorTexts.Of(box.Text(key, role, alignment));

    public static ZorButton Button(Box box, string key, Tone tone, float width = -1, float height = Box.ButtonHeight) =>
        ZorButtons.Of(box.Button(key, tone, width: width, height: height));

    /// <summary>
    /// A button whose disabled look is a dark veil over its face while it still takes taps: tabs, switches, and
    /// buttons that explain their refusal.
    /// </summary>
    public static ZorButton VeiledButton(Box box, string key, Tone tone, float width = -1, float height = Box.ButtonHeight)
    {
        var button = Button(box, key, tone, width, height);
        var veil = Box.Child(button.Node, "Veil");
        Sizing.Element(veil).IgnoreLayout = true;
        Sizing.Inset(UIRect.Of(veil), new Thickness(4));
        var image = Box.SlicedImage(veil, "panel_inset");
        image.Color = new Color(0.15f, 0.15f, 0.3f, 0.55f);
        image.PointerTarget = false;
        button._Disable = veil;
        return button;
    }

    /// <summary>An on and off switch: green "On" while its setting holds, grey "Off" otherwise; always tappable.</summary>
    public static ZorButton Switch(Box box, float width = 128, string onKey = "Data.UI.Setting.On", string offKey = "Data.UI.Setting.Off")
    {
        var node = Box.Child(box.Node, "Switch");
        Sizing.Fix(node, width, Box.TargetSize);
        UIRect.Of(node).SizeDelta = new Vector2(width, Box.TargetSize);
        node.AddComponent<Image>().Color = Color.Clear;
        var button = node.AddComponent<ZorButton>();
        button.PressedScale = 0.94f;
        button._Enable = SwitchFace(node, "On", "button_confirm", onKey);
        button._Disable = SwitchFace(node, "Off", "button_neutral", offKey);
        return button;
    }

    static Node SwitchFace(Node parent, string name, string sprite, string key)
    {
        var face = Box.Child(parent, name);
        UIRect.Of(face).Stretch();
        Box.SlicedImage(face, sprite).PointerTarget = false;
        var label = new Box(face).Text(key, TextRole.Button);
        Sizing.Inset(label.Rect, new Thickness(12, 8, 12, 12));
        return face;
    }

    public static Box Fixed(Box box, float width, float height)
    {
        var child = new Box(Box.Child(box.Node, "Fixed"));
        Sizing.Fix(child.Node, width, height);
        child.Rect.SizeDelta = new Vector2(width, height);
        return child;
    }

    /// <summary>A list row template: a card of the given height, made outside the screen and copied per row.</summary>
    public static Box RowTemplate(string name, float height)
    {
        var root = Node.Template(name);
        var rect = UIRect.Of(root);
        rect.SizeDelta = new Vector2(560, height);
        Sizing.Element(root).PreferredHeight = height;
        Box.SlicedImage(root, "panel");
        Box.Arrange(root.AddComponent<HorizontalLayout>(), 12, new Thickness(16, 12, 16, 12), Alignment.MiddleLeft, expandWidth: false);
        return new Box(root);
    }

    /// <summary>Gives a finished row template its localised texts; rows live outside their popup's tree.</summary>
    public static T Finish<T>(T row) where T : Component
    {
        ZorTexts.Attach(row);
        return row;
    }
}
