using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Slashes along the facing, half a second apart. A better weapon adds a slash and back slashes; at the last level
/// each slash sends one sword wave after it, or two at -30 and +30 degrees with a Legend weapon.
/// </summary>
public class ZorSkillFlashSword : ZorHeroSkill
{
    const float SlashInterval = 0.5f;

    int addEffectCount;
    bool addBackAttack;
    bool addSwordMaxEffect;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        GetGradeValues();
        StartSkillRoutine(process());
    }

    void GetGradeValues()
    {
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.Rare)
            addEffectCount = 1;
        if (grade >= WeaponGrade.EliteOrEpic)
            addBackAttack = true;
        if (grade == WeaponGrade.Legend)
            addSwordMaxEffect = true;
    }

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        var n = level.EffectCount + addEffectCount;
        var waves = IsMaxLevel() && level.LinkEffect != null ? addSwordMaxEffect ? 2 : 1 : 0;
        for (var i = 0; i < n && CasterHere; i++)
        {
            StartSkillRoutine(fire(false, waves));
            if (addBackAttack)
                StartSkillRoutine(fire(true, waves));
            yield return Wait.Seconds(SlashInterval);
        }
    }

    IEnumerator fire(bool backAttack, int swordMaxEffectCount)
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        var angle = backAttack ? Yaw(Facing, 180f) : Facing;
        var at = ModelPos;
        var damage = Att(level);
        AddMain(level.EffectId, level, at, angle, damage);
        if (!IsMaxLevel() || level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        if (swordMaxEffectCount >= 2)
            angle = Yaw(angle, -30f);
        for (var i = 0; i < swordMaxEffectCount && CasterHere; i++)
        {
            AddLink(link, level, at, angle, damage);
            angle = Yaw(angle, 60f);
        }
    }
}
