using Lib.Common.Engine;
using Lib.Common.Model;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>The running events, one button each; the mission event's opens its days of missions.</summary>
public sealed class UIPopupEvent : BasePopup
{
    public Button? _BtClose;
    public UIPopupEventMission? _PrEventMissionPopup;
    public Button? _EventMissionBt;

    [NotCopied] public UIPopupEventMission? UIEventMission;
    [NotCopied] readonly Dictionary<string, Button> _Elements = [];

    protected override void Start()
    {
        SetUIEventMission();
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _EventMissionBt.OrNull()?.OnClick.AddListener(OnClick_OpenEventMission);
    }

    void SetUIEventMission()
    {
        if (UIEventMission == null && _PrEventMissionPopup != null)
            UIEventMission = UIPopupManager.CreatePopup(_PrEventMissionPopup, PopupLayer.Popup);
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public void SetData()
    {
        if (_EventMissionBt != null)
            _Elements[EventMissionRedDotHelper.EventId] = _EventMissionBt;
        var now = UiShell.Current.ServerUtcNow;
        foreach (var info in Tables.Instance.EventInfos.GetList())
        {
            if (!_Elements.TryGetValue(info.Id, out var button) || button == null)
                continue;
            var shown = MyInfo.Instance.Events.TryGetValue(info.Id, out var row) && row.LastUpdateTime < info.End && now < info.RewardEnd;
            button.Node.SetActive(shown);
        }
    }

    /// <summary>
    /// Once per login day, while an event still runs for the player. The stored login is compared by its whole
    /// date: the same day number of another month is another day.
    /// </summary>
    public void AutoShowPopup()
    {
        var tutorial = UiShell.Current.Tutorial;
        // A tutorial that waits for its start leaves the lobby to the player.
        if (UIContentIcon.LockState(403) || tutorial is { IsDone: false, IsPlaying: true })
            return;
        var login = MyInfo.Instance.Account.LatestLogin;
        var stored = PrefsManager.Get(PrefsKey.User.EventLogInDate, DateTime.MinValue);
        if (stored.Date == login.Date)
            return;
        PrefsManager.Set(PrefsKey.User.EventLogInDate, login);
        foreach (var info in Tables.Instance.EventInfos.GetList())
        {
            if (!MyInfo.Instance.Events.TryGetValue(info.Id, out var row) || !Tables.Instance.EventMissionInfos.TryGet(info.Id, out var missions) || missions is null)
                continue;
            if (UiShell.Current.ServerUtcNow < PlayerEnd(row.LastUpdateTime, missions))
            {
                ShowPopup();
                OnClick_OpenEventMission();
                return;
            }
        }
    }

    /// <summary>The player's own end of an event: the reset after their start, plus the event's days less one.</summary>
    public static DateTime PlayerEnd(DateTime start, EventMissionInfo missions) =>
        new LocalTimeComparer(UiShell.Current.ServerUtcOffset, 0).GetNextResetTime(start).AddDays(missions.MaxDay - 1);

    public void OnClick_OpenEventMission()
    {
        SetUIEventMission();
        UiSound.Play(UiSound.ButtonClick);
        if (UIEventMission == null || Tables.Instance.EventInfos[EventMissionRedDotHelper.EventId, false] is not { } info)
            return;
        UIEventMission.ShowPopup();
        UIEventMission.SetData(info);
    }

    public void OnClick_Close() => ClosePopup();
}
