/*
 * Throws several blades at once, each run by a routine of its own. Active starts fire, which aims
 * and spaces the fan, and fire starts one process per blade. That routine creates the blade, then
 * follows it and adds link packs until the count is reached, the blade is gone or the caster is.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>A fan of blades 30 degrees apart toward the nearest enemy; each sprays link packs from where it flies.</summary>
public class ZorSkillSuddenDeath : ZorHeroSkill
{
    const float Spacing = 30f;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level || level.EffectCount <= 0)
            yield break;
        var aim = NearestEnemyAim();
        // Centres the fan on the aim: three blades fly at -30, 0 and 30 degrees, two at -15 and
        // 15, and a single one straight ahead.
        var angle = level.EffectCount switch
        {
            3 => Yaw(aim, -30f),
            2 => Yaw(aim, -15f),
            _ => aim,
        };
        for (var i = 0; i < level.EffectCount; i++)
        {
            StartSkillRoutine(process(angle));
            angle = Yaw(angle, Spacing);
        }
    }

    IEnumerator process(Vector3 angle)
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        var damage = Att(level);
        var blade = AddMain(level.EffectId, level, ModelPos, angle, damage);
        if (blade == null || level.LinkEffect is not { } link)
            yield break;
        // Kept before the first wait, so that SamePack can tell later whether the object still
        // stands for this blade.
        var uid = blade.uID;
        yield return Wait.Seconds(link.CreateDelay);
        for (var i = 0; i < link.Count && CasterHere; i++)
        {
            if (!SamePack(blade, uid) || blade.transform.OrNull() is not { } node)
                yield break;
            // Place and angles are read from the blade at each step, so the link packs start along
            // its path and not at the hero; the damage stays as it was at launch.
            AddLink(link, level, node.Position, node.EulerAngles, damage);
            yield return Wait.Seconds(link.CoolTime);
        }
    }
}
