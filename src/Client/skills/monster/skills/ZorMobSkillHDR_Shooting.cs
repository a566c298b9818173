/*
 * Run fires the volley and hands each created shot to its own process routine, so earlier shots
 * are followed and burst while later ones are still being fired. Origin and facing are read once,
 * before the first pack, so a caster that moves or turns meanwhile doesn't shift the line of fire.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A first pack, then <c>Opt1</c> shots along the caster's facing; each bursts into a ring of the link's packs
/// where it was seen last, <c>LinkEffect.CreateDelay</c> s after it ended.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillHDR_Shooting : ZorMobSkill
{
    protected override Capture Captures => Capture.Nothing;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is null)
            yield break;
        var o = ModelPosNow;
        var a = FacingNow;
        Create(MobPack(level.EffectId, level, o, a, -1, withLevel: true));
        yield return Wait.Seconds(level.OptF1);
        var shotId = level.EffectId + 1;
        for (var i = 0; i < level.Opt1; i++)
        {
            var shot = Create(MobPack(shotId, level, o, a, -1, withLevel: true));
            if (shot != null && level.LinkEffect is { } link)
                StartSkillRoutine(process(level, link, new Emitter(shot, shotId), a, o));
            yield return Wait.Seconds(level.OptF2);
        }
    }

    IEnumerator process(LevelData level, LinkEffect link, Emitter shot, Vector3 a, Vector3 origin)
    {
        var p = shot.Pos(origin);
        // The position is refreshed before each wait, so p still holds a place to burst once the
        // shot is gone. MaxFollow bounds the polling, so a shot that keeps flying bursts too.
        for (var i = 0; i < MaxFollow && shot.Flies; i++)
        {
            p = shot.Pos(p);
            yield return Wait.Seconds(FollowPoll);
        }
        yield return Wait.Seconds(link.CreateDelay);
        var damage = link.DamageFactor * MobAtt(level.DamagePercent);
        for (var k = 0; k < link.Count; k++)
        {
            // The random turn stays in a and adds up: with Count 4, each pack points 90 to 135
            // degrees past the one before.
            a = Yaw(a, Rand.Range(0, 45));
            Create(MobPack(link.EffectId, level, p, a, -1, withLevel: true, damage: damage, scale: link.EffectScale));
            a = Yaw(a, 360 / link.Count);
            yield return Wait.Seconds(link.CoolTime);
        }
        yield return null;
    }
}
#pragma warning restore IDE1006
