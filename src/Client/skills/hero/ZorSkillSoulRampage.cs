/*
 * Casts a single pack whose id and size depend on the worn weapon. Active works out the id and the
 * extra scale first and leaves them in fields, then the routine reads both to place the pack.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>One great pack along the facing; a better weapon makes it larger and gives it its own look.</summary>
public class ZorSkillSoulRampage : ZorHeroSkill
{
    const float RareScale = 0.15f;

    float addRangeRate;
    int effectId;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        effectId = GetGradeValues();
        StartSkillRoutine(process());
    }

    /// <summary>
    /// Returns 0 when there is no level data, which process takes as a sign to cast nothing.
    /// </summary>
    int GetGradeValues()
    {
        if (GetSkillLevelData() is not { } level)
            return 0;
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.Rare)
            addRangeRate = RareScale;
        // With an EffectId of 100, Elite or Epic gives 101, and Legend gives 102 at the last level
        // but 101 before it.
        return grade switch
        {
            WeaponGrade.EliteOrEpic => level.EffectId + 1,
            WeaponGrade.Legend => level.EffectId + (IsMaxLevel() ? 2 : 1),
            _ => level.EffectId,
        };
    }

    IEnumerator process()
    {
        if (effectId <= 0 || GetSkillLevelData() is not { } level)
            yield break;
        AddMain(effectId, level, ModelPos, Facing, Att(level), extraScale: addRangeRate);
    }
}
