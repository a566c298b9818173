using Zor.Client.Tests.Lobby.Top;
using Zor.UI;

namespace Zor.Client.Tests.Lobby.Profile;

public class NicknameTests
{
    public static TheoryData<string, SystemLanguage, bool> Names => new()
    {
        { "Hero77", SystemLanguage.English, true },
        { "용사77", SystemLanguage.Korean, true },
        // Outside EUC-KR's 2,350 syllables, and a Chinese character.
        { "똠방각하", SystemLanguage.Korean, false },
        { "英雄", SystemLanguage.English, false },
        { " ab ", SystemLanguage.English, false },
        { "Hero\n", SystemLanguage.English, false },
        { "Jürgen2", SystemLanguage.German, true },
        { "Ivan", SystemLanguage.Russian, false },
        { "Иван", SystemLanguage.Russian, true },
        { "ゆうしゃ", SystemLanguage.Japanese, true },
        { "", SystemLanguage.English, false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_may_use_the_letters_of_the_language_and_nothing_else(string name, SystemLanguage language, bool valid) =>
        Assert.Equal(valid, NicknameRules.ValidateString(name, language));

    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.004f, "0%")]
    [InlineData(1f, "100%")]
    public void Experience_reads_as_a_whole_percent_without_a_space(float ratio, string shown) =>
        Assert.Equal(shown, UIPopupProfile.Percent(ratio));

    [Fact]
    public async Task A_typed_name_is_checked_as_it_is_typed_and_the_free_first_naming_shows_in_the_top_bar()
    {
        await using var lobby = await LobbyTopFixture.InLobby();
        var page = ZorGame.Main!.BattleUI!;
        page.AttendancePopup!.ClosePopup();
        lobby.Ui.Tap(lobby.Top.Account!.btClick!);
        var profile = page.UIProfile!;
        Assert.True(profile.Node.ActiveSelf);
        lobby.Ui.Tap(profile._NickNameBt!);
        var popup = page.UIChangeNickName!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(profile.Node.ActiveSelf);
        Assert.True(popup._FreeBt!.Node.ActiveSelf);
        Assert.False(popup._ChangeBt!.Node.ActiveSelf);

        lobby.Ui.TypeInto(popup._InputField!, "H");
        Assert.False(popup._FreeBt.Enabled);
        Assert.Equal(UIPopupChangeNickName.InvalidColor, popup._NameText!.Label!.Color);
        lobby.Ui.Type("ero77");
        Assert.True(popup._FreeBt.Enabled);
        Assert.Equal(popup._OriginTextColor, popup._NameText.Label.Color);

        lobby.Ui.Tap(popup._FreeBt);
        lobby.Game.RunUntil(() => !popup.Node.ActiveSelf);
        Assert.Equal("Hero77", MyInfo.Instance.Nickname);
        Assert.Equal("Hero77", Zor.UI.TopInfo.ValueText.Of(lobby.Top.Account.nickName));
        Assert.Equal(300, MyInfo.Instance.GetDia());

        // The next change is paid and waits a day: the paid button shows, greyed, with the countdown.
        lobby.Ui.Tap(lobby.Top.Account.btClick!);
        lobby.Ui.Tap(profile._NickNameBt!);
        Assert.Equal("", popup._InputField!.Text);
        Assert.False(popup._FreeBt.Node.ActiveSelf);
        Assert.True(popup._ChangeBt.Node.ActiveSelf);
        lobby.Ui.TypeInto(popup._InputField, "Hero88");
        Assert.False(popup._ChangeBt.Enabled);
        Assert.True(popup._RemainTimer!.Node.ActiveSelf);
    }
}
