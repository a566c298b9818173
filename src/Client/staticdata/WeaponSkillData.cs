namespace Zor.Ingame;

/// <summary>The skills of a weapon, keyed by the weapon's equipment key.</summary>
public class WeaponSkillData : StringKeyData
{
#pragma warning disable IDE1006 // The file's member names.
    /// <summary>A second member of the file, distinct from <see cref="StringKeyData.Id"/>; nothing reads it.</summary>
    public string? id;
#pragma warning restore IDE1006

    public int ExclusiveSkillId;
    public int[]? WeaponSkillIds;
}
