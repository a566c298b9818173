/*
 * Moves the visual objects of equipment and material boxes straight toward the hero, apart from
 * the position system's flight. Each StartAutoGet replaces the running routine, which waits, then
 * steps the boxes once a pass until none is left. The pickup itself comes from the trigger on the
 * visual object.
 */
using System.Collections;
using Lib.Zor.EnumType.Reward;

namespace Zor;

/// <summary>Pulls equipment and material boxes to the hero, starting 1 s after the latest box fell.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemSystemAutoGet : ZorDroptemManager.SubSystem
{
    /// <summary>Units per second.</summary>
    public const float PullSpeed = 10f;

    Routine? pull;

    ZorDroptemManager Manager => (ZorDroptemManager)MyManager;

    public void StartAutoGet()
    {
        StopRoutine(pull);
        pull = StartRoutine(coAutoGet());
    }

    static bool IsBox(ZorDroptem item) =>
        item is { isAvailable: true } && item.ItemType is DropItemType.EquipmentBox or DropItemType.MaterialBox;

    IEnumerator coAutoGet()
    {
        yield return Wait.Seconds(1.0);
        while (true)
        {
            var any = false;
            var hero = Manager.Hero;
            foreach (var item in MainContainer.GetRawList())
            {
                if (!IsBox(item))
                    continue;
                // Set before the hero check, so remaining boxes keep the routine alive while there
                // is no hero to pull them to.
                any = true;
                if (hero is null || item.visualObject.OrNull() is not { } visual)
                    continue;
                var d = hero.GetPos() - visual.Position;
                var dist = d.Length();
                // Skips a box already on the hero, where the division by distance would fail.
                if (dist >= 1e-5f)
                    visual.Position += d / dist * (Time.DeltaTime * PullSpeed);
            }
            if (!any)
                break;
            yield return null;
        }
        Debug.FilterLog("Ingame", "coAutoGet End");
        pull = null;
    }
}
#pragma warning restore IDE1006
