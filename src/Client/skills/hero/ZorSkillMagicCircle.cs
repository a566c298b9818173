using System.Collections;

namespace Zor.Ingame;

/// <summary>A circle of magic bound to the hero, hurting what stands in it for as long as it lasts.</summary>
public class ZorSkillMagicCircle : ZorHeroSkill
{
    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        ReserveMain(level.EffectId, level, ModelPos, skillUseParam.shotAngle, Att(level), targetId: casterUID);
    }
}
