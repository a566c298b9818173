/*
 * Checks how WindowPlace decides where a window reopens and how it survives a trip through the
 * settings. The theory passes kept rectangles to On with two screens of unequal height and
 * compares the bounds that come back. The fact saves a place to an in-memory store, loads it
 * again, then overwrites it with broken text. Neither test needs the shared WindowSession.
 */
using Diorama;
using Diorama.Desktop;

namespace Zor.Window.Tests;

public sealed class WindowPlaceTests
{
    /// <summary>
    /// The screens touch at x 1920 and together reach x 3200, but the second ends at y 720.
    /// </summary>
    static readonly DesktopRect Left = new(0, 0, 1920, 1080);
    static readonly DesktopRect Right = new(1920, 0, 1280, 720);

    /// <summary>
    /// A place from x 3000 to 3400 keeps 200 of its 400 pixels on screen and stays; one from y 1060
    /// shows just 20 rows and is refused.
    /// </summary>
    public static TheoryData<string, DesktopRect, DesktopRect?> Places => new()
    {
        // name, the place left, where it opens (null: as on a first start)
        { "on the main screen", new(100, 80, 576, 1024), new(100, 80, 576, 1024) },
        { "on the second screen", new(2000, 40, 400, 600), new(2000, 40, 400, 600) },
        { "half off the right edge, still shown", new(3000, 100, 400, 500), new(3000, 100, 400, 500) },
        { "on a screen that is gone", new(3400, 100, 576, 1024), null },
        { "wider than its screen", new(-20, 100, 1940, 400), new(0, 100, 1920, 400) },
        { "a sliver too thin to take hold of", new(100, 1060, 400, 400), null },
        { "no more than a corner shown", new(-560, -980, 600, 1000), null },
        { "taller than the screen it is on now", new(2100, 0, 576, 1024), new(2100, 0, 576, 720) },
        { "top above the screen", new(200, -300, 400, 600), new(200, 0, 400, 600) },
        { "far off every screen", new(-5000, -5000, 576, 1024), null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_kept_place_is_used_only_where_a_screen_still_shows_it(string name, DesktopRect left, DesktopRect? opens)
    {
        var kept = new WindowPlace(left, Maximised: true, FullScreen: false);
        var place = kept.On([Left, Right]);
        Assert.True(opens == place?.Bounds, $"{name}: opens at {place?.Bounds}");
        if (place is { } shown)
            Assert.True(shown.Maximised);
        Assert.Null(kept.On([]));
    }

    [Fact]
    public void The_place_comes_back_from_the_settings_and_a_damaged_one_is_no_place()
    {
        using var store = SettingsStore.InMemory();
        Assert.Null(WindowPlace.Load(store));
        var place = new WindowPlace(new DesktopRect(-1200, 30, 576, 1024), Maximised: false, FullScreen: true);
        place.Save(store);
        Assert.Equal(place, WindowPlace.Load(store));

        // A good place is already stored, so null here proves the broken text was read and
        // refused.
        foreach (var damaged in new[] { "", "1,2,3", "a,b,c,d,0,0", "10,10,0,500,0,0", "10,10,500,-5,0,0" })
        {
            store.SetString("window.place", damaged);
            Assert.Null(WindowPlace.Load(store));
        }
    }
}
