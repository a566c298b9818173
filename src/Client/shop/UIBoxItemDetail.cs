using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Zor.OptionStat;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>The special pieces a gacha box may give: a row of cells, and the detail of the chosen one.</summary>
public sealed class UIBoxItemDetail : BasePopup
{
    public Button? _BtClose;
    public ZorText? _Name;
    public ZorText? _Desc;
    public ZorText? _Grade;
    public Image? _GradeBg;
    public ZorText? _BaseStat;
    public Image? _BaseStatIcon;
    public UIItemSlot? _ItemSlot;
    public ZorText? _Level;
    public UIBoxItemDetailElement? _Template;
    public Node? _Root;

    [NotCopied] public List<UIBoxItemDetailElement> _BoxItemDetailElements = [];
    [NotCopied] RandomBoxSetInfo? selectedInfo;

    public RandomBoxSetInfo? SelectedInfo => selectedInfo;

    protected override void Start() => _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);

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
            _BoxItemDetailElements[i].SetData(kept[i], kept[i].ItemKey == selectedInfo.ItemKey, RefreshData);
        }
        RefreshData(kept[0]);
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
            view.Select(view.Row?.ItemKey == row.ItemKey);
        _Name.OrNull()?.SetLocale(equipment.Name);
        _Desc.OrNull()?.SetLocale(equipment.Desc);
        _Grade.OrNull()?.SetLocale(ZorUtility.ToGradeLocale(row.Grade));
        if (_GradeBg != null)
            _GradeBg.Color = ZorUtility.GradeBGColor(row.Grade);
        if (_BaseStatIcon != null)
            _BaseStatIcon.Sprite = ZorResourceManager.LoadMainSprite("icon_" + (equipment.BaseOpt ?? "").ToLowerInvariant());
        TopInfo.ValueText.Show(_BaseStat, ZorBaseStat.GetBaseStatString(equipment, row.Grade, 1));
        _ItemSlot.OrNull()?.SetEquipment(row.ItemKey, row.Grade, 1, row.Count, SlotType.Undefined, false);
        var maxLevel = Tables.Instance.EquipmentMaxLevelInfos[row.Grade, false]?.MaxLevel ?? 1;
        _Level.OrNull()?.SetLocale(CodeLocale.UI_Equipment_Level, 1, maxLevel);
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
