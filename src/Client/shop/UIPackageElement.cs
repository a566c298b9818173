/*
 * Fills one package card from a product and its purchase state, and hands a tap back to whoever
 * filled it. SetData stores the product and callback, resets the shared marks, then picks one of
 * three looks: sold out, ad or free, or priced with a backdrop by category. OnClick_Buy passes the
 * stored product to the stored callback, so the card itself sends no purchase request.
 */
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>
/// One package: its rewards, its price or ad mark and sale mark, on a card coloured by its tab; grey and marked
/// sold out once no purchase is left, when it no longer takes taps.
/// </summary>
public sealed class UIPackageElement : Script
{
    public Button? _BtInfo;
    public ZorButton? _BtBuy;
    public Node? _AdsGroup;
    public Node? _AdsIcon;
    public Node? _PriceGroup;
    public Image? _PriceIcon;
    public ZorText? _Price;
    public ZorText? _Name;
    public Node? _Sale;
    public ZorText? _SaleText;
    public Node? _Complete;
    public Image? _BG;
    public List<UIItemSlot> _Slots = [];
    public RedDotView? _RedDotView;

    [NotCopied] Action<ProductInfo>? onClick;
    [NotCopied] ProductInfo? productInfo;
    [NotCopied] FixedBoxInfo? fixedBoxInfo;

    public ProductInfo? ProductInfo => productInfo;

    public FixedBoxInfo? FixedBoxInfo => fixedBoxInfo;

    /// <summary>
    /// The listener is added once here, while SetData only swaps the callback behind it, so filling
    /// the card again doesn't make one tap buy twice.
    /// </summary>
    protected override void Start() => _BtBuy.OrNull()?.OnClick.AddListener(OnClick_Buy);

    public void SetData(ProductInfo product, ProductContext context, ShopCategoryType category, Action<ProductInfo> onClick)
    {
        this.onClick = onClick;
        productInfo = product;
        // The marks go back to the priced look first, because a card can be filled again for
        // another product and the branches below change only what differs from that look.
        _AdsGroup.OrNull()?.SetActive(false);
        _Complete.OrNull()?.SetActive(false);
        _PriceGroup.OrNull()?.SetActive(true);
        _RedDotView.OrNull()?.Active(false);
        _Name.OrNull()?.SetLocale(product.Name);

        _Sale.OrNull()?.SetActive(product.Sale > 0);
        _SaleText.OrNull()?.SetLocale(CodeLocale.UI_Outgame_LimitShop_SaleValue, product.Sale);
        if (_PriceIcon != null)
            _PriceIcon.Sprite = ZorResourceManager.LoadPaymentSprite(product.Payment);
        ShopElement.Plain(_Price, ShopHelper.GetPrice(product));

        // Being sold out is checked before the payment type, so an ad or free package with no
        // purchases left turns grey and gets no red dot.
        var soldOut = context.RemainCount <= 0;
        _BtBuy.OrNull()?.SetEnable(!soldOut, !soldOut);
        if (soldOut)
        {
            SetBackground("bg_shop_gray");
            _Complete.OrNull()?.SetActive(true);
            _PriceGroup.OrNull()?.SetActive(false);
            // Nothing is left to buy: the mark takes the button's place.
            _BtBuy.OrNull()?.Node.SetActive(false);
        }
        else if (product.Payment is PaymentType.Ads or PaymentType.Free)
        {
            _AdsGroup.OrNull()?.SetActive(true);
            // A free package needs no ad: its mark is the word alone.
            _AdsIcon.OrNull()?.SetActive(product.Payment == PaymentType.Ads);
            _PriceGroup.OrNull()?.SetActive(false);
            _RedDotView.OrNull()?.Active(true);
            SetBackground("bg_shop_green");
        }
        else
        {
            switch (category)
            {
                case ShopCategoryType.MonthlyPackage:
                    SetBackground("bg_shop_yellow");
                    break;
                case ShopCategoryType.WeeklyPackage:
                    SetBackground("bg_shop_purple");
                    break;
                case ShopCategoryType.DailyPackage:
                    SetBackground("bg_shop_blue");
                    break;
            }
        }

        // The reward id names a fixed box, whose contents fill the item slots; the box is kept for
        // readers of FixedBoxInfo.
        fixedBoxInfo = Tables.Instance.FixedBoxInfos[product.RewardId ?? "", false];
        _BtInfo.OrNull()?.Node.SetActive(false);
        SlotHelper.SetItemSlots(fixedBoxInfo, _Slots);
    }

    void SetBackground(string sprite)
    {
        if (_BG != null)
            _BG.Sprite = ZorResourceManager.LoadMainSprite(sprite);
    }

    public void OnClick_Buy()
    {
        UiSound.Play(UiSound.ButtonClick);
        // Before the first SetData there is no product, so a tap then only plays the sound.
        if (productInfo is not null)
            onClick?.Invoke(productInfo);
    }
}
