using static Zor.OptionStat.ZorStatManager;

namespace Zor.OptionStat;

/// <summary>
/// The hero's stat record, filled by the option handlers and read by battle code through the getters. Most values
/// are percents with base 100; run-event bonuses (kills, meat, HP level) sit in their own fields and are capped by
/// the stat manager's run-wide maxima where a getter reads them. All percent arithmetic forms the product first and
/// truncates the quotient toward zero.
/// </summary>
public sealed class PlayerStat
{
    /// <summary>Cool-downs never shrink below a tenth.</summary>
    const int MaxCoolTimeFall = 90;

    /// <summary>Pack scale never grows past three times.</summary>
    const float MaxRange = 3f;

    public int Att;
    public int RationsAtt;
    public int HpOverAtt;
    public int HpUnderAtt;
    public int Hp;
    public int CriProb;
    public int KillCriProb;
    public int RationsCriProb;
    public int HpOverCriProb;
    public int HpUnderCriProb;
    public int CriDam = 100;
    public int RationsCriDam;
    public int BossDam;
    public int KillDam;
    public int HpOverDam;
    public int SkillDam;
    public int Spd;
    public int HpRcv = 100;
    public int MeatRcv;
    public int MeatMag = 100;
    public int RationsMeatMag;
    public int LevelUpRcv;
    public int AutoHealRcv;

    /// <summary>Hundredths of a second.</summary>
    public int AutoHealTick = 99999;

    public int CoolTimeFall = 100;
    public int LifeTime = 100;
    public int Range = 100;
    public int ProjectileSpd = 100;
    public int ItemRange = 100;
    public int AddExp = 100;
    public int ReduceDamage = 100;
    public int HpOverReduceDamage;
    public int HpUnderReduceDamage;
    public int MoveSpd = 100;
    public int KillSpd;
    public int RationsSpd;
    public int HpOverSpd;
    public int HpUnderSpd;
    public int MaxHp = 100;

    /// <summary>HP percent of an automatic revival; 0 = none.</summary>
    public int AutoRevival_Opt1;

    public int AutoRevival_MaxCount = 1;

    /// <summary>Seconds between hit barriers; 0 = none.</summary>
    public int HitBarrier_Opt1;

    public int HitBarrierAttRise_Opt1;
    public bool FinalBarrier;
    public bool KillCooltime;
    public bool KillCriProbAdd;
    public bool KillDamRise;
    public bool KillSpdRise;
    public bool RationsCriProbAdd;
    public bool RationsSpdRise;
    public bool RationsAttRise;
    public bool RationsCriDamAdd;
    public bool RationsMeatMagAdd;
    public int SkillRerollCount;

    /// <summary>Percent by which options marked as skill options are raised.</summary>
    public int AddPassiveSkillEffect;

    /// <summary>Kept by <see cref="Reset"/>.</summary>
    public int KillArmorDura;

    /// <summary>Kept by <see cref="Reset"/>.</summary>
    public int KillArmorKillAmount;

    public int KnockBackPower = 100;

    /// <summary>Absent until the first per-skill record is made.</summary>
    public Dictionary<int, SkillStat>? SkillStats;

    /// <summary>Every field back to its start value except the kill armor's two, which stay.</summary>
    public void Reset()
    {
        var fresh = new PlayerStat { KillArmorDura = KillArmorDura, KillArmorKillAmount = KillArmorKillAmount };
        var stats = SkillStats;
        fresh.CopyTo(this);
        stats?.Clear();
        SkillStats = stats;
    }

    /// <summary>A deep copy: the per-skill records are copied too.</summary>
    public PlayerStat Clone()
    {
        var copy = (PlayerStat)MemberwiseClone();
        if (SkillStats is { } stats)
        {
            copy.SkillStats = new Dictionary<int, SkillStat>(stats.Count);
            foreach (var (id, stat) in stats)
                copy.SkillStats[id] = stat.Clone();
        }
        return copy;
    }

    void CopyTo(PlayerStat target)
    {
        foreach (var field in Fields)
            field.SetValue(target, field.GetValue(this));
    }

    static readonly System.Reflection.FieldInfo[] Fields = typeof(PlayerStat).GetFields(
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public);

    public float GetCooltime(float originTime, int skillId)
    {
        var fall = Math.Min(MaxCoolTimeFall, CoolTimeFall + GetFixSkillCoolTimeFall(skillId) - 100);
        return (100 - fall) / 100f * originTime;
    }

    public int GetFixSkillCoolTimeFall(int skillId) => GetSkillStat(skillId) is { } s ? s.CoolTimeFall - 100 : 0;

    public float GetLifeTime(float originTime) => LifeTime / 100f * originTime;

    public float GetRange(float originScale, int skillId) =>
        Math.Min(MaxRange, (Range + GetFixSkillRange(skillId)) / 100f * originScale);

    public int GetFixSkillRange(int skillId) => GetSkillStat(skillId) is { } s ? s.Range - 100 : 0;

    public float GetProjectileSpd(float originSpd) => ProjectileSpd / 100f * originSpd;

    public float GetItemRange(float originScale) => ItemRange / 100f * originScale;

    public int GetAtt()
    {
        var percent = Math.Min(RationsAtt, RationsAttRiseMax) + HpOverAtt + HpUnderAtt;
        return percent <= 0 ? Att : Att + Att * percent / 100;
    }

    public int GetBattleAtt(float skillDamPercent, int skillId)
    {
        var q = SkillDam + skillDamPercent;
        if (q <= 0)
            return 0;
        var b = q * GetAtt() / 100f;
        return (int)Math.Max(0f, b + b * GetFixSkillDam(skillId) / 100f);
    }

    public int GetFixSkillDam(int skillId) => GetSkillStat(skillId)?.SkillDam ?? 0;

    public int GetHpRcv(int maxHp) => maxHp * HpRcv / 100;

    public int GetMeatRcv(int meatPoint) =>
        (meatPoint + MeatRcv) * (Math.Min(RationsMeatMag, RationsMeatMagAddMax) + MeatMag) / 100;

    public int GetLevelUpRcv(int maxHp) => LevelUpRcv <= 0 ? 0 : maxHp * LevelUpRcv / 100;

    public int GetAddExp(int originExp) => (int)(AddExp / 100f * originExp);

    public int GetAddPassiveSkillEffect(int originValue) => originValue + originValue * AddPassiveSkillEffect / 100;

    /// <summary>
    /// Damage taken after the reductions, rounded half up. Reductions of 100 percent or more take the whole hit
    /// and never turn it into a heal.
    /// </summary>
    public int GetDamage(int originDamage)
    {
        var reduced = originDamage - (ReduceDamage + HpOverReduceDamage + HpUnderReduceDamage - 100) / 100f * originDamage;
        return Math.Max(0, (int)(reduced + 0.5f));
    }

    public float GetMoveSpeedAdd() =>
        Math.Min(KillSpd, KillSpdRiseMax) + Math.Min(RationsSpd, RationsSpdRiseMax) + HpOverSpd + HpUnderSpd;

    public float GetMoveSpeed(int originSpd) => (GetMoveSpeedAdd() + MoveSpd) * originSpd / 100f;

    public int GetMaxHp(int originHp) => (int)(MaxHp / 100f * originHp);

    public int GetAutoHealingHp(int maxHp) => AutoHealRcv <= 0 ? 0 : (int)(AutoHealRcv / 100f * maxHp);

    public int GetCriProbAdd() =>
        Math.Min(KillCriProb, KillCriProbAddMax) + Math.Min(RationsCriProb, RationsCriProbAddMax) + HpOverCriProb + HpUnderCriProb;

    /// <summary>Rolls a critical hit on the engine's shared random generator.</summary>
    public (bool critical, int damage) GetCriticalDam(int dam)
    {
        if (Rand.Range(0, 100) >= CriProb + GetCriProbAdd())
            return (false, dam);
        return (true, dam + dam * (Math.Min(RationsCriDam, RationsCriDamAddMax) + CriDam) / 100);
    }

    public int GetDamageByStat(int dam, bool bossDam)
    {
        var add = Math.Min(KillDam, KillDamRiseMax);
        if (bossDam)
            add += Math.Min(BossDam, BossDamRiseMax);
        var percent = add + HpOverDam;
        return percent <= 0 ? dam : dam + dam * percent / 100;
    }

    public float GetKnockBack(float originRate, int skillId) =>
        (KnockBackPower + GetFixSkillKnockBack(skillId)) * originRate / 100f;

    public int GetFixSkillKnockBack(int skillId) => GetSkillStat(skillId) is { } s ? s.KnockBackPower - 100 : 0;

    public SkillStat GetSkillStatMust(int skillId)
    {
        SkillStats ??= [];
        if (!SkillStats.TryGetValue(skillId, out var stat))
            SkillStats[skillId] = stat = new SkillStat();
        return stat;
    }

    public SkillStat? GetSkillStat(int skillId) => SkillStats is { } stats && stats.TryGetValue(skillId, out var s) ? s : null;
}
