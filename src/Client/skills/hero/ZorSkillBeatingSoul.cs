using System.Collections;

namespace Zor.Ingame;

/// <summary>A stream of shots, each at a random monster close to the hero, else along the facing.</summary>
public class ZorSkillBeatingSoul : ZorHeroSkill
{
    /// <summary>How near a monster must be to draw a shot, in world units.</summary>
    const float Reach = 5.0f;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            var from = ModelPos;
            ReserveMain(level.EffectId, level, from, GetShotRot(from), Att(level));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    Vector3 GetShotRot(Vector3 from)
    {
        if (EnforcementManualAttack)
            return Facing;
        return RandomMobNear(from, Reach) is { } mob ? Toward(from, mob.GetPos()) : Facing;
    }
}
