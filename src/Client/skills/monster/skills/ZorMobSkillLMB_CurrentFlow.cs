using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Packs along the facing, each off by a random few degrees, that zig-zag: a straight first leg of <c>OptF1</c> s,
/// then +45 and eight swings of 90 degrees, <c>OptF2</c> s apart.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillLMB_CurrentFlow : ZorMobSkill
{
    static readonly float[] Swings = [-90, 90, -90, 90, -90, 90, -90, 90];

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is null)
            yield break;
        var a = FacingNow;
        for (var i = 0; i < level.EffectCount; i++)
        {
            var r = Rand.Range(-level.Opt1, level.Opt1);
            if (Create(MobPack(level.EffectId, level, CapturedPos, Yaw(a, r), casterUID, withLevel: false)) is { } proj)
                StartSkillRoutine(coZigZag(level, new Emitter(proj, level.EffectId)));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }

    IEnumerator coZigZag(LevelData level, Emitter pack)
    {
        yield return null;
        yield return Wait.Seconds(level.OptF1);
        Turn(pack, 45);
        foreach (var swing in Swings)
        {
            yield return Wait.Seconds(level.OptF2);
            Turn(pack, swing);
        }
    }

    void Turn(Emitter pack, float degrees)
    {
        if (!pack.Flies || Projectiles.OrNull() is not { } projectiles)
            return;
        var vec = projectiles.GetMoveVector(pack.Proj);
        projectiles.SetMoveVector(pack.Proj, Vector3.Transform(vec, Rotation.AngleAxis(degrees, Vector3.UnitY)));
    }
}
#pragma warning restore IDE1006
