using System.Globalization;
using System.Text.Json.Serialization;
using Lib.Common.Locale;
using Lib.Zor.Model.StaticData;
using Zor.EnumType;

namespace Zor.Ingame;

/// <summary>A skill with one entry per level; level n is <see cref="Levels"/>[n - 1].</summary>
public class SkillData : IntegerKeyData
{
    /// <summary>More levels than this give a skill an evolved last level.</summary>
    const int PlainLevels = 5;

    public string? Name;
    public SkillType SkillType;
    public LevelData[]? Levels;

    [JsonIgnore]
    public Locale LocaleName => "Data.SkillData." + Name;

    [JsonIgnore]
    public Locale AcceptLocaleName => "Data.SkillData." + Name + ".Accept";

    [JsonIgnore]
    public Locale AcceptDesc => "Data.SkillData." + Name + ".Accept.Desc";

    [JsonIgnore]
    public string SkillIcon => "SkillData_" + Name;

    [JsonIgnore]
    public string AcceptSkillIcon => "SkillData_" + Name + "_Accept";

    public Locale Desc(int level) =>
        string.Format(CultureInfo.InvariantCulture, "Data.{0}.{1}.{2}.Level_{3}", "SkillData", Name, "Desc", level);

    /// <summary>Whether the level is the evolved one: the last of a skill with more than five levels.</summary>
    public bool IsAcceptSkill(int level) => Levels is not null && level == Levels.Length && level > PlainLevels;

    public int GetAcceptConditionSkillID() =>
        Levels is { Length: > PlainLevels } && Levels[PlainLevels].AcceptCondition is { } condition ? condition.SkillId : 0;

    /// <summary>The record that stands in for this skill in the current run, or none when the table lacks it.</summary>
    public SkillData? GetChangedSkillData()
    {
        // The run's in-game stat holds, per skill, the skill that stands in for it.
        var stats = ZorGame.Main.OrNull()?.StatMgr.OrNull()?.GetIngameStat().SkillStats;
        var changed = stats is not null && stats.TryGetValue(Id, out var stat) ? stat.SkillChangeId : 0;
        return ClientStaticData.SkillDatas[changed != 0 ? changed : Id];
    }
}

/// <summary>One level of a skill.</summary>
public class LevelData
{
    public int EffectId;
    public int EffectCount = 1;
    public int DamagePercent;
    public float SkillCoolTime;
    public float EffectCoolTime;
    public float EffectScale = 1.0f;
    public AcceptCondition? AcceptCondition;
    public LinkEffect? LinkEffect;
    public List<OptInfo>? OptionInfo;
    public int Opt1;
    public int Opt2;
    public int Opt3;
    public float OptF1;
    public float OptF2;
    public float OptF3;

    public LevelData() { }

    /// <summary>A copy sharing the nested records and the option list.</summary>
    public LevelData(LevelData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        EffectId = other.EffectId;
        EffectCount = other.EffectCount;
        DamagePercent = other.DamagePercent;
        SkillCoolTime = other.SkillCoolTime;
        EffectCoolTime = other.EffectCoolTime;
        EffectScale = other.EffectScale;
        AcceptCondition = other.AcceptCondition;
        LinkEffect = other.LinkEffect;
        OptionInfo = other.OptionInfo;
        Opt1 = other.Opt1;
        Opt2 = other.Opt2;
        Opt3 = other.Opt3;
        OptF1 = other.OptF1;
        OptF2 = other.OptF2;
        OptF3 = other.OptF3;
    }
}

/// <summary>The skill that must be held for the evolved level.</summary>
public class AcceptCondition
{
    public int SkillId;
}

/// <summary>A follow-up effect spawned by a level's effects.</summary>
public class LinkEffect
{
    public int EffectId;
    public int Count;
    public float CreateDelay;
    public float CoolTime;
    public float EffectScale = 1.0f;
    public float DamageFactor = 1.0f;
}
