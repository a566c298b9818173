using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// Two launchers beside the caster's shoulders and two volleys of bombs round the player, the second
/// <c>OptF1</c> s after the first.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorMobSkillTAD_Bombing : ZorMobSkill
{
    public const int RightPack = 22164;
    public const int LeftPack = 22165;

    /// <summary>Where a launcher stands from the caster before the caster's turn: across, up, ahead.</summary>
    static readonly Vector3 Shoulder = new(1.3f, 2.5f, 1f);

    protected override IEnumerator Run()
    {
        if (GetSkillLevelData() is not { } level || Player is not { } player)
            yield break;
        var target = new Target(player);
        StartSkillRoutine(fire(level, target, RightPack, left: false));
        StartSkillRoutine(fire(level, target, LeftPack, left: true));
        StartSkillRoutine(fireBomb(level, target));
        yield return Wait.Seconds(level.OptF1);
        StartSkillRoutine(fireBomb(level, target));
    }

    IEnumerator fire(LevelData level, Target target, int packId, bool left)
    {
        yield return null;
        if (!target.Here)
            yield break;
        var offset = Vector3.Transform(new Vector3(left ? -Shoulder.X : Shoulder.X, Shoulder.Y, Shoulder.Z), Rotation.Euler(FacingNow));
        Create(MobPack(packId, level, CapturedPos + offset, CapturedFacing, -1, withLevel: false, scale: 2 * level.EffectScale));
    }

    IEnumerator fireBomb(LevelData level, Target target)
    {
        yield return null;
        if (!target.Here)
            yield break;
        for (var j = 0; j < level.EffectCount; j++)
        {
            Create(MobPack(level.EffectId, level, RandomPos(target.Char, level.Opt1), CapturedFacing, target.Char.uID, withLevel: false));
            yield return Wait.Seconds(level.EffectCoolTime);
        }
    }
}
#pragma warning restore IDE1006
