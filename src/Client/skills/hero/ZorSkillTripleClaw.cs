using System.Collections;

namespace Zor.Ingame;

/// <summary>A claw bound to the hero toward the nearest enemy; at its last level every cast heals <c>Opt1</c> percent.</summary>
public class ZorSkillTripleClaw : ZorHeroSkill
{
    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        AddMain(level.EffectId, level, skillUseParam.pos, NearestEnemyAim(), Att(level), targetId: casterUID);
        if (IsMaxLevel() && skillCaster != null)
            Manager.OrNull()?.IngameLogic.OrNull()?.CharHealPerMax(skillCaster, level.Opt1);
        yield return null;
    }
}
