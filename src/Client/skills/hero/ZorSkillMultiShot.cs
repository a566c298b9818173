using System.Collections;

namespace Zor.Ingame;

/// <summary>One fan of packs toward the nearest enemy, <c>Opt1</c> degrees apart.</summary>
public class ZorSkillMultiShot : ZorHeroSkill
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
        FireFan(level.EffectId, level, ModelPos, NearestEnemyAim(), level.EffectCount, level.Opt1, Att(level));
    }
}
