/*
 * Switches a view through its group's alpha, pointer blocking and interactivity together, leaving
 * the node's active state alone; Init hides all three views, and a null group is ignored.
 */
namespace Zor.UI;

/// <summary>The entry scene's three views, each shown or hidden as a whole.</summary>
public sealed class EntryViewGroup : Script
{
    public UIGroup? Logo;
    public UIGroup? Title;
    public UIGroup? BundleUpdate;

    public void Init()
    {
        Show(Logo, false);
        Show(Title, false);
        Show(BundleUpdate, false);
    }

    public static void Show(UIGroup? group, bool visible)
    {
        if (group == null)
            return;
        group.Alpha = visible ? 1 : 0;
        group.BlocksPointer = visible;
        group.Interactable = visible;
    }

    public static bool IsShown(UIGroup? group) => group != null && group.Alpha > 0;
}
