using System.Collections;

namespace Zor.Ingame;

/// <summary>Blows on the spot where the cast began, one per <c>EffectCoolTime</c>, aimed at the player.</summary>
public class ZorMobSkillMeleeAttack : ZorMobSkill
{
    /// <summary>The target the packs carry: the player's uid, or none.</summary>
    protected virtual int TargetOf(ZorChar player) => player.uID;

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        for (var i = 0; i < level.EffectCount; i++)
        {
            Queue(MobPack(level.EffectId, level, CapturedPos, CapturedFacing, TargetOf(player), withLevel: false));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }
}
