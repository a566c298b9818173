namespace Zor.Manager;

/// <summary>Opens the run's pause screen; the battle sets it.</summary>
public static class IngamePause
{
    public static Action? Show { get; set; }
}
