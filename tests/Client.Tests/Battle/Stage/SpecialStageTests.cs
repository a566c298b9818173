using Lib.Common.Engine;
using Lib.Zor.EnumType.Reward;
using Zor.Client.Tests.Battle.Wiring;
using Zor.Ingame;
using Zor.Manager;

namespace Zor.Client.Tests.Battle.Stage;

/// <summary>The daily stages: the gold-ore stage through the real loader with the shipped world and spawn table, and the material stage's box multipliers.</summary>
public sealed class SpecialStageTests
{
    [Fact]
    public void The_ore_sheds_each_step_of_gold_once_and_a_killing_blow_sheds_the_rest_before_the_stage_ends()
    {
        using var engine = new EngineScope(5);
        try
        {
            var set = ShippedContent.LoadGame();
            engine.Frames(1);
            // Highest chapter 7: stage level 2, each drop worth 1000 + 2 x 200.
            MyInfo.Instance.Licenses[7] = new Lib.Zor.Model.Rdb.License { StageLv = 7 };
            // A continued run of the same day keeps its saved jackpot.
            ZorWorld2000.preserveJackpot = 2;

            LobbyHooks.Current.StartRun(2000, isPractice: false, continueWave: 0);
            var world = set.WorldMgr!.GetComponent<ZorWorld2000>()!;
            Assert.NotNull(world);
            engine.Frames(1, Time.FixedDeltaTime);
            Assert.Equal(2, world.jackPot);
            Assert.Equal(0, ZorWorld2000.preserveJackpot);
            var saved = set.SaveMgr!.ReadStage()!.Value;
            Assert.Equal((2000, 2), (saved.Stage, saved.WorldJackpot));
            // A daily stage is saved to start again from its first wave, fresh clock and no gold: only the jackpot stays.
            set.SpawnMgr!.AddGainGold(700);
            set.SpawnMgr.curWave = set.SpawnMgr.curSpawnData!.wave![1];
            set.SaveMgr.Save();
            var stored = System.Text.Json.JsonSerializer.Deserialize<ZorSpawnManager.SaveData>(PrefsManager.Storage.GetString(PrefsKey.SaveStage)!, new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
            Assert.Equal((2000, 0, 0, 0f), (stored.curStage, stored.curWave, stored.gainGold, stored.curTime));
            Assert.Equal((2000, 0, 2), (set.SaveMgr.ReadStage()!.Value.Stage, set.SaveMgr.ReadStage()!.Value.Wave, set.SaveMgr.ReadStage()!.Value.WorldJackpot));
            set.SpawnMgr.curWave = set.SpawnMgr.curSpawnData.wave[0];
            Assert.Equal(2, world.GoldStageLevel);
            Assert.Equal(1400, world.GoldAmount);
            Assert.Equal(1.8f, world.HpFacor);

            for (var i = 0; i < 50 * 10 && world.GoldOre is null; i++)
                engine.Frames(1, Time.FixedDeltaTime);
            var ore = world.GoldOre!;
            Assert.NotNull(ore);

            Assert.Equal((int)(20000 * 1.8f), ore.GetMaxHp());
            int Gold() => set.DroptemMgr!.GetRawList().Count(static drop => drop is { isAvailable: true, ItemType: DropItemType.Gold, Value: 1400 });

            // 91 % left: steps 0 to 3, five drops each doubled by the jackpot; a hit to 50 % sheds steps 4 to 24 at once.
            ore.SetHp(ore.GetMaxHp() * 91 / 100);
            engine.Frames(1, Time.FixedDeltaTime);
            Assert.Equal(4 * 10, Gold());
            engine.Frames(3, Time.FixedDeltaTime);
            Assert.Equal(4 * 10, Gold());
            ore.SetHp(ore.GetMaxHp() / 2);
            engine.Frames(1, Time.FixedDeltaTime);
            Assert.Equal(25 * 10, Gold());

            // From 50 % straight to nothing in one frame: every step left still pays, and the end wave closes the stage.
            ore.Damage(ore.CurHp() + 1);
            for (var i = 0; i < 10 && !set.SpawnMgr!.stageEnd; i++)
                engine.Frames(1, Time.FixedDeltaTime);
            Assert.True(world.checkEndGame);
            Assert.True(set.SpawnMgr!.stageEnd);
            Assert.All(world.dropGold, Assert.True);
        }
        finally
        {
            ZorWorld2000.preserveJackpot = 0;
            BattleWiringTests.UnregisterTemplates();
            ShippedContent.Unload();
        }
    }

    [Theory]
    [InlineData(1, 12, 6f, 3f)]
    [InlineData(2, 12, 12f, 6f)]
    [InlineData(1, 3, 2f, 1f)]
    public void The_material_stage_multiplies_its_boxes_by_level_and_jackpot(int jackpot, int chapter, float boss, float elite)
    {
        using var engine = new EngineScope(5);
        var world = new Node("world").AddComponent<ZorWorld2001>();
        world.jackPot = jackpot;
        world.SetStage(chapter);
        Assert.Equal((boss, elite), (world.BossDropBonus, world.EliteDropBonus));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(12, 3)]
    public void The_stage_level_follows_the_highest_chapter_in_fives(int chapter, int level) =>
        Assert.Equal(level, SpecialStage.StageLevel(chapter));
}
