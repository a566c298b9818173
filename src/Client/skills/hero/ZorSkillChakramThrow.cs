using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Throws at the nearest monster within <c>Opt1</c>; at the last level the throws go at the nearest enemy anywhere
/// and alternate between the level's pack and the next one.
/// </summary>
public class ZorSkillChakramThrow : ZorHeroSkill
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
        var last = IsMaxLevel();
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            var from = ModelPos;
            var aim = last ? NearestEnemyAim() : GetShotRot(from, level.Opt1);
            ReserveMain(level.EffectId + (last ? i % 2 : 0), level, from, aim, Att(level));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    Vector3 GetShotRot(Vector3 from, float range) =>
        NearestMobNear(from, range) is { } mob ? Toward(from, mob.GetPos()) : Facing;
}
