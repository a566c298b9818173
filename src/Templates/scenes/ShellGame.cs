using Zor.EntryPoint;
using Zor.Manager;

namespace Zor.Templates.Shell;

/// <summary>Puts the game together once the engine runs: services bound, scenes and templates registered, entry scene loaded.</summary>
public static class ShellGame
{
    public static void Start()
    {
        ClientStartup.Install();
        RegisterTemplates();
        Scenes.Load(ShellSceneNames.Entry);
    }

    /// <summary>The scenes, the templates of every screen and the battle's hooks; a second call changes nothing.</summary>
    public static void RegisterTemplates()
    {
        ShellTemplates.Register();
        BattleTemplates.Install();
        BattlePageTemplates.Register();
        Lobby.LobbyPopupTemplates.Register();
        InventoryTemplates.Register();
        Lobby.ChallengeTemplates.Register();
        ShopPageTemplates.Register();
        Lobby.TutorialTemplates.Register();
    }
}
