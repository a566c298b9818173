using System.Collections;

namespace Zor.Ingame;

/// <summary>Orbs toward the nearest enemy, one per <c>EffectCoolTime</c>. Its levels carry no follow-ups.</summary>
public class ZorSkillMagicOrb : ZorHeroSkill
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
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            CreateMainOrb(level);
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    ZorProjectile? CreateMainOrb(LevelData level) => AddMain(level.EffectId, level, ModelPos, AimOrFacing(), Att(level));
}
