using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI.Attendance;

/// <summary>One day of the calendar: its reward, and a claim button on the day that is due.</summary>
public sealed class AttendanceElement : Script
{
    public static readonly Color DoneColor = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color TodayColor = new(1, 0.92156863f, 0.015686275f, 1);

    public UIItemSlot? ItemSlot;
    public Node? TodayMark;
    public ZorText? Day;
    public Image? SpecailDayEffect;
    public Button? RewardBt;
    public Node? ReflectEffect;
    public Node? BlinkStarEffect;

    [NotCopied] AttendanceRewardInfo? info;
    [NotCopied] bool bound;

    public AttendanceRewardInfo? Info => info;

    public bool Claimable => RewardBt != null && RewardBt.Node.ActiveSelf;

    protected override void Awake() => Bind();

    void Bind()
    {
        if (bound)
            return;
        bound = true;
        RewardBt.OrNull()?.OnClick.AddListener(OnClick_GetReward);
    }

    public void SetData(AttendanceRewardInfo info, int attendDay, bool atteded)
    {
        Bind();
        this.info = info;
        if (ItemSlot != null)
            BoxSlots.SetItemSlot(ItemSlot, Tables.Instance.FixedBoxInfos[info.FixedRewardboxid, false]);
        TopInfo.ValueText.Show(Day, string.Format(CultureInfo.InvariantCulture, "{0}", info.Day));
        var today = info.Day == attendDay;
        var claimable = today && !atteded;
        var done = info.Day < attendDay || (atteded && today);
        RewardBt.OrNull()?.Node.SetActive(claimable);
        TodayMark.OrNull()?.SetActive(claimable);
        if (Day != null && Day.Label.OrNull() is { } label)
            label.Color = done ? DoneColor : today ? TodayColor : Color.White;
        ItemSlot.OrNull()?.SetCheck(done);
        if (SpecailDayEffect != null)
        {
            SpecailDayEffect.Node.SetActive(info.IsSpecial);
            SpecailDayEffect.SetGray(done);
        }
        ReflectEffect.OrNull()?.SetActive(info.IsSpecial && !done);
        BlinkStarEffect.OrNull()?.SetActive(info.IsSpecial && !done);
    }

    public void OnClick_GetReward()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (info is null)
            return;
        LobbyApiClient.Instance?.Request(LobbyApi.Attendance.AttendanceCheckApi,
            MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Attendance.AttendanceCheck.Request { AttendanceId = info.Id }));
    }
}
