/*
 * Draws the inventory and turns presses into popups, pages and model calls. Awake creates the
 * detail popup and the combine page; Start registers the page, wires the cells and asks the model
 * for an update, which comes back through the Update methods. A pressed cell reports a serial,
 * which itemDetail looks up in the model before opening the popup. The page's own state is the
 * sort order, which the grid receives with each sorted update. Drawing the worn weapon also writes
 * the hero choice into MyInfo, so UpdateWearSlotsUI does more than display.
 */
using System.Collections;
using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;
using Zor.EnumType;
using Zor.Lobby;
using Zor.OptionStat;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// The inventory page: the six worn items, the hero's attack and health, the grid of unworn equipment with the
/// material blocks under it, and the sort button. It draws only what the inventory model pushes into it.
/// </summary>
public sealed class UIPageInven : BasePage, IInvenPage, IInvenAvatarPage
{
    /// <summary>
    /// The loops index _WearSlot up to this count without looking at its length, so the array needs
    /// at least 6 entries; an entry itself may be null.
    /// </summary>
    const int SlotCount = 6;

    /// <summary>Cell i shows the item worn in slot type i + 1.</summary>
    public UIItemSlot?[] _WearSlot = new UIItemSlot?[SlotCount];
    public Button? _btSort;
    public Button? _btCombine;
    public UIPageCombine? PrPageCombine;
    public ZorText? _SortText;
    public ZorText? _TxtAtt;
    public ZorText? _TxtHp;
    public UIItemDetail? PrItemDetail;
    public UIItemSlotGroup? _Grid;

    /// <summary>The hero that the worn weapon gives, turning when dragged.</summary>
    public ZorInvenChar? _ZorInvenChar;

    /// <summary>
    /// Created in Awake, and null when the prefab or the popup manager is missing, so its users
    /// test it first.
    /// </summary>
    [NotCopied] public UIItemDetail? UIItemDetail;
    [NotCopied] public UIPageCombine? uiPageCombine;
    /// <summary>
    /// Changed only by btSort; model updates reuse it, so the chosen order survives a refresh.
    /// </summary>
    [NotCopied] InvenSortType sortType = InvenSortType.Grade;

    public override SlidingPageType SlidingType => SlidingPageType.INVEN;

    public InvenSortType SortType => sortType;

    protected override void Awake()
    {
        base.Awake();
        if (PrItemDetail != null && UIPopupManager.Instance.OrNull() is not null)
            UIItemDetail = UIPopupManager.CreatePopup(PrItemDetail, PopupLayer.Popup);
        if (PrPageCombine != null && UIPageManager.Instance.OrNull() is not null)
        {
            uiPageCombine = UIPageManager.CreatePage(PrPageCombine, false);
            // Created ahead of use but kept inactive until ShowCombine selects it.
            uiPageCombine.Node.SetActive(false);
        }
        _btSort.OrNull()?.OnClick.AddListener(btSort);
        _btCombine.OrNull()?.OnClick.AddListener(btCombine);
    }

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        // Worn cells and grid cells get different callbacks, which is how itemDetail knows whether
        // the pressed item is worn.
        for (var i = 0; i < SlotCount; i++)
            _WearSlot[i].OrNull()?.SetCallback(i, OnSlotDownWear);
        _Grid.OrNull()?.SetSlotCallback(OnSlotDownInven);
        sortButtonText();
        // The model may have been filled before the page existed.
        LobbyViews.InvenModel.OrNull()?.UIUpdate();
    }

    static ZorInvenModel? Model => LobbyViews.InvenModel.OrNull();

    /// <summary>
    /// The list is read by position, one entry per wear slot. An entry without a row empties its
    /// cell; cells beyond a shorter list keep what they showed.
    /// </summary>
    public void UpdateWearSlotsUI(IReadOnlyList<ZorInvenItem<Rdb.Equipment>> wearSlots)
    {
        for (var i = 0; i < SlotCount && i < wearSlots.Count; i++)
        {
            if (_WearSlot[i].OrNull() is not { } cell)
                continue;
            if (wearSlots[i].Raw is { } row)
            {
                cell.SetVisible(true);
                cell.SetItem(wearSlots[i], 0, false);
                // The dot means the next level can be bought now: below maximum level, with enough
                // scrolls and gold. Holding exactly the needed amount counts, so 2 scrolls for a
                // cost of 2 light it and 1 does not.
                cell._RedDotView.OrNull()?.SetActive(UIItemDetail.IsLevelupAble((int)row.Serial, out _));
                // Slot types start one above the cell index, hence the minus 1.
                if (i == (int)SlotType.Weapon - 1)
                    updateWeaponAvatar(row);
            }
            else
            {
                cell.ClearSlot();
                cell.SetVisible(false);
            }
        }
        // Runs after the loop, so the weapon's hero and special are already stored when the stats
        // are refreshed.
        UpdateAttHpText();
    }

    /// <summary>The unworn items in the grid, and the material equipment in the block under it.</summary>
    public void UpdateInvenSlotsUI(List<ZorInvenItem<Rdb.Equipment>> equipments)
    {
        sortButtonText();
        // The same full list goes to both grid calls; separating worn, unworn and material items
        // is left to the grid.
        _Grid.OrNull()?.UpdateSortedInven(equipments, sortType, false);
        UpdateEquipMaterialUI(equipments);
    }

    public void UpdateEquipMaterialUI(List<ZorInvenItem<Rdb.Equipment>> equipments) => _Grid.OrNull()?.UpdateEquipMaterialUI(equipments);

    public void UpdateMaterialsUI(List<ZorInvenItem<Rdb.Material>> materials) => _Grid.OrNull()?.UpdateMaterialsUI(materials);

    /// <summary>
    /// Recomputes the dots alone, without redrawing cells or touching the hero. Empty slots are
    /// skipped.
    /// </summary>
    public void UpdateWearSlotsRedDot()
    {
        if (Model.OrNull() is not { } model || model.WearSlots.Count == 0)
            return;
        for (var i = 0; i < SlotCount && i < model.WearSlots.Count; i++)
        {
            if (model.WearSlots[i].Raw is { } row)
                _WearSlot[i].OrNull()?._RedDotView.OrNull()?.SetActive(UIItemDetail.IsLevelupAble((int)row.Serial, out _));
        }
    }

    public void UpdateAttHpText()
    {
        if (ZorGame.Main.OrNull()?.StatMgr.OrNull() is not { } stats)
            return;
        // The refresh must come before the read, or the texts would show the stats from before the
        // last equipment change.
        stats.RefreshLobbyStat();
        var stat = stats.GetLobbyStat();
        SetPlain(_TxtAtt, stat.Att.ToString(CultureInfo.InvariantCulture));
        SetPlain(_TxtHp, stat.Hp.ToString(CultureInfo.InvariantCulture));
    }

    public void ResetItemDetailUI() => UIItemDetail.OrNull()?.ResetItemUI();

    public void OnSlotDownInven(int serial) => itemDetail(serial, false);

    public void OnSlotDownWear(int serial) => itemDetail(serial, true);

    /// <summary>
    /// The item is looked up by serial at press time, so the popup gets the model's current entry.
    /// If it is gone, the error is logged and neither the popup nor the tutorial moves.
    /// </summary>
    void itemDetail(int serial, bool isWearSlot)
    {
        Debug.FilterLog("Inven", string.Format(CultureInfo.InvariantCulture, "Serial{0} Wear{1}", serial, isWearSlot));
        if (Model.OrNull()?.Equipments.GetItem((uint)serial) is not { Raw: not null } entry)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", serial));
            return;
        }
        if (UIItemDetail.OrNull() is not { } detail)
            return;
        detail.ShowPopup(false);
        detail.SetItem(entry, isWearSlot);
        // Reached only once the detail is open, so the tutorial does not advance on a failed
        // press.
        UiShell.Current.Tutorial?.ClearStep([(int)TutorialStepType.InvenWeaponButton]);
        UiShell.Current.Tutorial?.PlayStep();
    }

    /// <summary>The worn weapon decides which hero fights, and in which look.</summary>
    void updateWeaponAvatar(Rdb.Equipment weapon)
    {
        if (weapon.EquipmentInfo is not { } info)
            return;
        Debug.FilterLog("Inven", string.Format(CultureInfo.InvariantCulture, "UpdateWeapon Special:{0} serial {1}", info.Special, weapon.Key));
        MyInfo.Instance.WeaponSpecial = info.Special;
        // A weapon that names no hero keeps the current one, while its special value has already
        // replaced the old.
        if (!string.IsNullOrEmpty(info.Chr))
            MyInfo.Instance.CharKey = info.Chr;
        // The top bar and the avatar are refreshed last, after MyInfo holds the new values.
        LobbyViews.Top?.UpdateTop(TopInfoType.Account);
        ChangeToMyAvatar();
    }

    public void ChangeToMyAvatar() => _ZorInvenChar.OrNull()?.ChangeToMyAvatar();

    public void btSort()
    {
        // Cycles Grade, Slot, Level and back to Grade. A new sort type needs an arm here and in
        // sortButtonText, or it falls to Grade in both.
        sortType = sortType switch
        {
            InvenSortType.Grade => InvenSortType.Slot,
            InvenSortType.Slot => InvenSortType.Level,
            _ => InvenSortType.Grade,
        };
        UiSound.Play(UiSound.ButtonClick);
        sortButtonText();
        // Re-sorts the list the model already holds, with no request to the server.
        if (Model.OrNull() is { } model)
            _Grid.OrNull()?.UpdateSortedInven(model.Equipments.GetList(), sortType, false);
    }

    public void btCombine()
    {
        UiSound.Play(UiSound.ButtonClick);
        StartRoutine(ShowCombine());
    }

    /// <summary>Input waits for the combine page, whose showing lifts the blocker; at worst it ends by itself.</summary>
    IEnumerator ShowCombine()
    {
        UILockScreen.Instance.OrNull()?.SetVisible(true, 3);
        // Waiting one frame lets the blocker take effect before the combine page is selected.
        yield return null;
        uiPageCombine.OrNull()?.SelectPage();
    }

    void sortButtonText() => _SortText.OrNull()?.SetLocale(sortType switch
    {
        InvenSortType.Slot => CodeLocale.UI_SortType,
        InvenSortType.Level => CodeLocale.UI_SortLevel,
        _ => CodeLocale.UI_SortGrade,
    });

    /// <summary>
    /// Writes the label directly because the value is a finished number, not a locale key; a
    /// missing text or label is skipped.
    /// </summary>
    static void SetPlain(ZorText? text, string value)
    {
        if (text != null && text.Label.OrNull() is { } label)
            label.Text = value;
    }
}
