using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Guards that circle the hero at <c>Opt1</c>, turning <c>OptF1</c> degrees per second of game time, placed one
/// by one at equal steps round the facing. A level with no guards places none and ends.
/// </summary>
public class ZorSkillShield : ZorHeroSkill
{
    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level || level.EffectCount <= 0)
            yield break;
        var angle = Facing;
        var centre = ModelPos;
        var step = 360 / level.EffectCount;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            var direction = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(angle));
            var shield = CreateShield(level, centre + direction * level.Opt1, angle);
            angle = Yaw(angle, step);
            StartSkillRoutine(process(level, shield));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    ZorProjectile? CreateShield(LevelData level, Vector3 pos, Vector3 angle) =>
        AddMain(level.EffectId, level, pos, angle, Att(level), targetId: casterUID);

    IEnumerator process(LevelData level, ZorProjectile? shield)
    {
        if (shield == null)
            yield break;
        var uid = shield.uID;
        while (SamePack(shield, uid, level.EffectId) && CasterHere && Projectiles.OrNull() is { } projectiles)
        {
            shield.shotAngle = Yaw(shield.shotAngle, level.OptF1 * Time.DeltaTime);
            var turn = Rotation.Euler(shield.shotAngle);
            if (shield.transform.OrNull() is { } node)
                node.Rotation = turn;
            projectiles.UpdateMove(shield, RecordedPos + Vector3.Transform(Vector3.UnitZ, turn) * level.Opt1);
            yield return Wait.Seconds(0.002);
        }
    }
}
