/*
 * Fills one block of cells from a list and reports its height, from which the inventory grid
 * places whatever comes below. Both fills count the cells they use in visibleSlotCnt and finish in
 * afterUpdate, which clears the rest, shows or hides the block and sets ContentHeight. Each filled
 * cell gets a press handler that opens a tooltip for its item key.
 */
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>One titled block of cells below an inventory grid: the materials, or the material-type equipment.</summary>
public sealed class UIMaterialGroup : UISlotCreater
{
    public ZorText? _TxtTitle;
    public float _SizeMargin = 50;
    /// <summary>
    /// Height counted per row in ContentHeight; the spacing of the added cells comes from _SlotGap
    /// instead.
    /// </summary>
    public float _CellHeightHard = 50;

    [NotCopied] public int visibleSlotCnt;
    [NotCopied] float contentHeight;

    public float ContentHeight => contentHeight;

    protected override void Awake() => rebindSlots();

    /// <summary>Titles the block with the text of a key; the title follows the language.</summary>
    public void SetTitle(string title) => _TxtTitle.OrNull()?.SetLocale(title);

    public void UpdateUIMaterials(IReadOnlyList<ZorInvenItem<Rdb.Material>> list)
    {
        // The list length is an upper bound, as skipped entries take no cell.
        checkAppendSlot(list.Count);
        visibleSlotCnt = 0;
        foreach (var item in list)
        {
            // Entries without a row or with a count of zero or less are skipped without advancing
            // visibleSlotCnt, so the shown cells stay contiguous.
            if (item.Raw is not { Count: > 0 } row)
                continue;
            var cell = slots[visibleSlotCnt];
            cell.SetItem(item);
            var key = row.Key ?? "";
            cell.callBackButton = _ => ShowToolTip(cell, key);
            Debug.FilterLog("Inven", string.Format("Material{0} serial {1}", visibleSlotCnt, key));
            visibleSlotCnt++;
        }
        afterUpdate();
    }

    public void UpdateUIEquipMaterial(IReadOnlyList<ZorInvenItem<Rdb.Equipment>> list)
    {
        checkAppendSlot(list.Count);
        visibleSlotCnt = 0;
        foreach (var item in list)
        {
            if (item.Raw is not { } row)
                continue;
            var cell = slots[visibleSlotCnt];
            cell.SetItem(item, 0, false);
            var key = row.Key ?? "";
            cell.callBackButton = _ => ShowToolTip(cell, key);
            Debug.FilterLog("Inven", string.Format("EquipMaterial{0} serial {1}", visibleSlotCnt, key));
            visibleSlotCnt++;
        }
        afterUpdate();
    }

    /// <summary>
    /// Relies on visibleSlotCnt being final. An empty block hides and reports height 0, so the next
    /// block moves up into its place.
    /// </summary>
    public void afterUpdate()
    {
        for (var i = visibleSlotCnt; i < slots.Count; i++)
            slots[i].ClearSlot();
        if (visibleSlotCnt > 0)
        {
            Node.SetActive(true);
            // The integer division rounds up before the multiplication: 7 cells at 5 per row are 2
            // rows, and 2 * 50 + 50 gives 150.
            contentHeight = (visibleSlotCnt + CellsPerRow - 1) / CellsPerRow * _CellHeightHard + _SizeMargin;
        }
        else
        {
            Node.SetActive(false);
            contentHeight = 0;
        }
    }

    /// <summary>The battle page's tooltip above the cell, for the item key.</summary>
    static void ShowToolTip(UIItemSlot cell, string key)
    {
        // Without a running battle page and its tooltip, a press does nothing.
        if (ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UIPopupToolTip.OrNull() is not { } tip)
            return;
        tip.ShowPopup();
        tip.SetData(UIRect.Of(cell.Node), key);
    }
}
