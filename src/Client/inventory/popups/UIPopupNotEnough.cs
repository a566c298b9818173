using Lib.Zor.EnumType;
using Zor.EnumType;
using Zor.UI.TopInfo;

namespace Zor.UI;

/// <summary>Tells the player a purchase failed for lack of gold or diamonds, and leads to the shop's money panel.</summary>
public sealed class UIPopupNotEnough : BasePopup
{
    public Button? _BtClose;
    public UIItemSlot? _Slot;
    public ZorText? _Title;
    public ZorText? _Desc;
    public ZorButton? _MoveShopBt;

    [NotCopied] MoneyType moneyType = MoneyType.Gold;

    public MoneyType MoneyType => moneyType;

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _MoveShopBt.OrNull()?.OnClick.AddListener(OnClick_MoveShop);
    }

    public override void ShowPopup() => base.ShowPopup();

    public void SetData(MoneyType type)
    {
        moneyType = type;
        _MoveShopBt.OrNull()?.SetEnable(true);
        var gold = type == MoneyType.Gold;
        _Title.OrNull()?.SetLocale(gold ? "Data.UI_Outgame_Goldlack.Name" : "Data.UI_Outgame_Dialack.Name");
        _Desc.OrNull()?.SetLocale(gold ? "Data.UI_Outgame_Goldlack.Desc" : "Data.UI_Outgame_Dialack.Desc");
        _Slot.OrNull()?.SetMoney(type, 1);
        _Slot.OrNull()?._ConusmeCnt.OrNull()?.Node.SetActive(false);
    }

    public void OnClick_Close() => ClosePopup();

    /// <summary>Every popup closes, this one too, and the shop opens on its gold panel.</summary>
    public void OnClick_MoveShop()
    {
        ClosePopup();
        UIPopupManager.Instance.OrNull()?.CloseAllPopup();
        if (UITop.ShowMoneyPanel is { } show)
            show(MoneyType.Gold);
        else
            UIPageManager.Instance.OrNull()?.SlidePage(SlidingPageType.SHOP, false);
    }
}
