/*
 * Resets the shared table registry and gives it one weapon, one material and a level cap of 40 for
 * Rare, enough for the row tests' lookups.
 */
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Lib.Tests.Model;

/// <summary>A fresh, small table registry for each test that reads static data.</summary>
internal static class StaticTables
{
    public static Tables Fresh()
    {
        // Resetting first keeps rows added by an earlier test out.
        Tables.UnInit();
        var tables = Tables.Instance;
        tables.EquipmentInfos.AddInfo(new EquipmentInfo { Key = "Eq_Weapon_DB", SlotType = SlotType.Weapon });
        tables.MaterialInfos.AddInfo(new MaterialInfo { Key = "Mt_Scroll" });
        tables.EquipmentMaxLevelInfos.AddInfo(new EquipmentMaxLevelInfo { Grade = GradeType.Rare, MaxLevel = 40 });
        return tables;
    }
}
