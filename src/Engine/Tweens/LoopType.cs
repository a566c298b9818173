namespace Diorama;

/// <summary>How a looping tween starts each round: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
