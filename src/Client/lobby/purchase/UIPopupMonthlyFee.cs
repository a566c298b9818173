using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Zor.Manager;
using Zor.Service;
using MonthlyFeeDailyReward = Lib.Zor.Protocol.Http.Lobby.Shop.MonthlyFeeDailyReward;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The monthly passes side by side: benefits, daily reward, whether the player holds each and until when, and the
/// daily claim. While it is shown the lobby page and the navigation bar are hidden; they come back however the
/// popup goes, by its own close or by the popups being cleared at once.
/// </summary>
public sealed class UIPopupMonthlyFee : BasePopup, IMonthlyFeePopup
{
    public Button? _CloseBt;
    public MonthlyFeeElement[] _MonthlyFeeElements = [];

    [NotCopied] BasePage? hiddenPage;
    [NotCopied] Node? hiddenNavigation;

    protected override void Awake()
    {
        base.Awake();
        _CloseBt.OrNull()?.OnClick.AddListener(OnClick_Close);
    }

    public override void ShowPopup()
    {
        HideLobby();
        base.ShowPopup();
        SetData();
    }

    public override bool ClosePopup()
    {
        RestoreLobby();
        return base.ClosePopup();
    }

    protected override void OnDisable() => RestoreLobby();

    public void OnClick_Close() => ClosePopup();

    void HideLobby()
    {
        // Until the player picks a page the lobby stands on the battle page.
        var page = UIPageManager.Instance.OrNull()?.CurrentPage;
        if (page == null)
            page = ZorGame.Main.OrNull()?.BattleUI;
        if (page != null)
        {
            page.ShowPage(false);
            hiddenPage = page;
        }
        var navigation = ZorGame.Main.OrNull()?.HudUI.OrNull()?.UINavi;
        if (navigation != null && navigation.Node.ActiveSelf)
        {
            navigation.Node.SetActive(false);
            hiddenNavigation = navigation.Node;
        }
    }

    void RestoreLobby()
    {
        if (hiddenPage != null)
            hiddenPage.ShowPage(true);
        hiddenPage = null;
        if (hiddenNavigation != null)
            hiddenNavigation.SetActive(true);
        hiddenNavigation = null;
    }

    public void SetData()
    {
        var passes = Tables.Instance.MonthlyFeeInfos.GetList().OrderBy(static info => info.ProductId).ToList();
        for (var i = 0; i < _MonthlyFeeElements.Length; i++)
        {
            var element = _MonthlyFeeElements[i];
            element.Node.SetActive(i < passes.Count);
            if (i < passes.Count)
                element.SetData(passes[i], OnClickReward);
        }
    }

    public void Refresh()
    {
        foreach (var element in _MonthlyFeeElements)
        {
            if (element.Node.ActiveSelf)
                element.Refesh();
        }
    }

    public void OnClickReward(int productId) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Shop.MonthlyFeeDailyRewardApi,
            MessagePackData.Make(new MonthlyFeeDailyReward.Request { ProductID = productId }));
}
