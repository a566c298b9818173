using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class EntryTests
{
    static UIEntry Entry() => UiFixture.Place(UiBaseTemplates.Get("Templates/UIEntry", SceneTemplates.Entry));

    static IEnumerable<Title> Shown(UIEntry entry) => entry._titleUI!._localeLogos!._logos.Where(t => t.Node.ActiveSelf);

    [Theory]
    [InlineData(SystemLanguage.Korean, SystemLanguage.Korean)]
    [InlineData(SystemLanguage.Thai, SystemLanguage.English)]
    public void The_logo_plays_then_the_title_in_the_stored_language_or_english(SystemLanguage stored, SystemLanguage shown)
    {
        using var game = new UiFixture();
        game.Shell.StoredLanguage = stored;
        var entry = Entry();
        entry.LogoPlay();
        Assert.True(UIEntry.LogoPlaying);
        game.Engine.Until(() => !UIEntry.LogoPlaying, 5);
        Assert.True(UIEntry.TitlePlaying);
        game.Engine.Frames(2);
        Assert.False(UIEntry.TitlePlaying);
        Assert.Equal([shown], Shown(entry).Select(t => t.Language));
        Assert.True(EntryViewGroup.IsShown(entry._viewGroup!.Title));
        Assert.False(EntryViewGroup.IsShown(entry._viewGroup.Logo));
    }

    [Fact]
    public void After_a_full_restart_both_waits_end_at_once()
    {
        using var game = new UiFixture();
        game.Shell.ServiceManagerExists = true;
        var entry = Entry();
        entry.LogoPlay();
        Assert.False(UIEntry.LogoPlaying);
        Assert.False(UIEntry.TitlePlaying);
        Assert.False(UIEntry.WaitLogoPlay().MoveNext());
        Assert.False(UIEntry.WaitTitlePlay().MoveNext());
    }

    [Fact]
    public void The_bundle_download_asks_with_its_size_and_shows_its_progress()
    {
        using var game = new UiFixture();
        var view = Entry()._bundleUpdateView!;
        view.ShowAdditionalMessage(BundleUpdateState.NeedUpdate, 12_582_912 / 1024.0 / 1024.0);
        var box = Assert.IsType<MessageBox>(game.Popups.ActivePopups.Single());
        Assert.Equal("Update", box._titleText!.Label!.Text);
        Assert.Equal("12.0 MB", BundleUpdateView.SizeText(12_582_912 / 1024.0 / 1024.0));
        box.OnOkButtonDown();
        Assert.True(view.Confirmed);

        view.SetProgressInfo(1, 0, 3);
        Assert.Equal(1 / 3f, view._progressBar!.Value, 4);
        Assert.Equal("33.33 %", view._progressRatio!.Label!.Text);
    }
}
