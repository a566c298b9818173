namespace Diorama.Desktop;

/// <summary>How the window starts and what runs in it.</summary>
public sealed class HostOptions
{
    public string Title { get; init; } = "Zor";

    /// <summary>Seed of the engine's random source.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Builds the first scene, on the game thread, once the engine runs and the window exists.</summary>
    public Action? Start { get; init; }

    /// <summary>The window's height as a share of the display's; the width follows the 9:16 design.</summary>
    public float DisplayShare { get; init; } = 0.8f;

    /// <summary>Overrides the first window size in pixels, e.g. for tests.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Opens the window at the size and place, maximised or full screen, that the settings store says it was left
    /// at, when a screen still shows that place, and keeps where it is left there on closing.
    /// </summary>
    public bool RememberPlace { get; init; }
}
