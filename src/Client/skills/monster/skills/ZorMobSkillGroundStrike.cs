using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Strikes at random points within <c>Opt1</c> of where the player is at each strike, one per
/// <c>EffectCoolTime</c>. It takes the caster's place only, so its packs keep the caller's angle.
/// </summary>
public class ZorMobSkillGroundStrike : ZorMobSkill
{
    protected override Capture Captures => Capture.Position;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        for (var i = 0; i < level.EffectCount; i++)
        {
            Queue(MobPack(level.EffectId, level, RandomPos(player, level.Opt1), skillUseParam.shotAngle, player.uID, withLevel: false));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }
}
