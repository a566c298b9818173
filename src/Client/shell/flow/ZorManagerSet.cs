using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// The registry of the managers, loaders and screens of lobby and battle, filled by scene search. Each member's
/// type belongs to the subsystem that builds it; members join here as those types come in.
/// </summary>
public class ZorManagerSet : Script
{
    [AutoFindInScene]
    public ZorGameSaveManager? SaveMgr;

    [AutoFindInScene]
    public UI.UIHud? HudUI;

    [AutoFindInScene]
    public UI.TopInfo.UITop? TopUI;
}
