using System.Collections;

namespace Zor.Ingame;

/// <summary>A sting along the facing, then after <c>Opt1</c> ms a dash of the caster straight along where it faces then.</summary>
public class ZorMobSkillZakhuZapperSting : ZorMobSkill
{
    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        Queue(MobPack(level.EffectId, level, CapturedPos, CapturedFacing, player.uID, withLevel: false));
        yield return Wait.Seconds(level.Opt1 * 0.001f);
        if (CasterModel is not { } model)
            yield break;
        ZorCharSlide_Ext.SetSlide(skillCaster, SlideLayer.Skill, model.GetLookVector() * level.OptF1, level.Opt2 * 0.001f, level.OptF2, rot: false);
    }
}
