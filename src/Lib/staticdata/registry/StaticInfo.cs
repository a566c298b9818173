using System.Collections;
using System.Diagnostics;
using Lib.Common.Log;
using Lib.Common.Model.StaticInfo;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;

namespace Lib.Zor.StaticInfo;

/// <summary>
/// The registry of the 31 server tables shared with the game's server, with the indexes built from them after
/// loading. Loaded once per process run; <see cref="UnInit"/> replaces it with an empty one.
/// </summary>
public class StaticInfo : AbstractStaticInfo
{
    public const string logPrefix = "[StaticInfo]";
    static readonly ILogger logger = Logger.Instance;
    static StaticInfo? instance;

    public readonly KeyValueInfo<string, EquipmentInfo> EquipmentInfos;
    public readonly KeyValueInfo<GradeType, EquipmentMaxLevelInfo> EquipmentMaxLevelInfos;
    public readonly KeyValueInfo<ushort, EquipmentLevelUpInfo> EquipmentLevelUpInfos;
    public readonly KeyValueInfo<int, EquipmentStatInfo> EquipmentStatInfos;
    public readonly KeyValueInfo<string, MaterialInfo> MaterialInfos;
    public readonly KeyValueInfo<string, RandomBoxInfo> RandomBoxInfos;
    public readonly KeyValueInfo<KeyType<string, int>, RandomBoxSetInfo> RandomBoxSetInfos;
    public readonly KeyValueInfo<string, FixedBoxInfo> FixedBoxInfos;
    public readonly KeyValueInfo<KeyType<string, int>, DropItemTableInfo> DropItemTableInfos;
    public readonly KeyValueInfo<int, ExpeditionInfo> ExpeditionInfos;
    public readonly KeyValueInfo<int, SmallImprintingInfo> SmallImprintingInfos;
    public readonly KeyValueInfo<int, BigImprintingInfo> BigImprintingInfos;
    public readonly KeyValueInfo<int, AccountLevelInfo> AccountLevelInfos;
    public readonly KeyValueInfo<KeyType<string, int>, MissionInfo> MissionInfos;
    public readonly KeyValueInfo<int, MissionRewardInfo> MissionRewardInfos;
    public readonly KeyValueInfo<string, MobInfo> MobInfos;
    public readonly KeyValueInfo<int, CharLevelInfo> CharLevelInfos;
    public readonly KeyValueInfo<string, CharBaseInfo> CharBaseInfos;
    public readonly KeyValueInfo<int, ProductInfo> ProductInfos;
    public readonly KeyValueInfo<int, ChapterPackageShopInfo> ChapterPackageShopInfos;
    public readonly KeyValueInfo<int, DailyShopInfo> DailyShopInfos;
    public readonly KeyValueInfo<KeyType<string, int>, DailyShopSetInfo> DailyShopSetInfos;
    public readonly KeyValueInfo<string, AttendanceInfo> AttendanceInfos;
    public readonly KeyValueInfo<KeyType<string, int>, AttendanceRewardInfo> AttendanceRewardInfos;
    public readonly KeyValueInfo<int, StageInfo> StageInfos;
    public readonly KeyValueInfo<KeyType<int, int>, WaveRewardSetInfo> WaveRewardSetInfos;
    public readonly KeyValueInfo<int, MonthlyFeeInfo> MonthlyFeeInfos;
    public readonly KeyValueInfo<byte, GrowthFoundInfo> GrowthFoundInfos;
    public readonly KeyValueInfo<KeyType<byte, int>, GrowthFoundRewardInfo> GrowthFoundRewardInfos;
    public readonly BadWordInfo BadWordInfo;
    public readonly KeyValueInfo<string, EventInfo> EventInfos;
    public readonly KeyValueInfo<string, EventMissionInfo> EventMissionInfos;

    OrderedDictionary<int, SortedDictionary<int, WaveRewardSetInfo>>? waveRewardSetInfoDic;
    Dictionary<string, ItemInfo>? itemInfos;
    OrderedDictionary<string, List<RandomBoxSetInfo>>? randomBoxSetInfoDic;
    OrderedDictionary<string, List<DropItemTableInfo>>? dropItemTableInfoDic;
    OrderedDictionary<string, SortedDictionary<int, MissionInfo>>? missionInfoDic;
    OrderedDictionary<string, List<DailyShopSetInfo>>? dailyShopSetInfoDic;
    OrderedDictionary<string, SortedDictionary<int, AttendanceRewardInfo>>? attendanceRewardInfoDic;
    OrderedDictionary<byte, SortedDictionary<int, GrowthFoundRewardInfo>>? growthFoundRewardInfoDic;

    StaticInfo()
    {
        BadWordInfo = new BadWordInfo();
        const StaticInfoFormatType json = StaticInfoFormatType.Json;
        Register(out EquipmentInfos, "/" + nameof(EquipmentInfo), json);
        Register(out EquipmentMaxLevelInfos, "/" + nameof(EquipmentMaxLevelInfo), json);
        Register(out EquipmentLevelUpInfos, "/" + nameof(EquipmentLevelUpInfo), json);
        Register(out EquipmentStatInfos, "/" + nameof(EquipmentStatInfo), json);
        Register(out MaterialInfos, "/" + nameof(MaterialInfo), json);
        Register(out RandomBoxInfos, "/" + nameof(RandomBoxInfo), json);
        Register(out RandomBoxSetInfos, "/" + nameof(RandomBoxSetInfo), json);
        Register(out FixedBoxInfos, "/" + nameof(FixedBoxInfo), json);
        Register(out DropItemTableInfos, "/" + nameof(DropItemTableInfo), json);
        Register(out ExpeditionInfos, "/" + nameof(ExpeditionInfo), json);
        Register(out SmallImprintingInfos, "/" + nameof(SmallImprintingInfo), json);
        Register(out BigImprintingInfos, "/" + nameof(BigImprintingInfo), json);
        Register(out AccountLevelInfos, "/" + nameof(AccountLevelInfo), json);
        Register(out MissionInfos, "/" + nameof(MissionInfo), json);
        Register(out MissionRewardInfos, "/" + nameof(MissionRewardInfo), json);
        Register(out MobInfos, "/" + nameof(MobInfo), json);
        Register(out CharLevelInfos, "/" + nameof(CharLevelInfo), json);
        Register(out CharBaseInfos, "/" + nameof(CharBaseInfo), json);
        Register(out ProductInfos, "/" + nameof(ProductInfo), json);
        Register(out ChapterPackageShopInfos, "/" + nameof(ChapterPackageShopInfo), json);
        Register(out DailyShopInfos, "/" + nameof(DailyShopInfo), json);
        Register(out DailyShopSetInfos, "/" + nameof(DailyShopSetInfo), json);
        Register(out AttendanceInfos, "/" + nameof(AttendanceInfo), json);
        Register(out AttendanceRewardInfos, "/" + nameof(AttendanceRewardInfo), json);
        Register(out StageInfos, "/" + nameof(StageInfo), json);
        Register(out WaveRewardSetInfos, "/" + nameof(WaveRewardSetInfo), json);
        Register(out MonthlyFeeInfos, "/" + nameof(MonthlyFeeInfo), json);
        Register(out GrowthFoundInfos, "/" + nameof(GrowthFoundInfo), json);
        Register(out GrowthFoundRewardInfos, "/" + nameof(GrowthFoundRewardInfo), json);
        Register(out EventInfos, "/" + nameof(EventInfo), json);
        Register(out EventMissionInfos, "/" + nameof(EventMissionInfo), json);
    }

    public static StaticInfo Instance => instance ??= new StaticInfo();

    /// <summary>Replaces the registry with a new, empty one; the old records stay with whoever holds them.</summary>
    public static void UnInit() => instance = new StaticInfo();

    public bool Inited { get; private set; }

    public bool InitProcessing { get; private set; }

    public IReadOnlyDictionary<int, SortedDictionary<int, WaveRewardSetInfo>>? WaveRewardSetInfoDic => waveRewardSetInfoDic;

    public IReadOnlyDictionary<string, ItemInfo>? ItemInfos => itemInfos;

    public IReadOnlyDictionary<string, List<RandomBoxSetInfo>>? RandomBoxSetInfoDic => randomBoxSetInfoDic;

    public IReadOnlyDictionary<string, List<DropItemTableInfo>>? DropItemTableInfoDic => dropItemTableInfoDic;

    public IReadOnlyDictionary<string, SortedDictionary<int, MissionInfo>>? MissionInfoDic => missionInfoDic;

    public IReadOnlyDictionary<string, List<DailyShopSetInfo>>? DailyShopSetInfoDic => dailyShopSetInfoDic;

    public IReadOnlyDictionary<string, SortedDictionary<int, AttendanceRewardInfo>>? AttendanceRewardInfoDic => attendanceRewardInfoDic;

    public IReadOnlyDictionary<byte, SortedDictionary<int, GrowthFoundRewardInfo>>? GrowthFoundRewardInfoDic => growthFoundRewardInfoDic;

    public KeyValueInfo<TKey, TValue>? GetKeyValueInfo<TKey, TValue>()
        where TKey : notnull
        where TValue : class, IKeyValueData<TKey> =>
        GetKeyValueInfos().FirstOrDefault(table => table.GetValueType() == typeof(TValue)) as KeyValueInfo<TKey, TValue>;

    /// <summary>The first registered table whose record type is T, untyped.</summary>
    public IKeyValueInfo? GetKeyValueInfo<T>() => GetKeyValueInfos().FirstOrDefault(table => table.GetValueType() == typeof(T));

    public override IEnumerator Init(string path, bool forceInit)
    {
        if (InitProcessing)
        {
            logger.Error(logPrefix + " initializing!");
            yield break;
        }
        if (Inited && !forceInit)
        {
            logger.Error(logPrefix + " already initialized!");
            yield break;
        }
        Inited = false;
        InitProcessing = true;
        logger.Info(logPrefix + "] Init start, Path: " + path);
        var stopwatch = Stopwatch.StartNew();
        var tables = StepTables(path);
        while (tables.MoveNext())
            yield return tables.Current;
        BadWordInfo.Path = path + "/BadWords.txt";
        PostInit();
        logger.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} init. time: {1}ms", logPrefix, stopwatch.ElapsedMilliseconds));
        Inited = true;
        InitProcessing = false;
    }

    /// <summary>The wave index comes first: the stage records' completion reads it.</summary>
    public void PostInit()
    {
        waveRewardSetInfoDic = GroupSorted(WaveRewardSetInfos, row => row.StageLevel, row => row.WaveNum);
        PostProcessInfos();
        var items = new Dictionary<string, ItemInfo>();
        foreach (var item in EquipmentInfos.GetList().Cast<ItemInfo>().Concat(MaterialInfos.GetList()))
        {
            if (!items.TryAdd(item.Key, item))
                throw new ArgumentException($"{nameof(ItemInfos)}: the item key {item.Key} is in both the equipment and the material table.");
        }
        itemInfos = items;
        randomBoxSetInfoDic = GroupList(RandomBoxSetInfos, row => row.MainKey);
        dropItemTableInfoDic = GroupList(DropItemTableInfos, row => row.MainKey);
        missionInfoDic = GroupSorted(MissionInfos, row => row.Id, row => row.Step);
        dailyShopSetInfoDic = GroupList(DailyShopSetInfos, row => row.MainKey);
        attendanceRewardInfoDic = GroupSorted(AttendanceRewardInfos, row => row.Id, row => row.Day);
        growthFoundRewardInfoDic = GroupSorted(GrowthFoundRewardInfos, row => row.Page, row => row.Level);
    }

    public void PostProcessInfos()
    {
        foreach (var table in GetKeyValueInfos())
            table.PostProcess();
        foreach (var table in GetSpecificInfos())
            table.PostProcess();
    }

    // Outer keys in order of first appearance in the table.
    static OrderedDictionary<TOuter, List<TRow>> GroupList<TKey, TRow, TOuter>(KeyValueInfo<TKey, TRow> table, Func<TRow, TOuter> outer)
        where TKey : notnull
        where TRow : class, IKeyValueData<TKey>
        where TOuter : notnull
    {
        var groups = new OrderedDictionary<TOuter, List<TRow>>();
        foreach (var row in table.GetList())
        {
            if (!groups.TryGetValue(outer(row), out var list))
                groups.Add(outer(row), list = []);
            list.Add(row);
        }
        return groups;
    }

    static OrderedDictionary<TOuter, SortedDictionary<int, TRow>> GroupSorted<TKey, TRow, TOuter>(
        KeyValueInfo<TKey, TRow> table, Func<TRow, TOuter> outer, Func<TRow, int> inner)
        where TKey : notnull
        where TRow : class, IKeyValueData<TKey>
        where TOuter : notnull
    {
        var groups = new OrderedDictionary<TOuter, SortedDictionary<int, TRow>>();
        foreach (var (key, rows) in GroupList(table, outer))
            groups.Add(key, new SortedDictionary<int, TRow>(rows.ToDictionary(inner)));
        return groups;
    }
}
