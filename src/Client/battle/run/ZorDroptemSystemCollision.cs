namespace Zor;

/// <summary>Binds each new drop to the trigger on its visual object.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorDroptemSystemCollision : ZorDroptemManager.SubSystem
{
    public override void OnAdd(ZorDroptem obj, ZorDroptem.Param param)
    {
        if (obj.visualObject.OrNull() is { } visual)
            visual.GetComponentInChildren<ZorDroptemCollision>(includeInactive: true).OrNull()?.SetEntity(obj);
    }
}
#pragma warning restore IDE1006
