/*
 * Checks nicknames on three levels: the bare rule on a string, the rename popup worked by taps in
 * a running lobby, and the account the server stores. The two theories call static methods and
 * need no lobby. The two async tests start one through LobbyTopFixture, close the attendance
 * popup, and reach the rename popup by way of the top bar's account button and then the profile.
 * They compare MyInfo and the top bar for the client's side, and the paid test also uses Stored
 * for the server's.
 */
using Lib.Common.Http;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;
using Zor.Client.Tests.Lobby.Top;
using Zor.EnumType;
using Zor.LobbyServer.Storage;
using Zor.Service;
using Zor.UI;
using SetNickname = Lib.Zor.Protocol.Http.Lobby.Account.SetNickname;

namespace Zor.Client.Tests.Lobby.Profile;

public class NicknameTests
{
    /// <summary>
    /// Each row is name, language and verdict. The verdict belongs to the pair: "Ivan" is refused
    /// under Russian while "Иван" passes. The row "Hero\n" catches a pattern that ends in $, which
    /// in .NET also matches just before a final newline.
    /// </summary>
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

    /// <summary>
    /// 0.004 is 0.4 percent and must read 0%, without decimals. The missing space matters because
    /// .NET's own percent format puts one before the sign in some cultures.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.004f, "0%")]
    [InlineData(1f, "100%")]
    public void Experience_reads_as_a_whole_percent_without_a_space(float ratio, string shown) =>
        Assert.Equal(shown, UIPopupProfile.Percent(ratio));

    [Fact]
    public async Task A_typed_name_is_checked_as_it_is_typed_and_the_free_first_naming_shows_in_the_top_bar()
    {
        // Without a seed the account has not been named yet, so its first naming is still free.
        await using var lobby = await LobbyTopFixture.InLobby();
        var page = ZorGame.Main!.BattleUI!;
        page.AttendancePopup!.ClosePopup();
        lobby.Ui.Tap(lobby.Top.Account!.btClick!);
        var profile = page.UIProfile!;
        Assert.True(profile.Node.ActiveSelf);
        lobby.Ui.Tap(profile._NickNameBt!);
        // The profile and this popup are fetched once and used again for the second opening below,
        // so closing them must only hide them.
        var popup = page.UIChangeNickName!;
        Assert.True(popup.Node.ActiveSelf);
        Assert.False(profile.Node.ActiveSelf);
        // Two separate buttons stand for the free and the paid change, and just one of them is
        // active at a time.
        Assert.True(popup._FreeBt!.Node.ActiveSelf);
        Assert.False(popup._ChangeBt!.Node.ActiveSelf);

        // A single letter is below the minimum of two, so the button greys and the text takes the
        // invalid colour. Type then adds to the same field, which makes "Hero77" and must bring
        // both back.
        lobby.Ui.TypeInto(popup._InputField!, "H");
        Assert.False(popup._FreeBt.Enabled);
        Assert.Equal(UIPopupChangeNickName.InvalidColor, popup._NameText!.Label!.Color);
        lobby.Ui.Type("ero77");
        Assert.True(popup._FreeBt.Enabled);
        Assert.Equal(popup._OriginTextColor, popup._NameText.Label.Color);

        lobby.Ui.Tap(popup._FreeBt);
        // The tap only starts the rename. The popup closing marks its end, so the name is read
        // after that.
        lobby.Game.RunUntil(() => !popup.Node.ActiveSelf);
        Assert.Equal("Hero77", MyInfo.Instance.Nickname);
        Assert.Equal("Hero77", Zor.UI.TopInfo.ValueText.Of(lobby.Top.Account.nickName));
        // A paid change costs 300, so a first naming that was charged by mistake would show here
        // as a lower balance.
        Assert.Equal(300, MyInfo.Instance.GetDia());

        // The next change is paid and waits a day: the paid button shows, greyed, with the countdown.
        lobby.Ui.Tap(lobby.Top.Account.btClick!);
        lobby.Ui.Tap(profile._NickNameBt!);
        // The reopened popup starts with an empty field and does not keep the name typed last
        // time.
        Assert.Equal("", popup._InputField!.Text);
        Assert.False(popup._FreeBt.Node.ActiveSelf);
        Assert.True(popup._ChangeBt.Node.ActiveSelf);
        // "Hero88" passes the name rule, so the greyed button can only come from the one-day wait.
        lobby.Ui.TypeInto(popup._InputField, "Hero88");
        Assert.False(popup._ChangeBt.Enabled);
        Assert.True(popup._RemainTimer!.Node.ActiveSelf);
    }

    /// <summary>
    /// Reads account 1 from the server's data directory through a store of its own, so the result
    /// does not depend on what the client believes. Free and paid diamonds are summed into one
    /// figure, which the callers compare with the same number as MyInfo's GetDia. The values are
    /// taken out before the store is disposed.
    /// </summary>
    static (string? Name, int Dia, DateTime? Changed) Stored(LobbyTopFixture lobby)
    {
        using var store = new AccountStore(lobby.ServerDataDir);
        var data = store.Load(1)!;
        return (data.Account.Nickname, data.Monies.Where(m => m.MoneyType is MoneyType.Dia or MoneyType.PaidDia).Sum(m => m.Value), data.Account.NicknameChangeDate);
    }

    [Fact]
    public async Task A_paid_rename_costs_what_its_button_shows_and_the_server_refuses_another_within_the_day()
    {
        // A fixed UTC instant, so that the stored change date can later be compared for equality.
        var start = new DateTime(2030, 6, 12, 10, 0, 0, DateTimeKind.Utc);
        await using var lobby = await LobbyTopFixture.InLobby(new DateTimeOffset(start), seed: account =>
        {
            // Seeds an account whose free naming is used up and whose last change is three days
            // old, so the next one is paid but no longer has to wait. Single throws unless the
            // account has exactly one Dia entry.
            account.Account.Nickname = "Hero77";
            account.Account.NicknameChangeDate = start.AddDays(-3);
            account.NicknameChanges = 1;
            account.Monies.Single(static m => m.MoneyType == MoneyType.Dia).Value = 1000;
        });
        var page = ZorGame.Main!.BattleUI!;
        page.AttendancePopup!.ClosePopup();
        var dia = lobby.Top.Counters[TopInfoType.Dia];
        Assert.Equal("1000", dia.Shown);
        lobby.Ui.Tap(lobby.Top.Account!.btClick!);
        lobby.Ui.Tap(page.UIProfile!._NickNameBt!);
        var popup = page.UIChangeNickName!;
        Assert.Equal("300", popup._ChangeMoney!.Label!.Text);
        lobby.Ui.TypeInto(popup._InputField!, "Hero88");
        lobby.Ui.Tap(popup._ChangeBt!);
        lobby.Game.RunUntil(() => !popup.Node.ActiveSelf);
        // 1000 less the 300 on the button leaves 700. It is checked in the client's data, in the
        // top bar's text and in the store, because each could go wrong without the others.
        Assert.Equal(("Hero88", 700), (MyInfo.Instance.Nickname, MyInfo.Instance.GetDia()));
        Assert.Equal("700", dia.Shown);
        Assert.Equal(("Hero88", 700, start), Stored(lobby));

        // An hour on the paid button is greyed; the same request sent around it is refused and takes nothing.
        lobby.SetClocks(start.AddHours(1));
        lobby.Ui.Tap(lobby.Top.Account.btClick!);
        lobby.Ui.Tap(page.UIProfile._NickNameBt!);
        // The description states the same rule.
        Assert.Equal("2 to 15 letters or digits, no spaces. The first name is free; changing it later costs 300 diamonds, at most once every 24 hours.",
            popup.Node.GetComponentsInChildren<ZorText>().Single(static text => text.LocaleKey == "Data.UI.Nickname.Desc").localeText);
        lobby.Ui.TypeInto(popup._InputField!, "Hero99");
        Assert.False(popup._ChangeBt!.Enabled);
        // Only the server's own check can stop this request, since the greyed button is not
        // involved.
        var sent = LobbyApiClient.Instance!.Request(LobbyApi.Account.SetNicknameApi, MessagePackData.Make(new SetNickname.Request { Nickname = "Hero99" }));
        lobby.Game.RunUntil(() => sent.IsDone);
        // Runs on a little after the request is done, so that the client has handled the answer
        // before the checks that nothing changed.
        lobby.Run(0.3);
        Assert.Contains(lobby.Game.Engine.Entries, static entry => entry.Message.Contains("[HttpResponse]" + nameof(ErrorCode.NICKANME_CHANGE_CANT_YET), StringComparison.Ordinal));
        // A refusal must not take the path of a success, which closes the popup; the typed name
        // stays for another try.
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("Hero99", popup._InputField!.Text);
        Assert.Equal(("Hero88", 700), (MyInfo.Instance.Nickname, MyInfo.Instance.GetDia()));
        Assert.Equal("700", dia.Shown);
        // The stored date is still that of the first rename, so a refused attempt does not start
        // the wait again.
        Assert.Equal(("Hero88", 700, start), Stored(lobby));
    }
}
