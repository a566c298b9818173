using Lib.Zor.EnumType.Item;

namespace Zor.Ingame;

/// <summary>The four groups the weapon-grade skills tell the worn weapon's grade apart by.</summary>
public enum WeaponGrade
{
    None,
    Rare,
    EliteOrEpic,
    Legend,
}

public static class WeaponGrades
{
    /// <summary>The group of the weapon worn in the lobby; none without an inventory or a worn weapon.</summary>
    public static WeaponGrade Worn() =>
        UI.LobbyViews.InvenModel.OrNull()?.GetWeaponItem()?.Raw is { } weapon ? Of(weapon.Grade) : WeaponGrade.None;

    public static WeaponGrade Of(GradeType grade) => grade switch
    {
        GradeType.Rare => WeaponGrade.Rare,
        GradeType.Elite or GradeType.Elite1 or GradeType.Elite2 or GradeType.Epic or GradeType.Epic1 or GradeType.Epic2 or GradeType.Epic3 =>
            WeaponGrade.EliteOrEpic,
        GradeType.Legend or GradeType.Legend1 => WeaponGrade.Legend,
        _ => WeaponGrade.None,
    };
}
