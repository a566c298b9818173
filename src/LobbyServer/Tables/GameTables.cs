using System.Text.Json;
using System.Text.Json.Serialization;
using Lib.Zor.EnumType.Item;
using Lib.Zor.EnumType.Mission;

namespace Zor.LobbyServer.Tables;

/// <summary>
/// The design tables the rules price and reward by, read once at start from the shared JSON table files (one JSON
/// array of records per file, named after the record type). Lookups answer null for a missing key.
/// </summary>
public sealed class GameTables
{
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    public List<EquipmentRecord> Equipments { get; init; } = [];
    public List<EquipmentMaxLevelRecord> EquipmentMaxLevels { get; init; } = [];
    public List<EquipmentLevelUpRecord> EquipmentLevelUps { get; init; } = [];
    public List<MaterialRecord> Materials { get; init; } = [];
    public List<RandomBoxRecord> RandomBoxes { get; init; } = [];
    public List<RandomBoxSetRecord> RandomBoxSets { get; init; } = [];
    public List<FixedBoxRecord> FixedBoxes { get; init; } = [];
    public List<ExpeditionRecord> Expeditions { get; init; } = [];
    public List<SmallImprintingRecord> SmallImprintings { get; init; } = [];
    public List<BigImprintingRecord> BigImprintings { get; init; } = [];
    public List<AccountLevelRecord> AccountLevels { get; init; } = [];
    public List<MissionRecord> Missions { get; init; } = [];
    public List<MissionRewardRecord> MissionRewards { get; init; } = [];
    public List<ProductRecord> Products { get; init; } = [];
    public List<ChapterPackageShopRecord> ChapterPackages { get; init; } = [];
    public List<DailyShopRecord> DailyShops { get; init; } = [];
    public List<DailyShopSetRecord> DailyShopSets { get; init; } = [];
    public List<AttendanceRecord> Attendances { get; init; } = [];
    public List<AttendanceRewardRecord> AttendanceRewards { get; init; } = [];
    public List<StageRecord> Stages { get; init; } = [];
    public List<WaveRewardSetRecord> WaveRewardSets { get; init; } = [];
    public List<MonthlyFeeRecord> MonthlyFees { get; init; } = [];
    public List<GrowthFoundRecord> GrowthFounds { get; init; } = [];
    public List<GrowthFoundRewardRecord> GrowthFoundRewards { get; init; } = [];
    public List<EventRecord> Events { get; init; } = [];
    public List<EventMissionRecord> EventMissions { get; init; } = [];

    /// <summary>Words a nickname may not contain, compared without regard to case.</summary>
    public List<string> BadWords { get; init; } = [];

    /// <summary>Reads every table from a folder; a missing file reads as an empty table and is reported.</summary>
    public static GameTables Load(string folder, Action<string>? warn = null)
    {
        List<T> Read<T>(string name)
        {
            var path = Path.Combine(folder, name + ".json");
            if (!File.Exists(path))
            {
                warn?.Invoke($"table {name} not found in {folder}; it is empty");
                return [];
            }

            try
            {
                return JsonSerializer.Deserialize<List<T>>(File.ReadAllText(path), ReadOptions) ?? [];
            }
            catch (JsonException exception)
            {
                throw new InvalidDataException($"table {name} cannot be read: {exception.Message}", exception);
            }
        }

        var badWordsPath = Path.Combine(folder, "BadWords.txt");
        return new GameTables
        {
            Equipments = Read<EquipmentRecord>("EquipmentInfo"),
            EquipmentMaxLevels = Read<EquipmentMaxLevelRecord>("EquipmentMaxLevelInfo"),
            EquipmentLevelUps = Read<EquipmentLevelUpRecord>("EquipmentLevelUpInfo"),
            Materials = Read<MaterialRecord>("MaterialInfo"),
            RandomBoxes = Read<RandomBoxRecord>("RandomBoxInfo"),
            RandomBoxSets = Read<RandomBoxSetRecord>("RandomBoxSetInfo"),
            FixedBoxes = Read<FixedBoxRecord>("FixedBoxInfo"),
            Expeditions = Read<ExpeditionRecord>("ExpeditionInfo"),
            SmallImprintings = Read<SmallImprintingRecord>("SmallImprintingInfo"),
            BigImprintings = Read<BigImprintingRecord>("BigImprintingInfo"),
            AccountLevels = Read<AccountLevelRecord>("AccountLevelInfo"),
            Missions = Read<MissionRecord>("MissionInfo"),
            MissionRewards = Read<MissionRewardRecord>("MissionRewardInfo"),
            Products = Read<ProductRecord>("ProductInfo"),
            ChapterPackages = Read<ChapterPackageShopRecord>("ChapterPackageShopInfo"),
            DailyShops = Read<DailyShopRecord>("DailyShopInfo"),
            DailyShopSets = Read<DailyShopSetRecord>("DailyShopSetInfo"),
            Attendances = Read<AttendanceRecord>("AttendanceInfo"),
            AttendanceRewards = Read<AttendanceRewardRecord>("AttendanceRewardInfo"),
            Stages = Read<StageRecord>("StageInfo"),
            WaveRewardSets = Read<WaveRewardSetRecord>("WaveRewardSetInfo"),
            MonthlyFees = Read<MonthlyFeeRecord>("MonthlyFeeInfo"),
            GrowthFounds = Read<GrowthFoundRecord>("GrowthFoundInfo"),
            GrowthFoundRewards = Read<GrowthFoundRewardRecord>("GrowthFoundRewardInfo"),
            Events = Read<EventRecord>("EventInfo"),
            EventMissions = Read<EventMissionRecord>("EventMissionInfo"),
            BadWords = File.Exists(badWordsPath)
                ? [.. File.ReadAllLines(badWordsPath).Select(line => line.Trim()).Where(line => line.Length > 0)]
                : [],
        };
    }

    public EquipmentRecord? Equipment(string? key) => Equipments.Find(e => e.Key == key);

    public MaterialRecord? Material(string? key) => Materials.Find(m => m.Key == key);

    public StageRecord? Stage(int level) => Stages.Find(s => s.Level == level);

    public ProductRecord? Product(int id) => Products.Find(p => p.Id == id);

    public FixedBoxRecord? FixedBox(string? key) => FixedBoxes.Find(b => b.Key == key);

    public RandomBoxRecord? RandomBox(string? key) => RandomBoxes.Find(b => b.Key == key);

    public List<RandomBoxSetRecord> RandomBoxRows(string key) => RandomBoxSets.FindAll(r => r.MainKey == key);

    public AccountLevelRecord? AccountLevel(int level) => AccountLevels.Find(l => l.Level == level);

    public MissionRecord? Mission(string? id, int step) => Missions.Find(m => m.Id == id && m.Step == step);

    public MonthlyFeeRecord? MonthlyFee(int productId) => MonthlyFees.Find(f => f.ProductId == productId);

    public EventRecord? Event(string? id) => Events.Find(e => e.Id == id);

    public ushort MaxLevel(GradeType grade) => EquipmentMaxLevels.Find(m => m.Grade == grade)?.MaxLevel ?? 1;

    /// <summary>The first combine-material piece of a slot, in table order.</summary>
    public string? CombineMaterialKey(SlotType slot) => Equipments.Find(e => e.Material && e.SlotType == slot)?.Key;

    /// <summary>The first level-up scroll of a slot, in table order.</summary>
    public string? ScrollKey(SlotType slot) =>
        Materials.Find(m => m.MaterialType == MaterialType.Scroll && m.SlotType == slot)?.Key;

    /// <summary>Gold and scrolls spent to raise an item from level 1 to <paramref name="level"/>.</summary>
    public (int Gold, int Scrolls) LevelCostUpTo(int level)
    {
        if (level <= 1)
        {
            return (0, 0);
        }

        long gold = 0, scrolls = 0;
        foreach (var row in EquipmentLevelUps.Where(r => r.Level <= level && r.Level >= 2))
        {
            gold += row.Gold;
            scrolls += row.ScrollCount;
        }

        return (Clamp.ToInt(gold), Clamp.ToInt(scrolls));
    }

    /// <summary>The base grade a grade reset returns to, with the combine-material pieces it gives back.</summary>
    public static (GradeType Grade, int Count) ResetTarget(GradeType grade) => grade switch
    {
        GradeType.Elite1 => (GradeType.Elite, 1),
        GradeType.Elite2 => (GradeType.Elite, 3),
        GradeType.Epic1 => (GradeType.Epic, 1),
        GradeType.Epic2 => (GradeType.Epic, 2),
        GradeType.Epic3 => (GradeType.Epic, 3),
        GradeType.Legend1 => (GradeType.Legend, 1),
        _ => (GradeType.Normal, 0),
    };

    /// <summary>Wave gold and experience of reaching a wave: nothing past the stage's last wave.</summary>
    public (int Gold, int Exp) WaveReward(int stageLevel, int wave)
    {
        var stage = Stage(stageLevel);
        return stage is null || wave > stage.MaxWaveNum || wave <= 0
            ? (0, 0)
            : (Clamp.ToInt((long)wave * stage.RewardGoldByOneWave), Clamp.ToInt((long)wave * stage.RewardExpByOneWave));
    }

    /// <summary>Sum of the extra wave rewards of waves 1 to <paramref name="wave"/>.</summary>
    public (int Gold, int Dia, Dictionary<string, int> Scrolls) CumulativeWaveReward(int stageLevel, int wave)
    {
        long gold = 0, dia = 0;
        var scrolls = new Dictionary<string, int>();
        foreach (var row in WaveRewardSets.Where(r => r.StageLevel == stageLevel && r.WaveNum >= 1 && r.WaveNum <= wave))
        {
            gold += row.Gold;
            dia += row.Dia;
            if (!string.IsNullOrEmpty(row.ScrollKey) && row.Count > 0)
            {
                scrolls[row.ScrollKey] = Clamp.Add(scrolls.GetValueOrDefault(row.ScrollKey), row.Count);
            }
        }

        return (Clamp.ToInt(gold), Clamp.ToInt(dia), scrolls);
    }

    /// <summary>How many star rewards, counted from the first, a run met; a met one after an unmet one is not counted.</summary>
    public int StarsMet(int stageLevel, int seconds, int wave, bool clear)
    {
        var rewards = Stage(stageLevel)?.AchievementRewards;
        if (rewards is null)
        {
            return 0;
        }

        var met = 0;
        foreach (var reward in rewards)
        {
            var byWave = reward.WaveNo > 0 && reward.WaveNo < wave;
            var byTime = clear && reward.LimitSeconds > 0 && seconds <= reward.LimitSeconds;
            if (!byWave && !byTime)
            {
                break;
            }

            met++;
        }

        return met;
    }

    public IEnumerable<MissionRecord> FirstSteps() =>
        Missions.GroupBy(m => m.Id).Select(group => group.OrderBy(m => m.Step).First());

    public IEnumerable<MissionRecord> MissionsOf(MissionType type) => FirstSteps().Where(m => m.MissionType == type);
}
