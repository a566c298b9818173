/*
 * Covers four things that cover the screen: the lock screen held by endpoints or reasons, the
 * blocker with a deadline, the loading page and the run overlay. Each test takes the instance that
 * a fresh UiFixture provides and steps engine time to just before and just after the moment of
 * change.
 */
using Lib.Common.Http;
using Zor.UI;

namespace Zor.Client.Tests.Shell.Ui;

public class BlockerTests
{
    static readonly WebApi Login = new("/Lobby/Account/Login", ResponseContentType.MessagePack, RequestPolicyType.AfterResponse);
    static readonly WebApi Info = new("/Lobby/Account/Info", ResponseContentType.MessagePack, RequestPolicyType.AfterResponse);

    [Fact]
    public void The_lock_screen_is_counted_once_per_endpoint_and_shown_while_any_holds_it()
    {
        using var game = new UiFixture();
        var lockScreen = LockScreen.Instance!;
        Assert.False(lockScreen.IsShowing);

        lockScreen.Show(Login);
        lockScreen.Show(Info);
        // The repeated endpoint is only logged, so the count stays at two and a single Hide
        // releases Login.
        lockScreen.Show(Login);
        Assert.Equal(2, lockScreen.ShowingCount);
        Assert.Contains(game.Engine.Entries, e => e.Message.Contains("[LockScreen] Already lock screen: /Lobby/Account/Login"));

        lockScreen.Hide(Login);
        Assert.True(lockScreen.IsShowing);
        Assert.True(lockScreen._objLockScreen!.ActiveSelf);
        lockScreen.Hide(Info);
        Assert.False(lockScreen.IsShowing);
        Assert.False(lockScreen._objLockScreen.ActiveSelf);

        // A Hide without a matching Show is logged and leaves the count at zero instead of taking
        // it below.
        lockScreen.Hide(Info);
        Assert.Contains(game.Engine.Entries, e => e.Message.Contains("[LockScreen] No lock screen: /Lobby/Account/Info"));
        Assert.Equal(0, lockScreen.ShowingCount);
    }

    [Fact]
    public void A_lock_held_for_long_is_reported_every_ten_seconds_and_never_broken()
    {
        using var game = new UiFixture();
        game.Engine.ExpectError("[LockScreen]");
        var lockScreen = LockScreen.Instance!;
        lockScreen.Show(Login);
        lockScreen.Show(LockScreenReason.ShowAds);
        // In 21 seconds the ten-second report falls due twice, at about 10 and 20. Two locks are
        // held, which makes four entries, the later lock first in each pair.
        game.Engine.Seconds(21);
        var reports = game.Engine.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(["[LockScreen]ShowAds", "[LockScreen]/Lobby/Account/Login", "[LockScreen]ShowAds", "[LockScreen]/Lobby/Account/Login"], reports);
        Assert.True(lockScreen.IsShowing);
    }

    [Fact]
    public void The_deadline_blocker_counts_real_time_and_a_second_show_restarts_it()
    {
        using var game = new UiFixture();
        var blocker = Zor.UILockScreen.Instance!;
        // A paused game must not hold the blocker up.
        Time.TimeScale = 0;
        blocker.SetVisible(true, 3);
        game.Engine.Seconds(2);
        blocker.SetVisible(true, 3);
        // By now 4.9 seconds have passed since the first show, beyond its 3, but only 2.9 since
        // the second. The next 0.2 takes that to 3.1 and the blocker goes.
        game.Engine.Seconds(2.9);
        Assert.True(blocker.IsVisible);
        game.Engine.Seconds(0.2);
        Assert.False(blocker.IsVisible);

        // The hidden show's one-second deadline must die with it: 1.5 seconds into the ten-second
        // show it would otherwise have hidden the blocker.
        blocker.SetVisible(true, 1);
        blocker.SetVisible(false, 1);
        blocker.SetVisible(true, 10);
        game.Engine.Seconds(1.5);
        Assert.True(blocker.IsVisible);
    }

    [Fact]
    public void The_loading_page_creeps_to_its_target_and_hides_itself_only_at_a_hundred()
    {
        using var game = new UiFixture();
        var page = UILoadingPage.Instance!;
        page.Show();
        Assert.True(UILoadingPage.IsShow);
        Assert.Equal("Build : 1.0.0 (1)", page._VersionTxt!.Text);
        game.Engine.Seconds(0.5);
        Assert.Equal(25, page.CurProgress);

        page.SetProgessNext(UILoadingPage.EntryToLobbyStep.Login);
        // Three seconds are enough to reach the Login step's 70, where the page waits, still
        // shown, for a further step.
        game.Engine.Seconds(3);
        Assert.Equal(70, page.CurProgress);
        Assert.Equal("70%", page._gaugeText!.Text);
        Assert.Equal(0.7f, page._gaugeBar!.Value, 3);
        Assert.True(UILoadingPage.IsShow);

        page.SetProgessNext(UILoadingPage.EntryToLobbyStep.Finish);
        game.Engine.Seconds(1);
        Assert.False(UILoadingPage.IsShow);
        Assert.False(page.Node.ActiveSelf);
        Assert.Single(game.Shell.Events, e => e.Event == UiEvent.LoadingComplete);
    }

    [Fact]
    public void The_run_overlay_goes_a_quarter_second_after_the_last_out()
    {
        using var game = new UiFixture();
        var overlay = UILoadingIngame.Instance!;
        overlay.In();
        Assert.True(overlay.Node.ActiveSelf);
        overlay.Out();
        // The second Out starts the quarter second again: 0.4 seconds after the first the overlay
        // is still up, and it is gone 0.3 after the second.
        game.Engine.Seconds(0.2);
        overlay.Out();
        game.Engine.Seconds(0.2);
        Assert.True(overlay.Node.ActiveSelf);
        game.Engine.Seconds(0.1);
        Assert.False(overlay.Node.ActiveSelf);
    }
}
