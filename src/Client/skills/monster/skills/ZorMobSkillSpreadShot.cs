using System.Collections;

namespace Zor.Ingame;

/// <summary>A fan of <c>EffectCount</c> shots <c>Opt1</c> degrees apart round the caster's facing, all in one frame.</summary>
public class ZorMobSkillSpreadShot : ZorMobSkill
{
    protected override Capture Captures => Capture.Nothing;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        var c = level.EffectCount;
        var angle = Yaw(FacingNow, -FanStart(c, level.Opt1));
        var origin = ModelPosNow;
        for (var k = 0; k < c; k++)
            Create(MobPack(level.EffectId, level, origin, Yaw(angle, k * level.Opt1), player.uID, withLevel: true));
    }
}
