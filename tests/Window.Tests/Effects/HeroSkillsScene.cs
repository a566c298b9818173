/*
 * Sets up a small playable world without the game's own start-up: static tables and templates
 * first, then the managers wired to each other, then the hero and a ring of monsters. Build
 * returns the finished scene, Cast swaps the running skill for another, and Dispose takes back
 * static state that would outlive the scene's nodes. Build must run before Cast, because the
 * manager properties are null until then.
 */
using Diorama;
using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Lobby;
using Zor.OptionStat;
using Zor.Templates;
using Zor.UI;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Window.Tests.Effects;

/// <summary>
/// The hero in an empty meadow with a ring of sturdy monsters, casting the game's own skills from the shipped
/// tables through the skill framework, its projectiles and their templates. The hero wears a Legend weapon, so the
/// weapon-grade skills show everything they can do.
/// </summary>
public sealed class HeroSkillsScene : IDisposable
{
    const string HeroKey = "DemonBlade";
    const string MobKey = "mob_showcase";

    public ZorSkillManager Skills { get; private set; } = null!;

    public ZorProjectileManager Projectiles { get; private set; } = null!;

    public ZorChar Hero { get; private set; } = null!;

    public static HeroSkillsScene Build()
    {
        var scene = new HeroSkillsScene();
        scene.BuildWorld();
        return scene;
    }

    /// <summary>
    /// Order matters here: the asset service and tables come before the rows added to them, and
    /// templates are registered before AddPlayer and AddMob ask for characters by key.
    /// </summary>
    void BuildWorld()
    {
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        ClientStaticData.Init(null);
        var tables = StaticInfo.Instance;
        tables.CharBaseInfos[HeroKey] = new CharBaseInfo { Key = HeroKey, Rsc = "hero_demonblade", BaseSpeed = 3, BaseHp = 600 };
        // Three rows with keys ending in 0 to 2; the modulo reuses names if there are fewer than
        // three. Speed 0 gives the monsters no walking speed.
        for (var i = 0; i < 3; i++)
            tables.MobInfos[MobKey + i] = new MobInfo { Key = MobKey + i, Rsc = MonsterTemplates.Names[i % MonsterTemplates.Names.Count], Speed = 0 };
        HeroTemplates.Register();
        MonsterTemplates.Register();
        HeroEffects.Register();
        HeroSkills.Register();
        TemplateSources.Resource = static path => Resources.Load<Node>(path);
        Resources.Register(ZorActionTagManager.TemplatePath, ZorActionTagManager.BuildTemplate);
        ZorActionTagLoader.LoadText = static _ => null;

        OpenAir.LayPlain(new Vector3(0, 17, -12));

        var chars = new Node("CharMgr").AddComponent<ZorCharManager>();
        Projectiles = new Node("ProjMgr").AddComponent<ZorProjectileManager>();
        Projectiles.CharMgr = chars;
        var stats = new Node("Stat").AddComponent<ZorStatManager>();
        stats.Run = new Playing();
        stats.ResetContext();
        stats.AddLobbyOption(new OptInfo { opt = "Att", val1 = 100 });
        stats.RefreshIngameStat();
        var node = new Node("SkillMgr");
        Skills = node.AddComponent<ZorSkillManager>();
        var factory = new Node("Factory");
        factory.SetParent(node, keepWorldPlace: false);
        Skills._Factory = factory.AddComponent<ZorSkillFactory>();
        Skills.CharMgr = chars;
        Skills.ProjMgr = Projectiles;
        Skills.StatMgr = stats;

        var inven = new Node("Inven").AddComponent<ZorInvenModel>();
        // The Legend weapon has to be in LobbyViews.InvenModel before the first cast, since that
        // static is how the equipment is made reachable from outside this scene.
        inven.Equipments.Refresh([new Rdb.Equipment { Serial = 1, Key = "Eq_Weapon_EC", EquipSlot = SlotType.Weapon, GradeNo = (byte)GradeType.Legend }], false);
        LobbyViews.InvenModel = inven;

        Hero = chars.AddPlayer(HeroKey)!;
        Hero.SetPos(Vector3.Zero, isUpdateTransform: true);
        for (var i = 0; i < 16; i++)
        {
            var mob = chars.AddMob(MobKey + i % 3)!;
            var angle = i * MathF.Tau / 16;
            // Distance cycles through 5.5, 7.3 and 9.1 in step with the monster key, so each key
            // keeps its own radius. For i = 4 the angle is a quarter turn and the monster stands
            // at about (7.3, 0, 0).
            var distance = 5.5f + i % 3 * 1.8f;
            mob.SetPos(new Vector3(MathF.Sin(angle) * distance, 0, MathF.Cos(angle) * distance), isUpdateTransform: true);
            // The maximum is raised before the current health, to a million, so that the targets
            // outlast all the casts made in one scene.
            mob.SetMaxHp(1_000_000);
            mob.SetHp(1_000_000);
        }
    }

    /// <summary>Ends every cast and pack of the skill before, so each picture shows one skill.</summary>
    public void Cast(int skillId, int level, float facing)
    {
        // Casts end before the projectiles are cleared, so a cast still running cannot add new
        // ones after the clearing.
        Skills.EndAllCasts();
        Projectiles.ClearAll();
        Hero.Model!.SetLocalAngle(facing);
        Skills.UseSkill(Hero, skillId, level);
    }

    public void Dispose()
    {
        LobbyViews.InvenModel = null;
        ZorAssetBundleManager.Use(null);
        Resources.Unregister(ZorActionTagManager.TemplatePath);
        TemplateSources.Resource = null;
        StaticInfo.UnInit();
    }

    /// <summary>
    /// Stands in for a run in progress: it reports play as on and offers no hero, so the stats come
    /// from the option added by hand.
    /// </summary>
    sealed class Playing : IStatRun
    {
        public bool IsPlay => true;

        public IStatHero? Hero => null;
    }
}
