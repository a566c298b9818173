namespace Diorama;

/// <summary>The window's drawable area, set by the host; a headless run keeps the design size.</summary>
public static class Screen
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    /// <summary>Drawable width in pixels.</summary>
    public static int Width { get; private set; } = DesignWidth;

    /// <summary>Drawable height in pixels.</summary>
    public static int Height { get; private set; } = DesignHeight;

    /// <summary>Keeps the display from dimming or sleeping while the game runs; the host applies it.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Raised on the game thread after the size changed.</summary>
    public static event Action? Resized;

    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    internal static void Reset()
    {
        Width = DesignWidth;
        Height = DesignHeight;
        NeverSleep = false;
        Resized = null;
    }
}
