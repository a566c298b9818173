using Lib.Common.Http;
using Lib.Zor;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The first-purchase bonus: the bonus box's contents, and either the way to the shop (not earned yet) or the claim
/// (earned). Once claimed it shows only the contents.
/// </summary>
public sealed class UIPopupFirstBuy : BasePopup
{
    public Button? _CloseBt;
    public Button? _ShopBt;
    public Button? _RewardBt;
    public List<UIItemSlot> _Slots = [];
    public RedDotView? _RedDotView;

    /// <summary>The shop's money panel when the shop gives it; otherwise the top bar's energy refill, also bought with diamonds.</summary>
    public static Action OpenShop { get; set; } = static () =>
    {
        if (TopInfo.UITop.ShowMoneyPanel is { } panel)
            panel(MoneyType.Dia);
        else
            ZorGame.Main.OrNull()?.TopUI.OrNull()?.ShowEnegyPopup();
    };

    protected override void Awake()
    {
        base.Awake();
        _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
        _ShopBt.OrNull()?.OnClick.AddListener(OnClic_Shop);
        _RewardBt.OrNull()?.OnClick.AddListener(OnClick_Reward);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public void SetData()
    {
        if (Tables.Instance.ProductInfos[Constant.Shop.FirstPurchaseRewardProductId, false] is not { } product
            || Tables.Instance.FixedBoxInfos[product.RewardId ?? "", false] is not { } box)
        {
            ClosePopup();
            return;
        }
        var state = MyInfo.Instance.FirstPurchaseType;
        _ShopBt.OrNull()?.Node.SetActive(state == FirstPurchaseType.Show);
        _RewardBt.OrNull()?.Node.SetActive(state == FirstPurchaseType.Acquireable);
        _RedDotView.OrNull()?.Active(state == FirstPurchaseType.Acquireable);
        BoxSlots.SetItemSlots(_Slots, box);
    }

    public void OnClic_Shop()
    {
        ClosePopup();
        OpenShop();
    }

    /// <summary>No error callback: a failed claim is dropped and the button stays for another try.</summary>
    public void OnClick_Reward()
    {
        UiSound.Play(UiSound.ButtonClick);
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.FirstPurchaseRewardApi, (WebApiClient.OnError?)null);
    }

    public void OnClick_Close() => ClosePopup();
}
