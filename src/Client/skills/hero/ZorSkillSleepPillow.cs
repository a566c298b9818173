using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A fan along the facing followed by a second fan of link packs. With an Elite or better weapon every
/// <c>Opt1</c>-th cast since the client started sweeps four ways instead; with a Legend one every <c>Opt2</c>-th
/// also looses a typhoon.
/// </summary>
public class ZorSkillSleepPillow : ZorHeroSkill
{
    const int CountWrap = 200000000;

    /// <summary>Casts of this skill since the client started; never reset.</summary>
    static int activeCount;

    bool enableRotationEffect;
    bool enableTyphonEffect;

    public static int ActiveCount => activeCount;

    public override void Active(int sidx, ZorChar caster)
    {
        base.Active(sidx, caster);
        activeCount = activeCount + 1 > CountWrap ? 1 : activeCount + 1;
        GetGradeValues();
        StartSkillRoutine(process());
    }

    void GetGradeValues()
    {
        var grade = WeaponGrades.Worn();
        if (grade >= WeaponGrade.EliteOrEpic)
            enableRotationEffect = true;
        if (grade == WeaponGrade.Legend)
            enableTyphonEffect = true;
    }

    static bool Every(int divisor) => divisor != 0 && activeCount % divisor == 0;

    IEnumerator process()
    {
        if (GetSkillLevelData() is not { } level)
            yield break;
        StartSkillRoutine(enableRotationEffect && Every(level.Opt1) ? fireRotation(level) : fire(level));
        if (enableTyphonEffect && Every(level.Opt2))
            StartSkillRoutine(fireTyphoon(level));
    }

    IEnumerator fire(LevelData level)
    {
        var damage = Att(level);
        FireFan(level.EffectId, level, ModelPos, Facing, level.EffectCount, level.Opt3, damage);
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        if (CasterHere)
            LinkFan(link, level, Facing, damage);
    }

    IEnumerator fireRotation(LevelData level)
    {
        var damage = Att(level);
        var sweep = Yaw(Facing, 45f);
        for (var i = 0; i < 4 && CasterHere; i++)
        {
            FireFan(level.EffectId, level, ModelPos, sweep, level.EffectCount, level.Opt3, damage);
            if (level.LinkEffect is { } link)
            {
                yield return Wait.Seconds(link.CreateDelay);
                LinkFan(link, level, sweep, damage);
            }
            sweep = Yaw(sweep, 90f);
            yield return Wait.Seconds(level.OptF2);
        }
    }

    IEnumerator fireTyphoon(LevelData level)
    {
        AddMain((int)level.OptF1, level, ModelPos, Facing, Att(level));
        yield break;
    }

    /// <summary>As many link packs as the main fan has, on the same spacing.</summary>
    void LinkFan(LinkEffect link, LevelData level, Vector3 aim, int damage)
    {
        var angle = Yaw(aim, -FanStart(level.EffectCount, level.Opt3));
        for (var i = 0; i < level.EffectCount; i++)
        {
            AddLink(link, level, ModelPos, angle, damage);
            angle = Yaw(angle, level.Opt3);
        }
    }
}
