using Lib.Zor.EnumType.Item;
using Lib.Zor.Model.StaticData;
using Zor.OptionStat;

namespace Zor.UI;

/// <summary>One design option row of the equipment detail: locked while the item's grade opens fewer options.</summary>
public sealed class GradeOption
{
    public Node? _Group;
    public Image? _Icon;
    public Node? _IconLock;
    public ZorText? _Desc;

    /// <summary>
    /// Shows <paramref name="equipment"/>'s options in <paramref name="rows"/>; those past what <paramref name="grade"/>
    /// opens show locked and grey. "Blank" shows nothing but keeps its place, so the options line up with the grades
    /// that open them.
    /// </summary>
    public static void Show(GradeOption[] rows, EquipmentInfo equipment, GradeType grade)
    {
        foreach (var row in rows)
            row._Group.OrNull()?.SetActive(false);
        var open = ZorUtility.GradeOptionCnt(grade);
        var options = equipment.OptionInfo ?? [];
        for (var i = 0; i < options.Count && i < rows.Length; i++)
        {
            if (options[i].opt == "Blank")
                continue;
            var row = rows[i];
            var locked = i >= open;
            row._Group.OrNull()?.SetActive(true);
            row._IconLock.OrNull()?.SetActive(locked);
            if (row._Desc != null && row._Desc.Label.OrNull() is { } label)
            {
                row._Desc.localeKey = null;
                label.Text = ZorBaseStat.GetOptionString(options[i]);
                label.Color = locked ? new Color(0.5f, 0.5f, 0.5f, 1) : new Color(1, 1, 1, 1);
            }
        }
    }
}
