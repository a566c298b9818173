using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// The caster turns to the player and strikes that way; the link's packs then follow the facing it had before
/// the turn. The rush itself moves the caster through its action tags, not here.
/// </summary>
public class ZorMobSkillRush : ZorMobSkill
{
    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || PlayerWithModel is not { } player || CasterModel is not { } model)
            yield break;
        model.LookAt(player.GetPos());
        Queue(MobPack(level.EffectId, level, CapturedPos, model.GetLookAngle(), casterUID, withLevel: false));
        if (level.LinkEffect is not { } link)
            yield break;
        yield return Wait.Seconds(link.CreateDelay);
        for (var j = 0; j < link.Count; j++)
        {
            Queue(MobPack(link.EffectId, level, CapturedPos, CapturedFacing, casterUID, withLevel: false, scale: link.EffectScale));
            yield return Wait.Seconds(link.CoolTime);
        }
    }
}
