/*
 * Handles the answers to three reward claims, each method marked with the path it answers. The
 * handlers share one order: a refused answer returns false before anything is stored, then the new
 * state goes into MyInfo, the views are redrawn from it, and Show presents the reward. Storing
 * must come first, or the redraw would use the old state.
 */
using Lib.Common.Engine.Http;
using Lib.Common.Http;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Zor.Service.Controller;
using RewardKind = Zor.UI.UIRewardItemResult.RewardContentsType;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.UI;

/// <summary>
/// The first-purchase, growth-fund and monthly-pass claims while the shop handlers, which own these paths, are not
/// bound. Binds only where nothing else holds them, so the real handler takes them over.
/// </summary>
public sealed class PurchaseRewardAnswers
{
    public static void Bind()
    {
        if (LobbyApiClient.Instance is not { } client)
            return;
        string[] paths = [LobbyApi.Shop.FirstPurchaseReward, LobbyApi.Shop.GrowthFoundReward, LobbyApi.Shop.MonthlyFeeDailyReward];
        // One path already bound is enough to skip all three, because the handler is registered as
        // a whole.
        if (paths.Any(client.Dispatcher.IsBound))
            return;
        client.RegisterHandler(new PurchaseRewardAnswers());
    }

    [HttpMessage(LobbyApi.Shop.FirstPurchaseReward)]
    public bool OnFirstPurchaseReward(Shop.FirstPurchaseReward.Response response)
    {
        if (HandlerRule.Refused(response))
            return false;
        MyInfo.Instance.SetFirstPurchaseType(response.FirstPurchaseType);
        LobbyViews.Battle?.RefreshButtons();
        // The request for fresh shop info is passed on as the end callback, not sent here.
        Show(response.RewardModel, response.ChangeModel, closeAll: true,
            () => LobbyApiClient.Instance?.Request(LobbyApi.Shop.GetInfoApi, (WebApiClient.OnError?)null));
        return true;
    }

    [HttpMessage(LobbyApi.Shop.GrowthFoundReward)]
    public bool OnGrowthFoundReward(Shop.GrowthFoundReward.Response response)
    {
        if (HandlerRule.Refused(response))
            return false;
        MyInfo.Instance.SetGrwothFound(response.GrowthFound);
        LobbyViews.GrowthFound?.RefeshData();
        Show(response.RewardModel, response.ChangeModel, closeAll: false, null);
        // The badge keeps a stored count, so its dot changes only when its type is refreshed,
        // after the new state is in MyInfo.
        LobbyViews.RedDots?.RefreshModel(RedDotType.GrowthFoundIcon);
        return true;
    }

    [HttpMessage(LobbyApi.Shop.MonthlyFeeDailyReward)]
    public bool OnMonthlyFeeDailyReward(Shop.MonthlyFeeDailyReward.Response response)
    {
        if (HandlerRule.Refused(response))
            return false;
        MyInfo.Instance.SetMonthlyFee(response.MonthlyFee);
        LobbyViews.MonthlyFee?.Refresh();
        Show(response.RewardModel, response.ChangeModel, closeAll: false, null);
        LobbyViews.RedDots?.RefreshModel(RedDotType.MonthlyFeeIcon);
        return true;
    }

    /// <summary>
    /// With a popup manager, the change and onEnd are handed to the reward popup. Without one, the
    /// change is applied directly and onEnd runs at once, so the follow-up request is not lost.
    /// </summary>
    static void Show(RewardModel? reward, ChangeModel? change, bool closeAll, Action? onEnd)
    {
        if (UIPopupManager.Instance.OrNull() is { } popups)
        {
            popups.ShowRewardPopup(RewardKind.LevelInit, reward, change, closeAll, isFlyingMotion: true, onEnd);
            return;
        }
        if (change is not null)
            UiShell.Current.ApplyChangeModel(change, true, true);
        onEnd?.Invoke();
    }
}
