using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Blasts that walk away from the caster toward where the player stood at the start, <c>Opt1</c> apart; the
/// line is fixed once taken.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillTal_Explosion : ZorMobSkill
{
    protected override Capture Captures => Capture.Position;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is not { } player)
            yield break;
        var rot = Toward(ModelPosNow, player.Model!.Node.Position);
        var d = Direction(rot);
        for (var i = 0; i < level.EffectCount; i++)
        {
            Queue(MobPack(level.EffectId, level, CapturedPos + d * (level.Opt1 * (i + 1)), rot, player.uID, withLevel: false));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }
}
#pragma warning restore IDE1006
