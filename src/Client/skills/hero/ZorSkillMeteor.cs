using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Meteors falling one by one on random monsters within <c>OptF1</c> of where the hero stood when it cast, or on
/// random ground round that place when none is near. The place stays where the hero stood, however far it walks.
/// </summary>
public class ZorSkillMeteor : ZorHeroSkill
{
    Vector3 occurPos;
    int occurTargetId = -1;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        StartSkillRoutine(process());
    }

    /// <summary>How far from the cast position a strike looks for a monster.</summary>
    protected virtual float SearchRadius(LevelData level) => level.OptF1;

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            if (RandomMobNear(skillUseParam.pos, SearchRadius(level)) is { } mob)
            {
                occurTargetId = mob.uID;
                occurPos = mob.GetPos();
            }
            else
            {
                occurTargetId = -1;
                occurPos = randomPos();
            }
            ReserveMain(level.EffectId, level, occurPos, skillUseParam.shotAngle, Att(level), occurTargetId);
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    /// <summary>The cast position moved by whole numbers from -4 to 3 on each ground axis.</summary>
    protected Vector3 randomPos() => skillUseParam.pos + new Vector3(Rand.Range(-4, 4), 0, Rand.Range(-4, 4));
}
