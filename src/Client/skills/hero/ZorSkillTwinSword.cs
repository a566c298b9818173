using System.Collections;

namespace Zor.Ingame;

/// <summary>Blades bound to the hero, each at its own yaw offset from the facing, all at once.</summary>
public class ZorSkillTwinSword : ZorHeroSkill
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
        var facing = Facing;
        var pos = ModelPos;
        var damage = Att(level);
        for (var i = 0; i < level.EffectCount; i++)
            AddMain(level.EffectId, level, pos, Yaw(facing, GetAddAngle(level, i)), damage, targetId: casterUID);
    }

    /// <summary>The yaw offset of pack <paramref name="index"/>: <c>Opt1</c> to <c>Opt3</c>, then <c>OptF1</c> to <c>OptF3</c>, then none.</summary>
    static float GetAddAngle(LevelData level, int index) => index switch
    {
        0 => level.Opt1,
        1 => level.Opt2,
        2 => level.Opt3,
        3 => level.OptF1,
        4 => level.OptF2,
        5 => level.OptF3,
        _ => 0,
    };
}
