using Lib.Common.Engine;
using Lib.Zor.StaticInfo;
using Zor.Draft;
using Zor.Ingame;
using Zor.Manager;
using Zor.Templates.Shell;

namespace Zor.Client.Tests.Battle.Wiring;

/// <summary>The game's managers made as the start-up makes them, from the shipped tables and templates.</summary>
static class ShippedGame
{
    /// <summary>Loads both sets of tables, registers every template, makes both loaders' members and returns the manager set.</summary>
    public static ZorManagerSet Load(EngineScope engine)
    {
        Drain(StaticInfo.Instance.Init("data/json:", true));
        LoadingSteps.Current.LoadClientTables();
        ZorGame.Init();
        ShellGame.RegisterTemplates();
        ZorResourceManager.GetLobbyLoader()!.GetComponent<ZorLobbyLoader>()!.AutoInstantiate();
        ZorResourceManager.GetIngameLoader()!.GetComponent<ZorLoader>()!.AutoInstantiate();
        ZorGame.RefreshManagerSet();
        engine.Frames(1);
        return ZorGame.Main!;
    }

    public static void Drain(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
        {
        }
    }
}
