using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A first blow, then after <c>OptF1</c> s a tornado that sprays the link's packs from wherever it is, each an
/// uneven step further round than the last, while it lives.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillTAD_Tornado : ZorMobSkill
{
    /// <summary>The smallest turn between two packs, degrees.</summary>
    const int MinStep = 20;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is null)
            yield break;
        Create(MobPack(level.EffectId, level, CapturedPos, CapturedFacing, casterUID, withLevel: false));
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(level.OptF1);
        var tornadoId = level.EffectId + 1;
        if (Create(MobPack(tornadoId, level, CapturedPos, CapturedFacing, casterUID, withLevel: true)) is { } tornado)
            StartSkillRoutine(process(level, link, new Emitter(tornado, tornadoId)));
    }

    IEnumerator process(LevelData level, LinkEffect link, Emitter tornado)
    {
        yield return null;
        var a = tornado.Angles;
        var c = link.Count;
        for (var ring = 0; ring < MaxFollow; ring++)
        {
            yield return Wait.Seconds(MathF.Max(link.CreateDelay, MinRingPause));
            // A ring of no packs would never look at its tornado; the tornado's end ends it all the same.
            if (!tornado.Flies)
                yield break;
            for (var k = 0; k < c; k++)
            {
                if (!tornado.Flies)
                    yield break;
                a = Yaw(a, Rand.Range(MinStep, 360 / c));
                Create(MobPack(link.EffectId, level, tornado.Pos(CapturedPos), a, -1, withLevel: true, damage: MobAtt(link.DamageFactor), scale: link.EffectScale));
                yield return Wait.Seconds(link.CoolTime);
            }
        }
    }
}
#pragma warning restore IDE1006
