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
        Assert.False(Page.MenuContents!.ActiveInHierarchy);
        lobby.Ui.Tap(Page.BtMenu!);
        lobby.Ui.Tap(Page.BtSetting!);
        var popup = Page.UISetting!;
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
        Assert.Equal((int)SystemLanguage.Korean, Lib.Common.Engine.PrefsManager.Get(PrefsKey.Editor.Language, 0));
        Assert.Equal("한국어", Zor.UI.TopInfo.ValueText.Of(popup._LanguageText));
        Assert.True(korean._button!.Enabled);
        UILanguageElement.ChangeLanguage(SystemLanguage.English);
        UserConfig.BgmOn = true;
        UserConfig.JoystickOn = true;
    }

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
        popup.onVantorManagerRemotePush(true, new RemotePushConsent(true, true));
        Assert.True(popup.PushNotice && popup.PushNight);
        typeof(UIPopupSetting).GetField("_isChangeVantorNotice", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(popup, true);
        popup.onVantorManagerRemotePush(false, null);
        Assert.True(popup.PushNotice && popup.PushNight);
    }
}
