/*
 * Throws all the bombs of a cast in one step, then follows each with its own routine. fire fixes
 * aim, origin and damage once and hands every bomb to process, which polls its position until the
 * flight ends and then places the link packs there.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>A fan of bombs; each bursts into the level's link packs where it was last seen flying.</summary>
public class ZorSkillExplosiveBomb : ZorHeroSkill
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
        var aim = AimOrFacing();
        var from = ModelPos;
        var damage = Att(level);
        var angle = Yaw(aim, -FanStart(level.EffectCount, level.Opt1));
        for (var i = 0; i < level.EffectCount; i++)
        {
            var bomb = AddMain(level.EffectId, level, from, angle, damage);
            if (level.LinkEffect is { } link && bomb != null)
                StartSkillRoutine(process(level, link, bomb, damage));
            angle = Yaw(angle, level.Opt1);
        }
    }

    IEnumerator process(LevelData level, LinkEffect link, ZorProjectile bomb, int damage)
    {
        // The uID is kept so that SamePack can tell this bomb from a later pack carried by the
        // same projectile object.
        var uid = bomb.uID;
        var at = PackPos(bomb, ModelPos);
        // The position is copied only after SamePack holds, so the last good one survives the
        // bomb; MaxFollowPolls bounds the wait.
        for (var polls = 0; polls < MaxFollowPolls && SamePack(bomb, uid, level.EffectId); polls++)
        {
            at = PackPos(bomb, at);
            yield return Wait.Seconds(FollowPoll);
        }
        yield return Wait.Seconds(link.CreateDelay);
        var angle = Vector3.Zero;
        for (var i = 0; i < link.Count && CasterHere; i++)
        {
            // Each random turn is added to the previous angle.
            angle = Yaw(angle, Rand.Range(0, 360));
            AddLink(link, level, at, angle, damage);
            yield return Wait.Seconds(link.CoolTime);
        }
        yield return null;
    }
}
