namespace Zor.Manager;

/// <summary>The lobby overlay and the battle page as the scene flow calls them; the shell's start-up connects them.</summary>
public static class LobbyHud
{
    /// <summary>Shows or hides the lobby HUD (top bar and navigation bar).</summary>
    public static Action<bool>? SetVisible { get; set; }

    /// <summary>The battle page's actions once the lobby has loaded.</summary>
    public static Action? LoadingComplete { get; set; }
}
