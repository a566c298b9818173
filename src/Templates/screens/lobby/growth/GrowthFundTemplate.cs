/*
 * Builds the growth fund popup: page buttons, column names, and the scrolling list with the row
 * template it is filled from. Build stores the parts in UIPopupGrowthFound's fields, and Row does
 * the same for one level step in UIGrowthFoundElement. Row takes its progress line from two Line
 * calls and its three rewards from Cell. The header and the rows share the width constants, which
 * keeps names and cells in step. Which parts are lit, locked or claimable is left to the
 * components.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The growth fund: two page buttons, a line on how the tracks open, the track names over a scrolling ladder of
/// level steps joined by a progress line, and three reward cells on every step.
/// </summary>
public static class GrowthFundTemplate
{
    /// <summary>
    /// Used for the row and for the boxes inside it, so the level box fills the row's full height
    /// and the progress line can reach both edges.
    /// </summary>
    const float RowHeight = 136;
    /// <summary>
    /// Shared by header and rows, so a change moves both. One row needs 88 + 3 × 136 = 496, plus
    /// three gaps of 8 and 8 at each end, 536 in all, within the template's 552.
    /// </summary>
    const float LevelWidth = 88;
    const float CellWidth = 136;
    /// <summary>
    /// Inside a 136 cell this leaves 16 around the slot.
    /// </summary>
    const float SlotSize = 104;

    public static UIPopupGrowthFound Build() => ZorTexts.Attach(Kit.Popup<UIPopupGrowthFound>("Data.UI.GrowthFound.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._btClose = frame.CloseButton;
        var pages = body.Row(12);
        (popup._Page1Bt, popup._Page1On) = PageButton(pages, "Data.UI.GrowthFound.Page1");
        (popup._Page2Bt, popup._Page2On) = PageButton(pages, "Data.UI.GrowthFound.Page2");
        body.Quiet("Data.UI.GrowthFound.Desc").Wrap = true;

        // The names stand outside the list, so they stay in place while the ladder scrolls.
        var header = body.Row(8, fill: false);
        Column(header, "Data.UI.GrowthFound.Level", LevelWidth, Palette.Quiet);
        Column(header, "Data.UI.GrowthFound.Free", CellWidth, Palette.Green);
        Column(header, "Data.UI.GrowthFound.Normal", CellWidth, Palette.Purple);
        Column(header, "Data.UI.GrowthFound.Premium", CellWidth, Palette.Gold);

        // Spacing must stay 0: each row draws only its own half lines, and any gap between rows
        // would break the progress line.
        var list = body.List(760, spacing: 0);
        popup._Root = list.Rows.Node;
        popup._ScrollRect = list.Scroll;
        popup._Template = LobbyParts.Finish(Row());
        body.Space(8);
    }));

    /// <summary>
    /// Returns the button with its "On" face only. The "Off" face stays underneath all the time, so
    /// switching the returned node is enough to mark the open page.
    /// </summary>
    static (Button, Node) PageButton(Box row, string key)
    {
        var node = Box.Child(row.Node, "Page");
        var element = Sizing.Element(node);
        element.PreferredHeight = Box.TargetSize;
        // Zero preferred width with an equal flexible share makes both page buttons the same
        // width, however long their labels are.
        element.PreferredWidth = 0;
        element.FlexibleWidth = 1;
        node.AddComponent<Image>().Color = Color.Clear;
        var button = node.AddComponent<Button>();
        button.PressedScale = 0.95f;
        Face(node, "Off", "button_neutral", key);
        var on = Face(node, "On", "button_secondary", key);
        return (button, on);
    }

    static Node Face(Node parent, string name, string sprite, string key)
    {
        var face = Box.Child(parent, name);
        UIRect.Of(face).Stretch();
        // Neither face takes the pointer, which leaves the tap to the button's clear Image.
        Box.SlicedImage(face, sprite).PointerTarget = false;
        var label = new Box(face).Text(key, TextRole.Button);
        Sizing.Inset(label.Rect, new Thickness(12, 8, 12, 12));
        return face;
    }

    static void Column(Box header, string key, float width, Color color)
    {
        var label = header.Text(key, TextRole.Small);
        label.Color = color;
        Sizing.Element(label.Node).PreferredWidth = width;
    }

    static UIGrowthFoundElement Row()
    {
        // Unlike LobbyParts.RowTemplate, this row has no card picture and no padding above or
        // below, so the gauge lines can run to the row's edges and meet those of its neighbours.
        var root = Node.Template("prUIGrowthFoundElement");
        UIRect.Of(root).SizeDelta = new Vector2(552, RowHeight);
        Sizing.Element(root).PreferredHeight = RowHeight;
        Box.Arrange(root.AddComponent<HorizontalLayout>(), 8, new Thickness(8, 0, 8, 0), Alignment.MiddleLeft, expandWidth: false);
        var element = root.AddComponent<UIGrowthFoundElement>();
        var row = new Box(root);

        var levelBox = LobbyParts.Fixed(row, LevelWidth, RowHeight);
        element._GaugeTop = Line(levelBox.Node, "GaugeTop", top: true);
        element._GaugeBottom = Line(levelBox.Node, "GaugeBottom", top: false);
        // The plate is added after both lines so that it covers the point where they meet. It
        // hides 72 of the 136 height, so 32 of line shows above it and 32 below.
        var plate = Box.Child(levelBox.Node, "Plate");
        var plateRect = UIRect.Of(plate);
        plateRect.AnchorMin = plateRect.AnchorMax = new Vector2(0.5f, 0.5f);
        plateRect.SizeDelta = new Vector2(72, 72);
        Box.SlicedImage(plate, "panel").PointerTarget = false;
        var level = new Box(plate).Value("1", TextRole.Heading);
        Sizing.Inset(level.Rect, new Thickness(6));
        element._Level = ZorTexts.Of(level);

        element._GrFree = Cell(row, "Free");
        element._GrNormal = Cell(row, "Normal");
        element._GrPremium = Cell(row, "Premium");

        // The step the account stands on: a golden rule along the row's foot.
        var line = Box.Child(root, "UnLockLine");
        // Out of the layout, or the rule would take a place as a fifth column. Its width follows
        // the row, 552 - 16 = 536, and it lies 6 high on the bottom edge.
        Sizing.Element(line).IgnoreLayout = true;
        var lineRect = UIRect.Of(line);
        lineRect.AnchorMin = new Vector2(0, 0);
        lineRect.AnchorMax = new Vector2(1, 0);
        lineRect.Pivot = new Vector2(0.5f, 0);
        lineRect.SizeDelta = new Vector2(-16, 6);
        var lineImage = line.AddComponent<Image>();
        lineImage.Sprite = KitSprites.Get("white");
        lineImage.Color = Palette.Gold;
        lineImage.PointerTarget = false;
        element._UnLockLine = line;

        // Steps not reached yet lie under a dark veil.
        var veil = Box.Child(root, "BGLock");
        // The veil is added last and stretched, so it covers the cells as well as the level. It
        // must not take the pointer, or it would catch taps meant for the claim buttons below it.
        Sizing.Element(veil).IgnoreLayout = true;
        UIRect.Of(veil).Stretch();
        var veilImage = veil.AddComponent<Image>();
        veilImage.Sprite = KitSprites.Get("white");
        veilImage.Color = Palette.Inset.WithAlpha(0.55f);
        veilImage.PointerTarget = false;
        element._BGLock = veil;
        return element;
    }

    /// <summary>Half of the progress line: from the step's centre up to the row above, or down to the row below.</summary>
    static Image Line(Node parent, string name, bool top)
    {
        var node = Box.Child(parent, name);
        var rect = UIRect.Of(node);
        // The anchors split the box at its middle: the top half spans 0.5 to 1, the bottom half 0
        // to 0.5. With a height delta of 0 each is exactly half the box, 68 of 136, and 16 wide.
        rect.AnchorMin = new Vector2(0.5f, top ? 0.5f : 0);
        rect.AnchorMax = new Vector2(0.5f, top ? 1 : 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(16, 0);
        var image = node.AddComponent<Image>();
        // Both halves start with the same sprite. Its name comes from the element's own constant,
        // so template and component refer to the same picture.
        image.Sprite = MainSprites.Get(UIGrowthFoundElement.Gauge_Enalbe);
        image.PointerTarget = false;
        return image;
    }

    static UIGrowthFoundElement.GrGrowthFound Cell(Box row, string name)
    {
        var box = LobbyParts.Fixed(row, CellWidth, RowHeight);
        box.Node.Name = name;
        // This is a plain object, not a component on the node, so the caller has to store it in
        // the element or its references are lost.
        var cell = new UIGrowthFoundElement.GrGrowthFound();

        var glow = Box.Child(box.Node, "Active");
        var glowRect = UIRect.Of(glow);
        glowRect.AnchorMin = glowRect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The glow is 124 wide against the slot's 104 and is added first, so only a golden rim of
        // 10 shows around the slot.
        glowRect.SizeDelta = new Vector2(SlotSize + 20, SlotSize + 20);
        var glowImage = Box.SlicedImage(glow, "panel_inset");
        glowImage.Color = Palette.Gold;
        glowImage.PointerTarget = false;
        cell._Active = glow;

        var holder = Box.Child(box.Node, "Slot");
        var holderRect = UIRect.Of(holder);
        holderRect.AnchorMin = holderRect.AnchorMax = new Vector2(0.5f, 0.5f);
        holderRect.SizeDelta = new Vector2(SlotSize, SlotSize);
        cell._RewardSlot = LobbyParts.Slot(new Box(holder), SlotSize);
        // Slot returns the inner cell, but its size for layouts sits on the holder it made around
        // it. That holder is reached through Parent, taken out of layout and stretched over the
        // 104 square.
        Sizing.Element(cell._RewardSlot.Node.Parent!).IgnoreLayout = true;
        UIRect.Of(cell._RewardSlot.Node.Parent!).Stretch();

        var lockNode = Box.Child(box.Node, "SlotLock");
        var lockRect = UIRect.Of(lockNode);
        lockRect.AnchorMin = lockRect.AnchorMax = new Vector2(0.5f, 0.5f);
        lockRect.SizeDelta = new Vector2(SlotSize, SlotSize);
        // The shade covers only the slot's square and lets the pointer through; it comes after the
        // slot so that it darkens the item.
        var shade = lockNode.AddComponent<Image>();
        shade.Sprite = KitSprites.Get("white");
        shade.Color = Palette.Outline.WithAlpha(0.55f);
        shade.PointerTarget = false;
        var padlock = new Box(lockNode).Icon("icon_lock", 48);
        padlock.Rect.AnchorMin = padlock.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        cell._SlotLock = lockNode;

        // Added last and stretched over the whole 136 cell, so the tap area is larger than the
        // slot and lies above the glow, item and lock.
        var claim = Box.Child(box.Node, "RewardBt");
        UIRect.Of(claim).Stretch();
        claim.AddComponent<Image>().Color = Color.Clear;
        var button = claim.AddComponent<Button>();
        button.PressedScale = 0.94f;
        cell._RewardBt = button;
        var dot = Kit.RedDot(UIRect.Of(claim), shown: true);
        UIRect.Of(dot).AnchoredPosition = new Vector2(-14, -8);
        // The view is given only its dot here and no RedDotType, unlike the dots that go through
        // MissionPopupTemplate.AddView.
        var view = claim.AddComponent<RedDotView>();
        view._RedDot = dot;
        cell._RedDotView = view;
        return cell;
    }
}
