namespace Diorama;

/// <summary>
/// Settings for a node and everything below it: alpha multiplies, and a group that is not interactable or does not
/// block the pointer makes its whole subtree so. With blocking off, presses fall through to whatever lies beneath.
/// </summary>
public sealed class UIGroup : Component
{
    float alpha = 1;
    bool interactable = true;
    bool blocksPointer = true;
    bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => alpha = MathX.Clamp01(value);
    }

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    public bool BlocksPointer
    {
        get => blocksPointer;
        set => blocksPointer = value;
    }

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => ignoreParentGroups = value;
    }
}
