namespace Zor.UI;

/// <summary>The tutorial's lock as the badges see it: a badge counts nothing until the step that opens its control.</summary>
public static class RedDotGate
{
    public static bool Locked(int step) => UIContentIcon.LockState(step);
}
