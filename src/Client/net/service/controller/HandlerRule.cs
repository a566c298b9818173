using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.Model.Common;
using Lib.Zor.Protocol.Http;
using Zor.UI;

namespace Zor.Service.Controller;

/// <summary>The rule the game's answers share: one "Net" line, and a refusal logged with its code and left unapplied.</summary>
public static class HandlerRule
{
    /// <summary>True when the answer was refused; it has then been logged.</summary>
    public static bool Refused(BaseResponse response)
    {
        Debug.FilterLog("Net", response);
        if (response.ErrorCode == ErrorCode.SUCCESS)
            return false;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} {1}", response.ErrorCode, response));
        return true;
    }

    /// <summary>
    /// The reward popup over the others, flying its icons. An empty reward still applies its change and runs its end
    /// action, once.
    /// </summary>
    public static void ShowReward(RewardModel? reward, ChangeModel? change, Action? onEnd) =>
        RewardShow.Show(UIRewardItemResult.RewardContentsType.RandomBoxOpen, reward, change, closeAll: false, onEnd);

    /// <summary>Refills the shop page, the end step of most rewards.</summary>
    public static void RefreshShop() => LobbyViews.Shop?.RefreshShopInfo();
}
