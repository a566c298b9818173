/*
 * Run takes the facing once and reuses it for the opening sting and the fan, so turning during the
 * delays doesn't move the sweep.
 */
using System.Collections;

namespace Zor.Ingame;

/// <summary>A sting along the facing, then the link's stings swept across a fan one at a time.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillLMB_Sting : ZorMobSkill
{
    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is null)
            yield break;
        var a = FacingNow;
        Queue(MobPack(level.EffectId, level, CapturedPos, a, casterUID, withLevel: false));
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        // Starts at one edge of the fan; the loop then turns a forward by Opt1 after each sting,
        // so the sweep runs one way only.
        a = Yaw(a, -FanStart(link.Count, level.Opt1));
        for (var j = 0; j < link.Count; j++)
        {
            Queue(MobPack(link.EffectId, level, CapturedPos, a, casterUID, withLevel: false, scale: link.EffectScale));
            a = Yaw(a, level.Opt1);
            yield return Wait.Seconds(link.CoolTime);
        }
    }
}
#pragma warning restore IDE1006
