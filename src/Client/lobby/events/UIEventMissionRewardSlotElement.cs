/*
 * Compares the player's earned event medals with one milestone and sends the claim for it. SetData
 * works out the taken and ready states and keeps the milestone's medal count, which is the only
 * thing the claim request carries. The click changes no state here, so the cell looks different
 * only after SetData runs again with newer data.
 */
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>An event medal milestone shown as its reward cell: checked once taken, glowing once reached.</summary>
public sealed class UIEventMissionRewardSlotElement : Script
{
    public ZorText? _ValueText;
    public UIItemSlot? _ItemSlot;
    public Button? _ReceiveButton;
    public Node? _ActiveEffect;

    [NotCopied] int medalCount;
    [NotCopied] bool bound;

    public int MedalCount => medalCount;

    protected override void Awake() => Bind();

    /// <summary>
    /// Awake and SetData both call this, whichever comes first. The flag keeps the listener single,
    /// since a second one would send two claims per click.
    /// </summary>
    void Bind()
    {
        if (bound)
            return;
        bound = true;
        _ReceiveButton.OrNull()?.OnClick.AddListener(OnClick_ReceiveReward);
    }

    public void SetData(Rdb.MissionReward missionReward, MissionRewardInfo missionRewardInfo)
    {
        Bind();
        medalCount = missionRewardInfo.MedalCount;
        TopInfo.ValueText.Show(_ValueText, medalCount.ToString(CultureInfo.InvariantCulture));
        // If the lookup gives no box, the cell keeps the contents it already had.
        if (_ItemSlot != null && Tables.Instance.FixedBoxInfos[missionRewardInfo.RewardBoxId, false] is { } box)
            BoxSlots.SetItemSlot(_ItemSlot, box);
        var received = missionReward.IsEventAlreadyReceived(medalCount);
        _ItemSlot.OrNull()?.SetCheck(received);
        if (_ItemSlot != null && _ItemSlot._BtSlot != null)
            _ItemSlot._BtSlot.Interactable = !received;
        // Reaching the count exactly is enough: 50 earned medals make an untaken milestone of 50
        // ready.
        var ready = !received && missionReward.EventEarnedMedal >= medalCount;
        _ReceiveButton.OrNull()?.Node.SetActive(ready);
        _ActiveEffect.OrNull()?.SetActive(ready);
    }

    public void OnClick_ReceiveReward()
    {
        // An active check icon ends the click before the sound and the request.
        if (_ItemSlot != null && _ItemSlot._CheckIcon != null && _ItemSlot._CheckIcon.Node.ActiveSelf)
            return;
        UiSound.Play(UiSound.ButtonClick);
        LobbyApiClient.Instance?.Request(LobbyApi.Mission.ReceiveEventRewardApi,
            MessagePackData.Make(new Lib.Zor.Protocol.Http.Lobby.Mission.ReceiveEventReward.Request { MedalCount = medalCount }));
    }
}
