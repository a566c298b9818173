/*
 * Holds the materials chosen for one combine and tells the page when one is given back.
 * SetMaterialGroup picks the one-cell or two-cell layout and lets SetEmptySlot dress the cells;
 * SetMaterialItem then fills them in order. A press on a filled cell reaches
 * OnMaterialItemSlotDown, which empties the cell and calls the callback given to Setup. No
 * separate list of materials is kept: the count and the serials are read from the cells of
 * whichever layout node is active.
 */
using System.Globalization;
using Lib.Zor.EnumType.Item;
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// The combine page's material area: one material cell or two, showing what the grade's rule expects and holding
/// the chosen materials. Only filled cells take presses; pressing one gives its material back.
/// </summary>
public sealed class UIItemCombineMaterialGroup : BaseUI
{
    /// <summary>Alpha of an empty cell that shows the item it waits for.</summary>
    const float ExpectedAlpha = 0.4f;

    /// <summary>
    /// Layout for rules that take one material. SetMaterialGroup switches on one layout and
    /// switches off the other, and the active node tells the other methods which cells count.
    /// </summary>
    public Node? _MaterialsCount_1_Group;
    public UIItemSlot? _MaterialSlot1_1;
    public Image? _SlotTypeImage_1_1;
    public UIGroup? _Group_1_1;

    public Node? _MaterialsCount_2_Group;
    public UIItemSlot? _MaterialSlot2_1;
    public UIItemSlot? _MaterialSlot2_2;
    public Image? _SlotTypeImage_2_1;
    public Image? _SlotTypeImage_2_2;
    public UIGroup? _Group_2_1;
    public UIGroup? _Group_2_2;

    [NotCopied] Action<int>? materialSettingChangedCallBack;
    /// <summary>
    /// Kept from the last SetEmptySlot, so that a cell emptied by a press returns to the right
    /// look: invisible over the slot picture, or faded.
    /// </summary>
    [NotCopied] bool isEmptyKey;

    protected override void Awake()
    {
        // All cells share index 0 and one receiver; the pressed cell is found by the serial it
        // reports.
        foreach (var cell in Cells())
            cell.SetCallback(0, OnMaterialItemSlotDown);
    }

    public void Setup(Action<int> callback) => materialSettingChangedCallBack = callback;

    public bool IsActive() => Node.ActiveSelf;

    public void ClearMaterialSlots()
    {
        foreach (var cell in Cells())
            cell.ClearSlot();
    }

    /// <summary>
    /// Discards the materials held so far. A null or empty itemKey means that the rule goes by slot
    /// type; otherwise the cells show the target's own item. A count other than 1 or 2 logs an
    /// error and leaves the layout nodes as they were.
    /// </summary>
    public void SetMaterialGroup(int needMaterialCount, ZorInvenItem<Rdb.Equipment> target, SlotType slot, string? itemKey)
    {
        ClearMaterialSlots();
        switch (needMaterialCount)
        {
            case 2:
                _MaterialsCount_2_Group.OrNull()?.SetActive(true);
                _MaterialsCount_1_Group.OrNull()?.SetActive(false);
                Debug.Log("[SetMaterialGroup]_MaterialsCount_2_Group is active. ");
                break;
            case 1:
                _MaterialsCount_1_Group.OrNull()?.SetActive(true);
                _MaterialsCount_2_Group.OrNull()?.SetActive(false);
                Debug.Log("[SetMaterialGroup]_MaterialsCount_1_Group is active. ");
                break;
            default:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[SetMaterialGroup] Invalid needMaterialCount. {0}", needMaterialCount));
                return;
        }
        SetEmptySlot(slot, target, itemKey);
    }

    /// <summary>By slot the cells are empty wells with the slot's picture; for the same item they show it faded.</summary>
    public void SetEmptySlot(SlotType slot, ZorInvenItem<Rdb.Equipment> target, string? itemKey)
    {
        isEmptyKey = string.IsNullOrEmpty(itemKey);
        // By slot, alpha 0 hides the cell so that the slot picture shows. In both cases the cell
        // stops taking presses until Fill turns it on.
        foreach (var group in Groups())
            SetGroup(group, isEmptyKey ? 0 : ExpectedAlpha, false);
        var slotSprite = ZorResourceManager.LoadSlotTypeSprite(slot, true);
        foreach (var icon in Icons())
        {
            icon.Node.SetActive(isEmptyKey);
            if (isEmptyKey)
                icon.Sprite = slotSprite;
        }
        foreach (var cell in Cells())
        {
            if (isEmptyKey || target.Raw is not { } row)
            {
                cell.ClearSlot();
                continue;
            }
            // The same-item rule above Epic+2 asks for plain Epic copies.
            var expected = CopyOf(row);
            if (expected.Grade > GradeType.Epic2)
                expected.Grade = GradeType.Epic;
            // An Elite2 target is shown as Elite2 and an Epic3 target as Epic, the grades that the
            // page's same-item rules ask for.
            cell.SetEquipment(expected, 0, false);
            // Must follow SetEquipment: the serial is reset to 0 so that the picture does not
            // count as a chosen material.
            Faded(cell);
        }
    }

    /// <summary>True when the entry is taken or the area is already full; false when it is placed already.</summary>
    public bool SetMaterialItem(ZorInvenItem<Rdb.Equipment> entry)
    {
        if (entry.Raw is not { } row)
            return true;
        if (Shown(_MaterialsCount_1_Group))
        {
            // The single cell has no duplicate test: when it is filled, a further entry, even the
            // same one, changes nothing and still returns true.
            if (_MaterialSlot1_1 != null && _MaterialSlot1_1.IsEmpty())
                Fill(_MaterialSlot1_1, _Group_1_1, entry);
            return true;
        }
        if (!Shown(_MaterialsCount_2_Group))
            return true;
        // Both cells are checked before either is filled. Otherwise an item sitting in the second
        // cell could also be put into the first after that one was emptied.
        if (Holds(_MaterialSlot2_1, row.Serial) || Holds(_MaterialSlot2_2, row.Serial))
            return false;
        if (_MaterialSlot2_1 != null && _MaterialSlot2_1.IsEmpty())
            Fill(_MaterialSlot2_1, _Group_2_1, entry);
        else if (_MaterialSlot2_2 != null && _MaterialSlot2_2.IsEmpty())
            Fill(_MaterialSlot2_2, _Group_2_2, entry);
        return true;
    }

    /// <summary>
    /// Counts filled cells of the active layout; expected pictures are empty cells and do not
    /// count.
    /// </summary>
    public int GetMaterialCount() => ShownCells().Count(cell => !cell.IsEmpty());

    public List<uint> GetMaterialItemSerials() => [.. ShownCells().Where(cell => !cell.IsEmpty()).Select(cell => (uint)cell.SerialId)];

    /// <summary>
    /// Gives back the material with this serial. The cell keeps the removed item's picture, which
    /// under a same-item rule has the same key and grade as the expected one.
    /// </summary>
    public void OnMaterialItemSlotDown(int serial)
    {
        foreach (var (cell, group, name) in Places())
        {
            if (cell == null || cell.IsEmpty() || cell.SerialId != serial)
                continue;
            Faded(cell);
            SetGroup(group, isEmptyKey ? 0 : ExpectedAlpha, false);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[OnMaterialItemSlotDown]{0} slot is clear {1}", name, serial));
            // Called after the cell is emptied, because the page counts the remaining materials
            // inside this callback.
            materialSettingChangedCallBack?.Invoke(serial);
            return;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "[OnMaterialItemSlotDown] Not Found Item. {0}", serial));
    }

    static void Fill(UIItemSlot cell, UIGroup? group, ZorInvenItem<Rdb.Equipment> entry)
    {
        cell.SetItem(entry, 0, false);
        SetGroup(group, 1, true);
    }

    /// <summary>Empty, but still drawn: the picture of the material it waits for.</summary>
    static void Faded(UIItemSlot cell)
    {
        cell.SerialId = 0;
        cell.Node.SetActive(true);
    }

    /// <summary>
    /// Sets the look and the input together: 1 and true for a filled cell, 0 or 0.4 and false for
    /// an empty one.
    /// </summary>
    static void SetGroup(UIGroup? group, float alpha, bool blocks)
    {
        if (group == null)
            return;
        group.Alpha = alpha;
        group.BlocksPointer = blocks;
        group.Interactable = blocks;
    }

    /// <summary>
    /// Looks at the node's own flag, not at its parents, so a layout counts as shown even while the
    /// whole area is still hidden; the page prepares the area before showing it.
    /// </summary>
    static bool Shown(Node? node) => node != null && node.ActiveSelf;

    static bool Holds(UIItemSlot? cell, uint serial) => cell != null && !cell.IsEmpty() && (uint)cell.SerialId == serial;

    /// <summary>
    /// A new row, so changing its grade for display leaves the inventory's row alone.
    /// </summary>
    static Rdb.Equipment CopyOf(Rdb.Equipment row) => new(row) { Serial = 0 };

    IEnumerable<UIItemSlot> ShownCells()
    {
        if (Shown(_MaterialsCount_1_Group) && _MaterialSlot1_1 != null)
            yield return _MaterialSlot1_1;
        else if (Shown(_MaterialsCount_2_Group))
        {
            if (_MaterialSlot2_1 != null)
                yield return _MaterialSlot2_1;
            if (_MaterialSlot2_2 != null)
                yield return _MaterialSlot2_2;
        }
    }

    /// <summary>
    /// Pairs each cell with its group and a name for the log. Both layouts are listed and
    /// unassigned cells are null, hence the null check in the press handler and the OfType filter
    /// in Cells.
    /// </summary>
    IEnumerable<(UIItemSlot? Cell, UIGroup? Group, string Name)> Places() =>
    [
        (_MaterialSlot1_1, _Group_1_1, "_MaterialSlot1_1"),
        (_MaterialSlot2_1, _Group_2_1, "_MaterialSlot2_1"),
        (_MaterialSlot2_2, _Group_2_2, "_MaterialSlot2_2"),
    ];

    IEnumerable<UIItemSlot> Cells() => Places().Select(place => place.Cell).OfType<UIItemSlot>();

    IEnumerable<UIGroup> Groups() => new[] { _Group_1_1, _Group_2_1, _Group_2_2 }.OfType<UIGroup>();

    IEnumerable<Image> Icons() => new[] { _SlotTypeImage_1_1, _SlotTypeImage_2_1, _SlotTypeImage_2_2 }.OfType<Image>();
}
