using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Lib.Zor.StaticInfo;
using Zor.Ads;
using Zor.Service;

namespace Zor.UI;

/// <summary>Sells energy for dia, or for watching a rewarded ad; both go through the shop's purchase.</summary>
public sealed class UIPopupEnergy : BasePopup, IPurchaseView
{
    public Button? BtClose;
    public ZorButton? BtBuy;
    public ZorButton? BtAd;
    public ZorText? BuyRewardCount;
    public ZorText? BuyRemainCount;
    public ZorText? AdRewardCount;
    public ZorText? AdRemainCount;
    public ZorText? BuyPrice;

    /// <summary>How ads are shown; the ads manager by default, whose reward callback runs once the ad has paid.</summary>
    public static Action<Action> ShowAd { get; set; } = static onReward =>
    {
        if (ZorAdsManager.Instance.OrNull() is { } ads)
            ads.ShowAd(onReward);
    };

    protected override void Start()
    {
        BtClose.OrNull()?.OnClick.AddListener(() => ClosePopup());
        BtBuy.OrNull()?.OnClick.AddListener(OnClick_Buy);
        BtAd.OrNull()?.OnClick.AddListener(() => ShowAd(OnClick_AD));
    }

    public override void ShowPopup()
    {
        var contexts = MyInfo.Instance.ProductContexts;
        if (contexts is null || contexts.Count == 0)
        {
            ClosePopup();
            return;
        }
        base.ShowPopup();
        var buy = contexts.GetValueOrDefault(ShopProductID.Energy);
        var ad = contexts.GetValueOrDefault(ShopProductID.EnergyFree);
        var buyInfo = StaticInfo.Instance.ProductInfos[ShopProductID.Energy, false];
        SetValue(BuyRewardCount, "x" + RewardEnergy(ShopProductID.Energy).ToString(CultureInfo.InvariantCulture));
        SetValue(AdRewardCount, "x" + RewardEnergy(ShopProductID.EnergyFree).ToString(CultureInfo.InvariantCulture));
        if (buyInfo is not null)
            SetValue(BuyPrice, buyInfo.Price.ToString(CultureInfo.InvariantCulture));
        // A product without a context or a record can't be sold now.
        BtBuy.OrNull()?.SetEnable(buy is { RemainCount: > 0 } && buyInfo is not null && MyInfo.Instance.GetDia() >= buyInfo.Price);
        // An ad product comes back only once its cool-down has run out; a refused purchase would waste the ad watched.
        BtAd.OrNull()?.SetEnable(ad is { RemainCount: > 0 } && ad.NextRefreshTime <= ServiceShell.Current.ServerUtcNow);
        BuyRemainCount.OrNull()?.SetLocale(CodeLocale.UI_Common_RemainCount, buy?.RemainCount ?? 0);
        AdRemainCount.OrNull()?.SetLocale(CodeLocale.UI_Common_RemainCount, ad?.RemainCount ?? 0);
    }

    public void OnClick_Close() => ClosePopup();

    public void OnClick_Buy()
    {
        Purchase(ShopProductID.Energy);
        ClosePopup();
    }

    public void OnClick_AD()
    {
        Purchase(ShopProductID.EnergyFree);
        ClosePopup();
    }

    /// <summary>Takes the shop's purchase answers of the energy category only.</summary>
    public bool OnPurchase(Purchase.Response response)
    {
        if (response.Type != ShopCategoryType.Energy)
            return false;
        UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel, response.ChangeModel,
            closeAllPopup: false, isFlyingMotion: true, onEnd: () => LobbyApiClient.Instance?.Request(LobbyApi.Shop.GetInfoApi, (WebApiClient.OnError?)null));
        return true;
    }

    static void Purchase(int productId) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.PurchaseApi,
            MessagePackData.Make(new Purchase.Request { Type = ShopCategoryType.Energy, ProductId = productId }));

    /// <summary>The energy a product grants, from its reward box; 0 without records.</summary>
    public static int RewardEnergy(int productId) =>
        StaticInfo.Instance.ProductInfos[productId, false] is { } product && StaticInfo.Instance.FixedBoxInfos[product.RewardId, false] is { } box
            ? box.RewardEnergy
            : 0;

    static void SetValue(ZorText? text, string shown) => TopInfo.ValueText.Show(text, shown);
}
