using System.Collections;

namespace Zor.Ingame;

/// <summary>Traps laid one by one in a fixed pattern round where the hero stood when it cast.</summary>
public class ZorSkillPoisonTrap : ZorHeroSkill
{
    // The offsets (dx, dz) of each pattern size; sizes 1 to 3 share the first.
    static readonly Vector2[] Three = [new(-1.5f, 1.5f), new(1.5f, -1.5f), new(-1.5f, -1.5f)];
    static readonly Vector2[] Four = [new(-1.7f, 1.7f), new(1.7f, -1.7f), new(-1.7f, -1.7f), new(1.7f, 1.7f)];
    static readonly Vector2[] Five = [new(0, 3), new(3, 1), new(2, -2.5f), new(-2, -2.5f), new(-3, 1)];
    static readonly Vector2[] Six = [new(0, 3), new(3, 1.7f), new(3, -1.7f), new(0, -3), new(-3, -1.7f), new(-3, 1.7f)];

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        skillUseParam.pos = RecordedPos;
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        for (var i = 0; i < level.EffectCount && CasterHere; i++)
        {
            if (Projectiles.OrNull() is { } projectiles)
            {
                var pack = NewPack(level.EffectId, level, GetPos(level.EffectCount, i), skillUseParam.shotAngle, Att(level));
                pack.skillParam.targetPos = RecordedPos;
                projectiles.ReserveAddLocal(pack);
            }
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    /// <summary>Where trap <paramref name="index"/> of <paramref name="total"/> lies; the cast position beyond the patterns.</summary>
    public Vector3 GetPos(int total, int index)
    {
        Vector2[] pattern = total switch
        {
            >= 1 and <= 3 => Three,
            4 => Four,
            5 => Five,
            6 => Six,
            _ => [],
        };
        var offset = index >= 0 && index < pattern.Length ? pattern[index] : Vector2.Zero;
        return skillUseParam.pos + new Vector3(offset.X, 0, offset.Y);
    }
}
