using Lib.Common.Engine;
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Zor.Protocol.Http;
using Lib.Zor.StaticInfo;
using Zor.UI;
using Reward = Lib.Zor.Protocol.Http.Lobby.Reward;
using RewardKind = Zor.UI.UIRewardItemResult.RewardContentsType;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.Service.Controller;

/// <summary>
/// The shop answers: product states, purchases with in-game currency, free and rewarded-ad products, the
/// first-purchase bonus, growth-fund and monthly-pass claims, and the free box opening.
/// </summary>
public sealed class ShopHandler : IWebApiController
{
    public void Register(WebApiClient webApiClient) => webApiClient.RegisterHandler(this);

    public void Unregister(WebApiClient webApiClient) => webApiClient.UnregisterHandler(this);

    /// <summary>No body and no error callback: a failure is dropped.</summary>
    public static void RequestShopInfo() => LobbyApiClient.Instance?.Request(LobbyApi.Shop.GetInfoApi, (WebApiClient.OnError?)null);

    [HttpMessage(LobbyApi.Shop.GetInfo)]
    public bool OnGetInfo(Shop.GetInfo.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        MyInfo.Instance.UpdateShopDatas(response.ProductInfos, response.RandomDailyShopProductIds, response.ShopCeilings);
        LobbyViews.Shop?.RefreshShopInfo();
        LobbyViews.Packages?.RefreshData();
        return true;
    }

    /// <summary>
    /// Every selling screen is offered the answer, whatever the others said; one that no screen sells asks for the
    /// shop states again and is applied as it is.
    /// </summary>
    [HttpMessage(LobbyApi.Shop.Purchase)]
    public bool OnPurchase(Shop.Purchase.Response response)
    {
        AnswerRule.WriteNet(response, blankFirst: true);
        if (StaticInfo.Instance.ProductInfos[response.ProductId, false] is null)
        {
            Debug.Log("[Shop] OnPurchase failed. productId is invalid.");
            return false;
        }
        if (AnswerRule.Refused(response))
            return false;
        TakeFirstPurchase(response.FirstPurchaseType);
        IPurchaseView?[] views = [LobbyViews.Shop, LobbyViews.Packages, LobbyViews.EnergyShop];
        var taken = false;
        foreach (var view in views)
            taken |= view?.OnPurchase(response) ?? false;
        if (!taken)
        {
            RequestShopInfo();
            ChangeModelHelper.Apply(response.ChangeModel, false, false);
        }
        return true;
    }

    /// <summary>
    /// A first purchase with gems earns the gift: its icon and badge show it at once rather than at the next sign-in.
    /// An answer without a state leaves the held one.
    /// </summary>
    static void TakeFirstPurchase(Lib.Zor.EnumType.Shop.FirstPurchaseType type)
    {
        if (type == Lib.Zor.EnumType.Shop.FirstPurchaseType.Undefined || type == MyInfo.Instance.FirstPurchaseType)
            return;
        MyInfo.Instance.SetFirstPurchaseType(type);
        LobbyViews.Battle?.RefreshButtons();
        LobbyViews.RedDots?.RefreshModel(RedDotType.FirstBuyIcon);
    }

    [HttpMessage(LobbyApi.Shop.FirstPurchaseReward)]
    public bool OnFirstPurchaseReward(Shop.FirstPurchaseReward.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        MyInfo.Instance.SetFirstPurchaseType(response.FirstPurchaseType);
        LobbyViews.Battle?.RefreshButtons();
        RewardShow.Show(RewardKind.LevelInit, response.RewardModel, response.ChangeModel, closeAll: true, onEnd: RequestShopInfo);
        return true;
    }

    [HttpMessage(LobbyApi.Shop.GrowthFoundReward)]
    public bool OnGrowthFoundReward(Shop.GrowthFoundReward.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        MyInfo.Instance.SetGrwothFound(response.GrowthFound);
        LobbyViews.GrowthFound?.RefeshData();
        RewardShow.Show(RewardKind.LevelInit, response.RewardModel, response.ChangeModel, closeAll: false, onEnd: null);
        LobbyViews.RedDots?.RefreshModel(RedDotType.GrowthFoundIcon);
        return true;
    }

    [HttpMessage(LobbyApi.Shop.MonthlyFeeDailyReward)]
    public bool OnMonthlyFeeDailyReward(Shop.MonthlyFeeDailyReward.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        MyInfo.Instance.SetMonthlyFee(response.MonthlyFee);
        LobbyViews.MonthlyFee?.Refresh();
        RewardShow.Show(RewardKind.LevelInit, response.RewardModel, response.ChangeModel, closeAll: false, onEnd: null);
        LobbyViews.RedDots?.RefreshModel(RedDotType.MonthlyFeeIcon);
        return true;
    }

    /// <summary>Never sent by this client; bound so that an answer is still applied.</summary>
    [HttpMessage(LobbyApi.Reward.FreeOpen)]
    public bool OnFreeOpen(Reward.FreeOpen.Response response)
    {
        if (!AnswerRule.Accept(response, blankFirst: true))
            return false;
        ChangeModelHelper.Apply(response.ChangeModel, false, true);
        RewardShow.Show(RewardKind.RandomBoxOpen, response.RewardModel, null, closeAll: true, onEnd: null);
        return true;
    }
}
