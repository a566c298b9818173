/*
 * Builds the expedition popup's node tree and stores the nodes, texts and buttons the screen
 * drives in UIExpedition's fields. Build lays out the body from top to bottom with Picture,
 * IncomeChip and Grid, then calls Confirmation, which adds a hidden panel to the window itself.
 * Texts that depend on the player's state start empty. Where two states share a place, both are
 * built here and the screen chooses between them by switching nodes.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>
/// The expedition: a picture of the hero out on the road with the running time over it, the hourly income, what can
/// be collected now, and Collect beside the fast reward. The fast reward's confirmation lies over the whole window.
/// </summary>
public static class ExpeditionPopupTemplate
{
    public static UIExpedition Build() => ZorTexts.Attach(Kit.Popup<UIExpedition>("Data.UI.Expedition.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        popup._btClose = frame.CloseButton;
        Picture(popup, body);

        body.Quiet("Data.UI.Expedition.Income");
        var income = body.Row(16);
        popup._TxtGoldReward = IncomeChip(income, "icon_gold");
        popup._TxtExpReward = IncomeChip(income, "icon_exp");

        body.Heading("Data.UI.Expedition.Ready", Alignment.MiddleCenter);
        // Ready has no layout, so the waiting hint and the reward grid share one space, a single
        // row of slots high with 8 to spare. The hint is stored as a node, to be shown or hidden
        // whole.
        var ready = Box.Child(body.Node, "Ready");
        Sizing.Element(ready).PreferredHeight = ItemSlotTemplates.CellSize + 8;
        var hint = new Box(ready).Quiet("Data.UI.Expedition.Wait");
        UIRect.Of(hint.Node).Stretch();
        Sizing.Element(hint.Node).IgnoreLayout = true;
        hint.Wrap = true;
        popup._TxtWait = hint.Node;
        Grid(ready);

        var buttons = body.Row();
        popup._btFastReward = buttons.Button("Data.UI.Expedition.Fast", Tone.Secondary);
        popup._btReceiveReward = LobbyParts.VeiledButton(buttons, "Data.UI.Expedition.Collect", Tone.Primary);
        body.Space(8);

        // The confirmation comes last and hangs on the window, not the body, so it follows the
        // content already there and can cover the title and buttons too.
        Confirmation(popup, frame.Window!.Node);
    }));

    static void Picture(UIExpedition popup, Box body)
    {
        var art = LobbyParts.Fixed(body, 560, 220);
        // Icon is given one size, 560, while the frame is 560 by 220. The picture is therefore
        // taken out of layout and stretched to the frame, so the frame alone sets its shape.
        var picture = MainSprites.Icon(art, "expedition_art", 560);
        picture.Rect.SizeDelta = new Vector2(560, 220);
        Sizing.Element(picture.Node).IgnoreLayout = true;
        picture.Rect.Stretch();
        // The time sits on a dark strip along the picture's top, clear of the hills.
        var strip = Box.Child(art.Node, "Strip");
        // The strip is anchored to the whole top edge, so its width is relative: 560 - 32 = 528,
        // leaving 16 at each side. It is 64 high and starts 16 below the top.
        var stripRect = UIRect.Of(strip);
        stripRect.AnchorMin = new Vector2(0, 1);
        stripRect.AnchorMax = new Vector2(1, 1);
        stripRect.Pivot = new Vector2(0.5f, 1);
        stripRect.SizeDelta = new Vector2(-32, 64);
        stripRect.AnchoredPosition = new Vector2(0, -16);
        var stripImage = Box.SlicedImage(strip, "panel_inset");
        stripImage.Color = Color.White.WithAlpha(0.85f);
        // Running and the full label share the strip as two states: the clock with its time, or
        // the notice that the time is full. Running starts visible and the other hidden; only one
        // should be on at a time, as they overlap.
        var running = Box.Child(strip, "Running");
        UIRect.Of(running).Stretch();
        Box.Arrange(running.AddComponent<HorizontalLayout>(), 12, new Thickness(20, 0, 20, 0), Alignment.MiddleCenter, expandWidth: false);
        var row = new Box(running);
        row.Icon("run_clock", 40);
        var label = row.Text("Data.UI.Expedition.Time", TextRole.Body);
        // Set widths keep the row steady while the time's text changes: 40 + 180 + 220 with two
        // gaps of 12 makes 464, which fits the strip's 528.
        Sizing.Element(label.Node).PreferredWidth = 180;
        var time = LobbyParts.Value(row, "", TextRole.Body, Alignment.MiddleLeft);
        time.Label!.Color = Palette.Gold;
        Sizing.Element(time.Node).PreferredWidth = 220;
        popup._ExpeditionTime = running;
        popup._TxtExpeditionTime = time;
        var full = new Box(strip).Text("Data.UI.Expedition.Full", TextRole.Body);
        full.Color = Palette.Gold;
        Sizing.Inset(full.Rect, new Thickness(20, 4, 20, 4));
        full.Node.SetActive(false);
        popup._TxtExpeditionMaxTime = full.Node;
    }

    static ZorText IncomeChip(Box row, string icon)
    {
        // Flexible lets the two chips share the row's spare width, while the amount inside asks
        // for a set 196.
        var chip = row.Inset(0, 8).Flexible();
        var line = chip.Row(8, fill: false);
        line.Icon(icon, 48);
        var text = LobbyParts.Value(line, "", TextRole.Body, Alignment.MiddleLeft);
        Sizing.Element(text.Node).PreferredWidth = 196;
        // With a pass's bonus the amount grows; it keeps one line and gives way in size.
        text.Label!.Wrap = false;
        text.Label.ShrinkToFit = true;
        return text;
    }

    static UIItemSlotGroup Grid(Node parent)
    {
        var grid = ItemSlotTemplates.Grid(4);
        // The grid is made on its own and then moved under its parent; keepWorldPlace is false so
        // that its place is taken relative to the new parent. The anchors set below count on that.
        grid.Node.SetParent(parent, keepWorldPlace: false);
        Sizing.Element(grid.Node).IgnoreLayout = true;
        var rect = UIRect.Of(grid.Node);
        rect.AnchorMin = new Vector2(0.5f, 1);
        rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // Four cells with three gaps of 16: the formula adds a gap per cell and takes the last one
        // off, giving 4 × CellSize + 48. Height is one row.
        rect.SizeDelta = new Vector2(4 * (ItemSlotTemplates.CellSize + 16) - 16, ItemSlotTemplates.CellSize);
        rect.AnchoredPosition = Vector2.Zero;
        return grid;
    }

    /// <summary>Five hours of rewards at once, for an ad or for energy, over the window it belongs to.</summary>
    static void Confirmation(UIExpedition popup, Node window)
    {
        var node = Box.Child(window, "FastReward");
        // Without this a layout on the window could place the panel as one more item; the zero
        // inset then makes it cover the window edge to edge.
        Sizing.Element(node).IgnoreLayout = true;
        Sizing.Inset(UIRect.Of(node), new Thickness(0));
        var veil = Box.SlicedImage(node, "panel");
        popup._fastRewardMsgBox = veil;
        Box.Arrange(node.AddComponent<VerticalLayout>(), 24, new Thickness(32, 40, 32, 32), Alignment.MiddleCenter, expandWidth: true);
        var box = new Box(node);
        var head = box.Row(8, fill: false);
        head.Icon("icon_boot", 56);
        head.Title("Data.UI.Expedition.Fast");
        box.Paragraph("Data.UI.Expedition.FastDesc").Wrap = true;
        var preview = Box.Child(node, "Preview");
        Sizing.Element(preview).PreferredHeight = ItemSlotTemplates.CellSize + 8;
        Grid(preview);
        var buttons = box.Row();
        popup._btFastADFree = LobbyParts.VeiledButton(buttons, "Data.UI.Expedition.FastAd", Tone.Secondary);
        AddIcon(popup._btFastADFree, "run_ad");
        popup._btFastEnergy = LobbyParts.VeiledButton(buttons, "Data.UI.Expedition.FastEnergy", Tone.Primary);
        AddIcon(popup._btFastEnergy, "icon_energy");
        // What each way has left, under its button.
        var limits = box.Row();
        limits.Quiet("Data.UI.Expedition.AdOnce");
        // The ad's limit is a fixed localised line, so only the energy count is handed to the
        // screen. The two texts stand in the same order as the buttons above.
        popup._TxtRemainCount = LobbyParts.Value(limits, "", TextRole.Quiet);
        box.Space(24);
        popup._btFastClose = box.Button("Data.UI.Expedition.Back", Tone.Neutral);
        // Hidden only after everything is built; the panel waits for the screen to show it.
        node.SetActive(false);
    }

    /// <summary>A picture before the button's label, in its face.</summary>
    static void AddIcon(Button button, string icon)
    {
        // The button must have a direct child named "Face"; First throws if there is none. The
        // icon is added after the label, then moved to the front so that the layout puts it before
        // the text.
        var face = button.Node.Children.First(static c => c.Name == "Face");
        var picture = new Box(face).Icon(icon, 44);
        picture.Node.SetAsFirstSibling();
    }
}
