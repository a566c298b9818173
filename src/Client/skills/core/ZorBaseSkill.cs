using System.Collections;
using System.Globalization;
using Zor.Ingame.Core;
using Zor.OptionStat;

namespace Zor.Ingame;

/// <summary>
/// One cast of a skill: a behaviour that lives on its own object for that cast only. Subclasses override
/// <see cref="Active"/> (calling the base first) and run their work in <see cref="StartSkillRoutine"/>s; when
/// the last of them ends, the cast ends and its object goes. Packs already spawned outlive it.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorBaseSkill : Script
{
    public SkillUseParam skillUseParam = new();
    public ZorChar? skillCaster;

    /// <summary>
    /// What the cast knows of its caster from the moment it began: its uid, team and attack. The caster may die
    /// during the cast; what it started still belongs to its side and hits as hard.
    /// </summary>
    public int casterUID = -1;
    public int casterTeamID = ZorConst.UnknownTeamID;
    public int casterAtt;

    int running;
    bool activeReturned;
    bool ended;

    public bool Enable { get; private set; }

    public bool EnforcementManualAttack { get; private set; }

    /// <summary>The skill manager that made the cast; none for behaviours placed on templates.</summary>
    public ZorSkillManager? Manager { get; internal set; }

    public void SetSkillUseParam(SkillUseParam param)
    {
        skillUseParam = param;
        EnforcementManualAttack = false;
    }

    /// <summary>Starts the cast; <paramref name="sidx"/> carries no meaning.</summary>
    public virtual void Active(int sidx, ZorChar caster)
    {
        skillCaster = caster;
        Enable = true;
        casterUID = caster.uID;
        casterTeamID = caster.TeamID;
        casterAtt = caster.Mobdata.mobAtt;
        skillUseParam.teamID = casterTeamID;
    }

    /// <summary>A routine of this cast; routines started by routines count too.</summary>
    public Routine StartSkillRoutine(IEnumerator body)
    {
        running++;
        return StartRoutine(Counted(body));
    }

    IEnumerator Counted(IEnumerator body)
    {
        try
        {
            while (body.MoveNext())
                yield return body.Current;
        }
        finally
        {
            running--;
            EndIfDone();
        }
    }

    /// <summary>Called by the manager once <see cref="Active"/> has returned.</summary>
    internal void ActiveReturned()
    {
        activeReturned = true;
        EndIfDone();
    }

    void EndIfDone()
    {
        if (activeReturned && running <= 0 && !ended)
        {
            EndSkill();
            Destroy(Node);
        }
    }

    public void EndSkill()
    {
        ended = true;
        Enable = false;
        StopAllRoutines();
    }

    // The run's skill stats are the hero's: a monster's cast reads the table's own row.
    SkillStat SkillStat() =>
        casterTeamID == ZorConst.Local_TeamMob ? new SkillStat() : Manager.OrNull()?.IngameStat?.GetSkillStatMust(skillUseParam.skillID) ?? new SkillStat();

    /// <summary>The cast's level, adjusted by the run's stat of this skill: a changed id, extra packs, forced aim.</summary>
    public LevelData? GetSkillLevelData()
    {
        var stat = SkillStat();
        var id = stat.SkillChangeId != 0 ? stat.SkillChangeId : skillUseParam.skillID;
        if (GetSkillLevelData(id) is not { } row)
            return null;
        var copy = new LevelData(row);
        if (stat.EffectCount > 0)
            copy.EffectCount += stat.EffectCount;
        if (stat.ManualAttack)
            EnforcementManualAttack = true;
        return copy;
    }

    /// <summary>The table's own row of a skill at the cast's level.</summary>
    public LevelData? GetSkillLevelData(int skillId)
    {
        if (ClientStaticData.SkillDatas[skillId] is not { } record)
        {
            Debug.LogError("cannot found SkillData " + skillId.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var level = skillUseParam.skillLevel;
        if (level > 0 && record.Levels is { } levels && levels.Length >= level)
            return levels[level - 1];
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "cannot found SkillLevel(SkillId :{0},SkillLevel :{1}", skillId, level));
        return null;
    }

    public bool IsMaxLevel()
    {
        var id = skillUseParam.skillID;
        if (ClientStaticData.SkillDatas[id] is not { } record)
        {
            Debug.LogError("cannot found SkillData " + id.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        var level = skillUseParam.skillLevel;
        if (level > 0)
            return (record.Levels?.Length ?? 0) == level;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "invalid skillLevel(SkillId :{0},SkillLevel :{1}", id, level));
        return false;
    }

    /// <summary>A hero pack's damage: the run's attack for this level, under the cast's own id.</summary>
    public int HeroDamage(LevelData level) =>
        Manager.OrNull()?.IngameStat?.GetBattleAtt(level.DamagePercent, skillUseParam.skillID) ?? 0;

    /// <summary>A monster pack's damage: the attack the caster had when the cast began, times a percent.</summary>
    public int MobDamage(LevelData level) => (int)(casterAtt * (double)level.DamagePercent / 100.0);

    /// <summary>A pack of this cast: owner, team, skill and level of the cast, the level's scale on all axes.</summary>
    public EffectParam NewPack(int effPackId, LevelData level, Vector3 pos, Vector3 shotAngle, float damage, int targetId = -1) =>
        new(effPackId, new SkillUseParam
        {
            ownerID = casterUID,
            targetID = targetId,
            skillID = skillUseParam.skillID,
            skillLevel = skillUseParam.skillLevel,
            pos = pos,
            shotAngle = shotAngle,
            scale = new Vector3(level.EffectScale),
            damage = damage,
            teamID = casterTeamID,
        });
}
#pragma warning restore IDE1006
