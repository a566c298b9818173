namespace Zor.OptionStat;

/// <summary>The modifiers of one skill id. Percent fields have base 100.</summary>
public sealed class SkillStat
{
    public int Range = 100;

    /// <summary>Damage percent added to this skill's.</summary>
    public int SkillDam;

    /// <summary>Packs added to each cast.</summary>
    public int EffectCount;

    /// <summary>When not 0, the skill whose level data replaces this one's.</summary>
    public int SkillChangeId;

    /// <summary>Casts aim along the hero's facing.</summary>
    public bool ManualAttack;

    public int CoolTimeFall = 100;

    public int KnockBackPower = 100;

    public SkillStat Clone() => (SkillStat)MemberwiseClone();
}
