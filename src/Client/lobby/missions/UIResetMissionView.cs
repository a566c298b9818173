/*
 * Draws a medal track with its milestones, reset countdown and mission rows. Init loads the
 * milestones, builds the reset-time comparer and sets isInit. From then on each mission event
 * leads to Refresh, which fetches the player's reward record first, because the countdown and the
 * milestones are both computed from it.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Common.Locale;
using Lib.Common.Model;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Event;
using Zor.Service;
using Zor.UI.TopInfo;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>The daily or the weekly tab: the medal track with its milestones, the countdown to the reset and the rows.</summary>
public sealed class UIResetMissionView : UIAbstractMissionView
{
    public RemainTimer? _RemainTimer;
    public Image? _MedalIcon;
    public ZorText? _CurrentPointText;
    public UIFillBar? _PointProgressSlider;
    public UIMissionListView? _UIMissionListView;
    public List<UIMissionRewardElement> _UIMissionRewardElements = [];

    [NotCopied] Rdb.MissionReward missionReward = new();
    [NotCopied] DateTime nextResetTime;
    [NotCopied] List<MissionRewardInfo> missionRewardInfos = [];
    [NotCopied] LocalTimeComparer? localTimeComparer;
    [NotCopied] bool isInit;

    public DateTime NextResetTime => nextResetTime;

    protected override void Awake() => EventDispatcher.Instance.Register(this);

    protected override void OnDestroy()
    {
        // Checked first so that teardown does not reach for a dispatcher that does not exist.
        if (EventDispatcher.IsInstantiated)
            EventDispatcher.Instance.Unregister(this);
    }

    public override void Init()
    {
        // The ascending order is relied on later: RefreshMissionRewardElement takes the last entry
        // as the full length of the track.
        missionRewardInfos = [.. Tables.Instance.MissionRewardInfos.GetList().Where(info => info.MissionType == _MissionType).OrderBy(info => info.MedalCount)];
        missionReward = MyInfo.Instance.MissionReward;
        var offset = UiShell.Current.ServerUtcOffset;
        // The weekly comparer is also given Monday as its reset day. Both use the server's UTC
        // offset, so the reset does not follow the device's time zone.
        localTimeComparer = _MissionType == MissionType.Weekly ? new LocalTimeComparer(offset, DayOfWeek.Monday, 0) : new LocalTimeComparer(offset, 0);
        _UIMissionListView.OrNull()?.Init(_MissionType);
        isInit = true;
    }

    [Event(_EventType.OnUpdateMission)]
    public void OnUpdateMission(EventParam? param) => Refresh();

    [Event(_EventType.OnCompleteMission)]
    public void OnGetCompleteMissions(EventParam? param) => Refresh();

    public void Refresh()
    {
        // Events are subscribed to in Awake and can arrive before Init has loaded the milestones
        // and the comparer.
        if (!isInit)
            return;
        missionReward = MyInfo.Instance.MissionReward;
        SetResetTime();
        RefreshMissionRewardElement();
        _UIMissionListView.OrNull()?.Refresh(OnClickCompleteMission);
    }

    public void SetResetTime()
    {
        if (localTimeComparer is null)
            return;
        // Counts from the last update time of this tab's own track, not from the current time.
        nextResetTime = localTimeComparer.GetNextResetTime(_MissionType == MissionType.Weekly ? missionReward.WeeklyLastUpdateTime : missionReward.DailyLastUpdateTime);
        _RemainTimer.OrNull()?.SetData(nextResetTime, new Locale(CodeLocaleManager.GetKey(CodeLocale.UI_Service_ResetTime)), null, false, OnTimeEnd);
    }

    public void RefreshMissionRewardElement()
    {
        for (var i = 0; i < _UIMissionRewardElements.Count; i++)
        {
            var cell = _UIMissionRewardElements[i];
            // Cells without a milestone are hidden: with 5 cells and 4 milestones, the fifth
            // disappears.
            cell.Node.SetActive(i < missionRewardInfos.Count);
            if (i < missionRewardInfos.Count)
                cell.SetData(missionReward, missionRewardInfos[i], _MissionType);
        }
        var earned = _MissionType == MissionType.Daily ? missionReward.DailyEarnedMedal : missionReward.WeeklyEarnedMedal;
        ValueText.Show(_CurrentPointText, earned.ToString(CultureInfo.InvariantCulture));
        // The bar is measured against the highest milestone: 30 medals with a last milestone of
        // 100 give 0.3. With no milestones it is 0, since [^1] would throw on an empty list.
        if (_PointProgressSlider != null)
            _PointProgressSlider.Value = missionRewardInfos.Count > 0 ? (float)earned / missionRewardInfos[^1].MedalCount : 0;
    }

    /// <summary>Only the daily countdown asks again; the weekly one stops at zero.</summary>
    public void OnTimeEnd()
    {
        if (_MissionType == MissionType.Daily)
            LobbyApiClient.Instance?.Request(LobbyApi.Mission.GetInfoApi, (WebApiClient.OnError?)null);
    }

    /// <summary>
    /// Handed to the rows by Refresh and called as a claim is made, so the medal icons start
    /// without waiting for the server's answer.
    /// </summary>
    public void OnClickCompleteMission()
    {
        if (_MedalIcon != null)
            ZorGame.Main.OrNull()?.HudUI.OrNull()?.UIMoveIcons.OrNull()?.Show(_MedalIcon, MoveIconType.MissionMedal, 10);
    }
}
