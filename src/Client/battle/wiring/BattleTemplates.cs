using Zor.Draft;
using Zor.Ingame;
using Zor.Manager;
using Zor.OptionStat;

namespace Zor;

/// <summary>
/// The templates of the battle's managers: the in-game loader's members, and the character and stat managers the
/// lobby loader makes (they live through the lobby too). <see cref="Install"/> puts the battle into the shell.
/// </summary>
public static class BattleTemplates
{
    static bool moverBound;

    /// <summary>Adds the in-game loader with its member templates to the loader's template object.</summary>
    public static ZorLoader IngameLoader(Node node)
    {
        var loader = node.AddComponent<ZorIngameLoader>();
        loader.prProjectileManager = Node.Template("prProjectileManager").AddComponent<ZorProjectileManager>();
        loader.prDroptemManager = Node.Template("prDroptemManager").AddComponent<ZorDroptemManager>();
        var spawn = Node.Template("prSpawnManager");
        spawn.AddComponent<ZorSpawnPosition>();
        loader.prSpawnManager = spawn.AddComponent<ZorSpawnManager>();
        var skills = Node.Template("zorSkillManager");
        skills.AddComponent<ZorSkillFactory>();
        skills.AddComponent<ZorSkillSelect>();
        skills.AddComponent<ZorSKillDPS>();
        loader.zorSkillManager = skills.AddComponent<ZorSkillManager>();
        loader.prIngameLogic = Node.Template("prIngameLogic").AddComponent<ZorIngameLogic>();
        IngameViews?.Invoke(loader);
        return loader;
    }

    /// <summary>Fills the loader's camera rig, joystick and damage displays; their templates set it.</summary>
    public static Action<ZorIngameLoader>? IngameViews { get; set; }

    /// <summary>The lobby loader's battle members.</summary>
    public static void LobbyMembers(ZorLobbyLoader loader)
    {
        loader._ChrMgr = Node.Template("prCharManager").AddComponent<ZorCharManager>();
        loader._StatMgr = Node.Template("prStatManager").AddComponent<ZorStatManager>();
    }

    /// <summary>
    /// The scene flow starts runs through the battle, the saved run keeps the battle's records, and the pooled drops and projectiles are kept under their
    /// managers once those exist.
    /// </summary>
    public static void Install()
    {
        if (!moverBound)
        {
            moverBound = true;
            // The ground follows the hero's mover from the moment it starts.
            ZorControllerMovable.Started += static mover =>
            {
                var world = ZorGame.Main.OrNull()?.WorldMgr;
                if (world != null)
                    world.ChasingTarget = mover.Node;
            };
        }
        BattleViewWiring.Install();
        HeroSkills.Register();
        MonsterSkills.Register();
        // The action tags' manager is made on the first spawn and kept; without a template each spawn would search for it.
        Resources.Register(ZorActionTagManager.TemplatePath, ZorActionTagManager.BuildTemplate);
    }
}
