using Lib.Zor.Model.Common;
using Zor.UI;

namespace Zor;

/// <summary>What the stage answers reach of the run's screens: the result's rewards and the revival's diamond count.</summary>
public sealed class RunScreenViews(Func<ZorManagerSet?> set) : IRunResultViews
{
    UIIngameScreens? Screens => set().OrNull()?.IngameUI.OrNull();

    public void SetResultItem(RewardModel reward) => Screens.OrNull()?._Result.OrNull()?.SetResultItem(reward);

    public void OnDiaRevival() => Screens.OrNull()?._Revival.OrNull()?.UseDiaRevivalCount();
}
