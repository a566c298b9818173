/*
 * Fills one reusable cell with whatever a lobby screen wants to show. The public setters end in
 * one of two fillers: SetConsume for a picture with a count, or the keyed SetEquipment for gear
 * with grade, level and type badges. Both make the cell visible and clear its badges through
 * SetDefalut first, so lock, check, grey and red dot have to be set after the content. The serial
 * is kept apart from the picture: the setters that take an equipment row store it, ClearSlot
 * resets it, and OnClick hands it to the callback.
 */
using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The square cell of every lobby screen: an owned item, a material, an amount of money, energy or experience, or
/// a count of random boxes. A click reports the shown item's serial (0 for anything else) to the owner's callback.
/// </summary>
public sealed class UIItemSlot : BaseUI
{
    /// <summary>
    /// The parts of the cell's layout. The methods check the ones they use for null, so a layout
    /// may leave some out.
    /// </summary>
    public Button? _BtSlot;
    public UIRect? _RectTransform;
    public Image? _Grade;
    public Image? _GradeFrame;
    public Image? _Frame;
    public Image? _LockIcon;
    public Image? _CheckIcon;
    public Image? _GreyIcon;
    public Node? _Equipment;
    public Image? _EquipmentIcon;
    public Image? _EquipmentTypeBG;
    public Image? _EquipmentType;
    public Image? _ExFrame;
    public Image? _GradeLevelFrame;
    public Label? _GradeLevel;
    public Label? _Level;
    public Label? _EquipmentCnt;
    public Node? _EquipmentEquipped;
    public Node? _RedDotView;
    public Node? _Consume;
    public Image? _ConsumeIcon;
    public Label? _ConusmeCnt;

    /// <summary>
    /// Stays -1 until SetCallback gives the cell its place in the owner's grid.
    /// </summary>
    [NotCopied] public int slotId = -1;
    /// <summary>
    /// What a click reports; 0 or less counts as empty.
    /// </summary>
    [NotCopied] public int SerialId;
    [NotCopied] public bool Lock;
    /// <summary>
    /// The count last given to a filler, kept even when its label is hidden or missing.
    /// </summary>
    [NotCopied] public int Count;
    [NotCopied] public Action<int>? callBackButton;

    protected override void Start() => _BtSlot.OrNull()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        UiSound.Play(UiSound.ButtonClick);
        // The serial is read at the click, so a cell that was refilled reports its present item
        // without a new callback.
        callBackButton?.Invoke(SerialId);
    }

    public override void SetVisible(bool visible)
    {
        // The button's node is switched along with the cell's own, which also brings back the
        // content that BlankSlot had hidden.
        base.SetVisible(visible);
        _BtSlot.OrNull()?.Node.SetActive(visible);
    }

    /// <summary>An empty placeholder frame.</summary>
    public void BlankSlot()
    {
        Node.SetActive(true);
        // Only the button's node goes, so what lies outside it stays on screen as the frame.
        _BtSlot.OrNull()?.Node.SetActive(false);
    }

    public void ClearSlot()
    {
        // Resetting the serial makes IsEmpty true; hiding the cell alone would leave the old
        // item's serial in place.
        SerialId = 0;
        SetVisible(false);
    }

    public bool IsEmpty() => SerialId <= 0;

    public void SetCallback(int id, Action<int>? callback)
    {
        slotId = id;
        callBackButton = callback;
    }

    /// <summary>
    /// Hides the badges a former item may have left on. It touches pictures only: the Lock field
    /// keeps its value.
    /// </summary>
    public void SetDefalut()
    {
        Show(_LockIcon, false);
        Show(_CheckIcon, false);
        Show(_GreyIcon, false);
        Show(_ExFrame, false);
        Show(_EquipmentTypeBG, false);
        Show(_GradeLevelFrame, false);
        ShowRedDot(false);
    }

    public void SetGrade(GradeType grade)
    {
        if (_Grade != null)
            _Grade.Sprite = ZorResourceManager.LoadEquipGradeSprite(ZorUtility.GradeSprite(grade, false));
        if (_GradeFrame != null)
        {
            var frame = ZorResourceManager.LoadEquipGradeSprite(ZorUtility.GradeFrameSprite(grade, false));
            _GradeFrame.Sprite = frame;
            // The frame takes its sprite's own size, as frames may differ by grade; without a
            // sprite the former size stays.
            if (frame != null)
                _GradeFrame.Rect.SizeDelta = frame.Size;
        }
    }

    /// <summary>
    /// Leaves SerialId alone, so a caller whose item has a serial sets it itself, as SetItem does
    /// for combine materials.
    /// </summary>
    public void SetConsume(string? key, int count, GradeType grade)
    {
        SetVisible(true);
        SetDefalut();
        _Consume.OrNull()?.SetActive(true);
        _Equipment.OrNull()?.SetActive(false);
        SetGrade(grade);
        if (_ConsumeIcon != null)
            _ConsumeIcon.Sprite = ZorResourceManager.LoadCommonSprite(key);
        SetCount(_ConusmeCnt, count);
    }

    /// <summary>
    /// Here slotType is the slot the item is worn in, Undefined when it isn't worn; the type badge
    /// comes from the table's own SlotType instead.
    /// </summary>
    public void SetEquipment(string? key, GradeType grade, ushort level, int count, SlotType slotType, bool showEquipped)
    {
        SetVisible(true);
        SetDefalut();
        // The table row supplies the type and the special mark, so without one the filling stops
        // before the content changes.
        if (key is null || !Tables.Instance.EquipmentInfos.TryGet(key, out var info))
            return;
        _Equipment.OrNull()?.SetActive(true);
        _Consume.OrNull()?.SetActive(false);
        SetGrade(grade);
        var subGrade = ZorUtility.GetGradeLevel(grade);
        if (_GradeLevelFrame != null)
            _GradeLevelFrame.Sprite = ZorResourceManager.LoadEquipGradeSprite(ZorUtility.GradeFrameSprite(grade, true));
        if (_GradeLevel != null)
            _GradeLevel.Text = subGrade.ToString(CultureInfo.InvariantCulture);
        // The step within a grade is shown only above 0, both its frame and its number.
        Show(_GradeLevelFrame, subGrade > 0);
        if (_GradeLevel != null)
            _GradeLevel.Node.SetActive(subGrade > 0);
        Show(_ExFrame, info.Special > 0);
        if (_EquipmentIcon != null)
            _EquipmentIcon.Sprite = ZorResourceManager.LoadItemSprite(key);
        if (_EquipmentType != null)
            _EquipmentType.Sprite = ZorResourceManager.LoadSlotTypeSprite(info.SlotType, false);
        if (_EquipmentTypeBG != null)
        {
            _EquipmentTypeBG.Sprite = ZorResourceManager.LoadEquipGradeSprite(ZorUtility.GradeItemTypeSprite(grade));
            _EquipmentTypeBG.Node.SetActive(true);
        }
        // Switched off first because SetDefalut doesn't cover this mark, then on again only for a
        // worn item on a screen that wants it shown.
        _EquipmentEquipped.OrNull()?.SetActive(false);
        if (slotType != SlotType.Undefined && showEquipped)
            _EquipmentEquipped.OrNull()?.SetActive(true);
        if (_Level != null)
            _Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv{0}", level);
        SetCount(_EquipmentCnt, count);
    }

    public void SetEquipment(ZorInvenItem<Rdb.Equipment> item, int count, bool showEquipped)
    {
        if (item.Raw is { } row)
            SetEquipment(row, count, showEquipped);
    }

    public void SetEquipment(Rdb.Equipment row, int count, bool showEquipped)
    {
        // The keyed overload knows no serial, so it is stored here for the click.
        SerialId = (int)row.Serial;
        SetEquipment(row.Key, row.Grade, row.Level, count, row.EquipSlot, showEquipped);
    }

    public void SetItem(ZorInvenItem<Rdb.Material> item)
    {
        if (item.Raw is not { } row)
        {
            SetVisible(false);
            return;
        }
        SetVisible(true);
        SetConsume(row.Key, row.Count, GradeType.Normal);
    }

    public void SetItem(ZorInvenItem<Rdb.Equipment> item, int count, bool showEquipped)
    {
        if (item.Raw is not { } row)
        {
            SetVisible(false);
            return;
        }
        // Combine materials are equipment rows but are drawn as consumables, with a count and
        // without level or type badge. The return keeps them from the gear filler.
        if (row.EquipmentInfo is { Material: true })
        {
            SerialId = (int)row.Serial;
            SetConsume(row.Key, count, row.Grade);
            // Its picture lives with the other equipment pictures, not with the plain materials.
            if (_ConsumeIcon != null && row.Key is { } key)
                _ConsumeIcon.Sprite = ZorResourceManager.LoadItemSprite(key);
            return;
        }
        SetEquipment(item, count, showEquipped);
    }

    /// <summary>
    /// Free and paid diamonds share one icon; any other money type is drawn as gold.
    /// </summary>
    public void SetMoney(MoneyType type, int count) =>
        SetConsume(type is MoneyType.Dia or MoneyType.PaidDia ? "icon_dia" : "icon_gold", count, GradeType.Normal);

    public void SetExp(int amount) => SetConsume("icon_exp", amount, GradeType.Normal);

    public void SetEnergy(int amount) => SetConsume("icon_energy", amount, GradeType.Normal);

    public void SetRandomEquipment(int count) => SetConsume("icon_randomequipment", count, GradeType.Normal);

    public void SetRandomMaterial(int count) => SetConsume("icon_randommaterial", count, GradeType.Normal);

    /// <summary>
    /// The grey cover is shared with SetGrey and SetCheck, so the last of the three calls decides
    /// whether it shows.
    /// </summary>
    public void SetLock(bool flag)
    {
        Lock = flag;
        Show(_LockIcon, flag);
        Show(_GreyIcon, flag);
    }

    public void SetGrey(bool flag) => Show(_GreyIcon, flag);

    public void SetCheck(bool flag)
    {
        Show(_CheckIcon, flag);
        Show(_GreyIcon, flag);
    }

    public void ShowRedDot(bool flag) => _RedDotView.OrNull()?.SetActive(flag);

    /// <summary>"x5" below 1000; "x1.5K" or "x1K" from there, with one optional decimal.</summary>
    public static string GetCount(float value) =>
        value < 1000
            ? string.Format(CultureInfo.InvariantCulture, "x{0}", value)
            : string.Format(CultureInfo.InvariantCulture, "x{0:0.#}K", value / 1000);

    void SetCount(Label? label, int count)
    {
        if (label != null)
        {
            label.Text = GetCount(count);
            // A single item needs no number: a count of 1 or 0 hides the label, 2 shows "x2" and
            // 1500 shows "x1.5K".
            label.Node.SetActive(count > 1);
        }
        Count = count;
    }

    static void Show(Image? image, bool shown) => image.OrNull()?.Node.SetActive(shown);
}
