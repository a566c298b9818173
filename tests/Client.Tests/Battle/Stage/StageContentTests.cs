using System.Text.Json;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Reward;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.StaticInfo;
using Zor.Ingame;
using Zor.Templates;

namespace Zor.Client.Tests.Battle.Stage;

/// <summary>
/// Walks every stage that has a spawn table, as the repository holds them, and resolves what a run of it will
/// ask for: waves as the stage driver reads them, monsters with their templates, drop tables, music, the world,
/// and the shots and drops the monsters leave.
/// </summary>
public sealed class StageContentTests : IDisposable
{
    readonly EngineScope engine = new(3);

    public StageContentTests()
    {
        ShippedContent.ReadTables();
        MonsterTemplates.Register();
        WorldTemplates.Register();
        DropTemplates.Register();
        MonsterShotTemplates.Register();
    }

    public void Dispose()
    {
        foreach (var name in MonsterTemplates.Names)
            BundleTemplates.Unregister("char:" + name);
        foreach (var name in WorldTemplates.Names)
            BundleTemplates.Unregister("world:" + name);
        foreach (var key in DropTemplates.Keys)
            BundleTemplates.Unregister("prop:" + key);
        BundleTemplates.Unregister("char:" + DropTemplates.LuckyBoxName);
        foreach (var key in MonsterShotTemplates.Keys)
            Resources.Unregister(ZorResourceManager.ProjectileFolder + "pt_" + key);
        ClientStaticData.EffectPackDatas.Clear();
        ClientStaticData.SkillDatas.Clear();
        StaticInfo.UnInit();
        ZorAssetBundleManager.Use(null);
        engine.Dispose();
    }

    static HashSet<string> SoundKeys()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoContent.Folder, "sound", "soundlist.json")));
        return [.. doc.RootElement.EnumerateObject().SelectMany(static group => group.Value.EnumerateArray()).Select(static e => e.GetProperty("key").GetString()!)];
    }

    static IEnumerable<int> SpawnStages() =>
        Directory.GetFiles(Path.Combine(RepoContent.Folder, "cdata", "spawn"), "*.json").Select(static f => int.Parse(Path.GetFileNameWithoutExtension(f), System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void Every_stage_with_a_spawn_table_resolves_its_waves_monsters_drops_music_and_world()
    {
        var sounds = SoundKeys();
        var stages = SpawnStages().ToList();
        Assert.Contains(1, stages);
        foreach (var stage in stages)
        {
            var data = ClientStaticData.LoadStage(stage);
            Assert.NotNull(data);
            Assert.Equal(stage, data.stage_no);
            Assert.Contains(data.bgm!, sounds);
            var waves = data.wave!;
            Assert.True(waves[^1].end_stage, "the last wave ends the stage");
            var timed = 0;
            for (var i = 0; i < waves.Length; i++)
            {
                var wave = waves[i];
                Assert.Equal(i, wave.wave_no);
                if (wave.end_stage)
                {
                    Assert.Equal(waves.Length - 1, i);
                    continue;
                }
                var mobs = wave.mob ?? [];
                var boss = mobs.Any(static m => m.mob_grade == ZorCharMobData.GradeBoss);
                // A boss stops the clock and the boxes for good, so it belongs to the last played wave; the
                // endless stage, whose clock runs on past its bosses, has one every few waves.
                if (boss && !data.IsInfiniteStage)
                    Assert.Equal(waves.Length - 2, i);
                if (wave.end_time > 0 && !boss)
                {
                    // A timed wave ends on its clock alone, or early when its elite falls; never on the first kill.
                    Assert.True(wave.end_boss_kill_count == 1 || (wave.end_elite_kill_count > 0 && wave.end_kill_count >= 0), "wave " + i);
                    timed += wave.end_time;
                }
                // The gold ore stands where it is.
                foreach (var mob in mobs)
                    AssertMonster(mob.mob_id!, pushable: mob.mob_id != ZorWorld2000.GoldOreKey);
            }
            // An endless stage's clock counts up, so only a countdown must outlast its waves.
            Assert.True(data.IsInfiniteStage || data.limit_time > timed, "the clock outlasts the timed waves");
            foreach (var rule in data.DropItemInfos ?? [])
            {
                foreach (var table in rule.tableinfos ?? [])
                    Assert.True(StaticInfo.Instance.DropItemTableInfoDic!.ContainsKey(table.table_id!), table.table_id);
            }
            if (data.lucky_box_cooltime > 0)
            {
                Assert.True(StaticInfo.Instance.DropItemTableInfoDic!.ContainsKey(data.lucky_box_droptable_id!));
                AssertMonster(ZorSpawnManager.LuckyBoxKey, pushable: false);
            }
            if (StaticInfo.Instance.StageInfos[stage, false] is { StageType: StageType.Chapter } info)
            {
                // A star for a wave needs a wave below the last one played, which a win reports.
                foreach (var star in info.AchievementRewards ?? [])
                    Assert.True(star.WaveNo < waves.Length - 2, "star wave " + star.WaveNo);
            }
            AssertWorld(stage);
        }
    }

    /// <summary>Keys the client writes out name rows of the tables, or a reward or a red dot quietly shows nothing.</summary>
    [Fact]
    public void The_clients_fixed_keys_name_rows_of_the_tables()
    {
        var tables = StaticInfo.Instance;
        foreach (var weapon in new[] { ZorSpawnManager.OfflineRewardWeapon, Zor.UI.ItemSlotOrder.TutorialFirstKey, Lib.Zor.Constant.Tutorial.TutorialWeapon })
            Assert.True(tables.EquipmentInfos.Exist(weapon), weapon);
        Assert.True(tables.MaterialInfos.Exist(Zor.UI.TopInfo.TopInfoElement.ImprintingPiece));
        Assert.True(tables.AttendanceInfos.Exist(Zor.UI.AttendanceRedDotModel.AttendanceId));
        Assert.True(tables.EventInfos.Exist(Zor.UI.EventMissionRedDotHelper.EventId));
    }

    [Fact]
    public void Chapter_one_can_drop_every_kind_of_drop_and_each_drop_table_adds_up_to_one()
    {
        var tables = StaticInfo.Instance.DropItemTableInfoDic!;
        foreach (var (key, rows) in tables)
            Assert.True(Math.Abs(rows.Sum(static r => r.Probability) - 1) < 1e-6, key);

        var data = ClientStaticData.LoadStage(1)!;
        var keys = (data.DropItemInfos ?? []).SelectMany(static rule => rule.tableinfos ?? []).Select(static t => t.table_id!)
            .Append(data.lucky_box_droptable_id!);
        var kinds = keys.SelectMany(key => tables[key]).Select(static r => r.DropItemType).Where(static t => t != DropItemType.Unknown).ToHashSet();
        // Experience comes with every kill rather than from a table.
        var expected = Enum.GetValues<DropItemType>().Where(static t => t is not (DropItemType.Unknown or DropItemType.Exp)).ToHashSet();
        Assert.Subset(kinds, expected);
    }

    static void AssertMonster(string key, bool pushable)
    {
        Assert.True(StaticInfo.Instance.MobInfos.TryGet(key, out var info), key);
        var template = BundleTemplates.Load("char:" + info.Rsc);
        Assert.NotNull(template);
        Assert.NotNull(template.GetComponentInChildren<ZorCharModelController>(includeInactive: true));
        var bodies = template.GetComponentsInChildren<Collider>(includeInactive: true).Where(static c => !c.IsTrigger).ToList();
        Assert.Single(bodies);
        Assert.Equal(pushable, template.GetComponent<Body>()!.Pushable);
        foreach (var thrower in template.GetComponents<ZorAIMoveAndThrow>())
            AssertPack(thrower._SkillId);
        foreach (var thrower in template.GetComponents<ZorAIMoveAndThrowWithAni>())
            AssertPack(thrower._Skill.Id);
    }

    static void AssertPack(int id)
    {
        var pack = ClientStaticData.EffectPackDatas[id];
        Assert.NotNull(pack);
        Assert.NotNull(Resources.Load<Node>(ZorResourceManager.ProjectileFolder + "pt_" + pack.rscname));
        // A pack hurts only when it collides, pierces and takes the enemy side.
        Assert.True(pack.col_ch && pack.piercing >= 1 && pack.iff == 4, "pack " + id);
        Assert.Contains(pack.sound.key!, SoundKeys());
    }

    static void AssertWorld(int stage)
    {
        var template = BundleTemplates.Load("world:prworld" + ZorIngameLoader.WorldName(stage));
        Assert.NotNull(template);
        var world = template.GetComponentInChildren<ZorWorldController>(includeInactive: true)!;
        Assert.NotEmpty(world._TileTemplates);
        var grid = world._TileSize * world._TileCnt;
        var spawn = ZorClientConfig.Data!.Spawn!;
        Assert.Equal(grid / 2, world._ViewSize);
        // The ground wraps beyond where monsters appear, and they appear off screen (about 12 units ahead at most).
        Assert.True(world._ViewSize > spawn.Rad && spawn.Rad > 12f, "spawn radius " + spawn.Rad);
    }

    [Fact]
    public void Each_drop_look_has_its_template_with_a_pickup_trigger()
    {
        var keys = ClientStaticData.DropExpDatas.GetList().Select(static d => d.resource!).Concat(DropTemplates.Keys).Distinct();
        foreach (var key in keys)
        {
            var drop = BundleTemplates.Load("prop:" + key);
            Assert.NotNull(drop);
            Assert.NotNull(drop.GetComponent<ZorDroptemCollision>());
            Assert.True(drop.GetComponent<CircleCollider>()!.IsTrigger, key);
        }
    }

    [Fact]
    public void The_endless_waves_bring_each_chapter_in_turn_from_the_wave_it_unlocks()
    {
        var endless = ClientStaticData.LoadStage(1000)!;
        var waves = endless.wave!;
        var starts = endless.startWaveInfos!;
        Assert.Equal(Enumerable.Range(1, 7), starts.Keys);
        var lastBoss = 0;
        foreach (var (chapter, start) in starts)
        {
            var own = ClientStaticData.LoadStage(chapter)!.wave!.SelectMany(static w => w.mob ?? []).ToList();
            var end = starts.TryGetValue(chapter + 1, out var next) ? next : start + 5;
            var block = waves[start..end].SelectMany(static w => w.mob ?? []).ToList();
            // The chapter's own kinds, elite and boss, and nothing from elsewhere.
            Assert.Equal(own.Select(static m => m.mob_id).ToHashSet(), block.Select(static m => m.mob_id).ToHashSet());
            var boss = block.Single(m => m.mob_id == own.Single(static o => o.mob_grade == ZorCharMobData.GradeBoss).mob_id);
            Assert.True(boss.hp > lastBoss, "chapter " + chapter + " boss is tougher than the last");
            lastBoss = boss.hp;
            // It comes as a boss, under the boss gauge, and its fall ends its wave.
            Assert.Equal(ZorCharMobData.GradeBoss, boss.mob_grade);
            var bossWave = waves[start..end].Single(w => w.mob!.Contains(boss));
            Assert.Equal(1, bossWave.end_boss_kill_count);
        }
        Assert.All(waves.SelectMany(static w => w.mob ?? []), static m => Assert.Equal(m.mob_id!.StartsWith("boss_", StringComparison.Ordinal), m.mob_grade == ZorCharMobData.GradeBoss));
        // Past the last chapter they come round again, tougher.
        var again = waves[starts[7] + 5].mob!.Single();
        Assert.Equal(waves[0].mob!.Single().mob_id, again.mob_id);
        Assert.True(again.hp > waves[starts[7]].mob!.Single().hp);
    }

    [Fact]
    public void Each_chapter_and_the_endless_wave_play_their_own_music_and_the_dungeons_share_one()
    {
        var music = SpawnStages().ToDictionary(static stage => stage, static stage => ClientStaticData.LoadStage(stage)!.bgm!);
        var own = music.Where(static e => e.Key <= 1000).Select(static e => e.Value).ToList();
        Assert.Equal(own.Count, own.Distinct().Count());
        Assert.Equal(music[2000], music[2001]);
        Assert.DoesNotContain(music[2000], own);
        // What a run's loading renders ahead is what the stage will play.
        Assert.All(music, static e => Assert.Equal(e.Value, ClientStaticData.StageMusic(e.Key)));
    }
}
