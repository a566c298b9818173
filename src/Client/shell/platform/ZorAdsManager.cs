using System.Collections;
using Lib.Common.Engine;
using Zor.Manager;

namespace Zor.Ads;

/// <summary>
/// Rewarded ads with one promise: each <see cref="ShowAd"/> calls its reward exactly once, after an earned ad, at
/// once when ads are skipped, or after a bounded wait when no ad could be shown. The input blocker it raises is
/// lifted on every way out, an ad closed early included.
/// </summary>
[Singleton("Templates/prAdsManager")]
public class ZorAdsManager : SingletonTemplate_Rsc<ZorAdsManager>
{
    /// <summary>The blocker's own deadline, in real-time seconds.</summary>
    public const double BlockerSeconds = 1000;

    public static bool isShowing;

    /// <summary>The SDK in use; the launcher installs the stand-in of this build.</summary>
    public static Func<IRewardedAdsSdk> SdkFactory { get; set; } = () => new OwnAdsSdk();

    /// <summary>Whether the player state skips ads; the player state answers.</summary>
    public static Func<bool> SkipAds { get; set; } = () => MyInfo.IsInstantiated && MyInfo.Instance.SkipADs;

    public bool isInitialized;

    public List<RewardedAdController> rewardAds = [];

    IRewardedAdsSdk? sdk;
    bool initAsked;

    // Set while this manager's blocker stands: from the ad's asking until its answer.
    bool blocking;

    IRewardedAdsSdk Sdk => sdk ??= SdkFactory();

    protected override void OnAwake() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var slot in rewardAds)
            slot.DestroyAd();
        // Gone mid-ad (a restart of the game): the ad will never answer, so its blocker and its showing go too.
        if (isShowing || blocking)
            ShellScreens.Current.HideTimedBlocker();
        isShowing = false;
    }

    public void Init()
    {
        if (isInitialized || initAsked)
            return;
        initAsked = true;
        Sdk.Initialize(adapters =>
        {
            initAsked = false;
            if (adapters is null)
            {
                Debug.LogError("Rewarded ads failed to initialise.");
                return;
            }
            foreach (var (name, state) in adapters)
                Debug.Log(string.Format("Adapter {0} is {1}", name, state));
            Debug.Log("Rewarded ads initialised.");
            isInitialized = true;
        });
    }

    public void PreLoadAds(int adsBufCnt)
    {
        Init();
        Debug.LogAds("PreLoad ");
        for (var i = 0; i < adsBufCnt; i++)
            rewardAds.Add(NewSlot(i));
        if (rewardAds.Count > 0)
            rewardAds[0].LoadAd();
    }

    public void ShowAd(Action onReward) => ShowAd(onReward, null);

    /// <summary>As <see cref="ShowAd(Action)"/>; <paramref name="onClosedEarly"/> runs when the player closes the ad before its reward.</summary>
    public void ShowAd(Action onReward, Action? onClosedEarly)
    {
        if (SkipAds())
        {
            onReward();
            return;
        }
        Init();
        ShellScreens.Current.ShowTimedBlocker(BlockerSeconds);
        blocking = true;
        StopAllRoutines();
        var slot = rewardAds.FirstOrDefault(s => s.Ready);
        if (slot is not null)
        {
            Show(slot, onReward, null, onClosedEarly);
            return;
        }
        StartRoutine(LoadAndWait(onReward, onClosedEarly));
    }

    IEnumerator LoadAndWait(Action onReward, Action? onClosedEarly)
    {
        var slot = NewSlot(rewardAds.Count);
        rewardAds.Add(slot);
        slot.LoadAd();
        Debug.LogAds(string.Format("----- New Ads : {0} ", slot.SId));
        var retries = ZorClientConfig.Data?.Ads.FirstOrDefault()?.LNSRetry ?? 0;
        for (var i = 0; i < retries; i++)
        {
            yield return Wait.RealSeconds(1);
            if (slot.Ready)
            {
                Show(slot, onReward, "----- New and Invoke ", onClosedEarly);
                yield break;
            }
        }
        Debug.LogAds("----- Final Invoke");
        onReward();
        Unblock();
    }

    void Unblock()
    {
        blocking = false;
        ShellScreens.Current.HideTimedBlocker();
    }

    void Show(RewardedAdController slot, Action onReward, string? rewardLog, Action? onClosedEarly)
    {
        isShowing = true;
        var answered = false;
        void Reward()
        {
            if (answered)
                return;
            answered = true;
            if (rewardLog is not null)
                Debug.LogAds(rewardLog);
            onReward();
            Unblock();
            isShowing = false;
        }
        void OnClosed(RewardedAdController _, bool granted)
        {
            Detach();
            isShowing = false;
            // Closed before its reward: no reward, but input must not stay blocked.
            if (!granted)
                Unblock();
            if (!granted && !answered)
            {
                answered = true;
                onClosedEarly?.Invoke();
            }
        }
        void OnFailed(RewardedAdController _)
        {
            Detach();
            isShowing = false;
            if (answered)
                return;
            // A failure to open counts as no ad available: the reward comes as when none arrives.
            answered = true;
            Debug.LogAds("----- Final Invoke");
            onReward();
            Unblock();
        }
        void Detach()
        {
            slot.Closed -= OnClosed;
            slot.FailedToOpen -= OnFailed;
        }
        slot.Closed += OnClosed;
        slot.FailedToOpen += OnFailed;
        slot.ShowAd(Reward);
    }

    RewardedAdController NewSlot(int id)
    {
        var slot = new RewardedAdController(id, Sdk, UnitId);
        slot.LoadFailed += _ => Unblock();
        return slot;
    }

    static string UnitId()
    {
        if (GameManager.Instance.OrNull()?.EntryInfo?.TempAdsId is { Length: > 0 } temp)
        {
            Debug.LogAds("TempAdsId : " + temp);
            return temp;
        }
        var configured = EntryPoint.ShellConfig.AdUnitId;
        return configured.Length > 0 ? configured : ZorClientConfig.Data?.Ads.FirstOrDefault()?.UnitId ?? "";
    }
}
