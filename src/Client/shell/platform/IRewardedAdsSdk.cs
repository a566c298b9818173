namespace Zor.Ads;

/// <summary>The rewarded-video ads SDK; it raises every event on the game thread.</summary>
public interface IRewardedAdsSdk
{
    /// <summary>Answers with the mediation adapters' states, or none when initialisation failed.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, string>?> done);

    /// <summary>Answers with an ad or an error text.</summary>
    void Load(string unitId, Action<IRewardedAd?, string?> done);
}

/// <summary>One loaded ad.</summary>
public interface IRewardedAd
{
    bool CanShowAd { get; }

    string ResponseInfo { get; }

    event Action? FullScreenOpened;

    event Action? FullScreenClosed;

    event Action<string>? FullScreenFailedToOpen;

    event Action? ImpressionRecorded;

    /// <summary>What the ad earned: its value in millionths of the currency, and the currency code.</summary>
    event Action<long, string>? Paid;

    event Action? Clicked;

    /// <summary>The reward handler gets the amount and its type.</summary>
    void Show(Action<double, string> onReward);

    void Destroy();
}
