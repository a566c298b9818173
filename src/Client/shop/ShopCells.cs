/*
 * Fills the shop's product cells and answers their taps. Each class overrides SetProduct, which
 * the base class's SetData runs on a refresh; it settles the product id, writes the texts and
 * stores CanBuy's verdict in EnableBuy and CancelReason. A later tap does not check the rules
 * again: BuyProduct reads the stored reason, and OnClick receives the id only when that reason is
 * no refusal. The two box cells keep a second id and reason for their second button, and the
 * countdown callbacks run CanBuy again against MyInfo's contexts.
 */
using System.Globalization;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.Ads;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>
/// An equipment box: bought with keys when the player holds enough of them, else with dia, and once per cool-down
/// for a rewarded ad.
/// </summary>
public sealed class BoxElement : ShopElement
{
    public ZorText? _Name;
    public ZorText? _CeilingDesc;
    public Node? _GroupKey;
    public ZorText? _KeyCount;
    public Node? _GroupDia;
    public ZorText? _DiaCount;
    public ZorButton? _ADsButton;
    public RemainTimer? _AdsRemainTimer;
    public Button? _InfoButton;

    /// <summary>
    /// The ad variant has its own id and refusal, because its button can be open while the buy
    /// button is refused, and the other way round.
    /// </summary>
    [NotCopied] int adsProductId;
    [NotCopied] ShopBuyCancelReason adsCancelReason;

    /// <summary>How ads are shown; the ads manager by default, whose callback runs once the ad has paid.</summary>
    public static Action<Action> ShowAd { get; set; } = static onReward => ZorAdsManager.Instance.OrNull()?.ShowAd(onReward);

    protected override void Start()
    {
        base.Start();
        _ADsButton.OrNull()?.OnClick.AddListener(OnClick_Ads);
        _InfoButton.OrNull()?.OnClick.AddListener(OnClick_Info);
    }

    /// <summary>
    /// The ad fills only its own button, while keys and dia compete for the buy button, and
    /// CurProductId ends on the winner. An id without a record returns early, with the red dot off
    /// and the rest of the cell as the last fill left it.
    /// </summary>
    public override void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings)
    {
        ShowRedDot(false);
        var id = product.ProductId;
        CurProductId = id;
        var dia = Product(id);
        if (dia is null)
            return;
        if (id == ShopProductID.NormalBox || dia.CeilingInfos is not { Count: > 0 } ceilings)
        {
            _CeilingDesc.OrNull()?.Node.SetActive(false);
        }
        else
        {
            _CeilingDesc.OrNull()?.Node.SetActive(true);
            // Remaining subtracts the player's counter from the ceiling: a MaxCount of 50 with a
            // stored count of 12 shows 38, and with no stored row it shows 50.
            _CeilingDesc.OrNull()?.SetLocale(CodeLocale.UI_Shop_Equipment_CeilingDesc, Remaining(ceilings[0], shopCeilings));
        }

        adsProductId = id + ProductOffset.Ads;
        var adsContext = contexts.GetValueOrDefault(adsProductId);
        var adsBuyable = CanBuy(Product(adsProductId), adsContext, out adsCancelReason);
        _ADsButton.OrNull()?.Node.SetActive(adsBuyable);
        _AdsRemainTimer.OrNull()?.Node.SetActive(!adsBuyable);
        ShowRedDot(adsBuyable);
        // A refused ad keeps its countdown only while it has a count left to wait for. With no
        // state, or a count of 0, the timer is hidden again.
        if (!adsBuyable && adsContext is not null && adsContext.RemainCount != 0)
            _AdsRemainTimer.OrNull()?.SetData(adsContext.NextRefreshTime, null, null, true, OnAdsTimeEnd);
        else if (!adsBuyable)
            _AdsRemainTimer.OrNull()?.Node.SetActive(false);

        // Key10 is tried before Key, so a player who can pay for either gets the Key10 product.
        // The first that passes ends the fill and becomes the product of the buy and info buttons.
        foreach (var keyId in (int[])[id + ProductOffset.Key10, id + ProductOffset.Key])
        {
            var keyInfo = Product(keyId);
            EnableBuy = CanBuy(keyInfo, contexts.GetValueOrDefault(keyId), out CancelReason);
            if (!EnableBuy || keyInfo is null)
                continue;
            CurProductId = keyId;
            _GroupKey.OrNull()?.SetActive(true);
            _GroupDia.OrNull()?.SetActive(false);
            Plain(_KeyCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MaterialCount(keyInfo.MaterialId), keyInfo.MaterialCount));
            _BuyButton.OrNull()?.SetEnable(true);
            _Name.OrNull()?.SetLocale(dia.Name);
            return;
        }
        _GroupKey.OrNull()?.SetActive(false);
        _GroupDia.OrNull()?.SetActive(true);
        Plain(_DiaCount, Price(dia));
        // Replaces the refusal that the last key attempt left in CancelReason, so a tap explains
        // the missing dia and not the missing keys. CurProductId is still the base id.
        EnableBuy = CanBuy(dia, contexts.GetValueOrDefault(id), out CancelReason);
        _BuyButton.OrNull()?.SetEnable(EnableBuy, true);
        _Name.OrNull()?.SetLocale(dia.Name);
    }

    /// <summary>The cool-down is over: the ad is offered again only when the product still passes.</summary>
    void OnAdsTimeEnd()
    {
        // Reads MyInfo because the contexts given to SetProduct are not kept. CanBuy allows one
        // second of slack, so a check at 11:59:59.5 for a refresh at 12:00:00 already passes.
        var adsBuyable = CanBuy(Product(adsProductId), MyInfo.Instance.ProductContexts.GetValueOrDefault(adsProductId), out adsCancelReason);
        _ADsButton.OrNull()?.Node.SetActive(adsBuyable);
        _AdsRemainTimer.OrNull()?.Node.SetActive(false);
        ShowRedDot(adsBuyable);
        RefreshShopBadge();
    }

    public void OnClick_Ads()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (!BuyProduct(adsCancelReason))
            return;
        // The purchase goes out only from the ad's callback, so an ad that never pays sends
        // nothing. The lambda reads adsProductId when it runs, not at the tap.
        ShowAd(() => OnClick?.Invoke(adsProductId, 0));
    }

    public void OnClick_Info() => ShopPopups.ShowProbability(CurProductId);
}

/// <summary>The gacha box: one pull or ten, with its pity counters.</summary>
public sealed class BigBoxElement : ShopElement
{
    public ZorText? _Name;
    public ZorText? _CeilingDescDesc;
    public ZorText? _Price;
    public ZorText? _Price10;
    public ZorButton? _Buy10Button;
    public Button? _InfoButton;
    public Button? _ItemInfoButton;

    /// <summary>
    /// State of the ten-pull button, kept apart from the inherited fields, which describe the
    /// single pull.
    /// </summary>
    [NotCopied] int curProductId_10;
    [NotCopied] bool enableBuy10;
    [NotCopied] ShopBuyCancelReason cancelReason10;

    protected override void Start()
    {
        base.Start();
        _Buy10Button.OrNull()?.OnClick.AddListener(OnClick_Buy10);
        // Both lambdas read CurProductId at the tap, so they follow each refill without being
        // added again.
        _InfoButton.OrNull()?.OnClick.AddListener(() => ShopPopups.ShowProbability(CurProductId));
        _ItemInfoButton.OrNull()?.OnClick.AddListener(() => ShopPopups.ShowContents(CurProductId));
    }

    public bool EnableBuy10 => enableBuy10;

    public override void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings)
    {
        var id = product.ProductId;
        CurProductId = id;
        curProductId_10 = id + ProductOffset.Reward_10;
        var one = Product(id);
        var ten = Product(curProductId_10);
        // A missing record counts as no ceilings. The locale text takes two numbers, so with fewer
        // than two the label is emptied, and any from the third on are ignored.
        var remaining = (one?.CeilingInfos ?? []).Select(ceiling => Remaining(ceiling, shopCeilings)).ToList();
        if (remaining.Count > 1)
            _CeilingDescDesc.OrNull()?.SetLocale(CodeLocale.UI_Shop_OvercomeEquipment_CeilingDesc, remaining[0], remaining[1]);
        else
            Plain(_CeilingDescDesc, "");
        // CanBuy answers NotEnoughCount for a missing record or state, so both buttons get a
        // verdict even then; a missing record leaves its price text below as it was.
        EnableBuy = CanBuy(one, contexts.GetValueOrDefault(id), out CancelReason);
        enableBuy10 = CanBuy(ten, contexts.GetValueOrDefault(curProductId_10), out cancelReason10);
        _BuyButton.OrNull()?.SetEnable(EnableBuy, true);
        _Buy10Button.OrNull()?.SetEnable(enableBuy10, true);
        if (one is not null)
        {
            Plain(_Price, Price(one));
            _Name.OrNull()?.SetLocale(one.Name);
        }
        if (ten is not null)
            Plain(_Price10, Price(ten));
    }

    public void OnClick_Buy10()
    {
        if (BuyProduct(cancelReason10))
            OnClick?.Invoke(curProductId_10, 0);
    }
}

/// <summary>A daily offer: for gold or dia, free, or for an ad with a count per day; sold out once taken.</summary>
public sealed class DailyElement : ShopElement
{
    public ZorText? _Name;
    public ZorText? _PriceText;
    public Image? _PriceIcon;
    public Node? _PriceGroup;
    public Node? _AdsGroup;
    public Node? _AdsIcon;
    public ZorText? _AdsText;
    public Node? _CompleteMark;
    public Node? _GrRemainTimer;
    public RemainTimer? _RemainTimer;
    public UIItemSlot? _ItemSlot;
    public Image? _SaleImage;
    public ZorText? _SaleText;
    public Sprite?[] _SaleISprites = new Sprite?[2];

    /// <summary>
    /// Sold out is tested before the payment type, so a used-up ad or free offer shows the complete
    /// mark, with neither a countdown nor a red dot.
    /// </summary>
    public override void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings)
    {
        // May swap the id for a free variant up to DailyFree above it, trying the highest first.
        // On false the cell is already hidden and both out values are null, so nothing below may
        // run.
        if (!TakeProduct(product, contexts, ProductOffset.DailyFree, "Daily", out var info, out var context))
            return;
        EnableBuy = CanBuy(info, context, out CancelReason);
        Tint(_PriceText, EnableBuy ? Color.White : new Color(1, 0, 0, 1));
        _Name.OrNull()?.SetLocale(info.Name);

        // The cell is refilled in place, so each group goes off first and the branches switch on
        // only what their case needs.
        _PriceGroup.OrNull()?.SetActive(false);
        _AdsGroup.OrNull()?.SetActive(false);
        _CompleteMark.OrNull()?.SetActive(false);
        _RemainTimer.OrNull()?.Node.SetActive(false);
        _GrRemainTimer.OrNull()?.SetActive(false);
        _BuyButton.OrNull()?.SetEnable(EnableBuy, true);
        if (context.RemainCount <= 0)
        {
            _CompleteMark.OrNull()?.SetActive(true);
            _BuyButton.OrNull()?.SetEnable(false, true);
        }
        else if (info.Payment == PaymentType.Ads)
        {
            _AdsGroup.OrNull()?.SetActive(true);
            _AdsIcon.OrNull()?.SetActive(true);
            _AdsText.OrNull()?.SetLocale(CodeLocale.UI_Shop_Ads_RemainCount, context.RemainCount);
            if (UiShell.Current.ServerUtcNow >= context.NextRefreshTime)
            {
                ShowRedDot(true);
            }
            else
            {
                _GrRemainTimer.OrNull()?.SetActive(true);
                _RemainTimer.OrNull()?.Node.SetActive(true);
                _RemainTimer.OrNull()?.SetData(context.NextRefreshTime, null, null, true, OnTimeEnd);
            }
        }
        else if (info.Payment == PaymentType.Free)
        {
            _AdsGroup.OrNull()?.SetActive(true);
            _AdsIcon.OrNull()?.SetActive(false);
            _AdsText.OrNull()?.SetLocale(CodeLocale.UI_Shop_Free);
            ShowRedDot(true);
        }
        else
        {
            _PriceGroup.OrNull()?.SetActive(true);
            if (_PriceIcon != null)
                _PriceIcon.Sprite = ZorResourceManager.LoadPaymentSprite(info.Payment);
            Plain(_PriceText, Price(info));
        }
        if (_ItemSlot != null)
            SlotHelper.SetItemSlot(Tables.Instance.FixedBoxInfos[info.RewardId ?? "", false], _ItemSlot);
        if (_SaleImage != null)
        {
            _SaleImage.Node.SetActive(info.Sale > 0);
            // A sale of 50 takes sprite 0 and one of 49 takes sprite 1, so the array needs both
            // entries; an unset sprite leaves the picture as it is.
            if (_SaleISprites[info.Sale >= 50 ? 0 : 1] is { } sale)
                _SaleImage.Sprite = sale;
            Plain(_SaleText, string.Format(CultureInfo.InvariantCulture, "{0}%\nOFF", info.Sale));
        }
    }

    /// <summary>
    /// Updates the cell in place, without a full refill. CurProductId may be the free variant that
    /// TakeProduct chose, and that is the product checked again.
    /// </summary>
    void OnTimeEnd()
    {
        _GrRemainTimer.OrNull()?.SetActive(false);
        _RemainTimer.OrNull()?.Node.SetActive(false);
        EnableBuy = CanBuy(Product(CurProductId), MyInfo.Instance.ProductContexts.GetValueOrDefault(CurProductId), out CancelReason);
        _BuyButton.OrNull()?.SetEnable(EnableBuy, EnableBuy);
        ShowRedDot(EnableBuy);
        RefreshShopBadge();
    }
}

/// <summary>A pack of dia or gold, doubled on its first purchase where the table says so.</summary>
public sealed class MoneyElement : ShopElement
{
    public ZorText? _Title;
    public ZorText? _PriceText;
    public Image? _PriceIcon;
    public Image? _IconDia;
    public Image? _IconGold;
    public Node? _DoubleBonus;
    public ZorText? _DoubleBonusValueText;

    protected override void Awake()
    {
        // Hidden before the first fill, which shows the one that fits.
        _IconDia.OrNull()?.Node.SetActive(false);
        _IconGold.OrNull()?.Node.SetActive(false);
    }

    public override void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings)
    {
        if (!TakeProduct(product, contexts, ProductOffset.MoneyFree, "Money", out var info, out var context))
            return;
        EnableBuy = CanBuy(info, context, out CancelReason);
        _BuyButton.OrNull()?.SetEnable(EnableBuy, true);
        Tint(_PriceText, EnableBuy ? Color.White : new Color(1, 0, 0, 1));
        // Free and ad packs both read as free, but only the ad pack shows an icon. Only these two
        // can light the red dot, which TakeProduct has switched off.
        if (info.Payment is PaymentType.Free or PaymentType.Ads)
        {
            _PriceIcon.OrNull()?.Node.SetActive(info.Payment == PaymentType.Ads);
            if (info.Payment == PaymentType.Ads && _PriceIcon != null)
                _PriceIcon.Sprite = ZorResourceManager.LoadPaymentSprite(info.Payment);
            _PriceText.OrNull()?.SetLocale("Data.Shop.Free");
            ShowRedDot(EnableBuy);
        }
        else
        {
            _PriceIcon.OrNull()?.Node.SetActive(true);
            if (_PriceIcon != null)
                _PriceIcon.Sprite = ZorResourceManager.LoadPaymentSprite(info.Payment);
            Plain(_PriceText, Price(info));
        }
        var box = Tables.Instance.FixedBoxInfos[info.RewardId ?? "", false];
        // Dia wins over gold: a box with 80 dia shows 80 and the dia icon, one with 0 dia and 500
        // gold shows 500 and the gold icon, and a missing box shows 0 and the gold icon.
        var dia = box?.RewardDia ?? 0;
        var amount = dia > 0 ? dia : box?.RewardGold ?? 0;
        Plain(_Title, amount.ToString(CultureInfo.InvariantCulture));
        _IconDia.OrNull()?.Node.SetActive(dia > 0);
        _IconGold.OrNull()?.Node.SetActive(dia <= 0);
        // The bonus label repeats the pack's own amount, since a first purchase doubles it: 500
        // comes with 500 more. A BuyCount above 0 hides the mark.
        _DoubleBonus.OrNull()?.SetActive(info.DoubleRewardWhenFirstPurchase && context.BuyCount <= 0);
        Plain(_DoubleBonusValueText, amount.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>A chapter's package: on sale once its stage is reached, until it is bought.</summary>
public sealed class ChapterElement : ShopElement
{
    public ZorText? _Name;
    public List<UIItemSlot> _UIItemSlots = [];
    public ZorText? _OriginPriceText;
    public ZorText? _PriceText;
    public List<Node> _TutoCharacters = [];
    public List<Sprite> _BGSprites = [];
    public Image? _BGImage;

    [NotCopied] int chapterPackageId;

    public int ChapterPackageId => chapterPackageId;

    /// <summary>
    /// Also decides the cell's own visibility, which ChapterPanel counts to find how many pages it
    /// has. A missing record or state hides the cell and stops the fill.
    /// </summary>
    public override void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings)
    {
        CurProductId = product.ProductId;
        chapterPackageId = product.ChapterPackageId;
        var row = Tables.Instance.ChapterPackageShopInfos[chapterPackageId, false];
        var info = Product(CurProductId);
        if (info is null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Product null Error Id: {0} staticinfo cnt {1} ", CurProductId, Tables.Instance.ProductInfos.GetList().Count));
            Node.SetActive(false);
            return;
        }
        if (!contexts.TryGetValue(CurProductId, out var context))
        {
            Debug.FilterLog("Shop", string.Format(CultureInfo.InvariantCulture, "productInfos not contains key : {0} infocnt : {1} ", CurProductId, contexts.Count));
            Node.SetActive(false);
            return;
        }
        _Name.OrNull()?.SetLocale(info.Name);
        // A missing table row counts as locked, which hides the cell below.
        var unlocked = row is not null && MyInfo.Instance.Licenses.ContainsKey(row.MinStageLevel);
        Node.SetActive(unlocked && context.RemainCount > 0);

        Plain(_PriceText, ShopHelper.GetPrice(info));
        // The price before the sale, struck through beside the one paid; none without a sale.
        _OriginPriceText.OrNull()?.Node.SetActive(info.Sale is > 0 and < 100);
        // Price is what is paid now, so the old price is derived: 7500 at 25 percent off gives
        // 7500 * 100 / 75 = 10000. The range test keeps a sale of 100 from dividing by zero.
        if (info.Sale is > 0 and < 100)
            Plain(_OriginPriceText, Math.Round(info.Price * 100.0 / (100 - info.Sale)).ToString(CultureInfo.InvariantCulture));
        SlotHelper.SetItemSlots(Tables.Instance.FixedBoxInfos[info.RewardId ?? "", false], _UIItemSlots);

        EnableBuy = CanBuy(info, context, out CancelReason);
        // Short of dia it looks disabled yet still taps, to say what is missing.
        _BuyButton.OrNull()?.SetEnable(EnableBuy, unlocked);

        if (_BGSprites.Count == 0)
            return;
        // The id picks the background in rotation: with 3 sprites, id 7 takes index 1. The
        // character of the same index is shown, or none when that list is shorter. The empty check
        // above keeps the modulo from dividing by zero.
        var k = info.Id % _BGSprites.Count;
        foreach (var character in _TutoCharacters)
            character.OrNull()?.SetActive(false);
        if (k < _TutoCharacters.Count)
            _TutoCharacters[k].OrNull()?.SetActive(true);
        if (_BGImage != null)
            _BGImage.Sprite = _BGSprites[k];
    }

    public override void OnClick_Buy()
    {
        if (!BuyProduct(CancelReason))
            return;
        UiSound.Play(UiSound.ButtonClick);
        // The second argument tells which package is bought; the other cells pass 0 there.
        OnClick?.Invoke(CurProductId, chapterPackageId);
    }
}
