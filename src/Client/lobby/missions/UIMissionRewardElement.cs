/*
 * Draws one medal milestone and sends its claim. SetData stores the medal count and track, reads
 * progress through State and shows one of three looks: received, claimable or not yet reached. The
 * unreached box toggles a tooltip of the reward, and the claim button picks its request by track.
 * A claim leaves the look alone until SetData runs with a changed reward record.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.EnumType.Mission;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>One medal milestone: its medal count, its box, and a claim button once the medals are earned.</summary>
public sealed class UIMissionRewardElement : Script
{
    public ZorText? _ValueText;
    public Button? _RewardInactive;
    public Node? _RewardAactive;
    public Node? _Received;
    public Button? _ReceiveButton;
    public Node? _RewardToolTip;
    public List<UIItemSlot> _RewardSlots = [];

    [NotCopied] int medalCount;
    [NotCopied] MissionType missionType;
    [NotCopied] bool bound;

    public int MedalCount => medalCount;

    protected override void Awake() => Bind();

    /// <summary>
    /// Reached from Awake and from SetData. Without the flag a second listener on _RewardInactive
    /// would toggle the tooltip twice per click, leaving it unchanged.
    /// </summary>
    void Bind()
    {
        if (bound)
            return;
        bound = true;
        _ReceiveButton.OrNull()?.OnClick.AddListener(OnClick_ReceiveReward);
        _RewardInactive.OrNull()?.OnClick.AddListener(OnClick_ShowReward);
    }

    /// <summary>Earned medals and whether the milestone was taken, by the track it belongs to.</summary>
    public static (int Earned, bool Received) State(Rdb.MissionReward reward, MissionType type, int medalCount) => type switch
    {
        MissionType.Event => (reward.EventEarnedMedal, reward.IsEventAlreadyReceived(medalCount)),
        MissionType.Weekly => (reward.WeeklyEarnedMedal, reward.IsWeeklyAlreadyReceived(medalCount)),
        MissionType.Daily => (reward.DailyEarnedMedal, reward.IsDailyAlreadyReceived(medalCount)),
        _ => (0, false),
    };

    public void SetData(Rdb.MissionReward missionReward, MissionRewardInfo missionRewardInfo, MissionType missionType)
    {
        Bind();
        medalCount = missionRewardInfo.MedalCount;
        this.missionType = missionType;
        TopInfo.ValueText.Show(_ValueText, medalCount.ToString(CultureInfo.InvariantCulture));
        var (earned, received) = State(missionReward, missionType, medalCount);
        _Received.OrNull()?.SetActive(received);
        // Reaching the count exactly is enough: for a milestone of 50, 50 medals make it claimable
        // and 49 leave it inactive. Once received, both looks are hidden whatever the medals say.
        _ReceiveButton.OrNull()?.Node.SetActive(!received && earned >= medalCount);
        _RewardAactive.OrNull()?.SetActive(!received && earned >= medalCount);
        _RewardInactive.OrNull()?.Node.SetActive(!received && earned < medalCount);
        // When the lookup gives no box, the slots and the tooltip keep their earlier state.
        if (Tables.Instance.FixedBoxInfos[missionRewardInfo.RewardBoxId, false] is { } box)
        {
            BoxSlots.SetItemSlots(_RewardSlots, box);
            // Each redraw closes a tooltip left open, so it has to be tapped again after a mission
            // event.
            _RewardToolTip.OrNull()?.SetActive(false);
        }
    }

    /// <summary>
    /// Read back from the mark that SetData switches, not from a field of its own; with no mark
    /// assigned it is false.
    /// </summary>
    public bool IsReceived => _Received != null && _Received.ActiveSelf;

    public void OnClick_ReceiveReward()
    {
        if (IsReceived)
            return;
        UiSound.Play(UiSound.ButtonClick);
        // Each track has its own record type; the body is made from the concrete record, never as an object.
        var (api, body) = missionType switch
        {
            MissionType.Daily => (LobbyApi.Mission.ReceiveDailyRewardApi,
                MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mission.ReceiveDailyReward.Request { MedalCount = medalCount })),
            MissionType.Weekly => (LobbyApi.Mission.ReceiveWeeklyRewardApi,
                MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mission.ReceiveWeeklyReward.Request { MedalCount = medalCount })),
            MissionType.Event => (LobbyApi.Mission.ReceiveEventRewardApi,
                MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mission.ReceiveEventReward.Request { MedalCount = medalCount })),
            _ => (null, null),
        };
        // Types outside the three tracks have no claim request, in line with State, which reports
        // them as 0 medals and not received.
        if (api is null || body is null)
            return;
        LobbyApiClient.Instance?.Request(api, body);
    }

    public void OnClick_ShowReward()
    {
        UiSound.Play(UiSound.ButtonClick);
        // Flips the current state, so a second tap on the box hides the contents again.
        if (_RewardToolTip != null)
            _RewardToolTip.SetActive(!_RewardToolTip.ActiveSelf);
    }
}
