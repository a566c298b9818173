/*
 * Tests the basic widgets the screens are built from: localised texts, the two-state button and
 * the countdown. The text tests change the language through the shared locale manager and then
 * read the labels again, since texts follow the change without being set anew. The button and
 * timer tests build their nodes by hand and connect the fields before starting the component. Time
 * in the countdown is the shell's server clock, moved by the test, with frames run so that the
 * timer notices.
 */
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class TextAndButtonTests
{
    [Fact]
    public void Localised_texts_follow_the_language_and_its_font_family()
    {
        using var game = new UiFixture();
        var box = MessageBox.Show(null, null)!;
        var ok = box._okButtonText!;
        ok.SetLocale("Data.UI.Reward.Claim");
        var missing = new Node("Missing").AddComponent<Label>().Node.AddComponent<ZorText>();
        missing.SetLocale("Data.UI.NoSuchKey");
        var plain = new Node("Plain").AddComponent<Label>();
        plain.Text = "as placed";
        // This text is given no key, so it must leave the label's placed wording alone when the
        // language changes.
        plain.Node.AddComponent<ZorText>();
        Assert.Equal("Claim", ok.Label!.Text);
        // A key without an entry is shown as it is, which keeps a missing translation visible.
        Assert.Equal("Data.UI.NoSuchKey", missing.Label!.Text);

        UiFixture.LoadLanguage(SystemLanguage.Korean);
        Assert.Equal("받기", ok.Label.Text);
        Assert.Equal("as placed", plain.Text);
        Assert.Equal("Noto Sans CJK KR", ok.Label.Font.Name);

        LobbyLocale(SystemLanguage.Japanese);
        Assert.Equal("Noto Sans CJK JP", ok.Label.Font.Name);
        Assert.Equal(CJKFontManager.CJKType.JP, CJKFontManager.Instance.TargetType);
    }

    /// <summary>A language with no table of its own: the keys show, the font still follows.</summary>
    static void LobbyLocale(SystemLanguage language)
    {
        var locale = Lib.Common.Locale.LocaleManager.Instance;
        // The language is set first and announced second, because the listeners need the new value
        // when they refresh.
        locale.CurrentLanguage = language;
        locale.InvokeLanguageChanged();
    }

    [Fact]
    public void The_alternative_text_shows_plain_text_until_set_to_a_key_again()
    {
        using var game = new UiFixture();
        var text = new Node("Alt").AddComponent<Label>().Node.AddComponent<ZorTextAlt>();
        text.SetLocale("Data.UI.Reward.Title");
        // Plain text releases the label from its key, so the language change below does not
        // overwrite it. Setting the key again restores the link, now in Korean.
        text.SetText("abc");
        UiFixture.LoadLanguage(SystemLanguage.Korean);
        Assert.Equal("abc", text.Label!.Text);
        text.SetLocale("Data.UI.Reward.Title");
        Assert.Equal("보상", text.Label.Text);
    }

    [Fact]
    public void A_button_shows_its_disabled_visual_until_enabled_and_each_accepted_click_plays_one_sound()
    {
        using var game = new UiFixture();
        var node = new Node("Button");
        node.AddComponent<Image>();
        var button = node.AddComponent<ZorButton>();
        var on = new Node("On");
        var off = new Node("Off");
        on.SetParent(node, false);
        off.SetParent(node, false);
        button._Enable = on;
        button._Disable = off;
        // `Init` runs after both visuals are connected and starts the button in its disabled
        // state.
        button.Init();
        game.Engine.Frames(1);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        node.SetActive(false);
        // Enabling also activates the hidden node. With false as the second argument the enabled
        // visual appears, but the click below is not accepted and stays silent.
        button.SetEnable(true, false);
        Assert.True(node.ActiveSelf);
        Assert.True(on.ActiveSelf);
        button.Click();
        Assert.Empty(game.Sounds);

        button.SetEnable(true);
        button.Click();
        Assert.Equal([UiSound.ButtonClick], game.Sounds);
    }

    [Fact]
    public void A_countdown_runs_to_a_second_past_its_target_and_ends_once()
    {
        using var game = new UiFixture();
        var label = new Node("Remain").AddComponent<Label>();
        var timer = label.Node.AddComponent<RemainTimer>();
        timer._RemainTime = label.Node.AddComponent<ZorText>();
        var ends = 0;
        var start = game.Shell.ServerUtcNow;
        timer.SetData(start.AddSeconds(10), null, null, false, () => ends++);
        // Ten seconds to the target read as 11, since the countdown runs one second beyond it.
        Assert.Contains("11", label.Text);

        // 11.5 seconds lies past the real end at 11. Several frames follow, so an end action
        // repeated on each frame would be counted.
        game.Shell.ServerUtcNow = start.AddSeconds(11.5);
        game.Engine.Frames(3);
        var last = label.Text;
        Assert.Equal(1, ends);
        Assert.False(timer.Refreshable);
        Assert.Equal(last, label.Text);

        // Without a game manager the new target is not taken up: the timer stays stopped and the
        // label keeps its last text.
        game.Shell.HasGameManager = false;
        timer.SetData(start.AddHours(1), null, null, false, () => ends++);
        Assert.False(timer.Refreshable);
        Assert.Equal(last, label.Text);
    }
}
