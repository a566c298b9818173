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
        var beam = AddMain(level.EffectId, level, to, Toward(from, to), 0);
        if (beam != null && beam.transform.OrNull() is { } node)
            node.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to));
        yield return null;
    }
}
