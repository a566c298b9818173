/*
 * Forwards calls on the manager to its position system, which only marks the drops here and moves
 * them in its own update.
 */
using Lib.Zor.EnumType.Reward;

namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorDroptemSystemPosition_Ext
{
    /// <summary>Magnet: every experience drop flies to the hero.</summary>
    public static void GetAll(this ZorDroptemManager mgr) => mgr.positionSystem.GetAllOf(DropItemType.Exp);

    public static void GetAllGold(this ZorDroptemManager mgr) => mgr.positionSystem.GetAllOf(DropItemType.Gold);

    /// <summary>
    /// A drop already flying keeps its speed, unlike with the two calls above, which restart it.
    /// </summary>
    public static void GetItem(this ZorDroptemManager mgr, ZorDroptem item) => mgr.positionSystem.GetItem(item);

    public static void Drop(this ZorDroptemManager mgr, ZorDroptem item) => mgr.positionSystem.Drop(item);
}
#pragma warning restore IDE1006
