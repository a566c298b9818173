using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>One event mission: as a mission row, always paying its dia and its event medals.</summary>
public sealed class UIEventMissionElement : Script
{
    public ZorText? _MedalCount;
    public ZorText? _NameText;
    public ZorText? _ProgressText;
    public UIItemSlot? _RewardSlot;
    public UIFillBar? _SlideImage;
    public Button? _MoveButton;
    public Button? _ConfirmButton;
    public Node? _Received;

    [NotCopied] MissionInfo? missionInfo;
    [NotCopied] MissionCondition missionCondition;
    [NotCopied] Action? onComplete;
    [NotCopied] bool bound;

    public MissionInfo? Info => missionInfo;

    public MissionCondition Condition => missionCondition;

    protected override void Awake() => Bind();

    void Bind()
    {
        if (bound)
            return;
        bound = true;
        _MoveButton.OrNull()?.OnClick.AddListener(OnClickMove);
        _ConfirmButton.OrNull()?.OnClick.AddListener(OnclickCofirm);
    }

    public void SetData(Rdb.Mission mission, MissionInfo missionInfo, Action? onComplete)
    {
        Bind();
        this.missionInfo = missionInfo;
        this.onComplete = onComplete;
        missionCondition = UIMissionListView.GetCondition(mission);
        UIMissionElement.Show(mission, missionInfo, missionCondition, diaForAchievementsOnly: false, null, _MedalCount, _RewardSlot, _NameText,
            _ProgressText, _SlideImage, _MoveButton, _ConfirmButton, _Received);
    }

    public void OnClickMove()
    {
        if (missionInfo is { } info)
            MissionMove.Move(info.UIType);
    }

    public void OnclickCofirm()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (missionCondition != MissionCondition.Completable || missionInfo is not { } info)
            return;
        onComplete?.Invoke();
        UIMissionElement.Complete(info.Id);
    }
}
