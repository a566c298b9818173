/*
 * Builds the popup shown when money runs short, by filling a Kit.Popup body with an item cell, a
 * description and a shop button, and keeping each in the popup's fields.
 */
using Zor.Templates.Lobby;
using Zor.UI;

namespace Zor.Templates;

/// <summary>The not-enough popup: the missing money's picture, what is short, and the way to the shop.</summary>
public static class NotEnoughTemplates
{
    public static UIPopupNotEnough Popup()
    {
        var popup = Kit.Popup<UIPopupNotEnough>("Data.UI_Outgame_Goldlack.Name", (notEnough, body) =>
        {
            var frame = notEnough.GetComponent<PopupFrame>()!;
            notEnough._BtClose = frame.CloseButton;
            // The title is the frame's own label, wrapped so that the popup can reach it; both the
            // frame and its title must exist by now, or this throws.
            notEnough._Title = ZorTexts.Of(frame.Title!);
            var cellRow = body.Row(0, fill: false);
            // The 16 over the cell's 112 leaves air around it in the row.
            Sizing.Element(cellRow.Node).PreferredHeight = ItemSlotTemplates.CellSize + 16;
            var cell = ItemSlotTemplates.ItemSlot();
            cell.Node.SetParent(cellRow.Node, keepWorldPlace: false);
            Sizing.Fix(cell.Node, ItemSlotTemplates.CellSize, ItemSlotTemplates.CellSize);
            notEnough._Slot = cell;
            var desc = body.Paragraph("Data.UI_Outgame_Goldlack.Desc");
            desc.Wrap = true;
            notEnough._Desc = ZorTexts.Of(desc);
            notEnough._MoveShopBt = ZorButtons.Of(body.Button("Data.UI.NotEnough.MoveShop", Tone.Primary));
            body.Space(8);
        }, width: 560);
        return ZorTexts.Attach(popup);
    }
}
