/*
 * Plays stage 1 from loading to the lobby in one long test, so each phase rests on the state the
 * one before it left. ShippedContent.LoadGame gives the manager set, the lobby hook starts the
 * run, and fixed engine steps then drive spawning, firing, kills and drops without any player
 * input. The same run is then steered, saved, altered, restored and left. Templates are registered
 * globally, so UnregisterTemplates must take them back before another test loads the game, and
 * ChapterStageTests calls it for the same reason.
 */
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Reward;
using Zor.Draft;
using Zor.Ingame;
using Zor.Ingame.Core;
using Zor.Manager;
using Zor.Templates;

namespace Zor.Client.Tests.Battle.Wiring;

/// <summary>
/// The battle put together as the game does it: the repository's tables, the shell's loader templates with the
/// battle's members, the manager set and the scene flow's start of a run, with the game's own hero skill, world
/// and drops.
/// </summary>
public sealed class BattleWiringTests
{
    /// <summary>
    /// The one skill the hero is given here; the damage meter and the restored selection are both
    /// looked up by this id.
    /// </summary>
    const int BoltSkill = ZorConst.Skill_MultiShot;

    [Fact]
    public void Stage_one_loads_through_the_real_loader_the_auto_fire_kills_monsters_that_drop_experience_and_a_saved_run_comes_back()
    {
        // Declared outside the try, so the finally block unregisters templates and unloads content
        // while the engine still exists; the engine is disposed last.
        using var engine = new EngineScope(5);
        try
        {
            var set = ShippedContent.LoadGame();
            engine.Frames(1);
            Assert.NotNull(ClientStaticData.SkillDatas[BoltSkill]);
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
            // No key is pushed before the W step further down, so the kills counted below come
            // from skills firing by themselves.
            set.SkillMgr.Select.SelectNormalSkill(BoltSkill);

            var spawned = 0;
            var hurt = new HashSet<int>();
            set.SpawnMgr!.OnMobSpawn += _ => spawned++;
            var expDrops = 0;
            // Ends early once five kills and one experience drop are seen. The ceiling is 50 * 40
            // = 2000 fixed steps, which is 40 seconds of game time at 0.02 s a step.
            for (var step = 0; step < 50 * 40 && (set.SpawnMgr.totalKillCount < 5 || expDrops == 0); step++)
            {
                engine.Frames(1, Time.FixedDeltaTime);
                // Keyed by uID in a set, so a monster that stays wounded over many steps counts
                // once.
                foreach (var mob in set.CharMgr.GetRawList())
                {
                    if (mob is { isAvailable: true, TeamID: ZorConst.Local_TeamMob } && mob.CurHp() < mob.GetMaxHp())
                        hurt.Add(mob.uID);
                }
                // Keeps the highest count seen, so a drop that has gone again by a later step
                // doesn't undo the evidence.
                expDrops = Math.Max(expDrops, set.DroptemMgr!.GetRawList().Count(drop => drop is { isAvailable: true, ItemType: DropItemType.Exp }));
            }

            // The loop may also have stopped at its step limit, so each goal is checked apart,
            // with its count in the message.
            Assert.True(spawned >= 5, "spawned " + spawned + ", stage clock " + set.SpawnMgr.curTime);
            Assert.True(hurt.Count >= 5, "hurt " + hurt.Count);
            Assert.True(set.SpawnMgr.totalKillCount >= 5, "killed " + set.SpawnMgr.totalKillCount);
            Assert.True(expDrops > 0, "no experience on the ground");
            Assert.True(hero.IsLive);

            // The view follows the run: the camera and the stick hold the hero, hits float numbers and feed the meter.
            var mover = BattleViewWiring.MoverOf(hero)!;
            Assert.Same(mover, set.ControllUI!.moveTarget);
            Assert.Same(mover.Node, ZorCameraManager.Instance!.Target);
            Assert.True(set.IngameDamageFont!.Pool.count > 0, "no damage number was shown");
            Assert.True(set.SkillMgr._Dps!.skillDpsInfos[BoltSkill].totalDamage > 0, "the meter has no damage of the bolt");
            var start = hero.GetPos();
            Diorama.Input.PushKey(Key.W, down: true);
            engine.Seconds(0.5, Time.FixedDeltaTime);
            Diorama.Input.PushKey(Key.W, down: false);
            // One more step lets the released key take effect before the position is read.
            engine.Frames(1, Time.FixedDeltaTime);
            Assert.True(hero.GetPos().Z - start.Z > 0.5f, "W didn't walk the hero forward: " + (hero.GetPos() - start));

            // The saved run's records come back over a run that went on without them.
            set.SpawnMgr.AddGainGold(37);
            logic.SetPlayerLevel(3);
            hero.SetHp(250);
            // Read right before saving with no frame between, so the restored clock can be
            // compared exactly.
            var clock = set.SpawnMgr.curTime;
            set.SaveMgr!.Save();
            Assert.Equal(1, set.SaveMgr.ReadStage()!.Value.Stage);
            // Level, health and gold are all moved away from the saved values, and a second of
            // play moves the clock. Gold goes from 37 to 42, so reading 37 afterwards proves a
            // restore.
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

            // Puts a number on screen just before leaving, so the empty list below shows that
            // going to the lobby clears it.
            set.IngameDamageFont.Show(hero.Model!.Node, 5, Zor.UI.Ingame.DamageFontType.Heal);
            LobbyHooks.Current.OnLoadLobby();
            engine.Frames(1);
            Assert.Empty(set.IngameDamageFont.Showing);
            Assert.DoesNotContain(set.CharMgr.GetRawList(), chr => chr.isAvailable);
        }
        finally
        {
            UnregisterTemplates();
            ShippedContent.Unload();
        }
    }

    /// <summary>Takes back the hero and monster templates, with the hero's item checker and direction arrow.</summary>
    internal static void UnregisterCharacters()
    {
        // The prefix and name must match the key used at registration, here "player:" for heroes
        // and "char:" for monsters.
        foreach (var name in HeroTemplates.Names)
            BundleTemplates.Unregister("player:" + name);
        foreach (var name in MonsterTemplates.Names)
            BundleTemplates.Unregister("char:" + name);
        BundleTemplates.Unregister("player:_pritemchecker");
        BundleTemplates.Unregister("player:_prDirrectionArrow");
    }

    internal static void UnregisterTemplates()
    {
        // Effects are held by Resources under a folder path, unlike the characters, world pieces
        // and drops, which BundleTemplates holds under prefixed keys.
        foreach (var name in HeroEffects.Names)
            Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + name);
        foreach (var name in MonsterSkillEffects.Names)
            Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + name);
        UnregisterCharacters();
        foreach (var name in WorldTemplates.Names)
            BundleTemplates.Unregister("world:" + name);
        foreach (var key in DropTemplates.Keys)
            BundleTemplates.Unregister("prop:" + key);
        // The lucky box is named by the drop templates but sits under the "char:" prefix, so the
        // "prop:" loop doesn't reach it.
        BundleTemplates.Unregister("char:" + DropTemplates.LuckyBoxName);
    }
}
