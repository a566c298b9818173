using System.Collections;

namespace Zor.Ingame;

/// <summary>The barrier: a harmless pack bound to the hero and a short spell of invincibility.</summary>
public class ZorSkillInvincible : ZorHeroSkill
{
    float _SkillInvincibleDuration = 2f;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        skillUseParam.shotAngle = Facing;
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        AddMain(level.EffectId, level, skillUseParam.pos, skillUseParam.shotAngle, 0, targetId: casterUID);
        Manager.OrNull()?.IngameLogic.OrNull()?.SetPlayerInvincible(true, _SkillInvincibleDuration, true);
        yield return null;
    }
}
