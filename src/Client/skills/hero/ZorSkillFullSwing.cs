using System.Collections;

namespace Zor.Ingame;

/// <summary>A series of swings at the place and facing the hero had when the first began.</summary>
public class ZorSkillFullSwing : ZorHeroSkill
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
        var angle = Facing;
        var pos = ModelPos;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            ReserveMain(level.EffectId, level, pos, angle, Att(level));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }
}
