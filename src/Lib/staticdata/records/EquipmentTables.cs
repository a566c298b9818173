using System.Text.Json.Serialization;
using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Zor.Model.StaticData;

public class EquipmentMaxLevelInfo : IKeyValueData<GradeType>
{
    [JsonIgnore]
    public GradeType Key => Grade;

    public GradeType Grade { get; set; }

    public ushort MaxLevel { get; set; }
}

/// <summary>The row of level L holds the cost of raising an item from L - 1 to L.</summary>
public class EquipmentLevelUpInfo : IKeyValueData<ushort>
{
    [JsonIgnore]
    public ushort Key => Level;

    public ushort Level { get; set; }

    public int Gold { get; set; }

    public ushort ScrollCount { get; set; }

    /// <summary>What a level reset of an item of the level gives back: the costs of every row up to that level.</summary>
    public static (int gold, int scrolls) CalcLevelInit(int equipmentLevel)
    {
        if (equipmentLevel == 1)
            return (0, 0);
        int gold = 0, scrolls = 0;
        foreach (var row in Tables.Instance.EquipmentLevelUpInfos.GetList())
        {
            if (row.Level > equipmentLevel)
                continue;
            gold = unchecked(gold + row.Gold);
            scrolls = unchecked(scrolls + row.ScrollCount);
        }
        return (gold, scrolls);
    }
}

/// <summary>The stat engine takes the first row, in table order, whose slot, special and grade match the item.</summary>
public class EquipmentStatInfo : IKeyValueData<int>
{
    public int Key { get; set; }

    public SlotType SlotType { get; set; }

    public int Special { get; set; }

    public GradeType Grade { get; set; }

    public int InitVal { get; set; }

    public int LvAdd { get; set; }
}
