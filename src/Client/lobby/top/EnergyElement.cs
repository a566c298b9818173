using System.Globalization;
using Lib.Zor.Model.Helper;
using Lib.Zor.Protocol.Http;
using Zor.Service;
using Constant = Lib.Zor.Constant;

namespace Zor.UI.TopInfo;

/// <summary>
/// The energy counter: value, maximum and the countdown to the next restore. The server owns energy; once the held
/// record's last restore is an interval old, the counter stops and asks the server, and its answer re-arms it.
/// </summary>
public sealed class EnergyElement : TopInfoElement
{
    public ZorText? MaxValue;
    public ZorText? TimeText;

    /// <summary>What shows and hides with the countdown: the text and its backing; the text alone when unset.</summary>
    public Node? TimeGroup;
    public UIGroup? CanvasGroup;

    [NotCopied] public bool updateRemainTime;

    /// <summary>Unscaled seconds gathered toward the next check, made about once a second.</summary>
    [NotCopied] public float unScaledTime;

    /// <summary>How many restore checks this counter has sent.</summary>
    [NotCopied] public int RequestCount;

    public static TimeSpan RestoreInterval => TimeSpan.FromSeconds(Constant.Energy.RestoreSeconds);

    public bool IsShown => CanvasGroup.OrNull()?.Alpha > 0;

    public string TimeShown => ValueText.Of(TimeText);

    public bool TimeVisible => TimeShownNode().OrNull()?.ActiveSelf == true;

    Node? TimeShownNode() => TimeGroup.OrNull() ?? TimeText.OrNull()?.Node;

    public string MaxShown => ValueText.Of(MaxValue);

    public override void SetData() => UpdateEnergyUI(false, false);

    /// <param name="showAnimation">Has no effect: energy counts without animation.</param>
    /// <param name="isLogin">The login snapshot: ask the server at once, with the countdown stopped.</param>
    public void UpdateEnergyUI(bool showAnimation, bool isLogin)
    {
        SetEnergy();
        if (isLogin)
        {
            updateRemainTime = false;
            RequestCheckEnergy();
            return;
        }
        if (!updateRemainTime)
        {
            SetRemainTime(GetPassedTime());
            updateRemainTime = true;
        }
    }

    /// <summary>Hidden, the counter keeps counting and asking; it only stops drawing and taking taps.</summary>
    public void ToggleShow(bool isShow)
    {
        if (CanvasGroup.OrNull() is not { } group)
            return;
        group.Alpha = isShow ? 1 : 0;
        group.Interactable = isShow;
        group.BlocksPointer = isShow;
    }

    public TimeSpan GetPassedTime() => ServiceShell.Current.ServerUtcNow - MyInfo.Instance.Energy.LatestRestore;

    public void SetRemainTime(TimeSpan passedTime)
    {
        var left = RestoreInterval - passedTime;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        SetText(TimeText, left.ToString(@"mm\:ss", CultureInfo.InvariantCulture));
    }

    public void SetEnergy()
    {
        var info = MyInfo.Instance;
        var energy = info.Energy;
        if (energy is null)
        {
            updateRemainTime = false;
            return;
        }
        var max = MaxEnergy();
        SetText(value, energy.Value.ToString(CultureInfo.InvariantCulture));
        SetText(MaxValue, "/" + max.ToString(CultureInfo.InvariantCulture));
        TimeShownNode().OrNull()?.SetActive(energy.Value < max);
    }

    /// <summary>The cap with the bonus of the monthly passes that hold at the server's now.</summary>
    public static int MaxEnergy() =>
        Constant.Limit.MaxEnergy + MonthlyFeeHelper.GetAddMaxEnergy([.. MyInfo.Instance.MonthlyFees.Values], ServiceShell.Current.ServerUtcNow);

    public void RequestCheckEnergy()
    {
        if (LobbyApiClient.Instance is not { } client)
            return;
        RequestCount++;
        var api = LobbyApi.Energy.AddByTimeApi;
        client.Request(api, null, (message, path) => Debug.FilterLog("http", "Error " + api + " " + message));
    }

    protected override void Update()
    {
        if (!updateRemainTime)
            return;
        if (unScaledTime < 1)
        {
            unScaledTime += Time.UnscaledDeltaTime;
            return;
        }
        // The surplus is dropped, so checks come one second and a frame apart.
        unScaledTime = 0;
        var passed = GetPassedTime();
        if (passed >= RestoreInterval)
        {
            updateRemainTime = false;
            RequestCheckEnergy();
            return;
        }
        SetRemainTime(passed);
    }
}
