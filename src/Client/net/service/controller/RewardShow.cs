using Lib.Zor.Model.Common;
using Zor.UI;
using RewardKind = Zor.UI.UIRewardItemResult.RewardContentsType;

namespace Zor.Service.Controller;

/// <summary>
/// The reward popup as the answers open it, always with flying icons. Whatever happens to the popup, the change
/// model is applied and the end action runs: at its close, or at once when there is nothing to show.
/// </summary>
public static class RewardShow
{
    public static void Show(RewardKind kind, RewardModel? rewardModel, ChangeModel? changeModel, bool closeAll, Action? onEnd)
    {
        if (UIPopupManager.Instance.OrNull() is { } popups)
        {
            popups.ShowRewardPopup(kind, rewardModel, changeModel, closeAll, isFlyingMotion: true, onEnd);
            return;
        }
        ChangeModelHelper.Apply(changeModel, true, true);
        onEnd?.Invoke();
    }
}
