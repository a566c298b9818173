using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>
/// One product cell of a shop panel: which product of its id run it offers, whether the player can buy it now and
/// why not. A refused tap explains itself and sends nothing.
/// </summary>
public abstract class ShopElement : Script
{
    public ZorButton? _BuyButton;
    public Node? _RedDot;

    [NotCopied] public int CurProductId;
    [NotCopied] public Action<int, int>? OnClick;
    [NotCopied] public ShopBuyCancelReason CancelReason;
    [NotCopied] public bool EnableBuy;

    public virtual ZorButton? TutorialButton => _BuyButton;

    protected override void Start() => _BuyButton.OrNull()?.OnClick.AddListener(OnClick_Buy);

    public virtual void SetProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings) =>
        CurProductId = product.ProductId;

    public void SetData(ShopProduct product, Dictionary<int, ProductContext> contexts, List<Rdb.ShopCeiling> shopCeilings, Action<int, int>? onClick)
    {
        SetProduct(product, contexts, shopCeilings);
        OnClick = onClick;
    }

    public virtual void OnClick_Buy()
    {
        if (!BuyProduct(CancelReason))
            return;
        UiSound.Play(UiSound.ButtonClick);
        OnClick?.Invoke(CurProductId, 0);
    }

    /// <summary>Whether the player can buy the product now; the reason is always written.</summary>
    public static bool CanBuy(ProductInfo? productInfo, ProductContext? context, out ShopBuyCancelReason reason)
    {
        reason = ShopBuyCancelReason.UnDefined;
        if (productInfo is null || context is null || context.RemainCount == 0)
        {
            reason = ShopBuyCancelReason.NotEnoughCount;
            return false;
        }
        switch (productInfo.Payment)
        {
            case PaymentType.Gold when MyInfo.Instance.GetMoneyValue(MoneyType.Gold) < productInfo.Price:
                reason = ShopBuyCancelReason.NotEnoughGold;
                return false;
            case PaymentType.Dia when MyInfo.Instance.GetDia() < productInfo.Price:
                reason = ShopBuyCancelReason.NotEnoughDia;
                return false;
            case PaymentType.Ads when UiShell.Current.ServerUtcNow.AddSeconds(1) < context.NextRefreshTime:
                reason = ShopBuyCancelReason.RemainTime;
                return false;
            case PaymentType.Material when MaterialCount(productInfo.MaterialId) < productInfo.MaterialCount:
                reason = ShopBuyCancelReason.NotEnoughCount;
                return false;
            default:
                return true;
        }
    }

    public static int MaterialCount(string? key) =>
        key is not null && LobbyViews.InvenModel.OrNull()?.Materials.GetItem(key)?.Raw is { } row ? row.Count : 0;

    /// <summary>Acts on a refusal: the not-enough popup or a toast; true only when there is none.</summary>
    public bool BuyProduct(ShopBuyCancelReason reason) => Explain(reason, CurProductId);

    /// <summary>Acts on a refusal of the product: the not-enough popup or a toast; true only when there is none.</summary>
    public static bool Explain(ShopBuyCancelReason reason, int productId)
    {
        switch (reason)
        {
            case ShopBuyCancelReason.NotEnoughGold:
                ShopNotEnough.Open(MoneyType.Gold);
                return false;
            case ShopBuyCancelReason.NotEnoughDia:
                ShopNotEnough.Open(MoneyType.Dia);
                return false;
            case ShopBuyCancelReason.RemainTime:
                UiShell.Current.SystemMessage.OrNull()?.PushMessage(CodeLocaleManager.GetValue(CodeLocale.UI_ShopBuyCancelReason_RemainTime, RemainText(productId)));
                return false;
            case ShopBuyCancelReason.NotEnoughCount:
                return false;
            default:
                return true;
        }
    }

    /// <summary>The wait until an ad product comes back, as minutes and seconds.</summary>
    protected static string RemainText(int productId)
    {
        var left = MyInfo.Instance.ProductContexts.TryGetValue(productId, out var context) ? context.NextRefreshTime - UiShell.Current.ServerUtcNow : TimeSpan.Zero;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)left.TotalMinutes, left.Seconds);
    }

    /// <summary>
    /// From the top of a run down to its base: the first variant that exists, has a state and can be bought now;
    /// the base id when none can.
    /// </summary>
    public static ProductContext? GetProductContext(int startID, int endID, Dictionary<int, ProductContext> contexts, ref int productID)
    {
        for (var id = startID; id > endID; id--)
        {
            if (contexts.TryGetValue(id, out var context) && Tables.Instance.ProductInfos[id, false] is { } info && CanBuy(info, context, out _))
            {
                productID = id;
                return context;
            }
        }
        productID = endID;
        return contexts.GetValueOrDefault(endID);
    }

    protected static ProductInfo? Product(int id) => Tables.Instance.ProductInfos[id, false];

    /// <summary>
    /// Takes the product this cell sells now (the free variant first when the product has one, at
    /// <paramref name="freeOffset"/> above it) into <c>CurProductId</c>, with its record and state. A product that
    /// the table or the server no longer knows is logged and its cell sits the refresh out, hidden.
    /// </summary>
    protected bool TakeProduct(ShopProduct product, Dictionary<int, ProductContext> contexts, int freeOffset, string kind, out ProductInfo info, out ProductContext context)
    {
        ShowRedDot(false);
        var id = product.ProductId;
        CurProductId = id;
        var found = contexts.GetValueOrDefault(id);
        if (product.CheckSameProduct)
            found = GetProductContext(id + freeOffset, id, contexts, ref CurProductId);
        if (Product(CurProductId) is not { } record || found is null)
        {
            Debug.FilterLog("Shop", string.Format(CultureInfo.InvariantCulture, "{0} product {1} has no record or state", kind, CurProductId));
            Node.SetActive(false);
            info = null!;
            context = null!;
            return false;
        }
        Node.SetActive(true);
        info = record;
        context = found;
        return true;
    }

    protected static int Remaining(ProductInfo.CeilingInfo ceiling, List<Rdb.ShopCeiling> shopCeilings) =>
        ceiling.MaxCount - (shopCeilings.FirstOrDefault(row => row.CeilingCategory == ceiling.CeilingCategory)?.Count ?? 0);

    public static void Plain(ZorText? text, string value)
    {
        if (text != null && text.Label.OrNull() is { } label)
        {
            text.localeKey = null;
            label.Text = value;
        }
    }

    public static void Tint(ZorText? text, Color color)
    {
        if (text == null)
            return;
        var label = text.Label;
        if (label != null)
            label.Color = color;
    }

    protected void ShowRedDot(bool on) => _RedDot.OrNull()?.SetActive(on);

    protected static void RefreshShopBadge() => LobbyViews.RedDots?.RefreshModel(RedDotType.PageShop);

    public static string Price(ProductInfo info) => "x" + ShopHelper.GetPrice(info);
}

/// <summary>Price labels of products.</summary>
public static class ShopHelper
{
    public static string GetPrice(ProductInfo productInfo) => productInfo.Price.ToString(CultureInfo.InvariantCulture);
}
