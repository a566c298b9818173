using Lib.Zor.Model.Common;
using Zor.UI;

namespace Zor.Service.Controller;

/// <summary>The reward of the mission and attendance answers: over the other popups, then back to the shop.</summary>
public static class HandlerRule
{
    /// <summary>
    /// The reward popup over the others, flying its icons. An empty reward still applies its change and runs its end
    /// action, once.
    /// </summary>
    public static void ShowReward(RewardModel? reward, ChangeModel? change, Action? onEnd) =>
        RewardShow.Show(UIRewardItemResult.RewardContentsType.RandomBoxOpen, reward, change, closeAll: false, onEnd);

    /// <summary>Refills the shop page, the end step of most rewards.</summary>
    public static void RefreshShop() => LobbyViews.Shop?.RefreshShopInfo();
}
