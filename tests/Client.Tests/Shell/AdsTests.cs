/*
 * Shows ads through the ads manager of a bound shell fixture and checks the reward, the
 * early-close callback and the screen lock. Each test preloads one ad and runs a few frames before
 * ShowAd, then runs the engine past the length of the ad. The fixture's ad service is told
 * beforehand whether to close early or fail to open.
 */
using Zor.Ads;
using Zor.Manager;

namespace Zor.Client.Tests.Shell;

public class AdsTests
{
    [Fact]
    public void A_shown_ad_rewards_once_on_real_time_with_the_game_suspended_and_lifts_the_blocker()
    {
        using var game = new ShellFixture();
        game.Bind();
        var ads = ZorAdsManager.Instance!;
        ads.PreLoadAds(1);
        game.Engine.Frames(3);
        var rewards = 0;
        ads.ShowAd(() => rewards++);
        Assert.True(game.Screens.IsLocked);
        game.Engine.Frames(2);
        // The ad holds the time scale at 0, so a countdown in scaled time would never end; the
        // reward below proves that the ad runs on unscaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(ZorAdsManager.isShowing);
        // The extra 0.2 s leaves room for the closing frames after the ad's own length.
        game.Engine.Seconds(OwnAdsSdk.ShowSeconds + 0.2);
        Assert.Equal(1, rewards);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Screens.IsLocked);
        Assert.False(ZorAdsManager.isShowing);
    }

    [Fact]
    public void An_ad_closed_early_gives_no_reward_but_lifts_the_blocker_and_tells_the_caller_once()
    {
        using var game = new ShellFixture();
        game.Bind();
        game.Ads.CloseEarly = true;
        var ads = ZorAdsManager.Instance!;
        ads.PreLoadAds(1);
        game.Engine.Frames(3);
        var rewards = 0;
        var closedEarly = 0;
        ads.ShowAd(() => rewards++, () => closedEarly++);
        game.Engine.Seconds(OwnAdsSdk.ShowSeconds + 0.2);
        Assert.Equal(0, rewards);
        // Counting calls instead of setting a flag also catches a callback that comes twice.
        Assert.Equal(1, closedEarly);
        Assert.False(game.Screens.IsLocked);
    }

    [Fact]
    public void An_ad_that_fails_to_open_counts_as_none_available_the_reward_still_comes_once()
    {
        using var game = new ShellFixture();
        game.Bind();
        game.Ads.FailOpen = "no fill";
        var ads = ZorAdsManager.Instance!;
        ads.PreLoadAds(1);
        game.Engine.Frames(3);
        var rewards = 0;
        ads.ShowAd(() => rewards++);
        // A failed opening has no fixed ad length to wait for, so the test allows a generous 10 s.
        game.Engine.Seconds(10);
        Assert.Equal(1, rewards);
        Assert.False(game.Screens.IsLocked);
        Assert.False(ZorAdsManager.isShowing);
    }
}
