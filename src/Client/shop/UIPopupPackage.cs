/*
 * Runs the limited package popup: picks the products of a tab by id range, fills one card for each
 * and sends the purchase. Opening starts on the daily tab, and a tab tap calls SetData, which
 * redraws the tabs, timer, title and cards. A card's tap returns through OnClick_Buy, which sends
 * the request at once or after an ad. OnPurchase shows the rewards and then asks for fresh shop
 * state.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Lib.Zor.Protocol.Http.Lobby.Shop;
using Zor.Service;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Shop;

/// <summary>
/// Limited packages in three tabs, daily, weekly and monthly, each counting down to its next reset. Packages are
/// products of fixed id ranges, bought through the shop's purchase request.
/// </summary>
public sealed class UIPopupPackage : BasePopup, IPackagePopup
{
    public const int SortOrder = 8;

    public static readonly Color Daily_BG = new(0 / 255f, 74 / 255f, 93 / 255f, 1);
    public static readonly Color Weekly_BG = new(81 / 255f, 20 / 255f, 101 / 255f, 1);
    public static readonly Color Monthly_BG = new(51 / 255f, 41 / 255f, 0 / 255f, 1);

    public Button? _BtClose;
    public ZorText? _Title;
    public RemainTimer? _RemainTimer;
    public Image? _BG;
    public Node? _Root;
    public UIPackageElement? _Template;
    public List<UIPackageTab> _UIPackageTabs = [];

    /// <summary>
    /// Cards are pooled: the list grows to the largest tab shown so far and never shrinks, with
    /// cards not in use switched off.
    /// </summary>
    [NotCopied] public List<UIPackageElement> _Elements = [];
    [NotCopied] ShopCategoryType selectedType = ShopCategoryType.DailyPackage;
    [NotCopied] ProductInfo? productInfo;

    /// <summary>How ads are shown before an ad package is sent.</summary>
    public static Action<Action> ShowAd { get; set; } = static onReward => BoxElement.ShowAd(onReward);

    public ShopCategoryType SelectedType => selectedType;

    public ProductInfo? ProductInfo => productInfo;

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        // Each tab gets SetData as its callback, so tapping one refills the whole popup for its
        // category.
        foreach (var tab in _UIPackageTabs)
            tab.OrNull()?.Init(SetData);
    }

    /// <summary>Without product states (no shop answer yet) the popup refuses to open.</summary>
    public override void ShowPopup()
    {
        if (MyInfo.Instance.ProductContexts.Count == 0)
        {
            ClosePopup();
            return;
        }
        base.ShowPopup();
        if (_MyCanvas != null)
        {
            _MyCanvas.OverrideSorting = true;
            _MyCanvas.SortOrder = SortOrder;
        }
        // Opening goes to the daily tab whatever was selected before; RefreshData is the call that
        // keeps the current tab.
        SetData(ShopCategoryType.DailyPackage);
    }

    /// <summary>The product id range, next reset and backdrop colour of a tab.</summary>
    public static (int First, int Last, DateTime Reset, Color Background) TabOf(ShopCategoryType type) => type switch
    {
        ShopCategoryType.WeeklyPackage => (ShopProductID.WeeklyPackage, ShopProductID.WeeklyPackageEnd, UIResetTimeHelper.GetNextWeeklyResetTime(), Weekly_BG),
        ShopCategoryType.MonthlyPackage => (ShopProductID.MonthlyPackage, ShopProductID.MonthlyPackageEnd, UIResetTimeHelper.GetNextMonthlyResetTime(), Monthly_BG),
        _ => (ShopProductID.DailyPackage, ShopProductID.DailyPackageEnd, UIResetTimeHelper.GetNextDailyResetTime(), Daily_BG),
    };

    public void SetData(ShopCategoryType type)
    {
        selectedType = type;
        foreach (var tab in _UIPackageTabs)
            tab.OrNull()?.SetData(selectedType);
        var (first, last, reset, background) = TabOf(type);
        if (_BG != null)
            _BG.Color = background;
        _RemainTimer.OrNull()?.SetData(reset, null, null, true, OnUpdateShop);
        // The key is built from the enum name, so DailyPackage gives
        // "Data.Package.DailyPackage.Title". Renaming an enum member would change the key.
        _Title.OrNull()?.SetLocale(string.Format(CultureInfo.InvariantCulture, "Data.Package.{0}.Title", type.ToString()));

        // Both ends of the id range are included.
        var products = Tables.Instance.ProductInfos.GetList().Where(product => product.Id >= first && product.Id <= last).ToList();
        // Adds only the cards that are lacking: with 3 cards and 5 products, two are made. Without
        // a template or root none can be made, and the fill loop below stops at the cards there
        // are.
        while (_Elements.Count < products.Count && _Template != null && _Root != null)
            _Elements.Add(Instantiate(_Template, _Root, false));
        // All cards are hidden first, so those left over from a longer tab don't keep showing its
        // products.
        foreach (var element in _Elements)
            element.Node.SetActive(false);
        var contexts = MyInfo.Instance.ProductContexts;
        for (var i = 0; i < products.Count && i < _Elements.Count; i++)
        {
            // Card i belongs to product i even when that product has no state; its card is skipped
            // and stays hidden, and later products keep their own cards.
            if (!contexts.TryGetValue(products[i].Id, out var context))
            {
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "##UIPopupPackage##  contexts Not Contains Key {0}", products[i].Id));
                continue;
            }
            _Elements[i].Node.SetActive(true);
            _Elements[i].SetData(products[i], context, selectedType, OnClick_Buy);
        }
        // Done last, once the cards have been added and switched on or off, so the layout reflects
        // the final set.
        if (_Root != null)
            Engine.System<UISystem>().RefreshLayout();
    }

    public void RefreshData() => SetData(selectedType);

    public void OnUpdateShop() => Service.Controller.ShopHandler.RequestShopInfo();

    public void OnClick_Buy(ProductInfo product)
    {
        productInfo = product;
        // The category is copied at the tap, because the selected tab may change before the ad's
        // callback runs and the request must name the tab the product was bought from.
        var type = selectedType;
        if (product.Payment == PaymentType.Ads)
            ShowAd(() => SendPurchase(type, product.Id));
        else
            SendPurchase(type, product.Id);
    }

    static void SendPurchase(ShopCategoryType type, int productId) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.PurchaseApi, MessagePackData.Make(new Purchase.Request { Type = type, ProductId = productId }));

    public bool OnPurchase(Purchase.Response response)
    {
        // Answers for other categories are refused with false and change nothing here.
        if (response.Type is not (ShopCategoryType.DailyPackage or ShopCategoryType.WeeklyPackage or ShopCategoryType.MonthlyPackage))
            return false;
        UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel, response.ChangeModel,
            closeAllPopup: false, isFlyingMotion: true, onEnd: OnUpdateShop);
        return true;
    }

    public void OnClick_Close() => ClosePopup();
}

/// <summary>One tab of the packages popup: lit while its category is shown, and always tappable.</summary>
public sealed class UIPackageTab : Script
{
    public ZorButton? _Button;

    /// <summary>The category by its enum name.</summary>
    public string _ShopCategoryType = "";

    [NotCopied] Action<ShopCategoryType>? onClick;

    /// <summary>
    /// Parsed from the text on each read, so the field must hold the name of a ShopCategoryType
    /// member.
    /// </summary>
    public ShopCategoryType ShopCategoryType => EnumInfo<ShopCategoryType>.Parse(_ShopCategoryType);

    public void Init(Action<ShopCategoryType> onClick)
    {
        this.onClick = onClick;
        // Removing the listener before adding it keeps a repeated Init from making one tap fire
        // twice.
        _Button.OrNull()?.OnClick.RemoveListener(OnClick_Tab);
        _Button.OrNull()?.OnClick.AddListener(OnClick_Tab);
    }

    /// <summary>
    /// The first flag follows the selection, while the second stays true, so tapping the tab
    /// already shown fills it again.
    /// </summary>
    public void SetData(ShopCategoryType selectedTab) => _Button.OrNull()?.SetEnable(selectedTab == ShopCategoryType, true);

    public void OnClick_Tab()
    {
        UiSound.Play(UiSound.ButtonClick);
        onClick?.Invoke(ShopCategoryType);
    }
}
