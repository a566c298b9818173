using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Zor.Ingame;
using Zor.OptionStat;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>
/// The special pieces a gacha box may give: a row of cells, and the detail of the chosen one with its options and,
/// for a weapon, its skills and a preview of the hero who wields it.
/// </summary>
public sealed class UIBoxItemDetail : BasePopup
{
    public int AttackIconSize = 50;
    public int HpIconSize = 50;
    public Button? _BtClose;
    public Node? _FrameRect;
    public ZorText? _Name;
    public ZorText? _Desc;
    public ZorText? _Grade;
    public Image? _GradeBg;
    public ZorText? _BaseStat;
    public Image? _BaseStatIcon;
    public UIItemSlot? _ItemSlot;
    public Button? _PreViewBt;
    public ZorText? _Level;
    public GradeOption[] _GradeOptions = [];
    public UIBoxItemDetailElement? _Template;
    public Node? _Root;
    public Node? _GrWeaponInfo;
    public UISelectedSkillSlot? _ExclusiveSkillSlot;
    public UISelectedSkillSlot?[] _WeaponSkillSlots = [];
    public Button? _ClosePreviewBt;
    public Node? _GrPreview;

    /// <summary>Where the inventory page's hero model is drawn while previewing; a drag across it turns the model.</summary>
    public Image? _PreviewPicture;

    [NotCopied] public List<UIBoxItemDetailElement> _BoxItemDetailElements = [];
    [NotCopied] RandomBoxSetInfo? selectedInfo;
    [NotCopied] EquipmentInfo? equipmentInfo;

    public RandomBoxSetInfo? SelectedInfo => selectedInfo;

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _PreViewBt.OrNull()?.OnClick.AddListener(OnClick_Preview);
        _ClosePreviewBt.OrNull()?.OnClick.AddListener(OnClick_ClosePreview);
    }

    public void OnClick_Close() => ClosePopup();

    public void SetData(List<RandomBoxSetInfo> randomBoxSetInfos)
    {
        var kept = randomBoxSetInfos.Where(row => row.Grade >= GradeType.Elite && row.Special > 0).ToList();
        if (kept.Count == 0)
        {
            ClosePopup();
            return;
        }
        while (_BoxItemDetailElements.Count < kept.Count && _Template != null)
            _BoxItemDetailElements.Add(EngineObject.Instantiate(_Template.Node, _Root.OrNull() ?? Node).GetComponent<UIBoxItemDetailElement>()!);
        foreach (var view in _BoxItemDetailElements)
            view.Node.SetActive(false);
        selectedInfo = kept[0];
        for (var i = 0; i < kept.Count && i < _BoxItemDetailElements.Count; i++)
        {
            _BoxItemDetailElements[i].Node.SetActive(true);
            _BoxItemDetailElements[i].SetData(kept[i], ReferenceEquals(kept[i], selectedInfo), RefreshData);
        }
        RefreshData(kept[0]);
        _GrPreview.OrNull()?.SetActive(false);
    }

    /// <summary>A row whose item is no equipment closes the popup properly, so no hidden popup stays on the back-key stack.</summary>
    public void RefreshData(RandomBoxSetInfo row)
    {
        selectedInfo = row;
        if (Tables.Instance.EquipmentInfos[row.ItemKey ?? "", false] is not { } equipment)
        {
            ClosePopup();
            return;
        }
        foreach (var view in _BoxItemDetailElements)
            // The one row shown: a piece the box holds at several grades is marked at the grade chosen.
            view.Select(ReferenceEquals(view.Row, row));
        _Name.OrNull()?.SetLocale(equipment.Name);
        _Desc.OrNull()?.SetLocale(equipment.Desc);
        _Grade.OrNull()?.SetLocale(ZorUtility.ToGradeLocale(row.Grade));
        if (_GradeBg != null)
            _GradeBg.Color = ZorUtility.GradeBGColor(row.Grade);
        if (_BaseStatIcon != null)
        {
            var size = equipment.BaseOpt == "Att" ? AttackIconSize : HpIconSize;
            _BaseStatIcon.Rect.SizeDelta = new Vector2(size, size);
            _BaseStatIcon.Sprite = ZorResourceManager.LoadMainSprite("icon_" + (equipment.BaseOpt ?? "").ToLowerInvariant());
        }
        TopInfo.ValueText.Show(_BaseStat, ZorBaseStat.GetBaseStatString(equipment, row.Grade, 1));
        _ItemSlot.OrNull()?.SetEquipment(row.ItemKey, row.Grade, 1, row.Count, SlotType.Undefined, false);
        var maxLevel = Tables.Instance.EquipmentMaxLevelInfos[row.Grade, false]?.MaxLevel ?? 1;
        _Level.OrNull()?.SetLocale(CodeLocale.UI_Equipment_Level, 1, maxLevel);
        GradeOption.Show(_GradeOptions, equipment, row.Grade);
        SetWeaponInfo(equipment);
        if (_FrameRect != null)
            Engine.System<UISystem>().RefreshLayout();
    }

    /// <summary>
    /// A weapon shows its own skill and the skills it adds, each at level 1, and offers the preview; any other piece
    /// hides both. A weapon without a skill row keeps what the slots showed.
    /// </summary>
    public void SetWeaponInfo(EquipmentInfo equipment)
    {
        var weapon = equipment.SlotType == SlotType.Weapon;
        _GrWeaponInfo.OrNull()?.SetActive(weapon);
        _PreViewBt.OrNull()?.Node.SetActive(weapon);
        if (!weapon)
            return;
        equipmentInfo = equipment;
        if (ClientStaticData.WeaponSkillDatas[equipment.Key] is not { } row)
            return;
        if (_ExclusiveSkillSlot.OrNull() is { } exclusive && ClientStaticData.SkillDatas[row.ExclusiveSkillId] is { } own)
            exclusive.SetSkillData(own, 1);
        UISelectedSkillSlot.ShowSkills(_WeaponSkillSlots, row.WeaponSkillIds);
    }

    /// <summary>
    /// Only a weapon has a hero to preview, so the button is hidden for the rest. The inventory page's hero model
    /// comes under this popup in the weapon's look; it goes back when the inventory page is next chosen.
    /// </summary>
    public void OnClick_Preview()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (equipmentInfo is not { SlotType: SlotType.Weapon } weapon || selectedInfo is null)
            return;
        var avatar = (LobbyViews.Inven as UIPageInven).OrNull()?._ZorInvenChar;
        if (avatar != null && _PreviewPicture != null && _GrPreview != null)
        {
            avatar.LendTo(_GrPreview, _PreviewPicture);
            avatar.ChangeAvatar(weapon.Chr, selectedInfo.Special);
            if (_PreviewPicture.GetComponent<UIDrag>().OrNull() is { } drag)
                drag._Pivot = avatar._Pivot;
        }
        _GrPreview.OrNull()?.SetActive(true);
    }

    public void OnClick_ClosePreview()
    {
        UiSound.Play(UiSound.ButtonClick);
        _GrPreview.OrNull()?.SetActive(false);
    }
}

public sealed class UIBoxItemDetailElement : Script
{
    public UIItemSlot? _ItemSlot;
    public Node? _Selected;

    [NotCopied] RandomBoxSetInfo? randomBoxSetInfo;
    [NotCopied] Action<RandomBoxSetInfo>? onClick;

    public RandomBoxSetInfo? Row => randomBoxSetInfo;

    public void SetData(RandomBoxSetInfo row, bool isSelected, Action<RandomBoxSetInfo> callback)
    {
        randomBoxSetInfo = row;
        onClick = callback;
        if (_ItemSlot.OrNull() is { } slot)
        {
            slot.SetEquipment(row.ItemKey, row.Grade, 1, row.Count, SlotType.Undefined, false);
            slot._ExFrame.OrNull()?.Node.SetActive(false);
            slot.SetCallback(0, _ => OnClick_Select());
        }
        Select(isSelected);
    }

    public void Select(bool selected) => _Selected.OrNull()?.SetActive(selected);

    public void OnClick_Select()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (randomBoxSetInfo is not null)
            onClick?.Invoke(randomBoxSetInfo);
    }
}
