using Lib.Common.StaticInfo;
using Lib.Zor.EnumType.Item;

namespace Lib.Zor.Model.StaticData;

/// <summary>A box whose whole content is given; most reward fields of the other tables name one.</summary>
public class FixedBoxInfo : IKeyValueData<string>
{
    public string Key { get; set; } = "";

    public List<FixedBoxItemInfo>? Items { get; set; }

    public List<FixedBoxRandomBoxInfo>? RandomBoxes { get; set; }

    public int RewardDia { get; set; }

    public int RewardGold { get; set; }

    public int RewardEnergy { get; set; }

    public bool IsEmpty() =>
        RewardDia == 0 && RewardGold == 0 && RewardEnergy == 0 && (Items is null || Items.Count == 0) && (RandomBoxes is null || RandomBoxes.Count == 0);
}

public class FixedBoxItemInfo
{
    /// <summary>An equipment key, or a material key when <see cref="Material"/> is set.</summary>
    public string? ItemKey { get; set; }

    public GradeType Grade { get; set; }

    public int Count { get; set; }

    public bool Material { get; set; }

    public ushort Level { get; set; } = 1;
}

public class FixedBoxRandomBoxInfo
{
    public string? Key { get; set; }

    public int Count { get; set; }
}
