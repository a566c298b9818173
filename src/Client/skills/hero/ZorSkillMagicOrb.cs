using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Orbs toward the nearest enemy, one per <c>EffectCoolTime</c>. A level with follow-ups makes each orb cast rings
/// of link packs round itself while it flies; the shipped levels carry none.
/// </summary>
public class ZorSkillMagicOrb : ZorHeroSkill
{
    /// <summary>The shortest pause before a ring, seconds.</summary>
    const float MinRingPause = 0.01f;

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
            var orb = CreateMainOrb(level);
            if (level.LinkEffect is not null && orb != null)
                StartSkillRoutine(process(level, orb));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    ZorProjectile? CreateMainOrb(LevelData level) => AddMain(level.EffectId, level, ModelPos, AimOrFacing(), Att(level));

    /// <summary>
    /// Rings of link packs round a flying orb: each ring starts from the orb's own turn and spaces its packs evenly
    /// round it; the rings stop once the orb has ended or its projectile carries another pack.
    /// </summary>
    IEnumerator process(LevelData level, ZorProjectile? orb)
    {
        if (orb == null || level.LinkEffect is not { Count: > 0 } link)
            yield break;
        var uid = orb.uID;
        var step = 360 / link.Count;
        var damage = Att(level);
        yield return null;
        for (var ring = 0; ring < MaxFollowPolls; ring++)
        {
            yield return Wait.Seconds(MathF.Max(link.CreateDelay, MinRingPause));
            var angle = orb.transform.OrNull() is { } node ? node.EulerAngles : Vector3.Zero;
            for (var i = 0; i < link.Count; i++)
            {
                if (!CasterHere || !SamePack(orb, uid, level.EffectId))
                    yield break;
                angle = Yaw(angle, step);
                AddLink(link, level, PackPos(orb, ModelPos), angle, damage);
                yield return Wait.Seconds(link.CoolTime);
            }
        }
    }
}
