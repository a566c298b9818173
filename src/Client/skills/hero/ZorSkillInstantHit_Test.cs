using System.Collections;

namespace Zor.Ingame;

/// <summary>A harmless beam from the caster to the nearest enemy, stretched to reach it: for trying packs out.</summary>
public class ZorSkillInstantHit_Test : ZorHeroSkill
{
    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        StartSkillRoutine(fire());
    }

    IEnumerator fire()
    {
        if (GetSkillLevelData() is not { } level || Chars.OrNull() is not { } chars || chars.GetNearstEnemyWithBox(casterTeamID, RecordedPos) is not { } enemy)
            yield break;
        var from = RecordedPos;
        var to = enemy.GetPos();
        if (Projectiles.OrNull() is not { } projectiles)
            yield break;
        // The beam is stretched to its length alone, so the level's scale does not reach it.
        var pack = NewPack(level.EffectId, level, to, Toward(from, to), 0);
        pack.skillParam.scale = Vector3.One;
        var beam = projectiles.AddLocal(pack);
        if (beam != null && beam.transform.OrNull() is { } node)
            node.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to));
        yield return null;
    }
}
