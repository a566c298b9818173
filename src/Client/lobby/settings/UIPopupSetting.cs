/*
 * Shows the player's settings and acts on them. Awake makes the two child popups and subscribes to
 * language changes, Start wires the buttons, and ShowPopup fills in the values before the popup
 * appears. Sound, vibration, joystick and local reminder switches are flipped in UserConfig at
 * once. Notice consents belong to the platform: a click only sends a request, and the switches
 * follow when onVantorManagerRemotePush gets the answer.
 */
using System.Globalization;
using Lib.Common.Locale;
using Lib.Zor.Locale;
using Zor.Vantor;

namespace Zor.UI;

/// <summary>
/// The settings: sound, music, vibration and joystick switches, reminders and the platform's notice consents, the
/// language, the account link and sign-out, the platform's own screens, the player id and the build.
/// </summary>
public sealed class UIPopupSetting : BasePopup
{
    public UIPopupVantorConnect? _PrUIPopupVantorConnect;
    public UIPopupLanguage? _PrUIPopupLanguage;
    public Button? _BtClose;
    public Button? _BtLanguage;
    public Button? _BtServiceTerm;
    public Button? _BtPrivacy;
    public Button? _BtCopyPlayerId;
    public ZorButton? _BtEffectSound;
    public ZorButton? _BtBGM;
    public ZorButton? _BtVibration;
    public ZorButton? _BtJoystick;
    public ZorButton? _BtInquiry;
    public ZorButton? _BtLogOut;
    public ZorButton? _BtProfile;
    public ZorButton? _BtVantorConnect;
    public ZorButton? _BtLocalPushGame;
    public ZorButton? _BtVantorPushNotice;
    public ZorButton? _BtVantorPushNight;
    public ZorText? _LanguageText;
    public ZorText? _txtNickName;
    public ZorText? _txtVersion;

    [NotCopied] public UIPopupVantorConnect? UIPopupVantorConnect;
    [NotCopied] public UIPopupLanguage? UIPopupLanguage;
    /// <summary>
    /// The last consents accepted from an answer, not what was last asked for. A failed change can
    /// therefore redraw from them.
    /// </summary>
    [NotCopied] bool _vantorPushNotice;
    [NotCopied] bool _vantorPushNight;
    /// <summary>
    /// Raised by a consent click and taken down by the next answer. It tells a change by the
    /// player, which may show a toast, from the plain query made by SetData.
    /// </summary>
    [NotCopied] bool _isChangeVantorNotice;
    [NotCopied] Action<SystemLanguage>? languageListener;

    /// <summary>The system copy buffer.</summary>
    public static string clipBoard
    {
        get => Platform.Clipboard;
        set => Platform.Clipboard = value;
    }

    public bool PushNotice => _vantorPushNotice;

    public bool PushNight => _vantorPushNight;

    protected override void Awake()
    {
        // Child popups are made once and reused. Without a prefab the property stays null and its
        // button does nothing.
        if (_PrUIPopupVantorConnect != null)
            UIPopupVantorConnect = UIPopupManager.CreatePopup(_PrUIPopupVantorConnect, PopupLayer.Popup);
        if (_PrUIPopupLanguage != null)
            UIPopupLanguage = UIPopupManager.CreatePopup(_PrUIPopupLanguage, PopupLayer.Popup);
        languageListener = OnLanguageChanged;
        LocaleManager.Instance.OnLanguageChanged += languageListener;
    }

    protected override void Start()
    {
        _BtClose.OrNull()?.OnClick.AddListener(OnClick_Close);
        _BtLanguage.OrNull()?.OnClick.AddListener(OnClick_Language);
        _BtServiceTerm.OrNull()?.OnClick.AddListener(OnClick_Terms);
        _BtPrivacy.OrNull()?.OnClick.AddListener(OnClick_Terms);
        _BtCopyPlayerId.OrNull()?.OnClick.AddListener(OnClick_CopyPlayerId);
        _BtEffectSound.OrNull()?.OnClick.AddListener(OnClick_EffectSound);
        _BtBGM.OrNull()?.OnClick.AddListener(OnClick_BGM);
        _BtVibration.OrNull()?.OnClick.AddListener(OnClick_Vibration);
        _BtJoystick.OrNull()?.OnClick.AddListener(OnClick_Joystick);
        _BtInquiry.OrNull()?.OnClick.AddListener(OnClick_Inquiry);
        _BtLogOut.OrNull()?.OnClick.AddListener(OnClick_LogOut);
        _BtProfile.OrNull()?.OnClick.AddListener(OnClick_Profile);
        _BtVantorConnect.OrNull()?.OnClick.AddListener(OnClick_VantorConnect);
        _BtLocalPushGame.OrNull()?.OnClick.AddListener(PushGameButtonClick);
        _BtVantorPushNotice.OrNull()?.OnClick.AddListener(VantorPushNoticeClick);
        _BtVantorPushNight.OrNull()?.OnClick.AddListener(VantorPushNightClick);
    }

    protected override void OnDestroy()
    {
        // Undoes the subscription from Awake; otherwise the shared LocaleManager would still call
        // this popup after it is destroyed.
        if (languageListener is not null)
            LocaleManager.Instance.OnLanguageChanged -= languageListener;
        languageListener = null;
    }

    public override void ShowPopup()
    {
        // The values are filled in before the base class shows the popup, so it doesn't open with
        // old ones.
        SetData();
        base.ShowPopup();
    }

    public void SetData()
    {
        _BtEffectSound.OrNull()?.SetEnable(UserConfig.EffectSoundOn, true);
        _BtBGM.OrNull()?.SetEnable(UserConfig.BgmOn, true);
        _BtVibration.OrNull()?.SetEnable(UserConfig.VibrationOn, true);
        _BtJoystick.OrNull()?.SetEnable(UserConfig.JoystickOn, true);
        _BtInquiry.OrNull()?.SetEnable(true);
        _BtProfile.OrNull()?.SetEnable(true);
        _BtVantorConnect.OrNull()?.SetEnable(true);
        // Signing out is offered only while connected. The state is read here, so it is as fresh
        // as the last SetData.
        _BtLogOut.OrNull()?.SetEnable(Vantor().IsConnected);
        _txtNickName.OrNull()?.SetLocale("Data.Profile.PlayerID", Vantor().PlayerId);
        _txtVersion.OrNull()?.SetLocale("Data.Profile.Version", BuildVersionHelper.DisplayText());
        // Called directly to fill in the language name, since the event fires only on a change.
        OnLanguageChanged(LocaleManager.Instance.CurrentLanguage);
        RefreshLocalPush();
        ShowNightSwitch();
        // The answer may come later, so until then the consent switches keep their earlier look.
        // With no change pending, it updates them without a toast.
        Vantor().GetRemotePush(onVantorManagerRemotePush);
    }

    static VantorManager Vantor() => VantorManager.Instance;

    /// <summary>
    /// Runs on the language event and from SetData. The night switch depends on the language too,
    /// so it is checked again here.
    /// </summary>
    public void OnLanguageChanged(SystemLanguage language)
    {
        TopInfo.ValueText.Show(_LanguageText, language.GetName());
        ShowNightSwitch();
    }

    public void RefreshLocalPush() => _BtLocalPushGame.OrNull()?.SetEnable(UserConfig.PushGame, true);

    public void OnClick_EffectSound()
    {
        UserConfig.EffectSoundOn = !UserConfig.EffectSoundOn;
        _BtEffectSound.OrNull()?.SetEnable(UserConfig.EffectSoundOn, true);
        // UpdateSound is given no value, so the new flag is stored before the call.
        ZorSoundManager.Instance.OrNull()?.UpdateSound();
    }

    public void OnClick_BGM()
    {
        UserConfig.BgmOn = !UserConfig.BgmOn;
        _BtBGM.OrNull()?.SetEnable(UserConfig.BgmOn, true);
        ZorSoundManager.Instance.OrNull()?.UpdateSound();
    }

    public void OnClick_Vibration()
    {
        UserConfig.VibrationOn = !UserConfig.VibrationOn;
        _BtVibration.OrNull()?.SetEnable(UserConfig.VibrationOn, true);
    }

    public void OnClick_Joystick()
    {
        UserConfig.JoystickOn = !UserConfig.JoystickOn;
        _BtJoystick.OrNull()?.SetEnable(UserConfig.JoystickOn, true);
    }

    /// <summary>
    /// The setting is flipped first, then the button redrawn and LocalPushManager told to check
    /// again. Unlike the platform consents, this needs no answer to take effect on the switch.
    /// </summary>
    public void PushGameButtonClick()
    {
        UserConfig.PushGame = !UserConfig.PushGame;
        RefreshLocalPush();
        LocalPushManager.Instance.CheckPushEnable();
    }

    public void OnClick_Language() => UIPopupLanguage.OrNull()?.ShowPopup();

    public void OnClick_VantorConnect() => UIPopupVantorConnect.OrNull()?.ShowPopup();

    public void OnClick_Inquiry() => Vantor().ShowInquiry();

    public void OnClick_Profile() => Vantor().ShowProfile(0);

    /// <summary>
    /// Shared by the terms and the privacy buttons, so both open the same platform screen.
    /// </summary>
    public void OnClick_Terms()
    {
        UiSound.Play(UiSound.ButtonClick);
        Vantor().ShowTerms();
    }

    public void OnClick_CopyPlayerId() => clipBoard = Vantor().PlayerId;

    public void OnClick_Close() => ClosePopup();

    /// <summary>
    /// The sign-out runs only from the first callback of the box; the second is null, so declining
    /// does nothing.
    /// </summary>
    public void OnClick_LogOut() =>
        MessageBox.Show(null, CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_SignOut_Confirm), () => Vantor().SignOut(onVantorManagerSignOut), null);

    public void onVantorManagerSignOut(bool success, string message)
    {
        if (!success)
        {
            MessageBox.Show(null, CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_SignOut_Failed));
            return;
        }
        // The restart is handed to the box as its callback, so the message is shown before the
        // game is released. A failed sign-out returns earlier and leaves the game running.
        MessageBox.Show(null, CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_SignOut_Complete), ServiceProvider.ReleaseAllAndRestart);
    }

    public void VantorPushNoticeClick()
    {
        _isChangeVantorNotice = true;
        // Turning notices off takes the night consent with it: from on and on, the request is off
        // and off. Turning them on sends the night consent as it stands.
        var night = _vantorPushNotice ? false : _vantorPushNight;
        Vantor().SetRemotePush(!_vantorPushNotice, night, onVantorManagerRemotePush);
    }

    /// <summary>
    /// Flips only the night consent and sends the notice consent unchanged, because the request
    /// carries both.
    /// </summary>
    public void VantorPushNightClick()
    {
        _isChangeVantorNotice = true;
        Vantor().SetRemotePush(_vantorPushNotice, !_vantorPushNight, onVantorManagerRemotePush);
    }

    /// <summary>
    /// A consent answer. A failed change keeps the consents shown before and says nothing, since the platform
    /// did not change them.
    /// </summary>
    public void onVantorManagerRemotePush(bool sucess, RemotePushConsent? remotePush)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "[RemotePush] : isAgreeNotice = {0} / isAgreeNight = {1}", remotePush?.IsAgreeNotice, remotePush?.IsAgreeNight));
        // The flag is copied and lowered before any return, so that a later query isn't taken for
        // a change.
        var changing = _isChangeVantorNotice;
        _isChangeVantorNotice = false;
        // Only a failed change stops here. A failed query goes on, and if it brings no consent
        // object both switches end up off.
        if (!sucess && changing)
        {
            ShowConsents();
            return;
        }
        var notice = remotePush?.IsAgreeNotice ?? false;
        // Night consent can't stand without notice consent: an answer of notice off and night on
        // is kept as off and off.
        var night = notice && (remotePush?.IsAgreeNight ?? false);
        // Compares the old fields with the answer, so it has to run before they are overwritten
        // below. A change that altered neither consent gives null and no toast.
        if (changing && ConsentToast(_vantorPushNotice, _vantorPushNight, notice, night) is { } key)
        {
            // The date is the server's local day: 20:00 UTC with an offset of nine hours gives the
            // next day. The invariant culture keeps the digits and calendar the same on any
            // device.
            var date = (UiShell.Current.ServerUtcNow + UiShell.Current.ServerUtcOffset).ToString("yyyy.MM.dd", CultureInfo.InvariantCulture);
            UiShell.Current.SystemMessage.OrNull()?.PushMessage(CodeLocaleManager.GetValue(key, date));
        }
        _vantorPushNotice = notice;
        _vantorPushNight = night;
        ShowConsents();
    }

    void ShowConsents()
    {
        _BtVantorPushNotice.OrNull()?.SetEnable(_vantorPushNotice, true);
        // The second argument follows the notice consent, where the other switches pass true, so
        // the night button depends on notices being on.
        _BtVantorPushNight.OrNull()?.SetEnable(_vantorPushNight, _vantorPushNotice);
        ShowNightSwitch();
    }

    /// <summary>Night-time notices are a Korean rule; other languages don't show the switch.</summary>
    void ShowNightSwitch()
    {
        // The button's parent node is switched, not the button, so whatever else sits on that card
        // goes with it. The stored night consent isn't touched.
        if (_BtVantorPushNight != null && _BtVantorPushNight.Node.Parent.OrNull() is { } card)
            card.SetActive(LocaleManager.Instance.CurrentLanguage == SystemLanguage.Korean);
    }

    /// <summary>The first change that applies: notices on, notices off, night on, night off.</summary>
    public static CodeLocale? ConsentToast(bool notice, bool night, bool newNotice, bool newNight) =>
        !notice && newNotice ? CodeLocale.Service_UI_Setting_Vantor_Notice_Agree
        : notice && !newNotice ? CodeLocale.Service_UI_Setting_Vantor_Notice_Disagree
        : !night && newNight ? CodeLocale.Service_UI_Setting_Vantor_Night_Agree
        : night && !newNight ? CodeLocale.Service_UI_Setting_Vantor_Night_Disagree
        : null;
}
