using Lib.Zor.EnumType.Item;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.Lobby;

/// <summary>The slot type and material flag of an equipment row's design record.</summary>
public readonly record struct EquipmentKind(SlotType SlotType, bool Material);

// Stand-in for the equipment design records' material flag, which the model's table stand-in lacks: to be
// replaced by reading Rdb.Equipment.EquipmentInfo directly once the table registry is in.
public static class EquipmentCatalog
{
    /// <summary>None when the row's key has no design record.</summary>
    public static Func<Rdb.Equipment, EquipmentKind?> Describe { get; set; } = Default;

    static EquipmentKind? Default(Rdb.Equipment row) => row.EquipmentInfo is { } info ? new EquipmentKind(info.SlotType, info.Material) : null;
}
