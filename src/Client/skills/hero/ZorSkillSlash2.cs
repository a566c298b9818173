using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Two slashes along the facing, half a second apart, while any monster is on the field; the second takes the
/// hero's place and facing as they are then. The packs keep their own size: the level's scale is not applied.
/// </summary>
public class ZorSkillSlash2 : ZorHeroSkill
{
    const float SecondSlashDelay = 0.5f;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(process());
    }

    IEnumerator process()
    {
        if (Chars.OrNull()?.posSystem.GetFirstPosMob(Core.ZorConst.Local_TeamMob) is not { Model: not null })
            yield break;
        if (GetSkillLevelData() is not { } level)
            yield break;
        var damage = Att(level);
        Slash(level.EffectId, level, damage);
        yield return Wait.Seconds(SecondSlashDelay);
        if (CasterHere)
            Slash(level.EffectId + 1, level, damage);
    }

    void Slash(int packId, LevelData level, int damage)
    {
        if (Projectiles.OrNull() is not { } projectiles)
            return;
        var pack = NewPack(packId, level, ModelPos, Facing, damage);
        pack.skillParam.scale = Vector3.One;
        projectiles.AddLocal(pack);
    }
}
