using System.Collections;

namespace Zor.Ingame;

/// <summary>One fan of packs, <c>Opt1</c> degrees apart, toward the nearest enemy or along a forced facing.</summary>
public class ZorSkillRollingThunder : ZorHeroSkill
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
        FireFan(level.EffectId, level, ModelPos, AimOrFacing(), level.EffectCount, level.Opt1, Att(level));
        yield return null;
    }
}
