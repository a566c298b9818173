/*
 * Drives the start-up screen through a `UiFixture`: the logo and title sequence, and the bundle
 * download view that is part of the same entry. Each test creates its own fixture first, sets the
 * shell state the entry depends on, and only then places the entry and moves time on by engine
 * frames. `LogoPlaying` and `TitlePlaying` are static on `UIEntry`, so the tests read them through
 * the type and not through the placed instance. The last test joins the view to a real bundle
 * service, and so needs real time as well as frames.
 */
using Lib.Common.Engine.Asset;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class EntryTests
{
    static UIEntry Entry() => UiFixture.Place(UiBaseTemplates.Get("Templates/UIEntry", SceneTemplates.Entry));

    /// <summary>
    /// Filters on the active state of each logo's node, so the result is what is visible and not
    /// what is loaded. The query is lazy and reads that state when the assertion enumerates it.
    /// </summary>
    static IEnumerable<Title> Shown(UIEntry entry) => entry._titleUI!._localeLogos!._logos.Where(t => t.Node.ActiveSelf);

    [Theory]
    [InlineData(SystemLanguage.Korean, SystemLanguage.Korean)]
    [InlineData(SystemLanguage.Thai, SystemLanguage.English)]
    public void The_logo_plays_then_the_title_in_the_stored_language_or_english(SystemLanguage stored, SystemLanguage shown)
    {
        using var game = new UiFixture();
        // The stored language is set before the entry is placed and played. Korean is shown as
        // stored, while Thai falls back to the English title.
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
        // A wait whose first `MoveNext` answers false has nothing to yield, so a routine waiting
        // on it goes on without losing a frame.
        Assert.False(UIEntry.WaitLogoPlay().MoveNext());
        Assert.False(UIEntry.WaitTitlePlay().MoveNext());
    }

    [Fact]
    public void The_bundle_download_asks_with_its_size_and_shows_its_progress()
    {
        using var game = new UiFixture();
        var view = Entry()._bundleUpdateView!;
        view.ShowAdditionalMessage(BundleMessageType.AdditionalAssets, 12_582_912 / 1048576f);
        var box = Assert.IsType<MessageBox>(game.Popups.ActivePopups.Single());
        Assert.Equal("Update", box._titleText!.Label!.Text);
        // 12,582,912 bytes divided by 1024 twice is exactly 12, printed with one decimal.
        Assert.Equal("12.0 MB", BundleUpdateView.SizeText(12_582_912 / 1024.0 / 1024.0));
        box.OnOkButtonDown();
        Assert.True(view.Confirmed);

        view.SetProgressInfo(new BundleUpdateProgressInfo(new(3, 3)) { Completed = new(1, 1) });
        // One of three is complete, so the bar stands at 0.3333 and the label gives the same ratio
        // as a percentage with two decimals.
        Assert.Equal(1 / 3f, view._progressBar!.Value, 4);
        Assert.Equal("33.33 %", view._progressRatio!.Label!.Text);
    }

    [Fact]
    public void The_entry_download_view_is_the_update_screen_a_content_server_asks_to_retry()
    {
        using var game = new UiFixture();
        var entry = Entry();
        var folder = Directory.CreateTempSubdirectory("zor-bundles-").FullName;
        try
        {
            // This call must come before the service is built, because the service is handed the
            // update screen that the bundle manager holds at that moment.
            Assert.Same(entry._bundleUpdateView, EntryPoint.BundleStartupAssets.UseEntryUpdateScreen()._BundleUpdateUI);

            // Nothing listens on this port, so the check fails and the player is asked to retry.
            var service = new RemoteBundleService(ZorAssetBundleManager.Instance._BundleUpdateUI, folder);
            service.SetUrl("http://127.0.0.1:9", "1");
            entry.StartRoutine(service.Init());
            game.Engine.ExpectError("BundleUpdate Error: ");
            // The request is real, so frames pass with short real pauses until its failure lands.
            var until = Environment.TickCount64 + 15000;
            // `IsInit` is tested before the popups are read, and the 15 second limit ends the loop
            // if no box appears; the `Single` below then fails the test.
            while (!(UIPopupManager.IsInit && game.Popups.ActivePopups.Count > 0) && Environment.TickCount64 < until)
            {
                game.Engine.Frames(1);
                Thread.Sleep(1);
            }
            var box = Assert.IsType<MessageBox>(game.Popups.ActivePopups.Single());
            Assert.Equal("Network Error", box._titleText!.Label!.Text);
            Assert.Equal("The connection was lost. Retry?", box._messageText!.Label!.Text);
            // Declining the retry quits the application, which the fixture's shell only counts.
            box._CancelButton!.Click();
            Assert.Equal(1, game.Shell.Quits);
        }
        finally
        {
            Zor.Client.Tests.Shell.ShellFixture.TryDelete(folder);
        }
    }
}
