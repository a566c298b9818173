using System.Globalization;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Lobby;
using Zor.OptionStat;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// One equipment item: name, grade, base stat at its level and the level against its grade's maximum, and for an
/// owned item the next level's cost with equip, unequip and the two level-ups. Every action looks the item up again
/// by the cell's serial; the answers refresh this popup through the inventory page.
/// </summary>
public sealed class UIItemDetail : BasePopup
{
    static readonly Color Enough = new(1, 1, 1, 1);
    static readonly Color Short = new(1, 0, 0, 1);

    public Button? _BtClose;
    public ZorText? _Name;
    public ZorText? _Desc;
    public ZorText? _Grade;
    public Image? _GradeBg;
    public Image? _BaseStatIcon;
    public ZorText? _BaseStat;
    public UIItemSlot? _ItemSlot;
    public ZorText? _Level;
    public GradeOption[] _GradeOptions = [];
    public Node? _isMaxLevel;
    public Node? _grLevelUp;
    public ZorText? _gold;
    public Image? _scrollIcon;
    public ZorText? _scroll;
    /// <summary>The weapon-skill group, shown for weapons only.</summary>
    public Node? _GrWeaponInfo;
    public UISelectedSkillSlot? _ExclusiveSkillSlot;
    public UISelectedSkillSlot?[] _WeaponSkillSlots = [];
    public Node? _GrBottom;

    /// <summary>Plays the item's level-up pop on its "LevelUp" trigger.</summary>
    public Animator? _LevelUpAnimator;
    public Button? _BtRecycle;
    public UIItemLevelAndGradeDown? PrLevelAndGradeDown;
    [NotCopied] public UIItemLevelAndGradeDown? uIItemLevelAndGradeDown;
    public Button? _BtEquip;
    public Button? _BtUnEquip;
    public ZorButton? _BtLevelUp;
    public ZorButton? _BtLevelUpBatch;

    protected override void Awake()
    {
        if (PrLevelAndGradeDown != null && UIPopupManager.Instance.OrNull() is not null)
            uIItemLevelAndGradeDown = UIPopupManager.CreatePopup(PrLevelAndGradeDown, PopupLayer.Popup);
    }

    protected override void Start()
    {
        _BtRecycle.OrNull()?.OnClick.AddListener(btReCycle);
        _BtClose.OrNull()?.OnClick.AddListener(btClose);
        _BtEquip.OrNull()?.OnClick.AddListener(btEquip);
        _BtUnEquip.OrNull()?.OnClick.AddListener(btUnEquip);
        _BtLevelUp.OrNull()?.OnClick.AddListener(btLevelUp);
        _BtLevelUpBatch.OrNull()?.OnClick.AddListener(btLevelUpBatch);
    }

    public const string LevelUpTrigger = "LevelUp";

    int Serial => _ItemSlot.OrNull()?.SerialId ?? 0;

    /// <summary>The weapon tutorial points at these.</summary>
    public UISelectedSkillSlot? ExclusiveSkillSlot => _ExclusiveSkillSlot;

    public IReadOnlyList<UISelectedSkillSlot?> WeaponSkillSlots => _WeaponSkillSlots;

    static ZorInvenModel? Model => LobbyViews.InvenModel.OrNull();

    /// <summary>Always fills the condition; false names the first thing missing in the log.</summary>
    public static bool IsLevelupAble(int serialId, out LevelUpCondition condition)
    {
        condition = new LevelUpCondition();
        var model = Model.OrNull();
        if (model == null || model.Equipments.GetItem((uint)serialId)?.Raw is not { } row || row.EquipmentInfo is not { } info)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", serialId));
            return false;
        }
        var scrollKey = MaterialInfo.GetScrollKey(info.SlotType);
        if (string.IsNullOrEmpty(scrollKey))
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found scrollKey. {0}", serialId));
            return false;
        }
        condition.ScrollKey = scrollKey;
        var max = StaticInfo.Instance.EquipmentMaxLevelInfos[row.Grade, false]?.MaxLevel ?? 0;
        if (row.Level >= max)
        {
            condition.IsMaxLevel = true;
            Debug.Log("AlreadyMaxLevel. " + serialId);
            return false;
        }
        if (StaticInfo.Instance.EquipmentLevelUpInfos[(ushort)(row.Level + 1), false] is not { } cost)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found EquipmentLevelupInfo. {0}{1}", serialId, row.Level + 1));
            return false;
        }
        var scroll = model.Materials.GetItem(scrollKey)?.Raw;
        condition.ScrollCount = scroll?.Count ?? 0;
        condition.NeedScrollCount = cost.ScrollCount;
        condition.Gold = MyInfo.Instance.GetMoneyValue(MoneyType.Gold);
        condition.NeedGold = cost.Gold;
        if (scroll is null)
        {
            Debug.Log("Have not Material. " + scrollKey);
            return false;
        }
        if (condition.ScrollCount < condition.NeedScrollCount)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Not Enough Material Count {0} {1} {2}", scrollKey, condition.ScrollCount, condition.NeedScrollCount));
            return false;
        }
        if (condition.Gold >= condition.NeedGold)
            return true;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Not Enough Gold {0} {1}", condition.Gold, condition.NeedGold));
        return false;
    }

    public void ShowPopup(bool setOrder)
    {
        ShowPopup();
        if (Node.GetComponent<Canvas>().OrNull() is { } canvas)
            canvas.OverrideSorting = setOrder;
    }

    /// <summary>The weapon can't be taken off, so its wear slot offers neither action.</summary>
    public void SetItem(ZorInvenItem<Rdb.Equipment> entry, bool isWearSlot)
    {
        _BtEquip.OrNull()?.Node.SetActive(!isWearSlot);
        _BtUnEquip.OrNull()?.Node.SetActive(isWearSlot && entry.Raw?.EquipSlot != SlotType.Weapon);
        SetMyItem(entry);
    }

    public void SetMyItem(ZorInvenItem<Rdb.Equipment> entry)
    {
        if (entry.Raw is not { } row || row.EquipmentInfo is not { } info)
            return;
        _GrBottom.OrNull()?.SetActive(true);
        _ItemSlot.OrNull()?.SetItem(entry, 0, false);
        SetItem(info, row.Grade, row.Level);
        var able = IsLevelupAble(Serial, out var condition);
        _isMaxLevel.OrNull()?.SetActive(condition.IsMaxLevel);
        _grLevelUp.OrNull()?.SetActive(!condition.IsMaxLevel);
        SetCost(_gold, condition.Gold, condition.NeedGold);
        SetCost(_scroll, condition.ScrollCount, condition.NeedScrollCount);
        if (_scrollIcon != null)
            _scrollIcon.Sprite = ZorResourceManager.LoadCommonSprite(condition.ScrollKey);
        foreach (var button in new[] { _BtLevelUp, _BtLevelUpBatch })
        {
            if (button == null)
                continue;
            button.SetEnable(able);
            button.Node.SetActive(!condition.IsMaxLevel);
        }
        _BtRecycle.OrNull()?.Node.SetActive(UIItemLevelAndGradeDown.IsDownLevelAble(entry) || UIItemLevelAndGradeDown.IsDownGradeAble(entry));
    }

    /// <summary>
    /// A piece shown for what it is, not owned: a reward or a box's contents. It offers no owner action, and its
    /// cell carries no serial, so no button and no level-up answer can act on the item shown before.
    /// </summary>
    public void SetItemInfo(string? key, GradeType grade, ushort level, int itemCount, SlotType slotType, bool showEquipped)
    {
        if (key is null || StaticInfo.Instance.EquipmentInfos[key, false] is not { } info)
            return;
        if (_ItemSlot != null)
        {
            _ItemSlot.SerialId = 0;
            _ItemSlot.SetEquipment(key, grade, level, itemCount, slotType, showEquipped);
        }
        _GrBottom.OrNull()?.SetActive(false);
        _BtRecycle.OrNull()?.Node.SetActive(false);
        SetItem(info, grade, level);
    }

    /// <summary>The design part: what every copy of this key, grade and level shows.</summary>
    public void SetItem(EquipmentInfo equipmentInfo, GradeType grade, ushort level)
    {
        _Name.OrNull()?.SetLocale(equipmentInfo.Name);
        _Desc.OrNull()?.SetLocale(equipmentInfo.Desc);
        _Grade.OrNull()?.SetLocale(ZorUtility.ToGradeLocale(grade));
        if (_GradeBg != null)
            _GradeBg.Color = ZorUtility.GradeBGColor(grade);
        if (_BaseStatIcon != null)
            _BaseStatIcon.Sprite = ZorResourceManager.LoadMainSprite("icon_" + (equipmentInfo.BaseOpt ?? "").ToLowerInvariant());
        SetPlain(_BaseStat, ZorBaseStat.GetBaseStatString(equipmentInfo, grade, level));
        var max = StaticInfo.Instance.EquipmentMaxLevelInfos[grade, false]?.MaxLevel ?? 0;
        _Level.OrNull()?.SetLocale(CodeLocale.UI_Equipment_Level, level, max);
        GradeOption.Show(_GradeOptions, equipmentInfo, grade);
        SetWeaponInfo(equipmentInfo);
    }

    /// <summary>
    /// A weapon shows the skill that only it gives and the skills it adds to the run's choices, each at level 1.
    /// A weapon without a skill row keeps what the slots showed; slots beyond its list are hidden.
    /// </summary>
    public void SetWeaponInfo(EquipmentInfo equipmentInfo)
    {
        var weapon = equipmentInfo.SlotType == SlotType.Weapon;
        _GrWeaponInfo.OrNull()?.SetActive(weapon);
        if (!weapon || ClientStaticData.WeaponSkillDatas[equipmentInfo.Key] is not { } row)
            return;
        if (_ExclusiveSkillSlot.OrNull() is { } exclusive)
        {
            var data = ClientStaticData.SkillDatas[row.ExclusiveSkillId];
            exclusive.Node.SetActive(data is not null);
            if (data is not null)
                exclusive.SetSkillData(data, 1);
        }
        UISelectedSkillSlot.ShowSkills(_WeaponSkillSlots, row.WeaponSkillIds);
    }

    /// <summary>Refreshes after a level-up answer, playing nothing when the popup shows no item.</summary>
    public void ResetItemUI()
    {
        if (Serial == 0)
            return;
        if (Model.OrNull()?.Equipments.GetItem((uint)Serial) is { Raw: not null } entry)
        {
            UiSound.Play("UI_LevelUp_01");
            _LevelUpAnimator.OrNull()?.SetTrigger(LevelUpTrigger);
            SetMyItem(entry);
        }
        else
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", Serial));
        }
    }

    public void btReCycle()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (Model.OrNull()?.Equipments.GetItem((uint)Serial) is not { Raw: not null } entry)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Not Found Item. {0}", Serial));
            return;
        }
        if (uIItemLevelAndGradeDown.OrNull() is not { } reset)
            return;
        reset.SetItem(entry);
        reset.ShowPopup();
    }

    public void btEquip()
    {
        UiSound.Play(UiSound.ButtonClick);
        Model.OrNull()?.RequestEquip(Serial);
        if (UiShell.Current.Tutorial is { } tutorial)
        {
            tutorial.ClearStep([(int)TutorialStepType.WeaponEquip]);
            tutorial.PlayStep();
        }
        ClosePopup();
    }

    public void btUnEquip()
    {
        UiSound.Play(UiSound.ButtonClick);
        Model.OrNull()?.RequestUnEquip(Serial);
        ClosePopup();
    }

    public void btLevelUp() => Model.OrNull()?.RequestLevelUp(Serial, batch: false);

    /// <summary>How many levels a batch buys is the server's decision.</summary>
    public void btLevelUpBatch() => Model.OrNull()?.RequestLevelUp(Serial, batch: true);

    public void btClose() => OnClick_Close();

    public void OnClick_Close() => ClosePopup();

    static void SetCost(ZorText? text, int have, int need)
    {
        if (text == null)
            return;
        SetPlain(text, have.ToMoneyString() + "/" + need.ToMoneyString());
        if (text.Label.OrNull() is { } label)
            label.Color = have >= need ? Enough : Short;
    }

    static void SetPlain(ZorText? text, string value)
    {
        if (text != null && text.Label.OrNull() is { } label)
            label.Text = value;
    }
}
