/*
 * Runs three shop popups and the rows of one of them: a product's offer, the odds of a random box,
 * and the opening of a bought box. A caller hands the data to ShowInfo or SetData, which fills the
 * widgets; the offer and the box opening also keep it in fields for a later tap or callback. The
 * box opening passes control to a UIBoxOpenShow and gets it back through OnEnd, which leads on to
 * the reward popup. Widgets may be unassigned, so most uses are guarded and a missing one just
 * shows nothing.
 */
using System.Globalization;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Common;
using Lib.Zor.Model.StaticData;

using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>What a purchase gives and costs, before it is sent; it stays open until the answer comes.</summary>
public sealed class UIShopItemInfo : BasePopup
{
    public Button? _ClosetBt;
    public ZorButton? _BuyBt;
    public ZorText? _Name;
    public Image? _PriceIcon;
    public ZorText? _PriceText;
    public UIItemSlot? _ItemSlot;
    public ZorText? _Count;

    /// <summary>
    /// Null until ShowInfo has run, and OnClick_Buy sends nothing while it is. The three fields are
    /// set together, so a tap buys what was last shown.
    /// </summary>
    [NotCopied] ProductInfo? productInfo;
    [NotCopied] ShopCategoryType category;
    [NotCopied] int chapterPackageId;

    protected override void Start()
    {
        _ClosetBt.OrNull()?.OnClick.AddListener(OnClick_Close);
        _BuyBt.OrNull()?.OnClick.AddListener(OnClick_Buy);
    }

    public void ShowInfo(ProductInfo info, ShopCategoryType categoryType, int packageId)
    {
        productInfo = info;
        category = categoryType;
        chapterPackageId = packageId;
        _Name.OrNull()?.SetLocale(info.Name);
        if (_PriceIcon != null)
            _PriceIcon.Sprite = ZorResourceManager.LoadPaymentSprite(info.Payment);
        TopInfo.ValueText.Show(_PriceText, ShopElement.Price(info));
        // Must come before the count below, which is read back from the slot this call fills. A
        // null box leaves the cell hidden.
        SlotHelper.SetItemSlot(Tables.Instance.FixedBoxInfos[info.RewardId ?? "", false], _ItemSlot);
        // Set on every show, so a button disabled for an earlier product does not stay that way.
        _BuyBt.OrNull()?.SetEnable(true);
        TopInfo.ValueText.Show(_Count, string.Format(CultureInfo.InvariantCulture, "x{0}", _ItemSlot.OrNull()?.Count ?? 0));
    }

    public void OnClick_Buy()
    {
        if (productInfo is not null)
            UIPageShop.SendPurchase(category, productInfo.Id, chapterPackageId);
    }

    public void OnClick_Close() => ClosePopup();
}

/// <summary>The odds of every row of a random box, as the table gives them.</summary>
public sealed class UIPopupProbability : BasePopup
{
    public Button? _BtClose;
    public UIProbabilityElement? _Template;
    public Node? _Root;
    public ZorText? _Title;

    /// <summary>
    /// Grows to the longest list shown so far and is reused. Rows are hidden rather than destroyed.
    /// </summary>
    [NotCopied] public List<UIProbabilityElement> _ProbabilityElements = [];

    protected override void Start() => _BtClose.OrNull()?.OnClick.AddListener(btClose);

    public void btClose() => ClosePopup();

    public void SetData(Lib.Common.Locale.Locale name, RandomBoxInfo randomBoxInfo)
    {
        // A box with no rows has nothing to list, so the popup closes before any widget is
        // touched.
        if (Tables.Instance.RandomBoxSetInfoDic?.GetValueOrDefault(randomBoxInfo.Key) is not { Count: > 0 } rows)
        {
            ClosePopup();
            return;
        }
        _Title.OrNull()?.SetLocale(name);
        // Creates only the shortfall: with 5 rows made earlier and 8 needed, 3 are added. Without
        // a template the loop ends at once, and the fill below stops at the rows that exist.
        while (_ProbabilityElements.Count < rows.Count && _Template != null)
        {
            var row = EngineObject.Instantiate(_Template.Node, _Root.OrNull() ?? Node).GetComponent<UIProbabilityElement>()!;
            _ProbabilityElements.Add(row);
        }
        // Hides every row first, because a shorter list would otherwise leave old rows showing;
        // SetData turns the used ones on again.
        foreach (var element in _ProbabilityElements)
            element.Node.SetActive(false);
        for (var i = 0; i < rows.Count && i < _ProbabilityElements.Count; i++)
            _ProbabilityElements[i].SetData(rows[i]);
    }
}

public sealed class UIProbabilityElement : Script
{
    public ZorText? _Name;
    public ZorText? _Probability;

    public void SetData(RandomBoxSetInfo row)
    {
        Node.SetActive(true);
        // P2 multiplies by 100 and keeps two decimals, so the table's value is a fraction: 0.0125
        // reads as 1.25 percent, with the player's own separators.
        TopInfo.ValueText.Show(_Probability, string.Format(CultureInfo.CurrentCulture, "{0:P2}", row.Probability));
        // The Material flag picks the table, since a row's key belongs to either a material or a
        // piece of equipment.
        var name = row.Material ? Tables.Instance.MaterialInfos[row.ItemKey ?? "", false]?.Name : Tables.Instance.EquipmentInfos[row.ItemKey ?? "", false]?.Name;
        if (name is { } locale)
            _Name.OrNull()?.SetLocale(locale);
        ShopElement.Tint(_Name, ZorUtility.GradeColor(row.Grade, row.Special > 0));
    }
}

/// <summary>
/// The bought box opens piece by piece before the reward popup. Closing it early, by the back key too, still
/// brings the reward popup, once.
/// </summary>
public sealed class UIPopupBoxOpen : BasePopup
{
    public UIBoxOpenShow? _BoxOpenShow;

    [NotCopied] ChangeModel? changeModel;
    [NotCopied] RewardModel? rewardModel;
    [NotCopied] Action? onEnd;
    /// <summary>
    /// Starts true, so closing a popup that was never given data brings no reward popup.
    /// </summary>
    [NotCopied] bool isEnd = true;

    public bool IsEnd => isEnd;

    public void SetData(ProductInfo productInfo, ChangeModel? change, RewardModel? reward, Action? end)
    {
        changeModel = change;
        rewardModel = reward;
        onEnd = end;
        // Cleared before the show starts: a reward without equipment ends it at once, and that end must run.
        isEnd = false;
        if (reward is null || reward.IsEmpty())
        {
            OnEnd();
            return;
        }
        if (_BoxOpenShow.OrNull() is not { } show)
        {
            OnEnd();
            return;
        }
        show.Node.SetActive(true);
        // SetData must precede GetEquipment, which reads the reward it stores and the index it
        // resets. With two pieces, this call shows the first, a later tap the second, and the tap
        // after that finds none and calls OnEnd.
        show.SetData(productInfo, reward, OnEnd);
        show.ShowItem(show.GetEquipment());
    }

    void OnEnd()
    {
        if (isEnd)
            return;
        // Set before the calls below, so anything that leads back here returns at once and the
        // reward popup comes only once.
        isEnd = true;
        // The caller's end action is handed on to the reward popup instead of being run here.
        UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, rewardModel, changeModel,
            closeAllPopup: false, isFlyingMotion: true, onEnd);
        UiShell.Current.Tutorial?.ClearStep([105]);
        // The base version, since the override would stop the show and call OnEnd again.
        base.ClosePopup();
    }

    public override bool ClosePopup()
    {
        // Stop kills the running animation and drops the show's end callback, so the end has to be
        // run by hand next.
        _BoxOpenShow.OrNull()?.Stop();
        OnEnd();
        // OnEnd closes the popup itself unless the end had already run; this closes it in that
        // case, and the check avoids closing twice.
        if (Node.ActiveSelf)
            base.ClosePopup();
        return true;
    }
}
