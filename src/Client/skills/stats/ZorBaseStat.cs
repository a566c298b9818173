using Lib.Common.Locale;
using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Rdb = Lib.Zor.Model.Rdb;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor.OptionStat;

/// <summary>Base values of equipment and the display texts of equipment stats and options.</summary>
public static class ZorBaseStat
{
    const string OptionKey = "Data.Option.";

    /// <summary>The first stat row, in table order, of the item's slot, special look and the grade.</summary>
    public static EquipmentStatInfo? GetStatInfo(EquipmentInfo equipmentInfo, GradeType grade)
    {
        var row = FindStatInfo(equipmentInfo, grade);
        if (row is null)
            Debug.LogWarning(NotFound(equipmentInfo, grade));
        return row;
    }

    /// <summary>The row's start value plus its step per level; -1 without a row.</summary>
    public static int GetBaseStat(EquipmentInfo equipmentInfo, GradeType grade, ushort level)
    {
        var row = FindStatInfo(equipmentInfo, grade);
        if (row is null)
        {
            Debug.LogError(NotFound(equipmentInfo, grade));
            return -1;
        }
        return row.InitVal + level * row.LvAdd;
    }

    /// <summary>-1 for a row without design record.</summary>
    public static int GetBaseStat(Rdb.Equipment item) =>
        item.EquipmentInfo is { } info ? GetBaseStat(info, item.Grade, item.Level) : -1;

    public static string GetBaseStatString(Rdb.Equipment item) =>
        item.EquipmentInfo is { } info ? GetBaseStatString(info, item.Grade, item.Level) : "-";

    public static string GetBaseStatString(EquipmentInfo equipmentInfo, GradeType grade, ushort level)
    {
        if (FindStatInfo(equipmentInfo, grade) is null)
        {
            Debug.LogWarning(NotFound(equipmentInfo, grade));
            return "-";
        }
        var text = LocaleManager.Instance.Get(OptionKey + equipmentInfo.BaseOpt, true, GetBaseStat(equipmentInfo, grade, level));
        Debug.FilterLog("Desc", text);
        return text;
    }

    /// <summary>"Blank" reads as no text; a text that can't take the values comes back unformatted.</summary>
    public static string GetOptionString(OptInfo info)
    {
        if (info.opt == "Blank")
            return "";
        var text = LocaleManager.Instance.Get(OptionKey + info.opt, true, info.val1, info.val2);
        Debug.FilterLog("Desc", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} val{1} {2}", text, info.val1, info.val2));
        return text;
    }

    /// <summary>The stat family the item's base value belongs to.</summary>
    public static string GetBaseOptString(EquipmentInfo equipmentInfo) => LocaleManager.Instance.Get(equipmentInfo.BaseOpt switch
    {
        "SpdAdd" or "SpdRise" => "Data.Option.Type.Spd",
        "Hp" or "HpAdd" or "HpRise" => "Data.Option.Type.Hp",
        "CriProbAdd" or "CriProbRise" => "Data.Option.Type.Cri",
        _ => "Data.Option.Type.Att",
    }, true);

    static EquipmentStatInfo? FindStatInfo(EquipmentInfo equipmentInfo, GradeType grade)
    {
        foreach (var row in Tables.Instance.EquipmentStatInfos.GetList())
            if (row.SlotType == equipmentInfo.SlotType && row.Special == equipmentInfo.Special && row.Grade == grade)
                return row;
        return null;
    }

    static string NotFound(EquipmentInfo info, GradeType grade) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cannot Found ItemStat{0} {1} {2}", info.SlotType, info.Special, grade);
}
