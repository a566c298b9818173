using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Reward;
using Lib.Zor.StaticInfo;
using Zor.Draft;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Templates;
using Zor.Templates.Shell;

namespace Zor.Client.Tests.Battle.Wiring;

/// <summary>
/// The battle put together as the game does it: the repository's tables, the shell's loader templates with the
/// battle's members, the manager set and the scene flow's start of a run. Only the world, the bolt and the drops
/// are bare stand-ins, and the hero's bolt is cast by a small skill of this test.
/// </summary>
public sealed class BattleWiringTests
{
    const int BoltSkill = 1;

    /// <summary>Shoots the level's pack at the nearest monster, for the run's attack.</summary>
    sealed class AimedBolt : ZorBaseSkill
    {
        public override void Active(int sidx, ZorChar caster)
        {
            base.Active(sidx, caster);
            if (GetSkillLevelData() is not { } level || Manager.OrNull()?.ProjMgr.OrNull() is not { } projectiles || Manager!.CharMgr.OrNull() is not { } chars)
                return;
            var from = caster.GetPos();
            var angle = chars.GetNearstEnemyLookAngle(caster.TeamID, from, Vector3.Zero);
            projectiles.AddLocal(NewPack(level.EffectId, level, from, angle, HeroDamage(level)));
        }
    }

    [Fact]
    public void Stage_one_loads_through_the_real_loader_the_auto_fire_kills_monsters_that_drop_experience_and_a_saved_run_comes_back()
    {
        using var engine = new EngineScope(5);
        var hooks = LobbyHooks.Current;
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        try
        {
            Drain(StaticInfo.Instance.Init("data/json:", true));
            LoadingSteps.Current.LoadClientTables();
            Assert.NotNull(ClientStaticData.SkillDatas[BoltSkill]);
            RegisterStandIns();
            ZorGame.Init();
            ShellTemplates.Register();
            BattleTemplates.Install();
            Zor.Templates.BattlePageTemplates.Register();
            Zor.Templates.InventoryTemplates.Register();

            ZorResourceManager.GetLobbyLoader()!.GetComponent<ZorLobbyLoader>()!.AutoInstantiate();
            ZorResourceManager.GetIngameLoader()!.GetComponent<ZorLoader>()!.AutoInstantiate();
            ZorGame.RefreshManagerSet();
            engine.Frames(1);
            var set = ZorGame.Main!;
            Assert.NotNull(set.IngameLoader);
            Assert.NotNull(set.CharMgr);
            Assert.NotNull(set.StatMgr);

            LobbyHooks.Current.StartRun(1, isPractice: false, continueWave: 0);
            var logic = set.IngameLogic!;
            Assert.True(logic.IsPlay);
            var hero = set.CharMgr!.MyChar()!;
            Assert.Equal(MyInfo.Instance.CharKey, hero.protoId);
            Assert.Equal(600, hero.GetMaxHp());
            Assert.NotNull(set.WorldMgr);
            Assert.Same(set.SkillMgr, set.SkillMgr!.Select!.SkillMgr);
            set.SkillMgr.Select.SelectNormalSkill(BoltSkill);

            var spawned = 0;
            var hurt = new HashSet<int>();
            set.SpawnMgr!.OnMobSpawn += _ => spawned++;
            var expDrops = 0;
            for (var step = 0; step < 50 * 40 && (set.SpawnMgr.totalKillCount < 5 || expDrops == 0); step++)
            {
                engine.Frames(1, Time.FixedDeltaTime);
                foreach (var mob in set.CharMgr.GetRawList())
                {
                    if (mob is { isAvailable: true, TeamID: ZorConst.Local_TeamMob } && mob.CurHp() < mob.GetMaxHp())
                        hurt.Add(mob.uID);
                }
                expDrops = Math.Max(expDrops, set.DroptemMgr!.GetRawList().Count(drop => drop is { isAvailable: true, ItemType: DropItemType.Exp }));
            }

            Assert.True(spawned >= 5, "spawned " + spawned + ", stage clock " + set.SpawnMgr.curTime);
            Assert.True(hurt.Count >= 5, "hurt " + hurt.Count);
            Assert.True(set.SpawnMgr.totalKillCount >= 5, "killed " + set.SpawnMgr.totalKillCount);
            Assert.True(expDrops > 0, "no experience on the ground");
            Assert.True(hero.IsLive);

            // The saved run's records come back over a run that went on without them.
            set.SpawnMgr.AddGainGold(37);
            logic.SetPlayerLevel(3);
            hero.SetHp(250);
            var clock = set.SpawnMgr.curTime;
            set.SaveMgr!.Save();
            Assert.Equal(1, set.SaveMgr.ReadStage()!.Value.Stage);
            logic.SetPlayerLevel(1);
            hero.SetHp(600);
            set.SpawnMgr.AddGainGold(5);
            engine.Seconds(1, Time.FixedDeltaTime);
            set.SaveMgr.ContinueGame();
            Assert.Equal(3, logic.PlayerLv);
            Assert.Equal(250, hero.CurHp());
            Assert.Equal(37, set.SpawnMgr.GainGold);
            Assert.Equal(clock, set.SpawnMgr.curTime);
            Assert.Equal(BoltSkill, Assert.Single(set.SkillMgr.Select.selectNormalSkillIds).Key);

            set.IngameLoader!.UnloadIngame();
            engine.Frames(1);
            Assert.DoesNotContain(set.CharMgr.GetRawList(), chr => chr.isAvailable);
        }
        finally
        {
            LobbyHooks.Current = hooks;
            ZorGameSaveManager.Battle = null;
            PrefsManager.DeleteAll();
            BaseGame<ZorManagerSet>.ResetForTests();
            ZorSkillIdTable.Unregister(BoltSkill);
            UnregisterStandIns();
            StaticInfo.UnInit();
            ZorAssetBundleManager.Use(null);
        }
    }

    static void Drain(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
        {
        }
    }

    static readonly string[] DropAddresses = ["prop:exp_small", "prop:exp_medium", "prop:exp_large", "prop:exp_huge"];

    static void RegisterStandIns()
    {
        ZorSkillIdTable.Register<AimedBolt>(BoltSkill);
        BundleTemplates.Register("world:prworld1", static () =>
        {
            var world = Node.Template("prworld1");
            world.AddComponent<ZorWorldController>();
            return world;
        });
        Resources.Register(ZorResourceManager.ProjectileFolder + "pt_bolt", static () =>
        {
            var bolt = Node.Template("bolt");
            var ball = bolt.AddComponent<CircleCollider>();
            ball.Radius = 0.3f;
            ball.IsTrigger = true;
            return bolt;
        });
        foreach (var address in DropAddresses)
        {
            BundleTemplates.Register(address, () =>
            {
                var drop = Node.Template(address);
                var trigger = drop.AddComponent<CircleCollider>();
                trigger.Radius = 0.3f;
                trigger.IsTrigger = true;
                drop.AddComponent<ZorDroptemCollision>();
                return drop;
            });
        }
    }

    static void UnregisterStandIns()
    {
        BundleTemplates.Unregister("world:prworld1");
        Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_bolt");
        foreach (var address in DropAddresses)
            BundleTemplates.Unregister(address);
        foreach (var name in HeroTemplates.Names)
            BundleTemplates.Unregister("player:" + name);
        foreach (var name in MonsterTemplates.Names)
            BundleTemplates.Unregister("char:" + name);
        BundleTemplates.Unregister("player:_pritemchecker");
        BundleTemplates.Unregister("player:_prDirrectionArrow");
    }
}
