using Lib.Zor.Model.Common;
using ChapterReward = Lib.Zor.Protocol.Http.Lobby.Stage.RequestReward;

namespace Zor.UI;

/// <summary>The chapter choice, which shows a chapter's star reward.</summary>
public interface IChapterSelect
{
    void OnRequestReward(ChapterReward.Response response, Action onRewardEnd);
}

/// <summary>What the stage answers ask of the run's screens: the result's rewards and the revival's diamond count.</summary>
public interface IRunResultViews
{
    void SetResultItem(RewardModel reward);

    /// <summary>One diamond revival has been used.</summary>
    void OnDiaRevival();
}
