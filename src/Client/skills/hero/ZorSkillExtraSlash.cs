using System.Collections;

namespace Zor.Ingame;

/// <summary>One slash bound to the hero along the facing it had when it cast.</summary>
public class ZorSkillExtraSlash : ZorHeroSkill
{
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
        AddMain(level.EffectId, level, skillUseParam.pos, skillUseParam.shotAngle, Att(level), targetId: casterUID);
        yield return null;
    }
}
