/*
 * Spreads one cast over a timed run of dagger volleys shaped by the grade of the worn weapon.
 * Active stores the grade's bonuses in fields before it starts the process routine, because
 * process and fire read their volley count, pack and damage rate from them.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>Volleys of daggers along the facing; a better weapon adds damage, a dagger, back daggers and its own pack.</summary>
public class ZorSkillDualDagger : ZorHeroSkill
{
    int addEffectCount;
    int addAtkRate;
    int effectId;
    bool addBackAttack;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        effectId = GetGradeValues();
        StartSkillRoutine(process());
    }

    int GetGradeValues()
    {
        if (GetSkillLevelData() is not { } level)
            return 0;
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.Rare)
            addAtkRate = 15;
        if (grade >= WeaponGrade.EliteOrEpic)
            addEffectCount = 1;
        if (grade != WeaponGrade.Legend)
            return level.EffectId;
        addBackAttack = true;
        return level.Opt1;
    }

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        // With an EffectCount of 3, an EliteOrEpic weapon gives 3 + 1 = 4 volleys.
        var n = level.EffectCount + addEffectCount;
        for (var i = 0; i < n && CasterHere; i++)
        {
            fire(false);
            if (addBackAttack)
                fire(true);
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    void fire(bool backAttack)
    {
        if (GetSkillLevelData() is not { } level)
            return;
        // Facing is read anew for each volley, so a hero who turns during the cast redirects the
        // daggers still to come.
        var angle = backAttack ? Yaw(Facing, 180f) : Facing;
        AddMain(effectId, level, ModelPos, angle, Att(level, addAtkRate));
    }
}
