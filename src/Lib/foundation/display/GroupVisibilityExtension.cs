namespace Lib.Common.Engine.Utility;

/// <summary>Shows and hides a whole UI group at once.</summary>
public static class GroupVisibilityExtension
{
    /// <summary>Activates the group's object if needed, then makes it opaque and interactable.</summary>
    public static void Show(this UIGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!group.Node.ActiveSelf)
            group.Node.SetActive(true);
        group.Alpha = 1;
        group.Interactable = true;
    }

    /// <summary>Makes the group invisible and not interactable; the object stays active and its touch blocking as it was.</summary>
    public static void Hide(this UIGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.Alpha = 0;
        group.Interactable = false;
    }
}
