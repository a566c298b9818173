/*
 * Fires a timed series of shots and, with a Legend weapon, starts a follower routine for each
 * bullet. Active reads the weapon grade first, since fire picks the pack and damage rate from the
 * fields it sets. process tracks a bullet by polling and, once it has ended, spawns the link packs
 * at its last known position.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>Shots toward the nearest enemy; a better weapon adds damage, and a Legend one bullets that split where they end.</summary>
public class ZorSkillGunShot : ZorHeroSkill
{
    int addAtkRate;
    bool legendEffect;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        GetGradeValues();
        StartSkillRoutine(fire());
    }

    void GetGradeValues()
    {
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.Rare)
            addAtkRate = 30;
        if (grade == WeaponGrade.Legend)
            legendEffect = true;
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            // Position, aim and damage are taken per shot, so the series follows a moving hero and
            // a changing nearest enemy.
            var bullet = AddMain(legendEffect ? level.Opt1 : level.EffectId, level, ModelPos, AimOrFacing(), Att(level, addAtkRate));
            if (legendEffect)
                StartSkillRoutine(process(level, bullet));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
        yield return null;
    }

    IEnumerator process(LevelData level, ZorProjectile? bullet)
    {
        if (bullet == null || level.LinkEffect is not { } link)
            yield break;
        var uid = bullet.uID;
        // Split angles start 30 degrees to one side of the bullet's own course and step by 60: two
        // links go at -30 and +30, a third at +90.
        var angle = Yaw(bullet.shotAngle, -30f);
        var at = PackPos(bullet, ModelPos);
        // The check uses Opt1 because only Legend bullets get here, and they were fired with that
        // pack.
        for (var polls = 0; polls < MaxFollowPolls && SamePack(bullet, uid, level.Opt1); polls++)
        {
            at = PackPos(bullet, at);
            yield return Wait.Seconds(FollowPoll);
        }
        // A projectile taken for another pack says nothing of where this bullet ended.
        if (bullet.uID != uid)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        var damage = Att(level, addAtkRate);
        for (var i = 0; i < link.Count && CasterHere; i++)
        {
            AddLink(link, level, at, angle, damage);
            angle = Yaw(angle, 60f);
            yield return Wait.Seconds(link.CoolTime);
        }
        yield return null;
    }
}
