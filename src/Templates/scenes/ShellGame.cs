using Zor.EntryPoint;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>Puts the game together once the engine runs: services bound, scenes and templates registered, entry scene loaded.</summary>
public static class ShellGame
{
    public static void Start()
    {
        ClientStartup.Install();
        ShellTemplates.Register();
        BattleTemplates.Install();
        BattlePageTemplates.Register();
        InventoryTemplates.Register();
        Scenes.Load(ShellSceneNames.Entry);
    }
}
