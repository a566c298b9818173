/*
 * Runs the chapter carousel, with elements keyed by stage level and 0 standing for the end
 * element. Init builds them once and afterwards just redraws them, then SetStageInfo selects one;
 * arrows, snapping and a reward answer go through SetStageInfo as well. Scrolling rescales the
 * elements, and Update notices the release and snaps to the nearest one when the carousel is slow
 * enough. A claim is sent by OnClick_GetReward and its result arrives in OnRequestReward. Closing
 * destroys the pictures but keeps the elements, so Init has to run again to bring the pictures
 * back.
 */
using System.Globalization;
using Lib.Common.Engine;
using Lib.Common.Http;
using Lib.Common.Locale;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Event;
using Zor.Service;
using RequestReward = Lib.Zor.Protocol.Http.Lobby.Stage.RequestReward;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Chapter;

/// <summary>
/// The chapters as a carousel: each one's picture, whether it is open, its stars and what each star is for. An
/// open chapter can be chosen for the start button, and the rewards of earned stars claimed. An end element
/// follows the last chapter.
/// </summary>
public sealed class UIPopupChapterSelect : BasePopup, IChapterSelect
{
    public Button? BtClose;
    public Button? BtSelect;
    public Button? LeftArrow;
    public Button? RightArrow;
    public Button? BtShowGetReward;
    public Button? BtCloseGetReward;
    public ZorButton? BtGetReward;

    /// <summary>Speed, in normalised position per second, below which a released carousel snaps.</summary>
    public float EndScrollVelocity = 0.2f;
    public UIGroup? ChapterGroup;
    public ZorText? Num;
    public new ZorText? Name;
    public ZorText? LockDesc;
    public UIStarElement? Star;
    public ScrollView? ScrollRect;
    public UIChapterSelectElement? Template;
    public Node? Root;
    public List<RewardDesc> RewardDescs = [];
    public Node? GrGetReward;
    public ZorText? RewardNum;
    public ZorText? RewardName;
    public UIStarElement? RewardStar;
    public List<UIItemSlot> RewardSlots = [];
    public RedDotView? RedDotView;

    [NotCopied] readonly OrderedDictionary<int, UIChapterSelectElement> chapterSelectElements = [];
    [NotCopied] UIChapterSelectElement? selectedChapter;
    /// <summary>
    /// The distance between neighbouring elements in normalised scroll position. It is never zero,
    /// so UpdateScale can divide by it.
    /// </summary>
    [NotCopied] float horizontalDelta = 1;
    /// <summary>
    /// True from the release of a drag until the snap, so slow movement at other times does not
    /// trigger a snap.
    /// </summary>
    [NotCopied] bool isScrollMoving;
    [NotCopied] bool wasDragging;
    [NotCopied] List<StageInfo> stageInfos = [];
    /// <summary>
    /// Kept so that a new scroll can stop the one still running.
    /// </summary>
    [NotCopied] Tween? scrollTween;

    public UIChapterSelectElement? SelectedChapter => selectedChapter.OrNull();

    public IReadOnlyDictionary<int, UIChapterSelectElement> Elements => chapterSelectElements;

    protected override void Start()
    {
        BtClose.OrNull()?.OnClick.AddListener(() => ClosePopup());
        BtSelect.OrNull()?.OnClick.AddListener(OnClick_Select);
        ScrollRect.OrNull()?.OnValueChanged.AddListener(_ => OnScrollValueChange());
        BtShowGetReward.OrNull()?.OnClick.AddListener(OnClick_ShowGetReward);
        BtCloseGetReward.OrNull()?.OnClick.AddListener(() =>
        {
            UiSound.Play(UiSound.ButtonClick);
            GrGetReward.OrNull()?.SetActive(false);
        });
        BtGetReward.OrNull()?.OnClick.AddListener(OnClick_GetReward);
        LeftArrow.OrNull()?.OnClick.AddListener(OnClick_Left);
        RightArrow.OrNull()?.OnClick.AddListener(OnClick_Right);
    }

    protected override void Update()
    {
        if (ScrollRect == null)
            return;
        // The carousel's own drag stands in for begin-drag and end-drag events.
        var dragging = ScrollRect.IsDragging;
        // The first frame of a drag hides the details, which belong to the chapter being left;
        // SetStageInfo fades them in again for the chapter reached.
        if (dragging && !wasDragging)
            FadeGroup(0, 0.1f);
        if (!dragging && wasDragging)
            isScrollMoving = true;
        wasDragging = dragging;
        // Velocity is in content units, so the normalised threshold is multiplied by the content
        // width: 0.2 on a width of 2000 snaps at 400 per second or less. The minimum of 1 keeps
        // the threshold above zero when the content has no width.
        if (isScrollMoving && MathF.Abs(ScrollRect.Velocity.X) <= EndScrollVelocity * Math.Max(1, ContentWidth()))
            OnEndDrag(-1);
    }

    float ContentWidth() => ScrollRect.OrNull()?.Content.OrNull()?.Size.X ?? 1;

    public void Init(int stageLv)
    {
        // An empty dictionary means nothing is built yet; a later call takes the other branch and
        // reuses the elements.
        if (chapterSelectElements.Count == 0)
        {
            if (Root != null)
            {
                // The children are copied to a list first, so destroying them cannot disturb the
                // loop.
                foreach (var child in Root.Children.ToList())
                    Destroy(child);
            }
            stageInfos = [.. Tables.Instance.StageInfos.GetList().Where(info => info.StageType == StageType.Chapter)];
            // The end element adds one position, so n chapters have n gaps: four chapters are 0.25
            // apart and the end sits at 1.
            horizontalDelta = stageInfos.Count > 0 ? 1f / stageInfos.Count : 1;
            for (var k = 0; k < stageInfos.Count; k++)
            {
                var info = stageInfos[k];
                if (!chapterSelectElements.TryGetValue(info.Level, out var element))
                {
                    // Without a template or root nothing can be built, and Init ends before
                    // selecting a chapter.
                    if (Create() is not { } made)
                        return;
                    element = made;
                    chapterSelectElements[info.Level] = element;
                }
                element.Init(info, k * horizontalDelta);
                // Set by hand because UpdateScale runs on scroll changes, and none may have
                // happened yet.
                var scale = info.Level == stageLv ? 1 : 0.7f;
                element.Node.LocalScale = new Vector3(scale, scale, 1);
            }
            var end = Create();
            if (end != null)
            {
                end.SetEnd();
                end.Node.LocalScale = new Vector3(stageLv == 0 ? 1 : 0.7f, stageLv == 0 ? 1 : 0.7f, 1);
                // Added last, so the end follows the chapters in the dictionary's order; key 0
                // matches its Level and lets SetStageInfo(0) select it.
                chapterSelectElements[0] = end;
            }
        }
        else
        {
            // Closing destroyed the pictures; redrawing restores them and also shows chapters
            // opened since then.
            foreach (var element in chapterSelectElements.Values)
                element.Refresh();
        }
        SetStageInfo(stageLv);
    }

    UIChapterSelectElement? Create() => Template == null || Root == null ? null : Instantiate(Template, Root, false);

    public void OnScrollValueChange()
    {
        var value = ScrollRect.OrNull()?.HorizontalNormalizedPosition ?? 0;
        foreach (var element in chapterSelectElements.Values)
            element.UpdateScale(value, horizontalDelta);
    }

    public void OnEndDrag(int level)
    {
        isScrollMoving = false;
        ScrollRect.OrNull()?.StopMovement();
        // A level of -1 asks for the element nearest to the scroll position; if none matches, 0
        // selects the end element.
        if (level == -1)
            level = FindNearElement().OrNull()?.Level ?? 0;
        SetStageInfo(level);
    }

    public UIChapterSelectElement? FindNearElement()
    {
        // Ranges include their lower bound but not their upper one, so a position of exactly 1
        // would match nothing; 0.999 falls to the end element. With four chapters, the one at 0.25
        // covers 0.125 up to 0.375 and the end covers 0.875 up to 1.
        var p = Math.Clamp(ScrollRect.OrNull()?.HorizontalNormalizedPosition ?? 0, 0, 0.999f);
        return chapterSelectElements.Values.FirstOrDefault(element =>
            Math.Clamp(element.HorizontalValue - horizontalDelta / 2, 0, 1) <= p && p < Math.Clamp(element.HorizontalValue + horizontalDelta / 2, 0, 1));
    }

    public void SetStageInfo(int stageLevel)
    {
        // A level without an element changes nothing, and the present selection stays.
        if (!chapterSelectElements.TryGetValue(stageLevel, out var element))
            return;
        selectedChapter = element;
        ScrollTo(element.HorizontalValue);
        var shown = stageLevel != 0;
        ChapterGroup.OrNull()?.Node.SetActive(shown);
        var license = MyInfo.Instance.Licenses.GetValueOrDefault(stageLevel);
        // No licence counts as zero stars and zero claims, so a closed chapter gets no claim
        // button.
        int achieved = license?.AchievementCount ?? 0, acquired = license?.AcquiredRewardCount ?? 0;
        BtShowGetReward.OrNull()?.Node.SetActive(acquired < achieved);
        if (shown && element.StageInfo is { } stage)
        {
            FadeGroup(1, 0.2f);
            var locale = LocaleManager.Instance;
            TopInfo.ValueText.Show(Name, string.Format(CultureInfo.InvariantCulture, "{0}.{1}", stage.Level, locale.Get(stage.Name, true)));
            Num.OrNull()?.SetLocale(CodeLocale.UI_Chapter, stage.Chapter);
            Star.OrNull()?.SetStar(achieved);
            // A chapter with no stage before it has no unlock condition to name and gets a bare
            // dot.
            var prev = stage.GetPrevStage();
            LockDesc.OrNull()?.SetLocale(CodeLocale.UI_Chapter_UnLockCondition,
                prev is null ? "." : string.Format(CultureInfo.InvariantCulture, "{0}.{1}", prev.Chapter, locale.Get(prev.Name, true)));
            SetRewardDesc(stage, license);
        }
        Name.OrNull()?.Node.SetActive(shown);
        RewardStar.OrNull()?.Node.SetActive(shown);
        Star.OrNull()?.Node.SetActive(shown);
        RightArrow.OrNull()?.Node.SetActive(shown);
        // For a chapter, the unlock condition and the select button exclude each other, depending
        // on the licence; the end element shows neither.
        LockDesc.OrNull()?.Node.SetActive(shown && license is null);
        BtSelect.OrNull()?.Node.SetActive(shown && license is not null);
        // Hidden at level 1, because one step down would be 0, which is the end element's key.
        LeftArrow.OrNull()?.Node.SetActive(stageLevel != 1);
    }

    void ScrollTo(float value)
    {
        if (ScrollRect == null)
            return;
        // Two running tweens would both write the scroll position, for example after quick clicks
        // on an arrow.
        scrollTween?.Kill();
        var scroll = ScrollRect;
        scrollTween = Tweens.Value(scroll.HorizontalNormalizedPosition, value, 0.2f, position => scroll.HorizontalNormalizedPosition = position)
            .SetUnscaled().SetTarget(this);
    }

    void FadeGroup(float alpha, float seconds)
    {
        if (ChapterGroup == null)
            return;
        var group = ChapterGroup;
        Tweens.Value(group.Alpha, alpha, seconds, value => group.Alpha = value).SetUnscaled().SetTarget(this);
    }

    public void SetRewardDesc(StageInfo stage, Lib.Zor.Model.Rdb.License? license)
    {
        int achieved = license?.AchievementCount ?? 0, acquired = license?.AcquiredRewardCount ?? 0;
        // Stars are earned and claimed in order, so the counts work as limits on the index. With 2
        // achieved and 1 acquired, row 0 is earned and claimed, row 1 is earned but unclaimed, and
        // row 2 is neither.
        for (var i = 0; i < RewardDescs.Count; i++)
        {
            var row = RewardDescs[i];
            var earned = i < achieved;
            var claimed = i < acquired;
            row.StarIcon.OrNull()?.SetActive(earned);
            if (row.Desc != null && row.Desc.Label.OrNull() is { } label)
                label.Color = earned ? Color.White : UIChapterSelectElement.ClosedTint;
            // A row beyond the stage's rewards has its star and colour updated, but keeps its
            // former text and slot.
            if (stage.AchievementRewards is not { } rewards || i >= rewards.Count)
                continue;
            var reward = rewards[i];
            // A time limit takes precedence over a wave, and a reward with neither leaves the text
            // alone. WaveNo counts from 0, so 9 is shown as 10.
            if (reward.LimitSeconds > 0)
                row.Desc.OrNull()?.SetLocale(CodeLocale.UI_Chapter_Reward_Desc, TotalMinutes(reward.LimitSeconds));
            else if (reward.WaveNo > 0)
                row.Desc.OrNull()?.SetLocale(CodeLocale.UI_Chapter_Reward_Desc_Wave, reward.WaveNo + 1);
            if (row.Slot != null)
            {
                BoxSlots.SetItemSlot(row.Slot, Tables.Instance.FixedBoxInfos[reward.FixedBoxId, false]);
                row.Slot.SetCheck(claimed);
            }
        }
        // Marks earned stars that are still unclaimed: 2 achieved and 1 acquired shows the dot, 2
        // and 2 hides it.
        RedDotView.OrNull()?.Active(achieved > 0 && achieved != acquired);
    }

    /// <summary>A time limit as whole minutes: an hour reads 60, not 0.</summary>
    public static string TotalMinutes(int seconds)
    {
        // Integer division rounds down: 90 seconds reads 1 and 59 reads 0.
        var minutes = seconds / 60;
        return LocaleManager.Instance.Get("Data.UI.Chapter.Minutes", true, minutes);
    }

    public void OnClick_Left()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (selectedChapter.OrNull() is not { } selected)
            return;
        // Stepping relies on consecutive levels, since SetStageInfo ignores one that has no
        // element. From the end element, a step left goes to the highest chapter.
        if (selected.Level != 0)
            SetStageInfo(selected.Level - 1);
        else if (stageInfos.Count > 0)
            SetStageInfo(stageInfos.Max(info => info.Level));
    }

    public void OnClick_Right()
    {
        UiSound.Play(UiSound.ButtonClick);
        // Max throws on an empty list, so having no chapters ends the click here.
        if (selectedChapter.OrNull() is not { } selected || stageInfos.Count == 0)
            return;
        var next = selected.Level + 1;
        // Beyond the highest level comes 0, the end element: with chapters 1 to 4, a step right
        // from 4 selects 0.
        SetStageInfo(next > stageInfos.Max(info => info.Level) ? 0 : next);
    }

    public void OnClick_Select()
    {
        UiSound.Play(UiSound.ButtonClick);
        // The pattern turns away both a missing selection and the end element. Whether the chapter
        // is open is settled earlier, by SetStageInfo showing this button only with a licence.
        if (selectedChapter.OrNull() is not { Level: > 0 } selected)
            return;
        MyInfo.Instance.SelectedStageLevel = selected.Level;
        PrefsManager.Set(PrefsKey.User.StageLv, selected.Level);
        // Sent after the level is stored, so that listeners reading MyInfo find the new choice.
        EventDispatcher.Instance.SendMessage(_EventType.OnSelectChapter, null);
        ClosePopup();
    }

    public void OnClick_ShowGetReward()
    {
        UiSound.Play(UiSound.PopupOpen);
        var selected = selectedChapter.OrNull();
        var license = selected != null && selected.Level > 0 ? MyInfo.Instance.Licenses.GetValueOrDefault(selected.Level) : null;
        // Worked out again from the licence at the click, because the panel has content only while
        // earned stars exceed claimed ones; otherwise it is closed below.
        var claimable = license is not null && license.AcquiredRewardCount < license.AchievementCount;
        BtGetReward.OrNull()?.SetEnable(claimable);
        if (!claimable || license is null || selected == null || selected.StageInfo is not { } stage)
        {
            GrGetReward.OrNull()?.SetActive(false);
            return;
        }
        GrGetReward.OrNull()?.SetActive(true);
        TopInfo.ValueText.Show(RewardName, string.Format(CultureInfo.InvariantCulture, "{0}.{1}", stage.Level, LocaleManager.Instance.Get(stage.Name, true)));
        RewardNum.OrNull()?.Node.SetActive(false);
        RewardStar.OrNull()?.SetStar(license.AchievementCount);
        var rewards = stage.AchievementRewards ?? [];
        for (var i = 0; i < RewardSlots.Count; i++)
        {
            var slot = RewardSlots[i];
            // Shows just the rewards this claim would bring: with 1 acquired and 3 achieved, slots
            // 1 and 2 appear while slot 0 stays hidden.
            var show = i < rewards.Count && license.AcquiredRewardCount <= i && i < license.AchievementCount;
            if (i < rewards.Count)
                BoxSlots.SetItemSlot(slot, Tables.Instance.FixedBoxInfos[rewards[i].FixedBoxId, false]);
            slot.Node.SetActive(show);
        }
    }

    public void OnClick_GetReward()
    {
        if (selectedChapter.OrNull() is not { Level: > 0 } selected)
            return;
        // The request names the stage but no star. Nothing changes locally until the answer
        // reaches OnRequestReward.
        LobbyApiClient.Instance?.Request(LobbyApi.Stage.RequestRewardApi, MessagePackData.Make(new RequestReward.Request { StageLv = selected.Level }),
            (message, api) => Debug.FilterLog("http", "Error " + api + " " + message));
    }

    /// <summary>The star-reward answer: the reward popup, then the top bar, the imprinting page and the caller's end step.</summary>
    public void OnRequestReward(RequestReward.Response response, Action? onRewardEnd)
    {
        UIPopupManager.Instance.OrNull()?.ShowRewardPopup(UIRewardItemResult.RewardContentsType.RandomBoxOpen, response.RewardModel, response.ChangeModel,
            closeAllPopup: false, isFlyingMotion: true, () =>
            {
                LobbyViews.Top?.SetData();
                LobbyViews.Imprinting?.UpdateImprinting();
                onRewardEnd?.Invoke();
            });
        // The licences must be updated before SetStageInfo, which reads the acquired count from
        // them to redraw the checks, the red dot and the claim button.
        MyInfo.Instance.UpdateLicenses(response.ChangeModel?.Licenses);
        if (selectedChapter.OrNull() is { } selected)
            SetStageInfo(selected.Level);
        GrGetReward.OrNull()?.SetActive(false);
    }

    public override bool ClosePopup()
    {
        // Frees the pictures while the popup is closed; the elements stay in the dictionary, and
        // Init redraws them through Refresh.
        foreach (var element in chapterSelectElements.Values)
            element.DestroyChapterImg();
        return base.ClosePopup();
    }
}

/// <summary>One star's row: whether it is earned, what it asks, and its reward.</summary>
public sealed class RewardDesc
{
    public Node? StarIcon;
    public UIItemSlot? Slot;
    public ZorText? Desc;
}
