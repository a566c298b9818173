/*
 * Gives the server one shared string per kind of progress, so callers name a field instead of
 * typing a literal. The text comes from nameof, so renaming a field also changes its value, and
 * stored data that holds the old text no longer matches. The fields are static readonly, not
 * const, so they are read at run time and cannot serve as case labels or attribute arguments.
 */
namespace Lib.Zor;

/// <summary>Progress-key names of the server; each field holds its own name.</summary>
public static class ProgressKey
{
    public static readonly string GainGold = nameof(GainGold);
    public static readonly string ConsumeGold = nameof(ConsumeGold);
    public static readonly string GainJewel = nameof(GainJewel);
    public static readonly string ConsumeJewel = nameof(ConsumeJewel);
    public static readonly string GainStamina = nameof(GainStamina);
    public static readonly string ConsumeStamina = nameof(ConsumeStamina);
    public static readonly string AccountLevelUp = nameof(AccountLevelUp);
    public static readonly string GainItem = nameof(GainItem);
    public static readonly string GainChar = nameof(GainChar);
    public static readonly string PlayGame = nameof(PlayGame);
    public static readonly string PlayMultiplay = nameof(PlayMultiplay);
    public static readonly string WeaponOvercome = nameof(WeaponOvercome);
    public static readonly string WeaponReforge = nameof(WeaponReforge);
    public static readonly string EquipLvUp = nameof(EquipLvUp);
    public static readonly string EquipDecom = nameof(EquipDecom);
    public static readonly string CharLvUp = nameof(CharLvUp);
    public static readonly string CharOvercome = nameof(CharOvercome);
    public static readonly string CharRnkUp = nameof(CharRnkUp);
    public static readonly string EpClear = nameof(EpClear);
    public static readonly string EpGroupClear = nameof(EpGroupClear);
    /// <summary>
    /// The underscore and suffix are part of the text: this is "EpClear_M", a separate key from
    /// "EpClear".
    /// </summary>
    public static readonly string EpClear_M = nameof(EpClear_M);
    public static readonly string EpGroupClear_M = nameof(EpGroupClear_M);
    public static readonly string EpClear_S = nameof(EpClear_S);
    public static readonly string EpGroupClear_S = nameof(EpGroupClear_S);
    public static readonly string GachaOpen = nameof(GachaOpen);
}
