/*
 * Fills a calendar of day slots from the static reward table and the player's attendance record
 * whenever the popup is shown, then starts a countdown to the next reset. AutoShowPopup reaches
 * the same ShowPopup path, but only while the red dot and the tutorial allow it. When the
 * countdown runs out, OnTimeEnd requests the attendance info again.
 */
using Lib.Common.Http;
using Lib.Common.Model;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Attendance;

/// <summary>The daily check-in calendar: today's day claimable, earlier days checked, a countdown to the next day.</summary>
public sealed class UIPopupAttendance : BasePopup
{
    public const string ATTENDANC_EKEY = AttendanceRedDotModel.AttendanceId;

    public List<AttendanceElement> AttendanceElements = [];
    public RemainTimer? RemainTimer;
    public Button? BtClose;

    protected override void Start() => BtClose.OrNull()?.OnClick.AddListener(() => ClosePopup());

    public override void ShowPopup()
    {
        base.ShowPopup();
        SetData();
    }

    public void SetData()
    {
        var shell = UiShell.Current;
        var comparer = new LocalTimeComparer(shell.ServerUtcOffset, 0);
        if (Tables.Instance.AttendanceRewardInfoDic is { } dic && dic.TryGetValue(ATTENDANC_EKEY, out var days))
        {
            // No record yet: day 1 is claimable whatever the server's offset.
            var hasRecord = MyInfo.Instance.Attendances.TryGetValue(ATTENDANC_EKEY, out var record);
            var count = hasRecord ? record!.Count : 0;
            // The last check-in counts as today's while the reset that follows it is still ahead.
            var attended = hasRecord && comparer.GetNextResetTime(record!.LastUpdateTime) > shell.ServerUtcNow;
            // With a Count of 3, the current day is 3 if already attended, or 4 once that reset
            // has passed.
            var attendDay = attended ? count : count + 1;
            var i = 0;
            foreach (var info in days.Values)
            {
                // Table days beyond the slots in the layout are not shown.
                if (i >= AttendanceElements.Count)
                    break;
                AttendanceElements[i++].SetData(info, attendDay, attended);
            }
        }
        // Asking from one second ahead keeps a call just before a reset from starting a countdown
        // that ends at once.
        RemainTimer.OrNull()?.SetData(comparer.GetNextResetTime(shell.ServerUtcNow.AddSeconds(1)), null, null, true, OnTimeEnd);
    }

    /// <summary>Opens by itself while a check-in is due, unless a tutorial has begun.</summary>
    public void AutoShowPopup()
    {
        var tutorial = UiShell.Current.Tutorial;
        var free = tutorial is null || tutorial.IsDone || !tutorial.IsPlaying;
        if (RedDotManager.Instance.CanActive(RedDotType.AttendanceIcon) && free)
            ShowPopup();
    }

    public void OnTimeEnd() => LobbyApiClient.Instance?.Request(LobbyApi.Attendance.GetInfoApi, (WebApiClient.OnError?)null);

    public static Rdb.Attendance? Record => MyInfo.Instance.Attendances.GetValueOrDefault(ATTENDANC_EKEY);
}
