using Lib.Zor.EnumType.Item;
using Zor.Lobby;
using Rdb = Lib.Zor.Model.Rdb;

namespace Zor.UI;

/// <summary>
/// Whether an item of a (key, grade) could be combined with what the inventory holds now, worked out ahead for
/// every pair the player owns. Lives for the process; each rebuild starts it afresh.
/// </summary>
public static class CombineHelper
{
    static readonly Dictionary<(string Key, GradeType Grade), bool> canEquipmentCombines = [];

    public static bool CanCombineAll => canEquipmentCombines.ContainsValue(true);

    public static bool CanCombine(string key, GradeType grade) => canEquipmentCombines.TryGetValue((key, grade), out var can) && can;

    public static void RefreshData()
    {
        canEquipmentCombines.Clear();
        var items = LobbyViews.InvenModel.OrNull()?.Equipments.GetList() ?? [];
        foreach (var item in items)
            SetCanCombine(item, items);
        LobbyViews.RedDots?.RefreshModel(RedDotType.CombinePageButton);
    }

    /// <summary>The first item of a pair decides it; removed items and material equipment store nothing.</summary>
    public static bool SetCanCombine(ZorInvenItem<Rdb.Equipment>? item, List<ZorInvenItem<Rdb.Equipment>> equipments)
    {
        if (item?.Raw is not { } row || row.EquipmentInfo is not { Material: false } kind)
            return false;
        var pair = (row.Key ?? "", row.Grade);
        if (canEquipmentCombines.TryGetValue(pair, out var known))
            return known;
        var candidates = equipments.Select(other => other.Raw).OfType<Rdb.Equipment>().ToList();
        var can = Decide(row, kind.SlotType, candidates);
        canEquipmentCombines[pair] = can;
        return can;
    }

    /// <summary>Counts the candidates (worn and material ones included, the item itself among them) a grade's rule takes.</summary>
    static bool Decide(Rdb.Equipment row, SlotType slot, List<Rdb.Equipment> candidates)
    {
        bool SameKey(Rdb.Equipment other) => string.Equals(other.Key, row.Key, StringComparison.Ordinal);
        bool SameSlot(Rdb.Equipment other) => other.EquipmentInfo?.SlotType == slot;
        bool Other(Rdb.Equipment other) => other.Serial != row.Serial;
        int Count(Func<Rdb.Equipment, bool> match) => candidates.Count(match);

        return row.Grade switch
        {
            GradeType.Normal or GradeType.Good or GradeType.Rare => Count(c => SameKey(c) && c.Grade == row.Grade) >= 3,
            GradeType.Elite => Count(c => SameSlot(c) && c.Grade == GradeType.Elite) >= 2,
            GradeType.Elite1 => Count(c => SameSlot(c) && c.Grade == GradeType.Elite) >= 2,
            GradeType.Elite2 => Count(c => SameKey(c) && c.Grade == row.Grade) >= 2,
            GradeType.Epic or GradeType.Epic1 or GradeType.Epic2 => Count(c => SameSlot(c) && c.Grade == GradeType.Epic && Other(c)) >= 1,
            GradeType.Epic3 => Count(c => SameKey(c) && c.Grade == GradeType.Epic && Other(c)) >= 2,
            GradeType.Legend => Count(c => SameSlot(c) && c.Grade == GradeType.Legend) >= 2,
            _ => false,
        };
    }
}
