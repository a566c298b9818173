using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI.Shop;

/// <summary>
/// The show of a bought box: each equipment piece in turn, the box shaking for a while that grows with the
/// piece's worth before it bursts open and shows it. Skip jumps to the next special elite piece or the end.
/// </summary>
public sealed class UIBoxOpenShow : Script
{
    public enum BoxAnimationType
    {
        Undefined = 0,
        Normal = 1,
        Elite = 2,
        SElite = 3,
    }

    public BoxAnimationType _BoxAnimationType;
    public BoxAnimationType _TestAnimationType;
    public float _BoxPlayAnimationTime = 0.6f;
    public float _EliteAnimationTime = 1.1f;
    public float _SEliteAnimationTime = 1.8f;
    public Button? _SkipBt;
    public Button? _NextBt;
    public ZorText? _ItemName;
    public UIItemSlot? _ItemSlot;
    public Image? _GradeBG;

    /// <summary>The closed box, and the burst of light behind the piece.</summary>
    public Image? _BoxImage;
    public Image? _Glow;

    /// <summary>
    /// The box's motions: for each family (NormalBox, GoldBox) and each animation type a state that shakes the
    /// closed box, and the same name with "_End" for its bursting open.
    /// </summary>
    public Animator? _BoxAni;

    /// <summary>The pictures of the two box families, closed and open.</summary>
    public Sprite?[] _BoxSprites = new Sprite?[4];

    [NotCopied] Action? onEnd;
    [NotCopied] RewardModel? rewardModel;
    [NotCopied] int rewardIdx;
    [NotCopied] bool isShowAnimation;
    [NotCopied] Sequence? sequence;
    [NotCopied] ProductInfo? productInfo;
    [NotCopied] bool isSEliteItem;
    [NotCopied] string stateName = "";

    /// <summary>The state last asked of the box's animator, such as GoldBox_SElite or GoldBox_SElite_End.</summary>
    public string StateName => stateName;

    public bool IsShowAnimation => isShowAnimation;

    protected override void Start()
    {
        _NextBt.OrNull()?.OnClick.AddListener(OnClick_Next);
        _SkipBt.OrNull()?.OnClick.AddListener(OnClick_Skip);
    }

    public void SetData(ProductInfo info, RewardModel reward, Action? end)
    {
        productInfo = info;
        rewardModel = reward;
        rewardIdx = 0;
        onEnd = end;
    }

    public static bool IsSElite(Rdb.Equipment equipment) =>
        equipment.Grade >= GradeType.Elite && (equipment.EquipmentInfo?.Special ?? 0) > 0;

    public Rdb.Equipment? GetEquipment()
    {
        if (rewardModel?.Equipments is not { } list || rewardIdx >= list.Count)
            return null;
        return list[rewardIdx++];
    }

    public Rdb.Equipment? NextEquipment(bool isSkip)
    {
        if (!isSkip)
            return GetEquipment();
        while (GetEquipment() is { } equipment)
        {
            isSEliteItem = IsSElite(equipment);
            if (isSEliteItem)
                return equipment;
        }
        return null;
    }

    public float GetAniTime(BoxAnimationType type) => type switch
    {
        BoxAnimationType.SElite => _SEliteAnimationTime,
        BoxAnimationType.Elite => _EliteAnimationTime,
        _ => _BoxPlayAnimationTime,
    };

    public void ShowItem(Rdb.Equipment? equipment)
    {
        if (equipment is null)
        {
            var end = onEnd;
            onEnd = null;
            end?.Invoke();
            return;
        }
        isSEliteItem = IsSElite(equipment);
        if (_ItemName.OrNull() is { } name)
        {
            if (equipment.EquipmentInfo is { } info)
                name.SetLocale(info.Name);
            ShopElement.Tint(name, ZorUtility.GradeBGColor(equipment.Grade));
            name.Node.SetActive(false);
        }
        if (_ItemSlot.OrNull() is { } slot)
        {
            slot.SetEquipment(equipment, 1, false);
            slot.Node.SetActive(false);
        }
        if (_GradeBG != null)
        {
            _GradeBG.Sprite = ZorResourceManager.LoadEquipGradeSprite(ZorUtility.GradeSprite(equipment.Grade, false));
            _GradeBG.Node.SetActive(false);
        }
        isShowAnimation = true;
        _BoxAnimationType = _TestAnimationType != BoxAnimationType.Undefined ? _TestAnimationType
            : isSEliteItem ? BoxAnimationType.SElite
            : equipment.Grade >= GradeType.Elite ? BoxAnimationType.Elite
            : BoxAnimationType.Normal;
        if (isSEliteItem)
            UiSound.Play("UI_Use_S_Cashbox_01");
        var normalFamily = productInfo is { Id: >= 30101 and <= 30200 };
        stateName = (normalFamily ? "NormalBox_" : "GoldBox_") + _BoxAnimationType;
        var type = _BoxAnimationType;
        ShowClosedBox(normalFamily, type);
        _BoxAni.OrNull()?.Play(stateName);
        sequence?.Kill();
        sequence = Tweens.Sequence().AppendInterval(GetAniTime(type)).AppendCallback(() => Reveal(normalFamily, type)).SetTarget(this);
    }

    /// <summary>The closed box of the family; the glow behind it warms to the grade while the box shakes.</summary>
    void ShowClosedBox(bool normalFamily, BoxAnimationType type)
    {
        if (_BoxImage.OrNull() is { } box)
        {
            box.Node.SetActive(true);
            box.Sprite = _BoxSprites[normalFamily ? 0 : 2] ?? box.Sprite;
        }
        if (_Glow.OrNull() is { } glow)
        {
            glow.Node.SetActive(true);
            glow.Color = type switch
            {
                BoxAnimationType.SElite => new Color(1f, 0.55f, 0.9f, 0.85f),
                BoxAnimationType.Elite => new Color(0.85f, 0.45f, 1f, 0.7f),
                _ => new Color(1f, 0.95f, 0.7f, 0.5f),
            };
        }
    }

    void Reveal(bool normalFamily, BoxAnimationType type)
    {
        if (!isSEliteItem)
            UiSound.Play("UI_Use_Cashbox_01");
        stateName = (normalFamily ? "NormalBox_" : "GoldBox_") + type + "_End";
        if (_BoxImage.OrNull() is { } box)
            box.Sprite = _BoxSprites[normalFamily ? 1 : 3] ?? box.Sprite;
        _BoxAni.OrNull()?.Play(stateName);
        _ItemName.OrNull()?.Node.SetActive(true);
        _ItemSlot.OrNull()?.Node.SetActive(true);
        _GradeBG.OrNull()?.Node.SetActive(true);
        if (_ItemSlot.OrNull() is { } slot)
        {
            slot.Node.LocalScale = new Vector3(0.6f);
            Tweens.Scale(slot.Node, 1f, 0.25f).SetEase(Ease.OutBack).SetTarget(slot.Node);
        }
        isShowAnimation = false;
        isSEliteItem = false;
    }

    public void OnClick_Next()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (isShowAnimation && isSEliteItem)
            return;
        if (isShowAnimation)
        {
            sequence?.Complete();
            return;
        }
        ShowItem(GetEquipment());
    }

    public void OnClick_Skip()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (isShowAnimation && isSEliteItem)
            return;
        sequence?.Complete();
        ShowItem(NextEquipment(true));
    }

    /// <summary>Ends whatever runs, without its reveal: the popup is closing.</summary>
    public void Stop()
    {
        sequence?.Kill();
        sequence = null;
        isShowAnimation = false;
        onEnd = null;
    }
}
