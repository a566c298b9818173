using Lib.Common.Engine;
using Lib.Common.Model.StaticInfo;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using StaticInfo = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.LobbyServer.Tables;

/// <summary>
/// The server's view of the shared table registry: the same records, indexes and reward rules the client loads, so
/// that both sides compute alike. The registry is one per process; <see cref="Load"/> fills it from a folder of the
/// shared JSON tables. Lookups answer null for a missing key.
/// </summary>
public sealed class GameTables
{
    private static readonly Lock LoadGate = new();

    private GameTables(StaticInfo info, IReadOnlyList<string> badWords)
    {
        Info = info;
        BadWords = badWords;
    }

    public StaticInfo Info { get; }

    /// <summary>Words a nickname may not contain, compared without regard to case; from "BadWords.txt" when present.</summary>
    public IReadOnlyList<string> BadWords { get; }

    /// <summary>
    /// Loads every table of the registry from <paramref name="folder"/> (one JSON array per table, named after its
    /// record type). A missing or broken table fails the load.
    /// </summary>
    public static GameTables Load(string folder)
    {
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        lock (LoadGate)
        {
            // The registry reads through the text-asset seam; files of this folder are served from disk for the
            // load only, anything else still goes to whatever the seam held.
            var previous = TextAssetSource.Bundle;
            TextAssetSource.Bundle = address =>
                address.StartsWith(root + "/", StringComparison.Ordinal) ? ReadOrNull(address) : previous?.Invoke(address);
            try
            {
                var routine = StaticInfo.Instance.Init(root, forceInit: true);
                while (routine.MoveNext())
                {
                    Thread.Sleep(1);
                }
            }
            finally
            {
                TextAssetSource.Bundle = previous;
            }
        }

        var badWordsPath = Path.Combine(root, "BadWords.txt");
        IReadOnlyList<string> badWords = File.Exists(badWordsPath)
            ? [.. StaticInfo.Instance.BadWordInfo.Words.Select(word => word.Trim()).Where(word => word.Length > 0)]
            : [];
        return new GameTables(StaticInfo.Instance, badWords);
    }

    public List<ProductInfo> Products => Info.ProductInfos.GetList();

    public List<ChapterPackageShopInfo> ChapterPackages => Info.ChapterPackageShopInfos.GetList();

    public List<AttendanceInfo> Attendances => Info.AttendanceInfos.GetList();

    public List<EquipmentLevelUpInfo> EquipmentLevelUps => Info.EquipmentLevelUpInfos.GetList();

    public List<MissionRewardInfo> MissionRewards => Info.MissionRewardInfos.GetList();

    public List<GrowthFoundInfo> GrowthFounds => Info.GrowthFoundInfos.GetList();

    public List<MonthlyFeeInfo> MonthlyFees => Info.MonthlyFeeInfos.GetList();

    public List<EventInfo> Events => Info.EventInfos.GetList();

    public List<ExpeditionInfo> Expeditions => Info.ExpeditionInfos.GetList();

    public List<SmallImprintingInfo> SmallImprintings => Info.SmallImprintingInfos.GetList();

    public EquipmentInfo? Equipment(string? key) => Info.EquipmentInfos.TryGet(key, out var row) ? row : null;

    public MaterialInfo? Material(string? key) => Info.MaterialInfos.TryGet(key, out var row) ? row : null;

    public StageInfo? Stage(int level) => Info.StageInfos.TryGet(level, out var row) ? row : null;

    public ProductInfo? Product(int id) => Info.ProductInfos.TryGet(id, out var row) ? row : null;

    public FixedBoxInfo? FixedBox(string? key) => Info.FixedBoxInfos.TryGet(key, out var row) ? row : null;

    public RandomBoxInfo? RandomBox(string? key) => Info.RandomBoxInfos.TryGet(key, out var row) ? row : null;

    public IReadOnlyList<RandomBoxSetInfo> RandomBoxRows(string? key) =>
        key is not null && Info.RandomBoxSetInfoDic?.TryGetValue(key, out var rows) == true ? rows : [];

    public AccountLevelInfo? AccountLevel(int level) => Info.AccountLevelInfos.TryGet(level, out var row) ? row : null;

    public SmallImprintingInfo? SmallImprinting(int step) => Info.SmallImprintingInfos.TryGet(step, out var row) ? row : null;

    public BigImprintingInfo? BigImprinting(int step) => Info.BigImprintingInfos.TryGet(step, out var row) ? row : null;

    public MissionInfo? Mission(string? id, int step) =>
        id is not null && Info.MissionInfos.TryGet(new KeyType<string, int>(id, step), out var row) ? row : null;

    public MonthlyFeeInfo? MonthlyFee(int productId) => Info.MonthlyFeeInfos.TryGet(productId, out var row) ? row : null;

    public EventInfo? Event(string? id) => Info.EventInfos.TryGet(id, out var row) ? row : null;

    public EventMissionInfo? EventMissions(string? id) => Info.EventMissionInfos.TryGet(id, out var row) ? row : null;

    public GrowthFoundRewardInfo? GrowthFoundReward(byte page, int level) =>
        Info.GrowthFoundRewardInfos.TryGet(new KeyType<byte, int>(page, level), out var row) ? row : null;

    /// <summary>The days of an attendance board in day order.</summary>
    public IReadOnlyList<AttendanceRewardInfo> AttendanceDays(string? id) =>
        id is not null && Info.AttendanceRewardInfoDic?.TryGetValue(id, out var days) == true ? [.. days.Values] : [];

    /// <summary>The daily shop's layout: only the first record is used.</summary>
    public DailyShopInfo? DailyShopLayout => Info.DailyShopInfos.GetList().FirstOrDefault();

    public IReadOnlyList<DailyShopSetInfo> DailyShopSet(string? name) =>
        name is not null && Info.DailyShopSetInfoDic?.TryGetValue(name, out var rows) == true ? rows : [];

    public ushort MaxLevel(GradeType grade) => Info.EquipmentMaxLevelInfos.TryGet(grade, out var row) ? row.MaxLevel : (ushort)1;

    /// <summary>The first combine-material piece of a slot, in table order.</summary>
    public string? CombineMaterialKey(SlotType slot) => EquipmentInfo.GetCombineMaterialKey(slot);

    /// <summary>The first level-up scroll of a slot, in table order.</summary>
    public string? ScrollKey(SlotType slot) => MaterialInfo.GetScrollKey(slot);

    /// <summary>Gold and scrolls spent to raise an item from level 1 to <paramref name="level"/>, as a level reset gives back.</summary>
    public (int Gold, int Scrolls) LevelCostUpTo(int level) =>
        level <= 1 ? (0, 0) : EquipmentLevelUpInfo.CalcLevelInit(level);

    /// <summary>The base grade a grade reset returns to, with the combine-material pieces it gives back.</summary>
    public static (GradeType Grade, int Count) ResetTarget(GradeType grade)
    {
        var (target, _, count) = EquipmentInfo.GetCombineMaterialInfo(grade, SlotType.Undefined);
        return (target, count);
    }

    /// <summary>Wave gold and experience of reaching a wave: nothing past the stage's last wave or below wave 1.</summary>
    public (int Gold, int Exp) WaveReward(int stageLevel, int wave) =>
        wave <= 0 ? (0, 0) : StageInfo.GetWaveRewardInfo(stageLevel, wave);

    /// <summary>
    /// The sums of the extra wave rewards of waves 1 to <paramref name="wave"/>, as the run's display adds them: the
    /// stage's entry for that wave, or nothing when it has none.
    /// </summary>
    public WaveRewardInfo CumulativeWaveReward(int stageLevel, int wave) =>
        Stage(stageLevel)?.WaveRewardInfos?.TryGetValue(wave, out var sum) == true ? sum : new WaveRewardInfo();

    /// <summary>How many star rewards, counted from the first, a run met.</summary>
    public int StarsMet(int stageLevel, int seconds, int wave, bool clear) =>
        StageInfo.GetAchievementRewardCount(stageLevel, seconds, wave, clear, out var met) ? met : 0;

    /// <summary>The first step of every mission, in table order.</summary>
    public IEnumerable<MissionInfo> FirstSteps() =>
        (Info.MissionInfoDic ?? new Dictionary<string, SortedDictionary<int, MissionInfo>>()).Values
            .Where(steps => steps.Count > 0)
            .Select(steps => steps.First().Value);

    public int FirstStep(string? id) =>
        id is not null && Info.MissionInfoDic?.TryGetValue(id, out var steps) == true && steps.Count > 0 ? steps.Keys.First() : 0;

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
