/*
 * Draws one pass from two sources: the static MonthlyFeeInfo given to SetData and the player's own
 * entry in MyInfo, looked up by ProductId. SetData fills the fixed texts and the reward slot, then
 * calls Refesh for what changes with time and claims: the tabs, the countdown and the claim
 * button. Because SetData stores the info, Refesh can run again alone later. A click only hands
 * the ProductId to the stored callback; the caller sends the request.
 */
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Locale;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.UI;

/// <summary>One monthly pass: its benefits, its daily reward, whether it is held and until when, and the daily claim.</summary>
public sealed class MonthlyFeeElement : Script
{
    /// <summary>An expiry further off than this is a pass that does not run out; it shows no countdown.</summary>
    public static readonly TimeSpan LastingPass = TimeSpan.FromDays(3650);

    public Node? _TabDisable;
    public Node? _TabEnable;
    public RemainTimer? _RemainTime;
    public ZorText? _ExpeditionRewardRate;
    public ZorText? _ExpeditionMaxFastReward;
    public ZorText? _MaxEnergy;
    public UIItemSlot? _DailyRewardItemSlot;
    public Button? _RewardButton;
    public Node? _Rewarded;
    public RedDotView? _RewardView;

    /// <summary>Says how the pass is earned, by its type; and, for a lasting pass, that it never ends.</summary>
    public ZorText? _HowToEarn;
    public Node? _Lasting;

    [NotCopied] public MonthlyFeeInfo? monthlyFeeInfo;
    [NotCopied] public Action<int>? onClickReward;
    [NotCopied] bool bound;

    public static readonly string[] EarnKeys = ["Data.UI.MonthlyFee.EarnNormal", "Data.UI.MonthlyFee.EarnPremium"];

    /// <summary>
    /// Reads the button as Refesh last left it; the clock is not consulted again.
    /// </summary>
    public bool Claimable => _RewardButton != null && _RewardButton.Node.ActiveSelf;

    protected override void Awake() => Bind();

    /// <summary>
    /// Awake and SetData both call this, in whichever order they come; the flag stops a second
    /// listener, which would invoke the claim callback twice per click.
    /// </summary>
    void Bind()
    {
        if (bound)
            return;
        bound = true;
        _RewardButton.OrNull()?.OnClick.AddListener(OnClick_DailyReward);
    }

    public void SetData(MonthlyFeeInfo monthlyFeeInfo, Action<int> onClickReward)
    {
        Bind();
        this.monthlyFeeInfo = monthlyFeeInfo;
        this.onClickReward = onClickReward;
        _MaxEnergy.OrNull()?.SetLocale(CodeLocale.UI_MonthlyFee_MaxEnergy, monthlyFeeInfo.AddMaxEnergy);
        _ExpeditionRewardRate.OrNull()?.SetLocale(CodeLocale.UI_MonthlyFee_ExpeditionRewardRate, monthlyFeeInfo.AddExpeditionRewardRate);
        _ExpeditionMaxFastReward.OrNull()?.SetLocale(CodeLocale.UI_MonthlyFee_ExpeditionMaxFastReward, monthlyFeeInfo.AddExpeditionMaxFastReward);
        _HowToEarn.OrNull()?.SetLocale(EarnKeys[monthlyFeeInfo.Type == MonthlyFeeType.Premium ? 1 : 0]);
        // When the table has no box for the id, the slot is left as it was.
        if (_DailyRewardItemSlot != null && Tables.Instance.FixedBoxInfos[monthlyFeeInfo.DailyRewardId ?? "", false] is { } box)
            BoxSlots.SetItemSlot(_DailyRewardItemSlot, box);
        Refesh();
    }

    public void Refesh()
    {
        if (monthlyFeeInfo is not { } info)
            return;
        // Without an entry there is no expiry or claim state to read, so this branch sets the
        // nodes itself and ends.
        if (!MyInfo.Instance.MonthlyFees.TryGetValue(info.ProductId, out var held))
        {
            _TabDisable.OrNull()?.SetActive(true);
            _TabEnable.OrNull()?.SetActive(false);
            _RewardButton.OrNull()?.Node.SetActive(false);
            _Rewarded.OrNull()?.SetActive(false);
            _RewardView.OrNull()?.Active(false);
            _RemainTime.OrNull()?.Node.SetActive(false);
            _Lasting.OrNull()?.SetActive(false);
            _HowToEarn.OrNull()?.Node.SetActive(true);
            return;
        }
        var shell = UiShell.Current;
        var now = shell.ServerUtcNow;
        var open = held.IsDailyRewardReceiveable(now, shell.ServerUtcOffset);
        // An expiry equal to the current server time still counts as active.
        var active = now <= held.ExpirationTime;
        _TabEnable.OrNull()?.SetActive(active);
        _TabDisable.OrNull()?.SetActive(!active);
        _HowToEarn.OrNull()?.Node.SetActive(!active);
        // With 30 days left the countdown shows; with 4000 left, above the 3650 of LastingPass,
        // the lasting mark shows instead. Exactly 3650 still counts down.
        var lasting = active && held.ExpirationTime - now > LastingPass;
        _Lasting.OrNull()?.SetActive(lasting);
        if (_RemainTime != null)
        {
            _RemainTime.Node.SetActive(active && !lasting);
            if (active && !lasting)
                _RemainTime.SetData(held.ExpirationTime, null, null, true, OnExpired);
        }
        // A result of 1 or more shows the claim button and its dot, exactly 0 shows the claimed
        // mark, and a negative one shows neither.
        _RewardButton.OrNull()?.Node.SetActive(open >= 1);
        _RewardView.OrNull()?.Active(open >= 1);
        _Rewarded.OrNull()?.SetActive(open == 0);
    }

    /// <summary>The energy maximum drops with the pass.</summary>
    void OnExpired()
    {
        LobbyViews.Top?.UpdateEnergyUI(false, false);
        // UIPopupMonthlyFee.Refresh reruns Refesh on its active elements, so this pass is judged
        // again by the server clock.
        LobbyViews.MonthlyFee?.Refresh();
    }

    public void OnClick_DailyReward()
    {
        UiSound.Play(UiSound.ButtonClick);
        if (monthlyFeeInfo is { } info)
            onClickReward?.Invoke(info.ProductId);
    }
}
