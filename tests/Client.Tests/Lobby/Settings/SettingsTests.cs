/*
 * Tests the settings popup: its switches, the language, linked accounts, signing out and the push
 * consents. The two async tests tap through a running lobby and read the outcome from UserConfig,
 * LocaleManager and the popups. Those settings are static and outlive a test, so both tests end by
 * setting English, music and joystick again. The consent tests need no lobby: one calls
 * ConsentToast alone, the other puts the popup on a bare node and calls its callback itself.
 */
using Lib.Common.Locale;
using Lib.Zor.Locale;
using Zor.Client.Tests.Lobby.Top;
using Zor.UI;
using Zor.Vantor;

namespace Zor.Client.Tests.Lobby.Settings;

public class SettingsTests
{
    static UIPageBattle Page => ZorGame.Main!.BattleUI!;

    [Fact]
    public async Task Switches_and_the_language_take_effect_at_once_and_are_stored()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        // The menu starts closed, so the one tap on its button opens it and uncovers the settings
        // button.
        Assert.False(Page.MenuContents!.ActiveInHierarchy);
        lobby.Ui.Tap(Page.BtMenu!);
        lobby.Ui.Tap(Page.BtSetting!);
        var popup = Page.UISetting!;
        // For a switch, Enabled tells whether it is on and not whether it can be tapped: the tap
        // below turns it false.
        Assert.True(popup._BtBGM!.Enabled);
        Assert.False(popup._BtVantorPushNight!.Node.Parent!.ActiveSelf);

        lobby.Ui.Tap(popup._BtBGM);
        Assert.False(UserConfig.BgmOn);
        Assert.False(popup._BtBGM.Enabled);
        lobby.Ui.Tap(popup._BtJoystick!);
        Assert.False(UserConfig.JoystickOn);

        lobby.Ui.Tap(popup._BtLanguage!);
        var languages = popup.UIPopupLanguage!;
        var korean = languages._Elements.Single(row => row._language == SystemLanguage.Korean);
        lobby.Ui.Tap(korean._button!);
        Assert.Equal(SystemLanguage.Korean, LocaleManager.Instance.CurrentLanguage);
        // Reads the stored preference as well as the current language, since a change could take
        // effect without being saved.
        Assert.Equal((int)SystemLanguage.Korean, Lib.Common.Engine.PrefsManager.Get(PrefsKey.Editor.Language, 0));
        Assert.Equal("한국어", Zor.UI.TopInfo.ValueText.Of(popup._LanguageText));
        Assert.True(korean._button!.Enabled);
        UILanguageElement.ChangeLanguage(SystemLanguage.English);
        UserConfig.BgmOn = true;
        UserConfig.JoystickOn = true;
    }

    /// <summary>
    /// The newest open message box. Last throws when none is open, so call it only once a box has
    /// had time to appear.
    /// </summary>
    static MessageBox Box() => UIPopupManager.Instance!.ActivePopups.OfType<MessageBox>().Last();

    [Fact]
    public async Task Accounts_link_and_unlink_but_never_the_last_and_a_sign_out_restarts_with_the_settings_kept()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        Page.AttendancePopup!.ClosePopup();
        lobby.Ui.Tap(Page.BtMenu!);
        lobby.Ui.Tap(Page.BtSetting!);
        var settings = Page.UISetting!;
        // Signing out is closed to a player with no linked account; it is checked again below,
        // once one is linked.
        Assert.False(settings._BtLogOut!.Enabled);
        // Music, joystick and language are moved off the values the tests reset to, so that the
        // checks after the restart can tell kept settings from reset ones.
        lobby.Ui.Tap(settings._BtBGM!);
        lobby.Ui.Tap(settings._BtJoystick!);
        lobby.Ui.Tap(settings._BtLanguage!);
        lobby.Ui.Tap(settings.UIPopupLanguage!._Elements.Single(row => row._language == SystemLanguage.Korean)._button!);
        lobby.Ui.Tap(settings.UIPopupLanguage._btClose!);

        lobby.Ui.Tap(settings._BtVantorConnect!);
        var link = settings.UIPopupVantorConnect!;
        Assert.True(link.Node.ActiveSelf);
        Assert.All(link.Connected.Values, Assert.False);
        lobby.Ui.Tap(link._BtVantor!);
        lobby.Game.RunUntil(() => link.Connected[ProviderType.Mail]);
        // On the link buttons Enabled means linked. The same button links when it is off and asks
        // to unlink when it is on.
        Assert.True(link._BtVantor!.Enabled);
        lobby.Ui.Tap(link._BtGoogle!);
        lobby.Game.RunUntil(() => link.Connected[ProviderType.Social]);

        // With two linked, one may go; the last one stays and the player is told why.
        lobby.Ui.Tap(link._BtVantor);
        lobby.Game.RunUntil(() => !link.Connected[ProviderType.Mail]);
        lobby.Ui.Tap(link._BtGoogle!);
        // A refusal changes no state that could be waited for, so the test runs a fixed time and
        // then looks for the message.
        lobby.Run(0.5);
        Assert.True(link.Connected[ProviderType.Social]);
        var refusal = Box();
        Assert.Equal(CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_Disconnect_Last_Idp), refusal._messageText!.Label!.Text);
        lobby.Ui.Tap(refusal._OkButton!);
        lobby.Ui.Tap(link._BtClose!);
        lobby.Ui.Tap(settings._BtClose!);

        // The menu is still open beneath the settings, so its button is not tapped again; that
        // would close it.
        lobby.Ui.Tap(Page.BtSetting!);
        Assert.True(settings._BtLogOut.Enabled);
        lobby.Ui.Tap(settings._BtLogOut);
        lobby.Run(0.3);
        lobby.Ui.Tap(Box()._OkButton!);
        // The question and the completion notice are both MessageBox objects, so the wait goes by
        // the text and not by the type.
        lobby.Game.RunUntil(() => UIPopupManager.Instance!.ActivePopups.OfType<MessageBox>().Any(box => box._messageText!.Label!.Text
            == CodeLocaleManager.GetValue(CodeLocale.UI_Service_Setting_Vantor_SignOut_Complete)));
        lobby.Run(0.3);
        lobby.Ui.Tap(Box()._OkButton!);

        // The client starts over, signs in again and comes back to a lobby of its own.
        lobby.Game.RunUntil(() =>
        {
            // While the client restarts, each link of this chain may be missing or destroyed,
            // hence OrNull at every step. The comparison with the old popup keeps the wait from
            // ending on the lobby that is about to go.
            var fresh = ZorGame.Main.OrNull()?.BattleUI.OrNull()?.UISetting.OrNull();
            return lobby.Game.InLobby && fresh != null && fresh != settings;
        });
        Assert.False(UserConfig.JoystickOn);
        Assert.False(UserConfig.BgmOn);
        Assert.Equal(SystemLanguage.Korean, LocaleManager.Instance.CurrentLanguage);
        UILanguageElement.ChangeLanguage(SystemLanguage.English);
        UserConfig.BgmOn = true;
        UserConfig.JoystickOn = true;
    }

    /// <summary>
    /// Columns are the notice and night consents before, the same two after, and the expected
    /// message. Null means that nothing changed and nothing is told.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, CodeLocale?> Consents => new()
    {
        { false, false, true, false, CodeLocale.Service_UI_Setting_Vantor_Notice_Agree },
        // Notices off takes the night notices with it; only the first change is told.
        { true, true, false, false, CodeLocale.Service_UI_Setting_Vantor_Notice_Disagree },
        { true, false, true, true, CodeLocale.Service_UI_Setting_Vantor_Night_Agree },
        { true, true, true, false, CodeLocale.Service_UI_Setting_Vantor_Night_Disagree },
        { true, true, true, true, null },
    };

    [Theory]
    [MemberData(nameof(Consents))]
    public void A_consent_change_is_told_by_its_first_difference(bool notice, bool night, bool newNotice, bool newNight, CodeLocale? toast) =>
        Assert.Equal(toast, UIPopupSetting.ConsentToast(notice, night, newNotice, newNight));

    [Fact]
    public void A_failed_consent_change_keeps_the_consents_shown_before()
    {
        using var ui = new Shell.Ui.UiFixture();
        var popup = new Node("Settings").AddComponent<UIPopupSetting>();
        // A successful answer sets both consents on, the state that the failure below has to
        // preserve.
        popup.onVantorManagerRemotePush(true, new RemotePushConsent(true, true));
        Assert.True(popup.PushNotice && popup.PushNight);
        // Marks a notice change as under way without sending a request. The private field is found
        // by name, so renaming it breaks this test at run time and not at compile time.
        typeof(UIPopupSetting).GetField("_isChangeVantorNotice", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(popup, true);
        // A failed answer carries no consent object, so the handler has to keep the old values
        // without reading it.
        popup.onVantorManagerRemotePush(false, null);
        Assert.True(popup.PushNotice && popup.PushNight);
    }
}
