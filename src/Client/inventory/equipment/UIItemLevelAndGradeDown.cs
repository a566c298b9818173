/*
 * Previews and requests the undoing of an owned item's levels or grade. The detail popup calls
 * SetItem and then ShowPopup; SetItem fills both tabs in one pass, and the two static checks
 * decide which previews and request buttons are offered. The two source cells hold the real entry,
 * and their SerialId is what the request methods hand to the inventory model. Result cells hold
 * rows built for display only. The detail popup also uses both checks to show its recycle button,
 * so changing a check changes that button too.
 */
using Lib.Zor.EnumType;
using Lib.Zor.Model.StaticData;
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// Two reversals of an owned item, each on a tab with what comes back: its level back to 1 with the gold and
/// scrolls of its levels, or a sub-grade back to its base grade with the material equipment it was combined from.
/// It previews and sends; the server counts the return.
/// </summary>
public sealed class UIItemLevelAndGradeDown : BasePopup
{
    /// <summary>
    /// This and the next button only switch tabs; the request buttons below are the ones that send.
    /// </summary>
    public ZorButton? _BtDownLevel;
    public ZorButton? _BtDownGrade;
    public Node? _grDownLevel;
    public Node? _grDownGrade;
    public Button? _BtRequestDownLevel;
    public ZorButton? _BtRequestDownGrade;
    public Button? _BtClose;
    /// <summary>
    /// Holds the real entry, and its serial is what btRequestDownLevel sends, so it must be filled
    /// even though it looks like plain display.
    /// </summary>
    public UIItemSlot? _DownLevelItemSlot;
    public UIItemSlot? _DownGradeItemSlot;
    /// <summary>
    /// Shown exactly when the level returns group is hidden; SetItem sets the two from opposite
    /// values of one flag.
    /// </summary>
    public Node? _txtDownLevelResult;
    public Node? _txtDownGradeResult;

    /// <summary>Each tab's "you get back" line with its preview cells, hidden when that tab's reversal isn't possible.</summary>
    public Node? _grDownLevelReturns;
    public Node? _grDownGradeReturns;

    /// <summary>0 the item at level 1, 1 gold, 2 scrolls.</summary>
    public UIItemSlot?[] _DownLevelResultSlots = new UIItemSlot?[3];

    /// <summary>0 the item at its base grade and level 1, 1 material equipment, 2 gold, 3 scrolls.</summary>
    public UIItemSlot?[] _DownGradeResultSlots = new UIItemSlot?[4];

    protected override void Start()
    {
        _BtDownLevel.OrNull()?.OnClick.AddListener(btDownLevel);
        _BtDownGrade.OrNull()?.OnClick.AddListener(btDownGrade);
        _BtRequestDownLevel.OrNull()?.OnClick.AddListener(btRequestDownLevel);
        _BtRequestDownGrade.OrNull()?.OnClick.AddListener(btRequestDownGrade);
        _BtClose.OrNull()?.OnClick.AddListener(btClose);
    }

    /// <summary>It always opens on the level tab.</summary>
    public override void ShowPopup()
    {
        // The tab is set before the base call, so the popup does not appear with the other tab's
        // content. It also overrides the tab SetItem chose just before.
        SetContent(true);
        base.ShowPopup();
    }

    /// <summary>
    /// Needs a row, a level of at least 2 and a scroll key for the item's slot. Level 1 is refused
    /// because there is nothing to undo; level 2 is the first that passes.
    /// </summary>
    public static bool IsDownLevelAble(ZorInvenItem<Rdb.Equipment>? entry)
    {
        if (entry?.Raw is not { } row)
        {
            Debug.LogError("[IsDownLevelAble]Invalid Item.");
            return false;
        }
        if (row.Level < 2)
        {
            Debug.Log("[IsDownLevelAble]Invalid Level Condition( Level is 1 ).");
            return false;
        }
        var slot = row.EquipmentInfo?.SlotType ?? Lib.Zor.EnumType.Item.SlotType.Undefined;
        if (string.IsNullOrEmpty(MaterialInfo.GetScrollKey(slot)))
        {
            Debug.Log("[IsDownLevelAble]Invalid ScrollKey. " + slot);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Possible only when the combine table names a material and a positive count for this grade
    /// and slot. Level is not tested, so a level 1 item can pass.
    /// </summary>
    public static bool IsDownGradeAble(ZorInvenItem<Rdb.Equipment>? entry)
    {
        if (entry?.Raw is not { } row)
        {
            Debug.LogError("[IsDownGradeAble]Invalid Item.");
            return false;
        }
        var slot = row.EquipmentInfo?.SlotType ?? Lib.Zor.EnumType.Item.SlotType.Undefined;
        // The skipped first value is the grade the item would return to; SetItem asks again and
        // uses it.
        var (_, key, count) = EquipmentInfo.GetCombineMaterialInfo(row.Grade, slot);
        if (count <= 0 || string.IsNullOrEmpty(key))
        {
            Debug.Log("[IsDownGradeAble]Invalid CombineMaterialInfo. " + slot);
            return false;
        }
        // The grade reversal also returns scrolls for the item's levels, so it needs a scroll key
        // as well.
        if (string.IsNullOrEmpty(MaterialInfo.GetScrollKey(slot)))
        {
            Debug.Log("[IsDownGradeAble]Invalid ScrollKey. " + slot);
            return false;
        }
        return true;
    }

    public void SetItem(ZorInvenItem<Rdb.Equipment> entry)
    {
        if (entry.Raw is not { } row)
            return;
        // Both tabs are emptied first, because a tab whose reversal is impossible is not refilled
        // and would keep the previous item's cells.
        foreach (var cell in _DownLevelResultSlots.Concat(_DownGradeResultSlots).Append(_DownLevelItemSlot).Append(_DownGradeItemSlot))
            cell.OrNull()?.ClearSlot();
        var slot = row.EquipmentInfo?.SlotType ?? Lib.Zor.EnumType.Item.SlotType.Undefined;
        // The branches that use this key run only after their check found one for the same slot.
        var scrollKey = MaterialInfo.GetScrollKey(slot) ?? "";
        // One calculation from the current level serves both tabs, since either reversal puts the
        // item back to level 1.
        var (gold, scrolls) = EquipmentLevelUpInfo.CalcLevelInit(row.Level);

        _DownGradeItemSlot.OrNull()?.SetItem(entry, 0, false);
        Hide(_DownGradeResultSlots);
        var gradeAble = IsDownGradeAble(entry);
        if (gradeAble)
        {
            var (grade, key, count) = EquipmentInfo.GetCombineMaterialInfo(row.Grade, slot);
            Show(_DownGradeResultSlots, 0, cell => cell.SetEquipment(Copy(row, grade), 0, false));
            // The material is not an owned item, so a row is made for it at level 1 in the
            // returned grade, with the combine count passed beside it.
            Show(_DownGradeResultSlots, 1, cell => cell.SetItem(new ZorInvenItem<Rdb.Equipment>(new Rdb.Equipment { Key = key, Grade = grade, Level = 1 }), count, false));
            // The grade check accepts items without levels to undo, so amounts below 1 leave their
            // cells hidden. Positions stay fixed: scrolls use cell 3 even when the gold cell is
            // hidden.
            if (gold >= 1)
                Show(_DownGradeResultSlots, 2, cell => cell.SetMoney(MoneyType.Gold, gold));
            if (scrolls >= 1)
                Show(_DownGradeResultSlots, 3, cell => cell.SetItem(new ZorInvenItem<Rdb.Material>(new Rdb.Material { Key = scrollKey, Count = scrolls })));
        }
        _txtDownGradeResult.OrNull()?.SetActive(!gradeAble);
        _grDownGradeReturns.OrNull()?.SetActive(gradeAble);
        _BtRequestDownGrade.OrNull()?.SetEnable(gradeAble);

        _DownLevelItemSlot.OrNull()?.SetItem(entry, 0, false);
        Hide(_DownLevelResultSlots);
        var levelAble = IsDownLevelAble(entry);
        if (levelAble)
        {
            // No amount test here, unlike the grade tab, because the level check has already
            // refused anything under level 2.
            Show(_DownLevelResultSlots, 0, cell => cell.SetEquipment(Copy(row, row.Grade), 0, false));
            Show(_DownLevelResultSlots, 1, cell => cell.SetMoney(MoneyType.Gold, gold));
            Show(_DownLevelResultSlots, 2, cell => cell.SetItem(new ZorInvenItem<Rdb.Material>(new Rdb.Material { Key = scrollKey, Count = scrolls })));
        }
        _txtDownLevelResult.OrNull()?.SetActive(!levelAble);
        _grDownLevelReturns.OrNull()?.SetActive(levelAble);
        // This button disappears when the reversal is impossible, while the grade button stays
        // visible and is only disabled.
        _BtRequestDownLevel.OrNull()?.Node.SetActive(levelAble);
        // Falls to the grade tab when no level can be undone.
        SetContent(levelAble);
    }

    /// <summary>
    /// Four states follow from one flag, so the tab buttons and the visible group cannot disagree.
    /// </summary>
    public void SetContent(bool isDownLevel)
    {
        _BtDownLevel.OrNull()?.SetEnable(isDownLevel, true);
        _BtDownGrade.OrNull()?.SetEnable(!isDownLevel, true);
        _grDownLevel.OrNull()?.SetActive(isDownLevel);
        _grDownGrade.OrNull()?.SetActive(!isDownLevel);
    }

    public void btDownLevel() => SetContent(true);

    public void btDownGrade() => SetContent(false);

    /// <summary>
    /// Sends only the serial and leaves the preview untouched. An empty source cell means no item
    /// was set, and nothing is sent.
    /// </summary>
    public void btRequestDownLevel()
    {
        if (_DownLevelItemSlot.OrNull() is not { } cell || cell.IsEmpty())
            return;
        UiSound.Play(UiSound.ButtonClick);
        LobbyViews.InvenModel.OrNull()?.RequestLevelInit(cell.SerialId);
    }

    public void btRequestDownGrade()
    {
        if (_DownGradeItemSlot.OrNull() is not { } cell || cell.IsEmpty())
            return;
        LobbyViews.InvenModel.OrNull()?.RequestDownGrade(cell.SerialId);
    }

    public void btClose() => ClosePopup();

    /// <summary>The previewed row: serial 0, so no action reaches the real item through it.</summary>
    static Rdb.Equipment Copy(Rdb.Equipment row, Lib.Zor.EnumType.Item.GradeType grade) =>
        new() { Key = row.Key, Grade = grade, Level = 1 };

    static void Hide(UIItemSlot?[] cells)
    {
        foreach (var cell in cells)
            cell.OrNull()?.SetVisible(false);
    }

    /// <summary>
    /// A missing cell or an array shorter than the index skips the preview, and fill is then not
    /// called.
    /// </summary>
    static void Show(UIItemSlot?[] cells, int index, Action<UIItemSlot> fill)
    {
        if (index >= cells.Length || cells[index].OrNull() is not { } cell)
            return;
        cell.SetVisible(true);
        fill(cell);
    }
}
