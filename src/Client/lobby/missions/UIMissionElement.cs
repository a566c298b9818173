/*
 * Draws one mission row and turns its buttons into a screen change or a claim. SetData derives the
 * condition through UIMissionListView.GetCondition, stores it and passes the widgets to the static
 * Show; the stored condition later decides whether OnclickCofirm may claim. A claim does not alter
 * the row, which keeps its look until the next SetData.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>One mission: its goal and progress, its reward, and a button to go there or to claim it.</summary>
public class UIMissionElement : Script
{
    public Node? _RewardMedal;
    public ZorText? _MedalCount;
    public UIItemSlot? _RewardSlot;
    public ZorText? _NameText;
    public ZorText? _ProgressText;
    public UIFillBar? _SlideImage;
    public Button? _MoveButton;
    public Button? _ConfirmButton;
    public Node? _Received;
    public ZorText? _ReceivedText;

    [NotCopied] MissionInfo? missionInfo;
    [NotCopied] MissionCondition missionCondition;
    [NotCopied] Action? onComplete;
    [NotCopied] bool bound;

    public MissionInfo? Info => missionInfo;

    public MissionCondition Condition => missionCondition;

    /// <summary>A mission row pays its dia only for achievements; an event row always pays it.</summary>
    protected virtual bool DiaForAchievementsOnly => true;

    protected override void Awake() => Bind();

    /// <summary>
    /// Awake and SetData both call this, so the order in which they run does not matter; the flag
    /// keeps a claim click from being handled twice.
    /// </summary>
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
        Show(mission, missionInfo, missionCondition, DiaForAchievementsOnly, _RewardMedal, _MedalCount, _RewardSlot, _NameText, _ProgressText,
            _SlideImage, _MoveButton, _ConfirmButton, _Received);
        _ReceivedText.OrNull()?.Node.SetActive(missionCondition == MissionCondition.Completed);
    }

    /// <summary>The row's look, shared with the event missions, which always show their dia and medals.</summary>
    internal static void Show(Rdb.Mission mission, MissionInfo info, MissionCondition condition, bool diaForAchievementsOnly, Node? medal,
        ZorText? medalCount, UIItemSlot? slot, ZorText? name, ZorText? progress, UIFillBar? slide, Button? move, Button? confirm, Node? received)
    {
        var achievement = info.MissionType == MissionType.Achievements;
        // With the flag set, just an achievement that is not yet completed shows dia; a daily
        // mission hides the slot. With the flag cleared the slot shows in every condition.
        var showSlot = !diaForAchievementsOnly || (achievement && condition != MissionCondition.Completed);
        if (slot != null)
        {
            slot.Node.SetActive(showSlot);
            if (showSlot)
                slot.SetMoney(MoneyType.Dia, info.DiaCount);
            // Applied again after SetMoney so that showSlot decides the final visibility, whatever
            // SetMoney did to the node.
            slot.Node.SetActive(showSlot);
        }
        medal.OrNull()?.SetActive(!diaForAchievementsOnly || !achievement);
        TopInfo.ValueText.Show(medalCount, string.Format(CultureInfo.InvariantCulture, "{0}", info.RewardMedalCount));
        name.OrNull()?.SetLocale(info.Name, info.CompleteCount.ToString("N0", CultureInfo.InvariantCulture));
        // Caps the shown count at the goal, so 12 of 10 reads 10/10. A negative goal becomes 0
        // before the cast, since -1 as uint would be a huge number and lift the cap.
        var done = (float)Math.Min(mission.Count, (uint)Math.Max(info.CompleteCount, 0));
        TopInfo.ValueText.Show(progress, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, info.CompleteCount));
        // The float cast keeps the fraction: 3 of 10 gives 0.3, not 0. A goal of zero or less
        // shows a full bar and avoids the division.
        if (slide != null)
            slide.Value = info.CompleteCount > 0 ? (float)mission.Count / info.CompleteCount : 1;
        // The three conditions below do not overlap, so at most one widget shows; Close matches
        // none and hides all three.
        move.OrNull()?.Node.SetActive(condition is MissionCondition.Inprogress or MissionCondition.Open);
        confirm.OrNull()?.Node.SetActive(condition == MissionCondition.Completable);
        received.OrNull()?.SetActive(condition == MissionCondition.Completed);
    }

    public void OnClickMove()
    {
        if (missionInfo is { } info)
            MissionMove.Move(info.UIType);
    }

    public void OnclickCofirm()
    {
        UiSound.Play(UiSound.ButtonClick);
        // The condition is the one stored by the last SetData; a row never filled has no
        // missionInfo and stops here too.
        if (missionCondition != MissionCondition.Completable || missionInfo is not { } info)
            return;
        // Runs before the request is sent, so the owner's effect does not wait for the server or
        // depend on its answer.
        onComplete?.Invoke();
        Complete(info.Id);
    }

    public static void Complete(string missionId) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Mission.CompleteApi, MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mission.Complete.Request { MissionId = missionId }));
}
