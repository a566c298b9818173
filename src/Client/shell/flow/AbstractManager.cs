namespace Zor.Ingame.Core;

/// <summary>A scene component bound to a manager set.</summary>
public abstract class AbstractManager<TManagerSet> : Script
    where TManagerSet : class
{
    public TManagerSet? myManagerSet;

    public void SetGameSet(TManagerSet managerSet)
    {
        Debug.FilterLog("ok", "Manager Set " + GetType().FullName);
        myManagerSet = managerSet;
    }
}
