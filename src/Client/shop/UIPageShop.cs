/*
 * Shows the shop's category panels, refills them from the player's state in MyInfo and carries a
 * purchase from tap to result. Start indexes the panels by category, and refreshing, scrolling and
 * tutorial lookups all go through that index. A tap reaches OnClick_Buy, which sends the request
 * at once, after an ad, or leaves it to a confirm popup. OnPurchase then presents the answer and
 * asks for fresh shop state. ShopPopups lets cells open the page's probability and contents popups
 * by product id.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.EnumType;
using Zor.Event;
using Zor.Service;
using Zor.UI.Shop;
using Zor.UI.TopInfo;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The shop: one vertical scroll of category panels, each a row of product cells rebuilt from the player's shop
/// state whenever an answer touches it. It hosts the purchase flow and owns the shop's popups.
/// </summary>
public sealed class UIPageShop : BasePage, IShopPage
{
    public UIPopupProbability? _PrProbabilityPopup;
    [NotCopied] public UIPopupProbability? ProbabilityPopup;
    public UIPopupBoxOpen? _PrUIPopupBoxOpen;
    [NotCopied] public UIPopupBoxOpen? uiPopupBoxOpen;
    public UIBoxItemDetail? _PrUIBoxItemDetail;
    [NotCopied] public UIBoxItemDetail? UIBoxItemDetail;
    public UIShopItemInfo? _PrUIShopItemInfo;
    [NotCopied] public UIShopItemInfo? uiShopItemInfo;

    /// <summary>In refresh order.</summary>
    public List<ShopPanel> _Panels = [];
    public ScrollView? _ScrollRect;

    /// <summary>
    /// Filled from _Panels in Start and empty until then, so earlier lookups find no panel and do
    /// nothing. If two panels share a category, the later one in the list takes the entry.
    /// </summary>
    [NotCopied] readonly OrderedDictionary<ShopCategoryType, ShopPanel> _ShopPanels = [];
    /// <summary>
    /// The product of the last tap. The purchase answer is handled later, and OnPurchase needs this
    /// product to fill the box popup.
    /// </summary>
    [NotCopied] Lib.Zor.Model.StaticData.ProductInfo? selectedProductInfo;
    [NotCopied] Tween? scrollTween;

    /// <summary>How ads are shown before an ad product of the daily or gold panel is sent.</summary>
    public static Action<Action> ShowAd { get; set; } = static onReward => BoxElement.ShowAd(onReward);

    public override SlidingPageType SlidingType => SlidingPageType.SHOP;

    public IReadOnlyDictionary<ShopCategoryType, ShopPanel> ShopPanels => _ShopPanels;

    public Lib.Zor.Model.StaticData.ProductInfo? SelectedProductInfo => selectedProductInfo;

    /// <summary>
    /// Popups are created from their prefabs only when a popup manager exists. Otherwise the fields
    /// stay null, which is why their users check them before opening anything.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        if (UIPopupManager.Instance.OrNull() is null)
            return;
        if (_PrProbabilityPopup != null)
            ProbabilityPopup = UIPopupManager.CreatePopup(_PrProbabilityPopup, PopupLayer.Popup);
        if (_PrUIPopupBoxOpen != null)
            uiPopupBoxOpen = UIPopupManager.CreatePopup(_PrUIPopupBoxOpen, PopupLayer.Popup);
        if (_PrUIBoxItemDetail != null)
            UIBoxItemDetail = UIPopupManager.CreatePopup(_PrUIBoxItemDetail, PopupLayer.Popup);
        if (_PrUIShopItemInfo != null)
            uiShopItemInfo = UIPopupManager.CreatePopup(_PrUIShopItemInfo, PopupLayer.Popup);
    }

    protected override void Start()
    {
        UIPageManager.Instance.OrNull()?.RegisterPage(this, true);
        EventDispatcher.Instance.Register(this);
        // The index must be complete before the refresh below, since RefreshShopInfo walks it and
        // not _Panels.
        foreach (var panel in _Panels)
        {
            if (panel != null)
                _ShopPanels[panel.ShopCategoryType] = panel;
        }
        // Shop state may have come before the page.
        if (MyInfo.Instance.ProductContexts.Count > 0)
            RefreshShopInfo();
    }

    protected override void OnDestroy()
    {
        EventDispatcher.Instance.Unregister(this);
    }

    [Event(_EventType.ServiceReady)]
    public void OnServiceReady(ServiceReadyParam param)
    {
        Debug.LogStep("PageShop : OnServiceReady");
        foreach (var panel in _ShopPanels.Values)
            panel.Init();
    }

    [Event(_EventType.OnLoadLobby)]
    public void OnLoadLobby(EventParam param)
    {
        Debug.LogStep("PageShop : OnLoadLobby");
        OnUpdateShop();
    }

    public void OnUpdateShop() => Service.Controller.ShopHandler.RequestShopInfo();

    public void RefreshShopInfo()
    {
        var info = MyInfo.Instance;
        foreach (var panel in _ShopPanels.Values)
        {
            panel.SetProducts(info.RandomDailyShopProductIds);
            panel.SetData(info.ProductContexts, info.ShopCeilings, OnClick_Buy);
        }
        // The red dots are recomputed after the panels are filled, and skipped when the lobby has
        // no red dot models.
        if (LobbyViews.RedDots is { } dots)
        {
            dots.RefreshModel(RedDotType.PageShop);
            dots.RefreshModel(RedDotType.MonthlyFeeIcon);
            dots.RefreshModel(RedDotType.FirstBuyIcon);
            PackageRedDotHelper.RefreshPackageModels();
        }
    }

    /// <summary>The gold panel, from anywhere in the lobby; also where a lack of dia leads.</summary>
    public void ShowMoneyPanel()
    {
        // Each step copes with a missing object on its own: without a navigation bar the page
        // doesn't change, but the scroll still moves to the gold panel.
        UIPopupManager.Instance.OrNull()?.CloseAllPopup();
        Scenes.Find<UINavigationBar>().OrNull()?.GetButton(SlidingPageType.SHOP).MovePage();
        ChangeScrollValue(ShopCategoryType.Gold);
    }

    public void ChangeScrollValue(ShopCategoryType categoryType)
    {
        if (!_ShopPanels.TryGetValue(categoryType, out var panel) || _ScrollRect.OrNull() is not { } scroll || scroll.Content is not { } content)
            return;
        var target = ScrollTarget(UIRect.Of(panel.Node), content, scroll.Viewport);
        // A scroll still running is stopped first, or two tweens would write the same position at
        // once.
        scrollTween?.Kill();
        scrollTween = Tweens.To(() => scroll.VerticalNormalizedPosition, value => scroll.VerticalNormalizedPosition = value, target, 0.5f).SetTarget(scroll);
    }

    /// <summary>The normalised position that brings a panel into view, clamped to the scroll's range.</summary>
    public static float ScrollTarget(UIRect panel, UIRect content, UIRect viewport)
    {
        var contentHeight = content.Rect.Height;
        var range = contentHeight - viewport.Rect.Height;
        // Content that fits the viewport has nothing to scroll. Returning here also keeps both
        // divisions below away from zero.
        if (contentHeight <= 0 || range <= 0)
            return 1;
        // Y 0 gives 1 and a more negative Y gives less; half the panel's height is added as a
        // share of the content. With content 2000, viewport 1000, a panel 400 high and Y -500,
        // that is 0.1 + (-0.5 + 1) = 0.6. At Y 0 the sum is 1.1, clamped to 1; at Y -1500 it is
        // -0.4, clamped to 0.
        var target = panel.Rect.Height * 0.5f / contentHeight + (panel.AnchoredPosition.Y / range + 1);
        return Math.Clamp(target, 0, 1);
    }

    /// <summary>
    /// Gives null when the category has no panel, the panel has no first element or that element
    /// has no button, so callers must check.
    /// </summary>
    public Node? GetTutorialButton(ShopCategoryType shopCategoryType) =>
        _ShopPanels.TryGetValue(shopCategoryType, out var panel) ? panel.GetFirstElement().OrNull()?.TutorialButton.OrNull()?.Node : null;

    public void OnClick_Buy(ShopCategoryType category, int productId, int chapterPackageId)
    {
        // Set before the check, so an unknown id also clears the previous selection.
        selectedProductInfo = Tables.Instance.ProductInfos[productId, false];
        if (selectedProductInfo is null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "ShopPanel - {0} , productId {1} is Not Exist", category, productId));
            return;
        }
        // Only these two categories branch on the payment type here; the others send their request
        // straight away.
        if (category is ShopCategoryType.Daily or ShopCategoryType.Gold)
        {
            switch (selectedProductInfo.Payment)
            {
                case PaymentType.Ads:
                    // The request sits inside the callback, so nothing is sent unless ShowAd
                    // invokes it.
                    ShowAd(() => SendPurchase(category, productId, chapterPackageId));
                    break;
                case PaymentType.Free:
                    SendPurchase(category, productId, chapterPackageId);
                    break;
                // A paid product isn't requested here. The confirm popup receives the product,
                // category and chapter package id; without that popup the tap sends nothing.
                default:
                    if (uiShopItemInfo.OrNull() is { } confirm)
                    {
                        confirm.ShowPopup();
                        confirm.ShowInfo(selectedProductInfo, category, chapterPackageId);
                    }
                    break;
            }
        }
        else
        {
            SendPurchase(category, productId, chapterPackageId);
        }
        // The tutorial moves on at the tap and doesn't wait for the ad, the confirmation or the
        // answer. An unknown product has already returned above and leaves the step as it was.
        if (UiShell.Current.Tutorial is { } tutorial)
        {
            tutorial.ClearStep([104]);
            tutorial.PlayStep();
        }
    }

    /// <summary>
    /// Without a lobby client the call does nothing and reports nothing. The result is handled
    /// separately in OnPurchase.
    /// </summary>
    public static void SendPurchase(ShopCategoryType category, int productId, int chapterPackageId) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.PurchaseApi,
            MessagePackData.Make(new Purchase.Request { Type = category, ProductId = productId, ChapterPackageId = chapterPackageId }));

    /// <summary>
    /// Returns true when the answer's category is handled here and false otherwise. The category
    /// comes from the response, not from the last tap, and the confirm popup is closed in either
    /// case.
    /// </summary>
    public bool OnPurchase(Purchase.Response response)
    {
        uiShopItemInfo.OrNull()?.ClosePopup();
        switch (response.Type)
        {
            case ShopCategoryType.ChapterPackage or ShopCategoryType.Daily:
                // The change model goes to the reward popup along with the rewards, and fresh shop
                // state is requested through onEnd.
                UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel, response.ChangeModel,
                    closeAllPopup: false, isFlyingMotion: true, onEnd: OnUpdateShop);
                return true;
            case ShopCategoryType.OvercomeEquipment or ShopCategoryType.Equipment:
                // The box popup needs the tapped product as well as the answer. If either the
                // popup or the product is missing, the plain reward popup shows the result
                // instead.
                if (uiPopupBoxOpen.OrNull() is { } boxOpen && selectedProductInfo is not null)
                {
                    boxOpen.ShowPopup();
                    boxOpen.SetData(selectedProductInfo, response.ChangeModel, response.RewardModel, () =>
                    {
                        OnUpdateShop();
                        UiShell.Current.Tutorial?.StartStep();
                    });
                }
                else
                {
                    UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel, response.ChangeModel,
                        closeAllPopup: false, isFlyingMotion: true, onEnd: OnUpdateShop);
                }
                return true;
            case ShopCategoryType.Dia or ShopCategoryType.Gold:
                // No popup receives the change model in this case, so it is applied directly
                // before the shop state is requested again.
                ChangeModelHelper.Apply(response.ChangeModel, true, false);
                OnUpdateShop();
                return true;
            default:
                return false;
        }
    }
}

/// <summary>The shop page's popups as its cells open them.</summary>
public static class ShopPopups
{
    /// <summary>
    /// Null when the registered shop view is missing or isn't a UIPageShop; both methods below then
    /// do nothing.
    /// </summary>
    static UIPageShop? Page => LobbyViews.Shop as UIPageShop;

    public static void ShowProbability(int productId)
    {
        // Every lookup comes before ShowPopup, so a missing product or box never leaves an empty
        // popup open.
        if (Page.OrNull()?.ProbabilityPopup.OrNull() is not { } popup || Tables.Instance.ProductInfos[productId, false] is not { } product
            || Tables.Instance.RandomBoxInfos[product.RewardId ?? "", false] is not { } box)
            return;
        popup.ShowPopup();
        popup.SetData(product.Name, box);
    }

    public static void ShowContents(int productId)
    {
        // Beyond the product and its box, this also requires at least one content row under the
        // box's key.
        if (Page.OrNull()?.UIBoxItemDetail.OrNull() is not { } popup || Tables.Instance.ProductInfos[productId, false] is not { } product
            || Tables.Instance.RandomBoxInfos[product.RewardId ?? "", false] is not { } box
            || Tables.Instance.RandomBoxSetInfoDic?.GetValueOrDefault(box.Key) is not { Count: > 0 } rows)
            return;
        popup.ShowPopup();
        popup.SetData(rows);
    }
}
