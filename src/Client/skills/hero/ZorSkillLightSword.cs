using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Swords of light falling on random ground near where the hero stood; an Elite or better weapon sends them at the
/// nearest monster within <c>OptF1</c>, and a Legend one uses the pack <c>Opt2</c>.
/// </summary>
public class ZorSkillLightSword : ZorHeroSkill
{
    bool trackingAttack;
    int effectId;
    Vector3 occurPos;
    int occurTargetId = -1;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        effectId = GetGradeValues();
        StartSkillRoutine(process());
    }

    int GetGradeValues()
    {
        if (GetSkillLevelData() is not { } level)
            return 0;
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.EliteOrEpic)
            trackingAttack = true;
        return grade == WeaponGrade.Legend ? level.Opt2 : level.EffectId;
    }

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            if (trackingAttack && NearestMobNear(skillUseParam.pos, level.OptF1) is { } mob)
            {
                occurTargetId = mob.uID;
                occurPos = mob.GetPos();
            }
            else
            {
                occurTargetId = -1;
                occurPos = randomPos(level.Opt1);
            }
            var variant = level.Opt3 > 1 ? Rand.Range(0, level.Opt3) : 0;
            ReserveMain(effectId + variant, level, occurPos, skillUseParam.shotAngle, Att(level), occurTargetId);
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    Vector3 randomPos(int dist) => skillUseParam.pos + new Vector3(Rand.Range(-dist, dist), 0, Rand.Range(-dist, dist));
}
