using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;

namespace Lib.Zor.StaticInfo;

// Stand-in for the server table registry, to be replaced by it: only the tables the model reads.
internal sealed class StaticInfo
{
    public static StaticInfo Instance { get; private set; } = new();

    public KeyValueInfo<string, EquipmentInfo> EquipmentInfos { get; } = new();

    public KeyValueInfo<GradeType, EquipmentMaxLevelInfo> EquipmentMaxLevelInfos { get; } = new();

    public KeyValueInfo<string, MaterialInfo> MaterialInfos { get; } = new();

    public KeyValueInfo<int, StageInfo> StageInfos { get; } = new();

    public KeyValueInfo<int, MonthlyFeeInfo> MonthlyFeeInfos { get; } = new();

    public KeyValueInfo<string, EventInfo> EventInfos { get; } = new();

    public static void UnInit() => Instance = new StaticInfo();
}
