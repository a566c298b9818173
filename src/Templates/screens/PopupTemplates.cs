/*
 * Builds the popup manager, the reward popup and the message box. The manager has its own canvas
 * with two layers and keeps the reward popup it is given as a template. The two popups come from
 * Kit.Popup, which supplies the frame and the body; the callbacks here fill the body and wire its
 * controls into the popup's fields.
 */
using Zor.UI;

namespace Zor.Templates;

/// <summary>The popup manager with its two layers, the reward popup and the message box.</summary>
public static class PopupTemplates
{
    /// <summary>
    /// The reward popup comes in ready made: UiBaseTemplates passes the one from its cache, so its
    /// keyed labels are already localised.
    /// </summary>
    public static UIPopupManager PopupManager(UIRewardItemResult rewardPopup)
    {
        var canvas = ScreenCanvas.Root("prUIPopupManager", SortOrders.Popup);
        var manager = canvas.Node.AddComponent<UIPopupManager>();
        // The order matters to whoever indexes this array: 0 is the ordinary layer at 10, 1 the
        // system layer at 40. Each layer overrides sorting, so the second rises over the loading
        // pages at 30 although its root stays at 10.
        manager._PopupCanvas =
        [
            ScreenCanvas.Layer(canvas.Node, "Popup", SortOrders.Popup),
            ScreenCanvas.Layer(canvas.Node, "SystemPopup", SortOrders.SystemPopup),
        ];
        manager._PrRewardItemResultUI = rewardPopup;
        return manager;
    }

    public static UIRewardItemResult RewardPopup() => Kit.Popup<UIRewardItemResult>("Data.UI.Reward.Title", (popup, body) =>
    {
        var frame = popup.GetComponent<PopupFrame>()!;
        // One way out: the claim button; the corner mark would close it just the same.
        frame.CloseButton!.Node.SetActive(false);

        body.Quiet("Data.UI.Reward.Desc");
        var well = body.Inset(padding: 24);
        // Four to a row, so that the pieces of a ten-pull wrap rather than run off the popup.
        var cellsNode = Box.Child(well.Node, "Cells");
        var grid = cellsNode.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(112, 112);
        grid.Spacing = new Vector2(16, 16);
        grid.Constraint = GridConstraint.FixedColumns;
        // Four cells and three gaps are 4 * 112 + 3 * 16 = 496 wide. Ten pieces fill rows of 4, 4
        // and 2, which is 3 * 112 + 2 * 16 = 368 high.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = Alignment.UpperCenter;
        var cells = new Box(cellsNode);
        var group = well.Node.AddComponent<UIRewardSlotGroup>();
        group._Content = cells.Node;
        // The template cell is itself a child of the content node, beside any cells placed there
        // later.
        group._CellTemplate = Cell(cells);
        group._ExpIcon = KitSprites.Get("icon_exp");
        group._EnergyIcon = KitSprites.Get("icon_energy");
        group._GoldIcon = KitSprites.Get("icon_gold");
        group._DiaIcon = KitSprites.Get("icon_dia");
        group._EquipmentIcon = KitSprites.Get("icon_sword");
        group._MaterialIcon = KitSprites.Get("icon_scroll");
        // The range starts at 0 and takes in the highest grade, so a grade is directly the index
        // of its frame.
        group._GradeFrames = [.. Enumerable.Range(0, Palette.HighestGrade + 1).Select(static i => KitSprites.Get($"frame_grade_{i}"))];
        popup._UiItemSlotGroup = group;

        popup._btClose = body.Button("Data.UI.Reward.Claim", Tone.Primary);
        body.Space(8);
    });

    /// <summary>
    /// The grade, icon and count are only samples for the template; the size of 112 matches the
    /// grid's cells.
    /// </summary>
    static UIRewardCell Cell(Box row)
    {
        var item = row.ItemFrame(0, "icon_gold", count: "x1", size: 112);
        var cell = item.Node.AddComponent<UIRewardCell>();
        cell._Frame = item.Frame;
        cell._Icon = item.Icon;
        cell._Count = item.CountLabel;
        return cell;
    }

    public static MessageBox MessageBox() => Kit.Popup<MessageBox>("Code.BuiltIn_UI_MessageBox_Title", (box, body) =>
    {
        var frame = box.GetComponent<PopupFrame>()!;
        box._titleText = ZorTexts.Of(frame.Title!);
        box._CloseButton = frame.CloseButton;
        var message = body.Paragraph("");
        // Keeps the box from collapsing around an empty or one-line message, while a longer one
        // can still grow it.
        Sizing.Element(message.Node).MinHeight = 120;
        box._messageText = ZorTexts.Of(message);
        var buttons = body.Row();
        box._CancelButton = buttons.Button("Code.BuiltIn_UI_MessageBox_Cancel", Tone.Neutral);
        // The button makes its own label, so it is looked up here, inactive nodes included,
        // because a template may not be active while it is built.
        box._cancelButtonText = ZorTexts.Of(box._CancelButton.Node.GetComponentInChildren<Label>(includeInactive: true)!);
        box._OkButton = buttons.Button("Code.BuiltIn_UI_MessageBox_OK", Tone.Primary);
        box._okButtonText = ZorTexts.Of(box._OkButton.Node.GetComponentInChildren<Label>(includeInactive: true)!);
        body.Space(8);
    });
}
