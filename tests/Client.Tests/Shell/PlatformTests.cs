/*
 * Covers the platform layer: country and language lookup, the guest account kept in a local file,
 * the notice for a file that can't be used, and provider linking. The guest tests put a file or
 * folder in place first, then run the set-up routine for some frames and press the notice's
 * buttons. Button 0 quits and button 1 asks for a new account; until one is pressed the routine
 * stays pending. Data on disk is compared afterwards, since losing it would lose the player's
 * account.
 */
using Lib.Common.Locale;
using Zor.Ads;
using Zor.Manager;
using Zor.Vantor;

namespace Zor.Client.Tests.Shell;

public class PlatformTests
{
    /// <summary>
    /// Country and language are looked up separately: Catalan and Basque give Spain but fall back
    /// to English, and an unknown language gives US and English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Spanish, "ES", "es")]
    [InlineData(SystemLanguage.Catalan, "ES", "en")]
    [InlineData(SystemLanguage.Basque, "ES", "en")]
    [InlineData(SystemLanguage.Arabic, "EG", "ar")]
    [InlineData(SystemLanguage.Estonian, "EE", "en")]
    [InlineData(SystemLanguage.Korean, "KR", "ko")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN", "zh-hant")]
    [InlineData(SystemLanguage.Unknown, "US", "en")]
    public void Country_and_platform_language_follow_the_system_language(SystemLanguage language, string country, string code)
    {
        Assert.Equal(country, VantorHelper.GetCountry(language));
        Assert.Equal(code, VantorHelper.GetVantorLangCode(language));
    }

    /// <summary>
    /// The second answer names a country but has a result code other than 0, so the country must be
    /// ignored; the third can't be parsed and gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("""{"result_code":0,"result_message":"ok","timezone":{"country_code":"KR"}}""", "KR")]
    [InlineData("""{"result_code":1,"result_message":"no","timezone":{"country_code":"KR"}}""", null)]
    [InlineData("not json", null)]
    public void The_time_zone_answer_gives_a_country_only_on_success(string text, string? country)
    {
        using var engine = new EngineScope();
        engine.ExpectError("cannot parse getCountryCodeByIp");
        Assert.Equal(country, VantorHelper.ParseCountry(text));
    }

    [Fact]
    public void The_guest_keeps_one_id_in_a_file_only_the_user_can_read_and_its_token_never_shows_in_text()
    {
        using var engine = new EngineScope();
        var folder = Directory.CreateTempSubdirectory("zor-guest-").FullName;
        try
        {
            VantorPlayerInfo? first = null, second = null;
            new GuestVantorSdk(folder).AutoSignIn((_, player) => first = player);
            engine.Frames(2);
            // A new object over the same folder has no memory of the first, so an equal id and
            // token can have come from the file alone.
            new GuestVantorSdk(folder).AutoSignIn((_, player) => second = player);
            engine.Frames(2);

            Assert.NotNull(first);
            Assert.Equal(first.PlayerId, second!.PlayerId);
            Assert.Equal(first.PlayerToken, second.PlayerToken);
            // The token stands in for a password, so it has to be long, and the check below keeps
            // it out of the text form that a log line might use.
            Assert.True(first.PlayerToken.Length >= 40);
            Assert.DoesNotContain(first.PlayerToken, first.ToString(), StringComparison.Ordinal);
            // Unix file modes don't exist on Windows, where asking for them throws.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, GuestVantorSdk.FileName)));
        }
        finally
        {
            ShellFixture.TryDelete(folder);
        }
    }

    /// <summary>
    /// The cases are an empty file, a JSON null, a wrong root type, a file cut off in mid-write, an
    /// empty token and an id of 0. The last two parse well, so the values have to be checked as
    /// well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"PlayerId\":4242,\"PlayerTo")]
    [InlineData("{\"PlayerId\":4242,\"PlayerToken\":\"\",\"Did\":\"d\"}")]
    [InlineData("{\"PlayerId\":0,\"PlayerToken\":\"t\",\"Did\":\"d\"}")]
    public void An_unusable_guest_file_is_kept_untouched_until_the_player_chooses_and_the_back_key_chooses_nothing(string content)
    {
        using var game = new ShellFixture();
        game.Bind();
        // The notice takes its texts from the locale tables, so they are loaded before the set-up
        // can open it.
        LocaleManager.Instance.Init("Locale/Supported.json", SystemLanguage.English);
        LocaleManager.Instance.LoadFile("Locale", LocaleManager.Type.Engine_Resource);
        var file = Path.Combine(game.DataFolderPath, GuestVantorSdk.FileName);
        File.WriteAllText(file, content);
        var vantor = VantorManager.Instance;
        var setup = vantor.StartRoutine(vantor.AuthV4Setup());
        game.Engine.Frames(3);
        // The back key must neither close the notice nor count as a choice, as the next checks
        // show.
        BackButtonController.OnBackKey();
        game.Engine.Frames(2);

        Assert.True(Zor.UI.LocalDataNotice.IsOpen);
        Assert.False(setup.IsDone);
        Assert.Equal(content, File.ReadAllText(file));
        var label = Assert.Single(Scenes.FindNode("LocalDataNotice")!.GetComponentsInChildren<Label>(), l => l.Node.Name == "Path");
        Assert.Equal(file, label.Text);

        Zor.UI.LocalDataNotice.Buttons[0].Click();
        game.Engine.Frames(2);
        Assert.Equal(1, game.QuitCount);
        Assert.False(Zor.UI.LocalDataNotice.IsOpen);
        // The wildcard would also find a copy moved aside, so a single match shows that quitting
        // left neither a new file nor a renamed one.
        Assert.Equal([file], Directory.GetFiles(game.DataFolderPath, GuestVantorSdk.FileName + "*"));
        Assert.Equal(content, File.ReadAllText(file));
    }

    [Fact]
    public void A_folder_in_the_guest_files_place_is_told_of_and_a_new_account_moves_it_aside_whole()
    {
        using var game = new ShellFixture();
        game.Bind();
        LocaleManager.Instance.Init("Locale/Supported.json", SystemLanguage.English);
        LocaleManager.Instance.LoadFile("Locale", LocaleManager.Type.Engine_Resource);
        var file = Path.Combine(game.DataFolderPath, GuestVantorSdk.FileName);
        // A directory under the file's name makes a plain file read or write fail, and moving it
        // aside has to keep its contents.
        Directory.CreateDirectory(file);
        File.WriteAllText(Path.Combine(file, "kept.json"), "{}");
        var vantor = VantorManager.Instance;
        var setup = vantor.StartRoutine(vantor.AuthV4Setup());
        game.Engine.Frames(3);

        Assert.True(Zor.UI.LocalDataNotice.IsOpen);
        Assert.False(setup.IsDone);
        Zor.UI.LocalDataNotice.Buttons[1].Click();
        game.Engine.Until(() => setup.IsDone);

        // The folder and what it holds stand beside the new guest's file.
        var aside = Assert.Single(Directory.GetDirectories(game.DataFolderPath, GuestVantorSdk.FileName + ".damaged-*"));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(aside, "kept.json")));
        // File.Exists is false for a directory, so this proves that a real guest file has taken
        // the folder's place.
        Assert.True(File.Exists(file));
        Assert.False(Zor.UI.LocalDataNotice.IsOpen);
    }

    [Fact]
    public void A_damaged_guest_file_that_cant_be_moved_aside_makes_no_new_account_and_the_notice_says_so_instead_of_the_network()
    {
        using var game = new ShellFixture();
        game.Bind();
        game.ExpectError("can't be moved aside");
        LocaleManager.Instance.Init("Locale/Supported.json", SystemLanguage.English);
        LocaleManager.Instance.LoadFile("Locale", LocaleManager.Type.Engine_Resource);
        var file = Path.Combine(game.DataFolderPath, GuestVantorSdk.FileName);
        File.WriteAllText(file, "{\"PlayerId\":4242,\"PlayerTo");
        var vantor = VantorManager.Instance;
        var setup = vantor.StartRoutine(vantor.AuthV4Setup());
        game.Engine.Frames(3);
        // The name the card offers is taken before the player chooses, so the move fails as in a read-only folder.
        var body = Assert.Single(Scenes.FindNode("LocalDataNotice")!.GetComponentsInChildren<Label>(), l => l.Node.Name == "Body").Text;
        // The text after the body's last line break is the name the damaged file would be moved
        // to. Creating a file of that name makes the move collide.
        File.WriteAllText(Path.Combine(game.DataFolderPath, body[(body.LastIndexOf('\n') + 1)..]), "taken");
        Zor.UI.LocalDataNotice.Buttons[1].Click();
        game.Engine.Frames(3);

        Assert.True(Zor.UI.LocalDataNotice.IsOpen, "no word of the file that couldn't be moved");
        // Set-up must not finish with a new account, since writing one would overwrite the damaged
        // file.
        Assert.False(setup.IsDone);
        // A failed sign-in could also end in a message box; none may appear, because the notice
        // itself gives the reason.
        Assert.Empty(game.Screens.Boxes);
        var again = Assert.Single(Scenes.FindNode("LocalDataNotice")!.GetComponentsInChildren<Label>(), l => l.Node.Name == "Body").Text;
        Assert.Equal(LocaleManager.Instance.Get(GuestVantorSdk.CantMoveBodyKey, true), again);
        // After the failed move the notice offers a single button, and that one quits.
        Assert.Single(Zor.UI.LocalDataNotice.Buttons).Click();
        game.Engine.Frames(2);
        Assert.Equal(1, game.QuitCount);
        Assert.Equal("{\"PlayerId\":4242,\"PlayerTo", File.ReadAllText(file));
    }

    [Fact]
    public void Providers_link_and_unlink_and_a_cancelled_game_centre_sign_in_leaves_the_player_signed_out()
    {
        using var game = new ShellFixture();
        var vantor = VantorManager.Instance;
        // The cancelled sign-in must still end the routine; otherwise the wait below would never
        // be met.
        game.Sdk.FailSignIn = new VantorResult(VantorResult.CancelledClass, VantorResult.GameCenterCancelled, "cancelled");
        var signIn = vantor.StartRoutine(vantor.SignIn());
        game.Engine.Until(() => signIn.IsDone);
        Assert.False(vantor.IsSignIn);
        Assert.False(vantor.NoticeGameCenterLogin);

        game.Sdk.FailSignIn = null;
        signIn = vantor.StartRoutine(vantor.SignIn());
        game.Engine.Until(() => signIn.IsDone);
        Assert.True(vantor.IsSignIn);
        // Being signed in isn't the same as being connected, which takes a linked provider.
        Assert.False(vantor.IsConnected);

        // Null means that the callback hasn't come yet, which lets the loop wait for an answer and
        // still tell success from failure. A link that asks for a restart counts as false here.
        bool? linked = null;
        vantor.Connect(ProviderType.Mail, (success, _, restart) => linked = success && !restart);
        game.Engine.Until(() => linked is not null);
        Assert.True(vantor.IsConnected);
        bool? unlinked = null;
        vantor.Disconnect(ProviderType.Mail, (success, _) => unlinked = success);
        game.Engine.Until(() => unlinked is not null);
        Assert.False(vantor.IsConnected);
    }

    [Fact]
    public void Initialising_twice_sets_the_platform_up_once_with_notifications_shown_in_the_foreground()
    {
        using var game = new ShellFixture();
        var vantor = VantorManager.Instance;
        vantor.Init(VantorZone.Sandbox);
        // The second call names another zone on purpose: the zone staying Sandbox shows that the
        // call was ignored and not merely repeated.
        vantor.Init(VantorZone.Real);
        game.Engine.Frames(2);
        Assert.Equal(VantorZone.Sandbox, vantor.Zone);
        var settings = game.Engine.Entries.Where(entry => entry.Message.StartsWith("[VantorManager] PushSetting : ", StringComparison.Ordinal)).ToList();
        // One settings line and one Init line in the log show that the set-up ran a single time.
        Assert.Equal("[VantorManager] PushSetting : remote in foreground: True, local in foreground: True", Assert.Single(settings).Message);
        Assert.Single(game.Engine.Entries, entry => entry.Message.StartsWith("[VantorManager] Init : ", StringComparison.Ordinal));
    }
}
