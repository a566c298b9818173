/*
 * Lays out inventory, combine, reward and expedition items through one pattern. A fill asks
 * checkAppendSlot for enough cells, writes them from slots[0] upward, clears what is left over and
 * records the rows taken in slotUnderLine. The inventory fill then stacks the material blocks
 * below those rows through updateMaterialGroupPosition, while the other grid fills switch the
 * blocks off through HideMaterialGroups. Both ways set contentsSize and end in ResizeRect, so the
 * height follows the last fill. UpdateMaterialsUI and UpdateEquipMaterialUI fill the blocks
 * themselves and stack them again, as a block's height changes with its content.
 */
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// A grid of item cells that grows in rows on demand, filled by one of its fill operations; the inventory's two
/// titled material blocks are laid out below it. Cells are never destroyed: a fill uses the first cells and blanks
/// or hides the rest.
/// </summary>
public sealed class UIItemSlotGroup : UISlotCreater
{
    /// <summary>The text keys of the two block titles: the materials, and the equipment that only serves combining.</summary>
    public const string MaterialTitle = "Data.UI.Inven.Materials";
    public const string EquipMaterialTitle = "Data.UI.Inven.EquipMaterials";

    /// <summary>
    /// Extra height added to contentsSize below the last row or block.
    /// </summary>
    public float _SizeMargin = 150;

    [NotCopied] public List<UIMaterialGroup> uiMaterialGroups = [];
    [NotCopied] public float contentsSize;
    /// <summary>
    /// Grid rows in use, counted in rows and not in layout units; multiplied by _SlotGap it gives
    /// the depth at which the first material block starts.
    /// </summary>
    [NotCopied] public int slotUnderLine;

    protected override void Awake()
    {
        rebindSlots();
        uiMaterialGroups.Clear();
        // A block whose node is inactive at this moment stays out of the list for good, since the
        // list is built here alone. The order found decides the roles: index 0 takes materials,
        // index 1 takes equipment.
        uiMaterialGroups.AddRange(Node.GetComponentsInChildren<UIMaterialGroup>(includeInactive: true).Where(group => group.Node.ActiveSelf));
        if (uiMaterialGroups.Count > 1)
        {
            uiMaterialGroups[0].SetTitle(MaterialTitle);
            uiMaterialGroups[1].SetTitle(EquipMaterialTitle);
        }
    }

    protected override void Start() => updateMaterialGroupPosition();

    public void UpdateSortedInven(IEnumerable<ZorInvenItem<Rdb.Equipment>> equipments, InvenSortType sortType, bool isTutorial)
    {
        var shown = ItemSlotOrder.Inven(equipments, sortType, isTutorial);
        // Has to come before the writes by index: adding cells rebuilds slots, and the loop below
        // counts on one cell per item.
        checkAppendSlot(shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            slots[i].SetItem(shown[i], 0, false);
            Debug.FilterLog("Inven", string.Format("Invenslot{0} serial {1}", i, shown[i].Raw!.Key));
        }
        // At least one row is kept, so an empty inventory shows a row of blanks. With 5 cells per
        // row, 7 items take 2 rows: cells 7 to 9 are blanked to complete the second row, and cells
        // from 10 on are cleared.
        slotUnderLine = Math.Max(1, Rows(shown.Count));
        var used = slotUnderLine * CellsPerRow;
        for (var i = shown.Count; i < slots.Count; i++)
        {
            if (i < used)
                slots[i].BlankSlot();
            else
                slots[i].ClearSlot();
        }
        updateMaterialGroupPosition();
    }

    public void UpdateCombineSlotsUI(IEnumerable<ZorInvenItem<Rdb.Equipment>> equipments, SlotType slotType, uint targetSerial,
        IReadOnlyCollection<uint>? combineableEquipments, IReadOnlyCollection<uint>? alreadySetCombineEquipments)
    {
        var ordered = ItemSlotOrder.Combine(equipments, slotType, targetSerial, row => CombineHelper.CanCombine(row.Key ?? "", row.Grade));
        checkAppendSlot(ordered.Count);
        // Advances only for items that stay, so the grid has no gaps. A rejected item has already
        // been written to its cell, but the next item overwrites that cell, or the clearing loop
        // at the end empties it.
        var index = 0;
        foreach (var item in ordered)
        {
            var row = item.Raw!;
            var cell = slots[index];
            cell.SetItem(item, 0, true);
            bool keeps;
            // Serial 0 means that no target is chosen: all items stay, and the red dot marks those
            // that CanCombine accepts. With a target, only the target itself and its candidates
            // stay.
            if (targetSerial == 0)
            {
                cell.ShowRedDot(CombineHelper.CanCombine(row.Key ?? "", row.Grade));
                keeps = true;
            }
            else if (row.Serial == targetSerial)
            {
                // The target is tested before the candidates because the page's rule can match the
                // target as well; this way it is always shown checked.
                cell.SetCheck(true);
                keeps = true;
            }
            else if (combineableEquipments is not null && combineableEquipments.Contains(row.Serial))
            {
                cell.SetCheck(alreadySetCombineEquipments?.Contains(row.Serial) == true);
                keeps = true;
            }
            else
            {
                keeps = false;
            }
            if (!keeps)
                continue;
            Debug.FilterLog("Inven", string.Format("Invenslot{0} serial {1}", index, row.Key));
            index++;
        }
        for (var i = index; i < slots.Count; i++)
            slots[i].ClearSlot();
        slotUnderLine = Rows(index);
        HideMaterialGroups();
    }

    public void UpdateRewardSlot(RewardModel rewardModel)
    {
        var monies = rewardModel.Monies ?? [];
        var equipments = rewardModel.Equipments ?? [];
        var materials = rewardModel.Materials ?? [];
        // This sum must match the cells written below, with one cell each for experience and
        // energy only when they are above zero. Experience 30, energy 0, two monies and one
        // equipment need 4 cells.
        checkAppendSlot(equipments.Count + materials.Count + monies.Count + (rewardModel.Exp > 0 ? 1 : 0) + (rewardModel.Energy > 0 ? 1 : 0));
        var index = 0;
        if (rewardModel.Exp > 0)
            slots[index++].SetExp(rewardModel.Exp);
        if (rewardModel.Energy > 0)
            slots[index++].SetEnergy(rewardModel.Energy);
        foreach (var money in monies)
            slots[index++].SetMoney(money.MoneyType, money.Value);
        index = FillRows(index, equipments, materials);
        EndFill(index);
    }

    /// <summary>
    /// Differs from UpdateRewardSlot in three ways: energy gets no cell, gold comes ahead of the
    /// other monies, and the two chapter nodes are switched on when their reward exists. Nothing
    /// here switches those nodes off.
    /// </summary>
    public void UpdateIngameRewardSlot(RewardModel rewardModel, Node? chapterRewardExp, Node? chapterRewardGold)
    {
        var monies = rewardModel.Monies ?? [];
        var equipments = rewardModel.Equipments ?? [];
        var materials = rewardModel.Materials ?? [];
        checkAppendSlot(equipments.Count + materials.Count + monies.Count + (rewardModel.Exp > 0 ? 1 : 0));
        var index = 0;
        if (rewardModel.Exp > 0)
        {
            slots[index++].SetExp(rewardModel.Exp);
            chapterRewardExp.OrNull()?.SetActive(true);
        }
        var gold = monies.FirstOrDefault(money => money.MoneyType == MoneyType.Gold);
        if (gold is not null)
        {
            slots[index++].SetMoney(MoneyType.Gold, gold.Value);
            chapterRewardGold.OrNull()?.SetActive(true);
        }
        foreach (var money in monies.Where(money => money.MoneyType != MoneyType.Gold))
            slots[index++].SetMoney(money.MoneyType, money.Value);
        index = FillRows(index, equipments, materials);
        EndFill(index);
    }

    /// <summary>
    /// Amounts of zero or less get no cell, so the count passed to checkAppendSlot equals the
    /// number of branches taken below.
    /// </summary>
    public void UpdateExpeditionSlot(int totalGold, int totalExp, int scrollCount, int equipmentCount)
    {
        checkAppendSlot(new[] { totalGold, totalExp, scrollCount, equipmentCount }.Count(value => value > 0));
        var index = 0;
        if (totalGold > 0)
            slots[index++].SetMoney(MoneyType.Gold, totalGold);
        if (totalExp > 0)
            slots[index++].SetExp(totalExp);
        if (scrollCount > 0)
            slots[index++].SetRandomMaterial(scrollCount);
        if (equipmentCount > 0)
            slots[index++].SetRandomEquipment(equipmentCount);
        EndFill(index);
    }

    /// <summary>
    /// Filling a block also shows it again after HideMaterialGroups, provided it has something to
    /// show; UpdateSortedInven alone does not.
    /// </summary>
    public void UpdateMaterialsUI(IReadOnlyList<ZorInvenItem<Rdb.Material>> materials)
    {
        if (uiMaterialGroups.Count > 0)
            uiMaterialGroups[0].UpdateUIMaterials(materials);
        updateMaterialGroupPosition();
    }

    public void UpdateEquipMaterialUI(IEnumerable<ZorInvenItem<Rdb.Equipment>> equipments)
    {
        // Keeps equipment flagged as material, highest GradeNo first. Entries without a row fail
        // the pattern, which makes the later Raw! valid; equal grades keep their incoming order.
        var kept = equipments.Where(item => item.Raw?.EquipmentInfo is { Material: true }).OrderByDescending(item => item.Raw!.GradeNo).ToList();
        if (uiMaterialGroups.Count > 1)
            uiMaterialGroups[1].UpdateUIEquipMaterial(kept);
        updateMaterialGroupPosition();
    }

    /// <summary>
    /// The blocks keep their last ContentHeight while hidden, so the height is worked out from the
    /// grid rows alone instead of through updateMaterialGroupPosition.
    /// </summary>
    public void HideMaterialGroups()
    {
        foreach (var group in uiMaterialGroups)
            group.Node.SetActive(false);
        contentsSize = _SizeMargin + _SlotGap * slotUnderLine;
        ResizeRect();
    }

    public void updateMaterialGroupPosition()
    {
        // Y runs downward as negative values. With 2 rows, a gap of 100 and blocks 150 and 0 high,
        // the blocks start at -200 and -350, and contentsSize becomes 350 + 150 = 500.
        var y = -(_SlotGap * slotUnderLine);
        foreach (var group in uiMaterialGroups)
        {
            var rect = UIRect.Of(group.Node);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            y -= group.ContentHeight;
        }
        contentsSize = MathF.Abs(y) + _SizeMargin;
        ResizeRect();
    }

    public void ResizeRect()
    {
        SetHeight(UIRect.Of(Node));
        // The parent gets the same height as the grid, so both have to be set together.
        if (Node.Parent.OrNull() is { } parent)
            SetHeight(UIRect.Of(parent));
    }

    void SetHeight(UIRect rect) => rect.SizeDelta = new Vector2(rect.SizeDelta.X, contentsSize);

    /// <summary>
    /// Writes from index on and returns the next free index, which the caller hands to EndFill. The
    /// caller must already have made room for both lists.
    /// </summary>
    int FillRows(int index, List<Rdb.Equipment> equipments, List<Rdb.Material> materials)
    {
        foreach (var equipment in equipments)
            slots[index++].SetItem(new ZorInvenItem<Rdb.Equipment>(equipment), 0, false);
        foreach (var material in materials)
            slots[index++].SetItem(new ZorInvenItem<Rdb.Material>(material));
        return index;
    }

    /// <summary>
    /// Closes a fill that shows no material blocks; used is the number of cells written. The rows
    /// must be stored before HideMaterialGroups, which computes the height from them.
    /// </summary>
    void EndFill(int used)
    {
        for (var i = used; i < slots.Count; i++)
            slots[i].ClearSlot();
        slotUnderLine = Rows(used);
        HideMaterialGroups();
    }

    /// <summary>
    /// Rounds up: with 5 per row, 11 cells give 15 / 5 = 3 rows, and 0 cells give 0.
    /// </summary>
    int Rows(int cells) => (cells + CellsPerRow - 1) / CellsPerRow;
}
