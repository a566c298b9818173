namespace Zor.Vantor;

/// <summary>
/// The publisher platform SDK as the adapter uses it. Every answer comes on the game thread in a later frame.
/// </summary>
public interface IVantorSdk
{
    string Version { get; }

    /// <summary>The certificate key is a secret: an implementation never logs it.</summary>
    void Initialize(string certificateKey, VantorZone zone, string languageCode);

    void SetGameLanguage(string languageCode);

    /// <summary>
    /// Asks the platform for permission to notify, then for notifications to show while the app is in the
    /// foreground; the answer carries the setting the SDK now uses.
    /// </summary>
    void SetForegroundPush(PushSetting wanted, Action<VantorResult, PushSetting> done);

    void Setup(Action<VantorResult, bool, string, IReadOnlyList<ProviderType>> done);

    void SetServerId(string serverId);

    void CheckMaintenance(Action<VantorResult> done);

    /// <summary>The player already signed in on this device, or none.</summary>
    VantorPlayerInfo? CurrentPlayer { get; }

    void AutoSignIn(Action<VantorResult, VantorPlayerInfo?> done);

    void ShowSignIn(Action<VantorResult, VantorPlayerInfo?> done);

    void ShowConflict(Action<VantorResult, VantorPlayerInfo?> done);

    void Connect(ProviderType provider, Action<VantorResult, VantorPlayerInfo?> done);

    void Disconnect(ProviderType provider, Action<VantorResult> done);

    void SignOut(Action<VantorResult> done);

    void ShowScreen(string screen, Action<VantorResult> done);

    void CheckBlackList(Action<VantorResult> done);

    void GetRemotePush(Action<VantorResult, RemotePushConsent?> done);

    void SetRemotePush(RemotePushConsent consent, Action<VantorResult, RemotePushConsent?> done);

    void SetLocalPush(LocalPushNotice notice, Action<VantorResult, LocalPushNotice> done);

    void CancelLocalPush(IReadOnlyList<int> ids);

    void CancelAllLocalPush();

    void ShowPromotion(int type, bool isForce, Action<VantorResult, int> done);

    void SendEvent(string eventName);

    /// <summary>The providers this device offers.</summary>
    IReadOnlyList<ProviderType> IdpList { get; }
}
