using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Orbs toward the player, one per <c>EffectCoolTime</c>; each sends out rings of the link's packs from wherever
/// it is, stepping round by 360 / count degrees, while it flies.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillBRI_IceOrb : ZorMobSkill
{
    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is not { } player)
            yield break;
        skillUseParam.shotAngle = Toward(ModelPosNow, player.Model!.Node.Position);
        for (var i = 0; i < level.EffectCount; i++)
        {
            CreateMainOrb(level);
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    void CreateMainOrb(LevelData level)
    {
        var orb = Create(MobPack(level.EffectId, level, CapturedPos, skillUseParam.shotAngle, -1, withLevel: true));
        if (orb != null && level.LinkEffect is { } link)
            StartSkillRoutine(process(level, link, new Emitter(orb, level.EffectId)));
    }

    IEnumerator process(LevelData level, LinkEffect link, Emitter orb)
    {
        yield return null;
        var a = Yaw(orb.Angles, Rand.Range(5, 45));
        var c = link.Count;
        for (var ring = 0; ring < MaxFollow; ring++)
        {
            yield return Wait.Seconds(MathF.Max(link.CreateDelay, MinRingPause));
            // A ring of no packs would never look at its orb; the orb's end ends it all the same.
            if (!orb.Flies)
                yield break;
            for (var k = 0; k < c; k++)
            {
                if (!orb.Flies)
                    yield break;
                a = Yaw(a, -(360 / c));
                Create(MobPack(link.EffectId, level, orb.Pos(CapturedPos), a, -1, withLevel: true, damage: MobAtt(link.DamageFactor), scale: link.EffectScale));
                yield return Wait.Seconds(link.CoolTime);
            }
        }
    }
}
#pragma warning restore IDE1006
