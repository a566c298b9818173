/*
 * Runs the choice of a target and its materials and sends the combine request. The target cell is
 * the state that steers everything: while it is empty, a grid press goes through OnSlotDown to
 * choose the target, and afterwards to SetMaterialSlot to choose materials. Showing the material
 * area makes InitMaterialSlotInfo store the grade's rule, which the grid listing, the press checks
 * and the request button then use. ClearCombineInfo returns to the first step. Grid contents are
 * not updated by themselves, so changes to the target, materials or filter are followed by
 * UpdateCombineSlotsUI.
 */
using System.Collections;
using System.Globalization;
using Lib.Common.Locale;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;
using Lib.Zor.StaticInfo;
using Zor.Lobby;
using Zor.Manager;
using Zor.OptionStat;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// The page on which the player raises an item to the next grade by giving up others: pick a target in the grid,
/// then the materials its grade's rule takes among the candidates the grid then lists. A page of its own,
/// opened from the inventory page; the top bar and the navigation bar hide while it shows.
/// </summary>
public sealed class UIPageCombine : BasePage, ICombinePage, ICombineView
{
    /// <summary>How long a combine-all request may hold input before the blocker gives up.</summary>
    public const float CombineAllBlockSeconds = 300;

    /// <summary>The text keys of the box that asks before a special piece is used up as a material.</summary>
    public const string SpecialWarningTitle = "Data.UI.Combine.SpecialWarning.Title";
    public const string SpecialWarningText = "Data.UI.Combine.SpecialWarning.Desc";

    public UIItemSlot? _TargetItemSlot;
    public UIItemSlot? _ResultItemSlot;
    public Button? _BtClose;
    public ZorButton? _BtCombineRequest;
    public ZorButton? _BtCombineAllRequest;
    public Button? _SortingButton;
    public Node? _SortingList;
    public Node? _SortingShowArrow;
    public Node? _SortingHideArrow;

    /// <summary>The filter list's buttons by slot type value; <see cref="SlotType.Undefined"/> stands for all.</summary>
    public ZorButton?[] _SortingButtons = new ZorButton?[7];

    public Node? _SelectedSorting_All;
    public Image? _SelectedSorting_Slot;
    public Node? _NoneDesc;
    public ZorText? _ItemName;
    public Node? _GrMaxLevel;
    public ZorText? _ItemMaxLevel;
    public ZorText? _ItemNextMaxLevel;
    public Node? _GrOption;
    public ZorText? _ItemBaseOption;
    public ZorText? _ItemBaseOptionValue;
    public ZorText? _ItemNextBaseOptionValue;
    public ZorText? _ItemOption;
    public ZorText? _NeedItemText;

    [NotCopied] UIItemSlotGroup? uiItemSlotGroup;
    [NotCopied] UIItemCombineMaterialGroup? uIItemCombineMaterialGroup;
    /// <summary>
    /// Takes the target first and the candidate second. It survives ClearCombineInfo, so its users
    /// also check that a target is present.
    /// </summary>
    [NotCopied] Func<Rdb.Equipment, Rdb.Equipment, bool>? combineCheck;
    /// <summary>
    /// How many materials the current rule takes; the request button and btCombineRequest both
    /// compare against it.
    /// </summary>
    [NotCopied] int needMaterialCount;
    [NotCopied] GradeType grade;
    [NotCopied] SlotType slot;
    [NotCopied] string? itemKey;
    [NotCopied] bool needSameItem;
    [NotCopied] GradeType needGrade;
    /// <summary>
    /// Survives closing the page, as Reset applies it again on the next opening.
    /// </summary>
    [NotCopied] SlotType sortingSlotType = SlotType.Undefined;

    public bool IsShown => Node.ActiveInHierarchy;

    public SlotType SortingSlotType => sortingSlotType;

    public int NeedMaterialCount => needMaterialCount;

    public UIItemSlotGroup? Grid => uiItemSlotGroup;

    public UIItemCombineMaterialGroup? MaterialGroup => uIItemCombineMaterialGroup;

    static ZorInvenModel? Model => LobbyViews.InvenModel.OrNull();

    protected override void Awake()
    {
        base.Awake();
        uiItemSlotGroup = Node.GetComponentInChildren<UIItemSlotGroup>(includeInactive: true);
        uIItemCombineMaterialGroup = Node.GetComponentInChildren<UIItemCombineMaterialGroup>(includeInactive: true);
        // Lets the area report a material given back, so that the button and the grid follow.
        uIItemCombineMaterialGroup.OrNull()?.Setup(OnMaterialSettingChanged);
        _TargetItemSlot.OrNull()?.SetCallback(0, OnTargetItemSlotDown);
    }

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _BtCombineRequest.OrNull()?.OnClick.AddListener(btCombineRequest);
        _BtCombineAllRequest.OrNull()?.OnClick.AddListener(btCombineAllRequest);
        _SortingButton.OrNull()?.OnClick.AddListener(OpenSortingList);
        for (var i = 0; i < _SortingButtons.Length; i++)
        {
            // A fresh local for each pass, so each button keeps its own type. Capturing i would
            // give all handlers its value after the loop.
            var type = (SlotType)i;
            _SortingButtons[i].OrNull()?.OnClick.AddListener(() => PartSortOptionChanged(type));
        }
        // The grid stores this callback and binds it again when it adds cells.
        uiItemSlotGroup.OrNull()?.SetSlotCallback(OnSlotDown);
        ClearCombineInfo();
    }

    public override void SetVisible(bool visible)
    {
        // Reset runs before the page shows, so the previous target and materials do not appear.
        if (visible)
            Reset();
        base.SetVisible(visible);
    }

    /// <summary>
    /// Back to no target, keeping the slot filter. The target is cleared before the grid is filled,
    /// because the fill lists candidates as long as a target exists. It also lifts the input
    /// blocker, and the warning box in btCombineRequest receives it as its second action.
    /// </summary>
    public void Reset()
    {
        SetSorting(sortingSlotType);
        ClearCombineInfo();
        _BtCombineAllRequest.OrNull()?.SetEnable(CheckCombineAll());
        UpdateCombineSlotsUI();
        UILockScreen.Instance.OrNull()?.SetVisible(false, 3);
    }

    public void OnClick_Close()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (LobbyViews.Inven is BasePage inven)
            inven.SelectPage();
        // The page manager restores the bars only for an inventory page that carries the hero model.
        UiShell.Current.SetLobbyBarsVisible(true);
        // Covers the case where selecting the inventory page has not already hidden this one, for
        // instance when LobbyViews.Inven is no BasePage.
        if (Node.ActiveSelf)
            base.SetVisible(false);
    }

    /// <summary>
    /// The grid reports the serial of the pressed item. It becomes the target if none is set, and
    /// otherwise is offered as a material.
    /// </summary>
    public void OnSlotDown(int serial)
    {
        if (_TargetItemSlot != null && !_TargetItemSlot.IsEmpty())
        {
            SetMaterialSlot(serial);
            return;
        }
        Debug.Log("CombineSlot Click. " + serial.ToString(CultureInfo.InvariantCulture));
        if (Model.OrNull()?.Equipments.GetItem((uint)serial) is not { Raw: { } row } entry)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", serial));
            return;
        }
        // Legend itself may still be a target and has a rule of its own; anything above it is
        // refused.
        if (row.Grade > GradeType.Legend)
        {
            Debug.Log("Already Max Grade. ");
            return;
        }
        if (row.EquipmentInfo is not { } info || !info.CanEquip())
        {
            Debug.Log("Can Not Equip Item. ");
            return;
        }
        UiSound.Play(UiSound.ButtonClick);
        if (_TargetItemSlot != null)
        {
            _TargetItemSlot.SetVisible(true);
            // The target has to be in its cell before the calls below, since they read it back
            // through TargetEntry.
            _TargetItemSlot.SetItem(entry, 0, false);
        }
        // Works on a copy, so the preview's next grade does not reach the inventory's row.
        var preview = new Rdb.Equipment(row) { Serial = 0, Grade = EnumInfo<GradeType>.Next(row.Grade) };
        // Stores the rule for this target, so it must precede the grid fill and the text below,
        // which read the material count, grade and check.
        SetMaterialSlotVisible(true);
        UpdateCombineSlotsUI();
        ShowNextItemDesc(true);
        // An Elite1 target yields 2, Elite and the slot type's name; an Epic3 target yields 2,
        // Epic and the item's own name.
        _NeedItemText.OrNull()?.SetLocale(CodeLocale.UI_Combine_NeedItem, needMaterialCount,
            CodeLocaleManager.GetValue(ZorUtility.ToGradeLocale(needGrade)),
            needSameItem ? LocaleManager.Instance.Get(info.Name, false) : CodeLocaleManager.GetValue(ZorUtility.SlotTypeToCodeLocale(info.SlotType)));
        if (_ResultItemSlot != null)
        {
            _ResultItemSlot.SetVisible(true);
            _ResultItemSlot.SetEquipment(preview, 0, false);
        }
    }

    /// <summary>
    /// Drops the target and with it the whole choice; the serial is used for the log alone.
    /// SetMaterialSlot also calls this when the target is pressed again in the grid.
    /// </summary>
    public void OnTargetItemSlotDown(int serial)
    {
        Debug.Log("OnTargetItemSlotDown Click. " + serial.ToString(CultureInfo.InvariantCulture));
        ClearCombineInfo();
        UpdateCombineSlotsUI();
    }

    public void OnMaterialSettingChanged(int serial)
    {
        Debug.Log("OnMaterialSettingChanged Click. ");
        // With 2 materials needed, giving one back leaves 1 and turns the button off.
        _BtCombineRequest.OrNull()?.SetEnable(MaterialCount() >= needMaterialCount);
        UpdateCombineSlotsUI();
    }

    /// <summary>
    /// A new filter also drops the target, because with a target the grid lists by the target's
    /// slot type and ignores the filter.
    /// </summary>
    public void PartSortOptionChanged(SlotType slotType)
    {
        Debug.Log("PartSortOptionChanged. " + slotType);
        SetSorting(slotType);
        ClearCombineInfo();
        SetMaterialSlotVisible(false);
        UpdateCombineSlotsUI();
    }

    /// <summary>
    /// Sends the target's serial with those of the materials. Target and count are checked here
    /// again, independently of the button's state.
    /// </summary>
    public void btCombineRequest()
    {
        if (_TargetItemSlot == null || _TargetItemSlot.IsEmpty())
        {
            Debug.LogError("_TargetItemSlot is empty.");
            return;
        }
        var serials = uIItemCombineMaterialGroup.OrNull()?.GetMaterialItemSerials();
        if (serials is not { Count: > 0 })
        {
            Debug.LogError("materialItemSerials is empty.");
            return;
        }
        // The server refuses a short list anyway; sending it would only cost a round trip and a confusing refusal.
        if (serials.Count != needMaterialCount)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "materialItemSerials count is not same needMaterialCount. {0}", needMaterialCount));
            return;
        }
        // Target and serials are read before the warning box opens, so confirming sends the choice
        // that was checked.
        var target = _TargetItemSlot.SerialId;
        // One material whose Special is 1 is enough to ask first. The request then goes out from
        // the box's first action, and this method returns without sending.
        var special = serials.Any(serial => Model.OrNull()?.Equipments.GetItem(serial)?.Raw?.EquipmentInfo?.Special == 1);
        if (special)
        {
            var locale = LocaleManager.Instance;
            MessageBox.Show(locale.Get(SpecialWarningTitle, true), locale.Get(SpecialWarningText, true), MessageBoxButtons.OKCancel,
                () => Model.OrNull()?.RequestCombine(target, serials), Reset);
            return;
        }
        Model.OrNull()?.RequestCombine(target, serials);
    }

    public void btCombineAllRequest()
    {
        // Tested again at the press, as the button's state dates from the last Reset and the
        // inventory may have changed since.
        if (!CheckCombineAll())
            return;
        // The blocker goes up before the request, so a failure reported at once still finds it
        // there to lift.
        UILockScreen.Instance.OrNull()?.SetVisible(true, CombineAllBlockSeconds);
        // A request that never reaches the server gets no answer to lift the blocker, so its failure does.
        Model.OrNull()?.RequestCombineAll(() => UILockScreen.Instance.OrNull()?.SetVisible(false, 3));
    }

    /// <summary>Some key below Elite is held three times or more in one grade, worn copies included.</summary>
    public static bool CheckCombineAll() =>
        (Model.OrNull()?.Equipments.GetList() ?? [])
            .Select(entry => entry.Raw)
            .OfType<Rdb.Equipment>()
            .Where(row => row.Grade < GradeType.Elite)
            .GroupBy(row => (row.Key, row.Grade))
            .Any(group => group.Count() >= 3);

    void OpenSortingList()
    {
        UiSound.Play(UiSound.ButtonClick);
        _SortingList.OrNull()?.SetActive(true);
        _SortingShowArrow.OrNull()?.SetActive(true);
        _SortingHideArrow.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Stores the filter, folds the list and shows either the "all" mark or the slot's picture. It
    /// does not refill the grid; Reset and PartSortOptionChanged do that afterwards.
    /// </summary>
    void SetSorting(SlotType slotType)
    {
        sortingSlotType = slotType;
        for (var i = 0; i < _SortingButtons.Length; i++)
            _SortingButtons[i].OrNull()?.SetEnable(i == (int)slotType, true);
        _SortingList.OrNull()?.SetActive(false);
        _SortingShowArrow.OrNull()?.SetActive(false);
        _SortingHideArrow.OrNull()?.SetActive(true);
        _SelectedSorting_All.OrNull()?.SetActive(slotType == SlotType.Undefined);
        if (_SelectedSorting_Slot != null)
        {
            _SelectedSorting_Slot.Node.SetActive(slotType != SlotType.Undefined);
            if (slotType != SlotType.Undefined)
                _SelectedSorting_Slot.Sprite = ZorResourceManager.LoadSlotTypeSprite(slotType, true);
        }
    }

    /// <summary>
    /// Empties the target and result cells and hides the material area. The chosen materials are
    /// cleared later, when SetMaterialGroup prepares the area for the next target. Hiding the area
    /// matters, as a new rule is picked only when it goes from hidden to shown.
    /// </summary>
    void ClearCombineInfo()
    {
        ShowNextItemDesc(false);
        _TargetItemSlot.OrNull()?.ClearSlot();
        _ResultItemSlot.OrNull()?.ClearSlot();
        SetMaterialSlotVisible(false);
        _BtCombineRequest.OrNull()?.SetEnable(false);
    }

    /// <summary>
    /// With true, expects the target to be in its cell already and describes it beside its next
    /// grade; with false, brings back the text for an empty choice.
    /// </summary>
    void ShowNextItemDesc(bool value)
    {
        _NoneDesc.OrNull()?.SetActive(!value);
        foreach (var part in new Component?[] { _ItemName, _ItemMaxLevel, _ItemNextMaxLevel, _ItemBaseOption, _ItemBaseOptionValue, _ItemNextBaseOptionValue, _NeedItemText })
            part.OrNull()?.Node.SetActive(value);
        _GrMaxLevel.OrNull()?.SetActive(value);
        _GrOption.OrNull()?.SetActive(value);
        if (!value)
        {
            // Kept out of the list above because a target alone does not show it; that depends on
            // whether the next grade unlocks an option.
            _ItemOption.OrNull()?.Node.SetActive(false);
            return;
        }
        if (TargetRow() is not { EquipmentInfo: { } info } row)
            return;
        var next = EnumInfo<GradeType>.Next(row.Grade);
        _ItemName.OrNull()?.SetLocale(info.Name);
        SetPlain(_ItemMaxLevel, MaxLevel(row.Grade));
        SetPlain(_ItemNextMaxLevel, MaxLevel(next));
        SetPlain(_ItemBaseOption, ZorBaseStat.GetBaseOptString(info));
        SetPlain(_ItemBaseOptionValue, LevelOneValue(info, row.Grade));
        SetPlain(_ItemNextBaseOptionValue, LevelOneValue(info, next));
        var options = info.OptionInfo ?? [];
        var nextCount = ZorUtility.GradeOptionCnt(next);
        // The option line appears only if the next grade has more options than this one and the
        // item defines that option. Going from 1 to 2 shows options[1], provided the item has at
        // least two.
        var unlocks = nextCount > ZorUtility.GradeOptionCnt(row.Grade) && nextCount - 1 < options.Count;
        _ItemOption.OrNull()?.Node.SetActive(unlocks);
        if (unlocks)
            SetPlain(_ItemOption, ZorBaseStat.GetOptionString(options[nextCount - 1]));
    }

    /// <summary>
    /// A grade without an entry reads as 0.
    /// </summary>
    static string MaxLevel(GradeType grade) =>
        (StaticInfo.Instance.EquipmentMaxLevelInfos[grade, false]?.MaxLevel ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Base value plus one level's gain: InitVal 10 and LvAdd 2 give 12. Without stat data a dash
    /// is shown.
    /// </summary>
    static string LevelOneValue(Lib.Zor.Model.StaticData.EquipmentInfo info, GradeType grade) =>
        ZorBaseStat.GetStatInfo(info, grade) is { } stat ? (stat.InitVal + stat.LvAdd).ToString(CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// Does nothing if the area is already in the wanted state, so a second call with true does not
    /// pick the rule again. The rule and the cells are prepared before the area becomes visible.
    /// </summary>
    void SetMaterialSlotVisible(bool visible)
    {
        if (uIItemCombineMaterialGroup.OrNull() is not { } area || area.IsActive() == visible)
            return;
        if (visible)
            InitMaterialSlotInfo();
        area.Node.SetActive(visible);
    }

    /// <summary>Picks the material rule of the target's grade and prepares the material area for it.</summary>
    void InitMaterialSlotInfo()
    {
        if (TargetEntry() is not { Raw: { EquipmentInfo: { } info } row } target)
            return;
        grade = row.Grade;
        var key = row.Key;
        var targetSlot = info.SlotType;
        // Neither check excludes the target: a Normal item matches its own key and grade. The grid
        // and SetMaterialSlot therefore compare serials with the target before they use the
        // result.
        bool SameKey(Rdb.Equipment t, Rdb.Equipment c, GradeType g) => string.Equals(t.Key, c.Key, StringComparison.Ordinal) && c.Grade == g;
        // A candidate without EquipmentInfo compares as null and is refused.
        bool SameSlot(Rdb.Equipment c, GradeType g) => c.EquipmentInfo?.SlotType == targetSlot && c.Grade == g;
        switch (grade)
        {
            // Two further copies of the same key and grade make three with the target, the same
            // number CheckCombineAll looks for.
            case GradeType.Normal or GradeType.Good or GradeType.Rare:
                SetRule(2, true, grade, (t, c) => SameKey(t, c, t.Grade));
                break;
            case GradeType.Elite:
                SetRule(1, false, GradeType.Elite, (_, c) => SameSlot(c, GradeType.Elite));
                break;
            // The materials are plain Elite, below the target's own grade, and any item of the
            // same slot type will do.
            case GradeType.Elite1:
                SetRule(2, false, GradeType.Elite, (_, c) => SameSlot(c, GradeType.Elite));
                break;
            case GradeType.Elite2:
                SetRule(1, true, GradeType.Elite2, (t, c) => SameKey(t, c, GradeType.Elite2));
                break;
            // All three steps take one plain Epic of the slot type, so an Epic2 target does not
            // accept another Epic2.
            case GradeType.Epic or GradeType.Epic1 or GradeType.Epic2:
                SetRule(1, false, GradeType.Epic, (_, c) => SameSlot(c, GradeType.Epic));
                break;
            case GradeType.Epic3:
                SetRule(2, true, GradeType.Epic, (t, c) => SameKey(t, c, GradeType.Epic));
                break;
            case GradeType.Legend:
                SetRule(1, false, GradeType.Legend, (_, c) => SameSlot(c, GradeType.Legend));
                break;
            default:
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Invalid Grade. {0}", grade));
                return;
        }
        slot = needSameItem ? SlotType.Undefined : targetSlot;
        // Null tells the material area to show empty wells with the slot picture instead of the
        // faded item.
        itemKey = needSameItem ? key : null;
        uIItemCombineMaterialGroup.OrNull()?.SetMaterialGroup(needMaterialCount, target, targetSlot, itemKey);
    }

    /// <summary>
    /// Sets the parts of a rule together. The named grade is what the text tells the player, so it
    /// must agree with the grade that the check tests.
    /// </summary>
    void SetRule(int count, bool sameItem, GradeType named, Func<Rdb.Equipment, Rdb.Equipment, bool> check)
    {
        needMaterialCount = count;
        needSameItem = sameItem;
        needGrade = named;
        combineCheck = check;
    }

    /// <summary>
    /// Offers a pressed grid item as a material; both rows are looked up in the inventory by
    /// serial.
    /// </summary>
    void SetMaterialSlot(int itemSerial)
    {
        if (uIItemCombineMaterialGroup.OrNull() is not { } area)
            return;
        var target = TargetEntry();
        if (target?.Raw is not { } targetRow)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", _TargetItemSlot.OrNull()?.SerialId ?? 0));
            return;
        }
        if (Model.OrNull()?.Equipments.GetItem((uint)itemSerial) is not { Raw: { } row } entry)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", itemSerial));
            return;
        }
        // Pressing the target in the grid takes it back. This comes before the rule check, which
        // the target itself could pass.
        if (row.Serial == targetRow.Serial)
        {
            OnTargetItemSlotDown(itemSerial);
            return;
        }
        if (combineCheck == null || !combineCheck(targetRow, row))
        {
            Debug.Log("material check failed. " + itemSerial.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // False means that the item already sits in one of the two cells. A full area returns true
        // and ignores the item.
        if (!area.SetMaterialItem(entry))
        {
            Debug.Log("material duplicated. " + itemSerial.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (area.GetMaterialCount() >= needMaterialCount)
            _BtCombineRequest.OrNull()?.SetEnable(true);
        // Refills the grid so that the item just placed shows its check mark.
        UpdateCombineSlotsUI();
    }

    /// <summary>
    /// Fills the grid for the current step; without a grid or a model it leaves everything as it
    /// is.
    /// </summary>
    void UpdateCombineSlotsUI()
    {
        if (uiItemSlotGroup.OrNull() is not { } grid || Model.OrNull() is not { } model)
            return;
        var all = model.Equipments.GetList();
        if (TargetEntry() is { Raw: { } target } && combineCheck is { } check)
        {
            // Tests the whole inventory against the rule and keeps the serials in a set, since the
            // grid looks up each item in it.
            var candidates = all.Select(entry => entry.Raw).OfType<Rdb.Equipment>().Where(row => check(target, row)).Select(row => row.Serial).ToHashSet();
            var chosen = uIItemCombineMaterialGroup.OrNull()?.GetMaterialItemSerials() ?? [];
            grid.UpdateCombineSlotsUI(all, target.EquipmentInfo?.SlotType ?? SlotType.Undefined, target.Serial, candidates, chosen);
        }
        else
        {
            // Serial 0 tells the grid that there is no target, so it uses the chosen filter and
            // marks combinable items with red dots.
            grid.UpdateCombineSlotsUI(all, sortingSlotType, 0, null, null);
        }
    }

    int MaterialCount() => uIItemCombineMaterialGroup.OrNull()?.GetMaterialCount() ?? 0;

    /// <summary>
    /// The cell keeps just a serial, so the entry is fetched from the inventory each time. Null
    /// when the cell is missing or empty, or there is no model.
    /// </summary>
    ZorInvenItem<Rdb.Equipment>? TargetEntry() =>
        _TargetItemSlot == null || _TargetItemSlot.IsEmpty() ? null : Model.OrNull()?.Equipments.GetItem((uint)_TargetItemSlot.SerialId);

    Rdb.Equipment? TargetRow() => TargetEntry()?.Raw;

    /// <summary>
    /// Writes a ready-made string. The locale key is dropped first, so the label is no longer tied
    /// to a text key set earlier.
    /// </summary>
    static void SetPlain(ZorText? text, string value)
    {
        if (text == null)
            return;
        text.localeKey = null;
        if (text.Label.OrNull() is { } label)
            label.Text = value;
    }
}
