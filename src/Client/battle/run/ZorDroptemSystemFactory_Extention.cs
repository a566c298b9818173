/*
 * Screens a requested drop, then has the factory create it and put it in place. Null isn't always
 * a failure: the experience may have gone into a gem already lying.
 */
using Lib.Zor.EnumType.Reward;

namespace Zor;

#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorDroptemSystemFactory_Extention
{
    /// <summary>The one way to make a drop; none for an experience drop worth nothing.</summary>
    public static ZorDroptem? AddDroptem(this ZorDroptemManager mgr, DropItemType tp, int aVal, string? sVal, Vector3 position)
    {
        if (tp == DropItemType.Exp && aVal == 0)
        {
            Debug.LogError("zero Exp Error");
            return null;
        }
        // At 3000 live gems, a new 5-point gem adds 5 to a lying one instead.
        if (tp == DropItemType.Exp && mgr.positionSystem.MergeIntoOldestGem(aVal))
            return null;
        var item = mgr.factory.Create(new ZorDroptem.Param(tp, aVal, sVal));
        mgr.factory.SetPosition(item, position);
        return item;
    }
}
#pragma warning restore IDE1006
