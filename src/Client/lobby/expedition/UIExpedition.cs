/*
 * Draws the expedition from MyInfo and the static tables, and sends the collect and fast reward
 * requests. UpdateExpeditionUI is the full rebuild: it clears everything, fills in income, counts
 * and rewards, then starts a routine that updates the clock each second. ClearUI stops that
 * routine, so rebuilding or closing never leaves two running. The buttons don't change the stored
 * expedition; a new state shows when UpdateExpeditionUI is called after an answer. The
 * confirmation for the fast reward is a box inside the popup and is closed before the popup
 * itself.
 */
using System.Collections;
using System.Globalization;
using Lib.Common.Http;
using Lib.Zor;
using Lib.Zor.Locale;
using Lib.Zor.Model.Helper;
using Lib.Zor.Model.StaticData;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using FastReward = Lib.Zor.Protocol.Http.Lobby.Expedition.FastReward;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>
/// The idle expedition: the furthest chapter's hourly income, how long the expedition has run, what can be collected
/// now, and a fast reward of five hours paid by an ad or by energy. The server computes every reward; this only
/// previews and asks. Running time is read from the device clock.
/// </summary>
public sealed class UIExpedition : BasePopup
{
    /// <summary>Running time from which a rebuild offers collecting and shows what is collectable.</summary>
    public const int ReceiveSeconds = 660;

    /// <summary>Running time above which the open popup's routine enables collecting.</summary>
    public const int RoutineReceiveSeconds = 600;

    public const int MaxSeconds = 86400;

    /// <summary>Minutes of income that one fast reward previews.</summary>
    public const int FastRewardMinutes = 300;

    public const int FastRewardTutorialStep = 502;

    public Button? _btClose;
    public Button? _btFastReward;
    public ZorButton? _btReceiveReward;
    public ZorButton? _btFastADFree;
    public ZorButton? _btFastEnergy;
    public Node? _TxtExpeditionMaxTime;
    public Node? _ExpeditionTime;
    public ZorText? _TxtExpeditionTime;
    public ZorText? _TxtGoldReward;
    public ZorText? _TxtExpReward;
    public ZorText? _TxtRemainCount;
    public Image? _fastRewardMsgBox;

    /// <summary>Goes back from the confirmation to the popup.</summary>
    public Button? _btFastClose;

    /// <summary>Says when collecting opens; shown while there is nothing to collect.</summary>
    public Node? _TxtWait;

    /// <summary>
    /// Filled in Awake with exactly two groups, whose order matters: 0 shows what can be collected
    /// now and 1 previews the fast reward.
    /// </summary>
    [NotCopied] public UIItemSlotGroup[] uiItemSlotGroups = [];
    [NotCopied] Routine? _updateRoutine;
    /// <summary>
    /// Running time last written by the routine, kept across its one-second wait for the collect
    /// check.
    /// </summary>
    [NotCopied] int shownSeconds;

    /// <summary>How ads are shown; the reward callback runs once the ad has paid.</summary>
    public static Action<Action> ShowAd { get; set; } = static onReward => UiShell.Current.ShowAd(onReward);

    /// <summary>
    /// Read from the red dot model on each access, so the popup and the red dot share one clock.
    /// </summary>
    public static Func<DateTime> DeviceUtcNow => ExpeditionRedDotModel.DeviceUtcNow;

    public bool ConfirmShown => _fastRewardMsgBox != null && _fastRewardMsgBox.Node.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        uiItemSlotGroups = Node.GetComponentsInChildren<UIItemSlotGroup>(includeInactive: true).ToArray();
        // A layout with another number of groups fails here, before any listener is added.
        if (uiItemSlotGroups.Length != 2)
            throw new InvalidOperationException("invalid uiItemSlotGroups size. must 2 size");
        _btClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _btFastReward.OrNull()?.OnClick.AddListener(btFastReward);
        _btReceiveReward.OrNull()?.OnClick.AddListener(btReceiveReward);
        _btFastADFree.OrNull()?.OnClick.AddListener(btFastADFree);
        _btFastEnergy.OrNull()?.OnClick.AddListener(btFastEnergy);
        _btFastClose.OrNull()?.OnClick.AddListener(OnClick_Close);
    }

    public void Show()
    {
        ShowPopup();
        UpdateExpeditionUI();
    }

    /// <summary>
    /// Closes one layer per call. With the confirmation open, it hides only that and returns true;
    /// the next call clears the popup, stops the routine and closes.
    /// </summary>
    public override bool ClosePopup()
    {
        if (ConfirmShown)
        {
            _fastRewardMsgBox!.Node.SetActive(false);
            return true;
        }
        ClearUI();
        return base.ClosePopup();
    }

    public void OnClick_Close() => ClosePopup();

    public void ClearUI()
    {
        SetText(_TxtExpeditionTime, "");
        SetText(_TxtGoldReward, "");
        SetText(_TxtExpReward, "");
        _btFastReward.OrNull()?.Node.SetActive(false);
        _btReceiveReward.OrNull()?.SetEnable(false);
        _btFastADFree.OrNull()?.SetEnable(false);
        _btFastEnergy.OrNull()?.SetEnable(false);
        _fastRewardMsgBox.OrNull()?.Node.SetActive(false);
        foreach (var group in uiItemSlotGroups)
            group.Node.SetActive(false);
        // The cleared state shows the waiting text. The rebuild hides it only once something can
        // be collected, so its early returns leave it visible.
        _TxtWait.OrNull()?.SetActive(true);
        if (_updateRoutine is not null)
            StopRoutine(_updateRoutine);
        _updateRoutine = null;
    }

    public void UpdateExpeditionUI()
    {
        ClearUI();
        var info = MyInfo.Instance;
        if (info.Expedition is not { } expedition)
            return;
        // The chapter picks the income row. Without a row the popup stays in its cleared state and
        // no routine starts.
        var stage = info.GetLastChapterId();
        if (!Tables.Instance.ExpeditionInfos.TryGet(stage, out var income))
            return;
        // The passes in effect are judged by server time, unlike the running time. They give a
        // bonus in percent and extra fast rewards by energy.
        var (rate, extra) = MonthlyFeeHelper.GetExpeditionEffect([.. info.MonthlyFees.Values], UiShell.Current.ServerUtcNow);
        // Income drops fractions of the bonus: 300 at a rate of 20 reads "300+60". 9 at a rate of
        // 10 reads "9" alone, because 90 / 100 is below one.
        _TxtGoldReward.OrNull()?.SetLocale(CodeLocale.UI_Expedition_ElapsedTime_Income, Income(income.GoldReward * 6, rate));
        _TxtExpReward.OrNull()?.SetLocale(CodeLocale.UI_Expedition_ElapsedTime_Income, Income(income.ExpReward * 6, rate));

        var maxFast = extra + Constant.Expedition.InstantMaxCount;
        // Kept within 0 and the maximum: with 4 allowed, 1 used leaves 3, and 6 used leaves 0
        // rather than -2.
        var remain = Math.Min(Math.Max(maxFast - expedition.InstantCountByEnergy, 0), maxFast);
        _TxtRemainCount.OrNull()?.SetLocale(CodeLocale.UI_Common_RemainCount, remain);

        // The cap is applied before the cast, so a very old start can't overflow the int. At most
        // 86400 seconds, or 1440 minutes, count towards the reward.
        var elapsed = (int)Math.Min(ElapsedSeconds(expedition), MaxSeconds);
        SetText(_TxtExpeditionTime, GetExpeditionTime(elapsed));
        // Only whole minutes count: 719 seconds are rewarded as 11 minutes.
        var (gold, exp, scrolls, equipments) = ExpeditionInfo.GetRewardInfo(stage, elapsed / 60);
        var receivable = elapsed >= ReceiveSeconds;
        _btReceiveReward.OrNull()?.SetEnable(receivable);
        if (receivable && uiItemSlotGroups.Length > 0)
        {
            uiItemSlotGroups[0].Node.SetActive(true);
            uiItemSlotGroups[0].UpdateExpeditionSlot(gold, exp, scrolls, equipments);
            _TxtWait.OrNull()?.SetActive(false);
        }

        if (expedition.InstantCountByAd >= 2 && expedition.InstantCountByEnergy > maxFast)
        {
            _btReceiveReward.OrNull()?.SetEnable(false);
        }
        else
        {
            // ClearUI hid this button, so it must be shown again here unless its content is still
            // locked.
            _btFastReward.OrNull()?.Node.SetActive(!UIContentIcon.LockState(FastRewardTutorialStep));
            _btFastADFree.OrNull()?.SetEnable(expedition.InstantCountByAd == 0);
            // Needs both a use left under the maximum and enough energy for the price. The ad
            // button next to it is open only while no ad reward has been taken.
            _btFastEnergy.OrNull()?.SetEnable(expedition.InstantCountByEnergy < maxFast
                && info.Energy.Value >= Constant.Expedition.FastRewardConsumeEnergy);
        }

        // A rebuild while the popup is hidden fills the fields but starts no clock.
        if (Node.ActiveInHierarchy)
            _updateRoutine = StartRoutine(UpdateExpeditionTime(expedition));
    }

    /// <summary>"{0}" with the amount, or "{0}+{1}" with the pass bonus once it is worth showing.</summary>
    public static string Income(int amount, int rate) =>
        (long)amount * rate <= 99
            ? string.Format(CultureInfo.InvariantCulture, "{0}", amount)
            : string.Format(CultureInfo.InvariantCulture, "{0}+{1}", amount, (long)amount * rate / 100);

    /// <summary>
    /// Zero or less gives an empty text, which covers a device clock that is behind the start time.
    /// </summary>
    public static string GetExpeditionTime(long elapsedSeconds) =>
        elapsedSeconds <= 0 ? "" : TimeSpan.FromSeconds(elapsedSeconds).ToLocaleString(2);

    static long ElapsedSeconds(Rdb.Expedition expedition) => (long)(DeviceUtcNow() - expedition.StartTime).TotalSeconds;

    /// <summary>
    /// Measures the running time from the clock on each pass instead of counting its own waits, so
    /// a late frame adds no drift.
    /// </summary>
    public IEnumerator UpdateExpeditionTime(Rdb.Expedition expedition)
    {
        while (true)
        {
            var elapsed = ElapsedSeconds(expedition);
            // At a full day the maximum label replaces the clock and the routine ends, since the
            // time can't grow further.
            if (elapsed >= MaxSeconds)
            {
                _TxtExpeditionMaxTime.OrNull()?.SetActive(true);
                _ExpeditionTime.OrNull()?.SetActive(false);
                yield break;
            }
            _TxtExpeditionMaxTime.OrNull()?.SetActive(false);
            _ExpeditionTime.OrNull()?.SetActive(true);
            shownSeconds = (int)Math.Min(elapsed, MaxSeconds);
            SetText(_TxtExpeditionTime, GetExpeditionTime(shownSeconds));
            yield return Wait.Seconds(1);
            // Tests the time written before the wait, so the button opens about one second after
            // the clock first shows more than the limit.
            if (shownSeconds > RoutineReceiveSeconds)
                _btReceiveReward.OrNull()?.SetEnable(true);
        }
    }

    public void btFastReward()
    {
        UiSound.Play(UiSound.ButtonClick);
        _fastRewardMsgBox.OrNull()?.Node.SetActive(true);
        if (uiItemSlotGroups.Length < 2)
            return;
        // Uses the same calculation as the normal reward with a fixed 300 minutes, so the preview
        // doesn't depend on how long the expedition has run.
        var (gold, exp, scrolls, equipments) = ExpeditionInfo.GetRewardInfo(MyInfo.Instance.GetLastChapterId(), FastRewardMinutes);
        uiItemSlotGroups[1].Node.SetActive(true);
        uiItemSlotGroups[1].UpdateExpeditionSlot(gold, exp, scrolls, equipments);
    }

    /// <summary>
    /// The request is inside the callback, so an ad that doesn't reach its reward sends nothing.
    /// </summary>
    public void btFastADFree() => ShowAd(() => SendFastReward(true));

    public void btFastEnergy() => SendFastReward(false);

    public void btReceiveReward() => LobbyApiClient.Instance?.Request(LobbyApi.Expedition.ReceiveRewardApi, null, LogError);

    static void SendFastReward(bool free) =>
        LobbyApiClient.Instance?.Request(LobbyApi.Expedition.FastRewardApi, MessagePackData.Make(new FastReward.Request { IsFree = free }), LogError);

    static void SetText(ZorText? text, string value)
    {
        if (text == null)
            return;
        // The gold and experience texts are also set through SetLocale, so the old key is dropped
        // before a plain value is written.
        text.localeKey = null;
        Zor.UI.TopInfo.ValueText.Show(text, value);
    }

    static void LogError(string errorMessage, string api) => Debug.FilterLog("http", "Error " + api + " " + errorMessage);
}
