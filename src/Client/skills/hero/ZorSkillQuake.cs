using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// One blast where the hero stands, then the level's aftershocks at the same place. The aftershocks hit with the
/// blast's full damage: the link's damage factor is not applied.
/// </summary>
public class ZorSkillQuake : ZorHeroSkill
{
    public override void Active(int sidx, ZorChar caster)
    {
        if (GetSkillLevelData() is not { } level)
            return;
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        ReserveMain(level.EffectId, level, skillUseParam.pos, skillUseParam.shotAngle, Att(level));
        if (level.LinkEffect is { EffectId: > 0 })
            StartSkillRoutine(process());
    }

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { LinkEffect: { } link } level)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        for (var i = 0; i < link.Count && CasterHere; i++)
        {
            if (Projectiles.OrNull() is { } projectiles)
            {
                var pack = NewPack(link.EffectId, level, skillUseParam.pos, Vector3.Zero, Att(level));
                pack.skillParam.scale = new Vector3(link.EffectScale);
                projectiles.ReserveAddLocal(pack);
            }
            yield return Wait.Seconds(link.CoolTime);
        }
    }
}
