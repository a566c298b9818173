/*
 * Fires a timed series of bolts from a single routine, which ends early once the caster is no
 * longer there.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>Bolts toward the nearest enemy, each aimed anew, one per <c>EffectCoolTime</c>.</summary>
public class ZorSkillLightnigBolt : ZorHeroSkill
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
            // Reading position and aim inside the loop lets later bolts start from wherever the
            // hero has moved to.
            ReserveMain(level.EffectId, level, RecordedPos, AimOrFacing(), Att(level));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
        yield return null;
    }
}
