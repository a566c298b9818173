using System.Collections;

namespace Zor.Ingame;

/// <summary>
/// A thrower with a wind-up: in range it stops, plays its throw animation, throws after the delay along the way
/// it aimed, and walks on once the animation and the stand time are over. Attempts while it stands are skipped.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorAIMoveAndThrowWithAni : ZorMonsterBehaviour
{
    public SkillSet _Skill = new();
    public float _StandDurationAfterSkill;

    protected override IEnumerator process()
    {
        while (true)
        {
            yield return Wait.Seconds(_Skill.CoolTime);
            if (Caster is not { } caster)
                yield break;
            if (!caster.IsLive || !caster.IsEnableMove() || !ToHero(caster, out var aim, out var distance) || distance >= _Skill.Range)
            {
                yield return null;
                continue;
            }
            caster.EnableMove(false);
            chrModel.OrNull()?.PlayAnimation(_Skill.Ani, callBackSkillAni, 1f, false);
            yield return Wait.Seconds(_Skill.Delay);
            if (LiveCaster is { } thrower)
                Throw(thrower, _Skill.Id, aim);
            yield return null;
        }
    }

    /// <summary>The throw animation has ended; safe to hear more than once.</summary>
    public void callBackSkillAni() => StartRoutine(coCallBackSkillAni());

    IEnumerator coCallBackSkillAni()
    {
        chrModel.OrNull()?.PlayAnimation(AniType.Stand, null, 1f, false);
        yield return Wait.Seconds(_StandDurationAfterSkill);
        Caster?.EnableMove(true);
    }
}
#pragma warning restore IDE1006
