/*
 * Wraps the publisher platform SDK in flags, coroutines and plain callbacks. Init hands the SDK
 * its key, zone and language; AuthV4Setup, CheckMaintenance and SignIn each start a request and
 * wait until a callback fills their result field. A sign-in may pass through OnSignIn,
 * OnShowSignIn and OnConflict several times before signInResult is set. Connect shares OnConflict
 * with it: while IsSignIn is false the answer continues the sign-in, otherwise it goes to the
 * stored connectListener. PlayerInfo holds the player that the other members report on.
 */
using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Locale;
using Lib.Zor.Vantor;
using Zor.Manager;

namespace Zor.Vantor;

/// <summary>
/// The client's only gateway to the publisher platform SDK: every call goes through one of its operations, and
/// every answer comes back to a callback that turns it into flags and plain results.
/// </summary>
public class VantorManager : SingletonBehaviour<VantorManager>
{
    const string Prefix = "[VantorManager] ";

    /// <summary>The SDK in use; the launcher installs the stand-in of this build.</summary>
    public static Func<IVantorSdk> SdkFactory { get; set; } = () => new GuestVantorSdk(DataFolder.Path ?? Path.GetTempPath());

    IVantorSdk? sdk;
    bool _init;
    /// <summary>
    /// In this and the next two fields null means that no answer has come yet; the coroutines poll
    /// them for a value.
    /// </summary>
    VantorResult? setupResult;
    VantorResult? maintenanceResult;
    VantorResult? signInResult;
    /// <summary>
    /// Holds the listener of the running Connect, because a conflict screen may answer it later
    /// from OnConflict. It is taken out before it is called, so it runs once and may itself start
    /// another Connect.
    /// </summary>
    Action<bool, string, bool>? connectListener;

    /// <summary>
    /// Built on first use and then kept, so SdkFactory has to be set before anything reads this.
    /// </summary>
    public IVantorSdk Sdk => sdk ??= SdkFactory();

    public ServerZoneType ServerZone { get; private set; }

    public VantorZone Zone { get; private set; }

    public bool IsAuthV4Setup { get; private set; }

    public bool IsCheckMaintenance { get; private set; }

    public bool IsSignIn { get; set; }

    public bool NoticeGameCenterLogin { get; private set; }

    public VantorPlayerInfo? PlayerInfo { get; set; }

    /// <summary>
    /// Falls back to the device id while no player is known, and to an empty string when that is
    /// missing too.
    /// </summary>
    public string PlayerId => PlayerInfo is { } info ? info.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture) : MyInfo.Instance.DeviceId ?? "";

    public IReadOnlyList<ProviderType>? ProviderInfo => PlayerInfo?.Providers;

    /// <summary>
    /// Providers numbered 0 or below do not count, so a player who has only those is not connected.
    /// </summary>
    public bool IsConnected => PlayerInfo?.Providers.Any(p => (int)p > 0) == true;

    protected override void Init() { }

    protected override void OnDestroy()
    {
        // Unhooks only what Init hooked, and only while the locale manager still exists during
        // teardown.
        if (_init && LocaleManager.IsInstantiated)
            LocaleManager.Instance.OnLanguageChanged -= OnLanguageChanged;
        base.OnDestroy();
    }

    public void Init(VantorZone zone)
    {
        // A second call does nothing, even with another zone: the first zone stays.
        if (_init)
            return;
        Debug.Log(string.Format(Prefix + "Init : {0}", zone));
        Zone = zone;
        Sdk.Initialize(EntryPoint.ShellConfig.VantorCertKey, zone, VantorHelper.GetVantorLangCode(LocaleManager.Instance.CurrentLanguage));
        Debug.Log(Prefix + "SDKVersion : " + Sdk.Version);
        Debug.Log(Prefix + "setLogFilter");
        Sdk.SetForegroundPush(new PushSetting(true, true), (result, setting) =>
        {
            if (result.IsSuccess)
                Debug.Log(string.Format(Prefix + "PushSetting : {0}", setting));
        });
        // The current language went in with Initialize above; this handler passes on later
        // changes.
        LocaleManager.Instance.OnLanguageChanged += OnLanguageChanged;
        _init = true;
    }

    void OnLanguageChanged(SystemLanguage language)
    {
        var code = VantorHelper.GetVantorLangCode(language);
        Debug.Log(Prefix + "UpdateGameLanguage: " + code);
        Sdk.SetGameLanguage(code);
    }

    public IEnumerator AuthV4Setup()
    {
        Debug.Log(Prefix + "AuthV4Setup");
        Debug.Log(Prefix + "AuthV4Setup Vantor");
        // Cleared before the request, so that an answer left from an earlier run cannot end the
        // wait at once. There is no time limit: the coroutine stays here until the SDK answers.
        setupResult = null;
        Sdk.Setup((result, isAutoSignIn, did, providers) =>
        {
            Debug.Log(Prefix + "onAuthV4Setup result : " + result);
            Debug.Log(Prefix + "onAuthV4Setup isAutoSignIn : " + isAutoSignIn);
            Debug.Log(Prefix + "onAuthV4Setup did : " + did);
            foreach (var provider in providers)
                Debug.Log(Prefix + "onAuthV4Setup providerType : " + provider);
            setupResult = result;
        });
        yield return Wait.Until(() => setupResult is not null);
        IsAuthV4Setup = setupResult!.Value.IsSuccess;
        setupResult = null;
    }

    public void SetServerId(ServerZoneType zone)
    {
        ServerZone = zone;
        // The SDK receives the zone's name, such as "LIVE", not its number.
        Sdk.SetServerId(VantorEnumHelper.toString(zone));
    }

    public void UpdateServerId(ServerZoneType zone) => SetServerId(zone);

    public IEnumerator CheckMaintenance()
    {
        Debug.Log(Prefix + "CheckMaintenance");
        maintenanceResult = null;
        Sdk.CheckMaintenance(result =>
        {
            Debug.Log(Prefix + "onAuthV4CheckMaintenance : " + result);
            maintenanceResult = result;
        });
        yield return Wait.Until(() => maintenanceResult is not null);
        // True means that the check succeeded, not merely that it ran.
        IsCheckMaintenance = maintenanceResult!.Value.IsSuccess;
        maintenanceResult = null;
    }

    public IEnumerator SignIn()
    {
        Debug.Log(Prefix + "SignIn");
        if (IsSignIn)
        {
            Debug.Log("[VANTORManager] Already did signin.");
            yield break;
        }
        // A player the device already knows, with an id above 0, is taken over without asking the
        // SDK to sign in.
        if (Sdk.CurrentPlayer is { PlayerId: > 0 } current)
        {
            Debug.Log("[VANTORManager] Already did signin.");
            Debug.Log("[VANTORManager] PlayerInfo : " + current);
            IsSignIn = true;
            PlayerInfo = current;
            yield break;
        }
        signInResult = null;
        Sdk.AutoSignIn(OnSignIn);
        // Only the callbacks end this wait. Each path through them must either set signInResult or
        // open another screen whose answer will, or the coroutine never finishes.
        yield return Wait.Until(() => signInResult is not null);
        signInResult = null;
    }

    void OnSignIn(VantorResult result, VantorPlayerInfo? player)
    {
        Debug.Log(Prefix + "onAuthV4HelperSignIn : " + result);
        switch (result.Code)
        {
            case 0 or VantorResult.PlayerChanged or VantorResult.PlayerResolved:
                IsSignIn = true;
                if (player is not null)
                {
                    PlayerInfo = player;
                    signInResult = result;
                }
                else
                {
                    // Success without player data cannot finish the sign-in, so signInResult stays
                    // null and the sign-in screen is asked for the player.
                    Debug.Log(Prefix + "sing success but playerInfo is null !!!");
                    Sdk.ShowSignIn(OnShowSignIn);
                }
                break;
            case VantorResult.AutoSignInImpossible:
                Debug.Log(Prefix + "showSignIn");
                Sdk.ShowSignIn(OnShowSignIn);
                break;
            case VantorResult.Conflict:
                Debug.Log(Prefix + "showConflict");
                Sdk.ShowConflict(OnConflict);
                break;
            // Any other code ends the sign-in as failed and leaves PlayerInfo as it was.
            default:
                IsSignIn = false;
                signInResult = result;
                break;
        }
    }

    void OnShowSignIn(VantorResult result, VantorPlayerInfo? player)
    {
        Debug.Log(Prefix + "onAuthV4ShowSignIn : " + result);
        NoticeGameCenterLogin = false;
        // A plain cancel brings the sign-in screen up again, so the player cannot leave it that
        // way. The GameCenterCancelled code ends the wait instead and raises NoticeGameCenterLogin
        // for the caller to act on.
        if (result.ErrorClass == VantorResult.CancelledClass)
        {
            if (result.Code == VantorResult.GameCenterCancelled)
            {
                IsSignIn = false;
                NoticeGameCenterLogin = true;
                signInResult = result;
            }
            else
                Sdk.ShowSignIn(OnShowSignIn);
            return;
        }
        switch (result.Code)
        {
            case VantorResult.Retry:
                Sdk.ShowSignIn(OnShowSignIn);
                break;
            case 0 or VantorResult.PlayerChanged or VantorResult.PlayerResolved:
                // A nonzero code in this case counts as signed in whatever IsSuccess says; code 0
                // depends on IsSuccess.
                IsSignIn = result.IsSuccess || result.Code != 0;
                PlayerInfo = IsSignIn ? player : null;
                signInResult = result;
                break;
            case VantorResult.Conflict:
                Debug.Log(Prefix + "showConflict");
                Sdk.ShowConflict(OnConflict);
                break;
            default:
                IsSignIn = false;
                signInResult = result;
                break;
        }
    }

    void OnConflict(VantorResult result, VantorPlayerInfo? player)
    {
        Debug.Log(Prefix + "onAuthV4HelperShowConflict : " + result);
        // Not signed in means that the conflict arose during sign-in, so the answer goes back
        // through OnSignIn, which sets the result or opens the next screen.
        if (!IsSignIn)
        {
            OnSignIn(result, player);
            return;
        }
        var listener = connectListener;
        connectListener = null;
        // Only here is the listener's third argument true: the conflict ended with a different
        // player, who replaces PlayerInfo before the listener runs.
        if (player is not null && result.Code == VantorResult.PlayerChanged)
        {
            PlayerInfo = player;
            listener?.Invoke(true, result.Message, true);
        }
        else if (result.IsSuccess)
        {
            // An answer without a player keeps the one already known.
            PlayerInfo = player ?? PlayerInfo;
            listener?.Invoke(true, result.Message, false);
        }
        else
            listener?.Invoke(false, result.Message, false);
    }

    /// <summary>
    /// The listener gets success, the SDK's message and whether the player changed. It may be
    /// called only after a conflict screen has been answered.
    /// </summary>
    public void Connect(ProviderType providerType, Action<bool, string, bool> listener)
    {
        Debug.Log(Prefix + "Connect");
        connectListener = listener;
        Sdk.Connect(providerType, (result, player) =>
        {
            Debug.Log(Prefix + "onAuthV4Connect : " + result);
            NoticeGameCenterLogin = false;
            // This must come before connectListener is taken out below, since OnConflict still
            // needs it to answer the caller.
            if (result.Code == VantorResult.Conflict)
            {
                Debug.Log(Prefix + "showConflict");
                Sdk.ShowConflict(OnConflict);
                return;
            }
            var callback = connectListener;
            connectListener = null;
            if (result.Code == VantorResult.GameCenterCancelled)
            {
                NoticeGameCenterLogin = true;
                callback?.Invoke(false, result.Message, false);
            }
            else if (result.IsSuccess)
            {
                if (player is not null)
                {
                    Debug.Log(Prefix + "onAuthV4Connect playerInfo : " + string.Join(",", player.Providers));
                    PlayerInfo = player;
                }
                callback?.Invoke(true, result.Message, false);
            }
            else
                callback?.Invoke(false, result.Message, false);
        });
    }

    public void Disconnect(ProviderType providerType, Action<bool, string> listener)
    {
        Debug.Log(Prefix + "Disconnect");
        Sdk.Disconnect(providerType, result =>
        {
            Debug.Log(Prefix + "onAuthV4Disconnect : " + result);
            // The answer carries no player, so the SDK is asked for its current one, after a
            // failure as well.
            PlayerInfo = Sdk.CurrentPlayer;
            listener(result.IsSuccess, result.Message);
        });
    }

    public void SignOut(Action<bool, string> listener)
    {
        Debug.Log(Prefix + "SignOut");
        Sdk.SignOut(result =>
        {
            Debug.Log(Prefix + "onAuthV4SignOut : " + result);
            // The local state is cleared even when the SDK reports a failure; the listener learns
            // the real result.
            IsSignIn = false;
            PlayerInfo = null;
            listener(result.IsSuccess, result.Message);
        });
    }

    public void ShowProfile(long playerId)
    {
        Debug.Log(Prefix + "ShowProfile");
        // An id of 0 stands for the player's own profile: 42 asks for "profile 42", while 0 uses
        // PlayerInfo's id, or 0 again when nobody is signed in.
        Sdk.ShowScreen("profile " + (playerId == 0 ? PlayerInfo?.PlayerId ?? 0 : playerId), result => Debug.Log(Prefix + "onAuthV4ShowProfile : " + result));
    }

    public void ShowInquiry()
    {
        Debug.Log(Prefix + "ShowInquiry");
        Sdk.ShowScreen("inquiry", result => Debug.Log(Prefix + "onAuthV4ShowInquiry : " + result));
    }

    public void ShowTerms()
    {
        Debug.Log(Prefix + "ShowTerms");
        Sdk.ShowScreen("terms", result => Debug.Log(Prefix + "onAuthV4ShowTerms : " + result));
    }

    public void CheckBlackList()
    {
        Debug.Log(Prefix + "CheckBlackList");
        Sdk.CheckBlackList(result =>
        {
            Debug.Log(Prefix + "onAuthV4CheckBlackList : " + result);
            // The range takes in both ends, so four codes and the single one after it quit the
            // app. Any other result, including another failure, lets the game go on.
            if (result.Code is >= -1200053 and <= -1200050 or -1100036)
                ApplicationManager.Quit();
        });
    }

    public void GetRemotePush(Action<bool, RemotePushConsent?> listener) => Sdk.GetRemotePush((result, consent) => OnRemotePush(result, consent, listener));

    public void SetRemotePush(bool notice, bool night, Action<bool, RemotePushConsent?> listener) =>
        Sdk.SetRemotePush(new RemotePushConsent(notice, night), (result, consent) => OnRemotePush(result, consent, listener));

    /// <summary>
    /// Shared by the read and the write of the consent. The consent can be null, so listeners must
    /// allow for that.
    /// </summary>
    static void OnRemotePush(VantorResult result, RemotePushConsent? consent, Action<bool, RemotePushConsent?> listener)
    {
        Debug.Log(Prefix + "onRemotePush : " + result);
        Debug.Log(string.Format("[RemotePush] onRemotePush isAgreeNotice : {0} / isAgreeNight : {1}", consent?.IsAgreeNotice, consent?.IsAgreeNight));
        listener(result.IsSuccess, consent);
    }

    public void SetLocalPush(int id, string title, string message, int after)
    {
        var notice = new LocalPushNotice(id, title, message, after);
        // This time serves the log line only; the SDK is given the delay. An after of 24001 is
        // logged as 6 hours, 40 minutes and 1 second from now.
        var at = GameManager.Instance.OrNull()?.ServerTime.Local ?? DateTime.UtcNow;
        Debug.Log(Prefix + "SetLocalPush : " + at.AddSeconds(after).ToString("O", System.Globalization.CultureInfo.InvariantCulture) + ", " + notice);
        Sdk.SetLocalPush(notice, (result, answered) => Debug.Log(Prefix + "onLocalPush : " + result + ", " + answered));
    }

    public void CancelLocalPush(int id) => CancelLocalPush([id]);

    public void CancelLocalPush(IReadOnlyList<int> ids)
    {
        Debug.Log("[LocalPush] CancelLocalPush ids : " + string.Join(",", ids));
        Sdk.CancelLocalPush(ids);
    }

    public void CancelAllLocalPush()
    {
        Debug.Log("[LocalPush] CancelAllLocalPush");
        Sdk.CancelAllLocalPush();
    }

    public void ShowPromotion(int type, bool isForce)
    {
        Debug.Log(string.Format(Prefix + "ShowPromotion : {0},{1}", type, isForce));
        Sdk.ShowPromotion(type, isForce, (_, _) => { });
    }

    public void PromotionShowReview() => Debug.Log(Prefix + "PromotionShowReview");

    /// <summary>
    /// The listener's number is the one that comes with the SDK's answer.
    /// </summary>
    public void PromotionShowExit(Action<bool, int> listener) => Sdk.ShowPromotion(-1, true, (result, type) =>
    {
        Debug.Log(Prefix + "onPromotionShowExit : " + result);
        listener(result.IsSuccess, type);
    });

    /// <summary>
    /// Sends on every call; SingularManager is what keeps an event from being repeated.
    /// </summary>
    public void SendEvent(string eventName)
    {
        Debug.Log(Prefix + "[Singular] " + eventName);
        Sdk.SendEvent(eventName);
    }
}
