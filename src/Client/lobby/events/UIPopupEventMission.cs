/*
 * Draws the event's day tabs, the selected day's missions and the medal track from the player's
 * data in MyInfo. SetData with an event stores its tables and goes through RefreshData, which
 * rebuilds the tabs with InitTab and then draws the chosen day. A tab click skips the tab rebuild
 * and only redraws the day, the track and the list. Update watches the local day number and starts
 * the same refresh when it changes.
 */
using System.Globalization;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.StaticData;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// A mission event of several days: one tab per day, opened one calendar day after another from the player's
/// own start; each day's missions pay event medals, and the medal track's milestones are claimed one by one.
/// </summary>
public sealed class UIPopupEventMission : BasePopup
{
    public Button? _BtClose;
    public UIFillBar? _MissionRewardSlider;
    public Image? _MedalIcon;
    public ZorText? _MedalCount;
    public List<UIMissionRewardElement> _MissionRewards = [];
    public List<UIEventMissionRewardSlotElement> _MissionRewardSlots = [];
    public List<UIFillBar> _MissionRewarSliders = [];
    public RemainTimer? _RemainTimer;
    public List<UIEventMissionTab> _Tabs = [];
    public Node? _Root;
    public UIEventMissionElement? _Template;
    public List<UIEventMissionElement> _Elements = [];
    public Node? _EventEndPanel;

    [NotCopied] Rdb.Event? missionEvent;
    [NotCopied] EventInfo? eventInfo;
    [NotCopied] EventMissionInfo? eventMissionInfo;
    [NotCopied] int selectedDay = 1;
    /// <summary>
    /// Day of the month at the last redraw. SetMissionReward writes it, which stops Update from
    /// refreshing again until the day changes.
    /// </summary>
    [NotCopied] int today;

    public int SelectedDay => selectedDay;

    protected override void Start() => _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);

    protected override void Update()
    {
        // The next day's tab opens at the server's midnight, with no request.
        if (eventMissionInfo is not null && LocalNow().Day != today)
            RefreshData(0);
    }

    /// <summary>
    /// Server time moved by the server's offset, so the day changes at the server's local midnight
    /// and not at the device's.
    /// </summary>
    static DateTime LocalNow() => UiShell.Current.ServerUtcNow + UiShell.Current.ServerUtcOffset;

    /// <summary>
    /// Opening the event selects day 1, whichever tab was selected before.
    /// </summary>
    public void SetData(EventInfo eventInfo)
    {
        this.eventInfo = eventInfo;
        eventMissionInfo = Tables.Instance.EventMissionInfos[eventInfo.Id, false];
        RefreshData(1);
    }

    /// <summary>
    /// Day 0 means keep the selected tab, which is how Update refreshes without moving the player
    /// to another day. Nothing is redrawn while the tables or the player's event row are missing.
    /// </summary>
    public void RefreshData(int day)
    {
        if (eventInfo is null || eventMissionInfo is null)
            return;
        if (!InitTab())
            return;
        SetData(day == 0 ? selectedDay : day);
    }

    /// <summary>
    /// Reads the event row again on each refresh, because the tabs and the end timer both count
    /// from its LastUpdateTime. Returns false when the player has no row for this event.
    /// </summary>
    bool InitTab()
    {
        if (eventMissionInfo is null || !MyInfo.Instance.Events.TryGetValue(eventMissionInfo.Id, out var row))
            return false;
        missionEvent = row;
        var elapsed = EventMissionRedDotHelper.ElapsedDays(row.LastUpdateTime);
        var days = eventMissionInfo.DailyMissionInfos?.Count ?? 0;
        for (var i = 0; i < _Tabs.Count; i++)
        {
            _Tabs[i].Node.SetActive(i < days);
            // Tab i stands for day i + 1 and is locked while fewer than i days have passed. With 2
            // days elapsed, days 1 to 3 are open and day 4 is locked.
            _Tabs[i].Init(i + 1, elapsed < i, OnClick_Tab);
        }
        return true;
    }

    public void SetData(int day)
    {
        selectedDay = day;
        foreach (var tab in _Tabs)
            tab.SetData(selectedDay);
        // The track is drawn before the list, so SetMission's early return for a day without
        // missions can't leave the medals or the stored day out of date.
        SetMissionReward();
        SetMission();
    }

    public void OnClick_Tab(int day) => SetData(day);

    void SetMission()
    {
        if (eventMissionInfo?.DailyMissionInfos is not { } days || selectedDay - 1 >= days.Count || _Template == null || _Root == null)
            return;
        var ids = days[selectedDay - 1];
        // Sorting comes first and the filters keep that order. Missions without a table entry are
        // dropped here, which is what allows the non-null assertion on FindInfo below.
        var kept = UIMissionListView.Sorted(MyInfo.Instance.Missions.Where(mission => mission.Type == nameof(MissionType.Event)))
            .Where(mission => ids.Contains(mission.MissionId ?? "") && UIMissionListView.FindInfo(mission) is not null)
            .ToList();
        // Rows are reused between days: the list grows to the largest count needed, then all are
        // hidden and only the first kept.Count are shown again.
        while (_Elements.Count < kept.Count)
            _Elements.Add(Instantiate(_Template, _Root, false));
        foreach (var element in _Elements)
            element.Node.SetActive(false);
        for (var i = 0; i < kept.Count; i++)
        {
            _Elements[i].Node.SetActive(true);
            _Elements[i].SetData(kept[i], UIMissionListView.FindInfo(kept[i])!, OnClickCompleteMission);
        }
    }

    void SetMissionReward()
    {
        var reward = MyInfo.Instance.MissionReward;
        var milestones = Tables.Instance.MissionRewardInfos.GetList().Where(info => info.MissionType == MissionType.Event).OrderBy(info => info.MedalCount).ToList();
        // This index runs on through both cell lists, so their order matters. With three cells in
        // the first list and five milestones, the second list starts at the fourth milestone.
        // Cells left over are hidden.
        var k = 0;
        foreach (var cell in _MissionRewards)
        {
            cell.Node.SetActive(k < milestones.Count);
            if (k >= milestones.Count)
                continue;
            cell.SetData(reward, milestones[k], MissionType.Event);
            Segment(k, milestones, reward.EventEarnedMedal);
            k++;
        }
        foreach (var cell in _MissionRewardSlots)
        {
            cell.Node.SetActive(k < milestones.Count);
            if (k >= milestones.Count)
                continue;
            cell.SetData(reward, milestones[k]);
            Segment(k, milestones, reward.EventEarnedMedal);
            k++;
        }
        ValueText.Show(_MedalCount, reward.EventEarnedMedal.ToString(CultureInfo.InvariantCulture));
        // The milestones are sorted, so the last one is the full width: 30 medals of 120 give
        // 0.25. Medals beyond it are clamped to 1 by the bar.
        if (_MissionRewardSlider != null)
            _MissionRewardSlider.Value = milestones.Count > 0 ? (float)reward.EventEarnedMedal / milestones[^1].MedalCount : 0;
        today = LocalNow().Day;
        _EventEndPanel.OrNull()?.SetActive(false);
        // The end panel is hidden on every redraw and comes back only through OnEnd, which is
        // handed to the timer together with the player's own end time.
        if (missionEvent is { } row && eventMissionInfo is { } missions)
            _RemainTimer.OrNull()?.SetData(UIPopupEvent.PlayerEnd(row.LastUpdateTime, missions), null, null, true, OnEnd);
    }

    /// <summary>Segment k of the track fills from the milestone before it to its own.</summary>
    void Segment(int k, List<MissionRewardInfo> milestones, int earned)
    {
        if (k >= _MissionRewarSliders.Count)
            return;
        var from = k == 0 ? 0 : milestones[k - 1].MedalCount;
        var to = milestones[k].MedalCount;
        // Between milestones of 20 and 50, 35 earned medals give 15 / 30, or half. Fewer than 20
        // give a negative share that the bar clamps to 0. Two equal milestones would divide by
        // zero, so that segment is shown full.
        _MissionRewarSliders[k].Value = to > from ? (float)(earned - from) / (to - from) : 1;
    }

    public void OnEnd() => _EventEndPanel.OrNull()?.SetActive(true);

    public void OnClickCompleteMission()
    {
        if (_MedalIcon != null)
            ZorGame.Main.OrNull()?.HudUI.OrNull()?.UIMoveIcons.OrNull()?.Show(_MedalIcon, MoveIconType.EventMissionMedal, 10);
    }

    public void OnClick_Close() => ClosePopup();
}
