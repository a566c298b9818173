/*
 * Run queues the opening blast at the captured position, and without a link effect the skill ends
 * there; the later blasts keep the same captured facing.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>One blast at the caster, then the link's blasts at random points within <c>OptF1</c> of the player.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillYa_GroundExplosion : ZorMobSkill
{
    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        Queue(MobPack(level.EffectId, level, CapturedPos, CapturedFacing, player.uID, withLevel: false));
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        for (var j = 0; j < link.Count; j++)
        {
            // RandomPos is asked anew for each blast with the player itself, not a stored point,
            // so the blasts follow a moving player.
            Queue(MobPack(link.EffectId, level, RandomPos(player, level.OptF1), CapturedFacing, player.uID, withLevel: false, scale: link.EffectScale));
            yield return Wait.Seconds(link.CoolTime);
        }
    }
}
#pragma warning restore IDE1006
