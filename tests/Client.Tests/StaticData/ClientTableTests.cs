/*
 * Loads the client's static tables from JSON and checks defaults, lookups, derived texts and the
 * way a bad or missing file is handled. Most tests write small files into a temporary folder, call
 * Open to start an engine scope and point the asset bundles at that folder, then run Init or
 * LoadStage and read the static tables. The last test loads the shipped content instead. The
 * bundle service, the tables and the running game are static state, so the order of writing,
 * opening and loading matters, and the constructor and Dispose reset the service.
 */
using System.Text.Json;
using Lib.Common.Engine.Asset;
using Zor.EnumType;
using Zor.Ingame;

namespace Zor.Client.Tests.StaticData;

public sealed class ClientTableTests : IDisposable
{
    /// <summary>
    /// Meteor has its accept condition on the sixth level and Shield has none. Shield gives its
    /// type as a number and Meteor by name, so both spellings are read.
    /// </summary>
    const string Skills = """
        { "items": [
          { "Id": 7, "Name": "Meteor", "SkillType": "Normal", "Levels": [{}, {}, {}, {}, {}, { "AcceptCondition": { "SkillId": 9 } }] },
          { "Id": 9, "Name": "Shield", "SkillType": 4, "Levels": [{ "EffectScale": 2 }, {}, {}, {}, {}] }
        ] }
        """;

    readonly BundleFolder folder = new();

    public ClientTableTests() => ZorAssetBundleManager.Use(null);

    /// <summary>
    /// The service is dropped before the folder it reads from is deleted, and the game created by
    /// the first test is cleared so that no later test finds it.
    /// </summary>
    public void Dispose()
    {
        ZorAssetBundleManager.Use(null);
        Zor.Ingame.Core.BaseGame<ZorManagerSet>.ResetForTests();
        folder.Dispose();
    }

    /// <summary>
    /// The caller owns the returned scope and must dispose it. Log entries are read from that
    /// scope, so it has to be open before a table loads.
    /// </summary>
    EngineScope Open()
    {
        var engine = new EngineScope();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(folder.Root));
        return engine;
    }

    [Fact]
    public void Records_read_with_their_defaults_and_derived_texts()
    {
        folder.File("cdata/json", "SkillData.json", Skills);
        using var engine = Open();

        Assert.True(ClientStaticData.SkillDatas.Init(null));

        var meteor = ClientStaticData.SkillDatas[7]!;
        Assert.Equal([7, 9], ClientStaticData.SkillDatas.GetList().Select(s => s.Id));
        Assert.Equal(SkillType.Assistant, ClientStaticData.SkillDatas[9]!.SkillType);
        // An empty level object reads as count 1 and scale 1, not 0, while a scale given in the
        // file overrides the default.
        Assert.Equal((1, 1f, 2f), (meteor.Levels![0].EffectCount, meteor.Levels[0].EffectScale, ClientStaticData.SkillDatas[9]!.Levels![0].EffectScale));
        // Levels are counted from 1 here: the condition sits at index 5 of the array, so level 6
        // has it and level 5 does not.
        Assert.True(meteor.IsAcceptSkill(6));
        Assert.False(meteor.IsAcceptSkill(5));
        Assert.False(ClientStaticData.SkillDatas[9]!.IsAcceptSkill(5));
        Assert.Equal(9, meteor.GetAcceptConditionSkillID());
        Assert.Equal(0, ClientStaticData.SkillDatas[9]!.GetAcceptConditionSkillID());
        Assert.Equal("Data.SkillData.Meteor.Desc.Level_3", meteor.Desc(3).Key);
        Assert.Equal("SkillData_Meteor_Accept", meteor.AcceptSkillIcon);
        Assert.Same(meteor, meteor.GetChangedSkillData());
        // The run's stats let skill 9 stand in for 7.
        ZorGame.Init();
        ZorGame.Main!.StatMgr = new Node("Stats").AddComponent<Zor.OptionStat.ZorStatManager>();
        // The replacement is looked up in the in-game stat at call time, so the same record that
        // returned itself above now returns skill 9.
        ZorGame.Main.StatMgr.GetIngameStat().GetSkillStatMust(7).SkillChangeId = 9;
        Assert.Equal(9, meteor.GetChangedSkillData()!.Id);
        Assert.Null(ClientStaticData.SkillDatas[8]);
        Assert.Contains(engine.Entries, e => e.Message == "# ClientStatic ##Init json:SkillData");
    }

    /// <summary>
    /// The cases are a misspelt member, an unknown member inside a level, an unknown member beside
    /// items, a repeated Id and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [{ "Id": 1, "Nmae": "typo" }] }""")]
    [InlineData("""{ "items": [{ "Id": 1, "Levels": [{ "Damage": 5 }] }] }""")]
    [InlineData("""{ "items": [], "extra": 1 }""")]
    [InlineData("""{ "items": [{ "Id": 1 }, { "Id": 1 }] }""")]
    [InlineData("not json")]
    public void A_broken_file_fails_the_load_and_stops_the_tables_after_it(string skills)
    {
        folder.File("cdata/json", "SkillData.json", Skills);
        folder.File("cdata/json", "DropExpData.json", """{ "items": [{ "Id": 1, "min": 1, "max": 9, "resource": "old" }] }""");
        using var engine = Open();
        // This good load fills the tables first, so the values left behind by the failed load can
        // be told from new ones.
        ClientStaticData.Init(null);

        folder.File("cdata/json", "SkillData.json", skills);
        folder.File("cdata/json", "DropExpData.json", """{ "items": [{ "Id": 1, "min": 1, "max": 9, "resource": "new" }] }""");
        // A new service is installed after the files are rewritten, so the second load does not go
        // through the one that served the first.
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(folder.Root));
        Assert.ThrowsAny<Exception>(() => ClientStaticData.Init(null));

        // The experience file on disk is valid and says "new". Reading "old" proves that the skill
        // table loads earlier and that its exception ended Init before this table was reached.
        Assert.Equal("old", DropExpData.GetResourceKey(5));
        Assert.True(ClientStaticData.SkillDatas.Count >= 1);
    }

    [Fact]
    public void Empty_and_null_files_empty_or_keep_a_table()
    {
        folder.File("cdata/json", "SkillData.json", Skills);
        using var engine = Open();
        ClientStaticData.SkillDatas.Init(null);

        folder.File("cdata/json", "SkillData.json", "null");
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(folder.Root));
        ClientStaticData.SkillDatas.Init(null);
        // A file holding null leaves the two earlier records in place, whereas an object without
        // items, loaded below, clears the table.
        Assert.Equal(2, ClientStaticData.SkillDatas.Count);

        folder.File("cdata/json", "SkillData.json", "{}");
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(folder.Root));
        ClientStaticData.SkillDatas.Init(null);
        Assert.Equal(0, ClientStaticData.SkillDatas.Count);
    }

    [Fact]
    public void Experience_drops_take_the_first_range_in_file_order()
    {
        // The ranges overlap from 5 to 10, so 7 matches both rows and the earlier one wins. 15
        // fits the second row alone, and 21 lies past both and gives null.
        folder.File("cdata/json", "DropExpData.json", """
            { "items": [
              { "Id": 1, "id": 10, "min": 1, "max": 10, "resource": "small" },
              { "Id": 2, "id": 20, "min": 5, "max": 20, "resource": "overlap" }
            ] }
            """);
        using var engine = Open();
        ClientStaticData.DropExpDatas.Init(null);

        Assert.Equal("small", DropExpData.GetResourceKey(7));
        Assert.Equal("overlap", DropExpData.GetResourceKey(15));
        Assert.Null(DropExpData.GetResourceKey(21));
    }

    [Fact]
    public void A_stage_without_a_spawn_file_is_refused_and_logged()
    {
        folder.File("cdata/spawn", "1.json", """{ "items": [{ "Id": 0, "stage_no": 1, "limit_time": -1, "startWaveInfos": { "3": 20 }, "wave": [{ "mob": [{ "mob_id": "mob_slime" }] }] }] }""");
        using var engine = Open();

        var first = ClientStaticData.LoadStage(1);
        Assert.NotNull(first);
        // A limit_time of -1 marks the stage as infinite.
        Assert.True(first.IsInfiniteStage);
        // JSON map keys are strings; "3" is read as the number 3.
        Assert.Equal(20, first.startWaveInfos![3]);
        // None of these three members is in the file, so the values are the records' own defaults.
        Assert.Equal((-1, 4, 20f), (first.wave![0].end_kill_count, first.wave[0].startDropExpAmount, first.lucky_box_spawn_rad));

        Assert.Null(ClientStaticData.LoadStage(2));
        Assert.Contains(engine.Entries, e => e.Message == "# ClientStatic ##not found : spawn:2.json");
        // The table still holds the stage before, which is why the caller must check.
        Assert.Equal(1, ClientStaticData.SpawnData[0]!.stage_no);
    }

    [Fact]
    public void The_shipped_client_tables_all_load_strictly()
    {
        using var engine = new EngineScope();
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));

        ClientStaticData.Init(null);

        // A table without a file need not make Init fail, so the counts and the log are checked as
        // well as the absence of an exception.
        Assert.All(new[] { ClientStaticData.EffectPackDatas.Count, ClientStaticData.SpawnData.Count, ClientStaticData.SkillDatas.Count,
            ClientStaticData.WeaponSkillDatas.Count, ClientStaticData.DropExpDatas.Count }, count => Assert.True(count > 0));
        Assert.DoesNotContain(engine.Entries, e => e.Message.Contains("not found", StringComparison.Ordinal));
        Assert.NotNull(ClientStaticData.LoadStage(1));
        var skills = ClientStaticData.SkillDatas.GetList().Select(s => s.Id).ToHashSet();
        // References between tables are not covered by strict reading, so a weapon pointing at a
        // missing skill has to be looked for here.
        Assert.All(ClientStaticData.WeaponSkillDatas.GetList(), w => Assert.Contains(w.ExclusiveSkillId, skills));
        // Assistants and artifacts carry options, not packs.
        Assert.All(ClientStaticData.SkillDatas.GetList().Where(s => s.SkillType is not (SkillType.Assistant or SkillType.Artifact)).SelectMany(s => s.Levels ?? []),
            level => Assert.True(ClientStaticData.EffectPackDatas.Exist(level.EffectId)));
        // The text is thrown away; the line fails if a loaded effect record cannot be written back
        // to JSON.
        _ = JsonSerializer.Serialize(ClientStaticData.EffectPackDatas.GetList().First());
    }
}
