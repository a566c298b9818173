using System.Globalization;

namespace Diorama.Desktop;

/// <summary>A rectangle on the desktop, in pixels: the left and top of the window's inside and its size.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The part both share; empty when they don't meet.</summary>
    public DesktopRect Overlap(DesktopRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        return new DesktopRect(x, y, Math.Max(0, Math.Min(Right, other.Right) - x), Math.Max(0, Math.Min(Bottom, other.Bottom) - y));
    }
}

/// <summary>
/// Where the window was left: its place while it was neither maximised nor full screen, and whether it was either.
/// Kept in the settings store so that the next start opens the window as it was left.
/// </summary>
public readonly record struct WindowPlace(DesktopRect Bounds, bool Maximised, bool FullScreen)
{
    /// <summary>How much of a window a screen must show, in pixels each way, for the window to be found there.</summary>
    public const int MinimumShown = 64;

    const string Key = "window.place";

    /// <summary>The place kept in <paramref name="store"/>, or null when none was kept or it can't be read.</summary>
    public static WindowPlace? Load(SettingsStore store)
    {
        var parts = store.GetString(Key).Split(',');
        if (parts.Length != 6)
            return null;
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        if (numbers[2] <= 0 || numbers[3] <= 0)
            return null;
        return new WindowPlace(new DesktopRect(numbers[0], numbers[1], numbers[2], numbers[3]), numbers[4] != 0, numbers[5] != 0);
    }

    public void Save(SettingsStore store) =>
        store.SetString(Key, string.Join(',', Bounds.X, Bounds.Y, Bounds.Width, Bounds.Height, Maximised ? 1 : 0, FullScreen ? 1 : 0));

    /// <summary>
    /// The place to open at on today's <paramref name="screens"/>: this one where a screen still shows enough of it,
    /// made no larger than that screen and moved onto it where it hangs over the edge; null when no screen shows it,
    /// so that the window opens as on a first start.
    /// </summary>
    public WindowPlace? On(IReadOnlyList<DesktopRect> screens)
    {
        DesktopRect? best = null;
        var bestArea = 0L;
        foreach (var screen in screens)
        {
            var shown = Bounds.Overlap(screen);
            var area = (long)shown.Width * shown.Height;
            if (shown.Width >= Math.Min(MinimumShown, Bounds.Width) && shown.Height >= Math.Min(MinimumShown, Bounds.Height) && area > bestArea)
            {
                best = screen;
                bestArea = area;
            }
        }
        if (best is not { } home)
            return null;
        var width = Math.Min(Bounds.Width, home.Width);
        var height = Math.Min(Bounds.Height, home.Height);
        // Only what no longer fits moves: a window the player left half off the screen stays where it was, but one
        // whose top is above the screen's comes down to it, so that its title bar can be taken hold of.
        var x = width == Bounds.Width ? Bounds.X : home.X + (home.Width - width) / 2;
        var y = height == Bounds.Height ? Math.Max(Bounds.Y, home.Y) : home.Y + (home.Height - height) / 2;
        return this with { Bounds = new DesktopRect(x, y, width, height) };
    }
}
