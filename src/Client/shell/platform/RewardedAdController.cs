/*
 * Takes one rewarded ad slot through loading, showing and loading again. LoadAd asks the SDK for
 * an ad, OnLoaded keeps it and hooks its events, and ShowAd plays it; when the ad closes or fails
 * to open, its handler calls LoadAd before it tells the listeners. Callers should check Ready
 * before ShowAd. The unit id is asked for anew at each load.
 */
using System.Globalization;

namespace Zor.Ads;

/// <summary>One ad slot: idle, loading, loaded or showing; after its ad closes or fails to open it loads again.</summary>
public class RewardedAdController(int sId, IRewardedAdsSdk sdk, Func<string> unitId)
{
    public int SId { get; } = sId;

    public bool _LoadingNow { get; private set; }

    IRewardedAd? rewardedAd;

    /// <summary>Runs when the showing ad closes, with whether it granted its reward.</summary>
    public event Action<RewardedAdController, bool>? Closed;

    /// <summary>Runs when the ad could not open.</summary>
    public event Action<RewardedAdController>? FailedToOpen;

    /// <summary>Runs when a load ends without an ad.</summary>
    public event Action<RewardedAdController>? LoadFailed;

    /// <summary>
    /// Cleared by ShowAd, set by the reward callback and read when the ad closes, so a reward has
    /// to arrive before the close to count.
    /// </summary>
    bool rewarded;

    public bool Ready => rewardedAd is { CanShowAd: true };

    public bool LoadAd()
    {
        if (_LoadingNow)
            return false;
        // The old ad goes first. DestroyAd also clears _LoadingNow, so the flag must be set after
        // this call.
        if (rewardedAd is not null)
            DestroyAd();
        _LoadingNow = true;
        sdk.Load(unitId(), OnLoaded);
        return true;
    }

    void OnLoaded(IRewardedAd? ad, string? error)
    {
        _LoadingNow = false;
        // An error wins even if an ad comes with it. A failed load is not retried here; LoadFailed
        // leaves that to its listeners.
        if (error is not null)
        {
            Debug.LogAds("Rewarded ad failed to load an ad with error : " + error);
            LoadFailed?.Invoke(this);
            return;
        }
        if (ad is null)
        {
            Debug.LogAds("Unexpected error: Rewarded load event fired with null ad and null error.");
            LoadFailed?.Invoke(this);
            return;
        }
        Debug.LogAds("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewardedAd = ad;
        ad.Paid += (value, currency) => Debug.LogAds(string.Format(CultureInfo.InvariantCulture, "--- Rewarded ad paid {0} {1}.", value, currency));
        ad.ImpressionRecorded += () => Debug.LogAds("--- Rewarded ad recorded an impression.");
        ad.Clicked += () => Debug.LogAds("--- Rewarded ad was clicked.");
        ad.FullScreenOpened += () => Debug.LogAds("--- Rewarded ad full screen content opened.");
        ad.FullScreenClosed += () =>
        {
            Debug.LogAds("--- Rewarded ad full screen content closed. And LoadAd");
            var granted = rewarded;
            // Loading starts before Closed runs, so listeners already find the slot busy with its
            // next ad.
            LoadAd();
            Closed?.Invoke(this, granted);
        };
        ad.FullScreenFailedToOpen += error =>
        {
            Debug.LogAds(string.Format("--- Rewarded ad failed to open full screen content with error : {0} And LoadAd", error));
            LoadAd();
            FailedToOpen?.Invoke(this);
        };
    }

    public void ShowAd(Action onReward)
    {
        Debug.LogAds(string.Format("            Show Ads {0} ", SId));
        rewarded = false;
        // Without a loaded ad nothing is shown, and neither onReward nor an event follows.
        rewardedAd?.Show((amount, type) =>
        {
            Debug.LogAds(string.Format("Rewarded ad granted a reward: {0} {1}", amount, type));
            rewarded = true;
            onReward();
        });
    }

    public void DestroyAd()
    {
        if (rewardedAd is not null)
        {
            Debug.LogAds("Destroying rewarded ad.");
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        _LoadingNow = false;
    }
}
